namespace Vellmoor.Game;

/// <summary>Where the game begins.</summary>
public static class VellmoorGame
{
    public static void Start(App app)
    {
        Prepare(app);
        // PENDING: open the title scene instead, which also puts the chosen language in force.
        SaveData.Profile.LanguageIndex = SaveData.Profile.LoadLanguageIndex;
        app.OpenScene(GameScene.Name, GameScene.Build);
    }

    /// <summary>What every scene relies on.</summary>
    internal static void Prepare(App app)
    {
        app.MakeCurrent();
        app.ErrorReported += Log_Controller.LogToPC;
    }
}
