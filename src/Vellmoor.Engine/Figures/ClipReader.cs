using System.Globalization;

namespace Vellmoor.Engine;

/// <summary>Reads the clips of one rig. A later entry of the same name retimes, adds to or replaces the earlier.</summary>
/// <param name="shelf">The curves read so far for any rig, which every rig of the same plan can share.</param>
sealed class ClipReader(FigureBone[] bones, ILookup<string, Entry> entries, CurveShelf shelf)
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
            Curves = keys is null ? clip.Curves : Over(keys.Items, clip.Curves),
        };
    }

    /// <summary>The curves of these keys, then those of the earlier clip that move other channels.</summary>
    BoneCurve[] Over(IReadOnlyList<Entry> keys, BoneCurve[] earlier)
    {
        var curves = new List<BoneCurve>(keys.Count + earlier.Length);
        foreach (var key in keys)
            AddNew(Curve(key));
        foreach (var curve in earlier)
            AddNew(curve);
        return [.. curves];

        void AddNew(BoneCurve curve)
        {
            foreach (var known in curves)
            {
                if (known.Channel == curve.Channel)
                    return;
            }
            curves.Add(curve);
        }
    }

    /// <summary>
    /// "arm" turns a bone and "arm.x" is another of its channels. One value holds throughout; a list is spread evenly
    /// and comes round to its first; a map goes from phase to value, and is at rest at 0 and 1 unless it says otherwise.
    /// </summary>
    BoneCurve Curve(Entry entry)
    {
        var (bone, channel) = BoneAndChannel(entry);
        var rest = bones[bone].RestValue(channel);
        var at = bone * FigureBone.Channels + (int)channel;
        if (shelf.Find(entry, at, rest) is { } known && AsksTheSameDrawings(known))
            return known;

        var values = entry.OneOrMany;
        var keys = entry.IsMap
            ? entry.Items.Select(key => new Vector2(Phase(key), Value(key))).Append(new(0, rest)).Append(new(1, rest))
            : values.Concat(values.Take(1)).Select((key, i) => new Vector2((float)i / values.Count, Value(key)));
        if (values.Count == 0)
            throw entry.Error("has no keys");
        Vector2[] points = [.. keys.DistinctBy(key => key.X).OrderBy(key => key.X)];
        return shelf.Keep(entry, rest, new BoneCurve(at, points)
        {
            Drawings = channel == BoneChannel.As
                ? [.. (entry.IsMap ? entry.Items : values).Select(key => key.Text).Distinct().Select(drawing => (drawing, Variants.IndexOf(drawing)))]
                : [],
        });

        float Value(Entry key) => channel == BoneChannel.As ? Variant(key.Text) : key.Float;
    }

    (int Bone, BoneChannel Channel) BoneAndChannel(Entry entry)
    {
        var name = entry.Key.AsSpan();
        var dot = name.IndexOf('.');
        var boneName = dot < 0 ? name : name[..dot];
        var bone = -1;
        for (var i = 0; i < bones.Length && bone < 0; i++)
        {
            if (boneName.SequenceEqual(bones[i].Name))
                bone = i;
        }
        var channel = BoneChannel.Angle;
        if (bone < 0 || dot >= 0 && !(Enum.TryParse(name[(dot + 1)..], ignoreCase: true, out channel) && Enum.IsDefined(channel)))
            throw entry.Error("no such bone or channel");
        return (bone, channel);
    }

    /// <summary>
    /// Whether a curve read for another rig fits this one: its drawings must have the numbers that they had there, which
    /// they take here in the same order as if it were read again.
    /// </summary>
    bool AsksTheSameDrawings(BoneCurve curve)
    {
        var same = true;
        foreach (var (drawing, variant) in curve.Drawings)
            same &= Variant(drawing) == variant;
        return same;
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
