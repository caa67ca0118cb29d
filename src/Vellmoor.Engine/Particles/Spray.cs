namespace Vellmoor.Engine;

/// <summary>A number that each particle draws for itself. Written as <c>2</c> or as <c>[1, 3]</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    internal static Spread Read(Entry? entry, float otherwise) => entry switch
    {
        null => new(otherwise, otherwise),
        { IsScalar: true } => new(entry.Float, entry.Float),
        _ => new(entry.Vector2.X, entry.Vector2.Y),
    };

    internal float At(float share) => float.Lerp(Min, Max, share);

    internal float Pick(Random random) => At(random.NextSingle());
}

/// <summary>One kind of particle within an effect. docs/contacts-and-effects.md explains the keys.</summary>
public sealed class Spray
{
    internal Spray(Entry entry, ArtLibrary art)
    {
        entry.Allow("sprite", "colour", "ends", "burst", "rate", "delay", "life", "at", "radius", "speed", "direction",
            "gravity", "drag", "sway", "size", "grow", "angle", "spin", "aim", "flutter", "fade", "glow");
        Sprites = [.. entry["sprite"].OneOrMany.Select(path => art.Find(path.Text) ?? throw path.Error($"no sprite \"{path.Text}\""))];
        Colours = entry.Find("colour") is { } colours ? [.. colours.OneOrMany.Select(ReadColour)] : [Color.White];
        EndColour = entry.Find("ends") is { } ends ? ReadColour(ends) : null;
        Burst = entry.Find("burst")?.Int ?? 0;
        (Rate, Delay, Radius) = (Number("rate"), Number("delay"), Number("radius"));
        (Gravity, Drag, Sway, Flutter) = (Number("gravity"), Number("drag"), Number("sway"), Number("flutter"));
        (Life, Size, Speed) = (Range("life", 1), Range("size", 1), Range("speed", 0));
        (Angle, Spin) = (Range("angle", 0), Range("spin", 0));
        Direction = entry.Find("direction") is null ? new(0, 360) : Range("direction", 0);
        Offset = entry.Find("at")?.Vector2 ?? Vector2.Zero;
        (Growth, Fade) = (Curve("grow") ?? [1], Curve("fade") ?? [1, 1, 1, 0]);
        Aims = entry.Find("aim")?.Bool ?? false;
        Glows = entry.Find("glow")?.Bool ?? false;
        if (Life.Min <= 0 || Life.Max < Life.Min || (Burst <= 0 && Rate <= 0))
            throw entry.Error("a spray needs a life above 0, and a burst or a rate");
        extent = Sprites.Max(sprite => Vector2.Max(Vector2.Abs(sprite.Bounds.Min), Vector2.Abs(sprite.Bounds.Max)).Length())
            * Growth.Max(Math.Abs) / Sprite.PixelsPerUnit;

        float Number(string key) => entry.Find(key)?.Float ?? 0;
        Spread Range(string key, float otherwise) => Spread.Read(entry.Find(key), otherwise);
        float[]? Curve(string key) => entry.Find(key) is { OneOrMany: [_, ..] values } ? [.. values.Select(value => value.Float)] : null;
        Color ReadColour(Entry colour) =>
            Color.TryParse(art.Palette.GetValueOrDefault(colour.Text), out var named) ? named : colour.Color;
    }

    /// <summary>The farthest that a corner of its pictures lies from their middle at their largest, for a size of 1.</summary>
    readonly float extent;

    internal Sprite[] Sprites { get; }
    internal Color[] Colours { get; }
    internal Color? EndColour { get; }
    internal int Burst { get; }
    internal float Rate { get; }
    internal float Delay { get; }
    internal Spread Life { get; }
    internal Vector2 Offset { get; }
    internal float Radius { get; }
    internal Spread Speed { get; }
    internal Spread Direction { get; }
    internal float Gravity { get; }
    internal float Drag { get; }
    internal float Sway { get; }
    internal Spread Size { get; }
    internal float[] Growth { get; }
    internal Spread Angle { get; }
    internal Spread Spin { get; }
    internal bool Aims { get; }
    internal float Flutter { get; }
    internal float[] Fade { get; }
    internal bool Glows { get; }

    /// <summary>
    /// The farthest from its emitter, in the emitter's own units and leaving out its area, that any part of a particle can
    /// show: where it is born, how far its speed and its fall can take it in its longest life, its sway, and its picture
    /// at its largest.
    /// </summary>
    internal float Reach(float sizeFactor, float speedFactor)
    {
        var life = Life.Max;
        var speed = Math.Max(Math.Abs(Speed.Min), Math.Abs(Speed.Max)) * speedFactor;
        var size = Math.Max(Math.Abs(Size.Min), Math.Abs(Size.Max)) * sizeFactor;
        return Offset.Length() + Math.Abs(Radius) + speed * life + Math.Abs(Gravity) * life * life / 2 + 2 * Math.Abs(Sway)
            + size * extent;
    }
}
