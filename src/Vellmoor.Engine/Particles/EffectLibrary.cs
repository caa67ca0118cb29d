namespace Vellmoor.Engine;

/// <summary>A named particle effect. Lengths are world units and times seconds.</summary>
/// <param name="Name">What emitters ask for.</param>
/// <param name="Loops">Emits until it is stopped.</param>
/// <param name="Duration">How long an effect that does not loop goes on emitting at its rates.</param>
/// <param name="IsLocal">Its particles move with the emitter instead of staying behind.</param>
/// <param name="Area">The box around the emitter in which particles are born.</param>
/// <param name="Sprays">Its kinds of particle, back to front.</param>
public sealed record EffectPreset(string Name, bool Loops, float Duration, bool IsLocal, Vector2 Area, IReadOnlyList<Spray> Sprays)
{
    /// <summary>The longest that a particle can be seen after the emitting has ended.</summary>
    public float Afterglow { get; } = Sprays.Select(spray => spray.Delay + spray.Life.Max).DefaultIfEmpty().Max();
}

/// <summary>The presets under content/effects.</summary>
public sealed class EffectLibrary : IContent<EffectLibrary>
{
    readonly OrderedDictionary<string, EffectPreset> presets = [];

    public IEnumerable<EffectPreset> All => presets.Values;

    public static EffectLibrary Load(ContentStore content)
    {
        var library = new EffectLibrary();
        content.ForEachEntry("effects", entry =>
        {
            if (!library.presets.TryAdd(entry.Key, Read(entry, content.Get<ArtLibrary>())))
                throw entry.Error("another file has an effect of this name");
        });
        return library;
    }

    /// <summary>The current app's preset of that name. A missing one is reported, and then shows nothing.</summary>
    public static EffectPreset Get(string name)
    {
        if (App.Current.Content.Get<EffectLibrary>().presets.TryGetValue(name, out var preset))
            return preset;
        App.Current.ReportMissing("effect", name);
        return new EffectPreset(name, false, 0, false, Vector2.Zero, []);
    }

    static EffectPreset Read(Entry entry, ArtLibrary art) => new(
        entry.Allow("loop", "duration", "local", "area", "sprays").Key,
        entry.Find("loop")?.Bool ?? false,
        entry.Find("duration")?.Float ?? 0,
        entry.Find("local")?.Bool ?? false,
        entry.Find("area")?.Vector2 ?? Vector2.Zero,
        [.. entry["sprays"].Items.Select(spray => new Spray(spray, art))]);
}
