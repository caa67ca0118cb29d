namespace Vellmoor.Engine;

/// <summary>
/// The working arrays of one synthesising thread, kept from one sound to the next. Making a library then allocates
/// little more than the samples it keeps, and the collector has no large arrays to sweep while the music plays.
/// </summary>
sealed class Scratch
{
    [ThreadStatic]
    static Scratch? ofThisThread;

    float[] finished = [], mix = [], unfolded = [], wet = [], notes = [], line = [];

    public static Scratch OfThisThread => ofThisThread ??= new Scratch();

    /// <summary>What a sound ends as, before it is made 16-bit.</summary>
    public Span<float> Finished(int length) => Cleared(ref finished, length);

    /// <summary>A tune's notes laid out in time, before they are folded into a loop.</summary>
    public Span<float> Mix(int length) => Cleared(ref mix, length);

    /// <summary>A looping recipe before its fold.</summary>
    public Span<float> Unfolded(int length) => Cleared(ref unfolded, length);

    /// <summary>The echoes of a room.</summary>
    public Span<float> Wet(int length) => Cleared(ref wet, length);

    /// <summary>Every different note of a tune, one after another.</summary>
    public Span<float> Notes(int length) => Cleared(ref notes, length);

    /// <summary>One delay line of a room.</summary>
    public Span<float> Line(int length) => Cleared(ref line, length);

    static Span<float> Cleared(ref float[] buffer, int length)
    {
        if (buffer.Length < length)
            buffer = new float[Math.Max(length, buffer.Length + buffer.Length / 2)];
        var span = buffer.AsSpan(0, length);
        span.Clear();
        return span;
    }
}
