/*
 * Draws a scene into an offscreen texture, reads the pixels back into memory and writes them to
 * disk as a PNG.
 */
using Raylib_cs;
using SkiaSharp;

namespace Vellmoor.Desktop;

/// <summary>Saves a scene as a PNG file.</summary>
static class Screenshot
{
    const int FastCompression = 2;

    public static void Save(Surface surface, Scene scene, int width, int height, string path)
    {
        using var target = new Texture(width, height);
        surface.Render(scene, target.Framebuffer, target.Box);
        using var picture = Read(target);
        using var png = picture.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, FastCompression));
        // The full path is taken first so that a bare name such as "shot.png" still gives a
        // directory to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png!.Span);
    }

    /// <summary>The pixels that have been drawn into a texture, top row first.</summary>
    public static unsafe SKBitmap Read(Texture texture)
    {
        var (width, height) = (texture.Box.Width, texture.Box.Height);
        Rlgl.EnableFramebuffer(texture.Framebuffer);
        // This reads whichever framebuffer is bound, hence the binding around it; it turns the
        // rows top first and makes alpha 255, so the bitmap can be opaque.
        var pixels = Rlgl.ReadScreenPixels(width, height);
        Rlgl.DisableFramebuffer();
        try
        {
            var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
            new Span<byte>(pixels, width * height * 4).CopyTo(new Span<byte>((void*)picture.GetPixels(), width * height * 4));
            return picture;
        }
        finally
        {
            // The pixels are raylib's own allocation, which the garbage collector doesn't free.
            Raylib.MemFree(pixels);
        }
    }
}
