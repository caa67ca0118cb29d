/*
 * Checks that events neither offer a way out of a run nor leave anything behind that blocks the
 * events of the next one. A run is ended by the options' exit or by a defeat, and StartAgain then
 * walks through the title's screens to a new one. Both runs live in the same program, so static
 * state left by the first would show in the second. The same RunDriver steps the program
 * throughout.
 */
namespace Vellmoor.Tests;

/// <summary>Leaving a run and starting the next one in the same program, with events on.</summary>
public sealed class LeavingWithEventTests : IDisposable
{
    readonly RunDriver run = new(new() { Events = true });

    public LeavingWithEventTests() => run.WaitForHand();

    public void Dispose() => run.Dispose();

    static ExitButtonUI Exit => GameMgr._ExitUI;

    void Open(bool random)
    {
        if (random)
            run.OpenRandom(5);
        else
            run.OpenStory(10);
    }

    /// <summary>Leaves by the options' exit, then starts a new run from the title as a player does.</summary>
    void LeaveAndStartAgain()
    {
        run.Click(Exit.Btn_Option);
        run.Click(Exit.m_OptionUI.Btn_Exit);
        run.Click(Exit.m_OptionUI.Btn_Yes);
        StartAgain();
    }

    /// <summary>Waits for the title, and starts a new run from it as a player does.</summary>
    void StartAgain()
    {
        // Also serves the defeat, whose result window leads back to the title by its own button.
        // The caller must already have left the run, or this wait runs out.
        run.StepUntil(() => run.Scene.Name == TitleScene.Name, withinSeconds: 5);
        run.Step();
        run.Tap(Key.Escape);
        run.StepSeconds(1.2f);
        run.ClickButton("New Game");
        run.StepSeconds(0.7f);
        run.ClickButton("Next");
        run.StepSeconds(0.7f);
        var maps = run.Find<MapBox>();
        if (maps.Obj_TutoTog.IsOn)
            run.Click(maps.Obj_TutoTog);
        run.Click(maps.Obj_StartBtn);
        // The waits follow the order of a start: the scene, the end of its opening, then the dealt
        // hand. Only after these can a test ask for an event.
        run.StepUntil(() => run.Scene.Name == GameScene.Name, withinSeconds: 5);
        run.StepUntil(() => GameMgr._EventMgr.m_StartEvent.m_StEventOff, withinSeconds: 10);
        run.WaitForHand();
        run.LookAway();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOpenEventWindowOffersNoWayOutOfTheRun(bool random)
    {
        Open(random);
        Assert.False(run.CanReach(Exit.Btn_Option));
        run.Tap(Key.Escape);
        // Tells the program that it was paused and then resumed, which must not open the exit
        // window over the event any more than Escape does.
        run.App.NotifyPause(true);
        run.App.NotifyPause(false);
        run.Step();
        Assert.False(Exit.IsOpen);
        Assert.True(random ? GameMgr._RandEvent.IsShown : GameMgr._FixEvent.IsShown);
    }

    [Fact]
    public void NoEventOpensOnceTheRunIsLost()
    {
        GameMgr._EventMgr.GameOver();
        run.StepSeconds(3);
        GameMgr._RandEvent.EventCall(5);
        GameMgr._FixEvent.EventCall(10);
        run.StepSeconds(3);
        Assert.Equal((false, false), (GameMgr._RandEvent.IsShown, GameMgr._FixEvent.IsShown));
    }

    [Fact]
    public void ARunAfterOneLostWhileAnEventWaitedStillGetsItsEvents()
    {
        // The held token keeps the event pending and is not released here, so the run is lost with
        // the event still waiting. The next run must not inherit that wait.
        run.Deck.Hold(BusyToken.Shop);
        GameMgr._FixEvent.EventCall(10);
        run.Step();
        Assert.True(GameMgr._FixEvent.IsPending);
        GameMgr._EventMgr.GameOver();
        var result = GameMgr._EventMgr.m_GOevent.m_GameOverUI;
        // The button has to be both interactable and within the pointer's reach, since a click
        // before that would not leave the result window.
        run.StepUntil(() => result.Img_OKBtn.Interactable && run.CanReach(result.Img_OKBtn), withinSeconds: 30);
        run.Click(result.Img_OKBtn);

        StartAgain();

        Assert.Equal(1f, Time.Scale);
        run.StepUntil(() => Modal.IsGameIdle, withinSeconds: 8);
        GameMgr._FixEvent.EventCall(10);
        run.StepUntil(() => GameMgr._FixEvent.IsShown, withinSeconds: 5);
    }

    [Fact]
    public void ARunAfterOneWhoseEventsWereAnsweredAndLeftStillGetsItsEvents()
    {
        Open(random: false);
        run.AnswerEvent();
        Open(random: true);
        run.AnswerEvent();
        run.StepUntil(() => Modal.IsGameIdle, withinSeconds: 8);

        LeaveAndStartAgain();

        Assert.Equal(1f, Time.Scale);
        // A window left over from the first run would keep the game from becoming idle, and this
        // wait would fail before the event is even asked for.
        run.StepUntil(() => Modal.IsGameIdle, withinSeconds: 8);
        GameMgr._FixEvent.EventCall(10);
        run.StepUntil(() => GameMgr._FixEvent.IsShown, withinSeconds: 5);
        run.AnswerEvent();
        run.StepUntil(() => Modal.IsGameIdle, withinSeconds: 8);
        GameMgr._RandEvent.EventCall(5);
        run.StepUntil(() => GameMgr._RandEvent.IsShown, withinSeconds: 5);
    }
}
