using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vellmoor.Desktop;

/// <summary>There is no screen, or none with OpenGL 3.3. The message is one line for the player.</summary>
sealed class NoDisplayException(string message = NoDisplayException.NoOpenGL) : Exception(message)
{
    public const string NoOpenGL = "Vellmoor needs a display with OpenGL 3.3, and could not open one.";
}

/// <summary>The process's one native window with its OpenGL context.</summary>
sealed unsafe class Display : IDisposable
{
    /// <summary>How the library says that there is no display, no OpenGL, too old a one, or no usable pixel format.</summary>
    static readonly string[] FatalWarnings =
        ["GLFW: Failed to initialize", "GLFW: Error: 65542", "GLFW: Error: 65543", "GLFW: Error: 65545"];

    /// <summary>
    /// How many threads software OpenGL draws on: as many as there are cores unless it is told. The game's own thread
    /// steps and gathers the next frame while the card draws the one before, and would wait its turn for a core.
    /// </summary>
    const string DrawingThreads = "LP_NUM_THREADS";

    /// <summary>The fewest cores with which one is left to the game's thread.</summary>
    internal const int SharedFromCores = 8;

    /// <summary>How many threads software OpenGL draws on: as the player set it, or as the window sets it.</summary>
    internal static int DrawingThreadCount =>
        int.TryParse(Environment.GetEnvironmentVariable(DrawingThreads), out var given) && given > 0 ? given
        : Environment.ProcessorCount >= SharedFromCores ? Environment.ProcessorCount - 1
        : Environment.ProcessorCount;

    /// <param name="at">Where the window's top left corner stands on the screen; null centres it.</param>
    public Display(int width, int height, bool isHidden, (int X, int Y)? at = null)
    {
        NativeWork.Run(SpriteRasters.WarmUp);
        // Where a core is a small part of what draws, one is left to the game's thread; with fewer, the card needs them
        // all (on three, a frame of 1280 by 720 took a quarter longer). A player's own setting is kept.
        if (Environment.ProcessorCount >= SharedFromCores)
            NativeEnvironment.SetUnlessGiven(DrawingThreads, Environment.ProcessorCount - 1);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&ExitWithoutDisplay);
        // Without "always run" the library would block as soon as the window is minimised, before the game hears of it.
        // One that is to stand elsewhere is shown only once it stands there, rather than at the centre for a moment.
        var flags = isHidden ? ConfigFlags.HiddenWindow : ConfigFlags.ResizableWindow;
        Raylib.SetConfigFlags(ConfigFlags.AlwaysRunWindow | flags | (at is null ? 0 : ConfigFlags.HiddenWindow));
        Raylib.InitWindow(width, height, "Vellmoor");
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        if (!Raylib.IsWindowReady())
            throw new NoDisplayException();
        Raylib.SetExitKey(KeyboardKey.Null);
        if (at is { } corner)
        {
            Raylib.SetWindowPosition(corner.X, corner.Y);
            if (!isHidden)
                Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
    }

    public void Dispose() => Raylib.CloseWindow();

    // Left to itself, the library goes on to use the context that it failed to make, and crashes.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ExitWithoutDisplay(int level, sbyte* format, sbyte* arguments)
    {
        if (!FatalWarnings.Any(Logging.GetLogMessage((nint)format, (nint)arguments).StartsWith))
            return;
        Console.Error.WriteLine(NoDisplayException.NoOpenGL);
        // Waits for the fonts and pictures that are still being read on other threads: see NativeWork.
        Environment.Exit(1);
    }
}
