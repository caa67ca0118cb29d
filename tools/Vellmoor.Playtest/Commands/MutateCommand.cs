using Vellmoor.Players;
using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Vellmoor.Playtest;

/// <summary>
/// Damages the saved run, the profile and its backup in many ways, one file set at a time, and starts the game on each:
/// the title must come up, a profile whose backup is whole must come back, and a run that the title offers must continue
/// without an error. The last line is one JSON object.
/// </summary>
sealed class MutateCommand : ICommand
{
    const int MarkWaves = 42, TitleFrames = 30, AfterRestoreSeconds = 3, ExamplesShown = 20;
    const float LongestRestore = 20;

    public string Name => "mutate";
    public string Usage => "[--count 10000] [--seed 1] [--jobs CORES]";

    enum Target { Run, Profile, Backup, ProfileAndRun }

    public int Run(Arguments arguments)
    {
        var count = arguments.Number("--count", 10_000);
        var seed = arguments.Number("--seed", 1);
        var jobs = arguments.Number("--jobs", Environment.ProcessorCount);
        arguments.End();

        var golden = MakeGoldenFolder(seed);
        ConcurrentBag<string> failures = [];
        var (damaged, continued, done) = (0, 0, 0);
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
        {
            var (offered, failure) = Try(golden, seed * 1_000_003 + i);
            if (failure is not null)
                failures.Add($"#{i}: {failure}");
            Interlocked.Increment(ref offered ? ref continued : ref damaged);
            if (Interlocked.Increment(ref done) % 500 == 0)
                Console.Error.WriteLine($"{done} of {count}: {failures.Count} failed");
        });
        Directory.Delete(golden, recursive: true);

        Console.WriteLine(new JsonObject
        {
            ["files"] = count,
            ["continued"] = continued,
            ["refused"] = damaged,
            ["failures"] = failures.Count,
            ["examples"] = new JsonArray([.. failures.Take(ExamplesShown).Select(line => JsonValue.Create(line))]),
        }.ToJsonString());
        return failures.IsEmpty ? 0 : 1;
    }

    /// <summary>A data folder with a saved run from the third wave, and a profile and backup marked so that a lost one shows.</summary>
    static string MakeGoldenFolder(int seed)
    {
        string? folder = null;
        var run = new ScriptedRun(new RunChoices { Seed = seed }, Player.All(seed).First(player => player.Name == "skilled"))
        {
            Waves = 3,
            BetweenLooks = game =>
            {
                if (folder is null && File.Exists(GameSaveMgr.Instance.FilePath))
                    folder = Copy(game.DataRoot);
            },
        };
        run.Play();
        if (folder is null)
            throw new InvalidOperationException("The scripted run wrote no saved run.");
        var profile = Path.Combine(folder, "SaveFile", "DataFile3.dat");
        var marked = File.Exists(profile) ? RecordFile.Load<VellmoorData>(profile) : new VellmoorData();
        marked.ClearWaveNum = MarkWaves;
        RecordFile.Save(profile, marked);
        RecordFile.Save(Path.Combine(folder, "SaveFile", "backup", "DataFile3.dat"), marked);
        return folder;
    }

    static string Copy(string from)
    {
        var to = Directory.CreateTempSubdirectory("vellmoor-mutate-").FullName;
        foreach (var file in Directory.GetFiles(from, "*.dat", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return to;
    }

    /// <returns>Whether the title offered the run, and what went wrong, if anything.</returns>
    static (bool Offered, string? Failure) Try(string golden, int seed)
    {
        var chance = new Random(seed);
        var folder = Copy(golden);
        var target = (Target)chance.Next(4);
        var (runFile, profileFile) = (Path.Combine(folder, "SaveFile", "PlayFile", "Record1.dat"), Path.Combine(folder, "SaveFile", "DataFile3.dat"));
        var how = target switch
        {
            Target.Run => Mutate(runFile, chance),
            Target.Profile => Mutate(profileFile, chance),
            Target.Backup => Mutate(Path.Combine(folder, "SaveFile", "backup", "DataFile3.dat"), chance),
            _ => $"{Mutate(profileFile, chance)} and {Mutate(runFile, chance)}",
        };
        List<string> errors = [];
        var offered = false;
        try
        {
            using var app = new App(new AppOptions(Driver.SharedContent, folder) { Seed = seed });
            app.ErrorReported += error => errors.Add($"{error.GetType().Name}: {error.Message}");
            VellmoorGame.Start(app);
            for (var frame = 0; frame < TitleFrames; frame++)
                app.Step();
            // A profile read from a damaged file may differ, but one whose backup is whole is never lost.
            if (target is not Target.Backup && SaveData.Profile.ClearWaveNum != MarkWaves && !ReadsAsProfile(profileFile))
                errors.Add("the profile was lost");
            offered = RunChoices.Continue(app);
            if (offered)
            {
                var frames = 0;
                for (; SaveData.Profile.CallGameData && frames * Clock.FrameSeconds < LongestRestore; frames++)
                    app.Step();
                if (SaveData.Profile.CallGameData)
                    errors.Add("the restore did not end");
                GameMgr._KeyMap.SetPause();
                for (frames = 0; frames * Clock.FrameSeconds < AfterRestoreSeconds; frames++)
                    app.Step();
            }
        }
        catch (Exception error)
        {
            errors.Add($"crash: {error.GetType().Name}: {error.Message}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return (offered, errors.Count == 0 ? null : $"{target} {how}: {string.Join("; ", errors.Distinct().Take(3))}");
    }

    /// <summary>Whether a damaged profile still reads: then what it says is what the game rightly shows.</summary>
    static bool ReadsAsProfile(string path)
    {
        try
        {
            RecordFile.Load<VellmoorData>(path).LoadDatatFormCheck();
            return true;
        }
        catch (Exception error) when (RecordFile.IsFailure(error))
        {
            return false;
        }
    }

    /// <summary>Changes the file in one of several ways, and says how.</summary>
    static string Mutate(string path, Random chance)
    {
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        var at = bytes.Length == 0 ? 0 : chance.Next(bytes.Length);
        string how;
        switch (chance.Next(6))
        {
            case 0:
                var flips = chance.Next(1, 9);
                for (var i = 0; i < flips && bytes.Length > 0; i++)
                    bytes[chance.Next(bytes.Length)] ^= (byte)(1 << chance.Next(8));
                how = $"{flips} bits flipped";
                break;
            case 1:
                bytes = bytes[..at];
                how = $"cut at {at}";
                break;
            case 2:
                var zeros = Math.Min(chance.Next(1, 64), bytes.Length - at);
                Array.Clear(bytes, at, zeros);
                how = $"{zeros} bytes zeroed at {at}";
                break;
            case 3:
                var length = Math.Min(chance.Next(1, 256), bytes.Length - at);
                bytes = [.. bytes[..(at + length)], .. bytes[at..(at + length)], .. bytes[(at + length)..]];
                how = $"{length} bytes repeated at {at}";
                break;
            case 4:
                chance.NextBytes(bytes);
                how = "random bytes";
                break;
            default:
                var value = (byte)chance.Next(256);
                if (bytes.Length > 0)
                    bytes[at] = value;
                how = $"byte {at} set to {value}";
                break;
        }
        File.WriteAllBytes(path, bytes);
        return $"{Path.GetFileName(path)}: {how}";
    }
}
