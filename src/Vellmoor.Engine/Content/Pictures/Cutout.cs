using static System.FormattableString;

namespace Vellmoor.Engine;

/// <summary>A piece of a picture: its box (y up) and its SVG, which is told how much it ends up enlarged.</summary>
public sealed record Cutout(Rect Bounds, Func<float, string> Draw)
{
    /// <summary>What is drawn around its origin hovers; what is drawn above it stands on the ground.</summary>
    public bool Hovers => Bounds.Min.Y < -0.3f * Bounds.Height;

    /// <summary>Where it meets the ground: under its middle.</summary>
    public Vector2 Foot => new(Bounds.Centre.X, Hovers ? Bounds.Min.Y : 0);

    public static Cutout Stack(IReadOnlyList<Cutout> pieces) => new(
        pieces.Select(piece => piece.Bounds).Aggregate((a, b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max))),
        zoom => string.Concat(pieces.Select(piece => piece.Draw(zoom))));

    public Cutout Moved(Vector2 by) => Transformed(Matrix3x2.CreateTranslation(by));

    public Cutout Moved(float x, float y) => Moved(new(x, y));

    public Cutout Scaled(float scale) => Transformed(Matrix3x2.CreateScale(scale));

    /// <summary>Scaled to just fit a box of that size.</summary>
    public Cutout Fitted(float width, float height) => Scaled(Math.Min(width / Bounds.Width, height / Bounds.Height));

    public Cutout StandingAt(Vector2 ground) => Moved(ground - Foot);

    public Cutout CentredAt(Vector2 point) => Moved(point - Bounds.Centre);

    public Cutout Faded(float opacity) => this with { Draw = zoom => Invariant($"<g opacity=\"{opacity}\">{Draw(zoom)}</g>") };

    public Cutout Transformed(Matrix3x2 m)
    {
        if (m.IsIdentity)
            return this;
        var scale = MathF.Sqrt(Math.Abs(m.GetDeterminant()));
        var matrix = Invariant($"{m.M11:0.####} {-m.M12:0.####} {-m.M21:0.####} {m.M22:0.####} {m.M31:0.##} {-m.M32:0.##}");
        return new(Bounds.Transformed(m), zoom => $"<g transform=\"matrix({matrix})\">{Draw(zoom * scale)}</g>");
    }

    /// <summary>Cut off at a box; <paramref name="id"/> names the cut within the document.</summary>
    public Cutout Clipped(Rect box, string id) => new(box, zoom => Invariant($"""
        <clipPath id="{id}"><rect x="{box.Min.X}" y="{-box.Max.Y}" width="{box.Width}" height="{box.Height}"/></clipPath>
        <g clip-path="url(#{id})">{Draw(zoom)}</g>
        """));
}
