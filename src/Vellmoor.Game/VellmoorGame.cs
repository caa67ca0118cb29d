namespace Vellmoor.Game;

/// <summary>Where the game begins.</summary>
public static class VellmoorGame
{
    public static void Start(App app)
    {
        Prepare(app);
        app.OpenScene(TitleScene.Name, TitleScene.Build);
    }

    /// <summary>What every scene relies on.</summary>
    internal static void Prepare(App app)
    {
        app.MakeCurrent();
        app.ErrorReported += Log_Controller.LogToPC;
        app.ErrorReported += GameSaveMgr.Reported;
    }
}
