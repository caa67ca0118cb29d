namespace Vellmoor.Game;

/// <summary>
/// A tin sparker. A second after it breaks down its coil discharges, and every enemy around the wreck takes its card's
/// value D in charges; each third charge on an enemy strikes it with lightning.
/// </summary>
sealed class ElectricRatron() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.ElectricRatron)
    {
        BreakdownSeconds = 1.2f,
        Card = CardNo.ElectricRatron,
        Spawn = new(1.3f, -1.45f),
        Greeting = Sfx.ElectricRobotRobot,
        DeathCry = Sfx.ElectricRobotPowerDown,
        HitSound = Sfx.RobotBlow,
        IsRobot = true,
        RecallsAtBrokenWall = true,
    };

    protected override void OnBreakDown()
    {
        var charges = (int)m_AtkBuf;
        AfterWreck(x =>
        {
            PoolMgr.Pool<ExplosionElec>().GetNextObj().EffectSet(x);
            PoolMgr.Pool<BombBox>().GetNextObj().ElectricBoxSet(x, charges);
        });
    }
}
