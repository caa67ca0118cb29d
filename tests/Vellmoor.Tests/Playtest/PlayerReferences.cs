using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Vellmoor.Tests;

/// <summary>
/// What the players' code names of other assemblies, read from its metadata, and which of it could reach past the
/// sight: everything outside a few namespaces of plain values, collections and text, reflection beyond the compiler's
/// own use of it, delegates bound to a method by its name, accessors that name another type's fields, unchecked casts of
/// references (fields laid over one another among them), calls into native libraries, and what the process keeps for
/// every run: the console, interned text, the pattern cache's size and the encodings registered. Unsafe code is refused with the attribute that the compiler marks it
/// with. So is catching an exception: what the game throws through the screen names its own insides, which no screen
/// shows.
/// </summary>
static class PlayerReferences
{
    /// <summary>Namespaces whose types hold only what they are given.</summary>
    static readonly HashSet<string> Plain =
    [
        "System", "System.Collections", "System.Collections.Generic", "System.Linq", "System.Numerics", "System.Text",
        "System.Text.RegularExpressions", "System.Runtime.CompilerServices",
    ];

    /// <summary>Namespaces of which only attributes, and what they take, are let through: the compiler marks code with them.</summary>
    static readonly HashSet<string> AttributesOnly =
        ["System.Reflection", "System.Diagnostics", "System.Diagnostics.CodeAnalysis", "System.Runtime.Versioning", "System.Runtime.InteropServices"];

    /// <summary>What an attribute of those namespaces takes as its argument.</summary>
    static readonly HashSet<string> AttributeArguments = ["System.Diagnostics.DebuggerBrowsableState"];

    /// <summary>Types of the plain namespaces that reach into other objects, other assemblies or the process.</summary>
    static readonly HashSet<string> Forbidden =
    [
        "System.AppDomain", "System.Activator", "System.Environment", "System.AppContext", "System.GC", "System.TypedReference",
        // A clock read around a look times how much the game walks beyond the view: a count of what is out of sight. A
        // time-ordered id carries the milliseconds too.
        "System.DateTime", "System.DateTimeOffset", "System.TimeProvider", "System.Guid",
        "System.Runtime.CompilerServices.Unsafe", "System.Runtime.CompilerServices.UnsafeAccessorAttribute",
        "System.Runtime.CompilerServices.UnsafeAccessorTypeAttribute",
        // The console's settings and buffers are the process's, shared by the runs that it plays side by side.
        "System.Console",
    ];

    /// <summary>
    /// Members of the plain namespaces that set or read what the process keeps for every run that it plays: what one run
    /// wrote there, a later one could read, as a static field of the players' own would let it.
    /// </summary>
    static readonly Dictionary<string, HashSet<string>> SharedMembers = new()
    {
        ["System.String"] = ["Intern", "IsInterned"],
        ["System.Text.RegularExpressions.Regex"] = ["set_CacheSize"],
        ["System.Text.Encoding"] = ["RegisterProvider"],
    };

    /// <summary>The members of a type that are let through where the rest reflects; the compiler uses them for records, typeof and arrays.</summary>
    static readonly Dictionary<string, HashSet<string>> OnlyMembers = new()
    {
        ["System.Type"] = ["GetTypeFromHandle", "op_Equality", "op_Inequality"],
        ["System.Runtime.CompilerServices.RuntimeHelpers"] = ["EnsureSufficientExecutionStack", "InitializeArray", "CreateSpan", "GetSubArray"],
        // A delegate made from an object and a method's name calls into that object without reflection's own types.
        ["System.Delegate"] = ["Combine", "Remove", "op_Equality", "op_Inequality"],
    };

    /// <summary>Why the type, or a member of it, is refused; nothing when it may be used.</summary>
    public static IEnumerable<string> Refuse(string space, string type, string? member)
    {
        var name = $"{space}.{type}";
        var attribute = type.Split('+')[0].EndsWith("Attribute", StringComparison.Ordinal);
        var allowed = !Forbidden.Contains(name)
            && (Plain.Contains(space) || (AttributesOnly.Contains(space) && attribute) || AttributeArguments.Contains(name)
                || name == "System.Runtime.InteropServices.CollectionsMarshal");
        if (!allowed)
            yield return member is null ? name : $"{name}.{member}";
        else if (member is not null && ((OnlyMembers.TryGetValue(name, out var members) && !members.Contains(member))
                || (SharedMembers.TryGetValue(name, out var shared) && shared.Contains(member))))
            yield return $"{name}.{member}";
    }

    /// <summary>The names that the assembly at this path uses and may not.</summary>
    public static List<string> PastTheSight(string path)
    {
        using var file = File.OpenRead(path);
        using var pe = new PEReader(file);
        var metadata = pe.GetMetadataReader();
        var refused = new List<string>();
        foreach (var handle in metadata.TypeReferences)
        {
            var (space, type) = NameOf(metadata, handle);
            refused.AddRange(Refuse(space, type, null));
        }
        foreach (var handle in metadata.MemberReferences)
        {
            var reference = metadata.GetMemberReference(handle);
            if (reference.Parent.Kind != HandleKind.TypeReference)
                continue;
            var (space, type) = NameOf(metadata, (TypeReferenceHandle)reference.Parent);
            refused.AddRange(Refuse(space, type, metadata.GetString(reference.Name)));
        }
        refused.AddRange(Catching(pe, metadata).Select(method => $"a catch in {method}"));
        refused.AddRange(NativeLibraries(metadata).Select(library => $"native code in {library}"));
        refused.AddRange(LaidOutByHand(metadata).Select(type => $"fields laid over one another in {type}"));
        return [.. refused.Distinct().Order()];
    }

    /// <summary>
    /// The native libraries that the assembly at this path calls into: through them it could read files, the process's
    /// memory or anything else, naming no type of .NET.
    /// </summary>
    public static List<string> NativeLibraries(string path)
    {
        using var file = File.OpenRead(path);
        using var pe = new PEReader(file);
        return [.. NativeLibraries(pe.GetMetadataReader())];
    }

    /// <summary>
    /// The types of the assembly at this path whose fields are placed by hand, so that one may lie over another: a
    /// reference written into one and read from the other is cast unchecked, to a type that mirrors the game's fields.
    /// </summary>
    public static List<string> LaidOutByHand(string path)
    {
        using var file = File.OpenRead(path);
        using var pe = new PEReader(file);
        return [.. LaidOutByHand(pe.GetMetadataReader())];
    }

    static IEnumerable<string> LaidOutByHand(MetadataReader metadata) =>
        from handle in metadata.TypeDefinitions
        let type = metadata.GetTypeDefinition(handle)
        // The compiler's blocks of constant data are laid out by size alone, with no fields.
        where (type.Attributes & System.Reflection.TypeAttributes.LayoutMask) == System.Reflection.TypeAttributes.ExplicitLayout
            && type.GetFields().Count > 0
        select metadata.GetString(type.Name);

    static IEnumerable<string> NativeLibraries(MetadataReader metadata) =>
        metadata.MethodDefinitions.Select(handle => metadata.GetMethodDefinition(handle).GetImport()).Where(import => !import.Module.IsNil)
            .Select(import => metadata.GetString(metadata.GetModuleReference(import.Module).Name)).Distinct();

    /// <summary>The methods of the assembly at this path that catch or filter an exception, as Type.Method.</summary>
    public static List<string> Catching(string path)
    {
        using var file = File.OpenRead(path);
        using var pe = new PEReader(file);
        return [.. Catching(pe, pe.GetMetadataReader())];
    }

    static IEnumerable<string> Catching(PEReader pe, MetadataReader metadata)
    {
        foreach (var handle in metadata.MethodDefinitions)
        {
            var method = metadata.GetMethodDefinition(handle);
            if (method.RelativeVirtualAddress == 0)
                continue;
            var regions = pe.GetMethodBody(method.RelativeVirtualAddress).ExceptionRegions;
            if (regions.Any(region => region.Kind is ExceptionRegionKind.Catch or ExceptionRegionKind.Filter))
                yield return $"{metadata.GetString(metadata.GetTypeDefinition(method.GetDeclaringType()).Name)}.{metadata.GetString(method.Name)}";
        }
    }

    /// <summary>
    /// The static fields of these types that could change while the process lives, as Type.Field: all but constants and
    /// read-only tables of plain values. The compiler's own types, which cache lambdas that hold nothing, are passed over.
    /// </summary>
    public static List<string> MutableStatics(IEnumerable<Type> types) =>
        [.. from type in types
            where !type.Name.StartsWith('<')
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsLiteral && !(field.IsInitOnly && HoldsOnlyValues(field.GetValue(null)))
            select $"{type.Name}.{field.Name}"];

    /// <summary>
    /// Whether nothing reachable from this value can be changed: text and numbers, arrays and structures of them, objects
    /// whose every field is read-only and holds such values, and delegates to methods that keep no state of their own.
    /// </summary>
    static bool HoldsOnlyValues(object? value)
    {
        if (value is null or string or decimal || value.GetType().IsPrimitive || value.GetType().IsEnum)
            return true;
        if (value is Delegate call)
            return call.GetInvocationList().All(method => method.Target is null || InstanceFields(method.Target.GetType()).Count == 0);
        if (value is Array table)
            return table.Cast<object?>().All(HoldsOnlyValues);
        var type = value.GetType();
        return InstanceFields(type).All(field => (type.IsValueType || field.IsInitOnly) && HoldsOnlyValues(field.GetValue(value)));
    }

    static List<FieldInfo> InstanceFields(Type? type)
    {
        var fields = new List<FieldInfo>();
        for (; type is not null; type = type.BaseType)
            fields.AddRange(type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields;
    }

    /// <summary>The namespace and name of a referenced type; a nested type goes by the namespace of the type that holds it.</summary>
    static (string Space, string Type) NameOf(MetadataReader metadata, TypeReferenceHandle handle)
    {
        var reference = metadata.GetTypeReference(handle);
        if (reference.ResolutionScope.Kind == HandleKind.TypeReference)
        {
            var (space, outer) = NameOf(metadata, (TypeReferenceHandle)reference.ResolutionScope);
            return (space, $"{outer}+{metadata.GetString(reference.Name)}");
        }
        return (metadata.GetString(reference.Namespace), metadata.GetString(reference.Name));
    }
}
