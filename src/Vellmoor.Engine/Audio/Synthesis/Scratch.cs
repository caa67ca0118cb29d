namespace Vellmoor.Engine;

/// <summary>
/// The working arrays of one synthesising thread, kept from one sound to the next. Making a library then allocates
/// little more than the samples it keeps, and the collector has no large arrays to sweep while the music plays.
/// </summary>
sealed class Scratch
{
    [ThreadStatic]
    static Scratch? ofThisThread;

    float[] finished = [], unfolded = [], notes = [], lines = [], wet = [];

    public static Scratch OfThisThread => ofThisThread ??= new Scratch();

    /// <summary>Lets the collector have this thread's arrays, once it has no more sounds to make.</summary>
    public static void Release() => ofThisThread = null;

    /// <summary>What a sound ends as, before it is made 16-bit.</summary>
    public Span<float> Finished(int length) => Cleared(ref finished, length);

    /// <summary>A looping recipe before its fold.</summary>
    public Span<float> Unfolded(int length) => Cleared(ref unfolded, length);

    /// <summary>Every different note of a tune, one after another.</summary>
    public Span<float> Notes(int length) => Cleared(ref notes, length);

    /// <summary>A room's delay lines, cleared, and room for a stretch of its echoes.</summary>
    public (float[] Lines, float[] Wet) Room(int lines, int stretch)
    {
        Cleared(ref this.lines, lines);
        Cleared(ref wet, stretch);
        return (this.lines, wet);
    }

    static Span<float> Cleared(ref float[] buffer, int length)
    {
        if (buffer.Length < length)
            buffer = new float[Math.Max(length, buffer.Length + buffer.Length / 2)];
        var span = buffer.AsSpan(0, length);
        span.Clear();
        return span;
    }
}
