using System.Diagnostics;
using Raylib_cs;

namespace Vellmoor.Desktop;

/// <summary>
/// The least that a frame of so many shapes can take: a bare loop of the drawing library, in the window that is open,
/// that draws as many sprites of the same average size and as many full-screen layers, with the same filtering and
/// blending, and shows each frame.
/// </summary>
static class DrawingFloor
{
    const int WarmUpFrames = 10, TextureSize = 256;

    /// <summary>Where the sprites stand, the same in every frame and every run.</summary>
    const int Seed = 7;

    /// <returns>The median milliseconds of a frame.</returns>
    public static double Measure(DrawnShapes drawn, int frames)
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var (layers, quads) = (drawn.Layers(new(0, 0, width, height)), (int)MathF.Ceiling(drawn.Quads));
        var side = (float)Math.Sqrt(drawn.PixelsOfAQuad);
        var image = Raylib.GenImageGradientRadial(TextureSize, TextureSize, 0.5f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var random = new Random(Seed);
        var places = new Vector2[quads];
        foreach (ref var place in places.AsSpan())
            place = new(random.NextSingle() * (width - side), random.NextSingle() * (height - side));
        var whole = new Rectangle(0, 0, TextureSize, TextureSize);
        var tint = new Raylib_cs.Color(255, 255, 255, 200);
        var taken = new double[frames];
        for (var frame = -WarmUpFrames; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);
            for (var i = 0; i < layers; i++)
                Raylib.DrawTexturePro(texture, whole, new(0, 0, width, height), Vector2.Zero, 0, tint);
            foreach (var place in places)
                Raylib.DrawTexturePro(texture, whole, new(place.X, place.Y, side, side), Vector2.Zero, 0, tint);
            Raylib.EndDrawing();
            if (frame >= 0)
                taken[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Raylib.UnloadTexture(texture);
        Array.Sort(taken);
        return taken[frames / 2];
    }
}
