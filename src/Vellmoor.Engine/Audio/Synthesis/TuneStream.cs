namespace Vellmoor.Engine;

/// <summary>A tune's notes: each different one, and every strike of one, in the order written.</summary>
sealed record TuneScore((Recipe Instrument, Playing Playing, int Length)[] Notes, TuneScore.Strike[] Struck)
{
    public readonly record struct Strike(int Position, int Note, float Strength);

    /// <summary>Adds the part of a note struck at <paramref name="position"/> that sounds in the stretch at <paramref name="at"/>.</summary>
    public static void AddStrike(Span<float> samples, int at, int position, ReadOnlySpan<float> note, float strength)
    {
        var (first, last) = (Math.Max(at, position), Math.Min(at + samples.Length, position + note.Length));
        for (var i = first; i < last; i++)
            samples[i - at] += note[i - position] * strength;
    }

    public static bool Sounds(Strike strike, int at, int length, int noteLength) =>
        strike.Position < at + length && strike.Position + noteLength > at;
}

/// <summary>
/// Makes a tune from a stretch on, to its end, over and over, a stretch at a time, with the same sums in the same order
/// as the whole tune is made, so that it comes out the same to the sample. A note is played into an array of its own
/// when a strike of it begins to sound, and let go once none sounds, so that only the notes sounding are held.
/// </summary>
sealed class TuneStream : ISampleStream
{
    readonly Start start;
    readonly float[]?[] notes;
    readonly bool[] sounding;
    readonly List<float[]> spare = [];
    readonly float[] stretch = new float[Room.Stretch];
    Room? room;
    int at;

    TuneStream(Start start)
    {
        this.start = start;
        (notes, sounding) = (new float[start.Score.Notes.Length][], new bool[start.Score.Notes.Length]);
        at = start.Loop;
    }

    public int Next(Span<short> into)
    {
        var (score, whole) = (start.Score, start.Whole);
        if (at >= start.Loop)
            (at, room) = (start.From, start.Room?.Copy());
        var samples = stretch.AsSpan(0, Math.Min(Room.Stretch, whole - at));
        samples.Clear();
        Array.Clear(sounding);
        foreach (var strike in score.Struck)
        {
            var length = score.Notes[strike.Note].Length;
            if (!TuneScore.Sounds(strike, at, samples.Length, length))
                continue;
            sounding[strike.Note] = true;
            var note = notes[strike.Note] ??= Play(strike.Note);
            TuneScore.AddStrike(samples, at, strike.Position, note.AsSpan(0, length), strike.Strength);
        }
        room?.AddTo(samples, at);
        var made = Math.Min(samples.Length, start.Loop - at);
        for (var i = 0; i < made; i++)
            into[i] = Sound.Rounded(samples[i] * start.Gain);
        for (var note = 0; note < notes.Length; note++)
        {
            if (sounding[note] || notes[note] is not { } done)
                continue;
            notes[note] = null;
            Spare(done);
        }
        at += samples.Length;
        return made;
    }

    /// <summary>Plays a note into a spare array long enough for it, or a new one.</summary>
    float[] Play(int number)
    {
        var (instrument, playing, length) = start.Score.Notes[number];
        var index = spare.FindIndex(array => array.Length >= length);
        var note = index < 0 ? new float[length] : spare[index];
        if (index >= 0)
            spare.RemoveAt(index);
        note.AsSpan(0, length).Clear();
        instrument.Render(note.AsSpan(0, length), playing, seed: 0, Scratch.OfThisThread);
        return note;
    }

    /// <summary>Keeps a note's array for the next, the shortest first.</summary>
    void Spare(float[] note)
    {
        var index = spare.FindIndex(array => array.Length >= note.Length);
        spare.Insert(index < 0 ? spare.Count : index, note);
    }

    /// <summary>Where a stream begins, and what it needs: kept with the tune's first samples, in a few kilobytes.</summary>
    /// <param name="Room">The room's echoes as they are at <paramref name="From"/>.</param>
    /// <param name="Gain">What levels the whole loop.</param>
    /// <param name="From">The start of the stretch where the stream begins.</param>
    /// <param name="Loop">The length of the loop, where the stream goes back to <paramref name="From"/>.</param>
    /// <param name="Whole">The loop and all that rings past its end, as the room counts it.</param>
    public sealed record Start(TuneScore Score, Room? Room, float Gain, int From, int Loop, int Whole)
    {
        public long Bytes => (Score.Struck.Length * 3L + Score.Notes.Length * 4L) * sizeof(int)
            + (Room is null ? 0 : Room.CopyBytes);

        public ISampleStream Open() => new TuneStream(this);
    }
}
