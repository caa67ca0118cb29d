/*
 * Exercises the minor visitors of a beach-map run: frogs, a butterfly, card seeds and boats. A
 * test usually takes an object from its PoolMgr pool, calls the method that starts it, then steps
 * the simulated run until something observable changes. xUnit builds a new instance for each test
 * case, so the run field exists before the test body reaches the GameMgr and PoolMgr statics, and
 * Dispose ends that run afterwards.
 */
namespace Vellmoor.Tests;

public sealed class AmbientTests : IDisposable
{
    readonly RunDriver run = new(new() { Map = MapThema.Beach });

    public void Dispose() => run.Dispose();

    [Fact]
    public void FrightenedFrogsVanishAndTheOthersStayUntilTheRunEnds()
    {
        PoolMgr.Pool<Frog>().GetNextObj().FrogBorn(3);
        // StepUntil returns the simulated seconds that passed, so this checks that the three frogs
        // arrive spread over time and not at once.
        Assert.InRange(run.StepUntil(() => run.All<Frog>().Count == 3), 3, 9.4f);
        Assert.All(run.All<Frog>(), frog => Assert.Equal("sea", frog.m_SkelAni.Skin));
        GameMgr._EventMgr.m_GameOver = true;
        run.StepUntil(() => !run.Shows<Frog>(), withinSeconds: 4.2f);
    }

    /// <summary>
    /// The landscape's small life, a frog that hops into a fight at a wall or a butterfly that crosses it, is drawn
    /// behind the fighters, soldiers and enemies alike, and stands under half a raider's height: a newcomer took a
    /// bright frog in front of them, and an orange butterfly at the flyers' height, for a foe.
    /// </summary>
    [Theory]
    [InlineData("frog"), InlineData("butterfly")]
    public void AmbientLifeIsDrawnBehindTheFightersAtHalfARaidersHeightAtMost(string creature)
    {
        var wall = run.RightWall;
        Figure figure;
        if (creature == "frog")
        {
            var frog = PoolMgr.Pool<Frog>().GetNextObj();
            frog.AroundFrogBorn(wall.X + 1);
            figure = frog.m_SkelAni;
        }
        else
        {
            var butterfly = PoolMgr.Pool<Butterfly>().GetNextObj();
            butterfly.Position = new(wall.X + 1, 0, 0);
            figure = butterfly.m_SkelAni;
        }
        var (soldier, enemy) = (run.Recruit(CardNo.MilitiaBow, wall), run.Spawn(UnitKind.Enemy1, wall.X + 1));
        run.Step();
        Assert.True(Stacking.IsAbove(soldier.m_SkelAni, figure) && Stacking.IsAbove(enemy.m_SkelAni, figure));
        Assert.InRange(figure.Height, 0, 0.5f * enemy.m_SkelAni.Height);
    }

    [Fact]
    public void AButterflyPaysOnlyDuringItsEventAndItsCrossingEndsWithIt()
    {
        var butterfly = PoolMgr.Pool<Butterfly>().GetNextObj();
        butterfly.ButterflySet();
        // Waiting until it flies near the middle puts the butterfly in view, where a click can
        // reach it.
        run.StepUntil(() => butterfly.m_Update && Math.Abs(butterfly.X) < 1);
        run.Click(butterfly.m_Collider);
        Assert.True(butterfly.Active);

        (GameMgr._RandEvent.m_ButterFly, GameMgr._RandEvent.m_ButterFlyPrice) = (true, 1000);
        // Read after the unpaid click, so the difference below belongs to the second click alone.
        var gold = GameMgr._GoldUI.m_GoldValue;
        run.Click(butterfly.m_Collider);
        // The event's price is 1000; up to 10 more gold may come in without failing the check.
        Assert.InRange(GameMgr._GoldUI.m_GoldValue - gold, 1000, 1010);

        var place = butterfly.XY;
        run.StepSeconds(1);
        // The place was noted right after the paid click, so an unchanged position a second later
        // shows that the flight itself stopped, not only the drawing.
        Assert.Equal((false, place), (butterfly.Active, butterfly.XY));
    }

    [Fact]
    public void ACaughtSeedDrawsACardAndAMissedOneReturnsToItsPool()
    {
        // The opening hand must be dealt first, or its cards would be counted as the seed's draw.
        run.WaitForHand();
        var (caught, missed, held) = (PoolMgr.Pool<SeedSrc>().GetNextObj(), PoolMgr.Pool<SeedSrc>().GetNextObj(), run.Hand.Count);
        caught.MakeSeed(-4);
        missed.MakeSeed(40);
        run.StepUntil(() => caught.Y < 3);
        run.Click(caught.m_Collider);
        run.StepUntil(() => !missed.Active);
        Assert.Equal((held + 1, false), (run.Hand.Count, caught.Active));
        // The seed made with 40 comes to rest near X 46, and it must reach that point before it
        // goes inactive.
        Assert.True(Vector2.Distance(new(46, -8), missed.XY) < 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BoatsUnloadAndSailOnUnlessTheRunIsOver(bool ends)
    {
        var (ship, wharfBoat) = (PoolMgr.Pool<TreasureShip>().GetNextObj(), run.Find<WharfBoat>());
        ship.TreasureShipActive(elite: ends);
        // The run is ended only once the unloading clip plays, so the true case catches the ship
        // in the middle of its visit.
        run.StepUntil(() => ship.m_SkelAni.Clip == "cago_out");
        GameMgr._EventMgr.m_GameOver = ends;
        run.StepSeconds(15);
        // After 15 seconds the ship has gone and the wharf boat is under the sea, unless the run
        // is over: then the ship stays and the boat holds its arrival clip.
        Assert.Equal(ends, ship.Active);
        Assert.Equal(ends ? "Arrive_Ani" : "UnderSeaAni", wharfBoat.m_Animator.Current);
    }
}
