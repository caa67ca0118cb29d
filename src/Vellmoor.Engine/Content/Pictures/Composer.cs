using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Globalization;

namespace Vellmoor.Engine;

/// <summary>Puts one picture together: finds what its phrases name and hands them to the layout that it asks for.</summary>
public sealed class Composer
{
    const int DeepestPicture = 8;

    static readonly ConcurrentDictionary<string, Func<Composer, Cutout>> Layouts = new(StringComparer.Ordinal);

    readonly PictureBook book;
    readonly Picture picture;
    readonly ImmutableDictionary<string, string> colours;
    readonly int depth;

    internal Composer(PictureBook book, Picture picture, ImmutableDictionary<string, string> colours, int depth = 0) =>
        (this.book, this.picture, this.colours, this.depth) = (book, picture, colours, depth);

    public Picture Picture => picture;

    /// <summary>
    /// Lays out every unframed picture whose first phrase is of <paramref name="kind"/> (the word before its colon) with
    /// <paramref name="layout"/> instead of stacking its subjects. A game adds its own layouts before it draws.
    /// </summary>
    public static void AddLayout(string kind, Func<Composer, Cutout> layout) => Layouts[kind] = layout;

    public Cutout Compose()
    {
        if (depth > DeepestPicture)
            throw picture.Source.Error("the picture contains itself");
        if (book.FormatOf(picture) is not { } format)
        {
            return Layouts.TryGetValue(picture.Phrases[0].Kind, out var layout)
                ? layout(this)
                : Cutout.Stack([.. picture.Phrases.Select(phrase => Subject(phrase).Scaled(phrase.Size).Moved(phrase.Shift))]);
        }
        // A frame's box is known beforehand, so nothing is laid out until it is drawn.
        var frame = Rect.Around(Vector2.Zero, format.Size);
        return new Cutout(frame, zoom => new FrameLayout(this, format).Build().Draw(zoom)).Clipped(frame, $"frame-{format.Name}");
    }

    public bool Has(string path) => book.Art.SymbolBounds(path) is not null || book.Find(path) is not null;

    /// <summary>Whether a path is a whole picture of that format, which can serve as a backdrop.</summary>
    internal bool IsFramed(string path, PictureFormat format) => book.Find(path) is { } other && book.FormatOf(other) == format;

    /// <summary>The figure, prop, picture or phrase of a kind that the content defines that a phrase names, at its own size.</summary>
    public Cutout Subject(Phrase phrase) => phrase.Dress(phrase.Kind switch
    {
        "figure" => Posed(phrase),
        _ when KindOf(phrase) is { } kind => Piece(kind.PathOf(phrase.Name, Has), phrase),
        _ => Piece(Has($"prop/{phrase.Name}") ? $"prop/{phrase.Name}" : phrase.Name, phrase),
    });

    /// <summary>The content's own kind of a phrase, if its word before the colon names one.</summary>
    internal PhraseKind? KindOf(Phrase phrase) => book.Rules.Kinds.GetValueOrDefault(phrase.Kind);

    /// <summary>A drawing or picture in the phrase's colours.</summary>
    public Cutout Piece(string path, Phrase phrase, ImmutableDictionary<string, string>? under = null)
    {
        var paints = (under ?? []).SetItems(phrase.Colours).SetItems(colours);
        if (book.Find(path) is { } other)
            return new Composer(book, other, paints, depth + 1).Compose();
        if (picture.IsRich)
            paints = paints.SetItem("rich", "inline");
        if (picture.IsRich && book.Rules.RichFitting is { } fitting)
            paints = paints.SetItem("fitting", book.Art.Palette.GetValueOrDefault(fitting, fitting));
        var bounds = book.Art.SymbolBounds(path) ?? throw phrase.Error($"no prop, drawing or picture \"{path}\"");
        return new(bounds, zoom => book.Art.Markup(path, paints.SetItem("line", LineWidth(zoom))));
    }

    /// <summary>Outlines grow and shrink less than their drawings, so that all parts of a picture look of one pen.</summary>
    static string LineWidth(float zoom) => (3 * MathF.Pow(zoom, -0.6f)).ToString("0.##", CultureInfo.InvariantCulture);

    Cutout Posed(Phrase phrase)
    {
        var rig = book.Content.Get<FigureLibrary>().Find(phrase.Name) ?? throw phrase.Error("no such figure");
        var usualSkin = picture.IsRich && book.Rules.RichSkin is { } rich && rig.HasSkin(rich) ? rich : Figure.BasicSkin;
        var (skin, clip) = (phrase.Setting("skin") ?? usualSkin, phrase.Setting("clip"));
        float? seconds = phrase.Setting("time") is null ? null : phrase.Number("time", 0);
        return new(rig.Bounds(skin, clip, seconds), _ => rig.Markup(skin, clip, seconds));
    }
}
