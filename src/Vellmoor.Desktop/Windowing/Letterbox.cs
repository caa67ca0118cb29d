namespace Vellmoor.Desktop;

/// <summary>Where the 16:9 picture lies in a window of any shape.</summary>
static class Letterbox
{
    public static PixelBox Fit(int width, int height)
    {
        var (w, h) = width * 9 > height * 16 ? ((height * 16 + 4) / 9, height) : (width, (width * 9 + 8) / 16);
        return new((width - w) / 2, (height - h) / 2, Math.Max(1, w), Math.Max(1, h));
    }

    /// <summary>From a point in the window (y down) to canvas units from the picture's centre (y up).</summary>
    public static Vector2 ToScreen(Vector2 inWindow, int width, int height)
    {
        var picture = Fit(width, height);
        return (new Vector2(inWindow.X, height - inWindow.Y) - picture.Rect.Centre) / picture.Size * Camera.ScreenSize;
    }
}
