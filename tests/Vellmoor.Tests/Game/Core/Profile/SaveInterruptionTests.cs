using System.Diagnostics;

namespace Vellmoor.Tests;

/// <summary>The program is killed for real while it writes its profile, again and again.</summary>
public sealed class SaveInterruptionTests : IDisposable
{
    const int KillsInsideASave = 3, MostKills = 40;

    readonly string folder = Directory.CreateTempSubdirectory("vellmoor-").FullName;
    readonly Random chance = new(7);

    string ProfilePath => Path.Combine(folder, "SaveFile", "DataFile3.dat");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Killing_the_program_in_the_middle_of_a_save_never_costs_the_profile()
    {
        var (kills, insideASave) = (0, 0);
        while (insideASave < KillsInsideASave && kills++ < MostKills)
        {
            var lastSave = KillWhileSaving();
            // A draft left behind means that the kill came while the new profile was being written.
            var draft = ProfilePath + ".tmp";
            insideASave += File.Exists(draft) ? 1 : 0;

            var onFile = RecordFile.Load<VellmoorData>(ProfilePath);
            Assert.InRange(onFile.ClearWaveNum, lastSave, lastSave + 1);
            Assert.Equal(ProfileChurnCommand.FinishedGames, onFile.List_GameRecord.Count);

            using var restarted = new App(new AppOptions(Driver.SharedContent, folder) { Strict = true });
            Assert.Equal(onFile.ClearWaveNum, SaveData.Profile.ClearWaveNum);
        }
        Assert.Equal(KillsInsideASave, insideASave);
    }

    /// <returns>The number of the last save that the program reported as written.</returns>
    int KillWhileSaving()
    {
        using var program = Process.Start(new ProcessStartInfo(
            "dotnet", [RealWindow.PathOf("Vellmoor.Playtest"), "profile-churn", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _ = program.StandardError.ReadToEndAsync();
        var (saves, lastSave) = (chance.Next(1, 4), 0);
        for (var seen = 0; seen < saves; seen++)
        {
            var line = program.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The writer stopped.");
            lastSave = int.Parse(line);
        }
        Thread.Sleep(chance.Next(0, 25));
        program.Kill(entireProcessTree: true);
        program.WaitForExit();
        // Saves that were reported after the last line read still count.
        foreach (var line in program.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries))
            lastSave = int.Parse(line);
        return lastSave;
    }
}
