using Vellmoor.Players;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Vellmoor.Playtest;

/// <summary>How a scripted run ended, and what went wrong in it.</summary>
sealed record RunResult(string Outcome, int Wave, List<string> Errors, double GameSeconds, double WallSeconds)
{
    public const string Won = "won", Lost = "lost", Stopped = "stopped", Stuck = "stuck";

    /// <summary>How often the player played each card, by its base number.</summary>
    public IReadOnlyDictionary<int, int> Played { get; init; } = new Dictionary<int, int>();

    /// <summary>At how many of the player's turns each card was in the hand, by its base number.</summary>
    public IReadOnlyDictionary<int, int> Held { get; init; } = new Dictionary<int, int>();

    /// <summary>At how many of those it could have been played.</summary>
    public IReadOnlyDictionary<int, int> Playable { get; init; } = new Dictionary<int, int>();

    /// <summary>The names of the cards held, by base number.</summary>
    public IReadOnlyDictionary<int, string> Names { get; init; } = new Dictionary<int, string>();

    /// <summary>The cards held that cannot be played by design, by base number.</summary>
    public IReadOnlySet<int> Unplayable { get; init; } = new HashSet<int>();

    /// <summary>What each card held asks to be played, by base number.</summary>
    public IReadOnlyDictionary<int, CardNumbers> Numbers { get; init; } = new Dictionary<int, CardNumbers>();

    /// <summary>The visitors who came to the City Hall, and how many of them were heard and answered.</summary>
    public (int Came, int Heard) Visitors { get; init; }

    public JsonObject ToJson() => new()
    {
        ["outcome"] = Outcome,
        ["wave"] = Wave,
        ["errors"] = new JsonArray([.. Errors.Select(error => JsonValue.Create(error))]),
        ["game_seconds"] = Math.Round(GameSeconds, 1),
        ["wall_seconds"] = Math.Round(WallSeconds, 1),
    };
}

/// <summary>What a card asks to be played: its kind, and the gold and the population it costs.</summary>
readonly record struct CardNumbers(CardType Kind, int Gold, int Population)
{
    /// <summary>Whether the other card is of the same kind and population, and costs within a sixth as much gold.</summary>
    public bool IsLike(CardNumbers other) => other.Kind == Kind && other.Population == Population && Math.Abs(other.Gold - Gold) * 6 <= Gold;
}

/// <summary>Plays one run with a scripted player and no window, and keeps the watches over it.</summary>
sealed class ScriptedRun(RunChoices choices, Player player)
{
    /// <summary>
    /// A run in which no wave arrives for this long is stuck. After the last wave the run ends by itself only once
    /// its final timer of ten minutes has sent the rats that end it, and they have marched in.
    /// </summary>
    const float LongestQuiet = 1200;

    /// <summary>Stops once this many waves are cleared; 0 plays to the end.</summary>
    public int Waves { get; init; }

    /// <summary>Where to save a picture of the field as each wave arrives, and at the end; null for none.</summary>
    public string? ShotsFolder { get; init; }

    /// <summary>Called after each look of the player, between steps of the game.</summary>
    public Action<RunDriver>? BetweenLooks { get; init; }

    public RunResult Play()
    {
        var clock = Stopwatch.StartNew();
        Driver.LoadContentAhead();
        var watchman = new Watchman(Watch.All);
        using var studio = ShotsFolder is null ? null : new Studio();
        using var game = new RunDriver(choices with { Waves = true, Events = true, StartingAdvisor = true, Opening = true, Tutorial = player is TutorialPlayer { Schooled: false } },
            strict: false, app => app.ErrorReported += error => watchman.Report($"exception: {Describe(error)}"));
        WatchAutosaves(watchman);
        var seat = Seat.At(game);
        player.Log ??= Console.Error.WriteLine;
        var (frames, wave, quietSince) = (0, -1, 0f);
        // The events that visitors brought to the City Hall, heard or not: each comes at most once in a run.
        var visits = new HashSet<int>();
        string? outcome;
        while ((outcome = OutcomeNow()) is null)
        {
            var before = game.App.Clock.Frame;
            seat.Turn(player);
            game.StepSeconds(player.TurnSeconds);
            frames += (int)(game.App.Clock.Frame - before);
            visits.UnionWith(GameMgr._PoolMgr.List_NPC.Select(visitor => visitor.m_EventIndex));
            if (GameMgr.InRun)
                watchman.Look(frames * Clock.FrameSeconds);
            BetweenLooks?.Invoke(game);
        }
        Shoot(studio, game, "end");
        if (outcome == RunResult.Stuck)
            Console.Error.WriteLine($"the screen when stuck: {Describe(seat.Look())}");
        var heard = visits.Count(visit => GameMgr._RandEvent.list_Event[visit].SelectBtnIndex >= 0);
        Console.Error.WriteLine($"{outcome} at wave {wave}; visitors heard {heard} of {visits.Count}; moves: {string.Join(", ", player.Moves.Select(move => $"{move.Key} {move.Value}"))}");
        return new(outcome, wave, watchman.Errors, frames * Clock.FrameSeconds, clock.Elapsed.TotalSeconds) { Played = seat.Played, Held = seat.Held, Playable = seat.Playable, Names = seat.Names, Unplayable = seat.Unplayable, Numbers = seat.Numbers, Visitors = (visits.Count, heard) };

        string? OutcomeNow()
        {
            // A player who leaves for the title screen has stopped playing, whether or not the run could go on.
            if (!GameMgr.InRun)
                return RunResult.Stopped;
            var seconds = frames * Clock.FrameSeconds;
            if (GameMgr._WaveMgr.m_WaveIndex != wave)
            {
                (wave, quietSince) = (GameMgr._WaveMgr.m_WaveIndex, seconds);
                Report(game, seconds);
                Shoot(studio, game, $"wave-{wave:00}");
            }
            if (!watchman.FoundStuck && seconds - quietSince > LongestQuiet)
                watchman.ReportStuck($"no wave has arrived for {LongestQuiet:0} s");
            return Ending()
                ?? (watchman.FoundStuck ? RunResult.Stuck
                : Waves > 0 && GameMgr._RewardUI.m_RewardWave >= Waves ? RunResult.Stopped
                : null);
        }
    }

    /// <summary>Won or lost once the run is over, by whether the City Hall still stands; null while it goes on.</summary>
    public static string? Ending() => !GameMgr._EventMgr.m_GameOver ? null
        : RunDriver.City.m_CityHall.m_BuildingCount > 0 ? RunResult.Won
        : RunResult.Lost;

    static void Report(RunDriver game, float seconds)
    {
        var (pop, walls) = (GameMgr._PopUI, game.Walls);
        Console.Error.WriteLine($"wave {GameMgr._WaveMgr.m_WaveIndex} at {seconds:0} s: {game.Gold} gold, population " +
            $"{pop.m_CurPopNum}/{pop.m_MaxPopNum}, {game.Army.Count} soldiers, {RunDriver.City.List_Building.Count} buildings, " +
            $"walls {string.Join(" ", walls.Select(wall => $"{wall.m_WallUI.m_HP:0}/{wall.m_WallUI.m_MaxHP:0}"))}, " +
            $"hand [{string.Join(", ", game.Hand.Select(card => card.m_CardUI.Txt_CardName.PlainText))}]");
    }

    void Shoot(Studio? studio, RunDriver game, string name)
    {
        if (studio is null || ShotsFolder is null)
            return;
        Directory.CreateDirectory(ShotsFolder);
        studio.Save(game, Path.Combine(ShotsFolder, $"{name}.png"), height: 540);
    }

    /// <summary>What the game writes, its next start must take: each autosave is read back and checked as the title would.</summary>
    public static void WatchAutosaves(Watchman watchman)
    {
        GameSaveMgr.Instance.Written += () => Recheck(watchman);
        GameSaveMgr.Instance.Refused += reason => watchman.Report($"the autosave is refused: {reason}");
    }

    static void Recheck(Watchman watchman)
    {
        try
        {
            var path = GameSaveMgr.Instance.FilePath;
            GameSaveMgr.Read(path);
            // The limit stands far above what play writes, so that no run that goes on long enough meets it.
            if (new FileInfo(path).Length is var length && length > SavedRun.MostBytes / 4)
                watchman.Report($"the autosave is {length} bytes, near the {SavedRun.MostBytes} that a saved run may hold");
        }
        catch (DamagedFileException refused)
        {
            watchman.Report($"the autosave is refused: {refused.Message}");
        }
    }

    /// <summary>The windows, note and notices on the screen, as the player saw them.</summary>
    static string Describe(Vellmoor.Players.Sight sight) => string.Join("; ",
        sight.Windows.Select(window => $"{window.Kind} window [{string.Join(" | ", window.Texts)}] buttons [{string.Join(" | ", window.Buttons.Select(button => $"{button.Label}{(button.CanClick ? "" : " (can't click)")}"))}] cards [{string.Join(" | ", window.Cards.Select(card => $"{card.Name} at {card.At} reach {card.Reach}"))}]")
            .Append(sight.Lesson is { } lesson ? $"lesson \"{lesson.Text}\"" : "no lesson")
            .Append($"hand [{string.Join(" | ", sight.Hand.Select(card => $"{card.Name} {card.Outline}"))}]"));

    static string Describe(Exception error)
    {
        var frame = new StackTrace(error, fNeedFileInfo: true).GetFrames().FirstOrDefault(frame => frame.GetMethod() is not null);
        return $"{error.GetType().Name}: {error.Message}" + (frame?.GetMethod() is { } method ? $" in {method.DeclaringType?.Name}.{method.Name}" : "");
    }
}
