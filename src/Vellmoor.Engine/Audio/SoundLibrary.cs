using System.Globalization;

namespace Vellmoor.Engine;

/// <summary>Every clip and track under content/sound. Loading reads the recipes and makes no samples.</summary>
public sealed class SoundLibrary : IContent<SoundLibrary>
{
    /// <summary>In semitones: keeps the clips of one range apart, also where they share a recipe.</summary>
    static readonly float[] RangeDetune = [0, 1, -1, 2, -2];

    /// <summary>A section of the banks that names ranges made by other entries, bank by bank.</summary>
    const string Borrowed = "borrowed";

    readonly Dictionary<string, Recipe> recipes = [];
    readonly Dictionary<(string Bank, int Number), Sound> clips = [];
    readonly SortedDictionary<int, Sound> tracks = [];
    readonly Dictionary<(string Bank, string Name), (int First, int Last)> names = [];

    public IEnumerable<Sound> Clips => clips.Values;
    public IEnumerable<Sound> Tracks => tracks.Values;

    /// <summary>The numbers that a bank gives each of its names: one clip, or a range.</summary>
    public IReadOnlyDictionary<(string Bank, string Name), (int First, int Last)> ClipNames => names;

    /// <summary>Each clip's bank and number.</summary>
    public IEnumerable<(string Bank, int Number)> ClipNumbers => clips.Keys;

    public static SoundLibrary Load(ContentStore content)
    {
        var library = new SoundLibrary();
        content.ForEachEntry("sound/recipes", entry => AddOnce(library.recipes, entry.Key, new Recipe(entry), entry));
        content.ForEachEntry("sound/banks", bank =>
        {
            foreach (var entry in bank.Key == Borrowed ? [] : bank.Items)
                content.Guarded(() => library.AddClips(bank.Key, entry));
            foreach (var lender in bank.Key == Borrowed ? bank.Items : [])
            {
                foreach (var entry in lender.Items)
                    content.Guarded(() => library.AddBorrowed(lender.Key, entry));
            }
        });
        content.ForEachEntry("sound/music", library.AddTrack);
        return library;
    }

    public Sound? FindClip(string bank, int number) => clips.GetValueOrDefault((bank, number));

    public Sound? FindTrack(int number) => tracks.GetValueOrDefault(number);

    /// <summary>
    /// Reads "80-82: WatchmanGreet = greet +2": a number or range, the name that code plays it by (which may be left
    /// out), a recipe or family of recipes, and semitones.
    /// </summary>
    void AddClips(string bank, Entry entry)
    {
        var ends = Ends(entry);
        var sound = entry.Text;
        if (entry.Text.Split(" = ") is [var clipName, var rest])
        {
            if (clipName.Length == 0 || clipName.Contains(' '))
                throw entry.Error($"expected one word as the name, found \"{clipName}\"");
            AddOnce(names, (bank, clipName), (ends[0], ends[^1]), entry);
            sound = rest;
        }
        var (name, semitones) = sound.Split(' ') switch
        {
            [var only] => (only, 0),
            [var first, var shift] => (first, Number(shift, entry)),
            _ => throw entry.Error("expected a recipe and at most a number of semitones"),
        };
        var family = recipes.Values.Where(recipe => recipe.Name == name || recipe.Family == name).ToList();
        if (family.Count == 0)
            throw entry.Error($"there is no recipe \"{name}\"");

        for (var number = ends[0]; number <= ends[^1]; number++)
        {
            var shift = semitones + RangeDetune[(number - ends[0]) % RangeDetune.Length];
            var clip = family[number % family.Count].ToSound($"{bank}-{number:000}", shift, seed: number);
            AddOnce(clips, (bank, number), clip, entry);
        }
    }

    /// <summary>Reads "12-14: OldWatchmanFall" under a bank's name: a name for clips that other entries make.</summary>
    void AddBorrowed(string bank, Entry entry)
    {
        var ends = Ends(entry);
        AddOnce(names, (bank, entry.Text), (ends[0], ends[^1]), entry);
    }

    static List<int> Ends(Entry entry)
    {
        var ends = entry.Key.Split('-').Select(end => Number(end, entry)).ToList();
        return ends.Count > 2 || ends[^1] < ends[0]
            ? throw entry.Error("expected a clip number or a range such as 80-82")
            : ends;
    }

    void AddTrack(Entry entry)
    {
        var name = $"music-{entry.IntKey}";
        var track = entry.IsScalar
            ? FindRecipe(entry.Text, entry).ToSound(name, 0, seed: 0)
            : new Tune(entry, part => FindRecipe(part.Key, part)).ToSound(name);
        AddOnce(tracks, entry.IntKey, track, entry);
    }

    Recipe FindRecipe(string name, Entry user) =>
        recipes.GetValueOrDefault(name) ?? throw user.Error($"there is no recipe \"{name}\"");

    static void AddOnce<TKey, TValue>(IDictionary<TKey, TValue> map, TKey key, TValue value, Entry entry)
    {
        if (!map.TryAdd(key, value))
            throw entry.Error($"{key} is given twice");
    }

    static int Number(string text, Entry entry) => int.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw entry.Error($"expected a whole number, found \"{text}\"");
}
