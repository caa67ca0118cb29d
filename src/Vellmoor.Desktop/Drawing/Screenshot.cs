using Raylib_cs;
using SkiaSharp;

namespace Vellmoor.Desktop;

/// <summary>Saves a scene as a PNG file.</summary>
static class Screenshot
{
    const int FastCompression = 2;

    public static unsafe void Save(Surface surface, Scene scene, int width, int height, string path)
    {
        using var target = new Texture(width, height);
        surface.Render(scene, target.Framebuffer, target.Box);
        var pixels = Rlgl.ReadScreenPixels(width, height);
        Rlgl.DisableFramebuffer();
        try
        {
            using var picture = new SKPixmap(new(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), (nint)pixels);
            using var png = picture.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, FastCompression));
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(path, png!.Span);
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }
}
