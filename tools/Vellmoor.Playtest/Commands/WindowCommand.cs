using Vellmoor.Desktop;

namespace Vellmoor.Playtest;

/// <summary>Opens a shot's scene in the real window, on the user's own display, to be played by hand.</summary>
sealed class WindowCommand : ICommand
{
    public string Name => "window";
    public string Usage => "SHOT [--language N]";

    public int Run(Arguments arguments)
    {
        var language = arguments.Choice("--language", Language.English);
        var shot = ShotCommand.Named(arguments.Required("SHOT"));
        arguments.End();

        using var game = Studio.StartGame(language);
        using var window = new GameWindow(game.App);
        shot.Stage(game);
        window.Run();
        return 0;
    }
}
