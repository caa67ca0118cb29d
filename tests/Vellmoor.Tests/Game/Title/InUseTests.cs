/*
 * Runs two copies of the game on one data folder and compares its files before and after the
 * second, which must stop at a notice and quit. A later start, once the first app is disposed,
 * reads back the record that the first copy saved.
 */
namespace Vellmoor.Tests;

public sealed class InUseTests
{
    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoAndQuitsLeavingTheSavesToTheFirst()
    {
        using var first = new Driver();
        VellmoorGame.Start(first.App);
        first.Step();
        SaveData.Profile.List_GameRecord.Add(new GameRecord { WaveNum = 12 });
        SaveData.Instance.Save();
        var profile = Path.Combine(first.DataRoot, "SaveFile", "DataFile3.dat");
        // The snapshot maps each path to its text, so an added, removed or changed file fails the
        // comparison; only the lock file is left out.
        Dictionary<string, string> Files() => Directory.GetFiles(first.DataRoot, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != FolderLock.FileName).ToDictionary(file => file, File.ReadAllText);
        var files = Files();

        using (var second = new Driver(dataRoot: first.DataRoot))
        {
            VellmoorGame.Start(second.App);
            second.Step(5);
            Assert.Equal(InUseScene.Name, second.Scene.Name);
            Assert.Contains(first.DataRoot, second.Find<Label>("InUseText").PlainText);
            second.Click(second.Find<TextButton>("InUseQuit"));
            Assert.True(second.App.IsQuitting);
            Assert.Equal(files, Files());
        }

        // Once the first copy has ended, the next one starts as usual, on its games.
        first.App.Dispose();
        using var next = new App(first.App.Options);
        VellmoorGame.Start(next);
        next.Step();
        Assert.Equal((TitleScene.Name, 12), (next.Scene.Name, SaveData.Profile.List_GameRecord.Single().WaveNum));
        Assert.True(File.Exists(profile));
    }
}
