namespace Vellmoor.Desktop;

// Text is drawn glyph by glyph from the atlas, so a changing number needs no new pictures.
sealed partial class Surface
{
    /// <summary>Upright text up to this size in pixels is put on the screen's own pixels.</summary>
    const float LargestSnapped = 56;

    const float LargestGlyph = 400;

    /// <summary>The places between two pixels at which a snapped glyph can start.</summary>
    const float Shifts = 3;

    /// <summary>Other text is painted at least this much larger than it is shown, which keeps it sharp when turned.</summary>
    const float Oversampling = 1.25f;

    const float SizesPerDoubling = 3;

    /// <summary>How far the swelling of an outline may differ, in pixels, for another size of a glyph to stand in.</summary>
    const float SpreadAllowed = 0.5f;

    /// <summary>
    /// How much larger or smaller than the size wanted a glyph may stand in. Text that shrinks away passes a new size in
    /// every frame, down to a few pixels, where a glyph drawn from one far larger looks no different.
    /// </summary>
    const float MostEnlarged = 2, MostShrunk = 8;

    /// <summary>
    /// How many cuts of glyphs are kept. Text passes through a new size in every frame as it swells and shrinks, so a
    /// long game would otherwise keep them without end.
    /// </summary>
    internal int MostGlyphRasters { get; init; } = 30_000;

    readonly Dictionary<GlyphCut, GlyphRaster> glyphRasters = [];

    /// <summary>Every cut of each glyph, for one that is on the graphics card to stand in for another.</summary>
    readonly Dictionary<Glyph, List<GlyphRaster>> glyphCuts = [];

    readonly PaintingCount glyphsAhead = new();
    readonly List<Raster> glyphsToPaint = [];

    /// <summary>Whether text only has its glyphs painted in the background, and whether all are ready so far.</summary>
    bool isReadying, isReady;

    /// <summary>Finds the glyphs that the text would need now, for <see cref="PaintGlyphsAhead"/> to paint.</summary>
    /// <returns>Whether all of them are painted.</returns>
    public bool ReadyText(in TextRun run, float spread, in Matrix3x2 toWorld)
    {
        (isReadying, isReady) = (true, true);
        DrawText(run, spread, toWorld, default);
        isReadying = false;
        return isReady;
    }

    /// <summary>
    /// Paints in the background the glyphs that <see cref="ReadyText"/> found, all in one task: one for each would
    /// keep the pictures waiting behind them.
    /// </summary>
    void PaintGlyphsAhead()
    {
        Raster.PaintAhead(glyphsToPaint, glyphsAhead);
        glyphsToPaint.Clear();
    }

    void Ready(GlyphRaster raster)
    {
        if (raster.Texture is not null || raster.IsPaintedAhead)
            return;
        isReady = false;
        if (!raster.IsAhead)
            glyphsToPaint.Add(raster);
    }

    public void DrawText(in TextRun run, float spread, in Matrix3x2 toWorld, in Paint paint)
    {
        var shaped = SystemFonts.Shared.Shape(run.Text, run.Font);
        var toPixels = Matrix3x2.CreateScale(run.Size) * Matrix3x2.CreateTranslation(run.Origin) * toWorld * worldToPixels;
        var (width, height) = (AxisLengths(toPixels).X, AxisLengths(toPixels).Y);
        var size = Math.Max(width, height);
        if (size < 1 || !IsSeen(new Rect(-1, -1, shaped.Width + 2, 3).Transformed(toPixels)))
            return;

        var isUpright = toPixels is { M12: 0, M21: 0, M11: > 0, M22: > 0 } && Math.Abs(width - height) < 0.25f;
        if (isUpright && size <= LargestSnapped)
            DrawSnapped(shaped, MathF.Round(size * 2) / 2, spread / run.Size, toPixels, paint);
        else
            DrawFree(shaped, StepAbove(size * Oversampling), spread / run.Size, toPixels, paint);
    }

    void DrawSnapped(ShapedText shaped, float size, float spread, in Matrix3x2 toPixels, in Paint paint)
    {
        foreach (var (glyph, offset) in shaped.Glyphs)
        {
            var origin = Vector2.Transform(offset, toPixels);
            var (pixel, shift) = (MathF.Floor(origin.X), MathF.Floor((origin.X - MathF.Floor(origin.X)) * Shifts) / Shifts);
            var raster = RasterOf(glyph, size, spread, shift);
            if (isReadying)
                Ready(raster);
            else if (StandInFor(raster) is { } standIn)
                AddStandIn(standIn, raster.Cut, Matrix3x2.CreateTranslation(pixel + shift, MathF.Round(origin.Y)), paint);
            else
                AddRaster(raster, Rect.Unit, raster.Bounds, Matrix3x2.CreateTranslation(pixel, MathF.Round(origin.Y)), paint);
        }
    }

    void DrawFree(ShapedText shaped, float size, float spread, in Matrix3x2 toPixels, in Paint paint)
    {
        foreach (var (glyph, offset) in shaped.Glyphs)
        {
            var raster = RasterOf(glyph, size, spread, 0);
            var local = new Rect(offset + raster.Bounds.Min / size, offset + raster.Bounds.Max / size);
            if (isReadying)
                Ready(raster);
            else if (StandInFor(raster) is { } standIn)
            {
                var glyphToPixels = Matrix3x2.CreateScale(1 / size) * Matrix3x2.CreateTranslation(offset) * toPixels;
                AddStandIn(standIn, raster.Cut, glyphToPixels, paint);
            }
            else
                AddRaster(raster, Rect.Unit, local, toPixels, paint);
        }
    }

    GlyphRaster RasterOf(Glyph glyph, float size, float spread, float shift)
    {
        var cut = new GlyphCut(glyph, size, MathF.Ceiling(spread * size * 4) / 4, shift);
        if (glyphRasters.TryGetValue(cut, out var known))
        {
            known.LastAsked = frame;
            return known;
        }
        if (glyphRasters.Count >= MostGlyphRasters)
            ForgetOldGlyphs();
        var raster = glyphRasters[cut] = new GlyphRaster(cut) { LastAsked = frame };
        if (!glyphCuts.TryGetValue(glyph, out var cuts))
            glyphCuts[glyph] = cuts = [];
        cuts.Add(raster);
        return raster;
    }

    /// <summary>
    /// Lets go of the half of the glyphs that were asked for longest ago, with what was painted for them: letting go of
    /// all at once made the next frame paint every glyph on the screen again. Text that swells or shrinks asks for a new
    /// size in each frame and is shown from a size before it until it settles, so most sizes are painted and never
    /// drawn; what was last asked for is what the screen shows. Only where nearly all were asked for in this frame are
    /// all let go, as before.
    /// </summary>
    void ForgetOldGlyphs()
    {
        var asked = new long[glyphRasters.Count];
        var i = 0;
        foreach (var raster in glyphRasters.Values)
            asked[i++] = raster.LastAsked;
        Array.Sort(asked);
        var last = Math.Min(asked[(asked.Length - 1) / 2], frame - 1);
        foreach (var (cut, raster) in glyphRasters)
        {
            if (raster.LastAsked > last)
                continue;
            glyphRasters.Remove(cut);
            raster.DropPaintedAhead();
        }
        if (glyphRasters.Count > MostGlyphRasters * 3 / 4)
            glyphRasters.Clear();
        foreach (var (glyph, cuts) in glyphCuts)
        {
            cuts.RemoveAll(raster => !glyphRasters.ContainsKey(raster.Cut));
            if (cuts.Count == 0)
                glyphCuts.Remove(glyph);
        }
    }

    /// <summary>
    /// For a glyph at a size that has not been painted yet, the nearest size of it that is on the graphics card, while
    /// the right one is painted in the background: text that swells, shrinks or comes in at a new size would otherwise
    /// paint its glyphs on the frame, a size at a time. Null where the glyph is ready, none stands in, or the surface
    /// waits for every picture.
    /// </summary>
    GlyphRaster? StandInFor(GlyphRaster wanted)
    {
        if (wanted.Texture is not null || wanted.IsPaintedAhead || !sprites.MayStandIn)
            return null;
        var (cut, best) = (wanted.Cut, default(GlyphRaster));
        foreach (var other in glyphCuts[cut.Glyph])
        {
            var scale = cut.Size / other.Cut.Size;
            if (other.Texture is null || scale < 1 / MostShrunk || scale > MostEnlarged
                || Math.Abs(other.Cut.Spread * scale - cut.Spread) > SpreadAllowed)
                continue;
            if (best is null || Math.Abs(MathF.Log(scale)) < Math.Abs(MathF.Log(cut.Size / best.Cut.Size)))
                best = other;
        }
        if (best is not null && !wanted.IsAhead)
            glyphsToPaint.Add(wanted);
        return best;
    }

    /// <summary>Draws a glyph at another size than its own, scaled to that of <paramref name="cut"/>.</summary>
    /// <param name="toPixels">From the glyph's origin, in pixels of the wanted size, to the screen's pixels.</param>
    void AddStandIn(GlyphRaster standIn, GlyphCut cut, in Matrix3x2 toPixels, in Paint paint)
    {
        // The stand-in's pixels lie around its own origin, which sits its own shift to the right of a whole pixel.
        standIn.LastAsked = frame;
        var (scale, origin) = (cut.Size / standIn.Cut.Size, new Vector2(standIn.Cut.Shift, 0));
        var local = new Rect((standIn.Bounds.Min - origin) * scale, (standIn.Bounds.Max - origin) * scale);
        AddRaster(standIn, Rect.Unit, local, toPixels, paint);
    }

    static float StepAbove(float size) =>
        Math.Min(float.Exp2(MathF.Ceiling(MathF.Log2(size) * SizesPerDoubling) / SizesPerDoubling), LargestGlyph);
}
