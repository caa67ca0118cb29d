using System.Runtime.InteropServices;
using Vellmoor.Game;

namespace Vellmoor.Desktop;

static class Program
{
    static int Main()
    {
        try
        {
            Play();
            return 0;
        }
        catch (Exception error) when (error is NoDisplayException or ContentException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    static void Play()
    {
        var content = new ContentStore(ContentStore.FindRoot());
        // Read while the window opens. Should it fail, it fails again where the game first asks for it.
        Task.Run(content.Get<ArtLibrary>);
        using var app = new App(new AppOptions(content, DesktopPlatform.DataRoot) { Platform = new DesktopPlatform() });
        app.Fonts = SystemFonts.Shared;
        using var window = new GameWindow(app);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            window.Close();
        });
        VellmoorGame.Start(app);
        window.Run();
    }
}
