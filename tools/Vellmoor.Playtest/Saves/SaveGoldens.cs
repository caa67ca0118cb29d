using Vellmoor.Players;

namespace Vellmoor.Playtest;

/// <summary>A saved run as the game wrote it, with the profile and backup that go with it.</summary>
sealed record GoldenSave(string Name, byte[] Run, byte[] Profile, byte[] Backup);

/// <summary>
/// Real saves to damage: skilled runs of several leaders on every map, each run file taken as the game wrote it at its
/// first autosaves, and a profile that holds the finished games of all of them (each run is given up after its last
/// save), marked so that a profile put back from somewhere else shows.
/// </summary>
static class SaveGoldens
{
    public const int MarkWaves = 42;
    public const string RunFile = GameSaveMgr.m_FilePath;
    public static readonly string ProfileFile = Path.Combine("SaveFile", "DataFile3.dat");
    public static readonly string BackupFile = Path.Combine("SaveFile", "backup", "DataFile3.dat");

    static readonly (LeaderKind Leader, MapThema Map)[] Runs =
    [
        (LeaderKind.General, MapThema.Basic), (LeaderKind.Merchant, MapThema.Desert),
        (LeaderKind.Builder, MapThema.Beach), (LeaderKind.Magician, MapThema.Basic),
    ];

    const int SavesPerRun = 3;
    const float LongestRun = 900, LongestGameOver = 120;

    public static List<GoldenSave> Make(int seed, TextWriter progress)
    {
        List<(string Name, byte[] Run)> runs = [];
        byte[]? profile = null, backup = null;
        foreach (var (leader, map) in Runs)
        {
            var choices = new RunChoices { Seed = seed, Leader = leader, Map = map, Waves = true, Events = true, StartingAdvisor = true, Opening = true };
            var before = profile;
            using var game = new RunDriver(choices, strict: false, app =>
            {
                if (before is not null)
                    Write(app.DataRoot, ProfileFile, before);
            });
            var (player, saves, written) = (new SkilledPlayer(), 0, (byte[]?)null);
            GameSaveMgr.Instance.Written += () => written = File.ReadAllBytes(GameSaveMgr.Instance.FilePath);
            for (var seconds = 0f; saves < SavesPerRun && seconds < LongestRun && GameMgr.InRun; seconds += Player.Pause)
            {
                Look(player, game);
                if (written is not null)
                {
                    runs.Add(($"{leader} on {map}, save {++saves}", written));
                    written = null;
                }
            }
            progress.WriteLine($"golden: {leader} on {map}, {saves} saves by wave {GameMgr._WaveMgr.m_WaveIndex}");
            // Giving up writes the game into the profile, as a lost game does.
            var records = SaveData.Profile.List_GameRecord.Count;
            GameMgr._EventMgr.GameOver();
            var result = GameMgr._EventMgr.m_GOevent.m_GameOverUI;
            game.StepUntil(() => result.Img_OKBtn.Interactable && game.CanReach(result.Img_OKBtn), withinSeconds: LongestGameOver);
            game.Click(result.Img_OKBtn);
            game.StepUntil(() => SaveData.Profile.List_GameRecord.Count > records, withinSeconds: LongestGameOver);
            game.StepSeconds(1);
            backup = profile ?? File.ReadAllBytes(Path.Combine(game.DataRoot, ProfileFile));
            profile = File.ReadAllBytes(Path.Combine(game.DataRoot, ProfileFile));
        }
        var (marked, markedBackup) = (Marked(profile!), Marked(backup!));
        return [.. runs.Select(run => new GoldenSave(run.Name, run.Run, marked, markedBackup))];
    }

    /// <summary>One look of a scripted player and the half second of play after it; a move that misses is let go.</summary>
    public static void Look(Player player, RunDriver game)
    {
        try
        {
            player.Act(game);
        }
        catch (DriverException)
        {
            game.Release();
        }
        game.StepSeconds(Player.Pause);
    }

    static byte[] Marked(byte[] profile)
    {
        var record = NrbfReader.Read<VellmoorData>(profile);
        record.ClearWaveNum = MarkWaves;
        return NrbfWriter.Write(record);
    }

    public static void Write(string folder, string file, byte[] bytes)
    {
        var path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>The goldens of a seed, made once and kept in the temporary folder, so that an example reproduces quickly.</summary>
    public static List<GoldenSave> Cached(int seed, TextWriter progress)
    {
        var build = typeof(VellmoorGame).Assembly.ManifestModule.ModuleVersionId;
        var folder = Path.Combine(Path.GetTempPath(), $"vellmoor-mutate-goldens-{seed}-{build:N}");
        var names = Path.Combine(folder, "names.txt");
        if (!File.Exists(names))
        {
            var made = Make(seed, progress);
            var draft = folder + $".{Environment.ProcessId}";
            Directory.CreateDirectory(draft);
            for (var i = 0; i < made.Count; i++)
            {
                File.WriteAllBytes(Path.Combine(draft, $"{i}.run"), made[i].Run);
                File.WriteAllBytes(Path.Combine(draft, $"{i}.profile"), made[i].Profile);
                File.WriteAllBytes(Path.Combine(draft, $"{i}.backup"), made[i].Backup);
            }
            File.WriteAllLines(Path.Combine(draft, "names.txt"), made.Select(golden => golden.Name));
            if (!Directory.Exists(folder))
                Directory.Move(draft, folder);
            return made;
        }
        return [.. File.ReadAllLines(names).Select((name, i) => new GoldenSave(name,
            File.ReadAllBytes(Path.Combine(folder, $"{i}.run")), File.ReadAllBytes(Path.Combine(folder, $"{i}.profile")),
            File.ReadAllBytes(Path.Combine(folder, $"{i}.backup"))))];
    }
}
