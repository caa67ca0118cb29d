using Vellmoor.Desktop;

namespace Vellmoor.Playtest;

/// <summary>What the player is told when saves cannot go ahead or a saved run is refused: on the title, and in a second copy of the game.</summary>
sealed class SaveShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("save-unwritable", game =>
        {
            // A file where the save folder should be is as good as a read-only disk.
            var folder = Path.Combine(game.DataRoot, "SaveFile");
            Directory.Delete(folder, recursive: true);
            File.WriteAllText(folder, "");
            TitleAfterStart(game);
        }),
        new("save-unreadable", game =>
        {
            SaveData.Instance.Save();
            var profile = SaveData.Instance.ProfilePath;
            using (new FileStream(profile, FileMode.Open, FileAccess.Read, FileShare.None))
                TitleAfterStart(game);
        }),
        new("run-set-aside", game =>
        {
            File.WriteAllBytes(GameSaveMgr.Instance.FilePath, NrbfWriter.Write(new GameData()));
            TitleAfterStart(game);
        }),
        new("run-of-another-version", game =>
        {
            File.WriteAllBytes(GameSaveMgr.Instance.FilePath, NrbfWriter.Write(new GameData { Version = "0.9.1" }));
            TitleAfterStart(game);
        }),
        new("profile-set-aside", game =>
        {
            File.WriteAllBytes(SaveData.Instance.ProfilePath, NrbfWriter.Write(new GameData()));
            TitleAfterStart(game);
        }),
        new("backup-set-aside", game =>
        {
            File.WriteAllText(Path.GetDirectoryName(SaveData.Instance.BackupPath)!, "");
            TitleAfterStart(game);
        }),
        new("backup-unwritable", game =>
        {
            // Nothing stops a write here, so the notice is given its news as a failed backup gives it; and below, as a run
            // file let go by the program that held it does.
            TitleAfterStart(game);
            SaveData.Instance.News.Enqueue(new("title.backup.title", "title.backup.unwritable", SaveData.Instance.BackupPath));
            game.StepSeconds(0.5f);
        }),
        new("saving-again", game =>
        {
            TitleAfterStart(game);
            SaveData.Instance.News.Enqueue(new("title.saving-again.title", "title.saving-again.text", GameSaveMgr.Instance.FilePath));
            game.StepSeconds(0.5f);
        }),
        new("in-use", game =>
        {
            ((HeadlessPlatform)game.App.Platform).SystemLanguage = Texts.Language;
            // Another copy holds the folder.
            game.App.Own(FolderLock.Take(game.DataRoot)!);
            VellmoorGame.Start(game.App);
            game.StepSeconds(0.5f);
        }),
    ];

    /// <summary>Starts the program again on the folder as it now is, and opens the title without its opening.</summary>
    static void TitleAfterStart(Driver game)
    {
        var language = Texts.Language;
        game.Restart();
        game.App.Fonts = SystemFonts.Shared;
        game.Speak(language);
        Mgr.Instance.m_TitleLoad = true;
        game.Open(TitleScene.Build, TitleScene.Name);
        game.StepSeconds(2.5f);
    }
}
