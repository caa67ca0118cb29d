using System.Diagnostics;

namespace Vellmoor.Tests;

/// <summary>The program is killed for real while it writes its profile or its saved run, again and again.</summary>
public sealed class SaveInterruptionTests : IDisposable
{
    const int KillsInsideAWrite = 3, MostKills = 30;

    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(1);

    readonly string folder = Directory.CreateTempSubdirectory("vellmoor-").FullName;
    readonly Random chance = new(7);

    string ProfilePath => Path.Combine(folder, "SaveFile", "DataFile3.dat");
    string RunPath => Path.Combine(folder, GameSaveMgr.m_FilePath);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Killing_the_program_in_the_middle_of_a_save_never_costs_the_profile()
    {
        var (kills, insideAWrite) = (0, 0);
        while (insideAWrite < KillsInsideAWrite && kills++ < MostKills)
        {
            // Every other kill waits for the file to be written; the rest land anywhere in the loop.
            var lastSaved = KillWhileSaving("profile-churn", ProfilePath, atWrite: kills % 2 == 0);
            // A draft left behind means that the kill came while the file was being written.
            insideAWrite += File.Exists(ProfilePath + ".tmp") ? 1 : 0;

            // The file holds the last save that was finished, or the one that was cut short if only its report was.
            var onFile = RecordFile.Load<VellmoorData>(ProfilePath);
            Assert.InRange(onFile.ClearWaveNum, lastSaved, lastSaved + 1);
            Assert.Equal(ProfileChurnCommand.FinishedGames, onFile.List_GameRecord.Count);

            using var restarted = new App(new AppOptions(Driver.SharedContent, folder) { Strict = true });
            Assert.Equal(onFile.ClearWaveNum, SaveData.Profile.ClearWaveNum);
        }
        Assert.Equal(KillsInsideAWrite, insideAWrite);
    }

    [Fact]
    public void Killing_the_program_in_the_middle_of_a_save_leaves_the_last_saved_run_or_the_new_one()
    {
        var (kills, insideAWrite) = (0, 0);
        while (insideAWrite < KillsInsideAWrite && kills++ < MostKills)
        {
            var lastSaved = KillWhileSaving("run-churn", RunPath, atWrite: kills % 2 == 0);
            insideAWrite += File.Exists(RunPath + ".tmp") ? 1 : 0;

            using var restarted = new App(new AppOptions(Driver.SharedContent, folder) { Strict = true });
            Assert.True(GameSaveMgr.Instance.IsFileExist());
            Assert.Contains(GameSaveMgr.Instance.m_GameData.Data_Wave.WaveIndex, (int[])[lastSaved, lastSaved % 29 + 1]);
            Assert.Equal(RunChurnCommand.Buildings, GameSaveMgr.Instance.m_GameData.List_Building.Count);
        }
        Assert.Equal(KillsInsideAWrite, insideAWrite);
    }

    /// <summary>Starts the writer and kills it after a few saves: at once, or as soon as it is seen writing a file.</summary>
    /// <returns>The last save that the program reported as written.</returns>
    int KillWhileSaving(string command, string file, bool atWrite)
    {
        using var program = Process.Start(new ProcessStartInfo(
            "dotnet", [RealWindow.PathOf("Vellmoor.Playtest"), command, folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _ = program.StandardError.ReadToEndAsync();
        List<string> reports = [];
        for (var saves = chance.Next(1, 4); reports.Count(report => report.StartsWith("saved")) < saves;)
            reports.Add(program.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The writer stopped."));
        var watch = Stopwatch.StartNew();
        while (atWrite && !File.Exists(file + ".tmp") && watch.Elapsed < LongestWait)
            Thread.SpinWait(chance.Next(1, 200));
        if (!atWrite)
            Thread.Sleep(chance.Next(0, 30));
        program.Kill();
        program.WaitForExit();
        reports.AddRange(program.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));

        return int.Parse(reports.Last(report => report.StartsWith("saved")).Split(' ')[1]);
    }
}
