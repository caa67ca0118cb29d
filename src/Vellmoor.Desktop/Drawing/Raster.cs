using SkiaSharp;

namespace Vellmoor.Desktop;

/// <summary>
/// A picture of a fixed size in pixels: a sprite at one scale, or a glyph. Keep it and hand it to
/// <see cref="Surface.DrawRaster"/>; the atlas paints it when it is first drawn, and again if it had to make room.
/// </summary>
abstract class Raster(int width, int height)
{
    /// <summary>The rim around the picture in the atlas, so that filtering never reads a neighbour.</summary>
    public const int Rim = 1;

    /// <summary>Its pixels painted in the background, packed while they wait to be drawn.</summary>
    Task<PackedPixels>? ahead;

    public int Width => width;
    public int Height => height;

    /// <summary>Whether <see cref="Paint"/> may run on another thread, beside that of other rasters.</summary>
    public virtual bool PaintsOnAnyThread => false;

    /// <summary>Whether the rim repeats the outermost pixels, so that pictures join without a seam. Else it is clear.</summary>
    protected virtual bool HasHardEdges => false;

    /// <summary>The texture that holds it, while one does.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>Its place in that texture, with the rim.</summary>
    public PixelBox Place { get; private set; }

    /// <summary>The texture coordinates of its bottom left and top right corners.</summary>
    public Rect InTexture { get; private set; }

    public long LastDrawn { get; set; }

    /// <summary>
    /// The part that holds any paint, in fractions of the picture with y up, and a margin that filtering may read. What
    /// lies outside is clear, so it need not be drawn: software OpenGL pays for every pixel that a triangle covers.
    /// All of it until the picture has been painted.
    /// </summary>
    public Rect Painted { get; private set; } = Rect.Unit;

    public void Settle(Texture texture, PixelBox place)
    {
        (Texture, Place) = (texture, place);
        InTexture = texture.Fractions(new Rect(place.X + Rim, place.Y + Rim + height, width, -height));
    }

    public void Evict() => Texture = null;

    /// <summary>
    /// Starts painting it on another thread, where <see cref="PaintsOnAnyThread"/> allows, so that <see cref="Render"/>
    /// has only to take the pixels; true once they are ready.
    /// </summary>
    /// <param name="count">Counts it while it is being painted.</param>
    public bool PaintAhead(PaintingCount count)
    {
        if (!PaintsOnAnyThread)
            return false;
        ahead ??= StartPainting(count);
        return ahead.IsCompleted;
    }

    /// <summary>
    /// Paints it on a worker. A method of its own, since what the work holds on to would otherwise be made at every call
    /// of the caller, which comes at every frame, also when there is nothing to paint.
    /// </summary>
    Task<PackedPixels> StartPainting(PaintingCount count)
    {
        count.Start();
        return NativeWork.Run(() =>
        {
            try
            {
                return Packed(RenderNow());
            }
            finally
            {
                count.End();
            }
        });
    }

    /// <summary>Whether it is being painted in the background, or has been and waits to be taken.</summary>
    public bool IsAhead => ahead is not null;

    /// <summary>Whether its pixels have been painted in the background and wait to be taken.</summary>
    public bool IsPaintedAhead => ahead is { IsCompleted: true };

    /// <summary>Starts painting several small rasters one after the other, on one other thread.</summary>
    /// <param name="count">Counts them while they are being painted.</param>
    public static void PaintAhead(IReadOnlyList<Raster> rasters, PaintingCount count)
    {
        // Most frames ask for none.
        if (rasters.Count == 0)
            return;
        var batch = rasters.Where(raster => raster.PaintsOnAnyThread && raster.ahead is null).Distinct().ToArray();
        if (batch.Length > 0)
            StartPainting(batch, count);
    }

    /// <inheritdoc cref="StartPainting(PaintingCount)"/>
    static void StartPainting(Raster[] batch, PaintingCount count)
    {
        var results = new TaskCompletionSource<PackedPixels>[batch.Length];
        foreach (var (i, raster) in batch.Index())
            raster.ahead = (results[i] = new TaskCompletionSource<PackedPixels>()).Task;
        count.Start();
        NativeWork.Run(() =>
        {
            try
            {
                foreach (var (i, raster) in batch.Index())
                {
                    try
                    {
                        results[i].SetResult(Packed(raster.RenderNow()));
                    }
                    catch (Exception error)
                    {
                        results[i].SetException(error);
                    }
                }
            }
            finally
            {
                count.End();
            }
        });
    }

    /// <summary>Lets go of the pixels painted ahead, once they are done, for a raster that will not be drawn.</summary>
    public void DropPaintedAhead()
    {
        if (ahead is { IsCompletedSuccessfully: true } done)
            Interlocked.CompareExchange(ref ahead, null, done);
    }

    /// <summary>Its premultiplied pixels, rim included, top row first: those painted ahead, if it was.</summary>
    public SKBitmap Render() => Interlocked.Exchange(ref ahead, null)?.Result.ToBitmap() ?? RenderNow();

    /// <summary>
    /// Most pictures painted ahead wait a while, as those of a panel yet to open do, some for as long as their scene
    /// lasts: packed, they take some two fifths of the memory.
    /// </summary>
    static PackedPixels Packed(SKBitmap bitmap)
    {
        using (bitmap)
            return PackedPixels.Of(bitmap);
    }

    SKBitmap RenderNow()
    {
        var bitmap = PictureBitmaps.New(width + 2 * Rim, height + 2 * Rim);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(Rim, Rim);
            canvas.ClipRect(SKRect.Create(width, height));
            Paint(canvas);
        }
        if (HasHardEdges)
            RepeatEdges(bitmap);
        return bitmap;
    }

    /// <summary>Finds <see cref="Painted"/> in the pixels that <see cref="Render"/> gave.</summary>
    public unsafe void FindPaint(SKBitmap bitmap)
    {
        const int Margin = 2;
        var (row, rows) = (bitmap.Width, bitmap.Height);
        var pixels = new ReadOnlySpan<uint>((void*)bitmap.GetPixels(), row * rows);
        const uint Alpha = 0xff000000;
        var (top, bottom) = (0, rows - 1);
        while (top < rows && !HasAlpha(pixels.Slice(top * row, row)))
            top++;
        if (top == rows)
        {
            Painted = default;
            return;
        }
        while (!HasAlpha(pixels.Slice(bottom * row, row)))
            bottom--;
        var (left, right) = (row, -1);
        for (var y = top; y <= bottom; y++)
        {
            var line = pixels.Slice(y * row, row);
            for (var x = 0; x < left; x++)
            {
                if ((line[x] & Alpha) != 0)
                {
                    left = x;
                    break;
                }
            }
            for (var x = row - 1; x > right; x--)
            {
                if ((line[x] & Alpha) != 0)
                {
                    right = x;
                    break;
                }
            }
        }
        // From the bitmap, rim included and top row first, to fractions of the picture with y up.
        var (fromX, toX) = (Math.Max(0, left - Rim - Margin), Math.Min(width, right - Rim + 1 + Margin));
        var (fromRow, toRow) = (Math.Max(0, top - Rim - Margin), Math.Min(height, bottom - Rim + 1 + Margin));
        Painted = new(new Vector2((float)fromX / width, 1 - (float)toRow / height), new Vector2((float)toX / width, 1 - (float)fromRow / height));

        static bool HasAlpha(ReadOnlySpan<uint> line)
        {
            foreach (var pixel in line)
            {
                if ((pixel & Alpha) != 0)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Paints the picture on a clear canvas of its size, y down.</summary>
    protected abstract void Paint(SKCanvas canvas);

    static unsafe void RepeatEdges(SKBitmap bitmap)
    {
        var row = bitmap.Width;
        var pixels = new Span<uint>((void*)bitmap.GetPixels(), row * bitmap.Height);
        for (var start = 0; start < pixels.Length; start += row)
            (pixels[start], pixels[start + row - 1]) = (pixels[start + 1], pixels[start + row - 2]);
        pixels.Slice(row, row).CopyTo(pixels);
        pixels[^(2 * row)..^row].CopyTo(pixels[^row..]);
    }
}

/// <summary>How many rasters are being painted in the background.</summary>
sealed class PaintingCount
{
    int count;

    public bool IsAny => Volatile.Read(ref count) > 0;

    public void Start() => Interlocked.Increment(ref count);

    public void End() => Interlocked.Decrement(ref count);
}
