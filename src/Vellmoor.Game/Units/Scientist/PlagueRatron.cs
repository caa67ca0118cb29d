namespace Vellmoor.Game;

/// <summary>
/// A tin fighter with tanks of plague. A second after it breaks down they burst, and every enemy around the wreck is
/// Vulnerable by its card's value D for 30 s.
/// </summary>
sealed class PlagueRatron() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.PlagueRatron)
    {
        BreakdownSeconds = 1.2f,
        Card = CardNo.PlagueRatron,
        Spawn = new(1.3f, -1.45f),
        Greeting = Sfx.PlagueRobotRobot,
        DeathCry = Sfx.PlagueRobotPowerDown,
        HitSound = Sfx.RobotBlow,
        IsRobot = true,
        RecallsAtBrokenWall = true,
    };

    protected override void OnBreakDown()
    {
        var stacks = (int)m_AtkBuf;
        AfterWreck(x =>
        {
            PoolMgr.Pool<PoisonBoomEffect>().GetNextObj().EffectSet(x);
            PoolMgr.Pool<BombBox>().GetNextObj().VulnerableBoxSet(x, stacks);
        });
    }
}
