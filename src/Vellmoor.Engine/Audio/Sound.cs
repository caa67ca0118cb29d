namespace Vellmoor.Engine;

/// <summary>Makes a sound's samples in the calling thread's working arrays, where they stay until its next sound.</summary>
delegate ReadOnlySpan<float> Synthesis(Scratch scratch);

/// <summary>An effect clip or music track. Its length is known at once; its samples are only made for output.</summary>
public sealed class Sound
{
    public const int SampleRate = 44100;

    readonly string name;
    readonly float seconds;
    readonly Synthesis synthesise;
    readonly Func<Scratch, PackedSamples>? pack;

    /// <summary>A sound whose samples are made afresh each time.</summary>
    public Sound(string name, float seconds, Func<float[]> synthesise) : this(name, seconds, _ => synthesise())
    {
    }

    /// <param name="pack">How it is packed, if not whole as it is made.</param>
    internal Sound(string name, float seconds, Synthesis synthesise, Func<Scratch, PackedSamples>? pack = null) =>
        (this.name, this.seconds, this.synthesise, this.pack) = (name, seconds, synthesise, pack);

    public string Name => name;
    public float Seconds => seconds;

    /// <summary>Makes the 16-bit mono samples anew. This is slow: never call it within a frame.</summary>
    public short[] Render()
    {
        var samples = synthesise(Scratch.OfThisThread);
        var rendered = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            rendered[i] = Rounded(samples[i]);
        return rendered;
    }

    /// <summary>
    /// Makes the samples anew and packs them as <see cref="Render"/> would give them, without holding them all at once.
    /// A tune keeps only its first samples, and has the rest made again as they are read. This is slow: never call it
    /// within a frame.
    /// </summary>
    public PackedSamples Pack() => pack?.Invoke(Scratch.OfThisThread) ?? PackedSamples.Pack(synthesise(Scratch.OfThisThread));

    /// <summary>A sample as made, from -1 to 1, in 16 bits.</summary>
    internal static short Rounded(float sample) => (short)MathF.Round(sample * short.MaxValue);

    public override string ToString() => name;

    internal static int SamplesIn(float seconds) => (int)MathF.Round(seconds * SampleRate);
}
