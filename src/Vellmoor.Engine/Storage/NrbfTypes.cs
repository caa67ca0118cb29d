using System.Collections.Concurrent;
using System.Reflection;

namespace Vellmoor.Engine;

/// <summary>How our types are named and laid out in an MS-NRBF stream.</summary>
static class NrbfTypes
{
    public const string Library = "Vellmoor";
    const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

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
        // Refusing here keeps a property or a private field from being left out of a save unnoticed.
        if (!isPair && (IsSystem(type) || type.IsAbstract || !fields.All(field => field.IsPublic && field.DeclaringType == type)))
            throw new NotSupportedException($"{type} cannot be stored: a record has public fields of its own and no others.");
        return [.. fields.OrderBy(field => field.MetadataToken)];
    });
}
