using System.Collections.Concurrent;
using System.Reflection;

namespace Vellmoor.Engine;

/// <summary>What a record of the stream is, by its first byte. Our writer uses these and the reader knows no others.</summary>
enum RecordTag : byte
{
    SerializedStreamHeader = 0,
    ClassWithId = 1,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    BinaryArray = 7,
    MemberReference = 9,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
    ArraySinglePrimitive = 15,
    ArraySingleString = 17,
}

/// <summary>How a member or an array item is stored: a number in place, or a record that stands for it.</summary>
enum MemberKind : byte { Primitive = 0, String = 1, SystemClass = 3, Class = 4, StringArray = 6, PrimitiveArray = 7 }

/// <summary>The numbers that a record may hold, by the code that the stream gives each.</summary>
enum PrimitiveCode : byte { None = 0, Boolean = 1, Double = 6, Int32 = 8, Int64 = 9, Single = 11 }

/// <summary>How our types are named and laid out in an MS-NRBF stream.</summary>
static class NrbfTypes
{
    public const string Library = "Vellmoor";
    const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>The code of a number type that a record may hold, or <see cref="PrimitiveCode.None"/>.</summary>
    public static PrimitiveCode CodeOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => PrimitiveCode.Boolean,
        TypeCode.Double => PrimitiveCode.Double,
        TypeCode.Int32 when !type.IsEnum => PrimitiveCode.Int32,
        TypeCode.Int64 when !type.IsEnum => PrimitiveCode.Int64,
        TypeCode.Single => PrimitiveCode.Single,
        _ => PrimitiveCode.None,
    };

    /// <summary>How many bytes a number of this code takes, or 0 for a code that no record holds.</summary>
    public static int SizeOf(PrimitiveCode code) => code switch
    {
        PrimitiveCode.Boolean => 1,
        PrimitiveCode.Int32 or PrimitiveCode.Single => 4,
        PrimitiveCode.Double or PrimitiveCode.Int64 => 8,
        _ => 0,
    };

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    public static bool IsDictionary(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    public static bool IsSystem(Type type) =>
        type.IsArray ? IsSystem(type.GetElementType()!) : type.Assembly == typeof(object).Assembly;

    public static Type PairOf(Type dictionary) => typeof(KeyValuePair<,>).MakeGenericType(dictionary.GenericTypeArguments);

    /// <summary>Our own records go by their bare names, so that moving one in the code does not change the files.</summary>
    public static string Name(Type type) => type switch
    {
        { IsArray: true } => Name(type.GetElementType()!) + "[]",
        { IsConstructedGenericType: true } => GenericName(Name(type.GetGenericTypeDefinition()), type.GenericTypeArguments),
        _ => IsSystem(type) ? type.FullName! : type.Name,
    };

    public static string GenericName(string definition, params Type[] arguments)
    {
        var names = arguments.Select(type => $"[{Name(type)}, {(IsSystem(type) ? SystemLibrary : Library)}]");
        return $"{definition}[{string.Join(',', names)}]";
    }

    /// <summary>The stored fields of a record, an enum or a key-value pair, as they are declared.</summary>
    public static FieldInfo[] Fields(Type type) => FieldsByType.GetOrAdd(type, static type =>
    {
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var isPair = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>);
        // Refusing here keeps a property or a private field from being left out of a save unnoticed, and a read-only
        // field from making every file that holds the record unreadable.
        if (!isPair && (IsSystem(type) || type.IsAbstract
            || !fields.All(field => field.IsPublic && !field.IsInitOnly && field.DeclaringType == type)))
            throw new NotSupportedException($"{type} cannot be stored: a record has public fields of its own, to be set, and no others.");
        return [.. fields.OrderBy(field => field.MetadataToken)];
    });
}
