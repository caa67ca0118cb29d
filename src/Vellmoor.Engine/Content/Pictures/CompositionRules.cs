namespace Vellmoor.Engine;

/// <summary>
/// Where the words of a picture look beyond the paths that they name, from content/art/composing.yaml. Without that
/// file every phrase but a figure is found by its name alone and a rich picture changes no skin or colour.
/// </summary>
/// <param name="Kinds">The phrase kinds that the content names, by the word before the colon ("house:NAME").</param>
/// <param name="RichSkin">The skin of the figures in a rich picture, where they have it.</param>
/// <param name="RichFitting">The colour of the palette, or any colour, for "fitting" in a rich picture.</param>
sealed record CompositionRules(IReadOnlyDictionary<string, PhraseKind> Kinds, string? RichSkin, string? RichFitting)
{
    const string File = "art/composing.yaml";

    public static CompositionRules Read(ContentStore content)
    {
        var rules = new CompositionRules(new Dictionary<string, PhraseKind>(), null, null);
        if (content.Files("art", "composing.yaml").Count == 0)
            return rules;
        content.ForEachEntry(File, entry => rules = entry.Key switch
        {
            "kinds" => rules with { Kinds = entry.Items.ToDictionary(kind => kind.Key, PhraseKind.Read, StringComparer.Ordinal) },
            "rich skin" => rules with { RichSkin = entry.Text },
            "rich fitting" => rules with { RichFitting = entry.Text },
            _ => throw entry.Error("unknown key"),
        });
        return rules;
    }
}

/// <summary>
/// A kind of phrase that the content defines: where "KIND:NAME" is drawn from and how tall it stands in a framed row.
/// </summary>
/// <param name="Paths">The paths tried in turn, with <c>{name}</c> for NAME.</param>
/// <param name="Share">The part of the stage's height that it takes in a row.</param>
/// <param name="FiguresBeside">The part that the figures in its row take, so that they stand to its scale.</param>
sealed record PhraseKind(IReadOnlyList<string> Paths, float Share, float FiguresBeside)
{
    public static PhraseKind Read(Entry entry)
    {
        // The engine's own words keep their meaning: a figure is posed from its rig, a format frames the picture.
        if (entry.Key is "figure" or "format" or "badge")
            throw entry.Error("the engine already has this kind");
        entry.Allow("paths", "share", "figures beside");
        return new([.. entry["paths"].OneOrMany.Select(Named)], entry["share"].Float, entry["figures beside"].Float);
    }

    /// <summary>The path that NAME names: the first that <paramref name="exists"/>, else the last.</summary>
    public string PathOf(string name, Func<string, bool> exists)
    {
        var paths = Paths.Select(path => path.Replace("{name}", name, StringComparison.Ordinal)).ToList();
        return paths.FirstOrDefault(exists) ?? paths[^1];
    }

    static string Named(Entry path) =>
        path.Text.Contains("{name}", StringComparison.Ordinal) ? path.Text : throw path.Error("the path has no {name}");
}
