using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vellmoor.Desktop;

/// <summary>
/// Bitmaps that pictures are painted in. A large one takes memory of its own from the system and gives it back as soon
/// as it is let go. From the C library's heap, the pictures that a scene's first frames paint at once, some tens of
/// megabytes, would leave it holding their room long after they are on the graphics card.
/// </summary>
static partial class PictureBitmaps
{
    /// <summary>Below this a bitmap comes from the heap, whose freed room the next small ones take up.</summary>
    const long OwnMemoryBytes = 128 * 1024;

    const int ReadAndWrite = 0x1 | 0x2, PrivateAnonymous = 0x02 | 0x20;

    static readonly SKBitmapReleaseDelegate release = (address, length) => _ = Unmap(address, (nuint)length!);

    /// <summary>A bitmap of premultiplied pixels, 32 bits each, whose pixels are not yet set.</summary>
    public static SKBitmap New(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (!OperatingSystem.IsLinux() || info.BytesSize64 < OwnMemoryBytes)
            return new SKBitmap(info);
        var length = (nuint)info.BytesSize64;
        var pixels = Map(0, length, ReadAndWrite, PrivateAnonymous, -1, 0);
        if (pixels == -1)
            return new SKBitmap(info);
        var bitmap = new SKBitmap();
        if (bitmap.InstallPixels(info, pixels, info.RowBytes, release, length))
            return bitmap;
        _ = Unmap(pixels, length);
        bitmap.Dispose();
        return new SKBitmap(info);
    }

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nuint length);
}
