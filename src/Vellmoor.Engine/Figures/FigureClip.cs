using System.Collections.Concurrent;

namespace Vellmoor.Engine;

/// <summary>One movement of a figure, timed for that figure.</summary>
/// <param name="Name">What it is played by.</param>
/// <param name="Length">Its seconds.</param>
/// <param name="Impact">Seconds to its blow, shot or release.</param>
public sealed record FigureClip(string Name, float Length, float Impact)
{
    /// <summary>Where among the keys, from 0 to 1, the blow is drawn.</summary>
    internal float KeyedImpact { get; init; } = 0.5f;

    internal BoneCurve[] Curves { get; init; } = [];

    internal static FigureClip Still(string name) => new(name, 1, 0.5f);

    /// <summary>Writes the channels that this clip moves, and leaves the others.</summary>
    internal void Apply(float seconds, Span<float> channels)
    {
        // The wind-up and the recovery stretch apart, so that the blow is seen exactly at the moment of impact.
        var phase = seconds >= Length ? 1
            : seconds < Impact ? seconds / Impact * KeyedImpact
            : float.Lerp(KeyedImpact, 1, (seconds - Impact) / (Length - Impact));
        foreach (var curve in Curves)
            channels[curve.Channel] = curve.At(phase);
    }
}

/// <summary>
/// The curves read so far, by the entry of their keys, where they go among a rig's channels and that channel's value
/// at rest. They are never changed once read, so rigs of one plan share them.
/// </summary>
sealed class CurveShelf
{
    readonly ConcurrentDictionary<(Entry Keys, int Channel, float AtRest), BoneCurve> curves = new();

    public BoneCurve? Find(Entry keys, int channel, float rest) => curves.GetValueOrDefault((keys, channel, rest));

    /// <summary>Keeps a curve unless one is kept for the same keys already, and returns it either way.</summary>
    public BoneCurve Keep(Entry keys, float rest, BoneCurve curve)
    {
        curves.TryAdd((keys, curve.Channel, rest), curve);
        return curve;
    }
}

/// <summary>What a clip can change on a bone. <see cref="As"/> picks another drawing of the bone's part.</summary>
enum BoneChannel { Angle, X, Y, Squash, Scale, Alpha, As }

/// <summary>The keys of one channel of one bone, joined by a smooth curve that never overshoots them.</summary>
sealed class BoneCurve(int channel, Vector2[] keys)
{
    public int Channel => channel;

    /// <summary>The drawings that a curve of <see cref="BoneChannel.As"/> shows, each with its number in its rig.</summary>
    public (string Name, int Variant)[] Drawings { get; init; } = [];

    public float At(float phase)
    {
        var i = 0;
        while (i + 1 < keys.Length && keys[i + 1].X <= phase + Clock.Tolerance)
            i++;
        if (i + 1 == keys.Length || FigureBone.KindOf(channel) == BoneChannel.As)
            return keys[i].Y;

        var span = keys[i + 1].X - keys[i].X;
        var t = (phase - keys[i].X) / span;
        return float.Lerp(keys[i].Y, keys[i + 1].Y, t * t * (3 - 2 * t))
            + span * t * (1 - t) * (SlopeAt(i) * (1 - t) - SlopeAt(i + 1) * t);
    }

    // The first and last keys are neighbours, so that a loop passes through its seam at speed.
    float SlopeAt(int key)
    {
        var last = keys.Length - 2;
        var (before, after) = (SlopeAfter(key == 0 ? last : key - 1), SlopeAfter(key > last ? 0 : key));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    float SlopeAfter(int key) => (keys[key + 1].Y - keys[key].Y) / (keys[key + 1].X - keys[key].X);
}
