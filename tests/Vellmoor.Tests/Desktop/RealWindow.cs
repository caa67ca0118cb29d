using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vellmoor.Tests;

/// <summary>One of our programs on a virtual screen, seen and worked from outside as a player would.</summary>
sealed class RealWindow : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly VirtualScreen screen = new();
    readonly Process program;
    readonly Task<string> errors;
    readonly nint connection;
    readonly nuint window;

    /// <param name="assembly">"Vellmoor" or "Vellmoor.Playtest".</param>
    /// <param name="arguments">Its command line.</param>
    public RealWindow(string assembly, params string[] arguments)
    {
        program = Start("dotnet", [PathOf(assembly), .. arguments], screen.Name, DataHome);
        errors = program.StandardError.ReadToEndAsync();
        connection = XOpenDisplay(screen.Name);
        var id = "";
        WaitUntil(() => (id = Xdotool("search --onlyvisible --name ^Vellmoor$")) != "", "the window opens");
        window = nuint.Parse(id);
        Xdotool($"windowmove {window} 0 0 windowfocus {window}");
    }

    /// <summary>The program's XDG_DATA_HOME.</summary>
    public string DataHome { get; } = Directory.CreateTempSubdirectory("vellmoor-").FullName;

    public static string PathOf(string assembly) => Path.Combine(AppContext.BaseDirectory, assembly + ".dll");

    public static Process Start(string file, IEnumerable<string> arguments, string display, string dataHome) =>
        Process.Start(new ProcessStartInfo(file, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["XDG_DATA_HOME"] = dataHome },
        })!;

    public string Xdotool(string commands)
    {
        using var xdotool = Start("xdotool", commands.Split(' '), screen.Name, DataHome);
        return xdotool.StandardOutput.ReadToEnd().Trim();
    }

    public void Resize(int width, int height) => Xdotool($"windowsize {window} {width} {height}");

    /// <summary>The colour on the screen as 0xRRGGBB. The window's top left corner is the screen's.</summary>
    public int PixelAt(int x, int y)
    {
        const int wholePixels = 2;
        var image = XGetImage(connection, XDefaultRootWindow(connection), x, y, 1, 1, nuint.MaxValue, wholePixels);
        var pixel = (int)(XGetPixel(image, 0, 0) & 0xFFFFFF);
        XDestroyImage(image);
        return pixel;
    }

    public void WaitForPixel(int x, int y, int rgb) => WaitUntil(() => PixelAt(x, y) == rgb, $"({x}, {y}) turns #{rgb:x6}");

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(30))
        {
            Assert.False(program.HasExited, $"The program ended before {what}: {(program.HasExited ? errors.Result : "")}");
            Assert.True(waited.Elapsed < Patience, $"Waited in vain until {what}.");
        }
    }

    /// <summary>Does what a window manager does on a click of the close button.</summary>
    public (int ExitCode, string Output) Close()
    {
        const int clientMessage = 33, longs = 32;
        var message = new nuint[24];
        (message[0], message[4], message[6]) = (clientMessage, window, longs);
        message[5] = XInternAtom(connection, "WM_PROTOCOLS", 0);
        message[7] = XInternAtom(connection, "WM_DELETE_WINDOW", 0);
        XSendEvent(connection, window, 0, 0, message);
        XFlush(connection);
        Assert.True(program.WaitForExit(Patience), "The program did not end.");
        return (program.ExitCode, program.StandardOutput.ReadToEnd());
    }

    public void Dispose()
    {
        program.Kill();
        program.WaitForExit();
        program.Dispose();
        XCloseDisplay(connection);
        screen.Dispose();
        Directory.Delete(DataHome, recursive: true);
    }

    const string X11 = "libX11.so.6";

    [DllImport(X11)] static extern nint XOpenDisplay(string name);
    [DllImport(X11)] static extern void XCloseDisplay(nint connection);
    [DllImport(X11)] static extern void XFlush(nint connection);
    [DllImport(X11)] static extern nuint XDefaultRootWindow(nint connection);
    [DllImport(X11)] static extern nuint XInternAtom(nint connection, string name, int onlyIfExists);
    [DllImport(X11)] static extern void XSendEvent(nint connection, nuint window, int propagate, nint mask, nuint[] message);
    [DllImport(X11)] static extern nint XGetImage(nint connection, nuint of, int x, int y, int w, int h, nuint planes, int format);
    [DllImport(X11)] static extern nuint XGetPixel(nint image, int x, int y);
    [DllImport(X11)] static extern void XDestroyImage(nint image);
}

/// <summary>A test that needs a virtual X screen, which only Linux has.</summary>
sealed class ScreenFactAttribute : FactAttribute
{
    public ScreenFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
