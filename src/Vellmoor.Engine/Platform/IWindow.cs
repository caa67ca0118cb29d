namespace Vellmoor.Engine;

/// <summary>What the game asks of the window that shows it. The picture is always 16:9, with bars where needed.</summary>
public interface IWindow
{
    /// <summary>The monitor's size in pixels.</summary>
    (int Width, int Height) MonitorSize { get; }

    /// <summary>The window's present size in pixels, bars included.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>Borderless over the whole monitor, at the monitor's own resolution.</summary>
    bool FullScreen { get; set; }

    /// <summary>The most frames to a second. Vertical sync is always off.</summary>
    int FrameRate { get; set; }

    /// <summary>The pointer's picture, which points with its origin; null for the system's arrow.</summary>
    Sprite? Cursor { get; set; }

    /// <summary>Saves the picture as a PNG file once the running frame is over.</summary>
    void SaveScreenshot(string path);
}

/// <summary>The window of an app that has none: it only notes what it was asked.</summary>
public sealed class HeadlessWindow : IWindow
{
    public (int Width, int Height) MonitorSize { get; set; } = (1920, 1080);
    public (int Width, int Height) Size => FullScreen ? MonitorSize : (1280, 720);
    public bool FullScreen { get; set; }
    public int FrameRate { get; set; } = 30;
    public Sprite? Cursor { get; set; }
    public List<string> Screenshots { get; } = [];

    public void SaveScreenshot(string path) => Screenshots.Add(path);
}

public sealed partial class App
{
    public IWindow Window { get; set; } = new HeadlessWindow();
}
