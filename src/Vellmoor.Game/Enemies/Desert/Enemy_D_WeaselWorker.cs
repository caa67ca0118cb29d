namespace Vellmoor.Game;

/// <summary>A weasel that carries a slab before it, which stops our arrows, spears and stones.</summary>
sealed class Enemy_D_WeaselWorker() : ShieldedEnemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.D_WeaselWorker)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.65f, Z: -1.101f),
        Sent = new(EnemyBand.Middle, MapThema.Desert, 1),
        AttackSound = Sfx.ShieldWeaselBash,
        SoundDelay = 0.5f,
        DeathSound = Sfx.ShieldWeaselWhimper,
    };
}
