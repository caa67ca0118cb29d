namespace Vellmoor.Engine;

/// <summary>The widths of a nine-slice picture's edges, which do not stretch.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>A picture. It is vector art until the window first draws it; the rules only ever read its box.</summary>
/// <param name="path">Its resource path.</param>
/// <param name="bounds">Its box around its origin in canvas units, y up.</param>
/// <param name="makeSvg">Gives a whole SVG document that fills that box. It may run on any thread, with no app current.</param>
public sealed class Sprite(string path, Rect bounds, Func<string> makeSvg)
{
    public const float PixelsPerUnit = 100;

    public string Path => path;
    public Rect Bounds => bounds;
    public Vector2 Size => bounds.Size;
    public Border Border { get; init; }

    public string ToSvg() => makeSvg();

    public override string ToString() => path;
}

/// <summary>The current app's pictures.</summary>
public static class Art
{
    public static Sprite? Find(string path) => App.Current.Content.Get<ArtLibrary>().Find(path);

    /// <inheritdoc cref="ArtLibrary.FiguresOf"/>
    public static Sprite? FiguresOf(string path) => App.Current.Content.Get<ArtLibrary>().FiguresOf(path);

    /// <summary>A picture that must exist. A missing one is reported, and then draws nothing.</summary>
    public static Sprite Get(string path)
    {
        if (Find(path) is { } sprite)
            return sprite;
        App.Current.ReportMissing("sprite", path);
        return App.Current.Content.Get<ArtLibrary>().Compose(path, Rect.Unit, () => "");
    }
}
