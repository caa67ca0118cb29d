using System.Reflection;
using Vellmoor.Players;

namespace Vellmoor.Tests;

/// <summary>What a scripted player may know of the game: the screen as drawn, read through a sight, and nothing else.</summary>
public sealed class SightTests
{
    [Fact]
    public void ThePlayersKnowNothingOfTheGameButTheSight()
    {
        // The players' project references no project of the game, so that a read past the sight does not build; and
        // nothing of the game may reach it some other way.
        var players = typeof(Player).Assembly;
        var referenced = players.GetReferencedAssemblies().Select(name => name.Name!).ToList();

        Assert.DoesNotContain(referenced, name => name.StartsWith("Vellmoor", StringComparison.Ordinal));
        Assert.All(referenced, name => Assert.True(name.StartsWith("System", StringComparison.Ordinal) || name is "netstandard" or "mscorlib", name));
        Assert.DoesNotContain("ProjectReference", File.ReadAllText(Path.Combine(ContentStore.FindRoot(), "..", "tools", "Vellmoor.Players", "Vellmoor.Players.csproj")));
        // A player written beside the commands would have the whole game to read: every player lives in the players' project.
        Assert.DoesNotContain(typeof(Seat).Assembly.GetTypes(), type => type.IsAssignableTo(typeof(Player)));
        // Nor in a project of its own, which could read the game by reflection: only the players' project and the two
        // that it trusts can make a player.
        var makers = typeof(Player).GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        Assert.All(makers, maker => Assert.True(maker.IsAssembly || maker.IsFamilyAndAssembly, maker.Attributes.ToString()));
        Assert.Equal(["Vellmoor.Playtest", "Vellmoor.Tests"],
            players.GetCustomAttributes<System.Runtime.CompilerServices.InternalsVisibleToAttribute>().Select(trusted => trusted.AssemblyName).Order());
    }

    [Fact]
    public void ThePlayersUseNothingThatReachesPastTheSight()
    {
        // The game runs in the players' process, so a player could still find it by reflection, by an accessor that
        // names its fields, or by reading the files that it saves, though no project of it is referenced. All that the
        // players' code names is read from their assembly's metadata, and only what cannot reach beyond what it is given
        // is let through.
        var refused = PlayerReferences.PastTheSight(typeof(Player).Assembly.Location);
        Assert.True(refused.Count == 0, string.Join("\n", refused));
    }

    [Theory]
    [InlineData("System.Reflection", "Assembly", "GetTypes", true)]
    [InlineData("System", "Type", "GetProperty", true)]
    [InlineData("System", "AppDomain", "get_CurrentDomain", true)]
    [InlineData("System.IO", "File", "ReadAllText", true)]
    [InlineData("System.Runtime.CompilerServices", "UnsafeAccessorAttribute", ".ctor", true)]
    [InlineData("System.Runtime.CompilerServices", "Unsafe", "As", true)]
    [InlineData("System.Text.Json", "JsonSerializer", "Serialize", true)]
    [InlineData("System.Diagnostics", "Process", "Start", true)]
    [InlineData("System.Security", "UnverifiableCodeAttribute", ".ctor", true)]
    [InlineData("System", "Delegate", "CreateDelegate", true)]
    [InlineData("System", "Delegate", "get_Target", true)]
    [InlineData("System", "Delegate", "Combine", false)]
    [InlineData("System", "DateTime", "get_UtcNow", true)]
    [InlineData("System", "DateTimeOffset", "get_Now", true)]
    [InlineData("System", "TimeProvider", "get_System", true)]
    [InlineData("System", "Guid", "CreateVersion7", true)]
    [InlineData("System.Linq", "Enumerable", "Where", false)]
    [InlineData("System", "Math", "Abs", false)]
    [InlineData("System", "Type", "GetTypeFromHandle", false)]
    [InlineData("System.Reflection", "AssemblyCompanyAttribute", ".ctor", false)]
    [InlineData("System.Runtime.CompilerServices", "DefaultInterpolatedStringHandler", "AppendLiteral", false)]
    [InlineData("System.Text.RegularExpressions", "Regex", "Matches", false)]
    public void AReadPastTheSightIsCaughtAndWhatThePlayersNeedIsLetThrough(string space, string type, string member, bool isRefused) =>
        Assert.Equal(isRefused, PlayerReferences.Refuse(space, type, member).Any());

    [Theory]
    [InlineData("System.Text.RegularExpressions", "Regex", "set_CacheSize", true)]
    [InlineData("System", "String", "Intern", true)]
    [InlineData("System", "String", "IsInterned", true)]
    [InlineData("System.Text", "Encoding", "RegisterProvider", true)]
    [InlineData("System", "Console", "get_KeyAvailable", true)]
    [InlineData("System", "Console", "set_Title", true)]
    [InlineData("System.Text.RegularExpressions", "Regex", "get_CacheSize", false)]
    [InlineData("System", "String", "Concat", false)]
    [InlineData("System.Text", "Encoding", "get_UTF8", false)]
    public void WhatTheProcessKeepsForEveryRunIsRefusedToThePlayers(string space, string type, string member, bool isRefused) =>
        Assert.Equal(isRefused, PlayerReferences.Refuse(space, type, member).Any());

    [Fact]
    public void APlayerThatCatchesWhatTheGameThrowsIsCaught()
    {
        // A player holding an exception could read the game's insides from its message; a finally block is harmless.
        var catching = PlayerReferences.Catching(typeof(Catcher).Assembly.Location);

        Assert.Contains("Catcher.Catches", catching);
        Assert.Contains("Catcher.Filters", catching);
        Assert.DoesNotContain("Catcher.Tidies", catching);
        Assert.Empty(PlayerReferences.Catching(typeof(Player).Assembly.Location));
    }

    [Fact]
    public void APlayerThatCallsIntoANativeLibraryOrLaysFieldsOverOneAnotherIsCaught()
    {
        // Neither names a refused type. Through the C library a player could read the saves, the process's memory or its
        // environment; a reference laid over another of a player's own type reads the fields of the seat, and so on
        // down to the game's.
        var (here, players) = (typeof(NativeCaller).Assembly.Location, typeof(Player).Assembly.Location);

        Assert.Contains("libc", PlayerReferences.NativeLibraries(here));
        Assert.Contains(nameof(Overlay), PlayerReferences.LaidOutByHand(here));
        Assert.Empty(PlayerReferences.NativeLibraries(players));
        Assert.Empty(PlayerReferences.LaidOutByHand(players));
    }

    [Fact]
    public void NoStaticFieldOfThePlayersCanChangeToCarryWhatOneRunSawIntoAnother()
    {
        // The balance plays its runs side by side in one process: a static field that changes would carry one run's
        // sight into another's, and a run would no longer repeat. What the process itself keeps for every run is refused
        // by name, above.
        Assert.Empty(PlayerReferences.MutableStatics(typeof(Player).Assembly.GetTypes()));
        Assert.Equal([
                "Hoarder.<Last>k__BackingField", "Hoarder.Count", "Hoarder.Counter", "Hoarder.Seen", "Hoarder.Sides", "Hoarder.Weights",
                "Hoarder.Words",
            ],
            PlayerReferences.MutableStatics([typeof(Hoarder)]).Order(StringComparer.Ordinal));
    }

    /// <summary>Statics of every sort: the first four hold still, the rest can change.</summary>
    static class Hoarder
    {
        public const int Most = 3;
        public static readonly System.Numerics.Vector2 Home = new(1, 2);
        public static readonly Func<int, int> Next = count => count + 1;
        public static readonly string[] None = [];
        public static readonly string[] Words = ["left", "right"];
        public static readonly (string Pattern, Func<int, int> Value)[] Weights = [("army", count => count + 1)];
        public static int Count = 1;
        public static readonly List<string> Seen = [];
        public static readonly HashSet<bool>[] Sides = [[]];
        public static readonly Func<int> Counter = MakeCounter();

        public static string? Last { get; set; }

        static Func<int> MakeCounter()
        {
            var made = 0;
            return () => ++made;
        }
    }

    static class NativeCaller
    {
        [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "getpid")]
        internal static extern int ProcessId();
    }

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Explicit)]
    struct Overlay
    {
        [System.Runtime.InteropServices.FieldOffset(0)] public object? Any;
        [System.Runtime.InteropServices.FieldOffset(0)] public string? Text;
    }

    static class Catcher
    {
        public static string Catches(Action move)
        {
            try
            {
                move();
                return "";
            }
            catch (Exception error)
            {
                return error.Message;
            }
        }

        public static bool Filters(Action move)
        {
            try
            {
                move();
            }
            catch (Exception error) when (error.Message != "")
            {
                return true;
            }
            return false;
        }

        public static int Tidies(Action move)
        {
            var count = 0;
            try
            {
                move();
            }
            finally
            {
                count++;
            }
            return count;
        }
    }

    [Fact]
    public void TheSightShowsTheFieldOnlyInTheCamerasView()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        var (near, far) = (game.PutStrawFoe(3).Strike(), game.PutStrawFoe(40));
        game.Step(2);

        var sight = Seat.At(game).Look();

        var foe = Assert.Single(sight.Figures, figure => figure.Foe);
        Assert.Equal((near.X, true), (foe.X, foe.IsHitting));
        // Its bar shows once it is hurt.
        Assert.Null(foe.Health);
        Assert.False(foe.FacesRight);
        Assert.True(sight.View.Shows(foe.X) && !sight.View.Shows(far.X));
        Assert.Equal(game.Walls.Where(wall => sight.View.Shows(wall.X)).Select(wall => wall.X).Order(),
            sight.Structures.Where(structure => structure.Kind == StructureKind.Wall).Select(structure => structure.X).Order());
    }

    [Fact]
    public void ThePointerStopsAtTheScreensEdge()
    {
        // So nothing out of view can be clicked without scrolling to it first: here a box lying far to the left.
        using var game = new RunDriver();
        game.WaitForHand();
        GameMgr._RewardUI.LoadRewardBox(RewardBoxUI.Ordinary, new(-30, 0, 0));
        game.StepSeconds(3);
        var box = Assert.Single(GameMgr._RewardUI.List_RewardBoxUI);
        var seat = Seat.At(game);
        Assert.DoesNotContain(seat.Look().Spots, spot => spot.Kind == SpotKind.Box);

        seat.Click(game.ScreenPointOf(box.XY));
        game.Step(10);

        Assert.Equal(-View.HalfWidth, seat.Look().Pointer.X);
        Assert.False(GameMgr._RewardUI.m_RewardList.IsShown);
    }

    [Fact]
    public void ABossIsSeenWithItsBarAsFilledAndAFigureFadedOutIsNotSeen()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        var boss = game.Spawn(UnitKind.WeaselKing, 4);
        boss.SetHP(-boss.m_MaxHP / 4);
        var faded = game.PutStrawFoe(2);
        faded.m_SkelAni.Alpha = 0;
        game.Step();

        var foes = Seat.At(game).Look().Figures.Where(figure => figure.Foe).ToList();

        var seen = Assert.Single(foes);
        Assert.Equal(boss.X, seen.X);
        Assert.Equal(boss.m_EnemyHP!.Fraction, seen.Health);
        Assert.InRange(seen.Health!.Value, 0.5f, 0.9f);
    }

    [Fact]
    public void AnEffectOnTheFieldIsSeenWhileItPlaysInView()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        var (near, far) = (game.Add(new Emitter("fire") { Loops = true, At = new(2, 0) }), game.Add(new Emitter("fire") { Loops = true, At = new(40, 0) }));
        game.Step(2);

        var effects = Seat.At(game).Look().Spots.Where(spot => spot.Kind == SpotKind.Effect).ToList();

        Assert.Contains(effects, effect => (effect.Look, effect.X) == ("fire", near.X));
        Assert.True(far.IsPlaying);
        Assert.DoesNotContain(effects, effect => effect.X == far.X);
    }

    [Fact]
    public void AHeapOfChestsShowsOneWithinReachAndCostsALookHardlyMoreThanAFew()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        (int Lookups, List<Spot> Chests) Heap(int chests)
        {
            while (GameMgr._RewardUI.List_RewardBoxUI.Count < chests)
                GameMgr._RewardUI.LoadRewardBox(RewardBoxUI.Ordinary, new(1, 0, 0));
            game.StepSeconds(0.5f);
            var before = game.PointerLookups;
            var sight = Seat.At(game).Look();
            return (game.PointerLookups - before, [.. sight.Spots.Where(spot => spot.Kind == SpotKind.Box)]);
        }

        var (few, many) = (Heap(4), Heap(64));

        Assert.Equal(64, many.Chests.Count);
        Assert.Single(many.Chests, chest => chest.Reach is not null);
        // Chests on one another share the points where the pointer is tried: each is asked once for the whole heap, so
        // sixteen times the chests cost hardly more to look at.
        Assert.InRange(many.Lookups, few.Lookups, few.Lookups + few.Lookups / 2);
    }

    [Fact]
    public void TheSightReadsTheCountersTheHandAndTheAlarmsAsDrawn()
    {
        using var game = new RunDriver();
        game.SetHand(CardNo.House, CardNo.MilitiaShield);
        game.SetGold(1234);
        var alarm = GameMgr._WaveMgr.m_WaveAlarm_left;
        alarm.AlarmSet(5, elite: false, [UnitKind.Enemy1, UnitKind.Enemy1]);
        alarm.AlarmUpdate(20, 0.5f);
        game.Step();

        var sight = Seat.At(game).Look();

        Assert.Equal((GameMgr._GoldUI.Txt_Gold.PlainText, 1234), (sight.Hud.Gold, sight.Hud.GoldValue));
        Assert.Equal(GameMgr._PopUI.GetCurPopNum(), sight.Hud.FreePopulation);
        Assert.Equal(["Burrow House", "Shield Recruit"], sight.Hand.Select(card => card.Name));
        Assert.All(sight.Hand, card => Assert.Equal((Outline.Green, true), (card.Outline, card.Reach is not null)));
        Assert.Equal(game.Hand.Select(card => card.m_CurCost), sight.Hand.Select(card => card.CostValue));
        var warning = Assert.Single(sight.Alarms, alarm => alarm.Kind == AlarmKind.Wave);
        Assert.False(warning.Right);

        // What the warning lists shows only while the pointer rests on it.
        Assert.Empty(sight.Tips);
        Seat.At(game).MoveTo(warning.Reach!.Value);
        game.Step(2);
        Assert.Contains(Seat.At(game).Look().Tips, tip => tip.Contains(EnemyTable.Current.Find(UnitKind.Enemy1)!.Name + " x 2", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEdgeGaugeIsSeenOnTheSideOfTheScreenWhereItIsDrawnWhereverTheViewLooks(bool atRightWall)
    {
        // Scrolled out to a wall, the middle of the view lies far from the City Hall: each gauge still reads as on the
        // side of the screen that it is drawn on.
        using var game = new RunDriver();
        game.WaitForHand();
        foreach (var alarm in new[] { GameMgr._WaveMgr.m_WaveAlarm_left, GameMgr._WaveMgr.m_WaveAlarm_right })
        {
            alarm.AlarmSet(5, elite: false, [UnitKind.Enemy1]);
            alarm.AlarmUpdate(20, 0.5f);
        }
        GameMgr._ScreenScroll.m_Campos.X = (atRightWall ? game.RightWall : game.LeftWall).X;
        GameMgr._ScreenScroll.CameraUpdate();
        game.Step();

        var gauges = Seat.At(game).Look().Alarms.Where(alarm => alarm.Kind == AlarmKind.Wave).ToList();

        Assert.Equal([false, true], gauges.Select(gauge => gauge.Right).Order());
        Assert.All(gauges, gauge => Assert.Equal(gauge.Right, gauge.Reach!.Value.X > 0));
    }

    [Fact]
    public void ACardInTheFannedHandShowsItsTextOnlyWhileItIsRaised()
    {
        using var game = new RunDriver();
        int[] few = [CardNo.House, CardNo.MilitiaShield, CardNo.Farm, CardNo.House, CardNo.MilitiaShield];
        game.SetHand([.. few, .. few]);
        game.SetGold(900);
        var seat = Seat.At(game);
        seat.LookAway();
        game.Step(2);

        var resting = seat.Look().Hand;
        seat.MoveTo(resting[2].Reach!.Value);
        game.Step(2);
        var raised = seat.Look().Hand;

        // At rest in a full hand the names (by their start at least), the prices and the outlines show; the text and the
        // word in the frame lie under the neighbours and past the screen's edge.
        Assert.Equal(game.Hand.Select(card => card.m_CardUI.Txt_CardName.PlainText), resting.Select(card => card.Name));
        Assert.All(resting, card => Assert.Equal((true, Outline.Green, "", ""), (card.Cost != "", card.Outline, card.Text, card.Type)));
        Assert.Equal(game.Hand[2].m_CardUI.Txt_CardDescript.PlainText, raised[2].Text);
        Assert.Equal("Building", raised[2].Type);
        Assert.All(raised.Where((_, i) => i != 2), card => Assert.Equal("", card.Text));

        // A soldier's card shows its attack on its sword; a building's shows none.
        seat.LookAway();
        game.Step(10);
        seat.MoveTo(resting[1].Reach!.Value);
        game.Step(2);
        var soldier = seat.Look().Hand[1];
        Assert.Equal(("", game.Hand[1].m_CardUI.Txt_CardAtk.PlainText), (raised[2].Attack, soldier.Attack));
        Assert.Equal(GameMgr._DeckMgr.Record(CardNo.MilitiaShield).Effect_ValueA, soldier.AttackValue);
    }

    /// <summary>Presses on the hand's first card, as a player picking it up, and lets the game carry it for a moment.</summary>
    static void TakeUpTheFirstCard(RunDriver game, Seat seat)
    {
        seat.MoveTo(seat.Look().Hand[0].Reach!.Value);
        seat.Press();
        game.Step(4);
    }

    [Fact]
    public void ACardCarriedOverTheFieldShrinksPastReading()
    {
        using var game = new RunDriver();
        game.SetHand(CardNo.MilitiaShield);
        game.SetGold(200);
        var seat = Seat.At(game);
        TakeUpTheFirstCard(game, seat);
        var picked = seat.Look().Held;
        seat.SlideTo(new(0, 150));
        game.Step(4);
        var carried = seat.Look().Held;
        seat.Release();

        // Just picked up, it is still large; carried over the field it is a token the size of a thumb, whose outline
        // and place still show.
        Assert.Equal((game.Hand[0].m_CardUI.Txt_CardName.PlainText, game.Hand[0].m_CardUI.Txt_CardDescript.PlainText), (picked?.Name, picked?.Text));
        Assert.NotNull(carried);
        Assert.Equal(("", "", "", ""), (carried.Name, carried.Text, carried.Type, carried.Cost));
    }

    /// <summary>What is done to the middle card of a box's three, and whether its text can still be read.</summary>
    public static TheoryData<string, bool> Turns => new()
    {
        { "as laid out", true },
        { "tipped a little", true },
        { "drawn small", false },
        { "edge on", false },
        { "mirrored", false },
        { "tipped on its side", false },
        { "under another window's shade", false },
    };

    [Theory, MemberData(nameof(Turns))]
    public void ACardInAWindowReadsOnlyWhereItIsDrawnLargeFacingTheScreenAndUncovered(string turn, bool reads)
    {
        using var game = new RunDriver();
        game.WaitForHand();
        GameMgr._RewardUI.GetCardReward(CardType.Random, upgrade: false, rarity: 0, 3);
        var chooser = GameMgr._RewardUI.m_RewardCardUI;
        game.StepUntil(() => chooser.IsShown);
        var card = chooser.Offered.ElementAt(1);
        switch (turn)
        {
            case "tipped a little": card.LocalAngle = 6; break;
            case "drawn small": card.UniformScale = 0.2f; break;
            case "edge on": card.LocalScale = new(0.05f, 0.8f); break;
            case "mirrored": card.LocalScale = new(-0.8f, 0.8f); break;
            case "tipped on its side": card.LocalAngle = 90; break;
            case "under another window's shade": game.Add(new ScreenCanvas(SortLayer.Windows + 1)).Add(new Dimmer()); break;
        }
        game.Step(2);

        var seen = Seat.At(game).Look().Windows.Single(window => window.Kind == WindowKind.Chooser).Cards.SingleOrDefault(face => face.At == game.ScreenPointOf(card.XY));

        Assert.Equal(reads ? card.m_CardUI.Txt_CardDescript.PlainText : "", seen?.Text ?? "");
        if (reads)
            Assert.Equal((card.m_CardUI.Txt_CardName.PlainText, true), (seen!.Name, seen.Reach is not null));
    }

    [Fact]
    public void AChooserGridShowsOnlyTheCardsInItsWindowAndTheWheelBringsTheRest()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        int[] some = [CardNo.MaceM, CardNo.Cheese, CardNo.House, CardNo.Farm, CardNo.Wall, CardNo.Slash];
        game.SetPiles([.. some], [.. some, .. some], [CardNo.House]);
        GameMgr._DeckViewMgr.Ask(new ChooserRequest(ChooserMode.Delete) { Value = 1 });
        var listed = game.WaitForChooser();
        var seat = Seat.At(game);

        var top = seat.Look().Top!;
        seat.MoveTo(top.Cards[0].Reach!.Value + new Vector2(0, 150));
        seat.TurnWheel(-10);
        game.StepSeconds(1);
        var bottom = seat.Look().Top!;

        // Of the 19 cards the window shows the first rows; those below are not seen at all until it is scrolled.
        Assert.InRange(top.Cards.Count, 8, 12);
        Assert.All(top.Cards, card => Assert.True(card.Name != "" && card.Reach is not null, card.Name));
        Assert.Equal(listed.Select(card => card.m_CardUI.Txt_CardName.PlainText).Take(top.Cards.Count), top.Cards.Select(card => card.Name));
        // Scrolled to the end, the row cut by the window's top edge shows only a part of each card.
        var named = bottom.Cards.SkipWhile(card => card.Name == "").ToList();
        Assert.Equal(listed.Select(card => card.m_CardUI.Txt_CardName.PlainText).TakeLast(named.Count), named.Select(card => card.Name));
        Assert.True(top.Cards.Count + named.Count >= listed.Count);
    }

    [Fact]
    public void ASoldiersExperienceAndTimeLeftAreSeenAsTheirBarsAreFilled()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        var (learner, hired) = (game.Recruit(CardNo.MilitiaBow), game.Recruit(CardNo.WatchMan));
        learner.ExpUpdate(learner.m_MaxExp / 2);
        game.StepSeconds(3);

        var soldiers = Seat.At(game).Look().Figures.Where(figure => !figure.Foe).ToList();

        var (bow, watch) = (soldiers.Single(figure => figure.Look == learner.m_SkelAni.Rig.Name), soldiers.Single(figure => figure.Look == hired.m_SkelAni.Rig.Name));
        Assert.Equal((learner.m_UnitExp!.Fraction, (float?)null), (bow.Experience, bow.TimeLeft));
        Assert.InRange(bow.Experience!.Value, 0.4f, 0.6f);
        Assert.Equal((hired.m_UnitTimer!.Fraction, (float?)null), (watch.TimeLeft, watch.Experience));
        Assert.InRange(watch.TimeLeft!.Value, 0.01f, 0.99f);
    }

    [Fact]
    public void ATextThatIsNotDrawnIsNotRead()
    {
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        game.OpenStory(Story.LastWave);
        var answers = GameMgr._FixEvent.m_EventBtn.Where(button => button.Active).ToList();
        var seat = Seat.At(game);
        var before = seat.Look();
        GameMgr._GoldUI.Txt_Gold.Alpha = 0;
        answers[0].Txt_Descript.Visible = false;
        answers[1].Txt_Descript.LocalY += 4000;
        game.Step();

        var after = seat.Look();

        Assert.NotEqual("", before.Hud.Gold);
        Assert.All(before.Windows[0].Answers, answer => Assert.NotEqual("", answer.Text));
        Assert.Equal("", after.Hud.Gold);
        Assert.Equal(["", ""], after.Windows[0].Answers.Take(2).Select(answer => answer.Text));
        Assert.DoesNotContain(answers[0].Txt_Descript.PlainText, after.Windows[0].Texts);
    }

    [Fact]
    public void ACardShowsWhereItMayGoOnlyWhileItIsHeld()
    {
        using var game = new RunDriver();
        game.SetHand(CardNo.House);
        game.SetGold(200);
        var seat = Seat.At(game);
        Assert.DoesNotContain(seat.Look().Spots, spot => spot.Kind == SpotKind.Tile);

        TakeUpTheFirstCard(game, seat);
        var held = seat.Look();
        seat.Release();

        Assert.Equal("Burrow House", held.Held?.Name);
        Assert.Contains(held.Spots, spot => spot.Kind == SpotKind.Tile);
        Assert.All(held.Spots.Where(spot => spot.Kind == SpotKind.Tile), tile => Assert.True(held.View.Shows(tile.X)));
    }

    [Fact]
    public void ABuildingCardCarriedOverLitGroundShowsTheTilesItWouldTakeAndItsBlueprint()
    {
        using var game = new RunDriver();
        game.SetHand(CardNo.Farm);
        game.SetGold(500);
        var seat = Seat.At(game);
        TakeUpTheFirstCard(game, seat);
        var lit = seat.Look().Spots.Where(spot => spot.Kind == SpotKind.Tile).MinBy(spot => Math.Abs(spot.X))!;

        seat.MoveTo(lit.At + new Vector2(0, 200));
        game.Step(6);
        var over = seat.Look();
        seat.Release();

        Assert.Equal(GameMgr._DeckMgr.Record(CardNo.Farm).Effect_ValueD, over.Spots.Count(spot => spot.Kind == SpotKind.Footprint));
        Assert.Single(over.Spots, spot => spot.Kind == SpotKind.Blueprint);
    }

    [Fact]
    public void AWindowIsReadWithItsAnswersAndCards()
    {
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        game.OpenStory(Story.LastWave);

        var story = Assert.Single(Seat.At(game).Look().Windows);

        Assert.Equal(WindowKind.Story, story.Kind);
        Assert.Equal(GameMgr._FixEvent.m_EventBtn.Where(button => button.Active).Select(button => button.Txt_Descript.PlainText), story.Answers.Select(answer => answer.Text));
        Assert.All(story.Answers, answer => Assert.True(answer.Button.CanClick));
        Assert.All(Seat.At(game).Look().Hand, card => Assert.Null(card.Reach));
    }

    [Fact]
    public void AnAnswerReadsAsDrawnWhileItsWindowStillIgnoresAClick()
    {
        // For a moment after an event opens, its answers ignore a click, which was meant for the field. Nothing on the
        // screen shows that moment: the answers read as the enabled buttons they are drawn as, and a click then is lost.
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        var seat = Seat.At(game);
        GameMgr._FixEvent.EventCall(Story.LastWave);
        game.StepUntil(() => seat.Look().WindowOf(WindowKind.Story) is { Answers: [{ Button.Reach: not null }, ..] });
        var first = GameMgr._FixEvent.m_EventBtn[0];
        Assert.True(first.m_Lock);

        var early = seat.Look().WindowOf(WindowKind.Story)!;
        seat.Click(early.Answers[0].Button);
        game.Step();

        Assert.All(early.Answers, answer => Assert.True(answer.Button.Enabled));
        Assert.True(GameMgr._FixEvent.IsShown);
        Assert.Equal(early.Answers.Select(answer => answer.Button.Enabled), seat.Look().WindowOf(WindowKind.Story)!.Answers.Select(answer => answer.Button.Enabled));
    }

    [Fact]
    public void TheShootingRangeShowsItsTargetsUpOrDownBehindTheirBalesAndStruck()
    {
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        var range = GameMgr._RandEvent.m_ShootTraining;
        game.Answer(game.OpenRandom(53).m_EventBtn[0]);
        var seat = Seat.At(game);
        game.StepUntil(() => range.m_ShootTarget.Any(target => target.IsRaised), withinSeconds: 5);
        var raised = range.m_ShootTarget.First(target => target.IsRaised);

        var up = Assert.Single(seat.Look().Windows);
        game.Click(raised.Img_Circle);
        var struck = seat.Look().WindowOf(WindowKind.Range)!;

        Assert.Equal(WindowKind.Range, up.Kind);
        Assert.Contains("Leave", up.Buttons.Select(button => button.Label));
        Assert.Equal(range.m_ShootTarget.Count, up.Targets.Count);
        // Only the faces are seen: which stand up, and which lie behind their bales.
        var seen = range.m_ShootTarget.Zip(up.Targets).ToList();
        Assert.All(seen.Where(pair => pair.First.IsRaised), pair => Assert.True(pair.Second.IsUp));
        Assert.All(seen.Where(pair => pair.First.Img_Circle.At.Y < -150), pair => Assert.True(pair.Second is { IsUp: false, Showing: < 0.5f }));
        Assert.Contains(seen, pair => pair.First.Img_Circle.At.Y < -150);
        Assert.Contains(struck.Targets, target => target.IsBroken && !target.IsUp);
    }

    [Fact]
    public void ANewNoticeIsSeenOnlyOnceItFadesIn()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        var seat = Seat.At(game);
        GameMgr._AlarmMgr.MakeWaveAlarm(3);
        game.StepSeconds(1);
        GameMgr._AlarmMgr.MakeWaveAlarm(4);
        game.Step();

        // While the older entry slides down out of its place the new one is not drawn yet.
        var waiting = seat.Look().Alarms.Where(alarm => alarm.Kind == AlarmKind.Notice).ToList();
        game.StepSeconds(0.6f);
        var shown = seat.Look().Alarms.Where(alarm => alarm.Kind == AlarmKind.Notice).ToList();

        Assert.Equal(2, GameMgr._AlarmMgr.List_LineAlarm.Count);
        Assert.Equal(["Wave 3 attacks!"], waiting.SelectMany(alarm => alarm.Texts));
        Assert.Equal(["Wave 4 attacks!", "Wave 3 attacks!"], shown.SelectMany(alarm => alarm.Texts));
        Assert.All(shown, alarm => Assert.NotNull(alarm.Reach));
    }

    [Fact]
    public void WhatAWindowsPanelCoversIsNotReadAndWhatItsShadeDimsStillIs()
    {
        using var game = new RunDriver(new RunChoices { Events = true });
        game.SetHand(CardNo.House, CardNo.MilitiaShield);
        game.SetGold(500);
        GameMgr._GoldUI.TaxPauseAllTime();
        GameMgr._AlarmMgr.MakeWaveAlarm(3);
        var (seat, open, story) = LookBeforeAndUnderAStory(game);
        game.Add(new ScreenCanvas(SortLayer.Windows + 1)).Add(new Panel(new(700, 200)) { At = LineAlarm.Top + new Vector2(300, 0) });
        game.Step();
        var covered = seat.Look();

        Assert.Equal([Outline.Green, Outline.Green], open.Hand.Select(card => card.Outline));
        // The story's parchment lies over the hand; the gold and the notice beside it show through the shade.
        Assert.True(game.Hand.All(card => card.m_Outline is { IsLive: true, Line: CardLine.Green }));
        Assert.Equal([Outline.None, Outline.None], story.Hand.Select(card => card.Outline));
        Assert.Equal(500, story.Hud.GoldValue);
        string[] Notice(Vellmoor.Players.Sight sight) => [.. sight.Alarms.Where(alarm => alarm.Kind == AlarmKind.Notice).SelectMany(alarm => alarm.Texts)];
        Assert.Equal(["Wave 3 attacks!"], Notice(open));
        Assert.Equal(["Wave 3 attacks!"], Notice(story));
        // A panel laid over its letters hides them.
        Assert.Equal([""], Notice(covered));
    }

    [Fact]
    public void WhatAWindowsPanelCoversOfTheFieldIsNotSeenAndWhatItsShadeDimsStillIs()
    {
        using var game = new RunDriver(new RunChoices { Events = true });
        game.WaitForHand();
        var view = game.Scene.Camera.View;
        var (middle, edge) = (game.PutStrawFoe(view.Centre.X), game.PutStrawFoe(view.Max.X - 0.5f));
        var house = RunDriver.Erect(CardNo.House);
        var (_, open, story) = LookBeforeAndUnderAStory(game);

        float[] Foes(Vellmoor.Players.Sight sight) => [.. sight.Figures.Where(figure => figure.Foe).Select(figure => figure.X).Order()];
        Assert.Equal([middle.X, edge.X], Foes(open));
        // The parchment lies over the middle of the field; by the edge the field shows through the shade.
        Assert.Equal([edge.X], Foes(story));
        float[] Buildings(Vellmoor.Players.Sight sight) => [.. sight.Structures.Where(structure => structure.Kind == StructureKind.Building).Select(structure => structure.X)];
        Assert.Equal([house.X], Buildings(open));
        Assert.Empty(Buildings(story));
        // What the window came over is still in mind.
        var memory = new Memory();
        memory.Take(open);
        memory.Take(story);
        Assert.Equal([middle.X, edge.X], memory.FoesWithin(1).Select(foe => foe.X).Order());
    }

    [Fact]
    public void WhatAWindowsPanelCoversOfTheHandTheAlarmsAndTheButtonsIsNotSeenAndWhatLiesBesideItStillIs()
    {
        using var game = new RunDriver(new RunChoices { Events = true });
        game.SetHand(CardNo.House, CardNo.MilitiaShield);
        var (left, right) = (GameMgr._WaveMgr.m_WaveAlarm_left, GameMgr._WaveMgr.m_WaveAlarm_right);
        foreach (var gauge in new[] { left, right })
        {
            gauge.AlarmSet(5, elite: false, [UnitKind.Enemy1]);
            gauge.AlarmUpdate(20, 0.5f);
        }
        GameMgr._AlarmMgr.MakeWaveAlarm(3);
        // Blows out of sight light the right edge.
        GameMgr._ScreenScroll.CameraMoveBy(new(game.LeftWall.X, game.Scene.Camera.Y), 0);
        game.Step(2);
        var foe = game.PutStrawFoe(game.RightWall.X + 1).Strike();
        for (var blow = 0; blow < 4; blow++)
            GameMgr._AlarmMgr.WarningAtkCheck(foe);
        // The parchment lies over the middle of the screen: the left gauge and the glow are brought in there, and the
        // right gauge and the notice stay by the edges. Stretched over the whole screen, it covers all that is not its own.
        var glow = game.Scene.Root.Descendants().OfType<EdgeWarning>().Single(warning => warning.LocalX > 0);
        (glow.LocalX, glow.Size, left.At) = (0, new(220, 200), new(0, 100));
        var (seat, open, story) = LookBeforeAndUnderAStory(game);
        var parchment = GameMgr._FixEvent.Descendants().OfType<Dialog>().Single();
        parchment.Size = 2 * Camera.ScreenSize;
        game.Step();
        var covered = seat.Look();

        AlarmKind[] Alarms(Vellmoor.Players.Sight sight) => [.. sight.Alarms.Select(alarm => alarm.Kind).Order()];
        Assert.Equal([AlarmKind.Wave, AlarmKind.Wave, AlarmKind.Glow, AlarmKind.Notice], Alarms(open));
        Assert.Equal([AlarmKind.Wave, AlarmKind.Notice], Alarms(story));
        Assert.True(story.Alarms.Single(alarm => alarm.Kind == AlarmKind.Wave).Right);
        // The cards' lower halves show through the shade below the parchment: they are seen, though nothing on them reads.
        Assert.Equal([true, true], open.Hand.Select(card => card.Name != ""));
        Assert.Equal(["", ""], story.Hand.Select(card => card.Name));
        Assert.Empty(covered.Hand);
        Assert.Empty(covered.Alarms);
        Control?[] Buttons(Vellmoor.Players.Sight sight) => [sight.Hud.Draw, sight.Hud.Ability, sight.Hud.Pause, sight.Hud.Zoom];
        Assert.All(Buttons(story), button => Assert.NotNull(button));
        Assert.All(Buttons(covered), button => Assert.Null(button));
        // Its own answers it does not cover.
        Assert.Equal(story.Top!.Answers.Select(answer => answer.Text), covered.Top!.Answers.Select(answer => answer.Text));
        Assert.NotEmpty(covered.Top!.Answers);
    }

    /// <summary>What a seat sees once the game has settled, and then with the last wave's story open over it.</summary>
    static (Seat Seat, Vellmoor.Players.Sight Open, Vellmoor.Players.Sight Story) LookBeforeAndUnderAStory(RunDriver game)
    {
        var seat = Seat.At(game);
        seat.LookAway();
        game.StepSeconds(1);
        // The story waits a moment with the pointer at rest: the look before it is the one of the frame before it shows.
        GameMgr._FixEvent.EventCall(Story.LastWave);
        var open = seat.Look();
        for (game.Step(); !GameMgr._FixEvent.IsShown; game.Step())
            open = seat.Look();
        game.OpenStory(Story.LastWave);
        return (seat, open, seat.Look());
    }

    /// <summary>What the end of a run hides, and how the sight tells that each shows.</summary>
    static readonly (string What, Func<Vellmoor.Players.Sight, bool> Seen)[] HiddenAtTheEnd =
    [
        ("the ability's button", sight => sight.Hud.Ability is not null),
        ("the ability's shade", sight => sight.Hud.AbilityShade is not null),
        ("the pause button", sight => sight.Hud.Pause is not null),
        ("the camera button", sight => sight.Hud.Zoom is not null),
        ("the hand", sight => sight.Hand.Count > 0),
        ("the hand's outlines", sight => sight.Hand.Any(card => card.Outline != Outline.None)),
    ];

    [Fact]
    public void AtARunsEndTheHiddenHudAndHandAreNotSeenAndTheResultOnlyOnceItFadesIn()
    {
        using var game = new RunDriver();
        game.SetHand(CardNo.House, CardNo.MilitiaShield);
        game.SetGold(500);
        var seat = Seat.At(game);
        game.ClickAbility();
        seat.LookAway();
        game.Step(3);
        var playing = seat.Look();

        GameMgr._EventMgr.m_GOevent.GameOverSet1();
        game.StepSeconds(3);
        var ending = seat.Look();
        var result = GameMgr._EventMgr.m_GOevent.m_GameOverUI;
        game.StepUntil(() => seat.Look().WindowOf(WindowKind.Result) is not null, withinSeconds: 20);

        Assert.All(HiddenAtTheEnd, row => Assert.True(row.Seen(playing), $"{row.What}: not seen in play"));
        Assert.InRange(playing.Hud.AbilityShade!.Value, 0.5f, 1);
        // The screen darkens first; the result is seen once its parchment and rows begin to show.
        Assert.Null(ending.WindowOf(WindowKind.Result));
        Assert.True(result.Img_Frame.IsLive && Stacking.IsShownAt(result.Img_Frame, result.Img_Frame.XY));
        Assert.All(HiddenAtTheEnd, row => Assert.False(row.Seen(ending), $"{row.What}: seen while hidden"));
        Assert.True(result.IsLive && GameMgr._HeroAbility.Tf.Img_Frame.IsLive && GameMgr._HeroAbility.Tf.Img_FadeBox.Fill > 0);
    }

    [Fact]
    public void ABarrelRiderFlyingAboveTheViewIsNotSeenUntilItComesDown()
    {
        // Zoomed in beyond the right wall, where it flies over the top of the screen before it drops.
        using var game = new RunDriver();
        game.WaitForHand();
        GameMgr._ScreenScroll.CameraSizeUpdate(3);
        GameMgr._ScreenScroll.CameraMoveBy(new(12, game.Scene.Camera.Y), 0);
        game.Step(2);
        var rider = RunDriver.Call(UnitKind.B_WeaselRums, right: true);
        var seat = Seat.At(game);
        bool Seen() => seat.Look().Figures.Any(figure => figure.Foe);
        var view = game.Scene.Camera.View;

        game.StepUntil(() => rider.Y > view.Max.Y + 1 && rider.X < view.Max.X, withinSeconds: 10);
        var aloft = Seen();
        game.StepUntil(() => rider.m_State == UnitState.Walk, withinSeconds: 20);

        Assert.False(aloft);
        Assert.True(Seen());
    }

    [Fact]
    public void TheRunReportCountsTheCardsThatLeftTheHandThroughThePointer()
    {
        using var game = new RunDriver();
        game.SetHand(CardNo.House, CardNo.LostPurse, CardNo.QuestPlayArmy);
        game.SetGold(200);
        var player = new SkilledPlayer();
        var seat = Seat.At(game);

        for (var looks = 0; looks < 20 && seat.Played.Count == 0; looks++)
        {
            player.Act(game);
            game.StepSeconds(Player.Pause);
        }

        Assert.Equal(1, seat.Played.GetValueOrDefault(CardNo.House));
        // A purse that pays when discarded is never played, nor a quest, which turns into its reward: the report tells
        // them apart from a card too dear.
        Assert.Equal([CardNo.LostPurse, CardNo.QuestPlayArmy], seat.Unplayable);
    }

    [Fact]
    public void TheRunReportDoesNotCountADiscardAsAPlay()
    {
        using var game = new RunDriver();
        game.SetHand(CardNo.House, CardNo.Cheese);
        GameMgr._ProductMgr.m_DropPhaseNum = 1;
        game.Deck.ShowLineCheck(CardLine.Red);
        var seat = Seat.At(game);
        game.Step(2);

        seat.Click(seat.Look().Hand[0].Reach!.Value);
        game.WaitForDeck();

        Assert.Equal([CardNo.House], game.DiscardPile.Select(card => card.m_Info.Number));
        Assert.Empty(seat.Played);
    }
}

public sealed class TutorialPlayerTests
{
    [Fact, Trait("Speed", "Slow")]
    public void TheTutorialPlayerFollowsTheNotesAndLearnsOnlyTheMovesThatTheyTeach()
    {
        using var game = new RunDriver(new RunChoices { Waves = true, Events = true, Opening = true, Tutorial = true });
        var player = new TutorialPlayer();

        for (var looks = 0; looks < 600 && !GameMgr._TutorialMgr.m_TutorialOff; looks++)
        {
            player.Act(game);
            game.StepSeconds(Player.Pause);
        }

        Assert.True(GameMgr._TutorialMgr.m_TutorialOff);
        Assert.Equal(3, player.Moves.GetValueOrDefault("lesson card"));
        Assert.Superset(new HashSet<string> { "play Product", "play Army", "play Building", "play Wall", "hold wall", "redraw", "ability", "zoom", "look" },
            player.Taught.ToHashSet());
        Assert.DoesNotContain("buy", player.Taught);
        Assert.DoesNotContain("play Administration", player.Taught);
        Assert.DoesNotContain("box", player.Taught);
        // Its next run begins with what these notes taught, no more and no less.
        Assert.Equal(player.Taught.Except(["repair", "box", "merchant"]).Order(), new TutorialPlayer(schooled: true).Taught.Order());
    }

    [Fact, Trait("Speed", "Slow")]
    public void AfterTheTutorialABoxIsTakenAsTheHintTaughtAndOneOutOfSightIsNotFollowedByItsGaugeOrNotice()
    {
        using var game = new RunDriver(new RunChoices { Waves = true, Events = true, Opening = true, Tutorial = true });
        var player = new TutorialPlayer();
        Play(player, game, () => GameMgr._TutorialMgr.m_TutorialOff, looks: 600);
        var rewards = GameMgr._RewardUI;

        // The first box brings the hint, which teaches clicking a box.
        rewards.SetReward(true, RewardBoxUI.Ordinary, 1);
        Play(player, game, () => rewards.m_RewardList.IsShown, looks: 20);
        Assert.Contains("box", player.Taught);
        Play(player, game, () => Modal.IsGameIdle && !rewards.m_RewardList.IsShown, looks: 20);
        // One far out of sight shows only by its gauge at the edge and its notice, which no lesson showed.
        var far = game.Walls.Min(wall => wall.X) - 12;
        rewards.TreasureHunterBox(far);
        var screen = new ScriptedRunTests.AlarmPresses(game);
        for (var looks = 0; looks < 12; looks++)
        {
            player.Act(screen);
            game.StepSeconds(Player.Pause);
        }

        Assert.Equal(0, screen.Presses);
        Assert.Contains(rewards.List_RewardBoxUI, box => box.X == far);
    }

    static void Play(Player player, RunDriver game, Func<bool> until, int looks)
    {
        for (var look = 0; look < looks && !until(); look++)
        {
            player.Act(game);
            game.StepSeconds(Player.Pause);
        }
    }
}
