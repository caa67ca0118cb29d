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
/// as the whole tune is made, so that it comes out the same to the sample. A note is played when a strike of it begins
/// to sound and kept in pieces, each let go once the strike has sounded past it, so that only what is left to sound of
/// the strikes sounding is held.
/// </summary>
sealed class TuneStream : ISampleStream
{
    const int PieceLength = Room.Stretch;

    readonly Start start;

    /// <summary>Of each strike that sounds, the pieces of its note from <see cref="firstPiece"/> on.</summary>
    readonly List<float[]>?[] left;

    readonly int[] firstPiece;
    readonly Stack<float[]> spare = [];
    readonly float[] stretch = new float[Room.Stretch];

    /// <summary>The note last played, whole, before it is cut into pieces.</summary>
    float[] played = [];

    Room? room;
    int at;

    TuneStream(Start start)
    {
        this.start = start;
        (left, firstPiece) = (new List<float[]>?[start.Score.Struck.Length], new int[start.Score.Struck.Length]);
        at = start.Loop;
    }

    public int Next(Span<short> into)
    {
        var (score, whole) = (start.Score, start.Whole);
        if (at >= start.Loop)
            Begin();
        var samples = stretch.AsSpan(0, Math.Min(Room.Stretch, whole - at));
        samples.Clear();
        foreach (var (i, strike) in score.Struck.Index())
        {
            var length = score.Notes[strike.Note].Length;
            if (TuneScore.Sounds(strike, at, samples.Length, length))
                Add(samples, strike, left[i] ??= Play(strike.Note), firstPiece[i], length);
        }
        room?.AddTo(samples, at);
        var made = Math.Min(samples.Length, start.Loop - at);
        for (var i = 0; i < made; i++)
            into[i] = Sound.Rounded(samples[i] * start.Gain);
        at += samples.Length;
        LetGoOfWhatHasSounded();
        return made;
    }

    /// <summary>From the stretch where the stream begins, with the room as it was there and nothing sounding.</summary>
    void Begin()
    {
        (at, room) = (start.From, start.Room?.Copy());
        for (var i = 0; i < left.Length; i++)
            LetGo(i, left[i]?.Count ?? 0);
    }

    /// <summary>As <see cref="TuneScore.AddStrike"/>, from the pieces of the note.</summary>
    void Add(Span<float> samples, TuneScore.Strike strike, List<float[]> pieces, int first, int length)
    {
        var (from, to) = (Math.Max(at, strike.Position), Math.Min(at + samples.Length, strike.Position + length));
        for (var i = from; i < to;)
        {
            var inNote = i - strike.Position;
            var offset = inNote % PieceLength;
            var count = Math.Min(to - i, PieceLength - offset);
            var piece = pieces[inNote / PieceLength - first].AsSpan(offset, count);
            var into = samples.Slice(i - at, count);
            for (var k = 0; k < count; k++)
                into[k] += piece[k] * strike.Strength;
            i += count;
        }
    }

    void LetGoOfWhatHasSounded()
    {
        foreach (var (i, strike) in start.Score.Struck.Index())
        {
            if (left[i] is not { } pieces)
                continue;
            var sounded = at - strike.Position;
            var done = sounded >= start.Score.Notes[strike.Note].Length ? pieces.Count : sounded / PieceLength - firstPiece[i];
            LetGo(i, done);
        }
    }

    /// <summary>Lets go of the first pieces of a strike's note, and of the strike once none is left.</summary>
    void LetGo(int strike, int pieces)
    {
        if (left[strike] is not { } kept || pieces <= 0)
            return;
        for (var i = 0; i < pieces; i++)
            spare.Push(kept[i]);
        kept.RemoveRange(0, pieces);
        firstPiece[strike] += pieces;
        if (kept.Count == 0)
            (left[strike], firstPiece[strike]) = (null, 0);
    }

    /// <summary>Plays a note whole, and cuts it into pieces, spare ones or new.</summary>
    List<float[]> Play(int number)
    {
        var (instrument, playing, length) = start.Score.Notes[number];
        if (played.Length < length)
            played = new float[length];
        var note = played.AsSpan(0, length);
        note.Clear();
        instrument.Render(note, playing, seed: 0, Scratch.OfThisThread);
        List<float[]> pieces = [];
        for (var offset = 0; offset < length; offset += PieceLength)
        {
            var piece = spare.TryPop(out var kept) ? kept : new float[PieceLength];
            note[offset..Math.Min(length, offset + PieceLength)].CopyTo(piece);
            pieces.Add(piece);
        }
        return pieces;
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
