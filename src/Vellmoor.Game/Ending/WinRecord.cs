/*
 * Plays a timed scene with figures that are built hidden around the City Hall. WinMovieStart runs
 * WinMovieC, which shows the node after 3 seconds and then branches on endless mode. In a normal
 * victory, the soldiers stop and the door opens at 5.5 seconds, the scout stops and the councillor
 * appears at 7, and the door closes at 8.5.
 */
namespace Vellmoor.Game;

/// <summary>
/// The victory cut-scene beside the result screen: four pairs of soldiers march out and take their places by the City
/// Hall, a scout runs up, and a councillor steps out of the door. In endless mode it clears the field instead.
/// </summary>
sealed class WinRecord : Node
{
    /// <summary>
    /// ScoutSeconds equals MarchSeconds plus Pause (2.5 + 1.5 = 4), so the scout arrives just as
    /// its loop turns to idle; change them together.
    /// </summary>
    const float ShowAfter = 3, MarchSeconds = 2.5f, ScoutSeconds = 4, Pause = 1.5f, FadeSeconds = 1;

    public WinRecord()
    {
        Active = false;
        m_Sword = Pair("Sword2");
        m_Axe = Pair("MadWarrior");
        m_Armor = Pair("ArmorM2");
        m_Gun = Pair("victory-gunner");
        m_Scout = Add(new Figure("scout") { At = new(-7, Defines.GroundLine) });
        m_NPC = Add(new Figure("councillor") { At = new(0, -1.6f) });
    }

    public Figure[] m_Sword { get; }
    public Figure[] m_Axe { get; }
    public Figure[] m_Armor { get; }
    public Figure[] m_Gun { get; }
    public Figure m_NPC { get; }
    public Figure m_Scout { get; }

    IEnumerable<Figure> Soldiers => [.. m_Sword, .. m_Axe, .. m_Armor, .. m_Gun];

    public void WinMovieStart() => Run(WinMovieC());

    IEnumerator<Wait> WinMovieC()
    {
        yield return Wait.Seconds(ShowAfter);
        Active = true;
        if (GameMgr._NightmareEvent.m_CurNightmare)
        {
            // The figures are children of the node just made active, so each has to be hidden for
            // the endless branch.
            foreach (var figure in (Figure[])[.. Soldiers, m_Scout, m_NPC])
                figure.Active = false;
            GameMgr._PoolMgr.AllRunCitizen();
            // Loops over a copy, so a unit may leave List_OurUnit as it runs away without breaking
            // the loop.
            foreach (var unit in GameMgr._PoolMgr.List_OurUnit.ToArray())
                unit.UnitRunAway(false);
            yield break;
        }
        GameMgr._PoolMgr.List_Citizen.ForEach(citizen => citizen.CitizenWin());
        // Hidden by alpha rather than by Active, so that the later fade can bring the councillor
        // out once the door is open.
        m_NPC.Alpha = 0;
        foreach (var figure in (Figure[])[.. Soldiers, m_Scout])
            figure.Loop("run");
        March(m_Sword, 2, -1.717f);
        March(m_Axe, 2.5f, -1.41f);
        March(m_Armor, 3, -1.7f);
        March(m_Gun, 3.5f, -1.7f);
        Func.tweens.MoveBy(new(-0.75f, -1.48f), ScoutSeconds, m_Scout);

        yield return Wait.Seconds(MarchSeconds);
        // The gunners are left out because they stand in their own guard loop.
        foreach (var figure in (Figure[])[.. m_Sword, .. m_Axe, .. m_Armor])
            figure.Loop("idle");
        Array.ForEach(m_Gun, gunner => gunner.Loop("guard"));
        GameMgr._BuildingMgr.m_CityHall.m_Animator.Play("CityHallDoorOpen");

        yield return Wait.Seconds(Pause);
        m_Scout.Loop("idle");
        // The fade takes 1 second and the pause below 1.5, so the councillor is fully visible
        // before the door closes.
        Func.tweens.FadeIn(FadeSeconds, 1, m_NPC);
        m_NPC.Loop("idle");
        m_Sword[0].Loop("attack");
        m_Axe[1].Loop("shout");
        m_Armor[0].Loop("attack");
        m_Gun[1].Loop("guard");

        yield return Wait.Seconds(Pause);
        GameMgr._BuildingMgr.m_CityHall.m_Animator.Play("CityHallDoorClose");
    }

    /// <summary>Entry 0 goes left, entry 1 right, each from the City Hall to its place.</summary>
    Figure[] Pair(string figure) =>
    [
        Add(new Figure(figure) { At = new(-0.3f, Defines.GroundLine), FlipX = true }),
        Add(new Figure(figure) { At = new(0.3f, Defines.GroundLine) }),
    ];

    /// <summary>
    /// Mirrors one place for both sides: the swords pass x = 2, so entry 0 gets -2 and entry 1 gets
    /// 2, at the same y.
    /// </summary>
    static void March(Figure[] pair, float x, float y)
    {
        Func.tweens.MoveBy(new(-x, y), MarchSeconds, pair[0]);
        Func.tweens.MoveBy(new(x, y), MarchSeconds, pair[1]);
    }
}
