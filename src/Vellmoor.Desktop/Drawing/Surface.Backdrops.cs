using Raylib_cs;

namespace Vellmoor.Desktop;

// A backdrop shows what was drawn before it. One over much of the screen, as the night's lens, copies those pixels from
// the frame: the copy waits until the graphics card has drawn all of them, but drawing them all again would cost it
// more. A smaller one, as the water's mirror of the shore, draws again only the shapes that reach into its strip, at a
// smaller size and before the frame, so that the frame never waits for itself.
sealed partial class Surface
{
    /// <summary>The size of a small backdrop's picture against the screen's. The ripples hide the softer pixels.</summary>
    const float RedrawnScale = 0.5f;

    /// <summary>A texture for each backdrop of a frame.</summary>
    readonly List<Texture?> backdrops = [];

    /// <summary>The small backdrops of the frame, in drawing order, and the shapes that each draws again.</summary>
    readonly List<Redrawn> redrawn = [];

    readonly List<Mesh> redrawnShapes = [];

    int backdropsUsed;

    public void DrawBackdrop(Rect world, ReadOnlySpan<Vertex> vertices, in Matrix3x2 toWorld, in Paint paint)
    {
        var pixels = world.Transformed(worldToPixels);
        if (!pixels.Overlaps(screen.Rect) || layers.Count > 0)
            return;
        var box = PixelBox.Around(Common(Grown(pixels, 1), screen.Rect));
        var isRedrawn = 2L * box.Width * box.Height < (long)screen.Width * screen.Height;
        var scale = isRedrawn ? RedrawnScale : 1;
        var backdrop = NextBackdrop(PixelBox.Around(new Rect(Vector2.Zero, screen.Size * scale)));
        if (isRedrawn)
        {
            redrawn.Add(new(mesh.Count, Scaled(box.Rect, scale), backdrop));
            mesh.Use(backdrop);
        }
        else
            mesh.Use(backdrop, capture: new Capture(box, backdrop));
        AddTriangles(vertices, backdrop.Fractions(Scaled(pixels, scale)), toWorld * worldToPixels, paint);
    }

    Texture NextBackdrop(PixelBox size)
    {
        if (backdropsUsed == backdrops.Count)
            backdrops.Add(null);
        if (backdrops[backdropsUsed]?.Box != size)
        {
            backdrops[backdropsUsed]?.Dispose();
            backdrops[backdropsUsed] = new Texture(size.Width, size.Height);
        }
        return backdrops[backdropsUsed++]!;
    }

    /// <summary>Takes the shapes drawn before each small backdrop that reach into it, cut to it and scaled.</summary>
    void GatherRedrawn()
    {
        Span<Corner> triangle = stackalloc Corner[3];
        var batches = mesh.Batches;
        for (var i = 0; i < redrawn.Count; i++)
        {
            var (behind, clip, _) = redrawn[i];
            if (redrawnShapes.Count == i)
                redrawnShapes.Add(new Mesh());
            var shapes = redrawnShapes[i];
            shapes.CutTo(0);
            for (var batch = 0; batch < batches.Length && batches[batch].Start < behind; batch++)
            {
                // What a copied backdrop shows is only there once the frame has been drawn up to it.
                if (batches[batch].Capture is not null)
                    continue;
                var (end, isBegun) = (Math.Min(mesh.EndOf(batch), behind), false);
                for (var corner = batches[batch].Start; corner + 3 <= end; corner += 3)
                {
                    mesh.Corners.Slice(corner, 3).CopyTo(triangle);
                    foreach (ref var each in triangle)
                        each.Pixel *= RedrawnScale;
                    var bounds = Mesh.BoundsOf(triangle);
                    if (!bounds.Overlaps(clip))
                        continue;
                    if (!isBegun)
                    {
                        shapes.Use(batches[batch].Texture, batches[batch].Burns);
                        isBegun = true;
                    }
                    if (IsInside(bounds, clip))
                        shapes.AddConvex(triangle);
                    else
                        shapes.AddClipped(triangle, clip);
                }
            }
        }
    }

    int RedrawnCorners()
    {
        var count = 0;
        for (var i = 0; i < redrawn.Count; i++)
            count += redrawnShapes[i].Count;
        return count;
    }

    void RenderRedrawn(Color background)
    {
        for (var i = 0; i < redrawn.Count; i++)
        {
            var (_, clip, into) = redrawn[i];
            Rlgl.EnableFramebuffer(into.Framebuffer);
            Framebuffers.Clear(PixelBox.Around(clip), background);
            if (redrawnShapes[i].Count > 0)
                renderer.Draw(redrawnShapes[i], into.Framebuffer, into.Box);
        }
    }

    void ClearBackdrops()
    {
        backdropsUsed = 0;
        redrawn.Clear();
    }

    static Rect Scaled(Rect rect, float scale) => new(rect.Min * scale, rect.Max * scale);

    /// <param name="Behind">The corners before the backdrop, which it shows.</param>
    /// <param name="Clip">Its pixels in <paramref name="Into"/>.</param>
    readonly record struct Redrawn(int Behind, Rect Clip, Texture Into);
}
