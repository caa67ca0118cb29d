using System.Buffers.Binary;
using System.Text;

namespace Vellmoor.Engine;

/// <summary>How one member or array item is stored, and, for a number, which number it is.</summary>
readonly record struct Slot(MemberKind Kind, PrimitiveCode Code = PrimitiveCode.None);

/// <summary>The description of a class that the stream gives once and then refers to by the id of the record that gave it.</summary>
sealed class NrbfLayout(string name, string[] members, Slot[] slots, int membersAt)
{
    public string Name => name;
    public string[] Members => members;
    public Slot[] Slots => slots;

    /// <summary>Where the members of the record that gave the description begin.</summary>
    public int MembersAt => membersAt;

    /// <summary>What was made of this description while this file was read, to fill a record of one type.</summary>
    public object? Fill { get; set; }

    /// <summary>Equal for descriptions that read alike, in this file or another.</summary>
    public string Signature => field ??= $"{name}|{string.Join(',', members)}|{string.Join(',', slots)}";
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

    // Each record that can be referred to, as its id in the high half and where it begins in the low, by id once scanned.
    long[] notes = new long[64];
    int noted;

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

    /// <summary>How many records can be referred to: each has an index below this, in the order of their ids.</summary>
    public int Referable => noted;

    /// <summary>Goes through the whole stream, checking that it is one whole graph of records as our writer writes them.</summary>
    /// <exception cref="DamagedFileException">It is not.</exception>
    public static NrbfStream Scan(byte[] bytes)
    {
        var stream = new NrbfStream(bytes);
        stream.ScanAll();
        stream.scanned = true;
        Array.Sort(stream.notes, 0, stream.noted);
        for (var i = 1; i < stream.noted; i++)
            Require(stream.notes[i] >> 32 != stream.notes[i - 1] >> 32, "one record for each id");
        Require(stream.OffsetOf(stream.RootId) > 0, "the first record");
        return stream;
    }

    void ScanAll()
    {
        Require(Tag() == RecordTag.SerializedStreamHeader, "a stream header");
        RootId = Int32();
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
            layout = layouts.GetValueOrDefault(Int32()) ?? throw Expected("a class described before");
        else
            Require(layouts.TryAdd(id, layout = Describe(tag == RecordTag.SystemClassWithMembersAndTypes)), "one record for each id");
        Note(id, start);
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
        Require(count >= 0 && count <= bytes.Length - Position, "fewer members");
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
                Int32();
                break;
            case RecordTag.BinaryObjectString:
                Note(Int32(), start);
                SkipString();
                break;
            case var tag and (RecordTag.ClassWithId or RecordTag.ClassWithMembersAndTypes or RecordTag.SystemClassWithMembersAndTypes):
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
            return (id, layouts.GetValueOrDefault(Int32()) ?? throw Expected("a class described before"));
        var layout = layouts.GetValueOrDefault(id) ?? throw Expected("a class described before");
        Position = layout.MembersAt;
        return (id, layout);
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
    public int OffsetOf(int id) => IndexOf(id) is >= 0 and var index ? (int)notes[index] : 0;

    /// <summary>The index of the record of an id among those that can be referred to, or -1.</summary>
    public int IndexOf(int id)
    {
        var (low, high) = (0, noted - 1);
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            var found = (int)(notes[middle] >> 32);
            if (found == id)
                return middle;
            if (found < id)
                low = middle + 1;
            else
                high = middle - 1;
        }
        return -1;
    }

    /// <summary>Notes where a record that can be referred to begins. A struct's record has a negative id and cannot be.</summary>
    void Note(int id, int start)
    {
        if (id <= 0 || scanned)
            return;
        if (noted == notes.Length)
            Array.Resize(ref notes, noted * 2);
        notes[noted++] = (long)id << 32 | (uint)start;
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
