namespace Vellmoor.Game;

/// <summary>The plain weasel.</summary>
sealed class Enemy4() : Enemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.Enemy4)
    {
        Reach = 1.4f,
        AttackSound = Sfx.WeaselSnarl,
        SoundDelay = 0.4f,
        DeathSound = Sfx.WeaselWhimper,
    };
}
