/*
 * Covers the saving of records: NrbfWriter turns a graph of objects into bytes, NrbfReader turns
 * them back, and RecordFile keeps them in files through drafts that are renamed into place. The
 * tests share Sample, the bytes of one small town that NewTown builds afresh with the same content
 * at each call. They compare the layout with the library's own NrbfDecoder, damage the bytes in
 * many ways, and save while other tasks read, write or delete. Small record types at the end stand
 * for older saves and for types that the writer refuses.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using CsCheck;

namespace Vellmoor.Tests;

public sealed class RecordFileTests
{
    /// <summary>
    /// How int is spelled as a type argument inside the names of generic types in the stream, with
    /// the assembly name that .NET Framework gives it.
    /// </summary>
    const string Int32Name = "[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]";

    /// <summary>
    /// Shared by the tests, so one that edits bytes has to work on a copy.
    /// </summary>
    static readonly byte[] Sample = NrbfWriter.Write(NewTown());

    [Fact]
    public void AGraphComesBackFieldForFieldWithItsSharedRecordsStillShared()
    {
        var town = NrbfReader.Read<Town>(Sample);

        // The records keep their data in public fields, which the serializer skips by default;
        // without this option both sides would be empty objects and always match.
        var json = new JsonSerializerOptions { IncludeFields = true };
        Assert.Equal(JsonSerializer.Serialize(NewTown(), json), JsonSerializer.Serialize(town, json));
        // JSON writes a shared house out again at each place, so it cannot show that the three
        // places hold one object.
        Assert.Same(town.Hall, town.Houses[0]);
        Assert.Same(town.Hall, town.ByTile[-3]);
    }

    [Fact]
    public void TheStandardDecoderFindsTheStandardLayouts()
    {
        var town = NrbfDecoder.DecodeClassRecord(new MemoryStream(Sample));
        Assert.Equal("Town, Vellmoor", town.TypeName.AssemblyQualifiedName);
        Assert.Equal(
            [
                "Name", "Nobody", "Tax", "Gate", "Season", "Seasons", "Flags", "Hall",
                "Houses", "Spots", "Numbers", "Names", "ByTile", "Unused",
            ],
            town.MemberNames);
        Assert.Equal("벨무어", town.GetString("Name"));
        Assert.Null(town.GetRawValue("Nobody"));
        Assert.Equal(2.5f, town.GetClassRecord("Gate")!.GetSingle("X"));
        // An enum is stored as a class with this one field, which holds the number: Winter is 7,
        // not its position in the list.
        Assert.Equal(7, town.GetClassRecord("Season")!.GetInt32("value__"));

        var numbers = town.GetClassRecord("Numbers")!;
        Assert.Equal($"System.Collections.Generic.List`1[{Int32Name}]", numbers.TypeName.FullName);
        Assert.Equal(["_items", "_size", "_version"], numbers.MemberNames);
        Assert.Equal([4, 5, 6], ((SZArrayRecord<int>)numbers.GetArrayRecord("_items")!).GetArray());

        var byTile = town.GetClassRecord("ByTile")!;
        Assert.Equal($"System.Collections.Generic.Dictionary`2[{Int32Name},[House, Vellmoor]]", byTile.TypeName.FullName);
        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs"], byTile.MemberNames);
        Assert.Equal(
            $"System.Collections.Generic.GenericEqualityComparer`1[{Int32Name}]",
            byTile.GetClassRecord("Comparer")!.TypeName.FullName);
        var pair = (ClassRecord)((SZArrayRecord<SerializationRecord>)byTile.GetArrayRecord("KeyValuePairs")!).GetArray()[0]!;
        Assert.Equal(-3, pair.GetInt32("key"));
        // The pair refers to the house already in the stream and holds no second copy, which is
        // how sharing survives a save.
        Assert.Same(town.GetClassRecord("Hall"), pair.GetClassRecord("value"));
    }

    [Fact]
    public void EveryTruncatedStreamIsDamaged()
    {
        // Every length from zero to one byte short is tried, so even a stream that lacks only its
        // end mark is refused.
        for (var length = 0; length < Sample.Length; length++)
            Assert.Throws<DamagedFileException>(() => NrbfReader.Read<Town>(Sample[..length]));
    }

    [Fact]
    public void AMutatedStreamIsDamagedOrATownAndNeverTakesMuchMemory()
    {
        // One edit in three takes any byte, one a value from 0 to 17 and one 127, so those values
        // come up far more often than evenly drawn bytes would give them.
        var edits = Gen.Select(Gen.Int[0, Sample.Length - 1], Gen.OneOf(Gen.Byte, Gen.Byte[0, 17], Gen.Const((byte)127)));
        edits.Array[1, 4].Sample(
            changes =>
            {
                var bytes = Sample.ToArray();
                foreach (var (index, value) in changes)
                    bytes[index] = value;
                // The counter covers this thread alone, so the read has to run here. It starts
                // after the copy is made, and 8 << 20 allows the read 8 MB, whatever sizes the
                // damaged bytes claim.
                var before = GC.GetAllocatedBytesForCurrentThread();
                var outcome = Record.Exception(() => NrbfReader.Read<Town>(bytes));
                return outcome is null or DamagedFileException && GC.GetAllocatedBytesForCurrentThread() - before < 8 << 20;
            },
            iter: 10_000, threads: 1);
    }

    [Fact]
    public void OtherTypesOtherFieldsEndlessNestingAndArraysOfABillionNullsAreDamage()
    {
        var deep = new House();
        for (var i = 0; i < 10_000; i++)
            deep = new House { Next = deep };
        // The stream ends with the list's one item, a null, which becomes a run of nulls as long as the array.
        var street = NrbfWriter.Write(new List<string?> { null });
        byte[] billion = BitConverter.GetBytes(1_000_000_000);
        // The last six bytes are the array's length in four, the null in one and the end mark in
        // one. They give way to a length of a billion, one record that stands for a billion nulls,
        // and the same end mark. A few bytes thus ask for a huge array.
        byte[] nulls = [.. street[..^6], .. billion, (byte)SerializationRecordType.ObjectNullMultiple, .. billion, street[^1]];

        Assert.Throws<DamagedFileException>(() => NrbfReader.Read<House>(Sample));
        // The new name is as long as the old, so the length written before it still holds and only
        // the name can be at fault.
        Assert.Throws<DamagedFileException>(() => NrbfReader.Read<Town>(Renamed("House", "Horse")));
        Assert.Throws<DamagedFileException>(() => NrbfReader.Read<Town>(Renamed("Flags", "Flogs")));
        // A byte after the end mark is damage too, so the whole file has to be used up.
        Assert.Throws<DamagedFileException>(() => NrbfReader.Read<Town>([.. Sample, 0]));
        Assert.Throws<DamagedFileException>(() => NrbfReader.Read<House>(NrbfWriter.Write(deep)));
        Assert.Contains("shorter", Assert.Throws<DamagedFileException>(() => NrbfReader.Read<List<string>>(nulls)).Message);

        // Latin-1 maps each byte to one character and back, so the bytes around the name survive
        // the trip through a string.
        static byte[] Renamed(string from, string to) =>
            Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(Sample).Replace(from, to));
    }

    [Fact]
    public void TheFirstByteThatDiffersFromWhatTheWriterWritesIsFoundWithoutWritingTheFile()
    {
        var changed = Sample.ToArray();
        // Flipping one bit makes the byte differ whatever it was.
        changed[100] ^= 1;

        Assert.Equal(-1, NrbfWriter.FirstDifference(NewTown(), Sample));
        Assert.Equal(100, NrbfWriter.FirstDifference(NewTown(), changed));
        // When one side ends early the difference lies where the shorter one stops: at Length - 1
        // for bytes cut by one, and at Length for one byte too many. Equal bytes give -1.
        Assert.Equal(Sample.Length - 1, NrbfWriter.FirstDifference(NewTown(), Sample[..^1]));
        Assert.Equal(Sample.Length, NrbfWriter.FirstDifference(NewTown(), [.. Sample, 0]));
    }

    [Fact]
    public void ARecordWithStateThatWouldBeLeftOutIsRefused() =>
        Assert.Throws<NotSupportedException>(() => NrbfWriter.Write(new Secretive()));

    /// <summary>The reader sets each field that a file names, so a read-only one would leave every such file unread.</summary>
    [Fact]
    public void ARecordWithAFieldThatCannotBeSetIsRefusedBeforeItIsWritten() =>
        Assert.Throws<NotSupportedException>(() => NrbfWriter.Write(new Fixed()));

    [Theory]
    [InlineData(typeof(VellmoorData))]
    [InlineData(typeof(GameData))]
    public void EveryRecordOfTheGamesFilesCanBeStored(Type root)
    {
        var bytes = NrbfWriter.Write(Filled(root));
        Assert.Equal(root.Name, NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes)).TypeName.Name);
        object read = root == typeof(GameData) ? NrbfReader.Read<GameData>(bytes) : NrbfReader.Read<VellmoorData>(bytes);
        // Writing the result again and comparing bytes checks every stored field without needing
        // equality on the record types.
        Assert.Equal(bytes, NrbfWriter.Write(read));
    }

    [Fact]
    public void ASlotSavedBeforeItKeptItsPopulationReadsAsWrittenAndHoldingNone()
    {
        var old = new SlotData { CardIndex = 421, SumTime = 12.5f, Upgrade = true, List_TileIndex = [3, 4], WallTileIndex = -999, BuildTileIndex = 3, ValueH = 2, Gold = 40, ToolTipCard = 7 };

        // SlotData alone means the older type nested in this class, and Game.SlotData the one in
        // use. The writer names a nested type by its simple name, as "Town, Vellmoor" shows, so
        // the old bytes pass for the current type. PopCost, which they lack, is left at 0.
        var read = NrbfReader.Read<List<Game.SlotData>>(NrbfWriter.Write(new List<SlotData> { old })).Single();

        Assert.Equal((421, 12.5f, true, 3, 2, 40, 7, 0), (read.CardIndex, read.SumTime, read.Upgrade, read.BuildTileIndex, read.ValueH, read.Gold, read.ToolTipCard, read.PopCost));
        Assert.Equal([3, 4], read.List_TileIndex);
    }

    [Fact]
    public void AnAdvisorSavedBeforeItKeptItsStepReadsAsWrittenAndStartingItsStepAfresh()
    {
        var old = new AdvisorData { Index = 181, Value = 12, GrayScale = true };

        // The same exchange of types as for the slot: StepTime is missing from the older record
        // and comes back as 0.
        var read = NrbfReader.Read<List<Game.AdvisorData>>(NrbfWriter.Write(new List<AdvisorData> { old })).Single();

        Assert.Equal((181, 12, true, 0f), (read.Index, read.Value, read.GrayScale, read.StepTime));
    }

    [Fact]
    public async Task TheFileIsWholeAtEveryMomentOfASave()
    {
        var folder = Directory.CreateTempSubdirectory("vellmoor-");
        var path = Path.Combine(folder.FullName, "saves", "town.dat");
        // This save also makes the missing "saves" folder, and it gives the loop below a file to
        // open before the task has saved once.
        RecordFile.Save(path, NewTown());

        var saving = Task.Run(() =>
        {
            for (var i = 0; i < 40; i++)
                RecordFile.Save(path, NewTown());
        });
        while (!saving.IsCompleted)
        {
            // Sharing for writing and deleting lets a save replace the file while it is open here;
            // with less, Windows would make the save fail.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // Every save writes the same content, so any other length would be a file caught half
            // written.
            Assert.Equal(Sample.Length, file.Length);
        }
        await saving;
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task TwoProgramsSavingOneFileAtOnceEachSaveWholeAndLeaveNoDraft()
    {
        var folder = Directory.CreateTempSubdirectory("vellmoor-");
        var path = Path.Combine(folder.FullName, "town.dat");
        // The barrier holds each writer until the other has come, so that their saves overlap.
        var start = new Barrier(2);
        var writers = Enumerable.Range(0, 2).Select(_ => Task.Run(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < 300; i++)
                RecordFile.Save(path, NewTown());
        }));

        // The query is lazy: WhenAll goes through it and so starts both tasks. Awaiting them one
        // at a time would hang, as the first would wait at the barrier for a second that had not
        // started.
        await Task.WhenAll(writers);
        Assert.Equal(Sample, File.ReadAllBytes(path));
        Assert.Empty(RecordFile.Drafts(path));
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task ADraftDeletedUnderASaveFailsThatSaveAsTheFilesFault()
    {
        var folder = Directory.CreateTempSubdirectory("vellmoor-");
        var path = Path.Combine(folder.FullName, "town.dat");
        using var done = new CancellationTokenSource();
        // Another program that clears drafts while this one saves: some drafts go before their rename.
        var sweeper = Task.Run(() =>
        {
            while (!done.IsCancellationRequested)
                RecordFile.DeleteDrafts(path);
        });
        // ToList makes the saves run here, while the sweeper is busy. A save that succeeds gives
        // null, which OfType drops. How many fail depends on timing, and none at all passes too.
        var failures = Enumerable.Range(0, 300).Select(_ => Record.Exception(() => RecordFile.Save(path, NewTown())))
            .OfType<Exception>().ToList();
        await done.CancelAsync();
        await sweeper;

        Assert.All(failures, failure => Assert.True(RecordFile.IsFailure(failure), $"{failure}"));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void DraftsThatStoppedSavesLeftAreFoundAndDeletedAndALongerFileThanAllowedIsRefusedUnread()
    {
        var folder = Directory.CreateTempSubdirectory("vellmoor-");
        var path = Path.Combine(folder.FullName, "town.dat");
        RecordFile.Save(path, NewTown());
        // A draft is named after its file, with or without a part of its own before ".tmp". The
        // draft of other.dat below has the same form but another file's name, so it must be left
        // alone.
        string[] left = [path + ".tmp", path + ".0f3a.tmp"];
        foreach (var draft in left)
            File.WriteAllBytes(draft, [1, 2]);
        File.WriteAllBytes(Path.Combine(folder.FullName, "other.dat.0f3a.tmp"), [1]);

        Assert.Equal(left.Order(), RecordFile.Drafts(path).Order());
        RecordFile.DeleteDrafts(path);
        Assert.Equal(["other.dat.0f3a.tmp", "town.dat"], Directory.GetFiles(folder.FullName).Select(Path.GetFileName).Order());
        // The limit itself is allowed: a file one byte over it is refused, and one of exactly that
        // length is read.
        Assert.Contains("more than", Assert.Throws<DamagedFileException>(() => RecordFile.Load<Town>(path, Sample.Length - 1)).Message);
        Assert.NotNull(RecordFile.Load<Town>(path, Sample.Length));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AFolderIsWrittenOutAfterARenameWhereTheSystemAllowsIt()
    {
        var folder = Directory.CreateTempSubdirectory("vellmoor-");
        Assert.Equal(!OperatingSystem.IsWindows(), FolderFlush.Flush(folder.FullName));
        // A missing folder gives false and no exception.
        Assert.False(FolderFlush.Flush(Path.Combine(folder.FullName, "missing")));
        folder.Delete();
    }

    [Theory]
    [InlineData("in the way")]
    [InlineData("/proc/vellmoor")]
    public void AFolderThatCannotBeMadeIsTheFilesFailureAndNotThePrograms(string folder)
    {
        // The first folder name is taken by a plain file, so nothing can be made below it. The
        // second is rooted, so Path.Combine drops the temporary folder before it and the save aims
        // at /proc, where Linux allows no new folders.
        var root = Directory.CreateTempSubdirectory("vellmoor-");
        File.WriteAllText(Path.Combine(root.FullName, "in the way"), "");
        var error = Record.Exception(() => RecordFile.Save(Path.Combine(root.FullName, folder, "saves", "town.dat"), NewTown()));
        // Deleted before the assertion, so that a failing test leaves no folder behind.
        root.Delete(recursive: true);
        Assert.True(error is not null && RecordFile.IsFailure(error), $"{error}");
    }

    /// <summary>A value with something in every field, list and dictionary below it.</summary>
    static object Filled(Type type)
    {
        // The number 1 becomes true, 1.0 or "1" as the type asks, so that no field keeps its
        // default and a lost one shows.
        if (type.IsPrimitive || type == typeof(string))
            return Convert.ChangeType(1, type);
        if (type.IsArray)
            return Array.CreateInstanceFromArrayType(type, 2);
        // The last type argument is the item of a list or the value of a dictionary. The
        // dictionary's key is always the int 1, so one with another key type would throw here.
        if (type.GenericTypeArguments is [.., var item])
        {
            var collection = Activator.CreateInstance(type)!;
            (collection as IList)?.Add(Filled(item));
            (collection as IDictionary)?.Add(1, Filled(item));
            return collection;
        }
        // No constructor or field initializer runs, so the record holds only what the loop puts
        // in. A record type that contains itself would never end, so House could not be filled
        // this way.
        var record = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in type.GetFields().Where(field => !field.IsStatic))
            field.SetValue(record, Filled(field.FieldType));
        return record;
    }

    static Town NewTown()
    {
        // This one house stands in Hall, in Houses and in ByTile, which the tests of sharing rely
        // on. The nulls and the repeated "a" are there to be stored too, and the content must be
        // the same at each call, because Sample is compared with it.
        var hall = new House { Rooms = 9, Next = new House() };
        return new Town
        {
            Name = "벨무어",
            Tax = 0.25f,
            Gate = new Spot { X = 2.5f, Season = Season.Winter },
            Season = Season.Winter,
            Seasons = [Season.Winter, Season.Spring],
            Flags = [true, false, true],
            Hall = hall,
            Houses = [hall, null, new House { Rooms = 2 }],
            Spots = [new Spot { X = 1 }, new Spot { X = -1 }],
            Numbers = [4, 5, 6],
            Names = ["a", null, "a"],
            ByTile = { [-3] = hall, [8] = new House { Rooms = 1 } },
        };
    }

    /// <summary>
    /// The gap before 7 tells a stored value from a stored position, which would be 1.
    /// </summary>
    internal enum Season { Spring, Winter = 7 }

    internal struct Spot
    {
        public float X;
        public Season Season;
    }

    /// <summary>A saved slot as runs were written before a slot kept the population that it holds.</summary>
    internal sealed class SlotData
    {
        public int CardIndex;
        public float SumTime;
        public bool Upgrade;
        public List<int> List_TileIndex = [];
        public int WallTileIndex, BuildTileIndex;
        public int ValueH, Gold, ToolTipCard;
    }

    /// <summary>A saved advisor as runs were written before an advisor kept how far its timed step had gone.</summary>
    internal sealed class AdvisorData
    {
        public int Index, Value;
        public bool GrayScale;
    }

    internal sealed class House
    {
        public int Rooms;
        public House? Next;
    }

    /// <summary>
    /// The fields go into the stream in the order declared here, and the decoder test lists them,
    /// so adding or moving one means changing that list.
    /// </summary>
    internal sealed class Town
    {
        public string? Name, Nobody = null;
        public float Tax;
        public Spot Gate;
        public Season Season;
        public Season[] Seasons = [];
        public bool[] Flags = [];
        public House? Hall;
        public List<House?> Houses = [];
        public List<Spot> Spots = [];
        public List<int> Numbers = [];
        public List<string?> Names = [];
        public Dictionary<int, House> ByTile = [], Unused = [];
    }

    sealed class Secretive
    {
        /// <summary>
        /// The value sits in a hidden private field behind the property. The writer refuses the
        /// type instead of dropping it silently.
        /// </summary>
        public int Gold { get; set; }
    }

    sealed class Fixed
    {
        public readonly int Gold = 1;
    }
}
