namespace Vellmoor.Game;

/// <summary>
/// A tin fighter with a charge inside. A second after it breaks down the charge goes off: its card's value D in per
/// cent of its attack at the moment of its death, to every enemy around the wreck.
/// </summary>
sealed class BombRatron() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.BombRatron)
    {
        BreakdownSeconds = 1.2f,
        Card = CardNo.BombRatron,
        Spawn = new(1.3f, -1.45f),
        Greeting = Sfx.BombRobotRobot,
        DeathCry = Sfx.BombRobotPowerDown,
        HitSound = Sfx.RobotBlow,
        IsRobot = true,
        RecallsAtBrokenWall = true,
    };

    protected override void OnBreakDown()
    {
        var damage = Func.Ceil((float)GetDmg() * m_AtkBuf * 0.01f);
        AfterWreck(x =>
        {
            PoolMgr.Pool<ExplosionEffect>().GetNextObj().EffectSet(x);
            PoolMgr.Pool<BombBox>().GetNextObj().BombBoxSet(x, damage);
        });
    }
}
