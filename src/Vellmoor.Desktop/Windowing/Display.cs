using Raylib_cs;

namespace Vellmoor.Desktop;

/// <summary>There is no screen, or none with OpenGL 3.3. The message is one line for the player.</summary>
sealed class NoDisplayException(string message) : Exception(message);

/// <summary>The process's one native window with its OpenGL context.</summary>
sealed class Display : IDisposable
{
    public Display(int width, int height, bool isHidden)
    {
        Task.Run(SpriteRasters.WarmUp);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(isHidden ? ConfigFlags.HiddenWindow : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Vellmoor");
        if (!Raylib.IsWindowReady())
            throw new NoDisplayException("Vellmoor needs a display with OpenGL 3.3, and could not open one.");
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public void Dispose() => Raylib.CloseWindow();
}
