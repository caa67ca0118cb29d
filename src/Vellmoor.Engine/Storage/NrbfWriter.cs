using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Vellmoor.Engine;

/// <summary>
/// Writes a graph of records (see <see cref="RecordFile"/>) as an MS-NRBF stream. Structs and strings stand where they
/// are used; every other object is referred to there and written once, later.
/// </summary>
public sealed class NrbfWriter
{
    const int RootId = 1, LibraryId = 2;

    static readonly Dictionary<Type, Action<BinaryWriter, object>> Primitives = new()
    {
        [typeof(bool)] = (output, value) => output.Write((bool)value),
        [typeof(double)] = (output, value) => output.Write((double)value),
        [typeof(int)] = (output, value) => output.Write((int)value),
        [typeof(long)] = (output, value) => output.Write((long)value),
        [typeof(float)] = (output, value) => output.Write((float)value),
    };

    readonly BinaryWriter output;

    // The members of each record of ours as a stream written by an older build holds them, by the class's name: a field
    // added since is left out, so that such a stream can be compared with what this writer makes of what was read.
    readonly IReadOnlyDictionary<string, string[]>? written;
    readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Type, int> describedIn = [];
    readonly Queue<object> unwritten = [];
    int lastId = LibraryId;

    // The default encoding would throw on half a surrogate pair, which a typed name can end in.
    NrbfWriter(Stream stream, IReadOnlyDictionary<string, string[]>? written = null)
    {
        output = new BinaryWriter(stream, System.Text.Encoding.UTF8);
        this.written = written;
    }

    /// <param name="written">The members of a class by its name where they are to be fewer than its fields, as an older build wrote them.</param>
    public static byte[] Write(object root, IReadOnlyDictionary<string, string[]>? written = null)
    {
        using var stream = new MemoryStream();
        new NrbfWriter(stream, written).WriteGraph(root);
        return stream.ToArray();
    }

    /// <summary>
    /// Where some bytes first differ from what <see cref="Write"/> makes of the root, or -1 where they are just that. The
    /// bytes are compared as they are written, so nothing of the length of a file is made.
    /// </summary>
    /// <param name="written">
    /// The members of each class as the bytes describe it (<see cref="NrbfReader.Members"/>), when a record of ours
    /// may have been written before some of its fields were added: it is written with those members alone, in their
    /// order. A field missing from the bytes was read as its default.
    /// </param>
    public static long FirstDifference(object root, byte[] bytes, IReadOnlyDictionary<string, string[]>? written = null)
    {
        using var stream = new ComparingStream(bytes);
        new NrbfWriter(stream, written).WriteGraph(root);
        return stream.Alike && stream.Length == bytes.Length ? -1 : stream.Matched;
    }

    /// <summary>Takes what is written only to compare it with the bytes that it should be.</summary>
    sealed class ComparingStream(byte[] expected) : Stream
    {
        long written;

        /// <summary>How many bytes were written as expected before the first that was not.</summary>
        public long Matched { get; private set; }

        public bool Alike => Matched == written;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written;

        public override long Position
        {
            get => written;
            set => throw new NotSupportedException();
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Alike)
            {
                var rest = expected.AsSpan((int)Math.Min(written, expected.Length));
                Matched += buffer.CommonPrefixLength(rest);
            }
            written += buffer.Length;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void WriteByte(byte value) => Write([value]);

        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    void WriteGraph(object root)
    {
        const int noHeaders = -1, majorVersion = 1, minorVersion = 0;
        Begin(RecordTag.SerializedStreamHeader, RootId, noHeaders, majorVersion, minorVersion);
        Begin(RecordTag.BinaryLibrary, LibraryId);
        output.Write(NrbfTypes.Library);
        ids[root] = RootId;
        unwritten.Enqueue(root);
        while (unwritten.TryDequeue(out var next))
        {
            if (next is Array array)
                WriteArray(array);
            else
                WriteRecord(next, ids[next]);
        }
        Begin(RecordTag.MessageEnd);
    }

    void WriteValue(Type declared, object? value)
    {
        if (value is null)
            Begin(RecordTag.ObjectNull);
        else if (value.GetType() != declared)
            throw new NotSupportedException($"A {value.GetType()} cannot be stored as a {declared}.");
        else if (Primitives.TryGetValue(declared, out var primitive))
            primitive(output, value);
        else if (declared.IsValueType)
            WriteRecord(value, -++lastId);
        else if (ids.TryGetValue(value, out var id))
            Begin(RecordTag.MemberReference, id);
        else if (value is string text)
        {
            Begin(RecordTag.BinaryObjectString, ids[value] = ++lastId);
            output.Write(text);
        }
        else
        {
            Begin(RecordTag.MemberReference, ids[value] = ++lastId);
            unwritten.Enqueue(value);
        }
    }

    void WriteRecord(object record, int id)
    {
        var type = record.GetType();
        // A list or a dictionary is stored as the members of the standard layout; a record of ours as its fields.
        if (NrbfTypes.IsList(type))
        {
            WriteList((ICollection)record, type, id);
            return;
        }
        var members = NrbfTypes.IsDictionary(type) ? Members(record) : OlderMembers(record);
        if (describedIn.TryAdd(type, id))
            Describe(type, id, members ?? FieldMembers(type));
        else
            Begin(RecordTag.ClassWithId, id, describedIn[type]);
        if (members is null)
            FieldsWriter(type)(this, record);
        else
        {
            foreach (var member in members)
                WriteValue(member.Type, member.Value);
        }
    }

    /// <summary>A list as the standard layout has it: its items, which are written later, and its count, twice.</summary>
    void WriteList(ICollection list, Type type, int id)
    {
        var items = Items(list, type.GenericTypeArguments[0]);
        if (describedIn.TryAdd(type, id))
            Describe(type, id, [Member.Of("_items", items), Member.Of("_size", items.Length), Member.Of("_version", items.Length)]);
        else
            Begin(RecordTag.ClassWithId, id, describedIn[type]);
        WriteValue(items.GetType(), items);
        output.Write(items.Length);
        output.Write(items.Length);
    }

    static readonly ConcurrentDictionary<Type, Action<NrbfWriter, object>> FieldsWriters = new();

    /// <summary>
    /// Writes a record's fields in their order: a number as its bytes, anything else as <see cref="WriteValue"/> does.
    /// It is made once for each type, so that no number is boxed on its way out of its field, as instructions of its
    /// own, which need no compiler of expressions loaded beside the game.
    /// </summary>
    static Action<NrbfWriter, object> FieldsWriter(Type type) => FieldsWriters.GetOrAdd(type, static type =>
    {
        const BindingFlags own = BindingFlags.Instance | BindingFlags.NonPublic;
        var output = typeof(NrbfWriter).GetField(nameof(NrbfWriter.output), own)!;
        var writeValue = typeof(NrbfWriter).GetMethod(nameof(WriteValue), own)!;
        var typeOf = typeof(Type).GetMethod(nameof(Type.GetTypeFromHandle))!;
        var method = new DynamicMethod($"Write{type.Name}", null, [typeof(NrbfWriter), typeof(object)], typeof(NrbfWriter), skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var field in NrbfTypes.Fields(type))
        {
            var isNumber = Primitives.ContainsKey(field.FieldType);
            // writer.output.Write(record.field), or writer.WriteValue(typeof(Field), (object)record.field)
            il.Emit(OpCodes.Ldarg_0);
            if (isNumber)
                il.Emit(OpCodes.Ldfld, output);
            else
            {
                il.Emit(OpCodes.Ldtoken, field.FieldType);
                il.Emit(OpCodes.Call, typeOf);
            }
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, field);
            if (isNumber)
                il.Emit(OpCodes.Callvirt, typeof(BinaryWriter).GetMethod(nameof(BinaryWriter.Write), [field.FieldType])!);
            else
            {
                if (field.FieldType.IsValueType)
                    il.Emit(OpCodes.Box, field.FieldType);
                il.Emit(OpCodes.Call, writeValue);
            }
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<NrbfWriter, object>>();
    });

    void Describe(Type type, int id, Member[] members)
    {
        Begin(IsSystem(type) ? RecordTag.SystemClassWithMembersAndTypes : RecordTag.ClassWithMembersAndTypes, id);
        output.Write(Name(type));
        output.Write(members.Length);
        Array.ForEach(members, member => output.Write(member.Name));
        Array.ForEach(members, member => output.Write((byte)KindOf(member.Type)));
        Array.ForEach(members, member => WriteTypeDetail(member.Type));
        if (!IsSystem(type))
            output.Write(LibraryId);
    }

    void WriteArray(Array array)
    {
        var element = array.GetType().GetElementType()!;
        switch (KindOf(array.GetType()))
        {
            case MemberKind.PrimitiveArray:
                Begin(RecordTag.ArraySinglePrimitive, ids[array], array.Length);
                break;
            case MemberKind.StringArray:
                Begin(RecordTag.ArraySingleString, ids[array], array.Length);
                break;
            default:
                const byte plainArray = 0;
                Begin(RecordTag.BinaryArray, ids[array]);
                output.Write(plainArray);
                output.Write(array.Rank);
                output.Write(array.Length);
                output.Write((byte)KindOf(element));
                break;
        }
        WriteTypeDetail(element);
        // Numbers are written as they stand, without boxing each on the way. An array of an enum passes for one of its
        // numbers, so the element type decides.
        if (element == typeof(bool))
            Array.ForEach((bool[])array, output.Write);
        else if (element == typeof(int))
            Array.ForEach((int[])array, output.Write);
        else if (element == typeof(long))
            Array.ForEach((long[])array, output.Write);
        else if (element == typeof(float))
            Array.ForEach((float[])array, output.Write);
        else if (element == typeof(double))
            Array.ForEach((double[])array, output.Write);
        else
        {
            foreach (var item in array)
                WriteValue(element, item);
        }
    }

    void WriteTypeDetail(Type type)
    {
        var kind = KindOf(type);
        if (kind is MemberKind.Primitive or MemberKind.PrimitiveArray)
            output.Write((byte)NrbfTypes.CodeOf(type.GetElementType() ?? type));
        if (kind is MemberKind.SystemClass or MemberKind.Class)
            output.Write(Name(type));
        if (kind is MemberKind.Class)
            output.Write(LibraryId);
    }

    void Begin(RecordTag tag, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)tag);
        foreach (var number in numbers)
            output.Write(number);
    }

    static MemberKind KindOf(Type type) => type switch
    {
        _ when Primitives.ContainsKey(type) => MemberKind.Primitive,
        _ when type == typeof(string) => MemberKind.String,
        _ when type == typeof(string[]) => MemberKind.StringArray,
        { IsArray: true } when !type.IsSZArray || type.GetElementType()!.IsArray =>
            throw new NotSupportedException($"{type} cannot be stored: an array has one dimension."),
        { IsArray: true } when Primitives.ContainsKey(type.GetElementType()!) => MemberKind.PrimitiveArray,
        _ => IsSystem(type) ? MemberKind.SystemClass : MemberKind.Class,
    };

    /// <summary>The members of the standard layout of a dictionary.</summary>
    static Member[] Members(object record)
    {
        var type = record.GetType();
        if (NrbfTypes.IsDictionary(type))
        {
            var pairs = Items((ICollection)record, NrbfTypes.PairOf(type));
            var comparer = Activator.CreateInstance(typeof(KeyComparer<>).MakeGenericType(type.GenericTypeArguments[0]))!;
            return
            [
                Member.Of("Version", pairs.Length), Member.Of("Comparer", comparer),
                Member.Of("HashSize", Math.Max(pairs.Length, 3)), Member.Of("KeyValuePairs", pairs),
            ];
        }
        throw new ArgumentException($"A {type} is written otherwise.", nameof(record));
    }

    /// <summary>A record's fields as an older stream names them, if it names fewer or others; else null.</summary>
    Member[]? OlderMembers(object record)
    {
        var type = record.GetType();
        if (written?.GetValueOrDefault(Name(type)) is not { } names)
            return null;
        var fields = NrbfTypes.Fields(type);
        if (names.AsSpan().SequenceEqual([.. fields.Select(field => field.Name)]))
            return null;
        return [.. names.Select(name => Array.Find(fields, field => field.Name == name) is { } field
            ? new Member(name, field.FieldType, field.GetValue(record))
            : throw new ArgumentException($"A {type} has no field {name}.", nameof(record)))];
    }

    /// <summary>A record's fields as members, for its description.</summary>
    static Member[] FieldMembers(Type type) => [.. NrbfTypes.Fields(type).Select(field => new Member(field.Name, field.FieldType, null))];

    static Array Items(ICollection collection, Type element)
    {
        var items = Array.CreateInstance(element, collection.Count);
        collection.CopyTo(items, 0);
        return items;
    }

    static bool IsComparer(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyComparer<>);

    static bool IsSystem(Type type) => IsComparer(type) || NrbfTypes.IsSystem(type);

    static readonly ConcurrentDictionary<Type, string> Names = new();

    // Kept, as an array of pairs names its type in full each time that it is written.
    static string Name(Type type) => Names.GetOrAdd(type, static type => IsComparer(type)
        ? NrbfTypes.GenericName("System.Collections.Generic.GenericEqualityComparer`1", type.GenericTypeArguments)
        : NrbfTypes.Name(type));

    readonly record struct Member(string Name, Type Type, object? Value)
    {
        public static Member Of(string name, object value) => new(name, value.GetType(), value);
    }

    /// <summary>Stands for the default comparer, which a stored dictionary names.</summary>
    sealed class KeyComparer<TKey>;
}
