using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Vellmoor.Engine.NrbfStream;

namespace Vellmoor.Engine;

/// <summary>Makes the values of one declared type from a stream. There is one for each type, made when first needed.</summary>
abstract class Maker
{
    static readonly ConcurrentDictionary<Type, Maker> ByType = new()
    {
        [typeof(bool)] = new NumberMaker<bool>(PrimitiveCode.Boolean, stream => stream.Boolean()),
        [typeof(double)] = new NumberMaker<double>(PrimitiveCode.Double, stream => stream.Double()),
        [typeof(int)] = new NumberMaker<int>(PrimitiveCode.Int32, stream => stream.Int32()),
        [typeof(long)] = new NumberMaker<long>(PrimitiveCode.Int64, stream => stream.Int64()),
        [typeof(float)] = new NumberMaker<float>(PrimitiveCode.Single, stream => stream.Single()),
        [typeof(string)] = new StringMaker(),
    };

    public static Maker For(Type type) => ByType.GetOrAdd(type, static type =>
    {
        var maker = type switch
        {
            { IsArray: true } => typeof(ArrayMaker<>).MakeGenericType(type.GetElementType()!),
            _ when NrbfTypes.IsList(type) => typeof(ListMaker<>).MakeGenericType(type.GenericTypeArguments),
            _ when NrbfTypes.IsDictionary(type) => typeof(DictionaryMaker<,>).MakeGenericType(type.GenericTypeArguments),
            { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>) =>
                typeof(PairMaker<,>).MakeGenericType(type.GenericTypeArguments),
            _ => typeof(RecordMaker<>).MakeGenericType(type),
        };
        return (Maker)Activator.CreateInstance(maker)!;
    });

    protected static bool IsClass(RecordTag tag) =>
        tag is RecordTag.ClassWithId or RecordTag.ClassWithMembersAndTypes or RecordTag.SystemClassWithMembersAndTypes;

    /// <summary>Whether a class of the stream is of a type, judged by its name, and for a generic type by its definition's.</summary>
    protected static bool IsNamedAs(NrbfLayout layout, Type type)
    {
        if (!type.IsGenericType)
            return layout.Name == NrbfTypes.Name(type);
        var definition = NrbfTypes.Name(type.GetGenericTypeDefinition());
        return layout.Name.Length > definition.Length && layout.Name.StartsWith(definition, StringComparison.Ordinal)
            && layout.Name[definition.Length] == '[';
    }
}

abstract class Maker<T> : Maker
{
    protected static readonly string Name = typeof(T).Name;

    /// <summary>Reads a value stored so, at the stream's position.</summary>
    public abstract T Make(NrbfReader reader, Slot slot, int depth);
}

/// <summary>A number, which stands in its member or array item as its bytes alone.</summary>
sealed class NumberMaker<T>(PrimitiveCode code, Func<NrbfStream, T> read) : Maker<T>
{
    public override T Make(NrbfReader reader, Slot slot, int depth)
    {
        Require(slot.Kind == MemberKind.Primitive && slot.Code == code, Name);
        return read(reader.Stream);
    }
}

/// <summary>A value that a record of its own stands for: null, a reference to a record elsewhere, or a record in place.</summary>
abstract class ReferenceMaker<T> : Maker<T>
{
    public sealed override T Make(NrbfReader reader, Slot slot, int depth)
    {
        Require(depth <= Deepest, "less nesting");
        Require(slot.Kind != MemberKind.Primitive, Name);
        return reader.Stream.Tag() switch
        {
            RecordTag.ObjectNull when !typeof(T).IsValueType => default!,
            RecordTag.MemberReference => Referred(reader, reader.Stream.Int32(), depth),
            var tag => MakeHere(reader, tag, depth),
        };
    }

    /// <summary>The record of an id. It is made once however often it is referred to, but for a struct, which is a copy.</summary>
    public T Referred(NrbfReader reader, int id, int depth)
    {
        if (!typeof(T).IsValueType && reader.Made(id) is { } shared)
            return shared is T same ? same : throw Expected(Name);
        var stream = reader.Stream;
        var at = stream.OffsetOf(id);
        Require(at > 0, "a record for each id referred to");
        var back = stream.Position;
        stream.Position = at;
        var made = MakeHere(reader, stream.Tag(), depth);
        stream.Position = back;
        return made;
    }

    /// <summary>Makes the record that begins with this tag, just read.</summary>
    protected abstract T MakeHere(NrbfReader reader, RecordTag tag, int depth);
}

sealed class StringMaker : ReferenceMaker<string>
{
    protected override string MakeHere(NrbfReader reader, RecordTag tag, int depth)
    {
        Require(tag == RecordTag.BinaryObjectString, Name);
        var id = reader.Stream.Int32();
        var text = reader.Stream.String();
        reader.Remember(id, text);
        return text;
    }
}

/// <summary>
/// A record of our own, a struct or an enum. Its fields are set by a routine made once for each way that a stream
/// describes the type, so that no number is boxed on its way into its field.
/// </summary>
sealed class RecordMaker<T> : ReferenceMaker<T>
{
    static readonly ConcurrentDictionary<NrbfLayout, Fill> FillsByLayout = new();

    delegate void Fill(ref T record, NrbfReader reader, int depth);

    protected override T MakeHere(NrbfReader reader, RecordTag tag, int depth)
    {
        Require(IsClass(tag), Name);
        var (id, layout) = reader.Stream.ClassHead(tag);
        var fill = layout.Fill as Fill ?? FillFor(layout);
        var record = typeof(T).IsValueType ? default! : (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        // Remembered before it is filled, so that a record below it that refers back finds it.
        if (!typeof(T).IsValueType)
            reader.Remember(id, record!);
        fill(ref record, reader, depth);
        return record;
    }

    // Apart from the making, which would otherwise make a closure for every record read.
    static Fill FillFor(NrbfLayout layout)
    {
        var fill = FillsByLayout.GetOrAdd(layout, Compile);
        layout.Fill = fill;
        return fill;
    }

    /// <summary>
    /// Sets each member that the description names, in its order: a number to what the stream reads in place, anything
    /// else to what the member's own maker reads. It is written as instructions of its own, which need no compiler of
    /// expressions loaded beside the game; the members' makers are what it is bound to.
    /// </summary>
    static Fill Compile(NrbfLayout layout)
    {
        Require(IsNamedAs(layout, typeof(T)), Name);
        var fields = NrbfTypes.Fields(typeof(T));
        var stream = typeof(NrbfReader).GetProperty(nameof(NrbfReader.Stream), BindingFlags.Instance | BindingFlags.NonPublic)!.GetMethod!;
        var slotOf = typeof(Slot).GetConstructor([typeof(MemberKind), typeof(PrimitiveCode)])!;
        var makers = new Maker[layout.Members.Length];
        Type[] arguments = [typeof(Maker[]), typeof(T).MakeByRefType(), typeof(NrbfReader), typeof(int)];
        var method = new DynamicMethod($"Fill{Name}", null, arguments, typeof(Maker), skipVisibility: true);
        var il = method.GetILGenerator();
        for (var i = 0; i < layout.Members.Length; i++)
        {
            var name = layout.Members[i];
            var field = Array.Find(fields, field => field.Name == name) ?? throw Expected($"a field of {Name}");
            var (type, slot) = (field.FieldType, layout.Slots[i]);
            il.Emit(OpCodes.Ldarg_1);
            if (!typeof(T).IsValueType)
                il.Emit(OpCodes.Ldind_Ref);
            if (NrbfTypes.CodeOf(type) is not PrimitiveCode.None and var code)
            {
                Require(slot == new Slot(MemberKind.Primitive, code), type.Name);
                // The stream reads each number by a method of its code's name: record.field = reader.Stream.Int32()
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Call, stream);
                il.Emit(OpCodes.Call, typeof(NrbfStream).GetMethod(code.ToString())!);
            }
            else
            {
                // record.field = ((Maker<Field>)makers[i]).Make(reader, slot, depth + 1)
                var maker = typeof(Maker<>).MakeGenericType(type);
                makers[i] = For(type);
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Ldc_I4, i);
                il.Emit(OpCodes.Ldelem_Ref);
                il.Emit(OpCodes.Castclass, maker);
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Ldc_I4, (int)slot.Kind);
                il.Emit(OpCodes.Ldc_I4, (int)slot.Code);
                il.Emit(OpCodes.Newobj, slotOf);
                il.Emit(OpCodes.Ldarg_3);
                il.Emit(OpCodes.Ldc_I4_1);
                il.Emit(OpCodes.Add);
                il.Emit(OpCodes.Callvirt, maker.GetMethod(nameof(Make))!);
            }
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return (Fill)method.CreateDelegate(typeof(Fill), makers);
    }
}

sealed class ArrayMaker<T> : ReferenceMaker<T[]>
{
    static readonly PrimitiveCode Code = NrbfTypes.CodeOf(typeof(T));

    readonly Maker<T> items = (Maker<T>)For(typeof(T));

    protected override T[] MakeHere(NrbfReader reader, RecordTag tag, int depth)
    {
        var (id, length, item) = reader.Stream.ArrayHead(tag);
        var array = new T[length];
        reader.Remember(id, array);
        ReadItems(reader, item, length, array, depth);
        return array;
    }

    /// <summary>Reads an array's items, keeping as many of the first as there is room for.</summary>
    public void ReadItems(NrbfReader reader, Slot item, int length, Span<T> into, int depth)
    {
        // Numbers other than booleans, whose bytes may be any but 0 for true, are copied as they stand.
        if (Code is not (PrimitiveCode.None or PrimitiveCode.Boolean) && item == new Slot(MemberKind.Primitive, Code)
            && BitConverter.IsLittleEndian)
        {
            var size = NrbfTypes.SizeOf(Code);
            var bytes = reader.Stream.Take(length * size);
            ref var first = ref Unsafe.As<T, byte>(ref MemoryMarshal.GetReference(into));
            var kept = MemoryMarshal.CreateSpan(ref first, into.Length * size);
            bytes[..kept.Length].CopyTo(kept);
            return;
        }
        for (var i = 0; i < length; i++)
        {
            var value = items.Make(reader, item, depth + 1);
            if (i < into.Length)
                into[i] = value;
        }
    }
}

/// <summary>A list, stored as its array and its count; the items are read straight into the list.</summary>
sealed class ListMaker<T> : ReferenceMaker<List<T>>
{
    readonly ArrayMaker<T> items = (ArrayMaker<T>)For(typeof(T[]));

    protected override List<T> MakeHere(NrbfReader reader, RecordTag tag, int depth)
    {
        Require(IsClass(tag), Name);
        var stream = reader.Stream;
        var (id, layout) = stream.ClassHead(tag);
        Require(IsNamedAs(layout, typeof(List<T>)), Name);
        var (itemsAt, size) = (-1, -1);
        for (var i = 0; i < layout.Members.Length; i++)
        {
            var slot = layout.Slots[i];
            if (layout.Members[i] == "_size" && slot == new Slot(MemberKind.Primitive, PrimitiveCode.Int32))
            {
                size = stream.Int32();
                continue;
            }
            if (layout.Members[i] == "_items")
                itemsAt = stream.Position;
            stream.Skip(slot, depth + 1);
        }
        Require(itemsAt > 0, "an array");
        Require(size >= 0, "a count within the list");

        var back = stream.Position;
        stream.Position = itemsAt;
        Require(stream.Tag() == RecordTag.MemberReference, "an array");
        var at = stream.OffsetOf(stream.Int32());
        Require(at > 0, "a record for each id referred to");
        stream.Position = at;
        var (_, length, item) = stream.ArrayHead(stream.Tag());
        Require(size <= length, "a count within the list");
        var list = new List<T>(size);
        reader.Remember(id, list);
        CollectionsMarshal.SetCount(list, size);
        items.ReadItems(reader, item, length, CollectionsMarshal.AsSpan(list), depth);
        stream.Position = back;
        return list;
    }
}

/// <summary>A dictionary, stored as an array of its pairs. In the standard layout one that never held anything has none.</summary>
sealed class DictionaryMaker<TKey, TValue> : ReferenceMaker<Dictionary<TKey, TValue>>
    where TKey : notnull
{
    readonly ArrayMaker<KeyValuePair<TKey, TValue>> pairs =
        (ArrayMaker<KeyValuePair<TKey, TValue>>)For(typeof(KeyValuePair<TKey, TValue>[]));

    protected override Dictionary<TKey, TValue> MakeHere(NrbfReader reader, RecordTag tag, int depth)
    {
        Require(IsClass(tag), Name);
        var stream = reader.Stream;
        var (id, layout) = stream.ClassHead(tag);
        Require(IsNamedAs(layout, typeof(Dictionary<TKey, TValue>)), Name);
        var (pairsAt, pairsSlot, hashSize) = (-1, default(Slot), -1);
        for (var i = 0; i < layout.Members.Length; i++)
        {
            var slot = layout.Slots[i];
            if (layout.Members[i] == "HashSize" && slot == new Slot(MemberKind.Primitive, PrimitiveCode.Int32))
            {
                hashSize = stream.Int32();
                continue;
            }
            if (layout.Members[i] == "KeyValuePairs")
                (pairsAt, pairsSlot) = (stream.Position, slot);
            stream.Skip(slot, depth + 1);
        }
        Require(hashSize >= 0, "the size of a dictionary");
        var dictionary = new Dictionary<TKey, TValue>();
        reader.Remember(id, dictionary);
        if (hashSize == 0)
            return dictionary;

        Require(pairsAt > 0, "an array");
        var back = stream.Position;
        stream.Position = pairsAt;
        var all = pairs.Make(reader, pairsSlot, depth) ?? throw Expected("an array");
        stream.Position = back;
        foreach (var (key, value) in all)
        {
            if (key is null)
                throw Expected("a key");
            Require(dictionary.TryAdd(key, value), "a key once");
        }
        return dictionary;
    }
}

sealed class PairMaker<TKey, TValue> : ReferenceMaker<KeyValuePair<TKey, TValue>>
{
    readonly Maker<TKey> keys = (Maker<TKey>)For(typeof(TKey));
    readonly Maker<TValue> values = (Maker<TValue>)For(typeof(TValue));

    protected override KeyValuePair<TKey, TValue> MakeHere(NrbfReader reader, RecordTag tag, int depth)
    {
        Require(IsClass(tag), Name);
        var (_, layout) = reader.Stream.ClassHead(tag);
        Require(IsNamedAs(layout, typeof(KeyValuePair<TKey, TValue>)), Name);
        var (key, value) = (default(TKey), default(TValue));
        for (var i = 0; i < layout.Members.Length; i++)
        {
            switch (layout.Members[i])
            {
                case "key":
                    key = keys.Make(reader, layout.Slots[i], depth + 1);
                    break;
                case "value":
                    value = values.Make(reader, layout.Slots[i], depth + 1);
                    break;
                default:
                    throw Expected($"a field of {Name}");
            }
        }
        return new(key!, value!);
    }
}
