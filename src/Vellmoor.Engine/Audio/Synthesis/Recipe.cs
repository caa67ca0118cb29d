namespace Vellmoor.Engine;

/// <summary>Layers that sound together as an effect, or as one note of an instrument.</summary>
sealed class Recipe
{
    /// <summary>The RMS of the loudest moment of an effect of level 1.</summary>
    const float Loudness = 0.17f;

    readonly Layer[] layers;
    readonly float level, room;
    readonly float? loop;

    public Recipe(Entry entry)
    {
        entry.Allow("level", "room", "loop", "layers");
        Name = entry.Key;
        level = Layer.Positive(entry.Find("level")) ?? 1;
        room = Layer.Positive(entry.Find("room")) ?? 0;
        loop = Layer.Positive(entry.Find("loop"));
        layers = [.. entry["layers"].Items.Select(layer => new Layer(layer))];
        if (layers.Length == 0)
            throw entry.Error("a recipe needs a layer");
    }

    public string Name { get; }

    /// <summary>"greet" for "greet/hup": the recipes of a family take turns along a range of clips.</summary>
    public string Family => Name.Split('/')[0];

    public Sound ToSound(string name, float semitones, int seed)
    {
        var shift = Layer.Semitones(semitones);
        var playing = new Playing(shift, shift);
        return new Sound(name, loop ?? Seconds(0), scratch =>
        {
            var samples = scratch.Finished(Length(playing));
            Render(samples, playing, seed, scratch);
            return samples;
        });
    }

    /// <summary>How many samples <see cref="Render"/> makes.</summary>
    public int Length(Playing playing) => Sound.SamplesIn(loop ?? Seconds(playing.Held));

    /// <summary>Plays the recipe into <paramref name="samples"/>, which hold <see cref="Length"/> zeros.</summary>
    public void Render(Span<float> samples, Playing playing, int seed, Scratch scratch)
    {
        var played = loop is null ? samples : scratch.Unfolded(Sound.SamplesIn(Seconds(playing.Held)));
        var random = new Random(seed);
        foreach (var layer in layers)
            layer.AddTo(played, playing, random);
        Mastering.AddRoom(played, room, scratch);
        if (loop is not null)
            Mastering.FoldIntoLoop(played, samples);
        Mastering.Level(samples, Loudness * level / Mastering.LoudestMoment(samples));
    }

    float Seconds(float held) => layers.Max(layer => layer.End(held)) + Mastering.RoomSeconds(room);
}
