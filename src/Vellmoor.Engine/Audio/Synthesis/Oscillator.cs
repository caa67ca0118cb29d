namespace Vellmoor.Engine;

/// <summary>The raw tone of a layer. The last four are struck: their overtones die away before the note does.</summary>
enum Waveform { Sine, Triangle, Saw, Square, Noise, Pluck, Bell, Metal, Wood }

/// <summary>Makes one waveform, sample by sample, at a pitch that may change as it goes.</summary>
sealed class Oscillator
{
    const float HighestPartial = 12000;

    /// <summary>For each partial: its multiple of the pitch, its strength, and how fast it fades, per second.</summary>
    static readonly Dictionary<Waveform, (float Ratio, float Strength, float Fade)[]> Partials = new()
    {
        [Waveform.Sine] = [(1, 1, 0)],
        [Waveform.Triangle] = [(1, 0.9f, 0), (3, -0.1f, 0), (5, 0.036f, 0)],
        [Waveform.Pluck] = [(1, 0.6f, 0), (2, 0.4f, 2), (3, 0.25f, 4), (4, 0.14f, 7), (5, 0.09f, 11), (7, 0.05f, 18)],
        [Waveform.Bell] = [(1, 0.8f, 0), (2, 0.25f, 4), (3.01f, 0.12f, 8), (4.2f, 0.08f, 16)],
        [Waveform.Metal] = [(1, 0.5f, 0), (1.48f, 0.3f, 3), (2.76f, 0.35f, 7), (4.07f, 0.2f, 12), (5.4f, 0.15f, 20)],
        [Waveform.Wood] = [(1, 0.9f, 0), (3.98f, 0.3f, 30), (9.2f, 0.08f, 70)],
    };

    readonly Waveform wave;
    readonly Random noise;
    readonly (float Ratio, float Strength, float Kept, float Phase)[] partials;
    float phase;

    public Oscillator(Waveform wave, Random noise)
    {
        (this.wave, this.noise) = (wave, noise);
        partials = [.. Partials.GetValueOrDefault(wave, [])
            .Select(partial => (partial.Ratio, partial.Strength, MathF.Exp(-partial.Fade / Sound.SampleRate), 0f))];
    }

    public float Next(float hertz)
    {
        var step = hertz / Sound.SampleRate;
        phase = Wrap(phase + step);
        return wave switch
        {
            Waveform.Noise => noise.NextSingle() * 2 - 1,
            Waveform.Saw => Saw(phase, step),
            Waveform.Square => 0.7f * (Saw(phase, step) - Saw(Wrap(phase + 0.5f), step)),
            _ => SumPartials(step),
        };
    }

    float SumPartials(float step)
    {
        var sum = 0f;
        foreach (ref var partial in partials.AsSpan())
        {
            if (step * partial.Ratio > HighestPartial / Sound.SampleRate || Math.Abs(partial.Strength) < 1e-4f)
                continue;
            partial.Phase = Wrap(partial.Phase + step * partial.Ratio);
            partial.Strength *= partial.Kept;
            sum += partial.Strength * MathF.Sin(partial.Phase * MathF.Tau);
        }
        return sum;
    }

    /// <summary>A ramp whose drop is rounded off over two samples, which keeps high notes from aliasing.</summary>
    static float Saw(float phase, float step)
    {
        var (sinceDrop, untilDrop) = (Math.Max(0, 1 - phase / step), Math.Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + sinceDrop * sinceDrop - untilDrop * untilDrop;
    }

    static float Wrap(float phase) => phase - MathF.Floor(phase);
}
