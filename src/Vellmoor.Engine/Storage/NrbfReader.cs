using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vellmoor.Engine;

/// <summary>
/// Reads an MS-NRBF stream into records (see <see cref="RecordFile"/>). What is made follows from the declared types of
/// the root's fields alone; the stream's type names are only checked against them.
/// </summary>
public sealed class NrbfReader
{
    const int Deepest = 32;

    readonly Dictionary<(SerializationRecordId, Type), object> made = [];

    // A few bytes can claim a billion nulls, so all arrays together may not hold much more than the stream has bytes.
    long itemsLeft;

    NrbfReader(int byteCount) => itemsLeft = byteCount * 2L + 1024;

    /// <exception cref="DamagedFileException">The bytes are anything but one whole <typeparamref name="T"/>.</exception>
    public static T Read<T>(byte[] bytes) where T : class
    {
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.Decode(stream, leaveOpen: true);
            Require(stream.Position == stream.Length, "nothing after the end");
            return (T)new NrbfReader(bytes.Length).Make(typeof(T), root, 0)!;
        }
        // The decoder has no one exception for bad input: it throws whatever the broken step runs into.
        catch (Exception error) when (error is not DamagedFileException && !RecordFile.IsProgramFault(error))
        {
            throw new DamagedFileException(error.Message, error);
        }
    }

    object? Make(Type type, object? stored, int depth)
    {
        Require(depth <= Deepest, "less nesting");
        if (stored is null && !type.IsValueType)
            return null;
        if (type.IsPrimitive || type == typeof(string))
        {
            var value = (stored as PrimitiveTypeRecord)?.Value ?? stored;
            return value?.GetType() == type ? value : throw Expected(type.Name);
        }
        if (stored is not SerializationRecord { Id: var id })
            throw Expected(type.Name);
        // A struct is copied wherever it goes, so only references are looked up as shared.
        if (type.IsValueType && stored is ClassRecord structure && IsNamedAs(structure, type))
            return MakeRecord(type, structure, depth);
        if (made.TryGetValue((id, type), out var shared))
            return shared;
        if (type.IsArray)
            return made[(id, type)] = MakeArray(type.GetElementType()!, stored, depth);
        if (stored is not ClassRecord record || !IsNamedAs(record, type))
            throw Expected(type.Name);
        if (NrbfTypes.IsList(type))
            return made[(id, type)] = MakeList(type, record, depth);
        if (NrbfTypes.IsDictionary(type))
            return made[(id, type)] = MakeDictionary(type, record, depth);
        return MakeRecord(type, record, depth);
    }

    object MakeRecord(Type type, ClassRecord record, int depth)
    {
        var fields = NrbfTypes.Fields(type);
        var result = RuntimeHelpers.GetUninitializedObject(type);
        if (!type.IsValueType)
            made[(record.Id, type)] = result;
        foreach (var name in record.MemberNames)
        {
            var field = FieldNamed(fields, name) ?? throw Expected($"a field of {type.Name}");
            field.SetValue(result, Make(field.FieldType, record.GetRawValue(name), depth + 1));
        }
        return result;
    }

    // A loop rather than a search with a lambda: that would make a closure for every field of every record read.
    static FieldInfo? FieldNamed(FieldInfo[] fields, string name)
    {
        foreach (var field in fields)
        {
            if (field.Name == name)
                return field;
        }
        return null;
    }

    Array MakeArray(Type element, object? stored, int depth)
    {
        if (stored is not ArrayRecord { Rank: 1 } record)
            throw Expected("an array");
        itemsLeft -= record.Lengths[0];
        Require(itemsLeft >= 0, "a shorter array");
        Array items = record switch
        {
            SZArrayRecord<SerializationRecord> records => records.GetArray(),
            _ => record.GetArray(element.MakeArrayType()),
        };
        // Numbers and strings come as an array of the very type, with nothing in them to make.
        if ((element.IsPrimitive || element == typeof(string)) && items.GetType().GetElementType() == element)
            return items;
        var result = Array.CreateInstance(element, items.Length);
        for (var i = 0; i < items.Length; i++)
            result.SetValue(Make(element, items.GetValue(i), depth + 1), i);
        return result;
    }

    IList MakeList(Type type, ClassRecord record, int depth)
    {
        var items = MakeArray(type.GenericTypeArguments[0], record.GetRawValue("_items"), depth);
        var size = record.GetInt32("_size");
        Require(size >= 0 && size <= items.Length, "a count within the list");
        if (size < items.Length)
        {
            var counted = Array.CreateInstance(items.GetType().GetElementType()!, size);
            Array.Copy(items, counted, size);
            items = counted;
        }
        // The list copies the typed array whole, without boxing each item on the way.
        return (IList)Activator.CreateInstance(type, items)!;
    }

    IDictionary MakeDictionary(Type type, ClassRecord record, int depth)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        // In the standard layout a dictionary that never held anything has no pairs.
        if (record.GetInt32("HashSize") == 0)
            return dictionary;
        var pairType = NrbfTypes.PairOf(type);
        var fields = NrbfTypes.Fields(pairType);
        foreach (var pair in MakeArray(pairType, record.GetRawValue("KeyValuePairs"), depth))
            dictionary.Add(fields[0].GetValue(pair)!, fields[1].GetValue(pair));
        return dictionary;
    }

    static bool IsNamedAs(ClassRecord record, Type type) => type.IsGenericType
        ? record.TypeName.IsConstructedGenericType
            && record.TypeName.GetGenericTypeDefinition().FullName == NrbfTypes.Name(type.GetGenericTypeDefinition())
        : record.TypeName.FullName == NrbfTypes.Name(type);

    static void Require(bool holds, string expected)
    {
        if (!holds)
            throw Expected(expected);
    }

    static DamagedFileException Expected(string what) => new($"Expected {what}.");
}
