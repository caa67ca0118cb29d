using SkiaSharp;

namespace Vellmoor.Desktop;

/// <summary>
/// A picture's pixels kept small while it waits to be drawn: each run of three or more like pixels, as the clear ground
/// around a shape and its flat fills are, is kept once with its length, and the rest as they are. Unpacked, the pixels
/// are the same to the bit.
/// </summary>
sealed class PackedPixels
{
    /// <summary>Marks a word that starts a run of like pixels; else it starts a stretch of pixels kept as they are.</summary>
    const uint Run = 1u << 31;

    /// <summary>The fewest like pixels that are kept as a run: a run takes two words, as two pixels do.</summary>
    const int ShortestRun = 3;

    /// <summary>A length word, then the pixel of a run, or the pixels of a stretch.</summary>
    readonly uint[] words;

    PackedPixels(int width, int height, uint[] words) => (Width, Height, this.words) = (width, height, words);

    public int Width { get; }
    public int Height { get; }

    /// <summary>The bytes that it holds.</summary>
    public long Bytes => words.LongLength * sizeof(uint);

    /// <summary>Packs the pixels of a bitmap of 32 bits a pixel, rows one after the other.</summary>
    public static unsafe PackedPixels Of(SKBitmap bitmap)
    {
        var pixels = new ReadOnlySpan<uint>((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height);
        var words = new uint[Pack(pixels, [])];
        Pack(pixels, words);
        return new(bitmap.Width, bitmap.Height, words);
    }

    /// <summary>A new bitmap with the pixels that were packed.</summary>
    public SKBitmap ToBitmap()
    {
        var bitmap = PictureBitmaps.New(Width, Height);
        Unpack(bitmap);
        return bitmap;
    }

    unsafe void Unpack(SKBitmap bitmap)
    {
        var pixels = new Span<uint>((void*)bitmap.GetPixels(), Width * Height);
        var (read, written) = (0, 0);
        while (read < words.Length)
        {
            var length = (int)(words[read] & ~Run);
            if ((words[read++] & Run) != 0)
                pixels.Slice(written, length).Fill(words[read++]);
            else
            {
                words.AsSpan(read, length).CopyTo(pixels[written..]);
                read += length;
            }
            written += length;
        }
    }

    /// <summary>Writes the packed words if there is room for them, and counts them either way.</summary>
    static int Pack(ReadOnlySpan<uint> pixels, Span<uint> words)
    {
        var (written, stretch) = (0, 0);
        for (var i = 0; i < pixels.Length;)
        {
            var end = i + 1;
            while (end < pixels.Length && pixels[end] == pixels[i])
                end++;
            if (end - i < ShortestRun)
            {
                stretch += end - i;
                i = end;
                continue;
            }
            written = Stretch(pixels[(i - stretch)..i], words, written);
            stretch = 0;
            if (words.Length > 0)
                (words[written], words[written + 1]) = ((uint)(end - i) | Run, pixels[i]);
            written += 2;
            i = end;
        }
        return Stretch(pixels[^stretch..], words, written);
    }

    static int Stretch(ReadOnlySpan<uint> pixels, Span<uint> words, int written)
    {
        if (pixels.Length == 0)
            return written;
        if (words.Length > 0)
        {
            words[written] = (uint)pixels.Length;
            pixels.CopyTo(words[(written + 1)..]);
        }
        return written + 1 + pixels.Length;
    }
}
