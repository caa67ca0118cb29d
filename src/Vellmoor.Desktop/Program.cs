using System.Runtime.InteropServices;
using Vellmoor.Game;

namespace Vellmoor.Desktop;

static class Program
{
    static int Main()
    {
        try
        {
            // A language takes effect at a start, so choosing one starts the game again in this same process.
            for (var again = false; Play(DesktopPlatform.DataRoot, startsAgain: again); again = true)
            {
            }
            return 0;
        }
        catch (Exception error) when (error is NoDisplayException or ContentException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <param name="dataRoot">The folder for saves and logs.</param>
    /// <param name="opened">Is shown the window before its first frame.</param>
    /// <param name="startsAgain">The game asked for this start as the last one ended.</param>
    /// <returns>Whether the game asked to be started again.</returns>
    public static bool Play(string dataRoot, Action<GameWindow>? opened = null, bool startsAgain = false)
    {
        // Content and fonts are read while the window opens.
        var content = new ContentStore(ContentStore.FindRoot());
        var loading = content.LoadAll(typeof(VellmoorGame).Assembly);
        NativeWork.Run(() => SystemFonts.Shared.Measure("A", new FontStyle(Face.Serif, Bold: true, Language.English)));

        using var app = new App(new AppOptions(content, dataRoot) { Platform = new DesktopPlatform(), StartsAgain = startsAgain });
        // The synthesiser and the other workers end the game too when they fail; the log should say why.
        using var unhandled = app.ReportUnhandledOnEveryThread();
        app.Fonts = SystemFonts.Shared;
        using var window = new GameWindow(app);
        // A broken entry stops the game here, named with its file and line, instead of breaking a run later on.
        ContentStore.Await(loading);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            window.Close();
        });
        opened?.Invoke(window);
        VellmoorGame.Start(app);
        window.Run();
        return app.IsRestarting;
    }
}
