namespace Vellmoor.Game;

/// <summary>
/// The wailing widow. From behind its wall it sends a wail at each swing, which strikes up to three enemies and lays a
/// lasting curse of its card's value D on each that lives.
/// </summary>
sealed class Banshee() : RangedSoldier(Kind)
{
    static readonly RangedKind Kind = new(UnitKind.Banshee)
    {
        MarkedReach = 7,
        MarkedInside = true,
        Card = CardNo.Banshee,
        IsClose = false,
        IsLong = true,
        Spawn = Spawn.AboveTile(-1, 1.12f),
        Reach = 13,
        Sight = 14,
        Greeting = Sfx.BansheeGhost,
        DeathCry = Sfx.BansheeWail,
        HitSound = Sfx.BansheeShotBolt,
        HitVolume = 0.2f,
        WandersWhenIdle = false,
        ChecksBeforeDrawing = true,
        ShootsOnMarch = true,
        StaysWithoutWall = true,
    };

    protected override void Shoot(GameUnit target) =>
        PoolMgr.Pool<BansheeBullet>().GetNextObj().BansheeBulletSet(this, !m_SkelAni.FlipX);
}
