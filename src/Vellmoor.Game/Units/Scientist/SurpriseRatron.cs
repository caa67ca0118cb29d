namespace Vellmoor.Game;

/// <summary>
/// A tin jester that greets the field twice over. When it breaks down, a box springs open in the wreck and stuns every
/// enemy around it for its card's value D in seconds.
/// </summary>
sealed class SurpriseRatron() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.SurpriseRatron)
    {
        BreakdownSeconds = 1.5f,
        Card = CardNo.SurpriseRatron,
        Spawn = new(1.3f, -1.45f),
        Greeting = Sfx.SurpriseRobotRobot,
        DeathCry = Sfx.SurpriseRobotPowerDown,
        HitSound = Sfx.RobotBlow,
        IsRobot = true,
        RecallsAtBrokenWall = true,
    };

    protected override void OnShown() => Traits.Greeting.Play();

    protected override void OnBreakDown() => PoolMgr.Pool<BombBox>().GetNextObj().SurpriseBoxSet(X, (int)m_AtkBuf);
}
