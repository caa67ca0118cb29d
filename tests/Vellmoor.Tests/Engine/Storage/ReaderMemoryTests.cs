using Xunit.Abstractions;

namespace Vellmoor.Tests;

/// <summary>
/// Reading a file at its limit takes a few times its size and no more: the bytes themselves, the records made from them
/// and what it takes to find the records in the bytes. Counted in bytes allocated, which does not depend on the machine.
/// </summary>
public sealed class ReaderMemoryTests(ITestOutputHelper output) : IDisposable
{
    const double MostPerByte = 3;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vellmoor-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void AProfileAtItsLimitIsReadWithinThreeTimesItsSize() =>
        AssertReadWithinThreeTimesItsSize("DataFile3.dat", LongCareer(VellmoorData.LargestFile - VellmoorData.LargestFile / 20),
            VellmoorData.LargestFile);

    [Fact]
    public void ARunFileAtItsLimitIsReadWithinThreeTimesItsSize() =>
        AssertReadWithinThreeTimesItsSize("Record1.dat", CrowdedRun(SavedRun.MostBytes - SavedRun.MostBytes / 20), SavedRun.MostBytes);

    void AssertReadWithinThreeTimesItsSize<T>(string name, T saved, int limit) where T : class
    {
        var path = Path.Combine(folder.FullName, name);
        RecordFile.Save(path, saved);
        var length = new FileInfo(path).Length;
        Assert.InRange(length, limit * 0.9, limit);

        var (read, taken) = Allocated(() => RecordFile.Load<T>(path, limit));

        output.WriteLine($"{taken / (double)length:F2} bytes allocated for each byte of a {length >> 10} KB {name}");
        Assert.True(taken < MostPerByte * length, $"{taken >> 10} KB allocated to read {length >> 10} KB");
        Assert.Equal(File.ReadAllBytes(path), NrbfWriter.Write(read));
    }

    /// <summary>What a read allocates on this thread, once the reader has met the types, as it has after the first file.</summary>
    static (T Read, long Taken) Allocated<T>(Func<T> read)
    {
        read();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var result = read();
        return (result, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Finished games as play leaves them, of many cards and some buildings, until the file is about so long.</summary>
    internal static VellmoorData LongCareer(int length)
    {
        var profile = new VellmoorData();
        string[] names = ["Mill", "House", "Farm", "Granary", "Watchtower"];
        var chance = new Random(7);
        var game = 0;
        FillTo(length, () => NrbfWriter.Write(profile).Length, () => profile.List_GameRecord.Add(new GameRecord
        {
            PlayerNum = game++ % 6,
            WaveNum = chance.Next(1, 31),
            PlayTime = chance.Next(100, 5000),
            Map = game % 3,
            List_Card = [.. Enumerable.Range(0, VellmoorData.MostCards / 5).Select(_ => new CardRecord
            {
                ATT_Index = chance.Next(100, 900), ATT_Play = chance.Next(0, 40), ATT_Upgrade = chance.Next(2) == 0,
                QuestNum = chance.Next(0, 5), RewardNum = chance.Next(0, 3),
            })],
            List_Building = [.. Enumerable.Range(0, 40).Select(building => new BuildRecord
            {
                Name = names[building % names.Length],
                Level = chance.Next(1, 4),
                Description = $"Stood from wave {building % 30} and gave {chance.Next(1000)} gold.",
                BuildWave = building % 30,
            })],
            List_Advisor = [101, 122, 140],
        }), () => profile.List_GameRecord.RemoveAt(0));
        return profile;
    }

    /// <summary>A run with a crowd of soldiers, buildings and cards, until the file is about so long.</summary>
    internal static GameData CrowdedRun(int length)
    {
        var run = new GameData();
        var chance = new Random(11);
        FillTo(length, () => NrbfWriter.Write(run).Length, () =>
        {
            UnitData unit = new()
            {
                HP = chance.Next(1, 200), MaxHP = 200, Attack = chance.Next(1, 30), Index = chance.Next(100, 900),
                Pos = new() { x = chance.Next(-40, 40), y = 1 },
                List_Buff = [new() { index = 3, value = 1.5f, time = 4 }, new() { index = 7, value = 2, time = 9 }],
            };
            BuildingData building = new()
            {
                Index = chance.Next(100, 900), Level = 1, pos = new() { x = chance.Next(-40, 40) },
                List_Tile = [chance.Next(-20, 20)],
                Dic_Buff = { [2] = new() { List_Value = [1, 2], List_Time = [3, 4] } },
            };
            CardData card = new() { Index = chance.Next(100, 900), ValueA = chance.Next(10) };
            run.List_UnitData.Add(unit);
            run.List_Building.Add(building);
            run.List_Card_Cur.Add(card);
        }, () =>
        {
            run.List_UnitData.RemoveAt(0);
            run.List_Building.RemoveAt(0);
            run.List_Card_Cur.RemoveAt(0);
        });
        return run;
    }

    /// <summary>Adds items until the file is within a few hundredths short of the length, writing it only a few times.</summary>
    static void FillTo(int length, Func<int> written, Action add, Action remove)
    {
        add();
        var (items, size) = (1, written());
        while (size < length * 0.97)
        {
            var more = Math.Max(1, (int)((length * 0.98 - size) / size * items));
            for (var i = 0; i < more; i++)
                add();
            (items, size) = (items + more, written());
        }
        for (; size > length; size = written())
            remove();
    }
}
