namespace Vellmoor.Engine;

/// <summary>
/// Where the words of a picture look beyond the paths that they name, from content/art/composing.yaml. Without that
/// file a building is found by its name alone and a rich picture changes no skin or colour.
/// </summary>
/// <param name="BuildingPaths">The paths that "building:NAME" tries in turn, with <c>{name}</c> for NAME.</param>
/// <param name="RichSkin">The skin of the figures in a rich picture, where they have it.</param>
/// <param name="RichFitting">The colour of the palette, or any colour, for "fitting" in a rich picture.</param>
sealed record CompositionRules(IReadOnlyList<string> BuildingPaths, string? RichSkin, string? RichFitting)
{
    const string File = "art/composing.yaml";

    public static CompositionRules Read(ContentStore content)
    {
        var rules = new CompositionRules(["{name}"], null, null);
        if (content.Files("art", "composing.yaml").Count == 0)
            return rules;
        content.ForEachEntry(File, entry => rules = entry.Key switch
        {
            "building" => rules with { BuildingPaths = [.. entry.OneOrMany.Select(path => Named(path))] },
            "rich skin" => rules with { RichSkin = entry.Text },
            "rich fitting" => rules with { RichFitting = entry.Text },
            _ => throw entry.Error("unknown key"),
        });
        return rules;
    }

    /// <summary>The path that "building:NAME" names: the first that <paramref name="exists"/>, else the last.</summary>
    public string BuildingPath(string name, Func<string, bool> exists)
    {
        var paths = BuildingPaths.Select(path => path.Replace("{name}", name, StringComparison.Ordinal)).ToList();
        return paths.FirstOrDefault(exists) ?? paths[^1];
    }

    static string Named(Entry path) =>
        path.Text.Contains("{name}", StringComparison.Ordinal) ? path.Text : throw path.Error("the path has no {name}");
}
