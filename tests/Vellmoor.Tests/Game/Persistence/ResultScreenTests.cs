namespace Vellmoor.Tests;

public sealed class ResultScreenTests : IDisposable
{
    readonly RunDriver game = new(new RunChoices { Leader = LeaderKind.General, Pollution = 3 });

    GameOverUI Screen => GameMgr._EventMgr.m_GOevent.m_GameOverUI;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(50, 2, 61)]
    [InlineData(100, 2, 121)]
    [InlineData(170, 19, 494)]
    [InlineData(100, 0, 100)]
    [InlineData(300, 20, 900)]
    public void The_score_is_worked_out_in_single_precision(int wavePoints, int pollution, int score) =>
        Assert.Equal(score, GameOverUI.ScoreOf(wavePoints, pollution));

    [Fact]
    public void A_loss_is_scored_raises_the_leader_and_is_recorded_on_OK()
    {
        GameRecordsBefore(0);
        GameMgr._RewardUI.m_RewardWave = 12;
        GameSaveMgr.Instance.m_GameData = new();
        GameMgr._WaveMgr.m_WaveIndex = 12;
        game.StepSeconds(3.5f);
        Assert.True(File.Exists(GameSaveMgr.Instance.FilePath));

        GameMgr._EventMgr.GameOver();
        // The defeat scene plays first.
        game.StepUntil(() => Screen.Active, withinSeconds: 20);
        Assert.Equal(("- Wave 12 -", "120 Points", "130%", "156 Points"),
            (Screen.Txt_WaveNum.Text, Screen.Txt_WavePoints.Text, Screen.Txt_ModeBonusPoints.Text, Screen.Txt_Points.Text));
        game.StepUntil(() => Screen.Img_OKBtn.Interactable, withinSeconds: 20);
        Assert.Equal("[ 56 / 300 ]", Screen.Txt_GaugeValue.Text);
        Assert.Equal((56, 1), (SaveData.Profile.Score[1], SaveData.Profile.Level_Hero[1]));
        Assert.Single(Screen.LList_Unlock);
        Assert.False(SaveData.Profile.AchievmentLock[12]);

        game.Click(Screen.Img_OKBtn);
        var record = Assert.Single(SaveData.Profile.List_GameRecord);
        Assert.Equal((1, 12, 156, false), (record.PlayerNum, record.WaveNum, record.Score, record.Clear));
        Assert.False(File.Exists(GameSaveMgr.Instance.FilePath));
        game.StepSeconds(0.6f);
        Assert.Equal("TitleScene", game.Scene.Name);
    }

    [Fact]
    public void The_boost_counts_the_score_twice_once_and_OK_waits_for_its_gauge()
    {
        GameMgr._RewardUI.m_RewardWave = 5;
        GameMgr._EventMgr.GameOver();
        // The defeat scene plays first.
        game.StepUntil(() => Screen.Active, withinSeconds: 20);
        game.StepUntil(() => Screen.Img_OKBtn.Interactable, withinSeconds: 20);
        Assert.Equal(65, SaveData.Profile.Score[1]);

        game.Click(Screen.Obj_ExpBoostBtn);
        Assert.False(Screen.Obj_ExpBoostBtn.Active);
        Screen.OKBtn();
        Assert.Empty(SaveData.Profile.List_GameRecord);
        game.StepUntil(() => Screen.Img_OKBtn.Interactable, withinSeconds: 20);
        Assert.Equal(("130 Points", 100 + 30 - 100, 1), (Screen.Txt_Points.Text, SaveData.Profile.Score[1], SaveData.Profile.Level_Hero[1]));
        Assert.False(Screen.Obj_ExpBoostBtn.Active);

        Screen.OKBtn();
        Assert.Equal(65, Assert.Single(SaveData.Profile.List_GameRecord).Score);
    }

    [Theory]
    [InlineData(5, 5, true, 6)]
    [InlineData(4, 6, true, 6)]
    [InlineData(20, 20, true, 20)]
    [InlineData(5, 5, false, 5)]
    public void A_cleared_run_at_the_ceiling_raises_it(int played, int ceiling, bool cleared, int after)
    {
        (SaveData.Profile.m_PollutionLevel, SaveData.Profile.m_PollutionMax) = (played, ceiling);
        GameMgr._EventMgr.m_ClearCheck = cleared;
        GameMgr._EventMgr.GameOver();
        // The defeat scene plays first.
        game.StepUntil(() => Screen.Active, withinSeconds: 20);
        game.StepUntil(() => Screen.Img_OKBtn.Interactable, withinSeconds: 20);
        Screen.OKBtn();
        Assert.Equal(after, SaveData.Profile.m_PollutionMax);
    }

    static void GameRecordsBefore(int count) => Assert.Equal(count, SaveData.Profile.List_GameRecord.Count);
}
