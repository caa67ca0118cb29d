namespace Vellmoor.Desktop;

/// <summary>
/// Walks a scene as if to draw all of it, hidden panels and figures included, and starts painting in the background
/// the rasters that they will need, so that a panel's first opening or a figure's first appearance does not stall a
/// frame on its pictures. It draws nothing.
/// </summary>
/// <param name="glyphs">Also has the glyphs of texts painted, by the surface that keeps them; else texts are only shaped.</param>
/// <param name="read">
/// Only gathers the sprites, for the caller to have their drawings read ahead, and paints nothing: for what may never be
/// shown, whose pixels would only take memory.
/// </param>
sealed class Preparer(
    SpriteRasters sprites, Rect view, Matrix3x2 worldToPixels, Surface? glyphs = null, HashSet<Sprite>? read = null) : ISurface
{
    /// <summary>Below this many pixels to a unit a visual is shrunk to nothing, as a panel that is yet to pop up is.</summary>
    const float Vanishing = 0.01f;

    public Rect View => view;

    /// <summary>Whether every raster that has been asked for so far is painted.</summary>
    public bool IsReady { get; private set; } = true;

    public void DrawSprite(Sprite sprite, Rect part, Rect local, in Matrix3x2 toWorld, in Paint paint)
    {
        if (part.Width == 0 || part.Height == 0)
            return;
        var isSlice = sprite.Border != default && part != Rect.Unit;
        var stretch = isSlice ? Vector2.One : Vector2.Abs(local.Size / (part.Size * sprite.Size));
        Ready(sprite, Surface.AxisLengths(toWorld * worldToPixels) * stretch);
    }

    public void DrawTriangles(Sprite? sprite, ReadOnlySpan<Vertex> vertices, in Matrix3x2 toWorld, in Paint paint)
    {
        if (sprite is not null && vertices.Length >= 3)
            Ready(sprite, Surface.ScaleOf(sprite, vertices, toWorld * worldToPixels, sprites.BaseScale));
    }

    public void DrawText(in TextRun run, float spread, in Matrix3x2 toWorld, in Paint paint)
    {
        if (glyphs is not null)
            IsReady &= glyphs.ReadyText(run, spread, toWorld);
        else
            SystemFonts.Shared.Shape(run.Text, run.Font);
    }

    public void PushClip(Rect world) { }

    public void PopClip() { }

    void Ready(Sprite sprite, Vector2 scale)
    {
        if (float.IsFinite(scale.X) && float.IsFinite(scale.Y) && Math.Min(scale.X, scale.Y) > Vanishing * sprites.BaseScale)
        {
            if (read is null)
                IsReady &= sprites.PaintAhead(sprite, scale);
            else
                read.Add(sprite);
        }
    }
}
