namespace Vellmoor.Tests;

/// <summary>What a unit shows over its head, its outline, and the field in which our soldiers walk faster.</summary>
public sealed class UnitLookTests : ArmyTest
{
    [Fact]
    public void QuickHitsAddUpInOneNumberThatGrowsWithItsTotal()
    {
        var text = Post(CardNo.SwordM2).m_UnitDmg;
        var shown = new List<(string, float)>();
        foreach (var damage in (int[])[4, 4, 4, 30, 20])
        {
            text.ActiveDmg(damage);
            shown.Add((text.Text, MathF.Round(text.FontSize, 2)));
            Run.StepSeconds(0.1f);
        }
        Assert.Equal([("4", 3), ("8", 3), ("12", 3), ("42", 4.2f), ("62", 5)], shown);

        Run.StepSeconds(0.45f);
        Assert.False(text.Active);
        text.ActiveDmg(4);
        Assert.Equal("4", text.Text);
    }

    [Theory]
    [InlineData(7.5f)]
    [InlineData(5.4f)]
    [InlineData(3.5f)]
    public void NumbersOverAUnitStandAtLeastTwentyPixelsHighAtEveryZoomAndGrowOnlyFarOut(float zoom)
    {
        var soldier = Post(CardNo.SwordM2);
        GameMgr._ScreenScroll.CameraSizeUpdate(zoom);
        Run.Step();
        var gain = PoolMgr.Pool<UnitDmg>().GetNextObj();
        gain.ActiveMaxHP_UpEffect(5, soldier.Position + new Vector3(0, soldier.Height, 0), soldier);
        soldier.m_UnitDmg.ActiveDmg(4);
        Run.StepSeconds(0.3f);

        var pixelsPerUnit = Camera.ScreenSize.Y / (2 * Run.Scene.Camera.Size);
        foreach (var text in (UnitDmg[])[gain, soldier.m_UnitDmg])
        {
            var label = text.Children.OfType<Label>().Single();
            var height = label.FontSize * Vector2.TransformNormal(Vector2.UnitY, label.ToWorld).Length() * pixelsPerUnit;
            Assert.True(height >= WallUI.LeastNumberPixels - 0.01f, $"{text.Text} is {height:0.0} pixels high at zoom {zoom}");
        }
        // Near in, a number keeps the size that its rule gives it.
        if (zoom < Camera.DefaultSize)
            Assert.Equal(1 / Sprite.PixelsPerUnit, soldier.m_UnitDmg.UniformScale);
    }

    /// <summary>
    /// Beside a hired soldier's time bar, the hourglass is what tells the bar for time: a speck on the wall's wood
    /// tells nothing. At the usual zoom, and far out, it stands as high as the buff icons do (in the game's 1280 by 720
    /// window, two thirds of the full-height screen's pixels), at the frame's left end and level with it.
    /// </summary>
    [Theory]
    [InlineData(7.5f)]
    [InlineData(5.4f)]
    [InlineData(3.5f)]
    public void AHiredSoldiersHourglassStandsAsHighAsTheBuffIconsAtEveryZoomAtItsBarsLeftEnd(float zoom)
    {
        var bar = Post(CardNo.WatchMan).m_UnitTimer!;
        GameMgr._ScreenScroll.CameraSizeUpdate(zoom);
        Run.Step();

        var mark = bar.Mark!.Bounds.Transformed(bar.Mark.ToWorld);
        var pixels = mark.Height * Camera.ScreenSize.Y / (2 * Run.Scene.Camera.Size);
        Assert.True(pixels >= UnitHP.LeastMarkPixels - 0.01f, $"the hourglass is {pixels * 2 / 3:0.0} pixels high in the window");
        // The box reaches right of the bar's middle by the frame alone, and left by the frame and the hourglass.
        var frameLeft = bar.X - (bar.Box.Max.X - bar.X);
        Assert.InRange(frameLeft - mark.Max.X, 0, 0.02f);
        Assert.Equal(mark.Min.X, bar.Box.Min.X, 0.001f);
        Assert.Equal(bar.Y, mark.Centre.Y, 0.001f);
        // Near in, it keeps its drawn size.
        if (zoom < Camera.DefaultSize)
            Assert.Equal(1, bar.Mark.UniformScale);
    }

    [Fact]
    public void ExperienceAddsUpWhileItsTextIsUp()
    {
        var text = Post(CardNo.SwordM2).m_UnitPlusExp;
        text.ActiveExp(1.5f);
        Assert.Equal("+1 XP", text.Text);
        text.ActiveExp(1.5f);
        Assert.Equal("+3 XP", text.Text);
        Run.StepSeconds(0.85f);
        Assert.False(text.Active);
    }

    [Fact]
    public void ANumberSwellsInAndSettlesAndANewGainSwellsItAgain()
    {
        var text = Post(CardNo.SwordM2).m_UnitPlusExp;
        var label = text.Children.OfType<Label>().Single();
        (float, float) Look() => (MathF.Round(label.UniformScale, 2), MathF.Round(label.LocalY, 1));
        text.ActiveExp(1);
        Assert.Equal((1.25f, 0), Look());
        Run.StepSeconds(0.09f);
        var half = Look();
        Assert.InRange(half.Item1, 1.01f, 1.24f);
        Run.StepSeconds(0.15f);
        Assert.Equal((1, 12), Look());
        text.ActiveExp(1);
        Assert.Equal((1.25f, 0), Look());
        Run.StepSeconds(0.25f);
        Assert.Equal((1, 12), Look());
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.1f, 0)]
    public void ABarShowsItsFractionAndNeverLessThanNothing(float fraction, float shown)
    {
        var bar = Post(CardNo.SwordM2).m_UnitHP!;
        bar.UpdateHp(fraction);
        Assert.Equal(shown, bar.Fraction);
    }

    [Fact]
    public void BarsFollowThePlayersOption()
    {
        SaveData.Profile.HPLook = false;
        var soldier = Post(CardNo.SwordM2);
        Assert.False(soldier.m_UnitHP!.Active);
        SaveData.Profile.HPLook = true;
        GameMgr._PoolMgr.HPLookUpdate();
        Assert.True(soldier.m_UnitHP.Active);
    }

    [Fact]
    public void TheBarsOfACrowdedGarrisonStandInRowsClearOfEachOtherAndALoneSoldiersStayAtRest()
    {
        var lone = Post(CardNo.SwordM2);
        Run.Step();
        var (alone, buffs) = (lone.m_UnitHP!.Y, lone.m_Buff.Y);
        Soldier[] crowd = [lone, .. Enumerable.Range(0, 5).Select(i => Post(i % 2 == 0 ? CardNo.BowM2 : CardNo.SwordM2))];
        for (var i = 0; i < crowd.Length; i++)
            crowd[i].X = Wall.X - 1 + 0.2f * i;
        // A shield's icon and its number over some of them keep clear of the bars above as well.
        foreach (var shielded in crowd.Where((_, i) => i % 2 == 1))
            shielded.m_Buff.BuffSet(BuffIdx.Shield, 1, NewBuff.Permanent);
        // An elite's bar in the thick of them keeps clear of theirs too.
        var elite = Run.Spawn(UnitKind.LizardGeneral, Wall.X - 0.5f);
        Run.Step();
        elite.X = Wall.X - 0.5f;
        Run.Step();

        AssertNoBarsMeet([.. crowd, elite]);
        // The icons over a lifted bar rise with it, and the bars come back down when the crowd goes.
        Assert.All(crowd, unit => Assert.Equal(unit.m_UnitHP!.Y - unit.m_Buff.Y, alone - buffs, 0.001f));
        foreach (var unit in crowd.Skip(1))
            unit.X += 20 + unit.X;
        Run.Step();
        Assert.Equal((alone, buffs), (lone.m_UnitHP.Y, lone.m_Buff.Y));
    }

    [Fact]
    public void ASoldierWithAShortRowOfBarsClimbsClearOfAColumnOfTallerOnesBeforeIt()
    {
        // Three shielded soldiers stand in one column, each with its bars, icon and number; an archer with his bar alone
        // comes after them. He must climb past the whole column, not by steps of his own short height.
        Soldier[] tall = [.. Enumerable.Range(0, 3).Select(_ => Post(CardNo.SwordM2))];
        foreach (var soldier in tall)
            soldier.m_Buff.BuffSet(BuffIdx.Shield, 1, NewBuff.Permanent);
        var shortOne = Post(CardNo.BowM2);
        Run.Step();
        for (var i = 0; i < tall.Length; i++)
            tall[i].X = Wall.X - 1 + 0.02f * i;
        shortOne.X = Wall.X - 1 + 0.1f;
        Run.Step();
        AssertNoBarsMeet([.. tall, shortOne]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ASelectedSoldiersArrowsStayOverItsOwnBarsAndClearOfItsNeighboursRows(int selected)
    {
        // Three soldiers stacked at a wall, each with a timer's icon and number over its bars.
        Soldier[] stack = [.. Enumerable.Range(0, 3).Select(_ => Post(CardNo.SwordM2))];
        foreach (var soldier in stack)
            soldier.m_Buff.BuffSet(BuffIdx.Shield, 1, NewBuff.Permanent);
        Run.Step();
        for (var i = 0; i < stack.Length; i++)
            stack[i].X = Wall.X - 1 + 0.1f * i;
        // In the middle of the view, where nothing at its edge moves the arrows.
        GameMgr._ScreenScroll.m_Campos.X = Wall.X;
        GameMgr._ScreenScroll.CameraUpdate();
        var chosen = stack[selected];
        chosen.MoveUI_On();
        Run.Step(2);

        var arrows = chosen.m_MoveUI!.Room;
        foreach (var other in stack.Where(soldier => soldier != chosen))
            Assert.False(arrows.Overlaps(Box(other)), $"the arrows {arrows} cover the bars of the soldier at {other.X:0.00}, {Box(other)}");
        var own = Box(chosen);
        Assert.InRange(arrows.Min.Y - own.Max.Y, 0, 0.3f);
        Assert.Equal(chosen.X, arrows.Centre.X, 0.01f);
        AssertNoBarsMeet(stack);
    }

    /// <summary>A garrison of this many at its posts, under the buffs of a long game, seen at the player's zooms.</summary>
    [Theory]
    [InlineData(6, 5.4f)]
    [InlineData(12, 7.5f)]
    [InlineData(24, 7.5f)]
    [InlineData(24, 5.4f)]
    [InlineData(24, 3.5f)]
    [InlineData(40, 7.5f)]
    public void ACrowdedGarrisonsBuffIconsNeverPrintOverEachOtherOrItsBarsAndEveryBuffStaysInSight(int size, float zoom)
    {
        var crowd = SpedUpCrowd(size);
        GameMgr._ScreenScroll.CameraSizeUpdate(zoom);
        Run.Step(2);

        // Each soldier's icons show as one row over it, or the crowd's summary shows them all.
        var rows = crowd.Where(soldier => !soldier.m_Buff.Folded && soldier.m_Buff.Dic_BuffSlot.Count > 0)
            .Select(soldier => soldier.m_Buff.IconsBox()!.Value).ToList();
        var summaries = LiveSummaries();
        Rect[] bars = [.. crowd.SelectMany(BarBoxes)];
        Rect[] taken = [.. rows, .. summaries.Select(summary => summary.Room)];
        var clashes = from one in taken.Index()
                      from other in taken.Concat(bars).Index()
                      where one.Index != other.Index && one.Item.Overlaps(other.Item)
                      select $"{one.Item} and {other.Item}";
        Assert.Empty(clashes);
        Assert.All(crowd, soldier => Assert.All(soldier.m_Buff.Dic_BuffSlot.Values, kind => Assert.Equal(!soldier.m_Buff.Folded, kind.m_Slot.Visible)));
        var folded = crowd.Where(soldier => soldier.m_Buff.Folded).SelectMany(soldier => soldier.m_Buff.Dic_BuffSlot.Keys)
            .GroupBy(kind => kind).Select(kinds => (kinds.Key, kinds.Count())).OrderBy(kind => kind.Key);
        var summed = summaries.SelectMany(summary => summary.Shown).GroupBy(kind => kind.Kind)
            .Select(kinds => (kinds.Key, kinds.Sum(kind => kind.Count))).OrderBy(kind => kind.Key);
        Assert.Equal(folded, summed);
        // A crowd this thick has no room for every soldier's own row.
        if (size >= 12)
            Assert.NotEmpty(summaries);

        // Far out, an icon is as large on screen as at the usual zoom.
        var icon = crowd[0].m_Buff.Dic_BuffSlot.Values.First().m_Slot;
        var pixels = BuffSlot.PictureSize * Vector2.TransformNormal(Vector2.UnitY, icon.ToWorld).Length() * Camera.ScreenSize.Y / (2 * zoom);
        Assert.True(pixels >= 21.9f, $"the icons are {pixels:0.0} pixels high");
    }

    /// <summary>
    /// Enemies heaped at a wall, burning and some slowed, with a garrison of this many before them or none: an ordinary
    /// enemy has no bar, so its icons alone are its row.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 5.4f)]
    [InlineData(10, 0, 5.4f)]
    [InlineData(10, 0, 7.5f)]
    [InlineData(10, 6, 3.5f)]
    [InlineData(20, 12, 7.5f)]
    public void TheIconsOfAHeapOfEnemiesNeverPrintOverEachOtherAndTheirSummaryIsTheirOwn(int heap, int garrison, float zoom)
    {
        var soldiers = Enumerable.Range(0, garrison).Select(i => Post(i % 2 == 0 ? CardNo.SwordM2 : CardNo.BowM2)).ToList();
        var foes = Enumerable.Range(0, heap).Select(i => Run.Spawn(UnitKind.Enemy1, Wall.X + 1 + 0.1f * i)).ToList();
        Run.StepSeconds(3);
        WallShots.SetAlight(foes, soldiers);
        CrowdAtWall(soldiers, zoom);

        // Soldiers' blows, not their icons, decide how many foes are left.
        foes.RemoveAll(foe => !foe.IsAlive);
        GameUnit[] units = [.. soldiers, .. foes];
        Assert.All(foes, foe => Assert.Null(foe.BarsAtRest(withIcons: false)));
        var rows = units.Where(unit => !unit.m_Buff.Folded).Select(unit => unit.m_Buff.IconsBox()!.Value);
        var summaries = LiveSummaries();
        Rect[] taken = [.. rows, .. summaries.Select(summary => summary.Room)];
        Rect[] bars = [.. soldiers.SelectMany(BarBoxes)];
        var clashes = from one in taken.Index()
                      from other in taken.Concat(bars).Index()
                      where one.Index != other.Index && one.Item.Overlaps(other.Item)
                      select $"{one.Item} and {other.Item}";
        Assert.Empty(clashes);
        Assert.All(units, unit => Assert.All(unit.m_Buff.Dic_BuffSlot.Values, kind => Assert.Equal(!unit.m_Buff.Folded, kind.m_Slot.Visible)));
        // Every folded icon is counted once, and the foes' fires apart from the garrison's drills.
        var folded = units.Where(unit => unit.m_Buff.Folded).SelectMany(unit => unit.m_Buff.Dic_BuffSlot.Keys).GroupBy(kind => kind)
            .Select(kinds => (kinds.Key, kinds.Count())).OrderBy(kind => kind.Key);
        var summed = summaries.SelectMany(summary => summary.Shown).GroupBy(kind => kind.Kind)
            .Select(kinds => (kinds.Key, kinds.Sum(kind => kind.Count))).OrderBy(kind => kind.Key);
        Assert.Equal(folded, summed);
        Assert.DoesNotContain(summaries, summary => summary.Shown.Any(kind => kind.Kind == BuffIdx.AtkUp) && summary.Shown.Any(kind => kind.Kind == BuffIdx.Fire));
        if (foes.Count >= 10)
            Assert.Contains(summaries, summary => summary.Shown.Contains((BuffIdx.Fire, foes.Count)));
    }

    /// <summary>
    /// A card's gain for the whole garrison at once, a lesson from the fight, a few running totals of blows that grow
    /// and a bounty at the wall, over a garrison of this many under mixed buffs, at one of the player's zooms; the
    /// crowd then takes a buff that widens its summary, and walks a little.
    /// </summary>
    [Theory]
    [InlineData(6, 5.4f)]
    [InlineData(6, 7.5f)]
    [InlineData(12, 3.5f)]
    [InlineData(24, 5.4f)]
    [InlineData(24, 7.5f)]
    [InlineData(40, 7.5f)]
    public void TheNumbersOfOneMomentOverACrowdedGarrisonNeverPrintOverEachOtherOrItsSummaryAndStayInSight(int size, float zoom)
    {
        var crowd = CrowdAtWall(PostedCrowd(size), zoom);

        foreach (var soldier in crowd)
        {
            soldier.ShowMaxHPGain(5);
            soldier.m_UnitPlusExp.ActiveExp(1);
        }
        GameMgr._GoldUI.SetGoldValue(12, Wall.Position, GoldType.Enemy);
        var seen = new List<string>();
        var gains = 0;
        for (var frame = 0; frame < 24; frame++)
        {
            foreach (var soldier in crowd.Where((_, i) => i % 5 == 0))
                soldier.m_UnitDmg.ActiveDmg(frame + 1);
            if (frame == 6)
                crowd.ForEach(soldier => soldier.m_Buff.BuffSet(BuffIdx.SpdUp, 0.1f, 60));
            if (frame == 12)
                crowd.Where((_, i) => i % 2 == 0).ToList().ForEach(soldier => soldier.X += 0.3f);
            Run.Step();
            var shown = Run.Scene.Root.Descendants().OfType<IFloatingText>().Where(text => text.IsShowing).ToList();
            gains = Math.Max(gains, shown.Count(text => text is UnitDmg { Text: "+5 HP" }));
            var view = Run.Scene.Camera.View;
            seen.AddRange(from one in shown.Index()
                          from other in shown.Index()
                          where one.Index < other.Index && one.Item.Room.Overlaps(other.Item.Room)
                          select $"frame {frame}: {Named(one.Item)} and {Named(other.Item)}");
            seen.AddRange(from text in shown
                          let room = text.Room
                          where room.Min.X < view.Min.X || room.Max.X > view.Max.X || room.Min.Y < view.Min.Y || room.Max.Y > view.Max.Y
                          select $"frame {frame}: {Named(text)} out of sight");
        }
        Assert.Empty(seen.Take(5));
        // A small garrison shows each soldier's gain; a greater one shows the same words a few times.
        Assert.InRange(gains, Math.Min(size, 6), size);
    }

    /// <summary>
    /// Blows on a garrison and a bounty at its wall while the wall's panel shows its counts and its bar, whether the
    /// panel was open before the numbers came or opened over them: "3 1 1" must not read "3 [6] 1".
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNumbersOverAGarrisonKeepOffItsWallsOpenPanel(bool panelFirst)
    {
        var crowd = PostedCrowd(6);
        GameMgr._ScreenScroll.CameraMoveBy(new(Wall.X, Run.Scene.Camera.Y), 0.05f);
        Run.Step(2);
        if (panelFirst)
            OpenPanel();

        var seen = new List<string>();
        for (var frame = 0; frame < 24; frame++)
        {
            foreach (var soldier in crowd)
                soldier.m_UnitDmg.ActiveDmg(frame + 1);
            if (frame == 2)
                GameMgr._GoldUI.SetGoldValue(12, Wall.Position, GoldType.Enemy);
            if (frame == 8 && !panelFirst)
                OpenPanel();
            Run.Step();
            if (Wall.m_WallUI.ShownBox is not { } panel)
                continue;
            seen.AddRange(from text in Run.Scene.Root.Descendants().OfType<IFloatingText>()
                          where text.IsShowing && text.Room.Overlaps(panel)
                          select $"frame {frame}: {Named(text)} over the panel at {panel.Min}");
        }
        Assert.Empty(seen.Take(5));

        void OpenPanel()
        {
            Wall.m_WallUI.OnCheck();
            Wall.m_WallUI.HP_OnCheck();
        }
    }

    /// <summary>The buffs summed over a crowded garrison keep off its wall's open panel, as its numbers do.</summary>
    [Theory]
    [InlineData(12, 3.5f)]
    [InlineData(24, 5.4f)]
    [InlineData(40, 7.5f)]
    public void ACrowdsSummaryKeepsOffItsWallsOpenPanel(int size, float zoom)
    {
        var crowd = CrowdAtWall(SpedUpCrowd(size), zoom, panelOpen: true);

        var panel = Wall.m_WallUI.ShownBox!.Value;
        var summaries = LiveSummaries();
        Assert.NotEmpty(summaries);
        Assert.All(summaries, summary => Assert.False(summary.Room.Overlaps(panel), $"{summary.Room} over the panel at {panel}"));
    }

    /// <summary>
    /// A wall's open panel stands over the bars of its garrison, the hourglasses of hired soldiers and the buff icons
    /// among them, rather than hide them under its arrows and gauge, whatever the crowd. At the nearest zoom the HUD's
    /// bar leaves it no room over four rows of bars and icons, nor at the usual zoom, where the panel is grown to keep
    /// its counts readable, over the icons of a crowd of 24; it rises as far as it may, and the hourglasses still show.
    /// </summary>
    [Theory]
    [InlineData(6, 3.5f, false)]
    [InlineData(6, 5.4f, true)]
    [InlineData(6, 7.5f, true)]
    [InlineData(24, 5.4f, false)]
    [InlineData(24, 7.5f, true)]
    public void AWallsOpenPanelStandsOverItsGarrisonsBars(int size, float zoom, bool everything)
    {
        var crowd = CrowdAtWall(PostedCrowd(size), zoom, panelOpen: true);
        Run.Step(2);

        var panel = Wall.m_WallUI.ShownBox!.Value;
        Assert.Contains(crowd, soldier => soldier.m_UnitTimer is { IsLive: true });
        var covered = from soldier in crowd
                      from bar in everything
                          ? BarBoxes(soldier).Concat(soldier.m_Buff.Folded ? [] : [soldier.m_Buff.IconsBox() ?? default])
                          : soldier.m_UnitTimer is { IsLive: true, Mark: { } mark } ? [Clearance.Box(mark)] : []
                      where bar.Width > 0 && bar.Overlaps(panel)
                      select $"{soldier.m_Index} from {bar.Min} to {bar.Max}";
        Assert.True(!covered.Any(), $"under the panel from {panel.Min} to {panel.Max}: {string.Join(", ", covered)}");
    }

    /// <summary>
    /// A crowded garrison that the view leaves at its side, under a full list of notices: its summary steps aside of
    /// them rather than lie under them, wherever the view stands.
    /// </summary>
    [Theory]
    [InlineData(5.4f)]
    [InlineData(3.5f)]
    public void ACrowdsSummaryStepsAsideOfTheNotices(float zoom)
    {
        var crowd = PostedCrowd(24);
        GameMgr._ScreenScroll.CameraSizeUpdate(zoom);
        var under = new List<string>();
        for (var offset = 0f; offset < 12; offset += 0.5f)
        {
            for (var wave = 1; wave <= 6; wave++)
                GameMgr._AlarmMgr.MakeWaveAlarm(wave);
            GameMgr._ScreenScroll.CameraMoveBy(new(Wall.X + offset, Run.Scene.Camera.Y), 0.02f);
            Run.StepSeconds(0.5f);
            var notices = GameMgr._AlarmMgr.List_LineAlarm.Select(notice => notice.Img_Frame.Bounds.Transformed(notice.Img_Frame.ToWorld)).ToList();
            under.AddRange(from summary in Run.Scene.Root.Descendants().OfType<BuffSummary>()
                           where summary.IsLive && notices.Exists(notice => notice.Overlaps(summary.Room))
                           select $"{offset} right of the wall: {summary.Room}");
        }
        Assert.True(Run.Shows<BuffSummary>());
        Assert.True(under.Count == 0, under.FirstOrDefault());
    }

    /// <summary>The end of a run frames the city: its soldiers, but none of the bars, icons and panels of the play.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndingFramesTheCityWithoutTheBarsIconsAndPanelsOverIt(bool win)
    {
        var crowd = PostedCrowd(12);
        Wall.m_WallUI.OnCheck();
        Wall.m_WallUI.HP_OnCheck();
        Run.Step(2);
        Assert.True(Run.Shows<UnitHP>() && Run.Shows<BuffSlot>() && Run.Shows<WallUI>());

        if (win)
            GameMgr._EventMgr.m_GOevent.GameWinSet();
        else
            GameMgr._EventMgr.GameOver();
        Run.StepSeconds(4);
        Assert.True(GameMgr._EventMgr.m_GOevent.IsFraming);
        Assert.Contains(crowd, soldier => Run.Shows<Figure>(figure => figure == soldier.m_SkelAni));
        Assert.Empty(Run.All<Visual>(visual => visual is UnitHP or BuffSlot or BuffSummary or WallUI));
        Assert.DoesNotContain(crowd, soldier => Stacking.IsShownAt(soldier.m_UnitHP!, soldier.m_UnitHP!.XY));
    }

    static string Named(IFloatingText text) => $"{(text as UnitDmg)?.Text ?? text.GetType().Name} at {text.Room.Min}";

    [Fact]
    public void ACrowdThatThinsOutShowsEachSoldiersOwnIconsAgainAndALoneSoldierNeverFolds()
    {
        var crowd = Enumerable.Range(0, 24).Select(i => Post(i % 2 == 0 ? CardNo.SwordM2 : CardNo.BowM2)).ToList();
        Run.StepSeconds(4);
        foreach (var soldier in crowd)
        {
            soldier.m_Buff.BuffSet(BuffIdx.AtkUp, 2, 60);
            soldier.m_Buff.BuffSet(BuffIdx.Shield, 1, NewBuff.Permanent);
        }
        Run.Step(2);
        Assert.All(crowd, soldier => Assert.True(soldier.m_Buff.Folded));
        // A fight's lesson for all of them at once: their numbers keep clear of the crowd's summary.
        foreach (var soldier in crowd)
            soldier.ExpUpdate(2);
        Run.StepSeconds(0.3f);
        var summaries = Run.Scene.Root.Descendants().OfType<BuffSummary>().Where(summary => summary.IsLive).Select(summary => summary.Room).ToList();
        Assert.All(crowd.Where(soldier => soldier.m_UnitPlusExp.IsShowing),
            soldier => Assert.DoesNotContain(summaries, room => room.Overlaps(soldier.m_UnitPlusExp.Room)));

        foreach (var soldier in crowd.Skip(1))
        {
            soldier.m_Buff.AllBuffOff();
            soldier.SetHP(-soldier.m_HP);
        }
        // The one left keeps its icons folded a moment, in case the crowd comes together again, but alone it has room.
        Run.StepSeconds(3);
        var lone = crowd[0];
        Assert.False(lone.m_Buff.Folded);
        Assert.All(lone.m_Buff.Dic_BuffSlot.Values, kind => Assert.True(kind.m_Slot.Visible));
        Assert.DoesNotContain(Run.Scene.Root.Descendants().OfType<BuffSummary>(), summary => summary.IsLive);
    }

    static void AssertNoBarsMeet(GameUnit[] units)
    {
        var boxes = units.Select(unit => (unit, Box: Box(unit))).ToList();
        var clashes = from one in boxes
                      from other in boxes
                      where one.unit != other.unit && one.Box.Overlaps(other.Box)
                      select $"{one.unit.m_Index} at {one.unit.X:0.00} and {other.unit.m_Index} at {other.unit.X:0.00}";
        Assert.Empty(clashes);
    }

    /// <summary>The bars drawn over a unit; none while they are put away into a crowd's one bar, which stands for them.</summary>
    static IEnumerable<Rect> BarBoxes(GameUnit unit) =>
        new OverheadBar?[] { unit.m_UnitHP, unit.m_UnitExp, unit.m_UnitTimer }.OfType<OverheadBar>().Where(bar => bar.IsLive && bar.Visible)
            .Select(Drawn).Concat(unit.SharedBar is { IsLive: true, Room: var shared } ? [shared] : []);

    /// <summary>Where a bar stands now, with what is drawn beside it.</summary>
    static Rect Drawn(OverheadBar bar) =>
        bar is UnitHP { Mark: { } mark } && mark.Bounds.Transformed(mark.ToWorld) is var beside
            ? new(Vector2.Min(bar.Box.Min, beside.Min), Vector2.Max(bar.Box.Max, beside.Max))
            : bar.Box;

    static Rect Box(GameUnit unit)
    {
        // Where each bar stands now: its box at rest, moved up to the bar.
        var bars = new OverheadBar?[] { unit.m_UnitHP, unit.m_UnitExp, unit.m_UnitTimer, (unit as Enemy)?.m_EnemyHP }.OfType<OverheadBar>().Where(bar => bar.IsLive)
            .Select(Drawn)
            .Concat(unit.m_Buff.Dic_BuffSlot.Values.Select(kind => kind.m_Slot.Box)).ToList();
        return new(bars.Select(bar => bar.Min).Aggregate(Vector2.Min), bars.Select(bar => bar.Max).Aggregate(Vector2.Max));
    }

    [Fact]
    public void AnOutlineLiftsTheUnitAndGivesBackItsOwnDepth()
    {
        var soldier = Post(CardNo.SwordM2);
        var z = soldier.Z;
        soldier.OutLineSet(true);
        soldier.OutLineSet(true);
        Assert.Equal((-2f, true), (soldier.Z, soldier.m_Outline));
        soldier.OutLineSet(false);
        Assert.Equal((z, false), (soldier.Z, soldier.m_Outline));
    }

    /// <summary>
    /// The screen's own arrows stand over the map at its edges. A wall's open panel there, and a selected soldier's
    /// arrows, keep out from under them at every zoom, whole on the screen.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AWallsPanelAndASoldiersArrowsKeepClearOfTheScreensEdgeArrows(int zoom)
    {
        var soldier = Post(CardNo.SwordM2);
        var scroll = GameMgr._ScreenScroll;
        scroll.CameraSizeUpdate(ScreenScroll.SizeOf(zoom));
        scroll.m_Campos.X = soldier.X + 0.2f - scroll.CamWidth;
        scroll.CameraUpdate();
        soldier.MoveUI_On();
        Wall.m_WallUI.OnCheck();
        Wall.m_WallUI.HP_OnCheck();
        Run.Step();

        var view = Run.Scene.Camera.View;
        Assert.InRange(soldier.X, view.Max.X - 0.5f, view.Max.X);
        var edge = GameMgr._MoveArrow.Obj_RightArrow;
        var edgeBox = edge.Bounds.Transformed(edge.ToWorld);
        var ui = Wall.m_WallUI;
        Widget[] controls = [soldier.m_MoveUI!.m_MoveLeft, soldier.m_MoveUI.m_MoveRight, ui.Obj_LeftDir, ui.Obj_RightDir, ui.Obj_Flag];
        Assert.All(controls.Where(control => control.IsLive), control =>
        {
            var box = control.Bounds.Transformed(control.ToWorld);
            Assert.False(box.Overlaps(edgeBox), $"{control.Name} at {box} lies under the edge arrow at {edgeBox}");
            Assert.InRange(box.Max.X, view.Min.X, view.Max.X);
        });
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.2f)]
    public void ASelectedSoldiersArrowsRiseOverItsWallsOpenPanelAndComeBackAfter(float fromWall)
    {
        var soldier = Post(CardNo.SwordM2);
        soldier.X = Wall.X + fromWall;
        soldier.MoveUI_On();
        Run.Step();
        var rest = soldier.m_MoveUI!.Y;

        Wall.m_WallUI.OnCheck();
        Wall.m_WallUI.HP_OnCheck();
        Run.Step();
        var panel = Wall.m_WallUI.ShownBox!.Value;
        Assert.All(new Widget[] { soldier.m_MoveUI.m_MoveLeft, soldier.m_MoveUI.m_MoveRight }, arrow =>
            Assert.False(panel.Overlaps(arrow.Bounds.Transformed(arrow.ToWorld))));

        Wall.m_WallUI.UI_Active(false);
        Run.Step();
        Assert.Equal(rest, soldier.m_MoveUI.Y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMoveArrowLitUnderThePointerIsPlainAgainWhenTheArrowsAreShownOrHidden(bool shown)
    {
        var soldier = Post(CardNo.SwordM2);
        soldier.MoveUI_On();
        GameMgr._ScreenScroll.CameraMoveBy(new(soldier.X, Run.Scene.Camera.Y), 0.1f);
        Run.Step(5);
        var arrows = soldier.m_MoveUI!;
        Run.MoveTo(arrows.m_MoveRight);
        Assert.Equal(Collector.Mat_Highlight, arrows.m_MoveRight.Look);

        arrows.SetActive(shown);
        Assert.Equal((shown, Collector.Mat_SprDefault), (arrows.Active, arrows.m_MoveRight.Look));
    }

    [Fact]
    public void ASelectionShowsTheArrowsForThreeAndAHalfSeconds()
    {
        var (soldier, comrade) = (Post(CardNo.SwordM2), Post(CardNo.SwordM2));
        soldier.MoveUI_On();
        comrade.Crowd_On();
        Assert.Equal((true, true, false), (soldier.m_MoveUI!.Active, comrade.m_Outline, comrade.m_MoveUI!.Active));
        Assert.Equal(3.5f, Run.StepUntil(() => !soldier.m_MoveUI.Active), 0.05f);
        Assert.False(comrade.m_Outline);

        // One selected and then taken into a group a moment later puts its arrows away with the group's outline.
        soldier.MoveUI_On();
        Run.StepSeconds(1);
        soldier.Crowd_On();
        Assert.Equal(3.5f, Run.StepUntil(() => !soldier.m_Outline), 0.05f);
        Assert.False(soldier.m_MoveUI.Active);
    }

    [Fact]
    public void AFieldHastensOursWhileTheyAreInItOnceAtATime()
    {
        var soldier = Post(CardNo.SwordM2);
        var field = PoolMgr.Pool<SpeedArea>().GetNextObj();
        field.ActiveVine(10, 50, new(soldier.X, Defines.GroundLine));
        var foe = FoeBefore(soldier);
        Run.Step(2);
        Assert.Equal(0.5f, soldier.m_Buff.GetValue(BuffIdx.SpdUp));
        Assert.False(foe.m_Buff.BufCheck(BuffIdx.SpdUp));

        var x = soldier.X;
        soldier.X = x + 30;
        Run.Step(2);
        Assert.False(soldier.m_Buff.BufCheck(BuffIdx.SpdUp));
        soldier.X = x;
        Run.Step(2);
        Assert.Single(soldier.m_Buff.Stacks, stack => stack.Index == BuffIdx.SpdUp);

        Run.StepSeconds(10);
        Assert.Equal((false, 0f), (soldier.m_Buff.BufCheck(BuffIdx.SpdUp), soldier.m_Buff.GetValue(BuffIdx.SpdUp)));
        // The stacks that it took back do not run out a second time.
        Run.StepSeconds(12);
        Assert.Equal(0f, soldier.m_Buff.GetValue(BuffIdx.SpdUp));
    }

    [Fact]
    public void AnArrowMarchesTheSoldierAndTheOutlinedOfItsKindToTheNextWall()
    {
        var next = RunDriver.AddWall();
        var (picked, chosen, left, other) =
            (Post(CardNo.SwordM2), Post(CardNo.SwordM2), Post(CardNo.SwordM2), Post(CardNo.MaceM));
        chosen.Crowd_On();
        other.Crowd_On();
        picked.MoveUI_On();
        GameMgr._ScreenScroll.CameraMoveBy(new(picked.X, Run.Scene.Camera.Y), 0.1f);
        Run.Step(5);
        Run.Click(picked.m_MoveUI!.m_MoveRight);

        Assert.Equal([next, next, Wall, Wall], ((GameUnit[])[picked, chosen, left, other]).Select(unit => unit.m_Wall));
        Assert.DoesNotContain(true, ((GameUnit[])[picked, chosen, left]).Select(unit => unit.m_Outline));
        Assert.True(other.m_Outline);
    }

    /// <summary>
    /// A garrison of 24 and a pack of elites at its wall, at the widest zoom and the usual one: no ladder of bars climbs
    /// over them. Each side's bars stand as one, which tells how many it stands for and their health together, and
    /// moves as they are struck; the bars of a soldier who leaves the crowd come back over him.
    /// </summary>
    [Theory]
    [InlineData(7.5f)]
    [InlineData(5.4f)]
    public void ACrowdedGarrisonAndItsFoesShowEachSidesBarsAsOneOverThemInsteadOfALadder(float zoom)
    {
        var crowd = PostedCrowd(24);
        var foes = Enumerable.Range(0, 6).Select(i => Run.Spawn(UnitKind.LizardGeneral, Wall.X + 0.6f + (0.25f * i))).ToList();
        Run.Step();
        foreach (var (i, foe) in foes.Index())
            foe.X = Wall.X + 0.6f + (0.25f * i);
        CrowdAtWall(crowd, zoom);

        var bars = Run.Scene.Root.Descendants().OfType<CrowdBar>().Where(bar => bar.IsLive).ToList();
        Assert.Equal(2, bars.Count);
        var ours = Assert.Single(bars, bar => crowd.Any(soldier => soldier.SharedBar == bar));
        var theirs = Assert.Single(bars, bar => foes.Any(foe => foe.SharedBar == bar));
        var sharing = crowd.Where(soldier => soldier.SharedBar == ours).ToList();
        Assert.Equal(sharing.Count, ours.Count);
        Assert.True(sharing.Count >= 20, $"only {sharing.Count} of 24 share the bar");
        Assert.Equal(foes.Count, theirs.Count);
        // What shows over the heads is the summary of buffs and the two bars, not rows of bars.
        var shownBars = crowd.Concat<GameUnit>(foes).SelectMany(unit => new OverheadBar?[] { unit.m_UnitHP, unit.m_UnitExp, unit.m_UnitTimer, (unit as Enemy)?.m_EnemyHP })
            .OfType<OverheadBar>().Where(bar => bar.IsLive && bar.Visible).Select(bar => bar.Box).ToList();
        var heads = crowd.Max(soldier => soldier.HeadY);
        var reach = shownBars.Select(bar => bar.Max.Y).DefaultIfEmpty(heads).Max();
        Assert.True(reach < heads + 1, $"bars reach {reach} over heads at {heads}");
        Assert.False(ours.Room.Overlaps(theirs.Room));

        var (before, struck) = (ours.Fraction, sharing[0]);
        struck.SetHP(-struck.m_HP / 2);
        Run.Step();
        Assert.True(ours.Fraction < before, $"the bar stays at {ours.Fraction} after a blow");
        Assert.Equal(sharing.Sum(soldier => (float)soldier.m_HP) / sharing.Sum(soldier => (float)soldier.m_MaxHP), ours.Fraction, 0.001f);

        struck.X = Wall.X - 12;
        Run.Step(2);
        Assert.Null(struck.SharedBar);
        Assert.True(struck.m_UnitHP!.Visible);
    }

    /// <summary>With the option that shows our units' bars off, no bar of ours stands over a crowd either; the foes' does.</summary>
    [Fact]
    public void WithOurBarsTurnedOffACrowdShowsNoneOfOursAsOne()
    {
        SaveData.Profile.HPLook = false;
        GameMgr._PoolMgr.HPLookUpdate();
        var crowd = PostedCrowd(24);
        var foes = Enumerable.Range(0, 6).Select(i => Run.Spawn(UnitKind.LizardGeneral, Wall.X + 0.6f + (0.25f * i))).ToList();
        Run.Step();
        foreach (var (i, foe) in foes.Index())
            foe.X = Wall.X + 0.6f + (0.25f * i);
        CrowdAtWall(crowd, 5.4f);

        Assert.All(crowd, soldier => Assert.Null(soldier.SharedBar));
        var bar = Assert.Single(Run.Scene.Root.Descendants().OfType<CrowdBar>(), bar => bar.IsLive);
        Assert.Equal(foes.Count, bar.Count);
    }

    /// <summary>How many a crowd's one bar stands for reads as high as a wall's garrison counts, at every zoom.</summary>
    [Theory]
    [InlineData(7.5f)]
    [InlineData(5.4f)]
    [InlineData(3.5f)]
    public void TheCountOnACrowdsBarReadsAsHighAsTheGarrisonCountsAtEveryZoom(float zoom)
    {
        CrowdAtWall(PostedCrowd(24), zoom);

        var bar = Assert.Single(Run.Scene.Root.Descendants().OfType<CrowdBar>(), bar => bar.IsLive);
        var count = bar.Descendants().OfType<Label>().Single();
        var height = count.FittedSize * Vector2.TransformNormal(Vector2.UnitY, count.ToWorld).Length() * Camera.ScreenSize.Y / (2 * Run.Scene.Camera.Size);
        Assert.True(height >= WallUI.LeastCountPixels - 0.01f, $"{count.Text} is {height:0.0} pixels high of {Camera.ScreenSize.Y} at zoom {zoom}");
        // The rows and summaries laid over the bar keep clear of the count as it is drawn.
        var drawn = count.Bounds.Transformed(count.ToWorld);
        Assert.True(bar.Room.Contains(drawn.Min) && bar.Room.Contains(drawn.Max), $"the count {drawn} is outside the bar's room {bar.Room}");
    }

    /// <summary>
    /// A crowded wall at the left of the view, under a column of notices: the crowd's one bar steps aside of them, as
    /// its summary does, rather than lie under one with only its count showing.
    /// </summary>
    [Theory]
    [InlineData(7.5f)]
    [InlineData(5.4f)]
    public void ACrowdsBarUnderTheNoticesStepsAsideOfThem(float zoom)
    {
        var crowd = PostedCrowd(24);
        for (var wave = 1; wave <= 6; wave++)
            GameMgr._AlarmMgr.MakeWaveAlarm(wave);
        CrowdAtWall(crowd, zoom);
        var camera = Run.Scene.Camera;
        // The wall stands under the notices, its crowd reaching past their right end.
        GameMgr._ScreenScroll.CameraMoveBy(new(Wall.X + (camera.View.Width * 0.3f), camera.Y), 0);
        Run.StepSeconds(1);

        var bar = Assert.Single(Run.Scene.Root.Descendants().OfType<CrowdBar>(), bar => bar.IsLive);
        var hud = camera.Screen.Children.OfType<ScreenCanvas>()
            .Where(canvas => canvas is { Visible: true, IsLive: true, SortOrder: >= SortLayer.Hud and <= SortLayer.Cards })
            .SelectMany(canvas => canvas.Descendants()).OfType<Widget>()
            .Where(part => part is { IsLive: true, Visible: true, Bounds.Width: > 0 } and not EdgeWarning && part.Closest<Card>() is null)
            .Select(part => (Part: $"{part.Parent?.GetType().Name}/{part.GetType().Name}", Box: Clearance.Box(part))).ToList();
        Assert.Contains(hud, part => part.Part.Contains("Alarm"));
        Assert.True(camera.View.Contains(bar.Room.Min) && camera.View.Contains(bar.Room.Max), $"the bar {bar.Room} is out of view");
        Assert.True(!hud.Any(part => part.Box.Overlaps(bar.Room)), $"bar {bar.Room.Min.X - camera.View.Min.X:0.00}..{bar.Room.Max.X - camera.View.Min.X:0.00} crowd {crowd.Min(s => s.X) - camera.View.Min.X:0.00}..{crowd.Max(s => s.X) - camera.View.Min.X:0.00} hud {string.Join(", ", hud.Where(part => part.Box.Overlaps(bar.Room)).Select(part => $"{part.Part} {part.Box.Min.X - camera.View.Min.X:0.00}..{part.Box.Max.X - camera.View.Min.X:0.00}"))}");
        // Still over its crowd, not over whoever stands beyond the notices.
        var middle = (bar.Room.Min.X + bar.Room.Max.X) / 2;
        Assert.InRange(middle, crowd.Min(soldier => soldier.X) - 0.5f, crowd.Max(soldier => soldier.X) + 0.5f);
    }

    /// <summary>A garrison of this many of the General's soldiers at their posts, under the buffs of a long game.</summary>
    /// <summary>Brings the view over the wall at this zoom, its panel open if asked, and lets the crowd settle there.</summary>
    List<Soldier> CrowdAtWall(List<Soldier> crowd, float zoom, bool panelOpen = false)
    {
        GameMgr._ScreenScroll.CameraMoveBy(new(Wall.X, Run.Scene.Camera.Y), 0.05f);
        GameMgr._ScreenScroll.CameraSizeUpdate(zoom);
        if (panelOpen)
        {
            Wall.m_WallUI.OnCheck();
            Wall.m_WallUI.HP_OnCheck();
        }
        Run.Step(2);
        return crowd;
    }

    /// <summary>A <see cref="PostedCrowd"/> that a speed buff has reached too.</summary>
    List<Soldier> SpedUpCrowd(int size)
    {
        var crowd = PostedCrowd(size);
        crowd.ForEach(soldier => soldier.m_Buff.BuffSet(BuffIdx.SpdUp, 0.1f, 60));
        return crowd;
    }

    List<BuffSummary> LiveSummaries() =>
        [.. Run.Scene.Root.Descendants().OfType<BuffSummary>().Where(summary => summary.IsLive)];

    List<Soldier> PostedCrowd(int size)
    {
        // A hired soldier's time bar has its hourglass beside it, which the rows keep clear of as they keep clear of the bars.
        int[] cards = [CardNo.MilitiaShield, CardNo.SwordM2, CardNo.HiredM, CardNo.MaceM, CardNo.BowM2, CardNo.LongBowM, CardNo.MilitiaMace];
        var crowd = Enumerable.Range(0, size).Select(i => Post(cards[i % cards.Length])).ToList();
        Run.StepSeconds(4);
        WallShots.GiveMixedBuffs(crowd);
        return crowd;
    }
}
