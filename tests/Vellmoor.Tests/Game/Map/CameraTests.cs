namespace Vellmoor.Tests;

public sealed class CameraTests : IDisposable
{
    readonly RunDriver run = new();

    public CameraTests()
    {
        Scroll.DeleteAllList();
        SetWallLimits(30);
    }

    static ScreenScroll Scroll => GameMgr._ScreenScroll;
    Camera Camera => run.Scene.Camera;

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(10, 18.2f)]
    [InlineData(75, 83.2f)]
    [InlineData(80, 68.2f)]
    public void AGlideEndsAtTheLimitAlsoWhilePaused(float wallLimit, float farthest)
    {
        SetWallLimits(wallLimit);
        Time.Scale = 0;
        foreach (var side in (int[])[1, -1])
        {
            Scroll.CameraMoveBy(new(200 * side, 5), 1);
            run.StepSeconds(1.1f);
            Assert.Equal(farthest * side, Camera.X, 0.01f);
            Assert.Equal(0, Camera.Y);
        }
    }

    [Fact]
    public void ASlowDragMovesTheViewBeyondItsDeadZoneAndTheLayersByTheirShare()
    {
        Grab();
        run.MoveTo(new Vector2(-15, 300));
        Assert.Equal(0, Camera.X);
        run.Step(8);
        run.MoveTo(new Vector2(-400, 300));
        run.Release();
        run.Step(10);
        Assert.Equal(4, Camera.X, 0.01f);
        Assert.Equal([-0.2f, -0.4f], run.All<Band>(band => band.Plan.Follow < 0).Select(band => MathF.Round(band.X, 2)));
    }

    [Theory]
    [InlineData(30, 10, 20)]
    [InlineData(10, 18.19f, 18.21f)]
    public void AQuickDragFlicksOnAndSnapsOntoANearLimit(float wallLimit, float least, float most)
    {
        SetWallLimits(wallLimit);
        Grab();
        run.App.Input.MovePointer(new(-200, 300));
        run.Release();
        run.StepSeconds(1);
        Assert.InRange(Camera.X, least, most);
    }

    [Fact]
    public void LocksAreASetThatEndsADragAndWarnsOfAStrayRelease()
    {
        Grab();
        Scroll.ScreenScrollLock(ScrollLock.Options);
        Scroll.ScreenScrollLock(ScrollLock.Options);
        Scroll.ScreenUnlock(ScrollLock.ShortCut);
        Scroll.ScreenUnlock(ScrollLock.RewardSkip);
        Scroll.ScreenUnlock(ScrollLock.Options);
        run.MoveTo(new Vector2(-400, 300));
        Assert.Equal((0, false), (Camera.X, Scroll.LockCheck()));
        Assert.EndsWith("index : 20", Assert.Single(File.ReadLines(Log_Controller.s_LogPath), line => line.Contains("ScreenUnlock")));
    }

    [Theory]
    [InlineData(0.05f, -9)]
    [InlineData(0.07f, 0)]
    [InlineData(0.92f, 9)]
    public void AHeldCardScrollsAtTheEdgesInRealTimeAfterAMomentThere(float across, float moved)
    {
        run.WaitForHand();
        run.PickUp(run.Hand[0]);
        run.MoveTo(new Vector2((across - 0.5f) * 1920, 100));
        var start = Camera.X;
        run.Step(15);
        Assert.Equal(moved, Camera.X - start, 0.01f);
    }

    /// <summary>A held card at an edge takes the view as far as a drag of the field does, on either side, and no further.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void AHeldCardAtAnEdgeScrollsAsFarAsADragAndNoFurther(int side)
    {
        run.WaitForHand();
        run.PickUp(run.Hand[0]);
        run.MoveTo(new Vector2(side * 0.48f * 1920, 100));
        run.StepSeconds(3);
        var byCard = Camera.X;
        run.Release(PointerButton.Right);
        run.Release();
        Scroll.CameraMoveBy(Vector2.Zero, 0);
        run.Step();

        for (var pull = 0; pull < 10; pull++)
        {
            Grab();
            run.MoveTo(new Vector2(-side * 900, 300));
            run.Step(10);
            run.Release();
            run.StepSeconds(1);
        }
        Assert.Equal(side * 38.2f, byCard, 0.01f);
        Assert.Equal(side * 38.2f, Camera.X, 0.01f);
    }

    [Fact]
    public void AnEdgeScrollStopsWhereItBringsAWallUnderTheCardAndTheCardIsPlayedThere()
    {
        run.WaitForHand();
        var card = run.SetHand(CardNo.MilitiaBow)[0];
        run.SetGold(999);
        var wall = run.LeftWall;
        Scroll.CameraMoveBy(new(wall.X + 2.5f * Scroll.CamWidth, 0), 0);
        run.Step(3);
        Assert.Equal(1, Scroll.InCameraCheck(wall.X));
        run.PickUp(card);
        run.Carry(card, run.Scene.Camera.ScreenToWorld(new(-0.48f * 1920, 0)) with { Y = RunDriver.FieldHeight });
        var start = Camera.X;
        run.StepUntil(() => card.List_Wall.Count > 0 && Scroll.InCameraCheck(wall.X) == 0, withinSeconds: 3);
        run.Step();
        var stoppedAt = Camera.X;
        run.Step(30);
        Assert.Equal((stoppedAt, 0), (Camera.X, Scroll.InCameraCheck(wall.X)));
        Assert.True(stoppedAt < start - Scroll.CamWidth, $"the view went from {start} to {stoppedAt}");
        Assert.Same(wall, Assert.Single(card.List_Wall));
        run.Release();
        run.Step(2);
        Assert.Equal((false, CardState.Used), (card.IsInHand, card.m_State));
    }

    /// <summary>
    /// At the middle zoom the first walls stand in the edge bands themselves: a soldier carried onto one must find it
    /// still there when it is let go, and a wall card on a free wall site likewise.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ACardCarriedOntoAWallOrWallSiteInAnEdgeBandHoldsTheViewStill(bool right, bool wallCard)
    {
        run.WaitForHand();
        run.SetGold(999);
        var card = run.SetHand(wallCard ? CardNo.Wall : CardNo.MilitiaBow)[0];
        Scroll.ShowZoom(ScreenScroll.DefaultZoom);
        Node target = wallCard ? RunDriver.FreeSlot(right) : right ? run.RightWall : run.LeftWall;
        // The run's own first view, or, for a site beyond the wall, one that shows the site near the edge.
        Scroll.CameraMoveBy(new(wallCard ? target.X - 0.9f * Scroll.CamWidth : 0, 0), 0);
        AssertNearAnEdge(target);
        AssertCarriedOntoAndPlayedWithTheViewStill(card, target, Camera.X);
        Assert.Equal(CardState.Used, card.m_State);
    }

    /// <summary>
    /// At the widest zoom the outer walls, what fights there and the buildings beside them stand in the edge bands: a
    /// spell carried onto an enemy there, or onto the ground that it would cover, or a card onto a building that it works
    /// on, finds it still there when it is let go. The scroll took the view away, and the drop with it.
    /// </summary>
    [Theory]
    [InlineData(CardNo.Slash, true)]
    [InlineData(CardNo.GoldenSpear, true)]
    [InlineData(CardNo.EarlyHarvest, false)]
    [InlineData(CardNo.Slash, false)]
    public void ACardCarriedOntoWhatItAimsAtInAnEdgeBandHoldsTheViewAndIsPlayedThere(int number, bool right)
    {
        var (card, target, start) = ACardAndItsTargetInAnEdgeBand(number, right);

        AssertCarriedOntoAndPlayedWithTheViewStill(card, target, start);
    }

    /// <summary>
    /// A card is held above the pointer, so a player who points at an enemy or a low building in an edge band may hold
    /// the card over it, touching nothing: the view stays while the pointer is on it, leaving time to bring the card
    /// down onto it, where the drop plays it.
    /// </summary>
    [Theory]
    [InlineData(CardNo.Slash, true)]
    [InlineData(CardNo.Slash, false)]
    [InlineData(CardNo.EarlyHarvest, true)]
    public void ACardAboveWhatThePointerIsOnInAnEdgeBandHoldsTheViewUntilItIsBroughtDown(int number, bool right)
    {
        var (card, target, start) = ACardAndItsTargetInAnEdgeBand(number, right);

        run.PickUp(card);
        var body = (target is GameUnit unit ? unit.m_Box2d : ((Building)target).m_Box2D).Bounds.Centre;
        run.MoveToWorld(body + new Vector2(0, 4));
        run.SlideTo(run.ScreenPointOf(body), frames: 3);
        run.Step(15);
        Assert.Null(card.AimedAt);
        Assert.Equal(start, Camera.X);
        run.SlideTo(run.ScreenPointOf(body - new Vector2(0, card.Lift)), frames: 3);
        run.Step(6);
        Assert.Same(target, card.AimedAt);
        run.Release();
        run.Step(2);
        Assert.Equal((start, false), (Camera.X, card.IsInHand));
    }

    void AssertNearAnEdge(Node target)
    {
        run.Step(3);
        var across = run.ScreenPointOf(target.XY).X / 1920 + 0.5f;
        Assert.True(across is < 0.06f or > 0.91f, $"the target stands at {across:0.00} of the view's width");
    }

    void AssertCarriedOntoAndPlayedWithTheViewStill(Card card, Node target, float start)
    {
        run.PickUp(card);
        run.Carry(card, new(target.X, RunDriver.FieldHeight));
        run.Step(15);
        Assert.Equal(start, Camera.X);
        run.Release();
        run.Step(2);
        Assert.False(card.IsInHand);
    }

    /// <summary>
    /// At the widest zoom, a card in hand and what it works on (a farm for a card aimed at buildings, else a foe) just
    /// past the outer wall of that side, near the edge of the view; with the view's place before anything is carried.
    /// </summary>
    (Card Card, Node Target, float Start) ACardAndItsTargetInAnEdgeBand(int number, bool right)
    {
        run.WaitForHand();
        run.SetGold(999);
        var card = run.SetHand(number)[0];
        Scroll.ShowZoom(1);
        var side = right ? 1 : -1;
        Node target = card.Aim == CardAim.Building
            ? RunDriver.Erect(CardNo.Farm, 2, right)
            : run.PutStrawFoe((right ? run.RightWall : run.LeftWall).X + side * 3);
        Scroll.CameraMoveBy(new(target.X - side * 0.94f * Scroll.CamWidth, 0), 0);
        AssertNearAnEdge(target);
        return (card, target, Camera.X);
    }

    [Fact]
    public void TheZoomButtonCyclesWithoutMovingTheViewAndCanBeTuckedAway()
    {
        var panel = Scroll.Obj_ZoomSlot;
        foreach (var (size, height) in ((float, float)[])[(3.5f, 0), (7.5f, 1.05f), (5.4f, 0), (3.5f, 0)])
        {
            run.Click(panel.ZoomButton);
            run.Step(5);
            Assert.Equal((size, 0, height), (Camera.Size, Camera.X, MathF.Round(Camera.Y, 2)));
        }
        foreach (var tucked in (bool[])[true, false])
        {
            run.Click(panel.Tab);
            run.StepSeconds(0.3f);
            Assert.Equal(tucked, panel.IsTucked);
        }
    }

    [Fact]
    public void EachEdgeOfTheViewCountsToItsOwnSide() =>
        Assert.Equal([1, 1, 0, 2], new[] { -20, -Scroll.CamWidth, 9.5f, Scroll.CamWidth }.Select(Scroll.InCameraCheck));

    [Fact]
    public void AnAlarmGlideLocksScrollingUntilItEndsOrAPlainGlideReplacesIt()
    {
        Scroll.AlarmMove(right: false);
        Scroll.AlarmMove(right: true);
        Assert.Equal(0.35f, run.StepUntil(() => !Scroll.LockCheck()), 0.06f);
        Assert.Equal(28, Camera.X);

        Scroll.AlarmMove(right: false);
        Scroll.CameraMoveBy(default, 1);
        Assert.False(Scroll.LockCheck());
    }

    [Fact]
    public void ZoomsAndShakesCountScaledTimeAndLeaveTheCameraLevel()
    {
        Time.Scale = 0;
        Scroll.CameraZoom(2, 1.5f);
        run.StepSeconds(2);
        Assert.Equal(5.4f, Camera.Size);
        Time.Scale = 1;
        run.StepSeconds(1.6f);
        Assert.Equal(3, Camera.Size);

        Scroll.CameraShake(8);
        run.StepUntil(() => Camera.Y > 0);
        Scroll.CameraShake(1);
        run.StepSeconds(0.5f);
        Assert.Equal((0.2f, 0), (MathF.Round(Camera.X, 2), Camera.Y));

        Scroll.CameraSizeUpdate();
        Assert.Equal((3.5f, 0), (Camera.Size, Camera.X));
    }

    static void SetWallLimits(float limit)
    {
        (GameMgr._WallMgr.m_LeftLimit, GameMgr._WallMgr.m_RightLimit) = (-limit, limit);
        Scroll.LimitUpdate();
    }

    void Grab()
    {
        run.MoveTo(new Vector2(0, 300));
        run.Press();
    }
}
