using SkiaSharp;

namespace Vellmoor.Desktop;

/// <summary>One way to paint a glyph. All its lengths are pixels.</summary>
/// <param name="Spread">How far the shape is swollen, for an outline.</param>
/// <param name="Shift">How far the origin lies to the right of a whole pixel.</param>
readonly record struct GlyphCut(Glyph Glyph, float Size, float Spread, float Shift)
{
    /// <summary>The whole pixels that it covers around its origin, y down.</summary>
    public SKRectI Box => new(
        (int)MathF.Floor(Glyph.Bounds.Left * Size - Spread + Shift), (int)MathF.Floor(Glyph.Bounds.Top * Size - Spread),
        (int)MathF.Ceiling(Glyph.Bounds.Right * Size + Spread + Shift), (int)MathF.Ceiling(Glyph.Bounds.Bottom * Size + Spread));
}

/// <summary>A glyph in white, to be tinted when it is drawn.</summary>
sealed class GlyphRaster(GlyphCut cut) : Raster(cut.Box.Width + 2 * Margin, cut.Box.Height + 2 * Margin)
{
    /// <summary>Clear pixels around the shape, so that a turned glyph fades out before its rectangle ends.</summary>
    const int Margin = 1;

    public GlyphCut Cut => cut;

    /// <summary>The surface's frame that last asked for it, to draw or to paint it, or drew it in place of another.</summary>
    public long LastAsked { get; set; }

    /// <summary>Its pixels around the glyph's origin, y up.</summary>
    public Rect Bounds { get; } = new(
        new Vector2(cut.Box.Left - Margin, -cut.Box.Bottom - Margin), new Vector2(cut.Box.Right + Margin, Margin - cut.Box.Top));

    public override bool PaintsOnAnyThread => true;

    protected override void Paint(SKCanvas canvas)
    {
        canvas.Translate(cut.Shift - Bounds.Min.X, Bounds.Max.Y);
        canvas.Scale(cut.Size);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(cut.Glyph.Path, paint);
        if (cut.Spread <= 0)
            return;
        (paint.Style, paint.StrokeJoin, paint.StrokeWidth) = (SKPaintStyle.Stroke, SKStrokeJoin.Round, 2 * cut.Spread / cut.Size);
        canvas.DrawPath(cut.Glyph.Path, paint);
    }
}
