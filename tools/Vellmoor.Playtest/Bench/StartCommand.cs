using System.Diagnostics;
using System.Globalization;

namespace Vellmoor.Playtest;

/// <summary>Starts the game as a player does, and prints the seconds from the start of the process to its first frame.</summary>
sealed class StartCommand : ICommand
{
    public string Name => "start-time";
    public string Usage => "(on the display that is set)";

    /// <summary>Runs this command in a new process, so that nothing is loaded or compiled yet.</summary>
    public static double Measure()
    {
        using var screen = VirtualScreen.ForThisProcess();
        var start = new ProcessStartInfo("dotnet", [typeof(StartCommand).Assembly.Location, new StartCommand().Name])
        {
            RedirectStandardOutput = true,
        };
        if (screen is not null)
            start.Environment["DISPLAY"] = screen.Name;
        using var process = Process.Start(start)!;
        return double.Parse(process.StandardOutput.ReadToEnd(), CultureInfo.InvariantCulture);
    }

    public int Run(Arguments arguments)
    {
        arguments.End();
        var dataRoot = Directory.CreateTempSubdirectory("vellmoor-");
        // The window may show another frame while it closes; only the first one counts.
        var shown = false;
        Desktop.Program.Play(dataRoot.FullName, window => window.FrameShown += () =>
        {
            if (shown)
                return;
            shown = true;
            Console.WriteLine($"{(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.00}");
            window.Close();
        });
        dataRoot.Delete(recursive: true);
        return 0;
    }
}
