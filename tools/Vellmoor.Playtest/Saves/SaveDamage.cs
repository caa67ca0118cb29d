using System.Collections;
using System.Reflection;
using System.Text;

namespace Vellmoor.Playtest;

/// <summary>One way in which a save file was damaged: its kind, for the tally, and where and how, for the example.</summary>
sealed record Damage(string Kind, string How);

/// <summary>
/// Damages the bytes of a save file, or one value in it. A value is changed in the record that the game itself would
/// read, and the record written again with the game's own writer; what a record cannot hold (a boolean stored as 7, a
/// list that claims more items than it has, a string that claims two gigabytes) is put into the written bytes where
/// that value lies, found by writing the record a second time with the value changed and comparing.
/// </summary>
static class SaveDamage
{
    /// <summary>Lengths that a list is grown to: what play can reach, the run check's bounds and one past them, and more.</summary>
    static readonly int[] ListLengths = [11, 64, 200, 201, 300, 301, 600, 601, 2_048, 2_049, 4_096];

    static readonly int[] Ints = [int.MinValue, int.MaxValue, -1, -1_000_000_000, 1_000_000_000, 65_536, 999, 7];
    static readonly float[] Floats = [-1e9f, 1e9f, float.MaxValue, float.MinValue, -0f, float.Epsilon, 1e30f];
    static readonly float[] NotFinite = [float.NaN, float.PositiveInfinity, float.NegativeInfinity];
    static readonly int[] Counts = [int.MaxValue, -1, 1 << 28, 1 << 20];

    /// <summary>The kinds of damage, for a table with every kind in it even where none was made.</summary>
    public static readonly string[] Kinds =
    [
        "out-of-range", "nan-infinity", "null", "null-in-array", "list-at-limit", "empty-list", "huge-string",
        "bool-byte", "huge-count", "huge-length",
        "bits-flipped", "cut", "zeroed", "repeated", "random-bytes", "byte-set",
    ];

    /// <summary>A value, a structural or a byte damage, about a third each.</summary>
    public static (byte[] Bytes, Damage Damage) Apply<T>(byte[] file, Random chance) where T : class
    {
        var pick = chance.Next(3);
        if (pick < 2)
        {
            var record = NrbfReader.Read<T>(file);
            var sites = Sites(record);
            var damaged = pick == 0 ? ValueDamage(record, sites, chance) : StructureDamage(record, sites, chance);
            if (damaged is not null)
                return damaged.Value;
        }
        return ByteDamage(file, chance);
    }

    /// <summary>A value of the record graph, with how to read and replace it.</summary>
    sealed record Site(string Path, Type Type, Func<object?> Get, Action<object?> Set)
    {
        public bool IsElement { get; init; }
    }

    static List<Site> Sites(object root)
    {
        List<Site> sites = [];
        Walk(root, "", () => root, _ => { }, sites, new(ReferenceEqualityComparer.Instance), 0);
        return sites;
    }

    static void Walk(object? node, string path, Func<object?> get, Action<object?> set, List<Site> sites, HashSet<object> seen, int depth)
    {
        if (node is null || depth > 24 || node is string || node.GetType().IsPrimitive || node.GetType().IsEnum)
            return;
        if (!node.GetType().IsValueType && !seen.Add(node))
            return;
        switch (node)
        {
            case Array array:
                for (var i = 0; i < array.Length; i++)
                {
                    var index = i;
                    AddAndWalk($"{path}[{i}]", array.GetType().GetElementType()!, () => array.GetValue(index), value => array.SetValue(value, index), element: true);
                }
                return;
            case IList list when node.GetType().IsGenericType:
                for (var i = 0; i < list.Count; i++)
                {
                    var index = i;
                    AddAndWalk($"{path}[{i}]", node.GetType().GenericTypeArguments[0], () => list[index], value => list[index] = value, element: true);
                }
                return;
            case IDictionary dictionary:
                foreach (var key in dictionary.Keys.Cast<object>().ToList())
                    AddAndWalk($"{path}[{key}]", node.GetType().GenericTypeArguments[1], () => dictionary[key], value => dictionary[key] = value, element: true);
                return;
        }
        foreach (var field in Fields(node.GetType()))
        {
            // A struct is a copy: what changes in it is put back into its holder.
            AddAndWalk($"{path}.{field.Name}", field.FieldType, () => field.GetValue(get()), value =>
            {
                var holder = get();
                field.SetValue(holder, value);
                set(holder);
            }, element: false);
        }

        void AddAndWalk(string at, Type type, Func<object?> read, Action<object?> write, bool element)
        {
            sites.Add(new Site(at.TrimStart('.'), type, read, write) { IsElement = element });
            Walk(read(), at, read, write, sites, seen, depth + 1);
        }
    }

    static FieldInfo[] Fields(Type type) =>
        [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(field => field.MetadataToken)];

    static bool IsCollection(Type type) => type.IsArray || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    static Type ElementOf(Type type) => type.IsArray ? type.GetElementType()! : type.GenericTypeArguments[0];

    /// <summary>The values that each kind of value damage can change.</summary>
    static readonly (string Kind, Func<Site, object?, bool> Fits)[] ValueKinds =
    [
        ("out-of-range", (site, _) => site.Type == typeof(int) || site.Type == typeof(long) || site.Type.IsEnum || site.Type == typeof(float)),
        ("nan-infinity", (site, _) => site.Type == typeof(float) || site.Type == typeof(double)),
        ("null", (site, value) => !site.IsElement && value is not null && !site.Type.IsValueType),
        ("null-in-array", (site, value) => site.IsElement && value is not null && !site.Type.IsValueType),
        ("list-at-limit", (site, value) => IsCollection(site.Type) && value is IList { Count: > 0 }),
        ("empty-list", (site, value) => IsCollection(site.Type) && value is IList { Count: > 0 }),
        ("huge-string", (site, _) => site.Type == typeof(string)),
    ];

    /// <summary>One value set to what play cannot make.</summary>
    static (byte[], Damage)? ValueDamage(object record, List<Site> sites, Random chance)
    {
        var (kind, fits) = ValueKinds[chance.Next(ValueKinds.Length)];
        var fitting = sites.Where(site => fits(site, site.Get())).ToList();
        if (fitting.Count == 0)
            return null;
        var site = fitting[chance.Next(fitting.Count)];
        var before = site.Get();
        var (value, shown) = Replacement(kind, site, before, chance);
        try
        {
            site.Set(value);
            return (NrbfWriter.Write(record), new Damage(kind, $"{site.Path} = {shown}"));
        }
        catch (Exception error) when (error is NotSupportedException or ArgumentException)
        {
            site.Set(before);
            return null;
        }
    }

    static (object? Value, string Shown) Replacement(string kind, Site site, object? value, Random chance)
    {
        var type = site.Type;
        switch (kind)
        {
            case "nan-infinity":
                var notFinite = Pick(NotFinite, chance);
                return (type == typeof(double) ? (object)(double)notFinite : notFinite, $"{notFinite}");
            case "out-of-range" when type == typeof(float):
                var number = Pick(Floats, chance);
                return (number, $"{number:R}");
            case "out-of-range":
                var whole = Pick([.. Ints, (value is int old ? old : 0) + 1], chance);
                return (type == typeof(long) ? (object)(whole * 1_000_000L) : type.IsEnum ? Enum.ToObject(type, whole) : whole, $"{whole}");
            case "huge-string":
                return chance.Next(3) == 0 ? ("\ud800" + value, "half a surrogate pair") : (new string('W', 1 << chance.Next(10, 21)), "a long string");
            case "list-at-limit":
                var length = Pick(ListLengths, chance);
                return (Grown(type, (IList)value!, length), $"{length} items");
            case "empty-list":
                return (type.IsArray ? Array.CreateInstance(ElementOf(type), 0) : Activator.CreateInstance(type), "empty");
            default:
                return (null, "null");
        }
    }

    /// <summary>A list or array grown to a length by copies of its own items.</summary>
    static IList Grown(Type type, IList items, int length)
    {
        var grown = (IList)(type.IsArray ? Array.CreateInstance(ElementOf(type), length) : Activator.CreateInstance(type, length)!);
        for (var i = 0; i < length; i++)
        {
            var copy = Copy(items[i % items.Count]);
            if (type.IsArray)
                grown[i] = copy;
            else
                grown.Add(copy);
        }
        return grown;
    }

    /// <summary>A shallow copy of a record, so that grown lists hold items of their own, as a writer would have made them.</summary>
    static object? Copy(object? item) => item is null || item is string || item.GetType().IsValueType
        ? item
        : typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(item, null);

    /// <summary>A boolean byte, a list's count, an array's length or a string's length that the record cannot hold.</summary>
    static (byte[], Damage)? StructureDamage(object record, List<Site> sites, Random chance)
    {
        var written = NrbfWriter.Write(record);
        switch (chance.Next(4))
        {
            case 0 when Any(site => site.Type == typeof(bool)) is { } site:
                var at = FirstDifference(written, Changed(record, site, !(bool)site.Get()!));
                written[at] = (byte)chance.Next(2, 256);
                return (written, new Damage("bool-byte", $"{site.Path} stored as {written[at]}"));
            case 1 when Any(site => site.Type.IsGenericType && IsCollection(site.Type) && site.Get() is IList { Count: > 0 }) is { } site:
                var list = (IList)site.Get()!;
                var element = ElementOf(site.Type);
                list.Add(element.IsValueType ? Activator.CreateInstance(element) : null);
                var longer = NrbfWriter.Write(record);
                list.RemoveAt(list.Count - 1);
                var count = Pick([.. Counts, list.Count + 1], chance);
                BitConverter.TryWriteBytes(written.AsSpan(FirstDifference(written, longer)), count);
                return (written, new Damage("huge-count", $"{site.Path} claims {count} items, holding {list.Count}"));
            case 2 when Any(site => site.Get() is Array { Length: > 0 }) is { } site:
                var array = (Array)site.Get()!;
                var extended = Array.CreateInstance(array.GetType().GetElementType()!, array.Length + 1);
                Array.Copy(array, extended, array.Length);
                var length = Pick([.. Counts, array.Length + 1], chance);
                BitConverter.TryWriteBytes(written.AsSpan(FirstDifference(written, Changed(record, site, extended))), length);
                return (written, new Damage("huge-length", $"{site.Path} claims {length} items, holding {array.Length}"));
            case 3 when Any(site => site.Get() is string { Length: > 0 }) is { } site:
                var text = (string)site.Get()!;
                var start = FirstDifference(written, Changed(record, site, text + "W"));
                var prefix = LengthPrefix(Encoding.UTF8.GetByteCount(text));
                byte[] claim = [0xFF, 0xFF, 0xFF, 0xFF, 0x07];
                return ([.. written[..start], .. claim, .. written[(start + prefix)..]],
                    new Damage("huge-length", $"{site.Path} claims {int.MaxValue} bytes"));
            default:
                return null;
        }

        Site? Any(Func<Site, bool> fits) => sites.Where(fits).ToList() is { Count: > 0 } fitting ? fitting[chance.Next(fitting.Count)] : null;
    }

    static byte[] Changed(object record, Site site, object? value)
    {
        var before = site.Get();
        site.Set(value);
        try
        {
            return NrbfWriter.Write(record);
        }
        finally
        {
            site.Set(before);
        }
    }

    static int FirstDifference(byte[] a, byte[] b)
    {
        var at = a.AsSpan().CommonPrefixLength(b);
        return at < a.Length ? at : throw new InvalidOperationException("The change left the file as it was.");
    }

    /// <summary>How many bytes the writer's seven-bit length of a string takes.</summary>
    static int LengthPrefix(int length)
    {
        var bytes = 1;
        for (; length >= 0x80; length >>= 7)
            bytes++;
        return bytes;
    }

    static T Pick<T>(T[] choices, Random chance) => choices[chance.Next(choices.Length)];

    /// <summary>The bytes changed in one of several ways.</summary>
    static (byte[], Damage) ByteDamage(byte[] bytes, Random chance)
    {
        bytes = [.. bytes];
        var at = bytes.Length == 0 ? 0 : chance.Next(bytes.Length);
        switch (chance.Next(6))
        {
            case 0:
                var flips = chance.Next(1, 9);
                for (var i = 0; i < flips && bytes.Length > 0; i++)
                    bytes[chance.Next(bytes.Length)] ^= (byte)(1 << chance.Next(8));
                return (bytes, new("bits-flipped", $"{flips} bits flipped"));
            case 1:
                return (bytes[..at], new("cut", $"cut at {at}"));
            case 2:
                var zeros = Math.Min(chance.Next(1, 64), bytes.Length - at);
                Array.Clear(bytes, at, zeros);
                return (bytes, new("zeroed", $"{zeros} bytes zeroed at {at}"));
            case 3:
                var length = Math.Min(chance.Next(1, 256), bytes.Length - at);
                return ([.. bytes[..(at + length)], .. bytes[at..(at + length)], .. bytes[(at + length)..]],
                    new("repeated", $"{length} bytes repeated at {at}"));
            case 4:
                chance.NextBytes(bytes);
                return (bytes, new("random-bytes", "random bytes"));
            default:
                var value = (byte)chance.Next(256);
                if (bytes.Length > 0)
                    bytes[at] = value;
                return (bytes, new("byte-set", $"byte {at} set to {value}"));
        }
    }
}
