namespace Vellmoor.Game;

/// <summary>
/// Shoots pitch arrows from just inside its wall. An arrow hurts nobody in flight; where it lands, near its target, it
/// sets a strip of ground alight, and the fire does the damage.
/// </summary>
sealed class FireArcher() : RangedSoldier(Kind)
{
    // Our figure draws its bow at the shoulder, higher than the other archers do; the arc is timed by the distance
    // across alone, so where the arrow leaves changes only its look.
    static readonly Vector2 Bow = new(-0.1f, 0.8f);

    static readonly RangedKind Kind = new(UnitKind.FireArcher)
    {
        MarkedReach = 6,
        MarkedInside = true,
        Card = CardNo.FireArcher,
        Spawn = new(-1.2f),
        PostOffset = -1.2f,
        Greeting = Sfx.FireArcherGreet,
        DeathCry = Sfx.FireArcherFall,
        HitSound = Sfx.Bow,
        ChecksBeforeDrawing = true,
        StaysWithoutWall = true,
        WandersWhenIdle = false,
    };

    protected override void Shoot(GameUnit target)
    {
        var arrow = PoolMgr.Pool<RedArrow>().GetNextObj();
        arrow.SpearSet(this);
        arrow.Position = ShotOrigin(Bow);
        arrow.ThrowSpear(m_SkelAni.FlipX, arrow.Position, target.Position);
    }
}
