using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vellmoor.Desktop;

namespace Vellmoor.Playtest;

/// <summary>An X server of our own, on a display number that nobody else has.</summary>
sealed class VirtualScreen : IDisposable
{
    readonly Process server;

    public VirtualScreen(int width = 1920, int height = 1080)
    {
        // The server lives only while the shell's input is open, so it ends with this process however that ends.
        var script = $"Xvfb -displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset 2>/dev/null & "
            + "exec >&-; read _; kill $! 2>/dev/null";
        server = Process.Start(new ProcessStartInfo("sh", ["-c", script])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new NoDisplayException("Xvfb is missing or did not start."));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Makes a new screen this process's display. Other systems than Linux keep their real one.</summary>
    public static VirtualScreen? ForThisProcess()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var screen = new VirtualScreen();
        // Native libraries do not see what Environment sets.
        return SetEnvironment("DISPLAY", screen.Name, overwrite: 1) == 0 ? screen : throw new Win32Exception();
    }

    public void Dispose()
    {
        server.StandardInput.Close();
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv", SetLastError = true)]
    static extern int SetEnvironment(string name, string value, int overwrite);
}
