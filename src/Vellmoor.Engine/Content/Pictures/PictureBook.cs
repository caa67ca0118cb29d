namespace Vellmoor.Engine;

/// <summary>The frame of a kind of picture, from content/art/formats.yaml.</summary>
/// <param name="Name">The word that asks for it.</param>
/// <param name="Size">Its box, around the origin.</param>
/// <param name="Ground">The height of the ground line above the bottom edge.</param>
/// <param name="Backdrop">Used when the picture names none; without one the picture is see-through.</param>
/// <param name="Bust">Whether the first figure is shown from the waist up.</param>
/// <param name="Prefixes">Paths that start so have this format without asking.</param>
sealed record PictureFormat(string Name, Vector2 Size, float Ground, string? Backdrop, bool Bust, string[] Prefixes)
{
    public static PictureFormat Read(Entry entry) => new(
        entry.Allow("size", "ground", "backdrop", "bust", "paths").Key,
        entry["size"].Vector2,
        entry["ground"].Float,
        entry.Find("backdrop")?.Text,
        entry.Find("bust")?.Bool ?? false,
        [.. entry.Find("paths")?.OneOrMany.Select(path => path.Text) ?? []]);
}

/// <summary>A picture as written. A rich one is the second of the two that a path with a star stands for.</summary>
sealed record Recipe(string Path, Entry Source, IReadOnlyList<Layer> Layers, bool IsRich);

/// <summary>The composed pictures of content/pictures, by resource path; docs/content.md has the language.</summary>
sealed class PictureBook
{
    readonly Dictionary<string, Recipe> recipes = [];
    readonly List<PictureFormat> formats = [];

    public PictureBook(ContentStore content, ArtLibrary art)
    {
        (Content, Art) = (content, art);
        foreach (var file in content.Files("art", "formats.yaml"))
            content.ForEachEntry(file, entry => formats.Add(PictureFormat.Read(entry)));
        content.ForEachEntry("pictures", Add);
    }

    public ContentStore Content { get; }
    public ArtLibrary Art { get; }
    public IEnumerable<string> Paths => recipes.Keys;

    public Recipe? Find(string path) => recipes.GetValueOrDefault(path);

    /// <summary>The format that the first word asks for, or else the one that the path implies.</summary>
    public PictureFormat? FormatOf(Recipe recipe) =>
        formats.Find(format => recipe.Layers[0] is { Kind: "format" } first && first.Name == format.Name)
        ?? (recipe.Layers[0].Kind == "format"
            ? throw recipe.Layers[0].Error("no such format")
            : formats.Find(format => format.Prefixes.Any(prefix => recipe.Path.StartsWith(prefix, StringComparison.Ordinal))));

    void Add(Entry entry)
    {
        var layers = entry.Text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(phrase => new Layer(entry, phrase, Art.Palette)).ToList();
        Add(new Recipe(entry.Key.Replace('*', '1'), entry, layers.FindAll(layer => !layer.Has("rich")), IsRich: false));
        if (entry.Key.Contains('*'))
            Add(new Recipe(entry.Key.Replace('*', '2'), entry, layers.FindAll(layer => !layer.Has("plain")), IsRich: true));
    }

    void Add(Recipe recipe)
    {
        if (recipe.Layers.Count == 0)
            throw recipe.Source.Error("the picture is empty");
        if (Art.SymbolBounds(recipe.Path) is not null)
            throw recipe.Source.Error("a drawing under art has the same path");
        if (!recipes.TryAdd(recipe.Path, recipe))
            throw recipe.Source.Error($"already composed in {recipes[recipe.Path].Source.File}");
    }
}
