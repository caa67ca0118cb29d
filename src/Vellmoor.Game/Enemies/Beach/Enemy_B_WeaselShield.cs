namespace Vellmoor.Game;

/// <summary>A pirate behind a ship's hatch, which stops the arrows, spears and stones that come from ahead.</summary>
sealed class Enemy_B_WeaselShield() : ShieldedEnemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.B_WeaselShield)
    {
        AttackSound = Sfx.ShieldWeaselBash,
        SoundDelay = 0.5f,
        DeathSound = Sfx.ShieldWeaselWhimper,
    };
}
