/*
 * Shows how much of a frame's cost comes only on first use, by timing the moments twice in one
 * process. Run hangs a hook before and after each frame of the driver, then goes through the whole
 * list once per pass; a moment may open a scene, which settles untimed, and then acts while
 * isTiming is set. The hooks fill the lists that Run reads after the act. The order of the moments
 * matters, since one without a scene goes on in the run left by the moment before it.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Vellmoor.Desktop;

namespace Vellmoor.Playtest;

/// <summary>
/// Opens every panel and brings every kind of enemy into view twice, each time in a scene of its own, drawing each frame
/// in the real window, and prints the longest frame of the first time and of the second as one JSON line.
/// </summary>
sealed class FirstsCommand : ICommand
{
    /// <summary>Frames that settle a new scene before anything is measured in it.</summary>
    const float SettleSeconds = 2.5f;

    /// <summary>
    /// The event moments ask only whether the pass is 0, so with more than two passes they would
    /// show their second event again.
    /// </summary>
    const int Passes = 2;

    /// <summary>0 the first time, 1 the second.</summary>
    static int pass;

    public string Name => "firsts";
    public string Usage => "[--only PREFIX[,PREFIX...]] [--verbose]";

    /// <summary>
    /// In milliseconds, one entry for each timed frame. The three lists grow together, so that an
    /// index found in frames fits the other two.
    /// </summary>
    readonly List<double> frames = [];
    readonly List<double> steps = [];
    readonly List<double> paintings = [];
    /// <summary>
    /// Stopwatch ticks of the current frame: its start, and the point where stepping has ended and
    /// painting has not begun.
    /// </summary>
    long frameStart, stepEnd;
    bool isTiming;

    /// <summary>
    /// Returns 0 even if an act fails with a driver exception, which stands as -1 in its list. The
    /// JSON goes to standard output and progress to standard error, so that the output can be
    /// parsed.
    /// </summary>
    public int Run(Arguments arguments)
    {
        var only = (arguments.Option("--only") ?? "").Split(',');
        var verbose = arguments.Flag("--verbose");
        arguments.End();
        using var screen = VirtualScreen.ForThisProcess();
        using var game = new RunDriver(new RunChoices { Events = true });
        game.Speak(Language.English);
        game.App.Fonts = Desktop.SystemFonts.Shared;
        using var window = new GameWindow(game.App);
        game.BeforeFrame = () => frameStart = Stopwatch.GetTimestamp();
        game.AfterFrame = () =>
        {
            // Taken before the window is shown, so that steps leaves the painting out, while
            // frames runs on to the end of it.
            stepEnd = Stopwatch.GetTimestamp();
            window.Show();
            if (!isTiming)
                return;
            frames.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
            steps.Add(Stopwatch.GetElapsedTime(frameStart, stepEnd).TotalMilliseconds);
            paintings.Add(window.Painting.TotalMilliseconds);
        };

        // A name is kept if it starts with one of the prefixes: "title,shop" keeps six moments.
        // The list is made once, yet its acts read pass when they run, so both passes can share
        // it.
        var moments = Moments().Where(moment => only.Any(prefix => moment.Name.StartsWith(prefix, StringComparison.Ordinal))).ToList();
        var longest = moments.ToDictionary(moment => moment.Name, _ => new List<double>());
        for (pass = 0; pass < Passes; pass++)
        {
            foreach (var (name, scene, act) in moments)
            {
                if (scene is not null)
                {
                    scene(game);
                    game.StepSeconds(SettleSeconds);
                }
                frames.Clear();
                steps.Clear();
                paintings.Clear();
                isTiming = true;
                try
                {
                    act(game);
                    // With frames of 16, 40 and 17 ms this is 1, and steps[1] tells how much of
                    // the 40 was stepping.
                    var slowest = frames.IndexOf(frames.Max());
                    longest[name].Add(Math.Round(frames[slowest], 1));
                    if (verbose)
                    {
                        // The painting peak may belong to another frame than the slowest. Of four
                        // frames, the median is the third shortest.
                        Console.Error.WriteLine($"{name}: frame {slowest} of {frames.Count}, stepping {steps[slowest]:0.0} ms, "
                            + $"median frame {frames.Order().ElementAt(frames.Count / 2):0.0} ms, painting on a frame {paintings.Max():0.0} ms at most");
                    }
                }
                catch (DriverException failure)
                {
                    // Fills the place of this pass in the list and goes on with the next moment.
                    // Only the act is guarded, not the opening of a scene.
                    Console.Error.WriteLine($"{name}: {failure.Message}");
                    longest[name].Add(-1);
                }
                isTiming = false;
                Console.Error.WriteLine($"{name}: {string.Join(" ", longest[name])}");
            }
        }
        var figures = new JsonObject();
        foreach (var (name, times) in longest)
            figures[name] = new JsonArray([.. times.Select(time => (JsonNode)time)]);
        Console.WriteLine(figures.ToJsonString());
        return 0;
    }

    /// <param name="Scene">Opens the scene to measure in, or null to go on in the last one.</param>
    record Moment(string Name, Action<RunDriver>? Scene, Action<RunDriver> Act);

    static IEnumerable<Moment> Moments()
    {
        yield return new("title-leaders", Title, game =>
        {
            game.Click(Mgr._TitleMgr!.Obj_Btn[0]);
            game.StepSeconds(1);
        });
        yield return new("title-maps", Title, game =>
        {
            game.Click(Mgr._TitleMgr!.Obj_Btn[0]);
            game.StepSeconds(1);
            game.Click(Mgr._TitleMgr.Obj_Start);
            game.StepSeconds(1);
        });
        yield return new("title-dictionary", Title, game =>
        {
            game.Click(Mgr._TitleMgr!.Obj_Btn[1]);
            game.StepSeconds(1);
            game.Click(Mgr._titledic!.Tab_DicCategory.Tabs[1]);
            game.StepSeconds(0.5f);
            game.Click(Mgr._titledic.Tab_DicCategory.Tabs[2]);
            game.StepSeconds(0.5f);
        });
        yield return new("title-statistics", Title, game =>
        {
            game.Click(Mgr._TitleMgr!.Obj_Btn[2]);
            game.StepSeconds(1);
        });
        yield return new("title-languages", Title, game =>
        {
            var settings = Mgr._TitleMgr!.Obj_OptionUI;
            game.Click(Mgr._TitleMgr.Obj_Btn[TitleMgr.Options]);
            game.StepSeconds(0.5f);
            game.Click(settings.Tabs.Tabs[2]);
            game.StepSeconds(0.5f);
            game.Click(settings.m_OthersUI.Btn_Language);
            game.StepSeconds(1);
        });
        // Plays 8.5 seconds before the measure: the 6 asked for here and 2.5 of settling.
        yield return new("event", Run(events: true, wait: 6), game =>
        {
            // A story event comes once a run, so the second time shows another.
            GameMgr._FixEvent.EventCall(pass == 0 ? 10 : 24);
            game.StepUntil(() => GameMgr._FixEvent.IsShown, withinSeconds: 10);
            game.StepSeconds(1);
            // An event left open holds the deck, and no later event would show.
            GameMgr._FixEvent.EventFrameExit();
        });
        // The second pass opens another event, so it measures a second event of this sort, not the
        // same one again.
        yield return new("random-event", Run(events: true, wait: 6), game =>
        {
            GameMgr._RandEvent.EventCall(pass == 0 ? 5 : 35);
            game.StepUntil(() => GameMgr._RandEvent.IsShown, withinSeconds: 10);
            game.StepSeconds(1);
            GameMgr._RandEvent.RandFrameExit(time: false);
        });
        yield return new("merchant", Run(), game =>
        {
            GameMgr._RewardUI.SendMerchant(0);
            game.StepUntil(() => game.Shows<MerchantIcon>());
            game.StepSeconds(1);
        });
        // The scene brings the merchant in, so that the act times only the opening of the shop.
        // Run leaves its scene unsettled, hence the extra wait before the merchant is sent.
        yield return new("shop", game =>
        {
            Run()(game);
            game.StepSeconds(SettleSeconds);
            GameMgr._RewardUI.SendMerchant(0);
            game.StepUntil(() => game.Shows<MerchantIcon>());
        }, game =>
        {
            game.Click(game.Find<MerchantIcon>().Marker);
            game.StepSeconds(1);
            // Left open, it would hold time still in the next run.
            GameMgr._RewardUI.Shop.BoxExitBtn();
        });
        yield return new("card-chooser", Run(), game =>
        {
            GameMgr._RewardUI.GetCardReward(CardType.Army, upgrade: false, rarity: 0, RewardCardUI.UsualCount);
            // The cards are laid out once the deck has settled.
            game.StepUntil(() => GameMgr._RewardUI.m_RewardCardUI.IsShown, withinSeconds: 10);
            game.StepSeconds(1);
            // Left open, it would hold the next run's deck.
            GameMgr._RewardUI.m_RewardCardUI.SkipBtn();
        });
        yield return new("advisor-choice", Run(LeaderKind.Builder), game =>
        {
            GameMgr._AdChoice.AdChoiceInit();
            game.StepSeconds(1);
        });
        yield return new("pause", Run(), game =>
        {
            game.Click(GameMgr._KeyMap.Btn_Pause);
            game.StepSeconds(0.5f);
        });
        yield return new("options-settings", Run(), game =>
        {
            game.Click(GameMgr._ExitUI.Btn_Option);
            game.StepSeconds(0.5f);
            var frame = GameMgr._ExitUI.m_OptionUI;
            game.Click(frame.Btn_SetUp);
            game.StepSeconds(0.5f);
            foreach (var tab in frame.m_SetUpUI.Tabs.Tabs.Skip(1))
            {
                game.Click(tab);
                game.StepSeconds(0.5f);
            }
        });
        yield return new("result", Run(), game =>
        {
            var screen = GameMgr._EventMgr.m_GOevent.m_GameOverUI;
            GameMgr._EventMgr.m_GameOver = true;
            screen.Init(false);
            screen.GameOverUISet(false);
            game.StepSeconds(3);
        });
        // Each kind in turn on the map of its waves, all in one run of that map.
        foreach (var kinds in Enum.GetValues<UnitKind>().Where(kind => kind is > 0 and < UnitKind.B_WeaselShip).GroupBy(MapOf))
        {
            // Only the first kind of a map opens a run; the null of the others keeps them in it.
            foreach (var (i, kind) in kinds.Index())
                yield return new($"enemy-{kind}", i == 0 ? Run(map: kinds.Key) : null, game => Sight(game, kind));
        }
    }

    /// <summary>
    /// The prefix of the enum name decides, so a kind with neither prefix is met on the basic map.
    /// </summary>
    static MapThema MapOf(UnitKind kind) => kind.ToString() switch
    {
        var name when name.StartsWith("D_", StringComparison.Ordinal) => MapThema.Desert,
        var name when name.StartsWith("B_", StringComparison.Ordinal) => MapThema.Beach,
        _ => MapThema.Basic,
    };

    static void Sight(RunDriver game, UnitKind kind)
    {
        var enemy = RunDriver.Call(kind, right: true);
        // A kind that dies on its way ends the wait as well, rather than using up the 20 seconds.
        game.StepUntil(() => enemy.m_State is UnitState.Walk or UnitState.Attack || enemy.IsDead, withinSeconds: 20);
        // Counted from the camera, so that the enemy's place follows the view: a camera at 2 puts
        // it at 6.
        enemy.X = game.Scene.Camera.X + 4;
        enemy.MoveReCall();
        game.StepSeconds(1);
        // The run goes on with the next kind, whose frames this enemy would otherwise share.
        if (!enemy.IsDead)
            enemy.KillOutright();
    }

    static void Title(RunDriver game)
    {
        game.App.MakeCurrent();
        Mgr.Instance.m_TitleLoad = true;
        game.Open(TitleScene.Build, TitleScene.Name);
    }

    /// <param name="wait">Seconds to play before the measure, beyond those that settle every scene.</param>
    static Action<RunDriver> Run(LeaderKind leader = LeaderKind.General, MapThema map = MapThema.Basic, bool events = false,
        float wait = 0) => game =>
        {
            // Made anew on every call, so each pass begins a run of its own from the same stored
            // action.
            new RunChoices { Leader = leader, Map = map, Events = events }.Begin(game.App);
            game.StepSeconds(wait);
        };
}
