using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Vellmoor.Tests;

/// <summary>One of our programs on a virtual screen, seen and worked from outside as a player would.</summary>
sealed class RealWindow : IDisposable
{
    /// <summary>
    /// The tests that open a real window, one after another, started after every other class: under the load of the
    /// whole suite a window can take longer to draw than a test is willing to wait, but by the time they start only the
    /// last few classes and the long runs are left, and those keep few of the cores busy.
    /// </summary>
    public const string Collection = "Real window";

    // A window that never draws fails all the same; the wait is long because a machine busy with other work can take
    // more than a minute to start a program and draw its first picture.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(180);

    readonly VirtualScreen screen = new();
    readonly Process program;
    readonly Task<string> errors;
    readonly StringBuilder output = new();
    readonly nint connection;
    nuint window;

    /// <param name="assembly">"Vellmoor" or "Vellmoor.Playtest".</param>
    /// <param name="arguments">Its command line.</param>
    public RealWindow(string assembly, params string[] arguments)
    {
        program = Start("dotnet", [PathOf(assembly), .. arguments], screen.Name, DataHome);
        errors = program.StandardError.ReadToEndAsync();
        // Read as it comes, or a program that says much would stall on a full pipe.
        program.OutputDataReceived += (_, line) =>
        {
            lock (output)
                output.Append(line.Data).Append(line.Data is null ? "" : "\n");
        };
        program.BeginOutputReadLine();
        connection = XOpenDisplay(screen.Name);
        FollowWindow();
        Xdotool($"windowmove {window} 0 0 windowfocus {window}");
    }

    /// <summary>Takes the window that the program shows, as at its start, after it has closed one and opened another.</summary>
    public void FollowWindow()
    {
        var id = "";
        WaitUntil(() => (id = Xdotool("search --onlyvisible --name ^Vellmoor$")) != "", "the window opens");
        window = nuint.Parse(id);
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

    /// <summary>What the program has written to its standard output so far.</summary>
    public string Output
    {
        get
        {
            lock (output)
                return output.ToString();
        }
    }

    /// <summary>The names of the program's threads that are running now.</summary>
    public List<string> ThreadNames() =>
    [
        .. Directory.GetDirectories($"/proc/{program.Id}/task").Select(thread =>
        {
            try
            {
                return File.ReadAllText(Path.Combine(thread, "comm")).Trim();
            }
            catch (IOException)
            {
                // The thread has ended.
                return "";
            }
        }),
    ];

    public void WaitForLine(string line) => WaitUntil(() => Output.Split('\n').Contains(line), $"the program says \"{line}\"");

    /// <summary>Does what a window manager does when the window is minimised or brought back.</summary>
    public void Minimise(bool isMinimised)
    {
        const int replace = 0, iconic = 3, normal = 1;
        var state = XInternAtom(connection, "WM_STATE", 0);
        nuint[] value = [(nuint)(isMinimised ? iconic : normal), 0];
        XChangeProperty(connection, window, state, state, 32, replace, value, value.Length);
        XFlush(connection);
    }

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(30))
        {
            Assert.False(program.HasExited, $"The program ended before {what}: {(program.HasExited ? errors.Result : "")}");
            Assert.True(waited.Elapsed < Patience, $"Waited in vain until {what}. {Situation()}");
        }
    }

    /// <summary>Where the pointer and the window are, and what the program said, for a failure's message.</summary>
    string Situation()
    {
        var geometry = window == 0 ? "no window" : Xdotool($"getwindowgeometry {window}").ReplaceLineEndings(" ");
        return $"Pointer: {Xdotool("getmouselocation")}; {geometry}; output: {Output.ReplaceLineEndings("|")}";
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
        // This one waits for the last of the output too.
        program.WaitForExit();
        return (program.ExitCode, Output);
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
    [DllImport(X11)] static extern void XChangeProperty(nint connection, nuint window, nuint property, nuint type, int format, int mode, nuint[] data, int count);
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

sealed class ScreenTheoryAttribute : TheoryAttribute
{
    public ScreenTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

[CollectionDefinition(RealWindow.Collection)]
public sealed class RealWindowCollection;
