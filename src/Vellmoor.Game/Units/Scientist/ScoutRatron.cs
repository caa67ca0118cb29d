namespace Vellmoor.Game;

/// <summary>A light tin scout. When it breaks down, the deck banks its card's value D in extra cards for the next redraws.</summary>
sealed class ScoutRatron() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.ScoutRatron)
    {
        BreakdownSeconds = 1.9f,
        Card = CardNo.ScoutRatron,
        Spawn = new(1.3f, -1.45f),
        Greeting = Sfx.ScoutRobotRobot,
        DeathCry = Sfx.ScoutRobotPowerDown,
        HitSound = Sfx.RobotBlow,
        IsRobot = true,
        RecallsAtBrokenWall = true,
    };

    protected override void OnBreakDown() => GameMgr._CurDeck.PlusNumSet((int)m_AtkBuf);
}
