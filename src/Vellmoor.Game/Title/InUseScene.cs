namespace Vellmoor.Game;

/// <summary>
/// What a second copy of the game shows when another holds its data folder: that it closes, and why. It reads and
/// writes nothing there, so that the copy at play keeps its profile and run to itself.
/// </summary>
static class InUseScene
{
    public const string Name = "InUseScene";

    public static void Build(Scene scene)
    {
        // The profile, and the language that it keeps, belong to the other copy; the system's language stands in.
        Texts.Language = scene.App.Platform.SystemLanguage;
        scene.AddManager(new TweenFunc());
        var canvas = scene.Add(new ScreenCanvas(SortLayer.Windows) { Name = Name });
        canvas.Add(new Image("title/backdrop") { Size = new(1920, 1080) });
        canvas.Add(new Dimmer(0.6f));
        var page = canvas.Add(new Dialog("title.inuse.title", new(1000, 480)));
        page.Add(new Caption(TextStyle.DarkBody) { Name = "InUseText", Size = new(860, 250), At = new(0, 35), Tags = false }
            .Bind("title.inuse.text", scene.App.DataRoot));
        page.Add(new TextButton("title.inuse.quit", scene.App.Quit, ButtonStyle.Red) { Name = "InUseQuit", Width = 300, At = new(0, -160) });
    }
}
