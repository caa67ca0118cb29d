namespace Vellmoor.Game;

/// <summary>Where the game begins.</summary>
public static class VellmoorGame
{
    /// <summary>Opens the title, or, while another copy of the game holds the data folder, says so and stops there.</summary>
    public static void Start(App app)
    {
        Prepare(app);
        if (FolderLock.Take(app.DataRoot) is not { } folder)
        {
            app.OpenScene(InUseScene.Name, InUseScene.Build);
            return;
        }
        app.Own(folder);
        if (folder.IsHeld)
            SaveData.DeleteDrafts(app.DataRoot);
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
