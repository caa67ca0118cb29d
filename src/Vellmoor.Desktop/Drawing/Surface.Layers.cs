namespace Vellmoor.Desktop;

// A layer's triangles are taken out of the frame, drawn beforehand into a corner of the atlas page, and put back as one
// picture. So it fades, burns and is outlined as a whole, and still shares its batch with everything else.
sealed partial class Surface
{
    const float OutlineWidth = 4;
    const int OutlineCopies = 12, CornersOfOneQuad = 6;

    readonly Stack<(int Start, int Pass)> layers = [];
    readonly ShelfPacker layerPlaces = new(Atlas.LayerArea);

    /// <summary>A layer is drawn one pass after the last of those inside it.</summary>
    readonly List<Mesh> passes = [];

    /// <summary>Where each pass draws its layers.</summary>
    readonly List<List<PixelBox>> passPlaces = [];

    /// <summary>Where the layers of the passes after the first are drawn, before they are copied into the page.</summary>
    Texture? scratch;

    public void BeginLayer() => layers.Push((mesh.Count, 0));

    public void EndLayer(in Paint paint)
    {
        var (start, pass) = layers.Pop();
        var corners = mesh.Corners[start..];
        var onlyFades = paint.Look.Kind == LookKind.Plain;
        var isFlattened = corners.Length > (onlyFades ? CornersOfOneQuad : 0) && Flatten(start, pass, paint);
        if (!isFlattened)
            FadeEach(corners, paint);
        if (layers.TryPop(out var outer))
            layers.Push(outer with { Pass = Math.Max(outer.Pass, isFlattened ? pass + 1 : pass) });
    }

    bool Flatten(int start, int pass, in Paint paint)
    {
        var box = PixelBox.Around(Grown(Mesh.BoundsOf(mesh.Corners[start..]), Raster.Rim));
        if (layerPlaces.Take(box.Width, box.Height) is not { } place)
            return false;
        while (passes.Count <= pass)
        {
            passes.Add(new Mesh());
            passPlaces.Add([]);
        }
        passPlaces[pass].Add(place);
        mesh.MoveTail(start, passes[pass], place.Corner - box.Corner);

        // Half of the clear rim is left out, so that shifted copies never read a neighbour.
        var (pixels, inTexture) = (Grown(box.Rect, -0.5f), atlas.Page.Fractions(Grown(place.Rect, -0.5f)));
        mesh.Use(atlas.Page, burns: paint.Look.Kind == LookKind.Burn);
        if (paint.Look.Kind == LookKind.Outline)
            AddOutline(pixels, inTexture, paint.Look.Color with { A = paint.Look.Color.A * MathF.Pow(paint.Tint.A, 3) });
        AddLayer(pixels, inTexture, Shade.Of(paint.Tint, paint.Look), paint.Look);
        return true;
    }

    void AddOutline(Rect pixels, Rect inTexture, Color color)
    {
        for (var i = 0; i < OutlineCopies; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / OutlineCopies);
            var shift = new Vector2(cos, sin) * OutlineWidth * sprites.BaseScale;
            AddLayer(new(pixels.Min + shift, pixels.Max + shift), inTexture, Shade.Flat(color), Look.Plain);
        }
    }

    void AddLayer(Rect pixels, Rect inTexture, Shade shade, Look look)
    {
        AddShape([At(Vector2.Zero), At(Vector2.UnitX), At(Vector2.One), At(Vector2.UnitY)]);

        Corner At(Vector2 place) => new(
            Within(pixels, place),
            Within(inTexture, place),
            look.Kind == LookKind.Burn ? shade.Burning(place, look.Amount) : shade);
    }

    /// <summary>For a single picture, and the best that can be done for a layer that there is no room for.</summary>
    static void FadeEach(Span<Corner> corners, in Paint paint)
    {
        var tint = paint.Look.Kind == LookKind.Burn ? paint.Tint with { A = paint.Tint.A * paint.Look.Amount } : paint.Tint;
        foreach (ref var corner in corners)
            corner.Shade = corner.Shade.Times(tint);
    }

    void ClearLayers()
    {
        layers.Clear();
        layerPlaces.Clear();
        passes.ForEach(pass => pass.CutTo(0));
        passPlaces.ForEach(places => places.Clear());
    }

    int LayerCorners()
    {
        var count = 0;
        foreach (var pass in passes)
            count += pass.Count;
        return count;
    }

    void RenderLayers()
    {
        if (layerPlaces.Used is not { Width: > 0 })
            return;
        // The first pass is drawn straight into the layer rows of the page, whose other rows hold all that it shows, so
        // no triangle reads a pixel that the pass writes. Only the rows are cleared: their bounds would take in the ends
        // of the shorter rows, often twice as many pixels or more.
        var page = atlas.Page;
        Raylib_cs.Rlgl.EnableFramebuffer(page.Framebuffer);
        foreach (var shelf in layerPlaces.Shelves)
            Framebuffers.Clear(shelf, default);
        renderer.Draw(passes[0], page.Framebuffer, Atlas.LayerArea);
        // A layer around another reads what the passes before it drew into the page, so it is drawn elsewhere first.
        for (var i = 1; i < passes.Count && passes[i].Count > 0; i++)
        {
            scratch ??= new Texture(Atlas.LayerArea.Width, Atlas.LayerArea.Height);
            Raylib_cs.Rlgl.EnableFramebuffer(scratch.Framebuffer);
            foreach (var place in passPlaces[i])
                Framebuffers.Clear(place, default);
            renderer.Draw(passes[i], scratch.Framebuffer, scratch.Box);
            foreach (var place in passPlaces[i])
                Framebuffers.Copy(scratch.Framebuffer, place, page.Framebuffer, place.X, place.Y);
        }
    }
}
