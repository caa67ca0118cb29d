namespace Vellmoor.Game;

/// <summary>A weasel behind a shield.</summary>
sealed class Enemy_WeaselShield() : ShieldedEnemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.WeaselShield)
    {
        AttackSound = Sfx.ShieldWeaselBash,
        SoundDelay = 0.5f,
        DeathSound = Sfx.ShieldWeaselWhimper,
    };
}
