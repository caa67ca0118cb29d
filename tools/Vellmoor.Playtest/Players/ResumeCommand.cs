using System.Text.Json.Nodes;

namespace Vellmoor.Playtest;

/// <summary>
/// Plays a run as <c>run</c> does and, at every autosave, continues a copy of it in a second program on a copy of the
/// data folder, as the title's continue button would, and compares the two. The last line is one JSON object.
/// </summary>
sealed class ResumeCommand : ICommand
{
    const float LongestRestore = 20, TimerSlack = RunPicture.LoadingSlack;
    const int DifferencesShown = 50;

    public string Name => "resume";
    public string Usage => RunCommand.Options;

    readonly List<string> differences = [];
    int resumes, skipped;
    Saved? saved;
    GameSaveMgr? listened;

    /// <summary>The first program as it was at a save, and the copy of its data folder then.</summary>
    sealed record Saved(int Wave, float Clock, List<string> Picture, Dictionary<string, float> Timers, string Folder)
    {
        /// <summary>The next wave may arrive while the copy loads, and change all that a wave changes.</summary>
        public bool WaveDue { get; init; }
    }

    public int Run(Arguments arguments)
    {
        var run = RunCommand.Prepare(arguments, Between);
        arguments.End();
        var result = run.Play();
        Console.Error.WriteLine($"{result.Outcome} at wave {result.Wave}");
        Console.WriteLine(new JsonObject
        {
            ["resumes"] = resumes,
            ["skipped"] = skipped,
            ["differences"] = new JsonArray([.. differences.Take(DifferencesShown).Select(line => JsonValue.Create(line))]),
        }.ToJsonString());
        return differences.Count == 0 && resumes > 0 ? 0 : 1;
    }

    void Between(RunDriver game)
    {
        if (!GameMgr.InRun)
            return;
        if (!ReferenceEquals(listened, GameSaveMgr.Instance))
        {
            listened = GameSaveMgr.Instance;
            listened.Written += () => saved = TakeSave(game);
        }
        if (saved is not { } save)
            return;
        saved = null;
        Compare(save);
        game.App.MakeCurrent();
    }

    static Saved TakeSave(RunDriver game)
    {
        var folder = Directory.CreateTempSubdirectory("vellmoor-resume-").FullName;
        foreach (var file in Directory.GetFiles(game.DataRoot, "*.dat", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(game.DataRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var waves = GameMgr._WaveMgr;
        return new(waves.m_WaveIndex, GameMgr._EventMgr.m_Time, RunPicture.Of(), RunPicture.Timers(), folder)
        {
            WaveDue = waves.GetWaveAlarmTime() - waves.b_time <= TimerSlack,
        };
    }

    void Compare(Saved save)
    {
        if (save.WaveDue)
        {
            skipped++;
            Directory.Delete(save.Folder, recursive: true);
            return;
        }
        resumes++;
        List<string> errors = [];
        var second = new App(new AppOptions(Driver.SharedContent, save.Folder) { Strict = false });
        try
        {
            second.ErrorReported += error => errors.Add($"{error.GetType().Name}: {error.Message}");
            if (!RunChoices.Continue(second))
            {
                Differ(save, "the title offers no continue");
                return;
            }
            if (Continued(second, save.Clock) is not { } picture)
            {
                Differ(save, "the restore did not end");
                return;
            }
            Differences(save.Picture, save.Timers, picture).ForEach(line => Differ(save, line));
            errors.ForEach(error => Differ(save, error));
        }
        finally
        {
            second.Dispose();
            Directory.Delete(save.Folder, recursive: true);
        }
    }

    /// <summary>
    /// What differs between the first program's picture and timers at a save and the picture of the copy continued from it,
    /// less what the seconds of the copy's loading bar explain.
    /// </summary>
    public static List<string> Differences(List<string> saved, Dictionary<string, float> timers, List<string> picture)
    {
        List<string> differences = [];
        // A slot that had less than the slack left may run out while the copy loads.
        var ending = timers.Where(timer => timer.Key.StartsWith("slot ", StringComparison.Ordinal) && timer.Value <= TimerSlack)
            .Select(timer => timer.Key[..timer.Key.LastIndexOf(" #", StringComparison.Ordinal)]).ToList();
        var (lost, gained) = (Without(saved, picture), Without(picture, saved));
        lost.RemoveAll(line => ending.Remove(line));
        differences.AddRange(lost.Select(line => $"lost \"{line}\""));
        differences.AddRange(gained.Select(line => $"gained \"{line}\""));
        foreach (var (timer, seconds) in RunPicture.Timers())
        {
            if (!timers.TryGetValue(timer, out var was) || Math.Abs(seconds - was) > TimerSlack)
                differences.Add($"{timer} {(timers.ContainsKey(timer) ? $"was {was:0.#} s, is" : "is new at")} {seconds:0.#} s");
        }
        return differences;
    }

    /// <summary>
    /// Steps a continued run through its restore and pictures it once the loading bar is over, or gives null when the
    /// restore does not end. The run's clock is put back with the field, just after its walls' health and its gold, to
    /// <paramref name="savedClock"/>. Its units and walls are looked at then, before the loading bar's seconds of play
    /// can heal or hurt them: a medic or a mender at work, or a slot that ends in those seconds. The tax, whose count is
    /// not saved and goes on through those seconds, is held from then, so that all else that pays or takes gold while
    /// the copy loads still shows in the gold of the picture. What a slot's end pays or gives back in the frame that it
    /// ends (a Labour's gold and its worker), the first program gets a moment after the save: the accounts are pictured
    /// without it, and all else that changes them while the copy loads still shows.
    /// </summary>
    public static List<string>? Continued(App app, float savedClock)
    {
        List<string>? restored = null;
        RunPicture.Accounts paidBySlotsEnds = default;
        for (var frame = 0; SaveData.Profile.CallGameData; frame++)
        {
            if (frame * Clock.FrameSeconds > LongestRestore)
                return null;
            var inRun = GameMgr.InRun;
            List<BonusSlot> slots = inRun ? [.. GameMgr._SlotMgr.List_BSlot] : [];
            var before = inRun ? RunPicture.Accounts.Now() : default;
            app.Step();
            if (inRun && GameMgr.InRun && slots.Any(slot => !GameMgr._SlotMgr.List_BSlot.Contains(slot)))
                paidBySlotsEnds += RunPicture.Accounts.Now() - before;
            if (restored is null && GameMgr.InRun && GameMgr._EventMgr.m_Time >= savedClock)
            {
                restored = [.. RunPicture.Of(continued: true).Where(IsRestoredFirst)];
                GameMgr._GoldUI.PauseTaxSystem();
            }
        }
        List<string> picture =
        [
            .. RunPicture.Of(continued: true).Where(line => !RunPicture.Accounts.IsLine(line)),
            .. (RunPicture.Accounts.Now() - paidBySlotsEnds).Lines,
        ];
        return restored is null ? picture : [.. picture.Where(line => !IsRestoredFirst(line)), .. restored];
    }

    static bool IsRestoredFirst(string line) =>
        line.StartsWith("unit ", StringComparison.Ordinal) || line.StartsWith("wall ", StringComparison.Ordinal);

    /// <summary>The lines of the first that the second lacks, counting repeats.</summary>
    public static List<string> Without(List<string> first, List<string> second)
    {
        List<string> left = [.. first];
        second.ForEach(line => left.Remove(line));
        return left;
    }

    void Differ(Saved save, string what) => differences.Add($"wave {save.Wave}: {what}");
}
