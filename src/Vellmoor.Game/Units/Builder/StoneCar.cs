/*
 * Supplies the traits and the shot of one siege engine; the inherited OnImpact finds a target,
 * plays the hit sound once for the whole volley and then calls Shoot.
 */
namespace Vellmoor.Game;

/// <summary>A stone cart behind the wall, which hurls a volley of stones around its target; each stone stuns whom it hits.</summary>
sealed class StoneCar() : SiegeEngine(Kind)
{
    const int Volley = 5;

    static readonly RangedKind Kind = new(UnitKind.StoneCar)
    {
        MarkedReach = 14,
        MarkedInside = true,
        Card = CardNo.StoneCar,
        IsClose = false,
        IsLong = true,
        Spawn = new(-1.4f, Z: -0.3f),
        PostOffset = -1.4f,
        PostSpread = 0.1f,
        Reach = 16,
        Sight = 18,
        BodyWidth = 0.9f,
        Greeting = Sfx.SiegeCartWheels,
        DeathCry = Sfx.SiegeCartFallsWreck,
        HitSound = Sfx.StoneCartCatapult,
        CountsAsRanged = false,
        AdvancesAfterAttack = false,
        SortsTargets = false,
        KeepsWalking = false,
        RecallsAtBrokenWall = true,
        OrderCutsStun = true,
    };

    protected override void Shoot(GameUnit target)
    {
        for (var i = 0; i < Volley; i++)
        {
            // Each stone is its own pooled object, set up with its thrower and direction before it
            // is thrown.
            var stone = PoolMgr.Pool<Stone3>().GetNextObj();
            stone.SpearSet(this, ad: true, right: !m_SkelAni.FlipX);
            // All five get the same two points, so any scatter around the target comes from
            // Stone3, not from this loop.
            stone.ThrowSpear(Position, target.Position);
        }
    }
}
