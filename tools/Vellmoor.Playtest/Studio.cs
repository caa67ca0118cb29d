using Vellmoor.Desktop;

namespace Vellmoor.Playtest;

/// <summary>The real renderer on a screen that nobody sees.</summary>
sealed class Studio : IDisposable
{
    public const int FullHeight = 1080;

    readonly VirtualScreen? screen = VirtualScreen.ForThisProcess();
    readonly Display display;

    /// <param name="isLive">Draws as the window does, which never waits for a sharper picture.</param>
    public Studio(bool isLive = false)
    {
        display = new Display(320, 180, isHidden: true);
        Surface = new Surface(isLive);
    }

    public Surface Surface { get; }

    public Driver NewGame(Language language = Language.English, int seed = 1) => StartGame(language, seed);

    /// <summary>A game that measures its texts with the fonts that they are drawn in.</summary>
    public static Driver StartGame(Language language = Language.English, int seed = 1)
    {
        var game = new Driver(seed);
        game.Speak(language);
        game.App.Fonts = SystemFonts.Shared;
        return game;
    }

    public void Save(Driver game, string path, int height = FullHeight) =>
        Screenshot.Save(Surface, game.Scene, height * 16 / 9, height, path);

    public void Dispose()
    {
        display.Dispose();
        screen?.Dispose();
    }
}
