using System.Diagnostics;
using SkiaSharp;

namespace Vellmoor.Desktop;

/// <summary>The pointer's picture at a point of the screen.</summary>
readonly record struct CursorPicture(Sprite Sprite, Vector2 ScreenPoint);

/// <summary>Draws scenes with OpenGL: it gathers a frame's triangles, then sends them in as few calls as it can.</summary>
sealed partial class Surface : ISurface
{
    /// <summary>The longest that what waits for its pictures is held back, before they are painted on the frame instead.</summary>
    static readonly TimeSpan LongestHold = TimeSpan.FromMilliseconds(100);

    /// <summary>The frame of a live surface that first draws with the burning shader (see <see cref="ReadyBurning"/>).</summary>
    const long BurningReadiedOn = 2;

    readonly ScenePainter painter = new();
    readonly MeshRenderer renderer = new();
    readonly Atlas atlas = new();
    readonly SpriteRasters sprites;
    readonly Raster white = new WhiteRaster();
    readonly Mesh mesh = new();
    readonly Stack<Rect> clips = [];
    PixelBox screen;
    Matrix3x2 worldToPixels;
    /// <summary>
    /// The texture that what lies behind a backdrop is copied into. The backdrops of a frame take turns with it: each
    /// copy comes after the drawing of the backdrop before it.
    /// </summary>
    Texture? backdrop;

    long frame, lastHeld = long.MinValue, holdStart;

    /// <param name="isLive">A live surface never waits for a sharper picture; one for screenshots always does.</param>
    public Surface(bool isLive) => sprites = new(error => App.Current.Report(error)) { MayStandIn = isLive };

    public Rect View { get; private set; }

    /// <summary>Whether pictures are still being painted in the background, as a new scene's are for a while.</summary>
    public bool IsPaintingAhead => sprites.IsPaintingAhead || glyphsAhead.IsAny;

    /// <summary>How long the last frame spent painting the pictures that it showed for the first time.</summary>
    public TimeSpan Painting { get; private set; }

    /// <inheritdoc cref="SpriteRasters.DrawingsReadAhead"/>
    internal int DrawingsReadAhead => sprites.DrawingsReadAhead;

    /// <inheritdoc cref="Atlas.PaintedOnFrame"/>
    public int PaintedOnFrame => atlas.PaintedOnFrame;

    /// <summary>How many threads the graphics card draws on, which decides how a frame is handed to it.</summary>
    internal int DrawingThreads { init => renderer.HandsOverInParts = value < MeshRenderer.WholeFromThreads; }

    /// <summary>The calls that the last frame took.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>What the last frame drew, layers included.</summary>
    public DrawnShapes Drawn { get; private set; }

    /// <summary>Draws the scene into a part of a framebuffer.</summary>
    /// <param name="gathered">
    /// Runs once the frame's triangles are gathered and before the graphics card is given any of them, so that the
    /// gathering can go on beside the card's last work.
    /// </param>
    /// <param name="leavesCopies">
    /// Whether to stop at the first copy of what lies behind a backdrop, which waits for the card to draw all of that,
    /// and leave the rest to <see cref="Finish"/> or to whatever is drawn next, so that the caller can go on meanwhile.
    /// </param>
    public void Render(
        Scene scene, uint framebuffer, PixelBox viewport, CursorPicture? cursor = null, Action? gathered = null,
        bool leavesCopies = false)
    {
        // The card goes on with the rest of the last frame while this one is gathered.
        if (renderer.IsUnfinished)
        {
            renderer.Finish();
            Framebuffers.Flush();
        }
        BeginFrame(scene.Camera.View, viewport with { X = 0, Y = 0 });
        Gather(scene);
        if (cursor is var (picture, point))
        {
            var toWorld = Matrix3x2.CreateTranslation(point) * scene.Camera.Screen.ToWorld;
            DrawSprite(picture, Rect.Unit, picture.Bounds, toWorld, new Paint(Color.White));
        }
        // The glyphs that stood in for others this frame have the right ones painted while the card draws.
        PaintGlyphsAhead();
        ReadyBurning();
        gathered?.Invoke();
        var painting = Stopwatch.GetTimestamp();
        if (atlas.PaintNewcomers() && scene.App.Options.Strict)
            sprites.ReportErrors();
        Painting = Stopwatch.GetElapsedTime(painting);

        renderer.BeginFrame(mesh.Count + LayerCorners());
        RenderLayers();
        Raylib_cs.Rlgl.EnableFramebuffer(framebuffer);
        Framebuffers.Clear(viewport, scene.Camera.Background with { A = 1 });
        renderer.Draw(mesh, framebuffer, viewport, leavesCopies);
    }

    /// <summary>Draws what <see cref="Render"/> left of its frame, so that it can be shown or read.</summary>
    public void Finish() => renderer.Finish();

    /// <summary>Starts painting in the background what every part of the scene would need, hidden ones included.</summary>
    public void Prepare(Scene scene, PixelBox viewport) => ScenePainter.DrawEverything(scene, PreparerFor(scene, viewport));

    /// <summary>
    /// Starts reading in the background the drawings of the visuals that the scene has come to expect (see
    /// <see cref="Scene.Expect"/>), and has run the code that chooses them. Their pixels wait for their first frame: most
    /// of what may come never does, and would only hold memory.
    /// </summary>
    public void PrepareExpected(Scene scene, PixelBox viewport)
    {
        if (scene.TakeExpected() is not [_, ..] expected)
            return;
        HashSet<Sprite> read = [];
        var preparer = PreparerFor(scene, viewport, read);
        foreach (var visual in expected)
        {
            // Kept out of the scene, it stands nowhere yet.
            visual.XY = scene.Camera.View.Centre;
            ScenePainter.DrawEverything(visual, preparer);
        }
        sprites.ReadAhead(read);
    }

    Preparer PreparerFor(Scene scene, PixelBox viewport, HashSet<Sprite>? read = null)
    {
        var view = scene.Camera.View;
        var toPixels = Matrix3x2.CreateTranslation(-view.Min) * Matrix3x2.CreateScale(viewport.Size / view.Size);
        sprites.BaseScale = viewport.Height / Camera.ScreenSize.Y;
        return new Preparer(sprites, view, toPixels, read: read);
    }

    /// <summary>
    /// Holds back what waits for its pictures while they are painted in the background, for <see cref="LongestHold"/> at
    /// most. A surface for screenshots, which waits for every picture, lets it come at once.
    /// </summary>
    public bool MayAppear(IReadOnlyList<Visual> arriving)
    {
        if (!sprites.MayStandIn)
            return true;
        var check = new Preparer(sprites, View, worldToPixels, this);
        foreach (var visual in arriving)
            ScenePainter.DrawShown(visual, check);
        PaintGlyphsAhead();
        if (lastHeld != frame - 1)
            holdStart = Stopwatch.GetTimestamp();
        if (check.IsReady || Stopwatch.GetElapsedTime(holdStart) >= LongestHold)
            return true;
        lastHeld = frame;
        return false;
    }

    /// <summary>How many pixels one local unit is long, along each local axis.</summary>
    public Vector2 PixelsPerUnit(in Matrix3x2 toWorld) => AxisLengths(toWorld * worldToPixels);

    /// <summary>Stretches a raster over a local rectangle, in the same batch as the sprites around it.</summary>
    public void DrawRaster(Raster raster, Rect local, in Matrix3x2 toWorld, in Paint paint)
    {
        var toPixels = toWorld * worldToPixels;
        if (IsSeen(local.Transformed(toPixels)))
            AddRaster(raster, Rect.Unit, local, toPixels, paint);
    }

    public void DrawSprite(Sprite sprite, Rect part, Rect local, in Matrix3x2 toWorld, in Paint paint)
    {
        var toPixels = toWorld * worldToPixels;
        if (!IsSeen(local.Transformed(toPixels)) || part.Width == 0 || part.Height == 0)
            return;
        // The slices of a frame must share one raster, or their seams would show.
        var isSlice = sprite.Border != default && part != Rect.Unit;
        var stretch = isSlice ? Vector2.One : Vector2.Abs(local.Size / (part.Size * sprite.Size));
        AddRaster(sprites.For(sprite, AxisLengths(toPixels) * stretch), part, local, toPixels, paint);
    }

    public void DrawTriangles(Sprite? sprite, ReadOnlySpan<Vertex> vertices, in Matrix3x2 toWorld, in Paint paint)
    {
        var toPixels = toWorld * worldToPixels;
        if (vertices.Length < 3 || !IsSeen(BoundsOf(vertices).Transformed(toPixels)))
            return;
        var raster = sprite is null ? white : sprites.For(sprite, ScaleOf(sprite, vertices, toPixels, sprites.BaseScale));
        mesh.Use(atlas.Hold(raster));
        AddTriangles(vertices, raster.InTexture, toPixels, paint);
    }

    /// <remarks>
    /// The pixels drawn so far are copied into the backdrop's texture, which waits for the graphics card to draw them.
    /// Drawing what lies behind a second time instead, so as not to wait, took the software card longer than the wait.
    /// </remarks>
    public void DrawBackdrop(Rect world, ReadOnlySpan<Vertex> vertices, in Matrix3x2 toWorld, in Paint paint)
    {
        var pixels = world.Transformed(worldToPixels);
        if (!pixels.Overlaps(screen.Rect) || layers.Count > 0)
            return;
        if (backdrop?.Box != screen)
        {
            backdrop?.Dispose();
            backdrop = new Texture(screen.Width, screen.Height);
        }
        mesh.Use(backdrop, capture: new Capture(PixelBox.Around(Common(Grown(pixels, 1), screen.Rect)), backdrop));
        AddTriangles(vertices, backdrop.Fractions(pixels), toWorld * worldToPixels, paint);
    }

    public void PushClip(Rect world) => clips.Push(Common(world.Transformed(worldToPixels), clips.Peek()));

    public void PopClip() => clips.Pop();

    void Gather(Scene scene)
    {
        try
        {
            painter.Draw(scene, this);
        }
        catch (Exception error) when (!scene.App.Options.Strict)
        {
            // What was gathered up to here is still shown.
            scene.App.Report(error);
        }
    }

    void BeginFrame(Rect view, PixelBox pixels)
    {
        (View, screen) = (view, pixels);
        frame++;
        worldToPixels = Matrix3x2.CreateTranslation(-view.Min) * Matrix3x2.CreateScale(screen.Size / view.Size);
        sprites.BaseScale = screen.Height / Camera.ScreenSize.Y;
        atlas.BeginFrame();
        Drawn = default;
        mesh.CutTo(0);
        clips.Clear();
        clips.Push(screen.Rect);
        ClearLayers();
    }

    /// <summary>
    /// Software OpenGL builds a shader's code for the window, the page and the way it blends the first time it draws
    /// with them, on the game's thread: for the burning shader, 6 ms of the frame in which the first card burns. A live
    /// surface has it built in its second frame, with a triangle that covers no pixel.
    /// </summary>
    void ReadyBurning()
    {
        if (frame != BurningReadiedOn || !sprites.MayStandIn)
            return;
        mesh.Use(atlas.Page, burns: true);
        mesh.Add(3).Clear();
    }

    bool IsSeen(Rect pixels) => pixels.Width != 0 && pixels.Height != 0 && Grown(pixels, 0).Overlaps(clips.Peek());

    void AddRaster(Raster raster, Rect part, Rect local, in Matrix3x2 toPixels, in Paint paint)
    {
        mesh.Use(atlas.Hold(raster));
        // Only the painted part, placed where it lay in the whole.
        var painted = Common(part, raster.Painted);
        var isUpright = part.Width > 0 && part.Height > 0;
        if (isUpright && (painted.Width <= 0 || painted.Height <= 0))
            return;
        if (isUpright && painted != part)
        {
            var (from, to) = ((painted.Min - part.Min) / part.Size, (painted.Max - part.Min) / part.Size);
            (local, part) = (new Rect(Within(local, from), Within(local, to)), painted);
        }
        var shown = new Rect(Within(raster.InTexture, part.Min), Within(raster.InTexture, part.Max));
        var shade = Shade.Of(paint.Tint, paint.Look);
        AddShape([
            new(Vector2.Transform(local.Min, toPixels), shown.Min, shade),
            new(Vector2.Transform(new(local.Max.X, local.Min.Y), toPixels), new(shown.Max.X, shown.Min.Y), shade),
            new(Vector2.Transform(local.Max, toPixels), shown.Max, shade),
            new(Vector2.Transform(new(local.Min.X, local.Max.Y), toPixels), new(shown.Min.X, shown.Max.Y), shade),
        ]);
    }

    void AddTriangles(ReadOnlySpan<Vertex> vertices, Rect inTexture, in Matrix3x2 toPixels, in Paint paint)
    {
        Span<Corner> triangle = stackalloc Corner[3];
        for (var i = 0; i < vertices.Length; i++)
        {
            var (point, inPicture, tint) = vertices[i];
            var shade = Shade.Of(tint * paint.Tint, paint.Look);
            triangle[i % 3] = new(Vector2.Transform(point, toPixels), Within(inTexture, inPicture), shade);
            if (i % 3 == 2)
                AddShape(triangle);
        }
    }

    /// <summary>Clips by cutting the shape, which unlike a scissor keeps the batch going.</summary>
    void AddShape(ReadOnlySpan<Corner> shape)
    {
        Drawn = Drawn.With(shape, screen.Rect);
        var bounds = Mesh.BoundsOf(shape);
        if (clips.Count > 1 && !IsInside(bounds, clips.Peek()))
            mesh.AddClipped(shape, clips.Peek());
        else
            mesh.AddConvex(shape, crosses: !IsInside(bounds, screen.Rect));
    }

    /// <summary>How large a sprite is shown on a shape, judged by the first triangle that shows some of it.</summary>
    public static Vector2 ScaleOf(Sprite sprite, ReadOnlySpan<Vertex> vertices, in Matrix3x2 toPixels, float baseScale)
    {
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            var (a, b, c) = (vertices[i], vertices[i + 1], vertices[i + 2]);
            var inSprite = Axes((b.InPicture - a.InPicture) * sprite.Size, (c.InPicture - a.InPicture) * sprite.Size);
            if (!Matrix3x2.Invert(inSprite, out var toTriangle))
                continue;
            // Ribbons stretch without end along their length; more pixels would add nothing there.
            var scale = AxisLengths(toTriangle * Axes(b.Point - a.Point, c.Point - a.Point) * toPixels);
            return Vector2.Min(scale, new(2 * Math.Max(baseScale, Math.Min(scale.X, scale.Y))));
        }
        return new(baseScale);

        static Matrix3x2 Axes(Vector2 x, Vector2 y) => new(x.X, x.Y, y.X, y.Y, 0, 0);
    }

    static Rect BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        var (min, max) = (vertices[0].Point, vertices[0].Point);
        foreach (ref readonly var vertex in vertices)
            (min, max) = (Vector2.MinNative(min, vertex.Point), Vector2.MaxNative(max, vertex.Point));
        return new(min, max);
    }

    public static Vector2 AxisLengths(in Matrix3x2 m) => new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    static Vector2 Within(Rect rect, Vector2 fraction) => rect.Min + rect.Size * fraction;

    static Rect Grown(Rect rect, float by) => Rect.Around(rect.Centre, Vector2.Abs(rect.Size) + new Vector2(2 * by));

    static Rect Common(Rect a, Rect b) => new(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    static bool IsInside(Rect inner, Rect outer) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    sealed class WhiteRaster() : Raster(2, 2)
    {
        protected override bool HasHardEdges => true;

        protected override void Paint(SKCanvas canvas) => canvas.Clear(SKColors.White);
    }
}
