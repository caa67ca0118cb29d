using System.Collections.Concurrent;

namespace Vellmoor.Engine;

/// <summary>The figures of content/figures, and the plans and schemes in its "kit" folder that they are made from.</summary>
public sealed class FigureLibrary : IContent<FigureLibrary>
{
    const string KitFolder = "figures/kit/";
    const int DeepestAncestry = 12;

    readonly Dictionary<string, Entry> kit = [], figures = [];
    readonly ConcurrentDictionary<string, FigureRig> rigs = new();
    readonly Wardrobe wardrobe;
    readonly CurveShelf curves = new();

    /// <summary>The figures that failed as they loaded, told then, where a check goes on past broken entries.</summary>
    readonly ConcurrentDictionary<string, ContentException> broken = new();

    FigureLibrary(ContentStore content) => wardrobe = new Wardrobe(content);

    public IEnumerable<string> Names => figures.Keys;

    public static FigureLibrary Load(ContentStore content)
    {
        var library = new FigureLibrary(content);
        content.ForEachEntry("figures", entry =>
        {
            var shelf = entry.File.StartsWith(KitFolder) ? library.kit : library.figures;
            if (!shelf.TryAdd(entry.Key, entry))
                throw entry.Error($"already defined in {shelf[entry.Key].File}");
        });
        // A bone on a missing parent or a part with no drawing would otherwise be found only when the figure is first
        // shown; the figures are many, and are looked at side by side.
        Parallel.ForEach(library.figures, figure =>
        {
            try
            {
                new RigReader([.. library.Layers(figure.Value, 0)], library.wardrobe, library.curves).Verify();
            }
            catch (ContentException fault)
            {
                library.broken[figure.Key] = fault;
            }
        });
        foreach (var (_, fault) in library.broken.OrderBy(pair => pair.Value.Message, StringComparer.Ordinal))
            content.Guarded(() => throw fault);
        return library;
    }

    public bool Has(string name) => figures.ContainsKey(name);

    public FigureRig? Find(string name) =>
        rigs.GetValueOrDefault(name) ?? (figures.TryGetValue(name, out var entry) ? rigs.GetOrAdd(name, Define(entry)) : null);

    /// <summary>A one-off figure, written in another file just as it would be in content/figures.</summary>
    public FigureRig Define(Entry figure) => new RigReader([.. Layers(figure, 0)], wardrobe, curves).Read();

    /// <summary>
    /// Builds every figure in every skin, and reports the broken ones and those that look like another; those that broke
    /// as they loaded have been told.
    /// </summary>
    public void Check(Action<ContentException> report)
    {
        Dictionary<string, string> looks = [];
        foreach (var (name, entry) in figures.Where(figure => !broken.ContainsKey(figure.Key)))
        {
            try
            {
                var rig = Find(name)!;
                var skins = rig.Skins.ToDictionary(skin => skin, skin => rig.Markup(skin));
                var basic = skins[Figure.BasicSkin];
                if (rig.Bounds() == Rect.Unit)
                    throw entry.Error("shows nothing");
                if (!looks.TryAdd(basic, name))
                    throw entry.Error($"looks the same as {looks[basic]}");
            }
            catch (ContentException broken)
            {
                report(broken);
            }
        }
    }

    /// <summary>The entries that make up a figure, each overriding those before it.</summary>
    IEnumerable<Entry> Layers(Entry entry, int depth)
    {
        if (depth > DeepestAncestry)
            throw entry.Error("is made from itself");
        entry.Allow("like", "plan", "scheme", "body", "scale", "feet", "height", "parts", "colours", "bones", "clips", "skins");
        return From("like", figures).Concat(From("plan", kit)).Concat(From("scheme", kit)).Append(entry);

        IEnumerable<Entry> From(string key, Dictionary<string, Entry> shelf) => (entry.Find(key)?.OneOrMany ?? [])
            .SelectMany(name => Layers(shelf.GetValueOrDefault(name.Text) ?? throw name.Error($"no \"{name.Text}\""), depth + 1));
    }
}
