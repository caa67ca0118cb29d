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
public sealed record Picture(string Path, Entry Source, IReadOnlyList<Phrase> Phrases, bool IsRich)
{
    /// <summary>Only its figures, where they stand in the whole picture, with no backdrop behind them.</summary>
    public bool IsBare { get; init; }

    /// <summary>The same picture with its figures alone, or null when it has none.</summary>
    public Picture? Bare() => Phrases.Any(phrase => phrase.Kind == "figure")
        ? this with { Phrases = [.. Phrases.Where(phrase => phrase.Kind is "format" or "figure")], IsBare = true }
        : null;
}

/// <summary>The composed pictures of content/pictures, by resource path; docs/content.md has the language.</summary>
sealed class PictureBook
{
    readonly Dictionary<string, Picture> pictures = [];
    readonly List<PictureFormat> formats = [];

    public PictureBook(ContentStore content, ArtLibrary art)
    {
        (Content, Art) = (content, art);
        Rules = CompositionRules.Read(content);
        foreach (var file in content.Files("art", "formats.yaml"))
            content.ForEachEntry(file, entry => formats.Add(PictureFormat.Read(entry)));
        content.ForEachEntry("pictures", Add);
    }

    public ContentStore Content { get; }
    public ArtLibrary Art { get; }
    public CompositionRules Rules { get; }
    public IEnumerable<string> Paths => pictures.Keys;

    public Picture? Find(string path) => pictures.GetValueOrDefault(path);

    /// <summary>The format that the first word asks for, or else the one that the path implies.</summary>
    public PictureFormat? FormatOf(Picture picture) =>
        formats.Find(format => picture.Phrases[0] is { Kind: "format" } first && first.Name == format.Name)
        ?? (picture.Phrases[0].Kind == "format"
            ? throw picture.Phrases[0].Error("no such format")
            : formats.Find(format => format.Prefixes.Any(prefix => picture.Path.StartsWith(prefix, StringComparison.Ordinal))));

    void Add(Entry entry)
    {
        var phrases = entry.Text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(text => new Phrase(entry, text, Art.Palette)).ToList();
        Add(new Picture(entry.Key.Replace('*', '1'), entry, phrases.FindAll(phrase => !phrase.Has("rich")), IsRich: false));
        if (entry.Key.Contains('*'))
            Add(new Picture(entry.Key.Replace('*', '2'), entry, phrases.FindAll(phrase => !phrase.Has("plain")), IsRich: true));
    }

    void Add(Picture picture)
    {
        if (picture.Phrases.Count == 0)
            throw picture.Source.Error("the picture is empty");
        if (Art.SymbolBounds(picture.Path) is not null)
            throw picture.Source.Error("a drawing under art has the same path");
        if (!pictures.TryAdd(picture.Path, picture))
            throw picture.Source.Error($"already composed in {pictures[picture.Path].Source.File}");
    }
}
