namespace Vellmoor.Engine;

/// <summary>A looping piece of music: named lines, and a form that says which instrument plays which, in what order.</summary>
sealed class Tune
{
    /// <summary>The RMS of a track of level 1: well under the effects.</summary>
    const float Loudness = 0.05f;
    const string Beat = "x", SoftBeat = "o";

    readonly List<(Recipe Instrument, Playing Playing, float Start, float Strength)> notes = [];
    readonly float barSeconds, level, room;
    readonly int bars;

    public Tune(Entry entry, Func<Entry, Recipe> instrumentOf)
    {
        entry.Allow("bar", "level", "room", "lines", "form");
        barSeconds = Layer.Positive(entry["bar"])!.Value;
        level = Layer.Positive(entry.Find("level")) ?? 1;
        room = Layer.Positive(entry.Find("room")) ?? 0;
        foreach (var section in entry["form"].Items)
        {
            var (chords, length) = Notation.Read(Line(section["chords"]));
            foreach (var part in section.Items.Where(part => part.Key != "chords"))
                AddPart(instrumentOf(part), Line(part), chords, bars, length);
            bars += length;
        }
        if (notes.Count == 0)
            throw entry.Error("a tune needs notes");

        Entry Line(Entry name) => entry["lines"].Find(name.Text) ?? throw name.Error($"there is no line \"{name.Text}\"");
    }

    float Seconds => bars * barSeconds;

    public Sound ToSound(string name) => new(name, Seconds, Render, Pack);

    /// <summary>A line shorter than its section is repeated under the changing chords.</summary>
    void AddPart(Recipe instrument, Entry line, List<Mark> chords, int firstBar, int sectionBars)
    {
        var (marks, lineBars) = Notation.Read(line);
        if (sectionBars % lineBars != 0)
            throw line.Error($"{lineBars} bars do not fill a section of {sectionBars}");
        for (var offset = 0; offset < sectionBars; offset += lineBars)
        {
            foreach (var mark in marks)
            {
                var chord = chords.FindLast(chord => chord.Start <= offset + mark.Start + 1e-3f).Text ?? "";
                var strength = mark.Text == SoftBeat ? 0.45f : mark.Start % 1 == 0 ? 1 : 0.85f;
                foreach (var note in mark.Text.Split('+'))
                {
                    var playing = note is Beat or SoftBeat
                        ? new Playing(1)
                        : new Playing(Notation.Hertz(note, chord, line), Held: 0.92f * mark.Length * barSeconds);
                    notes.Add((instrument, playing, (firstBar + offset + mark.Start) * barSeconds, strength));
                }
            }
        }
    }

    /// <summary>
    /// Each different note is played once into the thread's working arrays. The notes are then laid out in time, put
    /// in the room and folded into the loop a stretch at a time, which needs no array as long as the whole tune.
    /// </summary>
    ReadOnlySpan<float> Render(Scratch scratch) => Render(scratch, Score(), resumeAt: -1, out _, out _);

    /// <summary>
    /// Keeps only the first samples packed, as far as the echoes and the notes that ring past the end are folded over
    /// them, and makes the rest again as it is played (see <see cref="TuneStream"/>), to the sample as
    /// <see cref="Render"/> makes it.
    /// </summary>
    PackedSamples Pack(Scratch scratch)
    {
        var score = Score();
        var (loop, whole) = (Sound.SamplesIn(Seconds), Whole(score));
        // The first stretch that nothing past the end of the loop is folded over.
        var resumeAt = (whole - loop + Room.Stretch - 1) / Room.Stretch * Room.Stretch;
        if (resumeAt >= loop)
            return PackedSamples.Pack(Render(scratch));
        var samples = Render(scratch, score, resumeAt, out var room, out var gain);
        var stream = new TuneStream.Start(score, room, gain, resumeAt, loop, whole);
        return PackedSamples.Streamed(samples[..resumeAt], loop, stream.Open, stream.Bytes);
    }

    /// <summary>
    /// The whole loop, levelled. With <paramref name="resumeAt"/> at the start of a stretch, also the room as it is
    /// there and the gain that levels the loop, from which a <see cref="TuneStream"/> goes on.
    /// </summary>
    Span<float> Render(Scratch scratch, TuneScore score, int resumeAt, out Room? resumed, out float gain)
    {
        var starts = new int[score.Notes.Length];
        var total = 0;
        foreach (var (i, (_, _, length)) in score.Notes.Index())
            (starts[i], total) = (total, total + length);
        var rendered = scratch.Notes(total + Room.Stretch);
        foreach (var (i, (instrument, playing, length)) in score.Notes.Index())
            instrument.Render(rendered.Slice(starts[i], length), playing, seed: 0, scratch);

        var loop = scratch.Finished(Sound.SamplesIn(Seconds));
        var whole = Whole(score);
        var stretch = rendered.Slice(total, Room.Stretch);
        var echoes = room > 0 ? new Room(room, whole, scratch) : null;
        resumed = null;
        for (var at = 0; at < whole; at += Room.Stretch)
        {
            if (at == resumeAt)
                resumed = echoes?.Copy();
            var samples = stretch[..Math.Min(Room.Stretch, whole - at)];
            samples.Clear();
            foreach (var (position, note, strength) in score.Struck)
                TuneScore.AddStrike(samples, at, position, rendered.Slice(starts[note], score.Notes[note].Length), strength);
            echoes?.AddTo(samples, at);
            for (var i = 0; i < samples.Length; i++)
                loop[(at + i) % loop.Length] += samples[i];
        }
        gain = Mastering.Level(loop, Loudness * level / Mastering.Rms(loop));
        return loop;
    }

    /// <summary>Each different note once, in the order first struck, and every strike of one.</summary>
    TuneScore Score()
    {
        Dictionary<(Recipe, Playing), int> numbers = [];
        List<(Recipe, Playing, int)> different = [];
        var struck = new TuneScore.Strike[notes.Count];
        foreach (var (i, (instrument, playing, start, strength)) in notes.Index())
        {
            if (!numbers.TryGetValue((instrument, playing), out var number))
            {
                numbers[(instrument, playing)] = number = different.Count;
                different.Add((instrument, playing, instrument.Length(playing)));
            }
            struck[i] = new(Sound.SamplesIn(start), number, strength);
        }
        return new([.. different], struck);
    }

    /// <summary>The loop and all that rings past its end.</summary>
    int Whole(TuneScore score) =>
        Sound.SamplesIn(Seconds) + score.Notes.Max(note => note.Length) + Sound.SamplesIn(Mastering.RoomSeconds(room));
}
