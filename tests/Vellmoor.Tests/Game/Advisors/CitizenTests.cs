/*
 * Tests the citizens that walk the city while it has free room, and the advisers' figures that
 * walk among them. Citizens are made by the pool manager or appear as time passes, and leave its
 * list when recruited, killed or driven off. The advisers share the running and the fear but come
 * back after a while, and several tests set the two side by side. The run and the outer wall come
 * from the base class.
 */
namespace Vellmoor.Tests;

public sealed class CitizenTests : ArmyTest
{
    static PoolMgr Pools => GameMgr._PoolMgr;

    static List<Citizen> Citizens => Pools.List_Citizen;

    [Fact]
    public void CitizensFillTheFreeRoomStayInsideTheWallsAndBecomeRecruits()
    {
        GameMgr._PopUI.SetPopNum(3);
        Run.StepSeconds(20);
        Assert.Equal(2, Citizens.Count);
        // With much more room the count settles at 5, so citizens do not fill every free place.
        GameMgr._PopUI.MaxPopUpdate(20);
        Run.StepSeconds(20);
        Assert.Equal(5, Citizens.Count);
        Assert.All(Citizens, citizen => Assert.InRange(citizen.X, Run.LeftWall.X, Run.RightWall.X));

        var oldest = Citizens[0];
        Run.Recruit(CardNo.MilitiaShield);
        // The one that came first is the one who becomes the recruit.
        Run.StepUntil(() => !Citizens.Contains(oldest), withinSeconds: 1.2f);
    }

    [Fact]
    public void TwoRecruitsInQuickSuccessionTakeTwoCitizensAndNoneOfThemRunsBackOut()
    {
        Pools.MakeCitizen();
        Pools.MakeCitizen();
        var (first, second) = (Citizens[0], Citizens[1]);
        Run.Recruit(CardNo.MilitiaShield);
        Run.StepSeconds(0.1f);
        Run.Recruit(CardNo.MilitiaShield);
        // Both have left the list at once, while their figures are still fading out. The second
        // recruit must therefore not pick the first citizen again.
        Assert.Empty(Citizens);

        // A wall falling while they fade sends nobody running: they are soldiers now.
        Pools.AllRunCitizen();
        Run.StepSeconds(1.2f);
        Assert.All([first, second], citizen => Assert.False(citizen.Active));
    }

    [Fact]
    public void OnAPanickyNightOnlyCitizensRunInFearAndAnAdviserComesBackFromHarm()
    {
        Run.Grant(Advisor.Friend);
        var adviser = GameMgr._AdvisorUI.List_CityAdviser[0];
        Pools.MakeCitizen();
        (GameMgr._NightmareEvent.m_CurNightmare, GameMgr._NightmareEvent.m_PopDebuff) = (true, true);
        foreach (var (figure, clip) in new (CityFigure, string)[] { (Citizens[0], "run_fear"), (adviser, Defines.run) })
        {
            // Waits until the figure is on its way somewhere, since the clip under test is the one
            // played while moving.
            Run.StepUntil(() => figure.m_MoveInfo is { end: false });
            Assert.Equal(clip, figure.m_SkelAni.Clip);
        }

        adviser.SetHP(-100);
        Assert.Equal((UnitState.Death, false), (adviser.m_State, adviser.m_Box2d.Enabled));
        // A fallen adviser lies without a collider for about 15 seconds and then stands up again
        // with 1 HP.
        Assert.Equal(15, Run.StepUntil(() => adviser.IsAlive), 0.2f);
        Assert.Equal((1, true), (adviser.m_HP, adviser.m_Box2d.Enabled));
    }

    [Fact]
    public void ACitizenFleesFromAnEnemyAndDiesOfAnyHarm()
    {
        Pools.MakeCitizen();
        Pools.MakeCitizen();
        // A loss of 1 HP is enough, which leaves one citizen to be placed where the foe will
        // stand.
        Citizens[1].SetHP(-1);
        Assert.Single(Citizens).X = 6;
        Run.PutStrawFoe(6);
        Assert.Equal(3, Run.StepUntil(() => Citizens.Count == 0), 0.2f);
    }

    [Fact]
    public void OnlyTheExposedRunFromALostOuterWallButEveryoneFromAnOpenCity()
    {
        Run.Grant(Advisor.Friend);
        var adviser = GameMgr._AdvisorUI.List_CityAdviser[0];
        Pools.MakeCitizen();
        Pools.MakeCitizen();
        // One citizen stands just outside the outer wall and is the only one expected to run. The
        // adviser and the other citizen stay.
        Citizens[0].X = Wall.X + 1;
        Pools.RunCitizen(Run.LeftWall.X, Wall.X);
        Run.StepSeconds(12);
        Assert.Equal((1, true), (Citizens.Count, adviser.Active));

        RunDriver.BreakWall(Wall);
        Run.StepUntil(() => !adviser.Active);
        // Once the city lies open everyone leaves, but the adviser returns after about 15 seconds
        // as the same single figure, while the citizens are gone.
        Assert.Equal(15, Run.StepUntil(() => adviser.Active), 0.2f);
        Assert.Empty(Citizens);
        Assert.Single(GameMgr._AdvisorUI.List_CityAdviser);
    }
}
