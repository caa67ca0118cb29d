namespace Vellmoor.Game;

/// <summary>The plain weasel of the beach.</summary>
sealed class Enemy_B_WeaselPirate() : Enemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.B_WeaselPirate)
    {
        Reach = 1.4f,
        AttackSound = Sfx.WeaselSnarl,
        SoundDelay = EnemyKind.AtHit,
        DeathSound = Sfx.WeaselWhimper,
    };
}
