/*
 * Turns one entry of a recipe into sound added to a span of samples. The constructor reads the
 * settings and fills in defaults. AddTo then works out the start, length, pitch and strength of
 * each strike, and Strike runs a new oscillator through the filters and envelope. Samples are
 * added to, not overwritten, so overlapping strikes mix with each other and with what the span
 * already held.
 */
namespace Vellmoor.Engine;

/// <summary>How a recipe is played.</summary>
/// <param name="Pitch">Multiplies every pitch. An instrument's layers have pitch 1, and this is the note in hertz.</param>
/// <param name="Brightness">Multiplies every filter frequency.</param>
/// <param name="Held">How long the note is held, for the layers that sustain.</param>
readonly record struct Playing(float Pitch, float Brightness = 1, float Held = 0);

/// <summary>One oscillator of a recipe with its filters and envelope, struck once or several times.</summary>
sealed class Layer
{
    /// <summary>Pitch, filters and envelope move once in this many samples.</summary>
    const int Block = 16;
    /// <summary>
    /// With this resonance the low-pass has no peak at its cut-off.
    /// </summary>
    const float Flat = 0.707f;

    readonly Waveform wave;
    readonly float[] pitch, lowpass, bandpass, steps;
    readonly float at, attack, hold, decay, gain, resonance, every, fade, scatter;
    readonly Vector2 vibrato, tremolo;
    readonly bool sustains;
    readonly int times;

    public Layer(Entry entry)
    {
        entry.Allow("wave", "pitch", "lowpass", "bandpass", "resonance", "at", "attack", "hold", "sustain", "decay",
            "gain", "vibrato", "tremolo", "steps", "times", "every", "fade", "scatter");
        wave = entry["wave"].As<Waveform>();
        (pitch, lowpass, bandpass) = (Curve("pitch") ?? [1], Curve("lowpass") ?? [], Curve("bandpass") ?? []);
        resonance = Positive(entry.Find("resonance")) ?? 1.2f;
        (attack, decay) = (Positive(entry.Find("attack")) ?? 0.003f, Positive(entry["decay"])!.Value);
        (at, hold, gain) = (Number("at", 0), Number("hold", 0), Number("gain", 1));
        sustains = entry.Find("sustain")?.Bool ?? false;
        (vibrato, tremolo) = (entry.Find("vibrato")?.Vector2 ?? default, entry.Find("tremolo")?.Vector2 ?? default);
        steps = entry.Find("steps") is { Items.Count: > 0 } list ? [.. list.Items.Select(step => step.Float)] : [0];
        // Without a count, each step is struck once. A fraction is cut off, so 2.9 gives 2.
        times = (int?)Positive(entry.Find("times")) ?? steps.Length;
        (every, fade, scatter) = (Number("every", 0), Number("fade", 1), Number("scatter", 0));

        // Positive refuses 0, so a default of 0 is had by leaving the key out.
        float Number(string key, float usual) => Positive(entry.Find(key)) ?? usual;

        float[]? Curve(string key) => entry.Find(key)?.OneOrMany.Select(point => Positive(point)!.Value).ToArray();
    }

    /// <summary>When the last strike has died away.</summary>
    public float End(float held) => at + every * (times - (scatter > 0 ? 0 : 1)) + StrikeSeconds(held);

    public void AddTo(Span<float> samples, Playing playing, Random random)
    {
        for (var strike = 0; strike < times; strike++)
        {
            // The first strike is on time; with scatter, each later one is delayed by up to one
            // interval. With every at 0.2, the third starts between 0.4 and 0.6 s, which is why
            // End then allows a whole interval more.
            var late = scatter > 0 && strike > 0 ? random.NextSingle() : 0;
            // Steps repeat when there are more strikes than steps: with three, the fourth strike
            // takes the first again.
            var shift = Semitones(steps[strike % steps.Length] + random.Range(-scatter, scatter));
            // Start and length are both cut to the span, so a strike beyond its end becomes an
            // empty slice instead of an error.
            var start = Math.Min(samples.Length, Sound.SamplesIn(at + every * (strike + late)));
            var length = Math.Min(samples.Length - start, Sound.SamplesIn(StrikeSeconds(playing.Held)));
            // The filters move with the pitch, so a strike an octave up keeps its tone colour.
            var shifted = playing with { Pitch = playing.Pitch * shift, Brightness = playing.Brightness * shift };
            Strike(samples.Slice(start, length), shifted, gain * MathF.Pow(fade, strike), random);
        }
    }

    public static float Semitones(float count) => MathF.Pow(2, count / 12);

    /// <summary>
    /// With attack 0.01 and hold 0.1, a note held for 0.5 s stays full until 0.5 if the layer
    /// sustains, and until 0.11 if not.
    /// </summary>
    float FullUntil(float held) => Math.Max(attack + hold, sustains ? held : 0);

    float StrikeSeconds(float held) => FullUntil(held) + decay;

    void Strike(Span<float> samples, Playing playing, float strength, Random random)
    {
        var oscillator = new Oscillator(wave, random);
        Filter low = default, band = default;
        var volume = 0f;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var block = samples.Slice(start, Math.Min(Block, samples.Length - start));
            // Time is that of the block's end, where the volume ramp must arrive. Progress is that
            // of its start and so stays below 1, which Along needs to find a following point.
            var (time, progress) = ((float)(start + block.Length) / Sound.SampleRate, (float)start / samples.Length);
            var hertz = Along(pitch, progress) * playing.Pitch * Semitones(vibrato.Y * Wobble(vibrato.X, time));
            if (lowpass.Length > 0)
                low.Tune(Along(lowpass, progress) * playing.Brightness, Flat);
            if (bandpass.Length > 0)
                band.Tune(Along(bandpass, progress) * playing.Brightness, resonance);
            // Swings between 1 and 1 less the depth: a depth of 0.4 moves the volume between 0.6
            // and 1, never above full.
            var flutter = 1 - tremolo.Y * (1 - Wobble(tremolo.X, time)) / 2;
            // The volume goes to its new value in equal steps over the block, as a jump every 16
            // samples would be heard: from 0.2 to 0.36 is 0.01 a sample.
            var slope = (strength * flutter * Envelope(time, playing.Held) - volume) / block.Length;
            foreach (ref var sample in block)
            {
                var value = oscillator.Next(hertz);
                value = bandpass.Length > 0 ? band.Next(value).Band : value;
                value = lowpass.Length > 0 ? low.Next(value).Low : value;
                sample += value * (volume += slope);
            }
        }
    }

    /// <summary>Rises smoothly, stays, and falls along a curve that sounds natural and ends at exactly nothing.</summary>
    float Envelope(float time, float held)
    {
        if (time < attack)
            return (1 - MathF.Cos(MathF.PI * time / attack)) / 2;
        // The clamp holds this at 1 until the decay starts. Halfway through the decay it is 0.5,
        // and its cube is 0.125.
        var left = Math.Clamp(1 - (time - FullUntil(held)) / decay, 0, 1);
        return left * left * left;
    }

    static float Wobble(float hertz, float time) => MathF.Sin(MathF.Tau * hertz * time);

    /// <summary>Glides through evenly spaced frequencies, by equal musical intervals.</summary>
    static float Along(float[] points, float progress)
    {
        if (points.Length == 1)
            return points[0];
        // For points 100, 400 and 100, progress 0.25 gives place 0.5 and index 0, so 100 times the
        // root of 4, which is 200.
        var place = progress * (points.Length - 1);
        var index = (int)place;
        return points[index] * MathF.Pow(points[index + 1] / points[index], place - index);
    }

    /// <summary>
    /// A missing entry passes through as null, for the caller's default. Refusing 0 also keeps
    /// Envelope from dividing by a zero attack or decay.
    /// </summary>
    internal static float? Positive(Entry? entry) =>
        entry is { Float: <= 0 } ? throw entry.Error("expected a number above 0") : entry?.Float;
}
