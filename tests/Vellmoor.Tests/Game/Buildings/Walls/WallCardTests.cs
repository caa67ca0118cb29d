namespace Vellmoor.Tests;

public sealed class WallCardTests
{
    [Fact]
    public void TheWallCardDroppedOnASlotWidensTheCity()
    {
        using var run = new RunDriver();
        var (card, slot) = (run.SetHand(CardNo.Wall)[0], RunDriver.FreeSlot(right: true));
        var scrollLimit = GameMgr._ScreenScroll.m_RightLimit;
        run.PlayOn(card, slot);
        run.StepUntil(() => run.Walls.Count == 3, withinSeconds: 4);
        Assert.Equal(Enumerable.Range(9, 8), run.Walls[^1].List_Tile.Where(tile => tile.IsBuildEnable()).Select(tile => tile.RowPosition));
        Assert.True(GameMgr._ScreenScroll.m_RightLimit > scrollLimit);
        Assert.False(slot.Active || GameMgr._GroundTileMgr.BluePrintCheck());
    }

    /// <summary>
    /// A wall card held while the sites for it lie out of sight shows each at the view's edge on its side, in view and
    /// clear of the HUD, at every zoom; a site brought into view shows itself instead, and the card let go shows none.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AHeldWallCardShowsTheSitesOutOfSightAtTheViewsEdges(int zoom)
    {
        using var run = new RunDriver();
        var card = run.SetHand(CardNo.Wall)[0];
        var scroll = GameMgr._ScreenScroll;
        RunDriver.ZoomTo(zoom);
        run.StepSeconds(1);
        var (left, right) = (RunDriver.FreeSlot(right: false), RunDriver.FreeSlot(right: true));
        Assert.Equal(ScreenScroll.LeftOfView, scroll.InCameraCheck(left.X));
        run.PickUp(card);
        run.SlideTo(run.ScreenPointOf(new(1, 1)));
        run.Step(3);

        var (view, hud) = (run.Scene.Camera.View, GameMgr._BEffectMgr.Numbers.HudPanels());
        foreach (var (slot, side) in ((WallReady, int)[])[(left, -1), (right, 1)])
        {
            Assert.True(slot.Obj_Beyond.IsLive, $"the site at {slot.X} shows nothing while out of sight");
            var mark = slot.BeyondBox;
            Assert.True(view.Contains(mark.Min) && view.Contains(mark.Max), $"{mark} out of the view {view}");
            Assert.DoesNotContain(hud, mark.Overlaps);
            Assert.Equal(side, Math.Sign(slot.Obj_Beyond.X));
        }

        scroll.CameraMoveBy(new(right.X, run.Scene.Camera.Y), 0.05f);
        run.StepSeconds(0.5f);
        Assert.Equal((true, false), (left.Obj_Beyond.IsLive, right.Obj_Beyond.IsLive));
        run.Release();
        run.Step(2);
        Assert.False(left.Obj_Beyond.IsLive);
    }

    /// <summary>
    /// The mark at the view's edge leads the card to its site: carried onto it, the card scrolls the view until the site
    /// comes into sight, and there it can be played. Tried on each side, at the widest zoom and the nearest.
    /// </summary>
    [Theory]
    [InlineData(1, false), InlineData(1, true), InlineData(3, false), InlineData(3, true)]
    public void AWallCardCarriedOntoTheMarkAtTheEdgeBringsItsSiteIntoSight(int zoom, bool right)
    {
        using var run = new RunDriver();
        var card = run.SetHand(CardNo.Wall)[0];
        var scroll = GameMgr._ScreenScroll;
        RunDriver.ZoomTo(zoom);
        run.StepSeconds(1);
        var slot = RunDriver.FreeSlot(right);
        run.PickUp(card);
        run.SlideTo(run.ScreenPointOf(new(0, 1)));
        run.Step(3);
        run.SlideTo(run.ScreenPointOf(slot.BeyondBox.Centre));

        run.StepUntil(() => scroll.InCameraCheck(slot.X) == ScreenScroll.InView, withinSeconds: 3);
        Assert.False(slot.Obj_Beyond.IsLive);
        // At the widest zoom the view stops at the city's limit with the site half under the arrow of its side.
        var clear = GameMgr._MoveArrow.ClearView;
        run.SlideTo(run.ScreenPointOf(new(Math.Clamp(slot.X, clear.Min.X + 0.5f, clear.Max.X - 0.5f), RunDriver.FieldHeight)));
        run.Step(3);
        run.Release();
        run.StepUntil(() => run.Walls.Count == 3, withinSeconds: 4);
    }

    /// <summary>
    /// An army card held at the nearest zoom, with the walls out of sight: the panel of the nearest wall on each side
    /// comes to the view's edge, its gauge pointing the way, while one further out stays over its wall.
    /// </summary>
    [Fact]
    public void AHeldArmyCardShowsTheNearestWallOutOfSightOnEachSideAtTheViewsEdge()
    {
        using var run = new RunDriver();
        var far = RunDriver.AddWall();
        var card = run.SetHand(CardNo.MilitiaShield)[0];
        var scroll = GameMgr._ScreenScroll;
        RunDriver.ZoomTo(3);
        run.StepSeconds(1);
        Assert.Equal((ScreenScroll.LeftOfView, ScreenScroll.RightOfView), (scroll.InCameraCheck(run.LeftWall.X), scroll.InCameraCheck(run.RightWall.X)));
        run.PickUp(card);
        run.SlideTo(run.ScreenPointOf(new(1, 1)));
        run.Step(3);

        var view = run.Scene.Camera.View;
        foreach (var (wall, side) in ((Wall, int)[])[(run.LeftWall, -1), (run.RightWall, 1)])
        {
            var panel = wall.m_WallUI;
            Assert.True(panel.ShownBox is { } box && view.Contains(box.Min) && view.Contains(box.Max), $"the panel of the wall at {wall.X} lies out of the view {view}");
            Assert.True(panel.Img_Beyond.IsLive);
            Assert.Equal(side, Math.Sign(panel.Img_Beyond.LocalX - panel.Img_GaugeFrame.LocalX));
        }
        Assert.False(view.Overlaps(far.m_WallUI.ShownBox!.Value));
        run.Release();
    }

    /// <summary>
    /// Carried onto the panel that stands at the view's edge for a wall out of sight, an army card leads the view to
    /// that wall, and there it posts its soldier.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void AnArmyCardCarriedOntoAWallsPanelAtTheEdgeBringsTheWallIntoSight(bool right)
    {
        using var run = new RunDriver();
        var card = run.SetHand(CardNo.MilitiaShield)[0];
        var scroll = GameMgr._ScreenScroll;
        RunDriver.ZoomTo(3);
        run.StepSeconds(1);
        var wall = right ? run.RightWall : run.LeftWall;
        run.PickUp(card);
        run.SlideTo(run.ScreenPointOf(new(0, 1)));
        run.Step(3);
        run.SlideTo(run.ScreenPointOf(wall.m_WallUI.ShownBox!.Value.Centre));

        run.StepUntil(() => scroll.InCameraCheck(wall.X) == ScreenScroll.InView, withinSeconds: 3);
        Assert.False(wall.m_WallUI.Img_Beyond.IsLive);
        run.SlideTo(run.ScreenPointOf(new(wall.X, RunDriver.FieldHeight)));
        run.Step(3);
        run.Release();
        run.StepUntil(() => wall.m_WallUI.List_WallUnit.Count == 1, withinSeconds: 4);
    }

    [Fact]
    public void ASlotTakesNoCardWhileTheCityMayNotGrow()
    {
        using var run = new RunDriver();
        var card = run.SetHand(CardNo.Wall)[0];
        GameMgr._WallMgr.m_ExtendEnable = false;
        run.DropAt(card, RunDriver.FreeSlot(right: true).X);
        Assert.True(card.IsInHand && !GameMgr._BuildingMgr.IsBuilding);
    }

    [Theory]
    [InlineData(LeaderKind.Builder, 2)]
    [InlineData(LeaderKind.General, 1)]
    internal void OnlyTheBuilderUpgradesAWallWithTheWallCard(LeaderKind leader, int level)
    {
        using var run = new RunDriver(new() { Leader = leader });
        run.DropAt(run.SetHand(CardNo.Wall)[0], run.LeftWall.X);
        Assert.Equal(level, run.LeftWall.m_level);
    }

    [Fact]
    public void TheFirstWallFarOutTellsItsStoryOnce()
    {
        using var run = new RunDriver(new() { Events = true });
        run.WaitForHand();
        RunDriver.AddWall();
        RunDriver.AddWall();
        Assert.False(GameMgr._FixEvent.IsPending);
        RunDriver.AddWall();
        run.StepUntil(() => GameMgr._FixEvent.IsShown, withinSeconds: 3);
        Assert.Equal(Story.FarWall, GameMgr._FixEvent.m_CurIndex);
        Assert.True(run.AnswerEvent());
        RunDriver.AddWall();
        Assert.False(GameMgr._FixEvent.IsPending);
    }

    [Fact]
    public void ADraggedTowerShowsItsReachOnEachSideOfItsBlueprint()
    {
        using var run = new RunDriver();
        var card = run.SetHand(CardNo.PostGuard)[0];
        var tile = GameMgr._GroundTileMgr.List_RTile[3];
        run.PickUp(card);
        run.Carry(card, new(tile.X, -1.3f));
        var marks = GameMgr._GroundTileMgr.m_ArragneLine.MarkXs.Order().Select(x => MathF.Round(x, 2)).ToList();
        var farthest = MathF.Round((card.m_Info.Effect_ValueD + 1) * 0.45f + 8 * 0.9f, 2);
        Assert.Equal((18, -farthest, farthest), (marks.Count, marks[0], marks[^1]));
    }

    [Fact]
    public void AnAdvisorLengthensTheReachThatAnArmyCardShowsAtAWall()
    {
        using var run = new RunDriver();
        run.Grant(Advisor.RobinHood2);
        run.LeftWall.GlowSet(true, ColorType.Green, CardNo.MilitiaBow);
        Assert.Equal(18, run.LeftWall.m_ArrangeLine.MarkXs.Count());
    }

    [Fact]
    public void AnArmyCardAimsAtAWallOnlyWhileItIsOverIt()
    {
        using var run = new RunDriver();
        var (card, wall) = (run.SetHand(CardNo.MilitiaBow)[0], run.LeftWall);
        GameMgr._ScreenScroll.CameraMoveBy(new(-5, run.Scene.Camera.Y), 0);
        run.PickUp(card);
        run.Carry(card, wall.XY + Vector2.UnitY);
        Assert.Equal([wall], card.List_Wall);
        Assert.Equal((true, 12), (wall.GlowsGreen, wall.m_ArrangeLine.MarkXs.Count()));

        run.Carry(card, new(-3, -1));
        Assert.Empty(card.List_Wall);
        Assert.False(wall.GlowsGreen || wall.m_ArrangeLine.Obj_Arrow.Active);
    }

    /// <summary>The marks on each side and the side of the post arrow that each army card shows at a right wall.</summary>
    public static TheoryData<int, bool, int[]> Reaches => new()
    {
        { 7, true, [CardNo.WatchM, CardNo.BowM2, CardNo.Banshee] },
        { 9, true, [CardNo.ArrowM, CardNo.StoneM] },
        { 7, false, [CardNo.GoldArcher, CardNo.Commander, CardNo.Shooter, CardNo.Noncom, CardNo.TreasureHunter2] },
        { 6, false, [CardNo.Hunter, CardNo.CrossBowM, CardNo.Researcher, CardNo.MothSummoner, CardNo.Druid2] },
        { 6, true, [CardNo.MilitiaBow, CardNo.FireArcher] },
        { 14, true, [CardNo.LongBowM, CardNo.StoneCar] },
        { 0, true, [CardNo.Armory, CardNo.Traper] },
        { 11, false, [CardNo.Scorpion] },
        { 11, true, [CardNo.PlagueDoctor, CardNo.SecretAgent] },
        { 8, false, [CardNo.RifleM] },
        { 12, true, [CardNo.Mortar2] },
        { 0, false, [CardNo.MaceM, CardNo.KnightM, CardNo.KnightMVeteran] },
    };

    [Theory, MemberData(nameof(Reaches))]
    public void EachArmyCardShowsItsOwnReachAndPostAtAWall(int tiles, bool inside, int[] cards)
    {
        using var run = new RunDriver();
        var line = run.RightWall.m_ArrangeLine;
        var shown = cards.Select(card =>
        {
            run.RightWall.GlowSet(true, ColorType.Green, card);
            var seen = (card, line.MarkXs.Count(), line.Obj_Arrow.Active, line.Obj_Arrow.LocalX);
            run.RightWall.GlowSet(false);
            return seen;
        });
        Assert.Equal(cards.Select(card => (card, 2 * tiles, true, inside ? -0.8f : 0.9f)), shown);
    }

    /// <summary>
    /// The tiles beyond its edges that each building card marks on the right of the city, and whether it marks the left
    /// too; the nearest tiles of a blind engine stay dark, and an upgraded screen reaches one tile farther.
    /// </summary>
    static readonly Dictionary<int, (int Tiles, int Blind, bool BothSides)> BuildingReaches = new()
    {
        [14] = (8, 6, false), [118] = (8, 6, false), [403] = (8, 6, false), [407] = (8, 6, false),
        [119] = (7, 5, false), [695] = (7, 5, false), [404] = (10, 8, false), [408] = (19, 0, false),
        [696] = (19, 0, false), [749] = (6, 0, false), [401] = (1, 0, false),
        [39] = (9, 0, true), [351] = (9, 0, true), [237] = (7, 0, true), [306] = (7, 0, true), [402] = (7, 0, true),
        [309] = (1, 0, true), [433] = (1, 0, true), [420] = (2, 0, true), [127] = (3, 0, true), [405] = (3, 0, true),
        [406] = (3, 0, true), [463] = (2, 0, true), [512] = (4, 0, true), [619] = (8, 0, true),
    };

    [Fact]
    public void EachBuildingCardMarksItsOwnReachAndNoOtherCardMarksAny()
    {
        using var run = new RunDriver();
        var (line, catalogue) = (GameMgr._GroundTileMgr.m_ArragneLine, GameMgr._DeckMgr);
        (int, int, int, bool)? Marked(CardInfo card)
        {
            line.ArrangeOff();
            line.ArrangeSet(card, right: true);
            var edge = (card.Effect_ValueD + 1) * 0.45f;
            var tiles = line.MarkXs.Where(x => x > 0).Select(x => (int)MathF.Round((x - edge) / 0.9f)).Order().ToList();
            return tiles.Count == 0 ? null : (card.Index, tiles[^1] + 1, tiles[0], line.MarkXs.Any(x => x < 0));
        }
        Assert.Equal(BuildingReaches.Select(entry => (entry.Key, entry.Value.Tiles, entry.Value.Blind, entry.Value.BothSides))
            .Order(), catalogue.List_CardDB.Select(Marked).OfType<(int, int, int, bool)>().Order());
        Assert.Equal([.. BuildingReaches.Select(entry => (entry.Key, entry.Key == CardNo.Camouflage ? 3 : entry.Value.Tiles,
            entry.Value.Blind, entry.Value.BothSides)).Order()],
            catalogue.List_CardUpDB.Select(Marked).OfType<(int, int, int, bool)>().Order());
    }
}

public sealed class BuildingCardMarkTests
{
    /// <summary>
    /// A card played on buildings, held at the nearest zoom with the lit buildings out of sight on both sides: the
    /// nearest on each side stands small at the view's edge under an arrow pointing the way, in view and clear of the
    /// HUD; carried onto the right one, the card leads the view until the building is in sight, where it can be
    /// played, and let go it leaves no mark. A building card that upgrades in place marks its kin the same way.
    /// </summary>
    [Theory]
    [InlineData(CardNo.RushJob, false)]
    [InlineData(CardNo.Farm, true)]
    internal void ACardForBuildingsMarksTheLitOnesOutOfSightAtTheViewsEdgesAndLeadsTheViewToThem(int number, bool architect)
    {
        using var run = new RunDriver();
        if (architect)
            run.Grant(Advisor.Architect2);
        Building[] buildings = [RunDriver.Erect(CardNo.Farm, 5, right: false), RunDriver.Erect(CardNo.Farm, 5, right: true)];
        var card = run.SetHand(number)[0];
        var scroll = GameMgr._ScreenScroll;
        RunDriver.ZoomTo(3);
        run.StepSeconds(1);
        Assert.All(buildings, building => Assert.NotEqual(ScreenScroll.InView, scroll.InCameraCheck(building.X)));
        run.PickUp(card);
        run.SlideTo(run.ScreenPointOf(new(0, 1)));
        run.Step(3);

        var (view, hud) = (run.Scene.Camera.View, GameMgr._BEffectMgr.Numbers.HudPanels());
        foreach (var (mark, building) in GameMgr._BuildingMgr.Beyond.Zip(buildings))
        {
            Assert.True(mark.Mark.IsLive, $"nothing marks the building at {building.X}");
            Assert.Same(building, mark.For);
            var box = mark.Box;
            Assert.True(view.Contains(box.Min) && view.Contains(box.Max), $"{box} out of the view {view}");
            Assert.DoesNotContain(hud, box.Overlaps);
            Assert.Equal(Math.Sign(building.X), Math.Sign(mark.Mark.X));
        }

        var right = buildings[1];
        run.SlideTo(run.ScreenPointOf(GameMgr._BuildingMgr.Beyond[1].Box.Centre));
        run.StepUntil(() => scroll.InCameraCheck(right.X) == ScreenScroll.InView, withinSeconds: 3);
        Assert.False(GameMgr._BuildingMgr.Beyond[1].Mark.IsLive);
        run.SlideTo(run.ScreenPointOf(right.m_Box2D.Bounds.Centre));
        run.Step(3);
        Assert.Same(right, card.AimedAt ?? card.PointedAt);
        run.Release();
        run.Step(3);
        Assert.All(GameMgr._BuildingMgr.Beyond, mark => Assert.False(mark.Mark.IsLive));
    }
}
