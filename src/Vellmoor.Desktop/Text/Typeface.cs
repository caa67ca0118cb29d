using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vellmoor.Desktop;

/// <summary>A letter's shape around its origin at font size 1, y down.</summary>
sealed class Glyph(SKPath path)
{
    public SKPath Path => path;
    public SKRect Bounds { get; } = path.Bounds;
}

/// <param name="Offset">From the start of the run, at font size 1, y up.</param>
readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Offset);

/// <summary>One of the system's fonts.</summary>
sealed class Typeface(SKTypeface face)
{
    /// <summary>Outlines are taken at this size, where rounding no longer bends them.</summary>
    const float Em = 512;

    readonly SKFont font = new(face, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    readonly Dictionary<uint, Glyph?> glyphs = [];
    SKShaper? shaper;

    public string Family => face.FamilyName;

    public bool Has(int codePoint) => font.ContainsGlyph(codePoint);

    /// <summary>Appends the visible glyphs of a text that starts at <paramref name="pen"/>, and gives where it ends.</summary>
    public float Shape(string text, float pen, List<PlacedGlyph> placed)
    {
        // On a machine without any font the default face is empty and has no file to shape with.
        if (face.GlyphCount == 0)
            return pen;
        var shaped = (shaper ??= new SKShaper(face)).Shape(text, font);
        var (ids, points) = (shaped.Codepoints, shaped.Points);
        for (var i = 0; i < Math.Min(ids.Length, points.Length); i++)
        {
            if (GlyphOf(ids[i]) is { } glyph)
                placed.Add(new(glyph, new(pen + points[i].X / Em, -points[i].Y / Em)));
        }
        return pen + shaped.Width / Em;
    }

    Glyph? GlyphOf(uint id)
    {
        if (glyphs.TryGetValue(id, out var known))
            return known;
        var path = font.GetGlyphPath((ushort)id);
        path?.Transform(SKMatrix.CreateScale(1 / Em, 1 / Em));
        return glyphs[id] = path is { IsEmpty: false } ? new Glyph(path) : null;
    }
}
