namespace Vellmoor.Engine;

/// <summary>An effect clip or music track. Its length is known at once; its samples are only made for output.</summary>
public sealed class Sound(string name, float seconds, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    public string Name => name;
    public float Seconds => seconds;

    /// <summary>Makes the 16-bit mono samples anew. This is slow: never call it within a frame.</summary>
    public short[] Render() => Array.ConvertAll(synthesise(), sample => (short)MathF.Round(sample * short.MaxValue));

    public override string ToString() => name;

    internal static int SamplesIn(float seconds) => (int)MathF.Round(seconds * SampleRate);
}
