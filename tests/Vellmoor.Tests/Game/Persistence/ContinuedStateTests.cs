namespace Vellmoor.Tests;

/// <summary>What a player sees of the run after a Continue, played up to a save and compared with what was saved.</summary>
public sealed class ContinuedStateTests : IDisposable
{
    readonly RunDriver game = new(new RunChoices { Leader = LeaderKind.Navigator, Pollution = 3 });

    public void Dispose() => game.Dispose();

    /// <summary>Moves the run on to a wave, as its countdown would, and lets the autosave write it.</summary>
    void ReachWave(int index)
    {
        GameMgr._WaveMgr.m_WaveIndex = index;
        game.StepSeconds(3.5f);
        Assert.Equal(index, GameSaveMgr.Instance.m_GameData.Data_Wave.WaveIndex);
    }

    /// <summary>Saves the run as it stands now, as the autosave does at a quiet moment.</summary>
    static void Save()
    {
        var written = false;
        GameSaveMgr.Instance.Written += Wrote;
        GameSaveMgr.Instance.GameDataSave();
        GameSaveMgr.Instance.Written -= Wrote;
        Assert.True(written, "the run was not quiet enough to be saved");

        void Wrote() => written = true;
    }

    void ContinueAndUnpause()
    {
        game.RestartAndContinue();
        GameMgr._KeyMap.SetPause();
        game.Step();
    }

    [Fact]
    public void ARedrawAfterAContinueWaitsItsOwnCooldownThoughAnEarlierSaveCaughtOneRunning()
    {
        game.WaitForHand();
        ReachWave(3);
        game.ClickRedraw();
        game.WaitForDeck();
        Save();
        Assert.True(GameSaveMgr.Instance.m_GameData.IsDrawActive);
        game.StepUntil(() => game.Deck.m_DrawFree, withinSeconds: 20);
        Save();

        ContinueAndUnpause();
        Assert.True(game.Deck.m_DrawFree);
        game.ClickRedraw();
        game.Step();
        Assert.Equal(15, game.Deck.text_num);
    }

    /// <summary>
    /// A Long Voyage lengthens the redraw's cooldown while its slot runs, and starts one of its own length when none runs.
    /// A Continue replays its slot: the cooldown goes on with the seconds it had left, and one that had run out stays out.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(12, 0)]
    public void ALongVoyageKeepsTheRedrawsCooldownAsItWasThroughAContinue(float waited, int left)
    {
        game.SetHand(CardNo.LongVoyage);
        ReachWave(3);
        game.Play(game.Hand[0]);
        game.WaitForDeck();
        Assert.Equal(8, game.Deck.text_num);
        game.StepSeconds(waited);
        Save();

        ContinueAndUnpause();
        Assert.Single(game.Slots, slot => slot.m_CardInfo?.Index == CardNo.LongVoyage);
        Assert.Equal((left, left == 0), (game.Deck.text_num, game.Deck.m_DrawFree));
    }
}
