namespace Vellmoor.Desktop;

/// <summary>
/// How much a frame drew: its shapes in quads of two triangles, and the pixels that they cover on the screen. Software
/// OpenGL pays for both, and most for pixels; a shape that covers half of the screen or more counts as a layer.
/// </summary>
/// <param name="Quads">The shapes smaller than a layer, a triangle being half a quad.</param>
/// <param name="QuadPixels">The pixels that those cover, overlaps counted as often as they are drawn.</param>
/// <param name="LayerPixels">The pixels that the larger shapes cover.</param>
readonly record struct DrawnShapes(float Quads, double QuadPixels, double LayerPixels)
{
    /// <summary>The larger shapes in whole screens.</summary>
    public int Layers(PixelBox screen) => (int)Math.Round(LayerPixels / ((double)screen.Width * screen.Height));

    /// <summary>The pixels of one of the smaller shapes, on average.</summary>
    public double PixelsOfAQuad => Quads > 0 ? QuadPixels / Quads : 0;

    /// <summary>Adds a convex shape, counting only what lies on the screen.</summary>
    public DrawnShapes With(ReadOnlySpan<Corner> shape, Rect screen)
    {
        var area = 0f;
        for (var i = 0; i < shape.Length; i++)
        {
            var (from, to) = (shape[i].Pixel, shape[(i + 1) % shape.Length].Pixel);
            area += from.X * to.Y - to.X * from.Y;
        }
        var bounds = Mesh.BoundsOf(shape);
        var seen = new Rect(Vector2.Max(bounds.Min, screen.Min), Vector2.Min(bounds.Max, screen.Max));
        if (seen.Width <= 0 || seen.Height <= 0)
            return this;
        // A shape that reaches past the screen is taken to cover its bounds evenly.
        var pixels = Math.Abs(area) / 2 * (seen.Width * seen.Height) / (bounds.Width * bounds.Height);
        return pixels >= screen.Width * screen.Height / 2
            ? this with { LayerPixels = LayerPixels + pixels }
            : this with { Quads = Quads + (shape.Length - 2) / 2f, QuadPixels = QuadPixels + pixels };
    }
}
