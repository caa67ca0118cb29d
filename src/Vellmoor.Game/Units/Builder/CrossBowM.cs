namespace Vellmoor.Game;

/// <summary>
/// Stands just outside its wall and shoots level bolts, each of which passes through the first two enemies on its
/// line (more with the crossbow master).
/// </summary>
sealed class CrossBowM() : RangedSoldier(Kind)
{
    const string Attack = "remaster_attack_backup";

    static readonly RangedKind Kind = new(UnitKind.CrossBowM)
    {
        MarkedReach = 6,
        Card = CardNo.CrossBowM,
        IsClose = false,
        IsLong = true,
        Spawn = Spawn.AboveTile(1, 0.9f),
        PostOffset = 1,
        Reach = 8,
        Sight = 10,
        Attack = Attack,
        Greeting = Sfx.CrossbowmanGreet,
        DeathCry = Sfx.CrossbowmanFall,
        HitSound = Sfx.Crossbow,
        SortsTargets = false,
        KeepsWalking = false,
    };

    protected override void Shoot(GameUnit target)
    {
        var bolt = PoolMgr.Pool<Balt>().GetNextObj();
        bolt.SpearSet(this);
        bolt.ThrowSpear(right: !m_SkelAni.FlipX, Position);
    }
}
