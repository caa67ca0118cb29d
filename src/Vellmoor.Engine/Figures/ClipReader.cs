using System.Globalization;

namespace Vellmoor.Engine;

/// <summary>Reads the clips of one rig. A later entry of the same name retimes, adds to or replaces the earlier.</summary>
sealed class ClipReader(FigureBone[] bones, ILookup<string, Entry> entries)
{
    const float ShortestClip = 0.01f;
    const string UsualDrawing = "usual";

    readonly Dictionary<string, FigureClip> clips = [];
    readonly HashSet<string> begun = [];

    /// <summary>The other drawings that the clips ask parts for, after the usual one.</summary>
    public List<string> Variants { get; } = [UsualDrawing];

    public Dictionary<string, FigureClip> ReadAll() => entries.ToDictionary(clip => clip.Key, clip => Read(clip.Key, clip.Last()));

    FigureClip Read(string name, Entry askedBy)
    {
        if (clips.TryGetValue(name, out var known))
            return known;
        if (!entries.Contains(name) || !begun.Add(name))
            throw askedBy.Error($"no clip \"{name}\", or one that is made from itself");
        return clips[name] = entries[name].Aggregate((FigureClip?)null, Layer)!;
    }

    FigureClip Layer(FigureClip? earlier, Entry entry)
    {
        var source = entry.IsScalar ? entry : entry.Allow("from", "length", "impact", "keys").Find("from");
        var keys = entry.Find("keys");
        var isNew = source is null && (keys is not null || earlier is null);
        var clip = isNew ? FigureClip.Still(entry.Key)
            : source is null || source.Text == entry.Key && earlier is not null ? earlier!
            : Read(source.Text, source);

        var length = entry.Find("length")?.Float ?? clip.Length;
        var impact = entry.Find("impact")?.Float ?? clip.Impact / clip.Length * length;
        if (length < ShortestClip || impact < 0 || impact > length)
            throw entry.Error("needs a length above 0 and an impact within it");
        return new FigureClip(entry.Key, length, impact)
        {
            KeyedImpact = isNew ? impact / length : clip.KeyedImpact,
            Curves = [.. (keys?.Items ?? []).Select(Curve).Concat(clip.Curves).DistinctBy(curve => curve.Channel)],
        };
    }

    /// <summary>
    /// "arm" turns a bone and "arm.x" is another of its channels. One value holds throughout; a list is spread evenly
    /// and comes round to its first; a map goes from phase to value, and is at rest at 0 and 1 unless it says otherwise.
    /// </summary>
    BoneCurve Curve(Entry entry)
    {
        var words = entry.Key.Split('.', 2);
        var bone = Array.FindIndex(bones, bone => bone.Name == words[0]);
        var channel = BoneChannel.Angle;
        if (bone < 0 || words.Length > 1 && !(Enum.TryParse(words[1], ignoreCase: true, out channel) && Enum.IsDefined(channel)))
            throw entry.Error("no such bone or channel");

        var rest = bones[bone].RestValue(channel);
        var values = entry.OneOrMany;
        var keys = entry.IsMap
            ? entry.Items.Select(key => new Vector2(Phase(key), Value(key))).Append(new(0, rest)).Append(new(1, rest))
            : values.Concat(values.Take(1)).Select((key, i) => new Vector2((float)i / values.Count, Value(key)));
        return values.Count > 0
            ? new BoneCurve(bone * FigureBone.Channels + (int)channel, [.. keys.DistinctBy(key => key.X).OrderBy(key => key.X)])
            : throw entry.Error("has no keys");

        float Value(Entry key) => channel == BoneChannel.As ? Variant(key.Text) : key.Float;
    }

    static float Phase(Entry key) => float.TryParse(key.Key, CultureInfo.InvariantCulture, out var phase) && phase is >= 0 and <= 1
        ? phase
        : throw key.Error("expected a phase from 0 to 1");

    int Variant(string name)
    {
        if (!Variants.Contains(name))
            Variants.Add(name);
        return Variants.IndexOf(name);
    }
}
