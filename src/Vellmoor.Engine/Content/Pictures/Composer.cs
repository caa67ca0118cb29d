using System.Collections.Immutable;
using System.Globalization;

namespace Vellmoor.Engine;

/// <summary>Puts one picture together: finds what its layers name and hands them to the layout that it asks for.</summary>
sealed class Composer(PictureBook book, Recipe recipe, ImmutableDictionary<string, string> colours, int depth = 0)
{
    const int DeepestPicture = 8;
    const string BuildingFolder = "GameScene/Map/Building/";

    public Recipe Recipe => recipe;

    public Cutout Compose()
    {
        if (depth > DeepestPicture)
            throw recipe.Source.Error("the picture contains itself");
        if (book.FormatOf(recipe) is not { } format)
        {
            return recipe.Layers[0].Kind == "tiles"
                ? new BuildingLayout(this).Build()
                : Cutout.Stack([.. recipe.Layers.Select(layer => Subject(layer).Scaled(layer.Size).Moved(layer.Shift))]);
        }
        // A frame's box is known beforehand, so nothing is laid out until it is drawn.
        var frame = Rect.Around(Vector2.Zero, format.Size);
        return new Cutout(frame, zoom => new FrameLayout(this, format).Build().Draw(zoom)).Clipped(frame, $"frame-{format.Name}");
    }

    public bool Has(string path) => book.Art.SymbolBounds(path) is not null || book.Find(path) is not null;

    /// <summary>Whether a path is a whole picture of that format, which can serve as a backdrop.</summary>
    public bool IsFramed(string path, PictureFormat format) => book.Find(path) is { } other && book.FormatOf(other) == format;

    /// <summary>The figure, building, prop or other picture that a layer names, at its own size.</summary>
    public Cutout Subject(Layer layer) => layer.Dress(layer.Kind switch
    {
        "figure" => Posed(layer),
        "building" => Piece(BuildingPath(layer.Name), layer),
        _ => Piece(Has($"prop/{layer.Name}") ? $"prop/{layer.Name}" : layer.Name, layer),
    });

    /// <summary>A drawing or picture in the layer's colours.</summary>
    public Cutout Piece(string path, Layer layer, ImmutableDictionary<string, string>? under = null)
    {
        var paints = (under ?? []).SetItems(layer.Colours).SetItems(colours);
        if (book.Find(path) is { } other)
            return new Composer(book, other, paints, depth + 1).Compose();
        if (recipe.IsRich)
            paints = paints.SetItem("rich", "inline");
        var bounds = book.Art.SymbolBounds(path) ?? throw layer.Error($"no prop, drawing or picture \"{path}\"");
        return new(bounds, zoom => book.Art.Markup(path, paints.SetItem("line", LineWidth(zoom))));
    }

    /// <summary>Outlines grow and shrink less than their drawings, so that all parts of a picture look of one pen.</summary>
    static string LineWidth(float zoom) => (3 * MathF.Pow(zoom, -0.6f)).ToString("0.##", CultureInfo.InvariantCulture);

    string BuildingPath(string name) =>
        new[] { $"Build{name}_1", $"Build{name}_1_0", $"Build{name}_1_1", $"Build{name}" }
            .Select(file => BuildingFolder + file).FirstOrDefault(Has) ?? BuildingFolder + name;

    Cutout Posed(Layer layer)
    {
        var rig = book.Content.Get<FigureLibrary>().Find(layer.Name) ?? throw layer.Error("no such figure");
        var (skin, clip) = (layer.Setting("skin") ?? Figure.BasicSkin, layer.Setting("clip"));
        float? seconds = layer.Setting("time") is null ? null : layer.Number("time", 0);
        return new(rig.Bounds(skin, clip, seconds), _ => rig.Markup(skin, clip, seconds));
    }
}
