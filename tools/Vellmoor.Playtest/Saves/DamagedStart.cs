using System.Diagnostics;
using Vellmoor.Players;

namespace Vellmoor.Playtest;

/// <summary>How one damaged start ended: played or refused, with the faults found on the way.</summary>
sealed record DamagedOutcome(string File, Damage Damage, bool Played, bool Refused, List<(string Kind, string What)> Failures)
{
    /// <summary>The title said why: that the run was set aside, or that nothing will be saved.</summary>
    public bool Told { get; init; }
}

/// <summary>
/// Puts a golden save, damaged, into a fresh data folder and starts the game on it as a player does: the title and its
/// opening, the records and each of their tabs and games, then Continue where the title offers it, and a skilled player
/// for a while. Then the program is ended and started again, to read what it wrote.
/// </summary>
static class DamagedStart
{
    const float LongestRestore = 30, OpeningSeconds = 1.5f;

    /// <summary>How many of the games that the records list are opened one by one.</summary>
    const int GamesLookedAt = 6;

    /// <summary>The place of the records among the title's menu buttons.</summary>
    const int RecordsButton = 2;

    /// <summary>Real seconds after which a step that a player waits for counts as a freeze, however busy the machine.</summary>
    const double LongestWait = 20;

    enum Target { Run, Profile, Backup, ProfileAndBackup, ProfileAndRun }

    static readonly Target[] Targets =
        [Target.Run, Target.Run, Target.Run, Target.Run, Target.Profile, Target.Profile, Target.Profile, Target.Backup,
            Target.ProfileAndBackup, Target.ProfileAndRun];

    /// <param name="made">Told what was damaged before the game starts, for a trial that may never end.</param>
    public static DamagedOutcome Try(IReadOnlyList<GoldenSave> goldens, int seed, float playSeconds, Action<string, Damage> made)
    {
        var chance = new Random(seed);
        var golden = goldens[chance.Next(goldens.Count)];
        var target = Targets[chance.Next(Targets.Length)];
        var (run, profile, backup) = (golden.Run, golden.Profile, golden.Backup);
        List<Damage> damages = [];
        if (target is Target.Run or Target.ProfileAndRun)
            run = Damaged<GameData>(run);
        if (target is Target.Profile or Target.ProfileAndBackup or Target.ProfileAndRun)
            profile = Damaged<VellmoorData>(profile);
        if (target is Target.Backup or Target.ProfileAndBackup)
            backup = Damaged<VellmoorData>(backup);

        var damage = damages.Count == 1 ? damages[0] : new Damage(damages[0].Kind, string.Join(" and ", damages.Select(one => one.How)));
        var file = $"{target} of {golden.Name}";
        made(file, damage);
        List<(string Kind, string What)> failures = [];
        var (played, refused, told) = (false, false, false);
        using var game = RunDriver.BeforeStart(seed, strict: false);
        var folder = game.DataRoot;
        SaveGoldens.Write(folder, SaveGoldens.RunFile, run);
        SaveGoldens.Write(folder, SaveGoldens.ProfileFile, profile);
        SaveGoldens.Write(folder, SaveGoldens.BackupFile, backup);
        game.App.ErrorReported += error => failures.Add(("error", Describe(error)));
        try
        {
            (played, refused, told) = Play(game, target, profile, playSeconds, failures);
        }
        catch (Exception error)
        {
            failures.Add(("crash", Describe(error)));
        }
        try
        {
            CheckWhatWasWritten(game, run, profile, failures);
        }
        catch (Exception error)
        {
            failures.Add(("crash-at-next-start", Describe(error)));
        }
        return new(file, damage, played, refused, [.. failures.Distinct()]) { Told = told };

        byte[] Damaged<T>(byte[] bytes) where T : class
        {
            var (damaged, damage) = SaveDamage.Apply<T>(bytes, chance);
            damages.Add(damage with { How = $"{typeof(T).Name}: {damage.How}" });
            return damaged;
        }
    }

    static (bool Played, bool Refused, bool Told) Play(RunDriver game, Target target, byte[] profile, float playSeconds, List<(string, string)> failures)
    {
        var clock = Stopwatch.StartNew();
        VellmoorGame.Start(game.App);
        game.Step();
        game.Tap(Key.Escape);
        game.StepSeconds(OpeningSeconds);
        Slow("title", failures, clock);
        if (Mgr._TitleMgr is not { } title || !title.Obj_Btn[TitleMgr.NewGame].Active)
        {
            failures.Add(("stuck-title", $"the title's menu is not up but {Scene.Current.Name}"));
            return (false, false, false);
        }
        // A profile read from a damaged file may differ, but one whose backup is whole is never lost.
        if (target is Target.Profile or Target.ProfileAndRun && SaveData.Profile.ClearWaveNum != SaveGoldens.MarkWaves && !ReadsAsProfile(profile))
            failures.Add(("profile-lost", "a whole backup was not taken"));
        if (target is Target.Run or Target.Backup && SaveData.Profile.ClearWaveNum != SaveGoldens.MarkWaves)
            failures.Add(("profile-lost", "a whole profile was not read"));

        var told = AnswerNotices(game);
        BrowseRecords(game, title);
        Slow("records", failures, clock);
        var offered = title.Obj_Btn[TitleMgr.Continue].Active;
        if (!offered)
        {
            if (target is Target.Profile or Target.Backup or Target.ProfileAndBackup)
                failures.Add(("run-lost", "a whole saved run is not offered"));
            else if (!told)
                failures.Add(("untold-refusal", "the title offers no continue and does not say why"));
            return (false, true, told);
        }

        game.Click(title.Obj_Btn[TitleMgr.Continue]);
        // The run is restored, or the game is back at the title, having said why.
        var left = false;
        for (var frames = 0; frames * Clock.FrameSeconds < LongestRestore && clock.Elapsed.TotalSeconds < LongestWait; frames++)
        {
            left |= GameMgr.InRun;
            if (GameMgr.InRun ? !SaveData.Profile.CallGameData : left)
                break;
            game.Step();
        }
        Slow("restore", failures, clock);
        if (GameMgr.InRun && SaveData.Profile.CallGameData)
        {
            failures.Add(("stuck-restore", $"still restoring after {LongestRestore:0} s"));
            return (false, false, false);
        }
        if (!left)
        {
            failures.Add(("stuck-restore", $"Continue did not leave the title within {LongestRestore:0} s"));
            return (false, false, false);
        }
        if (!GameMgr.InRun)
        {
            game.StepSeconds(OpeningSeconds);
            var toldWhy = AnswerNotices(game);
            if (Mgr._TitleMgr is not null && !toldWhy)
                failures.Add(("untold-refusal", "the run was not continued, and the title does not say why"));
            return (false, Mgr._TitleMgr is not null, toldWhy);
        }

        var (player, watchman) = (new SkilledPlayer(), new Watchman(Watch.All));
        for (var seconds = 0f; seconds < playSeconds && GameMgr.InRun && clock.Elapsed.TotalSeconds < LongestWait; seconds += Player.Pause)
        {
            SaveGoldens.Look(player, game);
            if (GameMgr.InRun)
                watchman.Look(seconds);
        }
        Slow("play", failures, clock);
        foreach (var error in watchman.Errors)
            failures.Add((watchman.FoundStuck ? "stuck-play" : "broken-state", error));
        // The next autosave, taken now, must be a file that the next start continues.
        if (GameMgr.InRun)
            GameSaveMgr.Instance.GameDataSave();
        return (true, false, false);
    }

    /// <summary>A stage that kept the player waiting too long is a freeze; the next stage has its own time.</summary>
    static void Slow(string stage, List<(string, string)> failures, Stopwatch clock)
    {
        if (clock.Elapsed.TotalSeconds >= LongestWait)
            failures.Add(($"slow-{stage}", $"{clock.Elapsed.TotalSeconds:0} s of real time"));
        clock.Restart();
    }

    const int MostNoticesInARow = 4;

    /// <summary>Reads and closes what the title has to tell of the saves, as a player would.</summary>
    /// <returns>Whether it told anything.</returns>
    static bool AnswerNotices(RunDriver game)
    {
        var told = false;
        foreach (var (notice, close) in new (TitleDialog?, string)[]
        {
            (game.Scene.Find<SetAsideNotice>(), "title.close"), (game.Scene.Find<SaveNotice>(), "title.unsaved.ok"),
            (game.Scene.Find<SaveNewsNotice>(), "title.close"),
        })
        {
            if (notice is not { IsShown: true })
                continue;
            told = true;
            // The news of the saves comes one notice after another.
            for (var read = 1; notice.IsShown; read++)
            {
                if (read > MostNoticesInARow)
                    throw new DriverException($"{notice.GetType().Name} does not close");
                var caption = Texts.Get(close);
                try
                {
                    game.Click(game.Find<TextButton>(button => button.Caption.PlainText == caption && game.CanReach(button)));
                }
                catch (DriverException)
                {
                    game.Release();
                }
                game.StepSeconds(0.3f);
            }
        }
        return told;
    }

    /// <summary>Opens the records, each tab, and each game that the first tab lists, through the pointer.</summary>
    static void BrowseRecords(RunDriver game, TitleMgr title)
    {
        game.Click(title.Obj_Btn[RecordsButton]);
        game.StepSeconds(0.3f);
        if (Mgr._statistics is not { IsOpen: true } records)
            return;
        foreach (var tab in records.Tab_Category.Tabs)
        {
            TryClick(game, tab);
            game.StepSeconds(0.2f);
        }
        TryClick(game, records.Tab_Category.Tabs[0]);
        foreach (var (entry, _) in records.m_DateBox.Entries.Take(GamesLookedAt).ToList())
        {
            TryClick(game, game.Find<RowButton>("DateButton"));
            TryClick(game, entry);
            game.StepSeconds(0.1f);
        }
        records.CloseBtn();
        game.StepSeconds(0.3f);
    }

    static void TryClick(RunDriver game, Node node)
    {
        try
        {
            game.Click(node);
        }
        catch (DriverException)
        {
            game.Release();
        }
    }

    /// <summary>What the game wrote of its own must be read whole at the next start.</summary>
    static void CheckWhatWasWritten(RunDriver game, byte[] run, byte[] profile, List<(string, string)> failures)
    {
        var (runPath, profilePath) = (Path.Combine(game.DataRoot, SaveGoldens.RunFile), Path.Combine(game.DataRoot, SaveGoldens.ProfileFile));
        var wroteRun = File.Exists(runPath) && !File.ReadAllBytes(runPath).AsSpan().SequenceEqual(run);
        var wroteProfile = File.Exists(profilePath) && !File.ReadAllBytes(profilePath).AsSpan().SequenceEqual(profile);
        game.Restart();
        VellmoorGame.Prepare(game.App);
        if (wroteProfile && !ReadsAsProfile(File.ReadAllBytes(profilePath)))
            failures.Add(("next-start-refuses", "the profile that the game wrote"));
        if (wroteRun && !GameSaveMgr.Instance.IsFileExist())
            failures.Add(("next-start-refuses", "the run that the game wrote"));
    }

    /// <summary>Whether a profile reads: then what it says is what the game rightly shows.</summary>
    static bool ReadsAsProfile(byte[] bytes)
    {
        try
        {
            NrbfReader.Read<VellmoorData>(bytes).LoadDatatFormCheck();
            return true;
        }
        catch (Exception error) when (RecordFile.IsFailure(error))
        {
            return false;
        }
    }

    static string Describe(Exception error)
    {
        var frame = new StackTrace(error, fNeedFileInfo: false).GetFrames()
            .FirstOrDefault(frame => frame.GetMethod()?.DeclaringType?.Namespace?.StartsWith("Vellmoor") == true);
        var where = frame?.GetMethod() is { } method ? $" in {Readable(method)}" : "";
        return $"{error.GetType().Name}{where}: {error.Message}";
    }

    /// <summary>A method by its class and name as written, a lambda or iterator by the method that holds it.</summary>
    static string Readable(System.Reflection.MethodBase method)
    {
        var type = method.DeclaringType;
        var name = method.Name;
        while (type is { IsNested: true } && type.Name.StartsWith('<'))
        {
            name = type.Name.StartsWith("<>c") ? name : type.Name;
            type = type.DeclaringType;
        }
        var written = System.Text.RegularExpressions.Regex.Match(name, "^<([^>]+)>");
        return $"{type?.Name}.{(written.Success ? written.Groups[1].Value : name)}";
    }
}
