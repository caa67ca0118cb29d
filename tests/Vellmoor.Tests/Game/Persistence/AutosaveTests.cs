using Vellmoor.Players;

namespace Vellmoor.Tests;

public sealed class AutosaveTests
{
    /// <summary>A fault elsewhere that leaves a soldier nowhere costs one wave's save, not the run.</summary>
    [Fact]
    public void ASnapshotThatTheNextStartWouldRefuseLeavesTheLastSaveAndTheLogSaysWhy()
    {
        using var run = new RunDriver();
        var soldier = run.Recruit(CardNo.MilitiaShield);
        run.StepSeconds(2);
        // No run is saved before its first hand is dealt.
        run.WaitForHand();
        var saves = GameSaveMgr.Instance;
        Assert.True(saves.IsCanSaveState());
        saves.GameDataSave();
        var sound = File.ReadAllBytes(saves.FilePath);
        string? refused = null;
        saves.Refused += reason => refused = reason;

        soldier.X = float.NaN;
        saves.GameDataSave();

        Assert.Equal(sound, File.ReadAllBytes(saves.FilePath));
        Assert.NotNull(refused);
        Assert.Contains("Pos.x = NaN", refused, StringComparison.Ordinal);
        Assert.Contains(refused, File.ReadAllText(Log_Controller.s_LogPath), StringComparison.Ordinal);
    }

    /// <summary>
    /// A whole run played through the pointer, lost at wave 25: its autosaves include one made as a soldier fell, below 0
    /// HP, and each must pass the check that its next start would make.
    /// </summary>
    [Fact, Trait("Speed", "Slow")]
    public void EveryFileThatAWholeScriptedRunWritesPassesItsOwnCheck()
    {
        var (saves, watching) = (0, false);
        var result = new ScriptedRun(new RunChoices { Leader = LeaderKind.Magician, Map = MapThema.Basic, Seed = 1 }, new SkilledPlayer())
        {
            BetweenLooks = _ =>
            {
                if (!watching)
                    GameSaveMgr.Instance.Written += () => saves++;
                watching = true;
            },
        }.Play();

        Assert.DoesNotContain(result.Errors, error => error.Contains("autosave", StringComparison.Ordinal));
        Assert.True(saves >= 20, $"{saves} autosaves in {result.Wave} waves");
    }
}
