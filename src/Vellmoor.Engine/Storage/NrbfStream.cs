using System.Buffers.Binary;
using System.Text;

namespace Vellmoor.Engine;

/// <summary>How one member or array item is stored, and, for a number, which number it is.</summary>
readonly record struct Slot(MemberKind Kind, PrimitiveCode Code = PrimitiveCode.None);

/// <summary>
/// The description of a class that the stream gives once and then refers to by the id of the record that gave it. Two
/// are equal when they describe alike, in one file or two.
/// </summary>
sealed class NrbfLayout(string name, string[] members, Slot[] slots, int membersAt) : IEquatable<NrbfLayout>
{
    public string Name => name;
    public string[] Members => members;
    public Slot[] Slots => slots;

    /// <summary>Where the members of the record that gave the description begin.</summary>
    public int MembersAt => membersAt;

    /// <summary>What was made of this description while this file was read, to fill a record of one type.</summary>
    public object? Fill { get; set; }

    public bool Equals(NrbfLayout? other) => other is not null && other.Name == name
        && other.Members.AsSpan().SequenceEqual(members) && other.Slots.AsSpan().SequenceEqual(slots);

    public override bool Equals(object? other) => Equals(other as NrbfLayout);

    public override int GetHashCode() => HashCode.Combine(name, members.Length, members.FirstOrDefault());
}

/// <summary>
/// The bytes of an MS-NRBF stream of the records that our writer writes, and where each record lies in them. A first pass
/// goes through the whole stream before anything is made, so that a cut, a length past the end or a count beyond all
/// reason is refused while the stream takes no more memory than its bytes and an index of a few bytes for each record.
/// </summary>
sealed class NrbfStream
{
    public const int Deepest = 32;

    static readonly UTF8Encoding Text = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly byte[] bytes;
    readonly Dictionary<int, NrbfLayout> layouts = [];
    readonly HashSet<int> libraries = [];

    // Where each record that can be referred to begins, in the order of their ids once scanned. Every such record has
    // its id just after its tag, so the id is read there.
    int[] starts = new int[64];
    int noted;

    // The ids used more than once, referred to twice or written in place and referred to, one bit for each id. Only
    // these records are kept by id once made; any other is made at its one use.
    ulong[] usedOnce = new ulong[16], usedTwice = new ulong[16];

    bool scanned;

    // A few bytes can claim a billion nulls, so all arrays together may not hold much more than the stream has bytes.
    long itemsLeft;

    NrbfStream(byte[] bytes)
    {
        this.bytes = bytes;
        itemsLeft = bytes.Length * 2L + 1024;
    }

    public int Position { get; set; }

    public int RootId { get; private set; }

    /// <summary>The descriptions of the classes that the stream holds.</summary>
    public IEnumerable<NrbfLayout> Layouts => layouts.Values;

    /// <summary>Goes through the whole stream, checking that it is one whole graph of records as our writer writes them.</summary>
    /// <exception cref="DamagedFileException">It is not.</exception>
    public static NrbfStream Scan(byte[] bytes)
    {
        var stream = new NrbfStream(bytes);
        stream.ScanAll();
        stream.scanned = true;
        stream.SortStarts();
        Require(stream.OffsetOf(stream.RootId) > 0, "the first record");
        return stream;
    }

    void ScanAll()
    {
        Require(Tag() == RecordTag.SerializedStreamHeader, "a stream header");
        RootId = Int32();
        Use(RootId);
        Int32();
        Require(Int32() == 1 && Int32() == 0, "a stream of version 1.0");
        for (var tag = Tag(); tag != RecordTag.MessageEnd; tag = Tag())
        {
            var start = Position - 1;
            switch (tag)
            {
                case RecordTag.BinaryLibrary:
                    libraries.Add(Int32());
                    SkipString();
                    break;
                case RecordTag.ClassWithId or RecordTag.ClassWithMembersAndTypes or RecordTag.SystemClassWithMembersAndTypes:
                    ScanClass(tag, start, 0);
                    break;
                case RecordTag.BinaryArray or RecordTag.ArraySinglePrimitive or RecordTag.ArraySingleString:
                    ScanArray(tag, start);
                    break;
                default:
                    throw Expected("a record");
            }
        }
        Require(Position == bytes.Length, "nothing after the end");
    }

    void ScanClass(RecordTag tag, int start, int depth)
    {
        Require(depth <= Deepest, "less nesting");
        var id = Int32();
        NrbfLayout layout;
        if (tag == RecordTag.ClassWithId)
            layout = LayoutOf(Int32());
        else
        {
            layout = Describe(tag == RecordTag.SystemClassWithMembersAndTypes);
            Require(layouts.TryAdd(id, layout), "one record for each id");
        }
        Note(id, start);
        if (depth > 0)
            Use(id);
        foreach (var slot in layout.Slots)
            Skip(slot, depth + 1);
    }

    void ScanArray(RecordTag tag, int start)
    {
        var (id, length, item) = ArrayHead(tag);
        Note(id, start);
        itemsLeft -= length;
        Require(itemsLeft >= 0, "a shorter array");
        if (item.Kind == MemberKind.Primitive)
        {
            var size = (long)length * NrbfTypes.SizeOf(item.Code);
            Require(size <= bytes.Length - Position, "more of the stream");
            Take((int)size);
        }
        else
        {
            for (var i = 0; i < length; i++)
                Skip(item, 1);
        }
    }

    /// <summary>Reads a class's description: its name and its members' names and kinds, then the library that it is of.</summary>
    NrbfLayout Describe(bool isSystem)
    {
        var name = String();
        var count = Int32();
        // Each member takes a byte for its name and one for its kind at the least.
        Require(count >= 0 && count <= (bytes.Length - Position) / 2, "fewer members");
        var members = new string[count];
        for (var i = 0; i < count; i++)
            members[i] = String();
        var kinds = new MemberKind[count];
        for (var i = 0; i < count; i++)
            kinds[i] = Kind();
        var slots = new Slot[count];
        for (var i = 0; i < count; i++)
            slots[i] = SlotOf(kinds[i]);
        if (!isSystem)
            Library();
        return new NrbfLayout(name, members, slots, Position);
    }

    /// <summary>Skips a value that was scanned before, or is being scanned now.</summary>
    public void Skip(Slot slot, int depth)
    {
        if (slot.Kind == MemberKind.Primitive)
        {
            Take(NrbfTypes.SizeOf(slot.Code));
            return;
        }
        var start = Position;
        switch (Tag())
        {
            case RecordTag.ObjectNull:
                break;
            case RecordTag.MemberReference:
                Use(Int32());
                break;
            case RecordTag.BinaryObjectString:
                var id = Int32();
                Note(id, start);
                Use(id);
                SkipString();
                break;
            case var tag
                and (RecordTag.ClassWithId or RecordTag.ClassWithMembersAndTypes or RecordTag.SystemClassWithMembersAndTypes):
                if (scanned)
                    SkipScannedClass(tag, depth);
                else
                    ScanClass(tag, start, depth);
                break;
            default:
                throw Expected("a value");
        }
    }

    /// <summary>After the scan, a record in place is passed over by its members alone, as its description is known.</summary>
    void SkipScannedClass(RecordTag tag, int depth)
    {
        Require(depth <= Deepest, "less nesting");
        var (_, layout) = ClassHead(tag);
        foreach (var slot in layout.Slots)
            Skip(slot, depth + 1);
    }

    /// <summary>Reads the start of a class record, up to its members.</summary>
    /// <returns>Its id and its description.</returns>
    public (int Id, NrbfLayout Layout) ClassHead(RecordTag tag)
    {
        var id = Int32();
        if (tag == RecordTag.ClassWithId)
            return (id, LayoutOf(Int32()));
        var layout = LayoutOf(id);
        Position = layout.MembersAt;
        return (id, layout);
    }

    // The items of an array are mostly of one class, so its description is looked up once for a run of them.
    (int Id, NrbfLayout? Layout) lastLayout;

    NrbfLayout LayoutOf(int describedIn)
    {
        if (lastLayout.Id != describedIn || lastLayout.Layout is null)
        {
            var layout = layouts.GetValueOrDefault(describedIn) ?? throw Expected("a class described before");
            lastLayout = (describedIn, layout);
        }
        return lastLayout.Layout;
    }

    /// <summary>Reads the start of an array record, up to its items.</summary>
    public (int Id, int Length, Slot Item) ArrayHead(RecordTag tag)
    {
        var id = Int32();
        switch (tag)
        {
            case RecordTag.ArraySinglePrimitive:
                var length = Length();
                return (id, length, new(MemberKind.Primitive, Code()));
            case RecordTag.ArraySingleString:
                return (id, Length(), new(MemberKind.String));
            case RecordTag.BinaryArray:
                const byte single = 0;
                Require(Byte() == single && Int32() == 1, "an array of one dimension");
                length = Length();
                return (id, length, SlotOf(Kind()));
            default:
                throw Expected("an array");
        }
    }

    /// <summary>Where the record of an id begins, or 0.</summary>
    public int OffsetOf(int id)
    {
        var (low, high) = (0, noted - 1);
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            var found = IdAt(bytes, starts[middle]);
            if (found == id)
                return starts[middle];
            if (found < id)
                low = middle + 1;
            else
                high = middle - 1;
        }
        return 0;
    }

    static int IdAt(byte[] bytes, int start) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(start + 1));

    void SortStarts()
    {
        var span = starts.AsSpan(0, noted);
        // The writer numbers the records in the order that it writes them, but for the strings among them.
        span.Sort(new ById(bytes));
        for (var i = 1; i < span.Length; i++)
            Require(IdAt(bytes, span[i]) != IdAt(bytes, span[i - 1]), "one record for each id");
    }

    readonly struct ById(byte[] bytes) : IComparer<int>
    {
        public int Compare(int x, int y) => IdAt(bytes, x).CompareTo(IdAt(bytes, y));
    }

    /// <summary>Notes where a record that can be referred to begins. A struct's record has a negative id and cannot be.</summary>
    void Note(int id, int start)
    {
        if (id <= 0 || scanned)
            return;
        if (noted == starts.Length)
            Array.Resize(ref starts, noted * 2);
        starts[noted++] = start;
    }

    /// <summary>Whether the record of an id is used more than once, and so is to be shared by its uses once made.</summary>
    public bool IsShared(int id) =>
        id > 0 && id >> 6 < usedTwice.Length && (usedTwice[id >> 6] & 1UL << (id & 63)) != 0;

    void Use(int id)
    {
        if (id <= 0 || scanned)
            return;
        // Every value that the writer numbers takes a byte at least.
        Require(id <= bytes.Length, "an id within the stream");
        var (word, bit) = (id >> 6, 1UL << (id & 63));
        if (word >= usedOnce.Length)
        {
            var length = Math.Max(word + 1, usedOnce.Length * 2);
            Array.Resize(ref usedOnce, length);
            Array.Resize(ref usedTwice, length);
        }
        if ((usedOnce[word] & bit) != 0)
            usedTwice[word] |= bit;
        usedOnce[word] |= bit;
    }

    Slot SlotOf(MemberKind kind)
    {
        switch (kind)
        {
            case MemberKind.Primitive or MemberKind.PrimitiveArray:
                return new(kind, Code());
            case MemberKind.SystemClass:
                SkipString();
                break;
            case MemberKind.Class:
                SkipString();
                Library();
                break;
        }
        return new(kind);
    }

    void Library() => Require(libraries.Contains(Int32()), "a library named before");

    MemberKind Kind()
    {
        var kind = (MemberKind)Byte();
        Require(kind is MemberKind.Primitive or MemberKind.String or MemberKind.SystemClass or MemberKind.Class
            or MemberKind.StringArray or MemberKind.PrimitiveArray, "a known kind of member");
        return kind;
    }

    PrimitiveCode Code()
    {
        var code = (PrimitiveCode)Byte();
        Require(NrbfTypes.SizeOf(code) > 0, "a known kind of number");
        return code;
    }

    int Length()
    {
        var length = Int32();
        Require(length >= 0, "an array's length");
        return length;
    }

    public RecordTag Tag() => (RecordTag)Byte();

    public byte Byte() => Take(1)[0];

    public bool Boolean() => Byte() != 0;

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long Int64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float Single() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    public string String()
    {
        var text = Take(StringLength());
        try
        {
            return Text.GetString(text);
        }
        catch (DecoderFallbackException)
        {
            throw Expected("a text in UTF-8");
        }
    }

    void SkipString() => Take(StringLength());

    /// <summary>A string's length in bytes, seven bits to a byte, lowest first, as a .NET writer gives it.</summary>
    int StringLength()
    {
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            Require(shift < 35, "a string's length");
            var part = Byte();
            length |= (part & 0x7F) << shift;
            if (part < 0x80)
                break;
        }
        Require(length >= 0, "a string's length");
        return length;
    }

    /// <summary>The next bytes, which must be there.</summary>
    public ReadOnlySpan<byte> Take(int count)
    {
        Require(count >= 0 && count <= bytes.Length - Position, "more of the stream");
        var taken = bytes.AsSpan(Position, count);
        Position += count;
        return taken;
    }

    public static void Require(bool holds, string expected)
    {
        if (!holds)
            throw Expected(expected);
    }

    public static DamagedFileException Expected(string what) => new($"Expected {what}.");
}
