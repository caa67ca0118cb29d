using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace Vellmoor.Desktop;

/// <summary>
/// Finds the raster of a sprite for the size that it is shown at. Sizes go in steps of √2 from the window's own scale,
/// so a picture at rest is drawn pixel for pixel, and a zoomed one is never stretched.
/// </summary>
/// <param name="report">Takes the error of a drawing that cannot be painted.</param>
sealed class SpriteRasters(Action<Exception> report)
{
    const int LongestSide = 8190, MostPixels = 9_000_000;
    const float StretchAllowed = 1.06f;

    readonly ConditionalWeakTable<Sprite, Drawing> drawings = [];
    readonly PaintingCount paintingAhead = new();
    int readAhead;

    /// <summary>The window's pixels to one canvas unit.</summary>
    public float BaseScale { get; set; } = 1;

    /// <summary>How many drawings <see cref="ReadAhead"/> has read.</summary>
    public int DrawingsReadAhead => Volatile.Read(ref readAhead);

    /// <summary>Whether any raster is still being painted in the background.</summary>
    public bool IsPaintingAhead => paintingAhead.IsAny;

    /// <summary>Lets a size that is at hand stand in while the right one is painted in the background.</summary>
    public bool MayStandIn { get; init; }

    /// <summary>
    /// How often <see cref="WarmUp"/> reads and paints its drawing: often enough for the runtime to compile that code
    /// again, optimised, at the start. Otherwise it would do so wherever a scene first reads so many new drawings, as
    /// at the first sight of a new kind, taking the cores that draw the frame.
    /// </summary>
    const int WarmUps = 64;

    /// <summary>
    /// Loads and runs the SVG code, which takes far longer the first time than any drawing does, and often enough for
    /// it to be compiled optimised (<see cref="WarmUps"/>).
    /// </summary>
    public static void WarmUp()
    {
        const string svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="9" height="9" viewBox="0 0 9 9"><defs>
            <linearGradient id="a"><stop offset="0" stop-color="#fff"/></linearGradient></defs>
            <g transform="translate(1 1)" stroke="#000" opacity=".5"><path d="M0 0q4 4 8 0z" fill="url(#a)"/>
            <circle r="2"/><ellipse rx="2" ry="1"/><rect width="2" height="2" rx="1"/></g></svg>
            """;
        for (var i = 0; i < WarmUps; i++)
            new Sized(new Drawing(new Sprite("", new Rect(0, 0, 9, 9), () => svg)), 9, 9).Render().Dispose();
    }

    /// <param name="sprite">The picture.</param>
    /// <param name="scale">The pixels on screen to one unit of the drawing, along its two axes.</param>
    public Raster For(Sprite sprite, Vector2 scale)
    {
        var drawing = drawings.GetValue(sprite, static sprite => new Drawing(sprite));
        if (drawing.TakeError() is { } error)
            report(error);

        var size = sprite.Size * new Vector2(StepUp(scale.X), StepUp(scale.Y));
        size *= Math.Min(1, MathF.Sqrt(MostPixels / (size.X * size.Y)));
        var wanted = drawing.At(Side(size.X), Side(size.Y));
        if (wanted.Texture is not null || !MayStandIn || drawing.StandInFor(wanted) is not { } standIn)
            return wanted;
        return wanted.PaintAhead(paintingAhead) ? wanted : standIn;
    }

    /// <summary>
    /// Starts painting the raster that <see cref="For"/> will want at this scale, in the background, so that the frame
    /// that first shows the sprite has only to upload it.
    /// </summary>
    /// <returns>Whether it is painted already.</returns>
    public bool PaintAhead(Sprite sprite, Vector2 scale)
    {
        var wanted = Wanted(sprite, scale);
        return wanted.Texture is not null || wanted.PaintAhead(paintingAhead);
    }

    /// <summary>
    /// Reads the drawings of sprites that may be shown later, one after the other on one thread beside the frames, so
    /// that the frame that first shows one has only to paint it from its vectors, and the code that reads drawings has run.
    /// </summary>
    public void ReadAhead(IReadOnlyCollection<Sprite> sprites)
    {
        var unread = sprites.Select(sprite => drawings.GetValue(sprite, static sprite => new Drawing(sprite)))
            .Where(drawing => !drawing.IsRead).ToArray();
        if (unread.Length == 0)
            return;
        paintingAhead.Start();
        NativeWork.Run(() =>
        {
            try
            {
                foreach (var drawing in unread)
                {
                    _ = drawing.Picture;
                    Interlocked.Increment(ref readAhead);
                }
            }
            finally
            {
                paintingAhead.End();
            }
        });
    }

    Sized Wanted(Sprite sprite, Vector2 scale)
    {
        var drawing = drawings.GetValue(sprite, static sprite => new Drawing(sprite));
        var size = sprite.Size * new Vector2(StepUp(scale.X), StepUp(scale.Y));
        size *= Math.Min(1, MathF.Sqrt(MostPixels / (size.X * size.Y)));
        return drawing.At(Side(size.X), Side(size.Y));
    }

    static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, LongestSide);

    /// <summary>Reports the drawings that failed in this frame's painting.</summary>
    public void ReportErrors()
    {
        foreach (var (_, drawing) in drawings)
        {
            if (drawing.TakeError() is { } error)
                report(error);
        }
    }

    float StepUp(float scale)
    {
        var step = BaseScale;
        while (step * StretchAllowed < scale && step < 4096)
            step *= MathF.Sqrt(2);
        while (step * StretchAllowed / MathF.Sqrt(2) >= scale && step > BaseScale / 8)
            step /= MathF.Sqrt(2);
        return step;
    }

    /// <summary>A sprite's parsed vectors and the sizes that it has been asked for at.</summary>
    sealed class Drawing
    {
        readonly List<Sized> sizes = [];
        readonly Lazy<SKPicture?> vectors;
        Exception? error;

        public Drawing(Sprite sprite) => (Sprite, vectors) = (sprite, new(Parse));

        public Sprite Sprite { get; }
        public SKPicture? Picture => vectors.Value;
        public bool IsRead => vectors.IsValueCreated;

        public Exception? TakeError() => error is null ? null : Interlocked.Exchange(ref error, null);

        public Sized At(int width, int height)
        {
            foreach (var sized in sizes)
            {
                if (sized.Width == width && sized.Height == height)
                    return sized;
            }
            sizes.Add(new Sized(this, width, height));
            return sizes[^1];
        }

        /// <summary>The sharpest size on the graphics card, unless it would have to be stretched to more than double.</summary>
        public Sized? StandInFor(Sized wanted)
        {
            Sized? best = null;
            foreach (var sized in sizes)
            {
                if (sized.Texture is not null && sized.Width * 2 >= wanted.Width && sized.Height * 2 >= wanted.Height
                    && sized.LastDrawn >= (best?.LastDrawn ?? 0))
                    best = sized;
            }
            return best;
        }

        /// <returns>The recorded picture alone: the parsed document behind it is far larger, and is let go.</returns>
        SKPicture? Parse()
        {
            try
            {
                var svg = new SKSvg();
                return svg.FromSvg(Sprite.ToSvg());
            }
            catch (Exception failure)
            {
                error = new ContentException($"The drawing \"{Sprite.Path}\" cannot be painted: {failure.Message}");
                return null;
            }
        }
    }

    sealed class Sized(Drawing drawing, int width, int height) : Raster(width, height)
    {
        public override bool PaintsOnAnyThread => true;
        protected override bool HasHardEdges => true;

        protected override void Paint(SKCanvas canvas)
        {
            if (drawing.Picture is not { CullRect: { Width: > 0, Height: > 0 } box } picture)
                return;
            canvas.Scale(Width / box.Width, Height / box.Height);
            canvas.DrawPicture(picture);
        }
    }
}
