namespace Vellmoor.Tests;

public class EndOfRunTests : EventTest
{
    static GO_Event Ending => GameMgr._EventMgr.m_GOevent;
    static Camera View => GameMgr._ScreenScroll.m_MainCam;

    [Fact]
    public void ADefeatGlidesAtMostTwoSecondsFramesTheCityAndLetsTheEnemiesRunIn()
    {
        GameMgr._ScreenScroll.CameraMoveBy(new(30, 0), 0.05f);
        Run.StepSeconds(0.2f);
        var from = View.X;
        Assert.True(from > 5);

        GameMgr._EventMgr.GameOver();
        Assert.True(GameMgr._EventMgr.m_GameOver);
        Assert.Equal(1, Time.Scale);
        Run.StepSeconds(Math.Min(0.1f * from, 2) - 0.1f);
        Assert.NotEqual(0, View.X, 0.05f);
        Run.StepSeconds(0.2f);
        Assert.Equal(0, View.X, 0.05f);

        Run.StepSeconds(3.2f);
        Assert.Equal(3, View.Size, 0.01f);
        Assert.Equal(GO_Event.SwarmOf(MapThema.Basic, 0).Length, GameMgr._WaveMgr.List_Event.Count);
        Run.StepSeconds(1.5f);
        Assert.All(GameMgr._WaveMgr.List_Event, foe => Assert.Equal("idle", foe.m_SkelAni.Clip));
    }

    [Theory]
    [InlineData(1, 9, "1 1 2 2 3 3")]
    [InlineData(1, 10, "23 23 24 24")]
    [InlineData(1, 21, "30 32 30 32")]
    [InlineData(2, 20, "40 40 41 41")]
    public void TheDefeatSwarmSuitsTheMapAndTheThirdOfTheRun(int map, int wave, string kinds) =>
        Assert.Equal(kinds, string.Join(' ', GO_Event.SwarmOf((MapThema)map, wave).Select(foe => foe.Kind)));

    [Fact]
    public void AVictoryWaitsForTheDeckAndThenFramesTheCityWithItsEffect()
    {
        using (Run.Deck.Busy())
        {
            Ending.GameWinSet();
            Run.StepSeconds(1);
            Assert.False(Ending.IsFraming);
            Assert.False(GameMgr._EventMgr.m_GameOver);
        }
        Run.StepSeconds(4);

        Assert.True(GameMgr._EventMgr.m_GameOver);
        Assert.Equal(4.5f, View.Size, 0.01f);
        Assert.True(Ending.Obj_WinEffect.Active);
        Assert.False(GameMgr.Instance.UI_Interaction);
    }
}
