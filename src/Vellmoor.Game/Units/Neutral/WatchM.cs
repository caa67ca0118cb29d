/*
 * Describes a soldier posted behind the wall and turns each of its shots into a pooled spear
 * thrown at the target's position.
 */
namespace Vellmoor.Game;

/// <summary>Throws spears from behind the wall.</summary>
sealed class WatchM() : RangedSoldier(Kind)
{
    static readonly RangedKind Kind = new(UnitKind.Watch)
    {
        StandsBehind = true,
        MarkedReach = 7,
        MarkedInside = true,
        Card = CardNo.WatchM,
        IsClose = false,
        IsLong = true,
        Spawn = Spawn.AboveTile(-1, 1.12f),
        Reach = 10,
        Sight = 11,
        Greeting = Sfx.WatchmanGreet80,
        DeathCry = Sfx.WatchmanFall83,
        HitSound = Sfx.Bow,
    };

    protected override void Shoot(GameUnit target)
    {
        var spear = PoolMgr.Pool<WatchSpear>().GetNextObj();
        spear.SpearSet(this);
        // Must come before the throw, which reads this position back as its starting point;
        // otherwise the spear would start from wherever it was before.
        spear.Position = ShotOrigin(new(0, 0.1f));
        spear.ThrowSpear(m_SkelAni.FlipX, spear.Position, target.Position);
    }
}
