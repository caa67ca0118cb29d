/*
 * Plays runs to a defeat or a victory and checks what the camera, the swarm of enemies and the
 * pause do on the way. The base class deals a fresh run for each case, and the tests drive it by
 * stepping time through Run. GameOver starts a defeat at once, while GameWinSet waits for a free
 * deck before it frames the city.
 */
namespace Vellmoor.Tests;

public class EndOfRunTests : EventTest
{
    static GO_Event Ending => GameMgr._EventMgr.m_GOevent;
    static Camera View => GameMgr._ScreenScroll.m_MainCam;

    [Fact]
    public void ADefeatGlidesAtMostTwoSecondsFramesTheCityAndLetsTheEnemiesRunIn()
    {
        // Moves the view well off centre, because the glide's length depends on the distance back
        // to 0.
        GameMgr._ScreenScroll.CameraMoveBy(new(30, 0), 0.05f);
        Run.StepSeconds(0.2f);
        var from = View.X;
        Assert.True(from > 5);

        GameMgr._EventMgr.GameOver();
        Assert.True(GameMgr._EventMgr.m_GameOver);
        Assert.Equal(1, Time.Scale);
        // The glide takes 0.1 s for each unit, 2 s at most, and is looked at 0.1 s before and
        // after its end. From X = 10 that means 0.9 s, still away, and 1.1 s, arrived.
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
        // The hold on the deck is what keeps the victory waiting. Leaving this block releases it,
        // and only then may the framing start.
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

    /// <summary>
    /// An end that comes while the player's pause holds plays as an end: the pause gives way to it, so that no Paused
    /// banner stands over the glide and the framing, and no press on the pause button starts the music again under it.
    /// </summary>
    [Theory]
    [InlineData("give up")]
    [InlineData("fall")]
    [InlineData("win")]
    public void AnEndThatComesInAPausePlaysWithNoPauseOverIt(string end)
    {
        var (pause, exit) = (GameMgr._KeyMap, GameMgr._ExitUI);
        GameMgr._ScreenScroll.CameraMoveBy(new(15, 0), 0.05f);
        Run.StepSeconds(0.2f);
        Run.Click(pause.Btn_Pause);
        Assert.True(pause.m_Pause);
        switch (end)
        {
            case "give up":
                Run.Click(exit.Btn_Option);
                Run.Click(exit.m_OptionUI.Btn_GiveUp);
                Run.Click(exit.m_OptionUI.Btn_Yes);
                break;
            case "fall":
                var foe = Run.PutStrawFoe(3);
                // Strikes until the city hall falls. The limit of 20 blows keeps a hall that
                // withstands them from hanging the test, which then fails at the framing check.
                for (var hit = 0; hit < 20 && !GameMgr._EventMgr.m_GameOver; hit++)
                    GameMgr._BuildingMgr.m_CityHall.BeAttacked(foe);
                break;
            default:
                Ending.GameWinSet();
                break;
        }
        Run.StepSeconds(0.5f);

        Assert.True(Ending.IsFraming, "the end waits behind the pause");
        Assert.Equal((false, false, false), (pause.m_Pause, Run.Shows<Banner>(banner => banner == pause.Obj_PauseTxt), pause.Btn_Pause.Interactable));
        Assert.False(GameMgr._CurDeck.CorNumCheck(BusyToken.Pause));
        // The button is no longer interactable, so this press must not bring the pause back.
        Run.Click(pause.Btn_Pause);
        Assert.False(pause.m_Pause);
        Run.StepUntil(() => Ending.m_GameOverUI.Active, withinSeconds: 20);
    }
}
