namespace Vellmoor.Game;

/// <summary>A weasel that carries a slab before it, which stops our arrows, spears and stones.</summary>
sealed class Enemy_D_WeaselWorker() : ShieldedEnemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.D_WeaselWorker)
    {
        AttackSound = Sfx.ShieldWeaselBash,
        SoundDelay = 0.5f,
        DeathSound = Sfx.ShieldWeaselWhimper,
    };
}
