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

    public Sound ToSound(string name) => new(name, Seconds, Render);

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
    ReadOnlySpan<float> Render(Scratch scratch)
    {
        Dictionary<(Recipe, Playing), (int Start, int Length)> placed = [];
        var (total, longest) = (0, 0);
        foreach (var (instrument, playing, _, _) in notes)
        {
            if (placed.ContainsKey((instrument, playing)))
                continue;
            var length = instrument.Length(playing);
            placed[(instrument, playing)] = (total, length);
            (total, longest) = (total + length, Math.Max(longest, length));
        }
        var rendered = scratch.Notes(total + Room.Stretch);
        foreach (var ((instrument, playing), (start, length)) in placed)
            instrument.Render(rendered.Slice(start, length), playing, seed: 0, scratch);

        var struck = notes
            .Select(note => (Sound.SamplesIn(note.Start), placed[(note.Instrument, note.Playing)], note.Strength))
            .ToArray();
        var loop = scratch.Finished(Sound.SamplesIn(Seconds));
        var whole = loop.Length + longest + Sound.SamplesIn(Mastering.RoomSeconds(room));
        var stretch = rendered.Slice(total, Room.Stretch);
        var echoes = room > 0 ? new Room(room, whole, scratch) : null;
        for (var at = 0; at < whole; at += Room.Stretch)
        {
            var samples = stretch[..Math.Min(Room.Stretch, whole - at)];
            samples.Clear();
            foreach (var (position, (from, length), strength) in struck)
            {
                var (first, last) = (Math.Max(at, position), Math.Min(at + samples.Length, position + length));
                for (var i = first; i < last; i++)
                    samples[i - at] += rendered[from + i - position] * strength;
            }
            echoes?.AddTo(samples, at);
            for (var i = 0; i < samples.Length; i++)
                loop[(at + i) % loop.Length] += samples[i];
        }
        Mastering.Level(loop, Loudness * level / Mastering.Rms(loop));
        return loop;
    }
}
