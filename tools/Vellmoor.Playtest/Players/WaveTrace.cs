/*
 * Prints a snapshot of the fight to standard error, at most once per 3 units of game time, while
 * the wave index lies within a range taken from the environment.
 */
namespace Vellmoor.Playtest;

// Throwaway: what stands on the field while chosen waves are fought.
static class WaveTrace
{
    /// <summary>
    /// Starts far below zero so that a first look at time 0 passes the interval check: 0 - (-99) is
    /// 99.
    /// </summary>
    static float last = -99;

    public static void Look(RunDriver game)
    {
        var waves = GameMgr._WaveMgr;
        // Both bounds are inclusive. Setting only TRACE_FROM=25 leaves the upper bound at 20, so
        // nothing prints; text that is no integer throws.
        var from = int.Parse(Environment.GetEnvironmentVariable("TRACE_FROM") ?? "20");
        var to = int.Parse(Environment.GetEnvironmentVariable("TRACE_TO") ?? "20");
        if (waves.m_WaveIndex < from || waves.m_WaveIndex > to)
            return;
        var now = GameMgr._EventMgr.m_Time;
        if (now - last < 3)
            return;
        last = now;
        var enemies = waves.List_Enemy.Where(e => e.Active && !e.IsDead).ToList();
        string Side(GameUnit u) => u.X > 0 ? "R" : "L";
        // Three elites of index 12 at X > 0 print as "R:3x12*(900hp,a15)": health is summed over
        // the group, attack is read from its first member.
        var foes = string.Join(" ", enemies.GroupBy(e => (e.m_Index, Side(e), e.m_Elite)).OrderBy(g => g.Key.Item2)
            .Select(g => $"{g.Key.Item2}:{g.Count()}x{g.Key.m_Index}{(g.Key.m_Elite ? "*" : "")}({g.Sum(e => e.m_HP)}hp,a{g.First().m_Attack})"));
        var army = string.Join(" ", game.Army.Where(u => !u.IsDead).GroupBy(u => (u.m_Index, Side(u))).OrderBy(g => g.Key.Item2)
            .Select(g => $"{g.Key.Item2}:{g.Count()}x{g.Key.m_Index}({g.Sum(u => u.m_HP)}/{g.Sum(u => u.m_MaxHP)}hp,a{g.First().m_Attack})"));
        var walls = string.Join(" ", game.Walls.Select(w => $"{w.X:0}:{w.m_WallUI.m_HP:0}/{w.m_WallUI.m_MaxHP:0}"));
        var pop = GameMgr._PopUI;
        Console.Error.WriteLine($"T w{waves.m_WaveIndex} t{now:0} gold {game.Gold} pop {pop.m_CurPopNum}/{pop.m_MaxPopNum} hall {RunDriver.City.m_CityHall.m_BuildingCount} walls [{walls}]");
        Console.Error.WriteLine($"  foes {enemies.Count}: {foes}");
        Console.Error.WriteLine($"  army {game.Army.Count(u => !u.IsDead)}: {army}");
        Console.Error.WriteLine($"  hand: {string.Join(", ", game.Hand.Select(c => $"{c.m_Info.Number}{(c.m_Line == CardLine.Green ? "" : "-")}({c.m_CurCost})"))}");
    }
}
