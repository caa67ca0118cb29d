using System.Diagnostics;

namespace Vellmoor.Tests;

/// <summary>The shipped game, from its title into a run, worked from outside as a player would.</summary>
[Collection(RealWindow.Collection)]
[Trait("Speed", "Slow")]
public sealed class FirstRunTests
{
    [ScreenFact]
    public void FromTheTitleANewRunStartsWithTheTutorialAndItsFirstCardIsPlayed()
    {
        // Where to click comes from the game's own layout: the same screens, without a window, say where each thing is.
        var places = new Places();
        using var window = new RealWindow("Vellmoor");
        var screen = new ScreenMap(window);

        // The opening plays on a fresh data folder; a player skips it as soon as it shows. Its dark frames can leave the
        // menu's place black for as long as it plays, which on a busy machine is longer than the patience of a wait.
        window.WaitUntil(() => screen.Sample(Places.Everywhere).Any(colour => colour != Black), "the game draws its first picture");
        window.Xdotool("key Escape");
        window.WaitUntil(() => screen.Sample([places.NewGame])[0] != Black, "the title shows its menu");
        screen.ClickWhenSteady(places.NewGame, "the main menu's New Game");
        screen.ClickWhenSteady(places.Merchant, "the Merchant's box");
        screen.ClickWhenSteady(places.Next, "Next");
        screen.ClickWhenSteady(places.BasicMap, "the Basic map");
        var title = screen.Sample(Places.Everywhere);
        screen.ClickWhenSteady(places.Start, "the map panel's Start");
        window.WaitUntil(() => screen.Differs(Places.Everywhere, title, 0.8f), "the title gives way to the run");

        // A fresh profile starts with the tutorial. Its first notes go on with clicks on the veil, and its third offers
        // the middle card of the hand to be played anywhere, which sends it to the discard pile, empty until then.
        var emptyPile = screen.WaitForSteady(places.DiscardPile, "the run shows its empty discard pile");
        window.WaitUntil(() =>
        {
            screen.Click(places.Veil);
            screen.Drag(places.Hand[2], places.Release);
            return screen.ChangesWithin(places.DiscardPile, emptyPile, TimeSpan.FromSeconds(2));
        }, "the tutorial's first card, released over the field, reaches the discard pile");

        var (exitCode, _) = window.Close();
        Assert.Equal(0, exitCode);
        var logs = Directory.GetFiles(window.DataHome, "*.txt", SearchOption.AllDirectories);
        Assert.DoesNotContain("LogToPC", string.Concat(logs.Select(File.ReadAllText)));
    }

    /// <summary>
    /// A language is put in force by starting the game again, which to the player is the same program going on: the
    /// window stays as large as they made it and where they left it, full screen stays full screen, and leaving it goes
    /// back to that size.
    /// </summary>
    [ScreenFact]
    public void AfterALanguageIsChosenTheWindowComesBackAsThePlayerMadeIt()
    {
        var places = new SettingsPlaces();
        using var window = new RealWindow("Vellmoor");
        // The window is grown once the game draws: before that it may still set its own size over the player's.
        var screen = new ScreenMap(window);
        window.WaitUntil(() => screen.Sample(Places.Everywhere).Any(colour => colour != Black), "the game draws its first picture");
        window.Resize(1600, 900);
        window.WaitUntil(() => Geometry(window) == (0, 0, 1600, 900), "the window has grown");
        screen = new ScreenMap(window);
        window.Xdotool("key Escape");
        window.WaitUntil(() => screen.Sample([places.Settings])[0] != Black, "the title shows its menu");

        ChooseGerman(screen, places);
        WaitForStart(window, 2);
        window.WaitUntil(() => Geometry(window) == (0, 0, 1600, 900), "the window is as large and where it was");

        screen = new ScreenMap(window);
        screen.ClickWhenSteady(places.Settings, "the main menu's Settings");
        screen.ClickWhenSteady(places.ScreenTab, "the Screen tab");
        screen.Click(places.FullScreen);
        window.WaitUntil(() => Geometry(window) == (0, 0, 1920, 1080), "the window goes full screen");
        ChooseGerman(new ScreenMap(window), places, inSettings: true);
        WaitForStart(window, 3);
        window.WaitUntil(() => Geometry(window) == (0, 0, 1920, 1080), "the window is full screen again");

        screen = new ScreenMap(window);
        screen.ClickWhenSteady(places.Settings, "the main menu's Settings");
        screen.ClickWhenSteady(places.ScreenTab, "the Screen tab");
        screen.Click(places.FullScreen);
        window.WaitUntil(() => Geometry(window) == (0, 0, 1600, 900), "leaving full screen gives back the window's size");
        Assert.Equal(0, window.Close().ExitCode);

        static void ChooseGerman(ScreenMap screen, SettingsPlaces places, bool inSettings = false)
        {
            if (!inSettings)
                screen.ClickWhenSteady(places.Settings, "the main menu's Settings");
            screen.ClickWhenSteady(places.GameTab, "the Game tab");
            screen.ClickWhenSteady(places.Language, "the language in force");
            screen.ClickWhenSteady(places.German, "Deutsch in the list");
            screen.ClickWhenSteady(places.Restart, "the notice's Restart");
        }

        // Each start sets the window up once it shows the title, and writes so to the log.
        static void WaitForStart(RealWindow window, int starts)
        {
            var log = Path.Combine(window.DataHome, "Vellmoor", "Log", "VellmoorLog.txt");
            window.WaitUntil(() => File.Exists(log) && File.ReadLines(log).Count(line => line.Contains("기기 해상도", StringComparison.Ordinal)) >= starts,
                $"start {starts} shows its title");
            window.FollowWindow();
        }
    }

    static (int X, int Y, int Width, int Height) Geometry(RealWindow window)
    {
        var lines = window.Xdotool("search --onlyvisible --name ^Vellmoor$ getwindowgeometry --shell").Split('\n');
        int Value(string key) => lines.FirstOrDefault(line => line.StartsWith(key + "=", StringComparison.Ordinal)) is { } line
            ? int.Parse(line[(key.Length + 1)..]) : -1;
        return (Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }

    const int Black = 0;

    /// <summary>A square of points this far apart around a middle.</summary>
    static Vector2[] Grid(Vector2 middle, int side, float spacing) =>
        [.. Enumerable.Range(0, side * side).Select(i => middle + new Vector2(i % side - side / 2, i / side - side / 2) * spacing)];

    /// <summary>Canvas points (from the centre, y up) found by playing the same screens without a window.</summary>
    sealed class Places
    {
        public Places()
        {
            using var twin = new Driver();
            twin.Open(TitleScene.Build, TitleScene.Name);
            twin.Step();
            twin.Tap(Key.Escape);
            twin.StepSeconds(1.5f);
            NewGame = ClickOn(twin, Mgr._TitleMgr!.Obj_Btn[0]);
            twin.StepSeconds(1);
            Merchant = ClickOn(twin, twin.Find<LeaderBox>("LeaderBox0"));
            Next = ClickOn(twin, Mgr._TitleMgr.Obj_Start);
            twin.StepSeconds(1);
            BasicMap = ClickOn(twin, twin.Find<Button>("MapBasic"));
            Start = ClickOn(twin, twin.Find<MapBox>().Obj_StartBtn);
            twin.StepUntil(() => twin.Scene.Name == GameScene.Name, 10);
            twin.StepUntil(() => GameMgr._CurDeck is { m_FirstDraw: true } deck && deck.CorCheck(), 10);
            twin.StepSeconds(1);
            // The tutorial's veil already covers the hand, so the cards' places are read rather than pointed at.
            Hand = [.. GameMgr._CurDeck.ShowCardList.Select(card => twin.ScreenPointOf(card.m_Collider.XY))];
            Release = twin.ScreenPointOf(new(twin.Scene.Camera.X, -1.3f));
            DiscardPile = Grid(DropDeck.m_DropDeckPos, 5, 18);
        }

        public Vector2 NewGame { get; }
        public Vector2 Merchant { get; }
        public Vector2 Next { get; }
        public Vector2 BasicMap { get; }
        public Vector2 Start { get; }
        public Vector2[] Hand { get; }
        public Vector2[] DiscardPile { get; }

        /// <summary>A grid over the whole canvas, to tell one screen from another.</summary>
        public static Vector2[] Everywhere { get; } = [.. Enumerable.Range(0, 16 * 9).Select(i => new Vector2(i % 16 - 7.5f, i / 16 - 4) * 110)];

        /// <summary>Where a card is let go of to be played anywhere.</summary>
        public Vector2 Release { get; }

        /// <summary>A point of the tutorial's veil that no note covers.</summary>
        public Vector2 Veil { get; } = new(0, 470);

        public static Vector2 ClickOn(Driver twin, Node node)
        {
            var point = PointOn(twin, node);
            twin.Click();
            return point;
        }

        public static Vector2 PointOn(Driver twin, Node node)
        {
            twin.MoveTo(node);
            return twin.App.Input.ScreenPoint;
        }
    }

    /// <summary>The settings' way to another language, found as <see cref="Places"/> are.</summary>
    sealed class SettingsPlaces
    {
        public SettingsPlaces()
        {
            using var twin = new Driver();
            twin.Open(TitleScene.Build, TitleScene.Name);
            twin.Step();
            twin.Tap(Key.Escape);
            twin.StepSeconds(1.5f);
            var setUp = Mgr._TitleMgr!.Obj_OptionUI;
            Settings = Places.ClickOn(twin, twin.Find<TextButton>("title.menu.options"));
            ScreenTab = Places.ClickOn(twin, setUp.Tabs.Tabs[1]);
            FullScreen = Places.PointOn(twin, setUp.m_Graphic.Obj_CheckMark);
            GameTab = Places.ClickOn(twin, setUp.Tabs.Tabs[2]);
            Language = Places.ClickOn(twin, setUp.m_OthersUI.Btn_Language);
            German = Places.ClickOn(twin, twin.FindText("Deutsch (German)"));
            Restart = Places.PointOn(twin, setUp.Btn_Restart);
        }

        public Vector2 Settings { get; }
        public Vector2 ScreenTab { get; }
        public Vector2 FullScreen { get; }
        public Vector2 GameTab { get; }
        public Vector2 Language { get; }
        public Vector2 German { get; }
        public Vector2 Restart { get; }
    }

    /// <summary>The canvas as it lies in the window, which keeps it 16:9 between bars.</summary>
    sealed class ScreenMap(RealWindow window)
    {
        static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

        readonly (int Width, int Height) size = SizeOf(window);

        static (int, int) SizeOf(RealWindow window)
        {
            var geometry = window.Xdotool("search --onlyvisible --name ^Vellmoor$ getwindowgeometry --shell").Split('\n');
            int Value(string key) =>
                int.Parse(geometry.First(line => line.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..]);
            return (Value("WIDTH"), Value("HEIGHT"));
        }

        /// <summary>The window stands in the screen's top left corner.</summary>
        (int X, int Y) Pixel(Vector2 point)
        {
            var scale = Math.Min(size.Width / 1920f, size.Height / 1080f);
            return ((int)(size.Width / 2f + point.X * scale), (int)(size.Height / 2f - point.Y * scale));
        }

        public int[] Sample(IEnumerable<Vector2> points) =>
            [.. points.Select(point => Pixel(point)).Select(at => window.PixelAt(at.X, at.Y))];

        /// <summary>Whether at least this share of the points shows something else than before.</summary>
        public bool Differs(Vector2[] points, int[] before, float share) =>
            Sample(points).Zip(before).Count(pair => pair.First != pair.Second) >= share * points.Length;

        /// <summary>Waits until these points have stood still for a while, and returns what they show.</summary>
        /// <remarks>What shows one colour at every point is a cover or a fade, and not yet what is waited for.</remarks>
        public int[] WaitForSteady(Vector2[] points, string what)
        {
            var last = Sample(points);
            var since = DateTime.UtcNow;
            window.WaitUntil(() =>
            {
                var now = Sample(points);
                if (!now.SequenceEqual(last))
                    (last, since) = (now, DateTime.UtcNow);
                return DateTime.UtcNow - since > Settle && now.Distinct().Count() > 1;
            }, what);
            return last;
        }

        /// <summary>Whether the points come to show something else than they did, within this time.</summary>
        public bool ChangesWithin(Vector2[] points, int[] before, TimeSpan time)
        {
            for (var waited = Stopwatch.StartNew(); waited.Elapsed < time; Thread.Sleep(50))
            {
                if (!Sample(points).SequenceEqual(before))
                    return true;
            }
            return false;
        }

        public void ClickWhenSteady(Vector2 point, string what)
        {
            WaitForSteady(Around(point), $"{what} stands still");
            var (x, y) = Pixel(point);
            window.Xdotool($"mousemove {x} {y} sleep 0.2 click 1 sleep 0.3");
        }

        /// <summary>A few points on a button, its caption included.</summary>
        static Vector2[] Around(Vector2 point) => Grid(point, 3, 15);

        public void Click(Vector2 point)
        {
            var (x, y) = Pixel(point);
            window.Xdotool($"mousemove {x} {y} sleep 0.2 click 1 sleep 0.3");
        }

        public void Drag(Vector2 from, Vector2 to)
        {
            var ((x0, y0), (x1, y1)) = (Pixel(from), Pixel(to));
            // In steps, as a hand does, and away afterwards so that nothing stays hovered.
            window.Xdotool($"mousemove {x0} {y0} sleep 0.3 mousedown 1 sleep 0.3 mousemove {(x0 + x1) / 2} {(y0 + y1) / 2} "
                + $"sleep 0.3 mousemove {x1} {y1} sleep 0.5 mouseup 1 sleep 0.3 mousemove {x1} {y1 - 200}");
        }
    }
}
