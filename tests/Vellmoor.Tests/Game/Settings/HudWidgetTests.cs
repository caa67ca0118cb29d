/*
 * Works the edge arrows, the pause, the option frame's buttons and a bare HPUI inside a RunDriver
 * run, and measures where the camera, colours and scales end up. Input goes through the driver's
 * pointer, except where a test calls a highlight's handlers directly to single out one step.
 * Movements and fading need game time, so the tests step the run before they measure.
 */
namespace Vellmoor.Tests;

/// <summary>The arrows at the screen's edges, the menu buttons' highlight and the hit-point bars.</summary>
public sealed class HudWidgetTests : IDisposable
{
    readonly RunDriver run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEdgeArrowShowsItsPressAndMovesTheViewTowardTheOutermostWallOnItsSide(bool right)
    {
        var (arrows, camera) = (GameMgr._MoveArrow, run.Scene.Camera);
        var (arrow, icon) = right ? (arrows.Obj_RightArrow, arrows.Img_RightIcon) : (arrows.Obj_LeftArrow, arrows.Img_LeftIcon);
        run.MoveTo(arrow);
        run.Press();
        Assert.Equal(MoveArrowUI.PressedIcon, icon.Sprite!.Path);
        run.Release();
        Assert.Equal(MoveArrowUI.Icon, icon.Sprite!.Path);
        run.StepSeconds(0.5f);
        Assert.True(right ? camera.X > 1 : camera.X < -1, $"the view stands at {camera.X}");
    }

    /// <summary>
    /// Each press moves the view by a step that leaves part of what was in view still in view, toward the wall and
    /// never back, at every zoom, with the first walls and with walls far out; presses in a row reach the wall.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void EachPressOfAnEdgeArrowMovesTheViewAThirdOfItAtMostUntilTheWall(int zoom, bool farWalls)
    {
        var (walls, scroll, camera) = (GameMgr._WallMgr, GameMgr._ScreenScroll, run.Scene.Camera);
        if (farWalls)
            (walls.m_LeftLimit, walls.m_RightLimit) = (-60, 60);
        // The walls' limits may just have been changed by hand, so the scroll has to take them in
        // before a press is measured.
        scroll.LimitUpdate();
        while (scroll.ZoomLevel != zoom)
            run.Click(scroll.Obj_ZoomSlot.ZoomButton);
        run.StepSeconds(0.5f);
        var steps = new List<float>();
        // Measures one press a round and stops at the first that moves the view less than 0.01 to
        // the right, which should be at the wall. The cap of 20 ends the loop if the view never
        // settles.
        for (var before = camera.X; steps.Count < 20; before = camera.X)
        {
            run.Click(GameMgr._MoveArrow.Obj_RightArrow);
            run.StepSeconds(0.5f);
            var step = camera.X - before;
            if (step < 0.01f)
                break;
            steps.Add(step);
        }
        Assert.Equal(MoveArrowUI.End(right: true), camera.X, 0.05f);
        // CamWidth is half the view, so 2 * CamWidth is its whole width, of which a press may
        // cover the share StepOfView.
        Assert.All(steps, step => Assert.InRange(step, 0.01f, 2 * scroll.CamWidth * MoveArrowUI.StepOfView + 0.01f));
        Assert.True(steps.Count >= 2, $"one press went all the way, {steps[0]} at a view {2 * scroll.CamWidth} wide");
    }

    [Fact]
    public void AnEdgeArrowHeldScrollsOnToTheWallAndStopsWhenLetGoButNeverBacksAView()
    {
        var (walls, scroll, camera) = (GameMgr._WallMgr, GameMgr._ScreenScroll, run.Scene.Camera);
        (walls.m_LeftLimit, walls.m_RightLimit) = (-60, 60);
        scroll.LimitUpdate();
        var left = GameMgr._MoveArrow.Obj_LeftArrow;
        run.MoveTo(left);
        run.Press();
        run.StepSeconds(MoveArrowUI.HoldSeconds);
        // Where the view stands as the hold time runs out; from here on only the continued hold
        // can carry it further.
        var glided = camera.X;
        run.StepSeconds(0.5f);
        Assert.True(camera.X < glided - 5, $"held, the view went from {glided} only to {camera.X}");
        run.Release();
        var letGo = camera.X;
        run.StepSeconds(0.5f);
        // Compared exactly, since the view must not drift at all once the arrow is let go.
        Assert.Equal(letGo, camera.X);

        run.MoveTo(left);
        run.Press();
        run.StepSeconds(5);
        run.Release();
        Assert.Equal(MoveArrowUI.End(right: false), camera.X, 0.05f);

        // Dragged out beyond where the arrows stop, the view stays put at a press of the same side's arrow.
        run.MoveToWorld(new(camera.X - 3, 2));
        // Dragging the field 6 units to the right pulls the view to the left, past the point where
        // the arrow stops.
        run.DragTo(run.ScreenPointOf(new(camera.X + 3, 2)));
        run.StepSeconds(1);
        var beyond = camera.X;
        Assert.True(beyond < MoveArrowUI.End(right: false) - 1, $"the drag left the view at {beyond}");
        // Moving to the arrow's own end would now mean going right, against the arrow, so the
        // press must do nothing.
        run.Click(left);
        run.StepSeconds(0.5f);
        Assert.Equal(beyond, camera.X, 0.01f);
    }

    /// <summary>
    /// Every part drawn in the screen's own controls, gauges and notices takes the pointer, so that a press there never
    /// grabs the field behind it and a card let go there is let go on the screen: the ability's level, the redraw's price
    /// and its sign, the zoom's drawer let both through to the field.
    /// </summary>
    [Fact]
    public void EveryDrawnPartOfTheScreensControlsTakesThePointer()
    {
        // Fills the screen with an ability, a timed slot and several kinds of notice, so that the
        // scan below has their parts to try.
        run.Grant(Advisor.Designer);
        GameMgr._SlotMgr.EventSlotSet("Bank", "Pays back later.", 180, "icon/moon", null);
        var alarms = GameMgr._AlarmMgr;
        alarms.MakeTreasureAlarm(run.Scene.Camera.X, 1);
        alarms.MakeWaveAlarm(3);
        alarms.MakeAttackAlarm(run.RightWall);
        alarms.MakeMerchantAlarm(-5);
        alarms.MakeEnemyAlarm(0);
        run.StepSeconds(1);
        var view = run.Scene.Camera.View;
        var (tried, open) = (0, new List<string>());
        foreach (var canvas in run.Scene.Root.Descendants().OfType<ScreenCanvas>().Where(canvas => canvas.IsLive))
        {
            foreach (var part in canvas.Descendants().OfType<Widget>().Where(part => part.IsLive && part.Closest<Card>() is null))
            {
                var box = Clearance.Box(part);
                // What covers the screen, as a dimmer, is no control.
                if (box.Width is <= 0 or > 960 || !view.Contains(box.Centre))
                    continue;
                // Tries the centre and four points 35% of the size away from it on both axes, so
                // 15% in from the edges: in a box 2 wide, 0.7 to each side.
                foreach (var share in (Vector2[])[new(0, 0), new(0.35f, 0.35f), new(-0.35f, -0.35f), new(0.35f, -0.35f), new(-0.35f, 0.35f)])
                {
                    var at = box.Centre + share * box.Size;
                    // A point that the part does not cover, or where something else hides it, says
                    // nothing about this part.
                    if (!part.Covers(at) || !Stacking.IsShownAt(part, at))
                        continue;
                    tried++;
                    // Whatever takes the pointer here must belong to some screen canvas, though
                    // not always this one; nothing at all, or a thing of the field, means the
                    // press went through.
                    if (run.PointerTopAt(at)?.Closest<ScreenCanvas>() is null)
                        open.Add($"{canvas.GetType().Name}: {part.GetType().Name} {part.Name} {(part as Image)?.Sprite?.Path} at {run.ScreenPointOf(at)}");
                }
            }
        }
        // Keeps the test from passing because the filters above left almost nothing to try.
        Assert.True(tried > 100, $"only {tried} points tried");
        Assert.Empty(open);
    }

    [Fact]
    public void ThePauseBannerLeavesTheBannerOfAnArrivingWaveReadable()
    {
        var waves = GameMgr._WaveMgr;
        waves.WaveActive = true;
        waves.WaveStart();
        run.StepUntil(() => waves.m_WaveIndex == 1, withinSeconds: 120);
        run.StepSeconds(0.5f);
        run.Click(GameMgr._KeyMap.Btn_Pause);

        var banners = run.All<Banner>().Where(banner => banner.IsLive).Select(Clearance.Box).ToList();
        // Both banners must be up at once, or the overlap check would have nothing to compare.
        Assert.Equal(2, banners.Count);
        Assert.False(banners[0].Overlaps(banners[1]), $"{banners[0]} and {banners[1]} overlap");
    }

    [Fact]
    public void AMenuButtonLightsUnderThePointerAndGrowsWhenPressed()
    {
        run.Click(GameMgr._ExitUI.Btn_Option);
        var give = GameMgr._ExitUI.m_OptionUI.Btn_Highlight[0];
        var button = GameMgr._ExitUI.m_OptionUI.Btn_GiveUp;
        // Taken before the pointer arrives, because the highlight changes the caption's colour.
        var normal = button.Caption.Color;
        run.MoveTo(button);
        Assert.Equal((true, Collector.m_Col_Yel), (give.IsEnter, button.Caption.Color));
        // A click ends the yellow and enlarges the button instead, so the two signs do not show
        // together.
        give.PointerClick();
        Assert.Equal((give.ScaleSize, normal), (button.UniformScale, button.Caption.Color));
    }

    [Fact]
    public void ClosingTheFrameUnlightsAButtonButLeavesItUnderThePointer()
    {
        run.Click(GameMgr._ExitUI.Btn_Option);
        var ui = GameMgr._ExitUI.m_OptionUI;
        var (close, button) = (ui.Btn_Highlight[3], ui.Btn_Close);
        var ink = button.Caption.Color;
        close.PointerEnterSize();
        // Closing resets only the colour: the button stays enlarged and entered until PointerExit.
        GameMgr._ExitUI.OptionFrameOff();
        Assert.Equal((true, close.ScaleSize, ink), (close.IsEnter, button.UniformScale, button.Caption.Color));
        close.PointerExit();
        var fired = 0;
        close.m_Event = () => fired++;
        // The pointer has left by now, so the event must not fire.
        close.EventActive();
        Assert.Equal((false, 1f, 0), (close.IsEnter, button.UniformScale, fired));
    }

    /// <summary>
    /// SetHP adds to the points and returns whether any are left. From 10, -2.5 gives 7.5; -12
    /// stops at 0 and returns false; +4 stays at 10.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, 7.5f, true)]
    [InlineData(-12f, 0f, false)]
    [InlineData(4f, 10f, true)]
    public void ASpriteBarKeepsItsPointsBetweenNoneAndFull(float delta, float hp, bool alive)
    {
        var bar = run.Add(new HPUI());
        bar.InitHP(10);
        Assert.Equal(alive, bar.SetHP(delta));
        // The gauge's scale is the points over 25, so 7.5 gives 0.3 and a full bar of 10 gives
        // 0.4.
        Assert.Equal((hp, hp / 25), (bar.m_HP, bar.Spr_GaugeBar.LocalScale.X));
        bar.OnCheck();
        run.StepSeconds(1.9f);
        // The second check starts the showing time again: the bar is still up 3.8 seconds after
        // the first, and gone 2.1 seconds after the second.
        bar.OnCheck();
        run.StepSeconds(1.9f);
        Assert.True(bar.Spr_GaugeBack.Active);
        run.StepSeconds(0.2f);
        Assert.False(bar.Spr_GaugeBack.Active);
    }
}
