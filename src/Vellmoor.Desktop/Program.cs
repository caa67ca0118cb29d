using System.Runtime.InteropServices;
using Vellmoor.Game;

namespace Vellmoor.Desktop;

static class Program
{
    static int Main()
    {
        try
        {
            // A language takes effect at a start, so choosing one starts the game again in this same process, in a window
            // that stands where the last one was left.
            var left = Play(DesktopPlatform.DataRoot);
            while (left is not null)
                left = Play(DesktopPlatform.DataRoot, startsAgainAt: left);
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
    /// <param name="startsAgainAt">
    /// Where the last start's window was left, when the game asked for this start as that one ended; null for the first.
    /// </param>
    /// <returns>Where the window was left if the game asked to be started again, else null.</returns>
    public static WindowPlace? Play(string dataRoot, Action<GameWindow>? opened = null, WindowPlace? startsAgainAt = null)
    {
        // Content and fonts are read while the window opens.
        var content = new ContentStore(ContentStore.FindRoot());
        var loading = content.LoadAll(typeof(VellmoorGame).Assembly);
        NativeWork.Run(() => SystemFonts.Shared.Measure("A", new FontStyle(Face.Serif, Bold: true, Language.English)));

        using var app = new App(new AppOptions(content, dataRoot) { Platform = new DesktopPlatform(), StartsAgain = startsAgainAt is not null });
        // The synthesiser and the other workers end the game too when they fail; the log should say why.
        using var unhandled = app.ReportUnhandledOnEveryThread();
        app.Fonts = SystemFonts.Shared;
        using var window = new GameWindow(app, startsAgainAt);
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
        return app.IsRestarting ? window.Place : null;
    }
}
