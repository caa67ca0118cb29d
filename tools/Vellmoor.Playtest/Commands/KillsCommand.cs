using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Vellmoor.Playtest;

/// <summary>
/// Kills a program for real while it saves its profile, and then while it saves a run, again and again, and reads what
/// each kill left: the last save that was finished, or the one that was cut short. The last line is one JSON object.
/// </summary>
sealed class KillsCommand : ICommand
{
    public string Name => "kills";
    public string Usage => "[--kills 100] [--seed 7]   (half while the profile is saved, half while a run is)";

    public int Run(Arguments arguments)
    {
        var kills = arguments.Number("--kills", 100);
        var chance = new Random(arguments.Number("--seed", 7));
        arguments.End();

        var results = new[] { SaveKills.Profile(kills / 2, chance), SaveKills.SavedRun(kills - kills / 2, chance) };
        Console.WriteLine(new JsonObject
        {
            ["kills"] = results.Sum(result => result.Kills),
            ["inside_a_write"] = results.Sum(result => result.InsideAWrite),
            ["failures"] = new JsonArray([.. results.SelectMany(result => result.Failures).Select(line => JsonValue.Create(line))]),
        }.ToJsonString());
        return results.All(result => result.Failures.Count == 0) ? 0 : 1;
    }
}

/// <summary>What a series of kills left behind.</summary>
/// <param name="InsideAWrite">How many kills landed while a file was being written, as the draft left behind shows.</param>
sealed record KillResult(int Kills, int InsideAWrite, List<string> Failures);

static class SaveKills
{
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(1);

    /// <param name="enough">Stops early once this many kills have landed inside a write.</param>
    public static KillResult Profile(int kills, Random chance, int enough = int.MaxValue) =>
        Series("profile-churn", kills, enough, chance, Path.Combine("SaveFile", "DataFile3.dat"), (path, lastSaved) =>
        {
            // The file holds the last save that was finished, or the one that was cut short if only its report was.
            var onFile = RecordFile.Load<VellmoorData>(path);
            var folder = Path.GetDirectoryName(Path.GetDirectoryName(path))!;
            using var restarted = new App(new AppOptions(Driver.SharedContent, folder) { Strict = true });
            return onFile.ClearWaveNum - lastSaved is not (0 or 1) ? $"the profile holds save {onFile.ClearWaveNum}, the last finished was {lastSaved}"
                : onFile.List_GameRecord.Count != ProfileChurnCommand.FinishedGames ? $"the profile holds {onFile.List_GameRecord.Count} games"
                : SaveData.Profile.ClearWaveNum != onFile.ClearWaveNum ? "the restarted game read another profile"
                : null;
        });

    public static KillResult SavedRun(int kills, Random chance, int enough = int.MaxValue) =>
        Series("run-churn", kills, enough, chance, GameSaveMgr.m_FilePath, (path, lastSaved) =>
        {
            var folder = path[..^GameSaveMgr.m_FilePath.Length];
            using var restarted = new App(new AppOptions(Driver.SharedContent, folder) { Strict = true });
            if (!GameSaveMgr.Instance.IsFileExist())
                return "the saved run was lost";
            var saved = GameSaveMgr.Instance.m_GameData;
            return saved.Data_Wave.WaveIndex != lastSaved && saved.Data_Wave.WaveIndex != lastSaved % 29 + 1
                ? $"the saved run is from wave {saved.Data_Wave.WaveIndex}, the last finished was {lastSaved}"
                : saved.List_Building.Count != RunChurnCommand.Buildings ? $"the saved run holds {saved.List_Building.Count} buildings"
                : null;
        });

    static KillResult Series(string command, int kills, int enough, Random chance, string file, Func<string, int, string?> check)
    {
        var folder = Directory.CreateTempSubdirectory("vellmoor-kills-").FullName;
        try
        {
            var (done, inside, path) = (0, 0, Path.Combine(folder, file));
            List<string> failures = [];
            while (done < kills && inside < enough)
            {
                done++;
                // Every other kill waits for the file to be written; the rest land anywhere in the loop.
                var lastSaved = KillWhileSaving(command, folder, path, atWrite: done % 2 == 0, chance);
                inside += RecordFile.Drafts(path).Length > 0 ? 1 : 0;
                // The next kill's draft is told apart from this one's only when none is left.
                RecordFile.DeleteDrafts(path);
                if (check(path, lastSaved) is { } failure)
                    failures.Add($"{command}, kill {done}: {failure}");
            }
            return new(done, inside, failures);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Starts the writer and kills it after a few saves: at once, or as soon as it is seen writing the file.</summary>
    /// <returns>The last save that the program reported as written.</returns>
    static int KillWhileSaving(string command, string folder, string file, bool atWrite, Random chance)
    {
        using var program = Process.Start(new ProcessStartInfo("dotnet", [typeof(SaveKills).Assembly.Location, command, folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _ = program.StandardError.ReadToEndAsync();
        List<string> reports = [];
        for (var saves = chance.Next(1, 4); reports.Count(report => report.StartsWith("saved")) < saves;)
            reports.Add(program.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The writer stopped."));
        var watch = Stopwatch.StartNew();
        while (atWrite && RecordFile.Drafts(file).Length == 0 && watch.Elapsed < LongestWait)
            Thread.SpinWait(chance.Next(1, 200));
        if (!atWrite)
            Thread.Sleep(chance.Next(0, 30));
        program.Kill();
        program.WaitForExit();
        reports.AddRange(program.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return int.Parse(reports.Last(report => report.StartsWith("saved")).Split(' ')[1]);
    }
}
