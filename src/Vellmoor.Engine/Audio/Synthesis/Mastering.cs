namespace Vellmoor.Engine;

/// <summary>What is done to a whole clip or track: reverberation, closing it into a loop, and setting its level.</summary>
static class Mastering
{
    const float HighestPeak = 0.7f;
    const float MomentSeconds = 0.08f;

    /// <summary>How long a room of this size (0 to 1) rings on.</summary>
    public static float RoomSeconds(float room) => 2 * room;

    /// <summary>Adds dark, diffuse echoes. The samples must end in <see cref="RoomSeconds"/> of space for them.</summary>
    public static void AddRoom(Span<float> samples, float room, Scratch scratch)
    {
        if (room == 0)
            return;
        var echoes = new Room(room, samples.Length, scratch);
        for (var start = 0; start < samples.Length; start += Room.Stretch)
            echoes.AddTo(samples[start..Math.Min(samples.Length, start + Room.Stretch)], start);
    }

    /// <summary>Lays whatever rings past the end over the beginning, so that the seam cannot be heard.</summary>
    public static void FoldIntoLoop(ReadOnlySpan<float> samples, Span<float> loop)
    {
        for (var i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
    }

    /// <summary>Applies a gain, or as much of it as leaves headroom, and says how much.</summary>
    public static float Level(Span<float> samples, float gain)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        gain = peak > 0 ? Math.Min(gain, HighestPeak / peak) : 0;
        foreach (ref var sample in samples)
            sample *= gain;
        return gain;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var sample in samples)
            sum += (double)sample * sample;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The RMS of the loudest stretch, which is how loud a short sound seems.</summary>
    public static float LoudestMoment(ReadOnlySpan<float> samples)
    {
        var window = Sound.SamplesIn(MomentSeconds);
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i] - (i < window ? 0 : samples[i - window] * samples[i - window]);
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / window);
    }

    /// <summary>The delay is the length of the line, which holds zeros.</summary>
}

/// <summary>
/// The echoes of a room, added to a sound a stretch at a time, from its start to its end, so that only the delay lines
/// are kept and no copy of the whole sound.
/// </summary>
sealed class Room
{
    public const int Stretch = 4096;

    /// <summary>In samples, with no common factor, so that the echoes never pile up on one another.</summary>
    static readonly int[] EchoDelays = [1307, 1543, 1787, 1973, 2239, 2477], DiffusionDelays = [241, 557];

    readonly float[] lines, wet, kept;
    readonly float[] dulled = new float[EchoDelays.Length];
    readonly int length, tail;

    /// <param name="length">Of the whole sound, which ends in <see cref="Mastering.RoomSeconds"/> left for echoes.</param>
    public Room(float room, int length, Scratch scratch)
    {
        (this.length, tail) = (length, Sound.SamplesIn(Mastering.RoomSeconds(room)));
        (lines, wet) = scratch.Room(LinesLength, Stretch);
        kept = [.. EchoDelays.Select(delay => MathF.Pow(0.003f, (float)delay / tail))];
    }

    /// <summary>The room as it is now, with arrays of its own, to go on from here as often as wanted.</summary>
    Room(Room room)
    {
        (length, tail, kept) = (room.length, room.tail, room.kept);
        (lines, wet, dulled) = (room.lines[..LinesLength], new float[Stretch], [.. room.dulled]);
    }

    static int LinesLength => EchoDelays.Sum() + DiffusionDelays.Sum();

    /// <summary>The bytes that a <see cref="Copy"/> keeps.</summary>
    public static int CopyBytes => (LinesLength + Stretch) * sizeof(float);

    public Room Copy() => new(this);

    /// <summary>Takes the stretch that follows the last one, starting at <paramref name="offset"/> in the sound.</summary>
    public void AddTo(Span<float> samples, int offset)
    {
        var wet = this.wet.AsSpan(0, samples.Length);
        wet.Clear();
        var line = 0;
        for (var echo = 0; echo < EchoDelays.Length; echo++)
        {
            var delay = EchoDelays[echo];
            AddEchoes(samples, wet, lines.AsSpan(line, delay), offset, ref dulled[echo], kept[echo]);
            line += delay;
        }
        foreach (var delay in DiffusionDelays)
        {
            Diffuse(wet, lines.AsSpan(line, delay), offset);
            line += delay;
        }
        for (var i = 0; i < samples.Length; i++)
            samples[i] += wet[i] * 0.13f * Math.Min(1, 2f * (length - (offset + i)) / tail);
    }

    static void AddEchoes(
        ReadOnlySpan<float> dry, Span<float> wet, Span<float> line, int offset, ref float dulled, float kept)
    {
        for (var i = 0; i < dry.Length; i++)
        {
            ref var slot = ref line[(offset + i) % line.Length];
            dulled += 0.45f * (slot - dulled);
            wet[i] += dulled;
            slot = dry[i] + dulled * kept;
        }
    }

    static void Diffuse(Span<float> samples, Span<float> line, int offset)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            ref var slot = ref line[(offset + i) % line.Length];
            var delayed = slot;
            var fed = slot = samples[i] + 0.5f * delayed;
            samples[i] = delayed - 0.5f * fed;
        }
    }
}
