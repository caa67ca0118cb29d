using System.Globalization;

namespace Vellmoor.Engine;

/// <summary>
/// A value, list or map in a content file, which knows where it was written. Required: <c>row["cost"].Int</c>;
/// optional: <c>row.Find("cost")?.Int ?? 0</c>.
/// </summary>
public sealed class Entry
{
    readonly string? scalar;

    internal Entry(string file, int line, string key, string? scalar, IReadOnlyList<Entry> items, bool isMap) =>
        (File, Line, Key, this.scalar, Items, IsMap) = (file, line, key, scalar, items, isMap);

    public string File { get; }
    public int Line { get; }

    /// <summary>The name that this entry has in its map; empty for an item of a list.</summary>
    public string Key { get; }

    /// <summary>The items of a list or the values of a map, as written.</summary>
    public IReadOnlyList<Entry> Items { get; }

    public bool IsMap { get; }
    public bool IsScalar => scalar is not null;

    /// <summary>The items of a list, or the entry itself where a single one was written without brackets.</summary>
    public IReadOnlyList<Entry> OneOrMany => IsScalar || IsMap ? [this] : Items;

    public string Text => scalar ?? throw Error("expected a single value");

    public int Int => int.TryParse(Text, CultureInfo.InvariantCulture, out var value) ? value : throw Expected("a whole number");

    public float Float =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Expected("a number");

    public bool Bool => bool.TryParse(Text, out var value) ? value : throw Expected("true or false");

    public Color Color => Color.TryParse(Text, out var value) ? value : throw Expected("a colour such as \"#2b1d22\"");

    public Vector2 Vector2 => Items is [var x, var y] ? new(x.Float, y.Float) : throw Error("expected [x, y]");

    /// <summary>The key as a number, for maps that go by number.</summary>
    public int IntKey => int.TryParse(Key, CultureInfo.InvariantCulture, out var value) ? value : throw Error("expected a number as the key");

    public Entry this[string key] => Find(key) ?? throw Error($"\"{key}\" is missing");

    public Entry? Find(string key)
    {
        for (var i = 0; i < Items.Count; i++)
        {
            if (Items[i].Key == key)
                return Items[i];
        }
        return null;
    }

    public T As<T>() where T : struct, Enum => Enum.TryParse<T>(Text, ignoreCase: true, out var value) && Enum.IsDefined(value)
        ? value
        : throw Expected($"a {typeof(T).Name}");

    /// <summary>Rejects any other key, so that a slip of the pen is not read as "left out".</summary>
    public Entry Allow(params ReadOnlySpan<string> keys)
    {
        foreach (var item in Items)
        {
            if (!keys.Contains(item.Key))
                throw item.Error("unknown key");
        }
        return this;
    }

    public ContentException Error(string problem) => new($"{File}:{Line}: {(Key == "" ? "" : Key + ": ")}{problem}");

    ContentException Expected(string what) => Error($"expected {what}, found \"{scalar}\"");
}
