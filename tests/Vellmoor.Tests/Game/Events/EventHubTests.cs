/*
 * Checks the opening of a run, its clocks, its defeat signal and the way event windows share the
 * pointer with the player. Each test builds its own RunDriver, with the opening or the events
 * switched on only where it needs them, and disposes it at the end. The waiting tests follow one
 * pattern: start a press or a carry, ask for a window, see that it stays away, let go, and then
 * see it open. The last test covers the opposite case, a window that does not wait.
 */
namespace Vellmoor.Tests;

public class EventHubTests
{
    /// <summary>
    /// The opening comes to rest at the zoom that the player chose last, or at the middle one with both first walls in
    /// view, and the zoom button shows the zoom in force.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void ANewRunZoomsOutOfTheCloudsToTheZoomThatItsButtonShowsAndThenFreesTheCamera(int chosen, int shown)
    {
        // The zoom goes into the profile before the start, so that the opening can read it. A
        // stored 0 means that none was chosen, and level 2 is expected for it.
        using var run = new RunDriver(new() { Opening = true }, beforeStart: _ => SaveData.Profile.ZoomLevel = chosen);
        var (scroll, camera) = (GameMgr._ScreenScroll, run.Scene.Camera);
        Assert.Equal((3.8f, false), (camera.Size, run.Shows<GoldUI>()));
        // StepUntil gives the seconds that it took, so the opening is timed in two parts: about
        // 3.7 s to its end, then about 1 s more until the camera is unlocked.
        Assert.Equal(3.7, run.StepUntil(() => GameMgr._EventMgr.m_StartEvent.m_StEventOff), 0.1);
        Assert.Equal(1, run.StepUntil(() => !scroll.LockCheck()), 0.1);
        Assert.Equal((ScreenScroll.SizeOf(shown), 0f, true), (camera.Size, camera.X, run.Shows<GoldUI>()));
        Assert.Equal((shown, $"Camera{shown}"), (scroll.ZoomLevel, scroll.Obj_ZoomSlot.ZoomButton.Icon.Sprite?.Path));
        if (shown <= 2)
            Assert.All(GameMgr._BuildingMgr.List_Wall, wall => Assert.Equal(ScreenScroll.InView, scroll.InCameraCheck(wall.X)));
    }

    [Fact]
    public void APauseTakenWhileTheCloudsPartLeavesThemParting()
    {
        using var run = new RunDriver(new() { Opening = true });
        run.StepSeconds(1.7f);
        run.Click(GameMgr._KeyMap.Btn_Pause);
        Assert.Equal(0, Time.Scale);
        // Time.Scale is 0 during these 3 s, so the clouds get past 1400 on either side only if
        // they move by real time.
        run.StepSeconds(3);
        var clouds = run.All<Image>(image => image.Sprite?.Path == "event/cloud");
        Assert.NotEmpty(clouds);
        Assert.All(clouds, cloud => Assert.True(Math.Abs(cloud.LocalX) > 1400, $"A cloud stands at {cloud.LocalX}"));
    }

    [Fact]
    public void AZoomChosenWhileTheCloudsPartHoldsWhenTheOpeningEnds()
    {
        using var run = new RunDriver(new() { Opening = true });
        // The button shows again as the clouds begin to part, before the opening's zoom has ended.
        run.StepSeconds(1.7f);
        run.Click(GameMgr._ScreenScroll.Obj_ZoomSlot.ZoomButton);
        // Guards the test itself: had the opening already ended, the click would not show that a
        // zoom chosen during it survives.
        Assert.False(GameMgr._EventMgr.m_StartEvent.m_StEventOff);
        run.StepUntil(() => GameMgr._EventMgr.m_StartEvent.m_StEventOff);
        Assert.Equal((3, 3.5f), (GameMgr._ScreenScroll.ZoomLevel, run.Scene.Camera.Size));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 4, 1)]
    [InlineData(1.5f, 4, 0)]
    public void TheClockCountsRealSecondsAndTheAutosaveTickGameSeconds(float scale, float clock, float tick)
    {
        using var run = new RunDriver();
        var hub = GameMgr._EventMgr;
        (hub.m_Time, hub.S_Time, Time.Scale) = (0, 0, scale);
        // The expected ticks fit a count that starts again every 3 game seconds. At scale 1, 4.1 s
        // leave 1.1; at scale 1.5 they make 6.15 game seconds and leave 0.15. The clock ignores
        // the scale and reads about 4 in both cases, but at scale 0 it stands still too.
        run.StepSeconds(4.1f);
        Assert.Equal(clock, hub.m_Time, 0.15);
        Assert.Equal(tick, hub.S_Time, 0.2);
    }

    [Fact]
    public void ADefeatCallsItsListenersFirstAndNoWaitingEventOpensAfterIt()
    {
        using var run = new RunDriver(new() { Events = true });
        // The flag starts as null, so a listener that is never called fails the test just as one
        // called too late does.
        var (hub, wasOver) = (GameMgr._EventMgr, (bool?)null);
        hub.m_GameOverEvent += () => wasOver = hub.m_GameOver;
        // The story event is due 0.5 s from now, so it is still waiting when the defeat comes, and
        // the 2 s below run well past its time.
        GameMgr._FixEvent.EventCall(Story.FarWall, 0.5f);
        hub.GameOver();
        run.StepSeconds(2);
        Assert.Equal((false, true, false), (wasOver, hub.m_GameOver, GameMgr._FixEvent.IsShown));
    }

    [Theory]
    [InlineData(true, 1000)]
    [InlineData(false, 0)]
    public void TheGoldKeyWorksOnlyForDevelopers(bool cheat, int gain)
    {
        using var run = new RunDriver();
        GameMgr._EventMgr.m_Cheat = cheat;
        var before = run.Gold;
        run.Tap(Key.Keypad1);
        Assert.Equal(before + gain, run.Gold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEventAskedForWhileACardIsCarriedWaitsForItsDropAndThenTakesThePointer(bool story)
    {
        using var run = new RunDriver(new() { Events = true });
        var card = run.GiveCard(CardNo.WatchM);
        var wall = GameMgr._BuildingMgr.List_Wall[1];
        var garrison = wall.m_WallUI.List_WallUnit.Count;
        GameMgr._ScreenScroll.CameraMoveBy(new(wall.X / 2, 0), 0);
        run.PickUp(card);
        // Held 4 above the field, the card stays in the pointer's grip while the event is asked
        // for. It is lowered to the wall only after the wait has been checked.
        run.Carry(card, new(wall.X, RunDriver.FieldHeight + 4));
        var shown = AskForEvent(story);
        run.StepSeconds(2);
        Assert.False(shown());
        Assert.True(card.m_ClickCheck);
        run.Carry(card, new(wall.X, RunDriver.FieldHeight));
        run.Release();
        Assert.False(card.IsInHand);
        Assert.Equal(garrison + 1, wall.m_WallUI.List_WallUnit.Count);

        run.LookAway();
        run.StepUntil(shown);
        Assert.Equal(0, Time.Scale);
        run.AnswerEvent();
        run.StepUntil(() => !shown());
        // The count is taken again after the answer, to show that the click on the window did not
        // play the card a second time.
        Assert.Equal(garrison + 1, wall.m_WallUI.List_WallUnit.Count);
    }

    /// <summary>Asks for a story or a random event; the answer says whether its window is shown.</summary>
    static Func<bool> AskForEvent(bool story)
    {
        if (story)
            GameMgr._FixEvent.EventCall(Story.FarWall);
        else
            GameMgr._RandEvent.EventCall(0);
        // Gives a function and not a value, since IsShown has to be read afresh at each call, also
        // from within StepUntil.
        return story ? () => GameMgr._FixEvent.IsShown : () => GameMgr._RandEvent.IsShown;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEventAskedForWhileAButtonIsHeldWaitsForItsClickToEnd(bool story)
    {
        using var run = new RunDriver(new() { Events = true });
        run.WaitForHand();
        var deck = GameMgr._CurDeck;
        // The redraw must be free beforehand, or finding it not free after the release would prove
        // nothing about the click.
        Assert.True(deck.m_DrawFree);
        run.Press(run.Find<Button>("Redraw"));
        var shown = AskForEvent(story);
        run.StepSeconds(2);
        Assert.False(shown());
        run.Release();
        // The click went to the redraw, which is now cooling down.
        Assert.False(deck.m_DrawFree);

        run.LookAway();
        run.StepUntil(shown);
    }

    [Fact]
    public void AWindowThatOpensOverACarriedCardPutsItBackInTheHandWholeAndPlayable()
    {
        using var run = new RunDriver(new() { Events = true });
        var card = run.GiveCard(CardNo.WatchM);
        var wall = GameMgr._BuildingMgr.List_Wall[1];
        var garrison = wall.m_WallUI.List_WallUnit.Count;
        // Sums the draw pile, the hand and the dropped cards while the card is still in the hand.
        // The same sum afterwards shows that the interrupted carry neither lost nor doubled it.
        var deck = GameMgr._CurDeck.CurCardList.Count + GameMgr._CurDeck.ShowCardList.Count + GameMgr._DropDeck.DropCardList.Count;
        GameMgr._ScreenScroll.CameraMoveBy(new(wall.X / 2, 0), 0);
        run.PickUp(card);
        run.Carry(card, new(wall.X, RunDriver.FieldHeight + 4));

        // The reward list opens at once when it is asked for outright.
        GameMgr._RewardUI.OpenList(1, mayReroll: false);
        run.Step();
        // The button is let go only after the window has opened, and this late release must not
        // drop the card on the wall.
        run.Release();
        run.Step();

        Assert.Equal(0, Time.Scale);
        Assert.True(card.IsInHand);
        Assert.False(card.m_ClickCheck);
        Assert.Same(GameMgr._CurDeck.Tf_Hand, card.Parent);
        Assert.Equal(deck, GameMgr._CurDeck.CurCardList.Count + GameMgr._CurDeck.ShowCardList.Count + GameMgr._DropDeck.DropCardList.Count);
        Assert.Equal(garrison, wall.m_WallUI.List_WallUnit.Count);

        GameMgr._RewardUI.BoxExit();
        // Time has to run again before the card is played. Playing it shows that it really works,
        // beyond merely lying in the hand.
        run.StepUntil(() => Time.Scale > 0);
        run.PlayOn(card, wall);
        Assert.Equal(garrison + 1, wall.m_WallUI.List_WallUnit.Count);
    }
}
