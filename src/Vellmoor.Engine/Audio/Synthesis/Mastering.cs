namespace Vellmoor.Engine;

/// <summary>What is done to a whole clip or track: reverberation, closing it into a loop, and setting its level.</summary>
static class Mastering
{
    const float HighestPeak = 0.7f;
    const float MomentSeconds = 0.08f;

    /// <summary>In samples, with no common factor, so that the echoes never pile up on one another.</summary>
    static readonly int[] EchoDelays = [1307, 1543, 1787, 1973, 2239, 2477], DiffusionDelays = [241, 557];

    /// <summary>How long a room of this size (0 to 1) rings on.</summary>
    public static float RoomSeconds(float room) => 2 * room;

    /// <summary>Adds dark, diffuse echoes. The samples must end in <see cref="RoomSeconds"/> of space for them.</summary>
    public static void AddRoom(Span<float> samples, float room, Scratch scratch)
    {
        if (room == 0)
            return;
        var tail = Sound.SamplesIn(RoomSeconds(room));
        var wet = scratch.Wet(samples.Length);
        foreach (var delay in EchoDelays)
            AddEchoes(samples, wet, scratch.Line(delay), kept: MathF.Pow(0.003f, (float)delay / tail));
        foreach (var delay in DiffusionDelays)
            Diffuse(wet, scratch.Line(delay));
        for (var i = 0; i < samples.Length; i++)
            samples[i] += wet[i] * 0.13f * Math.Min(1, 2f * (samples.Length - i) / tail);
    }

    /// <summary>Lays whatever rings past the end over the beginning, so that the seam cannot be heard.</summary>
    public static void FoldIntoLoop(ReadOnlySpan<float> samples, Span<float> loop)
    {
        for (var i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
    }

    /// <summary>Applies a gain, or as much of it as leaves headroom.</summary>
    public static void Level(Span<float> samples, float gain)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        gain = peak > 0 ? Math.Min(gain, HighestPeak / peak) : 0;
        foreach (ref var sample in samples)
            sample *= gain;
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
    static void AddEchoes(ReadOnlySpan<float> dry, Span<float> wet, Span<float> line, float kept)
    {
        var delay = line.Length;
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var slot = ref line[i % delay];
            dulled += 0.45f * (slot - dulled);
            wet[i] += dulled;
            slot = dry[i] + dulled * kept;
        }
    }

    static void Diffuse(Span<float> samples, Span<float> line)
    {
        var delay = line.Length;
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            var fed = line[i % delay] = samples[i] + 0.5f * delayed;
            samples[i] = delayed - 0.5f * fed;
        }
    }
}
