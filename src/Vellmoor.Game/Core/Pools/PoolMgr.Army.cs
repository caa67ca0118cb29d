namespace Vellmoor.Game;

// Our units on the field, and the orders that go to many of them at once.
sealed partial class PoolMgr
{
    public List<GameUnit> List_OurUnit { get; } = [];

    // The living units of the kinds that work on the whole city. Each kind keeps its own list.
    public List<GameUnit> List_HunterM { get; } = [];
    public List<GameUnit> List_Researcher { get; } = [];
    public List<GameUnit> List_Thief2 { get; } = [];
    public List<GameUnit> List_Armory { get; } = [];

    /// <summary>The hedgehogs that are in the air or lie in wait.</summary>
    public List<Docchi> List_Docchi { get; } = [];

    /// <summary>The cannon areas that fire whenever a stock card is played.</summary>
    public List<CannonArea> List_CannonArea { get; } = [];

    /// <summary>Everyone has been called to the walls, and both sides count as alarmed.</summary>
    public bool m_CheatFightState { get; set; }

    public bool m_SandStormCheck { get; set; }

    /// <summary>The number for the next knight's promotion, which ties its slot to that knight's life alone.</summary>
    public int m_KnightNum { get; set; }

    /// <summary>The seconds that thieves add to the wait for a redraw.</summary>
    public int GetThiefValue() => List_Thief2.Sum(thief => (int)thief.m_AtkBuf);

    /// <summary>A wave is cleared: the units of each side that is now quiet may wander.</summary>
    public void TeamUnitFreeCheck()
    {
        var waves = GameMgr._WaveMgr;
        if (waves.List_WaveDir.Count > 0)
            waves.List_WaveDir.RemoveAt(0);
        if (!waves.RightAlarmCheck())
            UnitsOn(right: true).ForEach(unit => unit.FreeMove());
        if (!waves.LeftAlarmCheck())
            UnitsOn(right: false).ForEach(unit => unit.FreeMove());
    }

    /// <summary>Calls the units of one side back to their posts.</summary>
    public void TeamUnitFightCheck(bool right) => UnitsOn(right).ForEach(unit => unit.BackMoveSet());

    public void CheatUnitFightState()
    {
        m_CheatFightState = true;
        foreach (var unit in List_OurUnit.ToArray())
            unit.BackMoveSet();
    }

    /// <summary>Shows or hides every unit's bars, as the option now says.</summary>
    public void HPLookUpdate()
    {
        foreach (var unit in List_OurUnit)
        {
            unit.m_UnitHP?.InitHP();
            unit.m_UnitExp?.InitHP();
            unit.m_UnitTimer?.InitHP();
        }
    }

    List<GameUnit> UnitsOn(bool right) => List_OurUnit.FindAll(unit => right ? unit.X > 0 : unit.X < 0);
}
