namespace Vellmoor.Game;

/// <summary>
/// A bolt thrower on wheels outside the wall. Its bolt flies level and far, straight ahead, and passes through as many
/// enemies as its card's value D.
/// </summary>
sealed class Scorpion() : SiegeEngine(Kind)
{
    static readonly RangedKind Kind = new(UnitKind.ScorpionM)
    {
        AnswersAlarms = false,
        MarkedReach = 11,
        Card = CardNo.Scorpion,
        IsClose = false,
        IsLong = true,
        Spawn = new(1, Z: -0.3f),
        PostOffset = 1.3f,
        PostSpread = 0.1f,
        Reach = 20,
        Sight = 22,
        BodyWidth = 0.9f,
        Greeting = Sfx.BallistaWheels,
        DeathCry = Sfx.BallistaFallsWreck,
        HitSound = Sfx.BallistaCrossbow,
        CountsAsRanged = false,
        AdvancesAfterAttack = false,
        SortsTargets = false,
        KeepsWalking = false,
        RecallsAtBrokenWall = true,
        OrderCutsStun = true,
    };

    protected override void Shoot(GameUnit target)
    {
        var bolt = PoolMgr.Pool<ScorpionArrow>().GetNextObj();
        bolt.SpearSet(this);
        bolt.ThrowSpear(right: !m_SkelAni.FlipX, Position);
    }
}
