namespace Vellmoor.Tests;

/// <summary>The arrows at the screen's edges, the menu buttons' highlight and the game service.</summary>
public sealed class HudWidgetTests : IDisposable
{
    readonly RunDriver run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void AnEdgeArrowGlidesToTheOutermostWallOnItsSide()
    {
        var arrows = GameMgr._MoveArrow;
        run.MoveTo(arrows.Obj_RightArrow);
        run.Press();
        Assert.Equal(MoveArrowUI.PressedIcon, arrows.Img_RightIcon.Sprite!.Path);
        run.Release();
        Assert.Equal(MoveArrowUI.Icon, arrows.Img_RightIcon.Sprite!.Path);
        run.StepSeconds(0.5f);
        Assert.Equal(GameMgr._WallMgr.m_RightLimit - 4, run.Scene.Camera.X, 0.05f);
    }

    [Fact]
    public void AMenuButtonLightsUnderThePointerAndGrowsWhenPressed()
    {
        run.Click(GameMgr._ExitUI.Btn_Option);
        var give = GameMgr._ExitUI.m_OptionUI.Btn_Highlight[0];
        var button = GameMgr._ExitUI.m_OptionUI.Btn_GiveUp;
        var normal = button.Caption.Color;
        run.MoveTo(button);
        Assert.Equal((true, Collector.m_Col_Yel), (give.IsEnter, button.Caption.Color));
        give.PointerClick();
        Assert.Equal((give.ScaleSize, normal), (button.UniformScale, button.Caption.Color));
    }

    [Theory]
    [InlineData(-2.5f, 7.5f, true)]
    [InlineData(-12f, 0f, false)]
    [InlineData(4f, 10f, true)]
    public void ASpriteBarKeepsItsPointsBetweenNoneAndFull(float delta, float hp, bool alive)
    {
        var bar = run.Add(new HPUI());
        bar.InitHP(10);
        Assert.Equal(alive, bar.SetHP(delta));
        Assert.Equal((hp, hp / 25), (bar.m_HP, bar.Spr_GaugeBar.LocalScale.X));
        bar.OnCheck();
        run.StepSeconds(1.9f);
        bar.OnCheck();
        run.StepSeconds(1.9f);
        Assert.True(bar.Spr_GaugeBack.Active);
        run.StepSeconds(0.2f);
        Assert.False(bar.Spr_GaugeBack.Active);
    }

    [Fact]
    public void WithoutAServiceNothingOpensOrIsSent()
    {
        var records = SaveData.Profile.List_GameRecord;
        records.AddRange([new() { WaveNum = 15 }, new() { WaveNum = 9 }]);
        var service = GameServiceMgr.Instance;
        service.SignIn();
        service.ShowRankingUI();
        service.ShowAchUI();
        Assert.Equal((true, null), (service.m_ClientStarted, SaveData.Profile.GameID));
        Assert.All(records, record => Assert.False(record.Upload));
    }
}

/// <summary>The leaderboard's order with a service that confirms every report.</summary>
public sealed class GameServiceTests
{
    sealed class Board : IGameService
    {
        public List<long> Scores { get; } = [];
        public bool IsSignedIn { get; set; }
        public string UserName => "Pip";

        public void SignIn(Action<bool> done)
        {
            IsSignedIn = true;
            done(true);
        }

        public void ReportProgress(string achievementId, float percent) { }

        public void ReportScore(string leaderboardId, long score, Action<bool> done)
        {
            Scores.Add(score);
            done(true);
        }

        public void ShowAchievements() { }

        public void ShowLeaderboard() { }
    }

    [Fact]
    public void EachUploadSendsTheFurthestUnsentGameOnce()
    {
        var board = new Board();
        using var game = new Driver();
        game.App.MakeCurrent();
        ((HeadlessPlatform)game.App.Platform).GameService = board;
        var records = SaveData.Profile.List_GameRecord;
        records.AddRange([new() { WaveNum = 12, Upload = true }, new() { WaveNum = 9 }, new() { WaveNum = 15 }, new() { WaveNum = 15 }, new() { WaveNum = 0 }]);
        var service = GameServiceMgr.Instance;
        service.SignIn();
        Assert.Equal("Pip", SaveData.Profile.GameID);
        for (var i = 0; i < 5; i++)
            service.UploadScore();
        Assert.Equal([15, 15, 9], board.Scores);
        Assert.Equal([true, true, true, true, false], records.Select(record => record.Upload));
    }
}
