namespace Vellmoor.Tests;

public sealed class GarrisonTests : IDisposable
{
    readonly RunDriver run = new();

    public GarrisonTests() => run.WaitForHand();

    Wall Wall => run.LeftWall;
    WallUI Panel => Wall.m_WallUI;

    public void Dispose() => run.Dispose();

    [Fact]
    public void PointingAtAWallCountsWhoIsNearByKindInRowsOfThree()
    {
        UnitKind[] kinds = [UnitKind.FisherMan, UnitKind.Sword, UnitKind.Sword2, UnitKind.Watch, UnitKind.Axe, UnitKind.Axe];
        Array.ForEach(kinds, kind => Post(kind));
        Post(UnitKind.Axe).m_State = UnitState.Death;
        Post(UnitKind.Knight).X = Wall.X + 4.6f;
        run.MoveTo(Wall.m_BoxCollider);

        Assert.Equal(
            [(UnitKind.Sword, "1", 15, -18), (UnitKind.Watch, "1", 75, -18), (UnitKind.Axe, "3", 135, -18),
                (UnitKind.Sword2, "1", 45, 22), (UnitKind.FisherMan, "1", 115, 22)],
            Panel.Labels.Shown.Select(label => (label.Kind, label.Count.Text, (int)label.LocalX, (int)label.LocalY)));
        Assert.Equal((7, 6), (Panel.Labels.Total, Panel.List_WallUnit.Count));
        Assert.Equal((false, true, true), (Panel.Obj_LeftDir.Active, Panel.Obj_RightDir.Active, Panel.Obj_Flag.Active));

        run.Click(Panel.Labels.Shown[2]);
        run.StepSeconds(2);
        Assert.Equal(2, Panel.List_WallUnit.Count(unit => unit.m_Outline));
        run.Click(Panel.Obj_RightDir);
        Assert.All(Panel.List_WallUnit, unit => Assert.Equal((run.RightWall, false), ((StandIn)unit).Order));

        run.MoveTo(new Vector2(0, 300));
        run.StepSeconds(1.6f);
        Assert.False(Panel.Obj_UI.Active || Panel.Obj_Flag.Active || Panel.Img_GaugeFrame.Active);
    }

    /// <summary>
    /// A wall that nobody guards says so where its counts would be, whenever its panel opens: under the pointer and while
    /// a soldier's card is carried, when every wall shows where soldiers stand. The first soldier puts the counts back.
    /// </summary>
    [Fact]
    public void AWallThatNobodyGuardsSaysSoInPlaceOfItsCountsUntilASoldierComes()
    {
        var labels = Panel.Labels;
        // At the widest zoom, where the words would be smallest.
        GameMgr._ScreenScroll.ShowZoom(1);
        run.MoveTo(Wall.m_BoxCollider);
        run.Step();
        Assert.True(labels.Txt_None.IsLive);
        Assert.Equal(Texts.Get("garrison.none"), labels.Txt_None.Text);
        var (none, pixelsPerUnit) = (labels.Txt_None, Camera.ScreenSize.Y / (2 * run.Scene.Camera.Size));
        var scale = Vector2.TransformNormal(Vector2.UnitY, none.ToWorld).Length() * pixelsPerUnit;
        Assert.True(none.FittedSize * scale >= WallUI.LeastNumberPixels - 0.01f, $"the words are {none.FittedSize * scale:0.0} pixels high");
        Assert.True(none.MeasuredSize.X * none.UniformScale <= GarrisonLabels.NoneWidth + 0.01f, "the words run past their plate");
        Assert.False(labels.Tf_Line.IsLive || Panel.Obj_LeftDir.Active || Panel.Obj_RightDir.Active);
        Assert.Empty(labels.Shown);

        Post();
        Panel.OnCheck();
        Assert.False(labels.Txt_None.IsLive);
        Assert.Equal("1", labels.Txt_AllUnitNum.Text);
        Assert.True(labels.Tf_Line.IsLive);

        run.MoveTo(new Vector2(0, 300));
        run.StepSeconds(1.6f);
        var army = run.GiveCard(CardNo.WatchM);
        run.StepSeconds(1);
        run.PickUp(army);
        run.Carry(army, new(0, 2));
        Assert.True(run.RightWall.m_WallUI.Labels.Txt_None.IsLive);
        Assert.True(Panel.Labels.Tf_Line.IsLive && !Panel.Labels.Txt_None.IsLive);
        run.Release();
    }

    /// <summary>
    /// A soldier's card carried onto a wall lies right over its panel, and the player chooses the wall by what the
    /// panel says: the words or the counts and the wall's strength are drawn over the card while it lies there, and the
    /// panel goes back under the cards once the card has gone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWordsOfAWallStayReadableUnderACardCarriedOntoIt(bool guarded)
    {
        if (guarded)
            Post();
        var army = run.GiveCard(CardNo.WatchM);
        run.StepSeconds(1);
        run.PickUp(army);
        var labels = Panel.Labels;
        Label words = guarded ? labels.Txt_AllUnitNum : labels.Txt_None;
        run.Carry(army, words.XY);

        var face = army.m_CardUI.Img_CardBack;
        Assert.True(words.IsLive && Clearance.Box(face).Overlaps(Clearance.Box(words)), "the card is not over the words");
        foreach (var text in (Label[])[words, Panel.Txt_Gauge])
            Assert.True(Stacking.IsAbove(text, face), $"the card covers \"{text.Text}\"");
        Assert.False(Stacking.IsAbove(run.RightWall.m_WallUI.Txt_Gauge, face), "a panel that the card is not over left its layer");
        // The pointer that carries the card may stray onto the panel and off it: the panel stays open for the card.
        run.MoveToWorld(words.XY);
        run.Step(3);
        run.Carry(army, words.XY);
        run.StepSeconds(10);
        Assert.True(Panel.Obj_UI.Active && Panel.Img_GaugeFrame.Active, "the panel closed under the carried card");

        run.Release();
        run.Step();
        Assert.Same(GameMgr._BuildUIMgr, Panel.Parent);
    }

    /// <summary>
    /// At the widest zoom the words over a bare wall grow as large as their plate allows; in the languages where they
    /// are longest they still keep off the plate's brass rim.
    /// </summary>
    [Fact]
    public void TheWordsOverABareWallKeepOffTheirPlatesRimInEveryLanguage()
    {
        GameMgr._ScreenScroll.ShowZoom(1);
        run.MoveTo(Wall.m_BoxCollider);
        var (labels, faults) = (Panel.Labels, new List<string>());
        foreach (var language in Languages.All)
        {
            run.Speak(language);
            run.Step();
            var none = labels.Txt_None;
            var half = none.MeasuredSize.X * none.UniformScale / 2;
            var (from, to) = (none.LocalX - half, none.LocalX + half);
            var (plateFrom, plateTo) = (labels.Plate.LocalX - labels.Plate.Width / 2, labels.Plate.LocalX + labels.Plate.Width / 2);
            if (from < plateFrom + GarrisonLabels.PlateRim || to > plateTo - GarrisonLabels.PlateRim)
                faults.Add($"{language}: \"{none.Text}\" from {from - plateFrom:0.#} to {plateTo - to:0.#} inside the plate");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(true, -0.2f)]
    public void APanelAtTheScreensEdgeSlidesInWhileItShowsAndGoesBackAfter(bool right, float inside)
    {
        var wall = right ? run.RightWall : run.LeftWall;
        var panel = wall.m_WallUI;
        var home = panel.X;
        // The wall stands just inside one edge of the view.
        var halfView = run.Scene.Camera.View.Size.X / 2;
        GameMgr._ScreenScroll.CameraMoveBy(new(wall.X + (right ? -halfView : halfView) - inside, run.Scene.Camera.Y), 0);
        run.StepSeconds(0.5f);
        run.MoveTo(wall.m_BoxCollider);
        panel.OnCheck();
        run.Step();

        var view = run.Scene.Camera.View;
        Assert.All(new Widget[] { panel.Obj_LeftDir, panel.Obj_RightDir, panel.Img_GaugeFrame }, part =>
        {
            var box = part.Bounds.Transformed(part.ToWorld);
            Assert.InRange(box.Min.X, view.Min.X, view.Max.X);
            Assert.InRange(box.Max.X, view.Min.X, view.Max.X);
        });
        Assert.NotEqual(home, panel.X);
        Assert.False(panel.Img_Beyond.IsLive);

        panel.UI_Active(false);
        run.Step();
        Assert.Equal(home, panel.X);
    }

    /// <summary>
    /// A wall near the left edge under a full list of notices: its open panel slides on into the view past them rather
    /// than lie under them, at the widest zoom and the one a run starts at, wherever the wall stands in that corner.
    /// </summary>
    [Theory]
    [InlineData(7.5f)]
    [InlineData(5.4f)]
    public void APanelUnderTheNoticesSlidesOnPastThem(float zoom)
    {
        GameMgr._ScreenScroll.CameraSizeUpdate(zoom);
        var halfView = run.Scene.Camera.View.Size.X / 2;
        var (shown, under) = (0, new List<string>());
        for (var inside = 0.5f; inside < halfView / 2; inside += 0.5f)
        {
            for (var wave = 1; wave <= 6; wave++)
                GameMgr._AlarmMgr.MakeWaveAlarm(wave);
            GameMgr._ScreenScroll.CameraMoveBy(new(Wall.X + halfView - inside, run.Scene.Camera.Y), 0);
            run.StepSeconds(0.5f);
            run.MoveTo(Wall.m_BoxCollider);
            Panel.OnCheck();
            run.Step();
            if (Panel.ShownBox is not { } box)
                continue;
            shown++;
            var notices = GameMgr._AlarmMgr.List_LineAlarm.Select(notice => notice.Img_Frame.Bounds.Transformed(notice.Img_Frame.ToWorld));
            under.AddRange(from notice in notices
                           where notice.Overlaps(box)
                           select $"the panel of a wall {inside} inside the edge at {box} under a notice at {notice}");
            Panel.UI_Active(false);
        }
        Assert.True(shown > 0);
        Assert.True(under.Count == 0, under.FirstOrDefault());
    }

    [Fact]
    public void AGaugeOfAWallOutOfViewStaysOverItsWall()
    {
        var panel = run.RightWall.m_WallUI;
        var home = panel.X;
        var halfView = run.Scene.Camera.View.Size.X / 2;
        GameMgr._ScreenScroll.CameraMoveBy(new(run.RightWall.X - halfView - 2, run.Scene.Camera.Y), 0);
        run.StepSeconds(0.5f);
        panel.HP_OnCheck();
        run.Step();
        Assert.Equal(home, panel.X);
    }

    [Theory]
    [InlineData(7.5f)]
    [InlineData(5.4f)]
    [InlineData(3.5f)]
    public void TheNumbersOverAWallReadAtEveryZoomAndThePanelGrowsWholeToKeepThem(float zoom)
    {
        Post(UnitKind.Sword);
        Post(UnitKind.Axe);
        var arrowAt = (Panel.Obj_RightDir.XY - Panel.XY) / Panel.Grown;
        GameMgr._ScreenScroll.CameraSizeUpdate(zoom);
        GameMgr._ScreenScroll.CameraMoveBy(new(Wall.X, run.Scene.Camera.Y), 0);
        run.Step();
        run.MoveTo(Wall.m_BoxCollider);
        run.Step();

        Label[] numbers = [Panel.Txt_Gauge, Panel.Labels.Txt_AllUnitNum, .. Panel.Labels.Shown.Select(label => label.Count)];
        var pixelsPerUnit = Camera.ScreenSize.Y / (2 * run.Scene.Camera.Size);
        Assert.All(numbers, number =>
        {
            var height = number.FittedSize * Vector2.TransformNormal(Vector2.UnitY, number.ToWorld).Length() * pixelsPerUnit;
            var least = Panel.Labels.Shown.Any(label => label.Count == number) ? WallUI.LeastCountPixels : WallUI.LeastNumberPixels;
            Assert.True(height >= least - 0.01f, $"{number.Text} is {height:0.0} pixels high at zoom {zoom}");
        });
        // Far out the whole panel grows, its arrows with it, rather than its numbers over their neighbours.
        Assert.True(Vector2.Distance(arrowAt, (Panel.Obj_RightDir.XY - Panel.XY) / Panel.Grown) < 1e-4f, $"the arrow moved within the panel at zoom {zoom}");
    }

    [Theory]
    [InlineData(true, 5.4f)]
    [InlineData(false, 5.4f)]
    [InlineData(true, 7.5f)]
    [InlineData(false, 7.5f)]
    public void AGaugeThatTheEdgeWouldCutSlidesInWholeThoughItsWallIsJustOutOfViewAndPointsToIt(bool right, float zoom)
    {
        var wall = right ? run.RightWall : run.LeftWall;
        var panel = wall.m_WallUI;
        GameMgr._ScreenScroll.CameraSizeUpdate(zoom);
        // The wall stands just beyond one edge of the view, and its panel, left where it is, would reach into it.
        var halfView = run.Scene.Camera.View.Size.X / 2;
        var beyond = wall.m_BoxCollider.Bounds.Size.X / 2 + 0.1f;
        GameMgr._ScreenScroll.CameraMoveBy(new(wall.X + (right ? -halfView - beyond : halfView + beyond), run.Scene.Camera.Y), 0);
        run.StepSeconds(0.5f);
        panel.HP_OnCheck();
        run.Step();

        var view = run.Scene.Camera.View;
        Assert.False(view.Overlaps(wall.m_BoxCollider.Bounds));
        var box = panel.Img_GaugeFrame.Bounds.Transformed(panel.Img_GaugeFrame.ToWorld);
        Assert.InRange(box.Min.X, view.Min.X, view.Max.X);
        Assert.InRange(box.Max.X, view.Min.X, view.Max.X);
        // Beside the gauge's outer end, in view, a pointer shows the way to the wall.
        var pointer = panel.Img_Beyond;
        Assert.True(pointer.IsLive);
        var at = pointer.Bounds.Transformed(pointer.ToWorld);
        Assert.True(view.Contains(at.Min) && view.Contains(at.Max), $"the pointer {at} is off the view {view}");
        Assert.True(right ? at.Min.X >= box.Max.X : at.Max.X <= box.Min.X, $"the pointer {at} is not beyond the gauge {box}");
        Assert.Equal(right ? Marks.Right : Marks.Left, pointer.Sprite!.Path);

        // In view again, the wall needs no pointer.
        GameMgr._ScreenScroll.CameraMoveBy(new(wall.X, run.Scene.Camera.Y), 0);
        run.Step();
        Assert.False(pointer.IsLive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFlagStopsTimeUntilAWallIsPressedOrTheRightButtonCancels(bool confirm)
    {
        var soldier = Post();
        PressFlag();
        run.MoveTo(run.RightWall.m_BoxCollider);
        Assert.Equal((0, true, 13), (Time.Scale, run.RightWall.GlowsGreen, Panel.m_Bez.Points.Count));
        Assert.True(Caption.Active && Caption.Line.Fits);
        Assert.Equal(Texts.Get(MoveCaption.Key), Caption.Line.Text);

        run.Click(confirm ? PointerButton.Left : PointerButton.Right);
        Assert.Equal(confirm ? (run.RightWall, false) : null, soldier.Order);
        AssertMoveIsOver();
    }

    [Fact]
    public void TheLineOfAMoveFitsItsPlateWithoutBreakingAWordInEveryLanguage()
    {
        Post();
        PressFlag();
        var faults = new List<string>();
        foreach (var language in Languages.All)
        {
            run.Speak(language);
            run.Step();
            var line = Caption.Line;
            if (!line.Fits || line.CutsWords || line.Lines.Count() > 2 || line.FittedSize < line.FontSize * 0.8f)
                faults.Add($"{language}: \"{line.Text}\" in {line.Lines.Count()} lines at {line.FittedSize:0.#} of {line.FontSize}");
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// The timed slots run along the top right at the line's height, and the first of them lie where the line ends: none
    /// of them may be drawn over its words, which are all that tell a still field from a hung game.
    /// </summary>
    [Fact]
    public void TheLineOfAMoveIsDrawnOverTheTimedSlotsBesideIt()
    {
        Post();
        for (var slot = 0; slot < 4; slot++)
            GameMgr._SlotMgr.EventSlotSet("Bank", "Pays back later.", 180, "icon/moon", null);
        PressFlag();
        run.Step();

        var line = Caption.Line;
        var meeting = run.Slots.SelectMany(slot => slot.Descendants().Prepend(slot)).OfType<Widget>()
            .Where(part => part.IsLive && part.Bounds.Width > 0 && Clearance.Box(part).Overlaps(Clearance.Box(line))).ToList();
        Assert.NotEmpty(meeting);
        Assert.DoesNotContain(meeting, part => Stacking.IsAbove(part, line));
    }

    /// <summary>The line's arrow points to the chosen wall while the view leaves it out, and goes once it is in view.</summary>
    [Fact]
    public void TheLineOfAMoveTellsWhichWayAChosenWallOutOfSightLies()
    {
        Post();
        GameMgr._ScreenScroll.CameraSizeUpdate(5.4f);
        PressFlag();
        run.MoveTo(run.RightWall.m_BoxCollider);
        run.Step();
        var (left, right) = (run.LeftWall.X, run.RightWall.X);
        var halfView = run.Scene.Camera.View.Size.X / 2;
        GameMgr._ScreenScroll.CameraMoveBy(new(left + halfView / 2, run.Scene.Camera.Y), 0);
        run.Step();
        var awayFromIt = Caption.Pointing;
        GameMgr._ScreenScroll.CameraMoveBy(new(right, run.Scene.Camera.Y), 0);
        run.Step();
        Assert.Equal((right > left ? 1 : -1, 0), (awayFromIt, Caption.Pointing));
    }

    [Fact]
    public void AMoveThatEndsBeforeItHasATargetUnlocksThePanels()
    {
        Panel.BezOn();
        Panel.FlagMove(true);
        AssertMoveIsOver();
    }

    [Fact]
    public void TheFlagOfAnEarlierMoveDoesNotLiftAPause()
    {
        Panel.BezOn();
        Panel.FlagMove(false);
        Time.Scale = 0;
        Panel.BezOn();
        Assert.Equal(0, Time.Scale);
    }

    [Fact]
    public void AnOuterWallsGarrisonFallsBackThoughItWasNeverPointedAt()
    {
        var outer = RunDriver.AddWall(right: false);
        var (far, near) = (StandIn.Place(UnitKind.Sword2, outer.X), Post());
        RunDriver.BreakWall(outer);
        RunDriver.BreakWall(Wall);
        Assert.Equal((Wall, true), far.Order);
        Assert.Null(near.Order);
    }

    [Fact]
    public void AFightDrawsInEachFreeFighterOnce()
    {
        var (caller, first, second, medic, busy) = (Post(), Post(), Post(), Post(UnitKind.Medic), Post());
        var enemy = StandIn.Place(UnitKind.Enemy1, -12);
        caller.m_Enemy = enemy;
        busy.m_State = UnitState.Attack;
        Panel.CloseEnemyAlarm(enemy, caller);
        Assert.Equal([0, 1, 1, 0, 0], new[] { caller, first, second, medic, busy }.Select(unit => unit.Sallies));
        Assert.Same(enemy, second.m_Enemy);
    }

    [Theory]
    [InlineData(10, new[] { 20, 20, 20 }, new[] { 16, 17, 17 })]
    [InlineData(2, new[] { 9, 9, 9, 9, 9 }, new[] { 8, 8, 9, 9, 9 })]
    [InlineData(10, new[] { 2, 2, 2 }, new[] { -8, 2, 2 })]
    [InlineData(9, new[] { 20, 3, 20 }, new[] { 14, 3, 17 })]
    public void ASoulChainSharesDamageAmongThoseWhoCanBearIt(int damage, int[] before, int[] after)
    {
        var units = before.Select(hp => StandIn.Place(UnitKind.Sword2, Wall.X, hp)).ToList();
        Panel.SoulTimeActive(5);
        Panel.SoulSetHP(damage, units[0]);
        Assert.Equal(after, units.Select(unit => unit.m_HP));
    }

    /// <summary>
    /// A press on the wall itself is the wall's at every zoom: the flag that starts a garrison's move stands beside the
    /// wall's panel, clear of the wall, the counts and the garrison's bars, and takes its own press.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AWallsPictureTakesItsOwnPressAndTheFlagBesideItsPanelItsOwn(int zoom)
    {
        GameMgr._ScreenScroll.ShowZoom(zoom);
        GameMgr._ScreenScroll.CameraMoveBy(new(Wall.X, run.Scene.Camera.Y), 0.05f);
        run.Step(3);
        UnitKind[] kinds = [UnitKind.Sword2, UnitKind.Axe, UnitKind.Watch, UnitKind.Sword, UnitKind.FisherMan];
        var garrison = kinds.Select(kind => Post(kind)).ToList();
        foreach (var (soldier, at) in garrison.Select((soldier, at) => (soldier, at)))
            soldier.X = Wall.X + (at - 2) * 0.6f;
        run.MoveTo(Wall.m_BoxCollider);
        run.Step();
        Assert.True(Panel.Obj_Flag.IsLive);

        var wall = Wall.m_BoxCollider.Bounds;
        var flag = BoxOf(Panel.Obj_Flag);
        var pointer = run.Scene.Pointer;
        var taken = new List<string>();
        for (var across = 0; across <= 8; across++)
        {
            for (var up = 0; up <= 8; up++)
            {
                var point = wall.Min + new Vector2(wall.Size.X * across / 8, wall.Size.Y * up / 8);
                if (pointer.TopAt(point) is { } top && Panel.Obj_Flag.Descendants().Prepend(Panel.Obj_Flag).Contains(top))
                    taken.Add($"{point}");
            }
        }
        Assert.Empty(taken);
        Assert.False(flag.Overlaps(wall), $"the flag at {flag} lies on the wall at {wall}");
        Widget[] counts = [Panel.Labels.Txt_AllUnitNum, .. Panel.Labels.Shown.Select(label => label.Count)];
        Assert.All(counts, count => Assert.False(flag.Overlaps(BoxOf(count)), $"the flag at {flag} covers a count at {BoxOf(count)}"));
        Assert.All(garrison, soldier =>
            Assert.False(flag.Overlaps(soldier.m_UnitHP!.RestingBox), $"the flag at {flag} covers a bar at {soldier.m_UnitHP.RestingBox}"));
        // Plainly the wall's: inside its panel, and nearer to it than to any other wall.
        Assert.True(Panel.ShownBox!.Value.Contains(flag.Centre));
        Assert.Equal(Wall, run.Walls.MinBy(other => Math.Abs(other.X - flag.Centre.X)));

        run.Click(Wall.m_BoxCollider);
        Assert.Equal((1f, true), (Time.Scale, Panel.Obj_UI.Active));
        run.Click(Panel.Obj_Flag);
        Assert.Equal((0f, Wall), (Time.Scale, GameMgr._WallMgr.m_FlagWall));

        static Rect BoxOf(Widget widget) => widget.Bounds.Transformed(widget.ToWorld);
    }

    /// <summary>The line of a move stands where an arriving wave's banner does, and time stands still under both.</summary>
    [Fact]
    public void AMoveBegunAsAWaveArrivesTakesDownTheWavesBannerThatItsLineWouldCover()
    {
        Post();
        var title = Texts.Get("wave.title", 1);
        bool ShowsBanner() => run.All<Label>(label => label.PlainText == title).Count > 0;
        GameMgr._WaveMgr.WaveStart();
        run.StepUntil(ShowsBanner, withinSeconds: 60);
        PressFlag();
        run.Step();
        Assert.True(Caption.Active);
        Assert.False(ShowsBanner());
        run.StepSeconds(3);
        Assert.False(ShowsBanner());
    }

    [Fact]
    public void OverlappingSoulChainsLastUntilBothAreOver()
    {
        Panel.SoulTimeActive(3);
        Panel.SoulTimeActive(1);
        Assert.Equal(3, run.StepUntil(() => !Panel.m_SoulActive), 0.1f);
    }

    /// <summary>
    /// At the widest zoom a wall's counts grow to be read, and in a fight the panel rises over the numbers that fly up
    /// from the wall: the upper part of its plate stands so high that the soldier's card, held above the pointer, clears
    /// the wall. Let go anywhere on the plate, the card posts its soldier on that wall all the same.
    /// </summary>
    [Fact]
    public void ASoldierLetGoAnywhereOnItsWallsPlateInAFightAtTheWidestZoomIsPostedThere()
    {
        BattleShots.Raid(run, MapThema.Basic, UnitKind.Enemy4, UnitKind.WeaselShield, UnitKind.Enemy2, UnitKind.Enemy5, UnitKind.Hunter);
        run.SetGold(999);
        GameMgr._ScreenScroll.ShowZoom(1);
        run.Step(3);
        var (wall, clearedTheWall) = (run.RightWall, 0);
        var panel = wall.m_WallUI;
        foreach (var share in (float[])[0.9f, 0.7f, 0.5f, 0.3f, 0.1f])
        {
            var (card, posted) = (run.SetHand(CardNo.WatchM)[0], panel.List_WallUnit.Count);
            run.PickUp(card);
            run.SlideTo(run.ScreenPointOf(new(wall.X, 3)), frames: 4);
            run.Step(5);
            var plate = Clearance.Box(panel.Labels.Plate);
            run.SlideTo(run.ScreenPointOf(new(plate.Centre.X, plate.Min.Y + share * plate.Height)), frames: 3);
            run.Step(3);
            clearedTheWall += card.List_Wall.Count == 0 ? 1 : 0;
            run.Release();
            run.Step(2);
            Assert.False(card.IsInHand, $"the card let go at {share:0.0} of the plate's height went back to the hand");
            run.StepUntil(() => panel.List_WallUnit.Count > posted, withinSeconds: 3);
            run.StepSeconds(1);
        }
        Assert.True(clearedTheWall > 0, "the card held over the plate always touched the wall itself");
    }

    StandIn Post(UnitKind kind = UnitKind.Sword2)
    {
        var soldier = StandIn.Place(kind, Wall.X + 2);
        Panel.AddUpdate(soldier);
        return soldier;
    }

    void PressFlag()
    {
        run.MoveTo(Wall.m_BoxCollider);
        run.Click(Panel.Obj_Flag);
    }

    static MoveCaption Caption => GameMgr._WallMgr.m_MoveCaption;

    void AssertMoveIsOver()
    {
        Assert.Equal((1, true, null, false), (Time.Scale, GameMgr.Instance.UI_Interaction, GameMgr._WallMgr.m_TargetWall, Caption.Active));
        Assert.All(run.Walls, wall => Assert.False(wall.m_WallUI.m_MoveCheck || wall.m_Outline.Active || wall.m_WallUI.m_Bez.Active));
    }
}
