namespace Vellmoor.Game;

/// <summary>A weasel behind a shield.</summary>
sealed class Enemy_WeaselShield() : ShieldedEnemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.WeaselShield)
    {
        AttackSound = new Clip(1, 299),
        SoundDelay = 0.5f,
        DeathSound = new Clip(1, 300),
    };
}
