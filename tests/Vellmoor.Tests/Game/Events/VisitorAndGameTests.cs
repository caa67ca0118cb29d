namespace Vellmoor.Tests;

public class VisitorAndGameTests : EventTest
{
    static List<EventNPC> Visitors => GameMgr._PoolMgr.List_NPC;

    [Fact]
    public void AVisitorCallsAfterFiveSecondsAndGivesUpAfterTwenty()
    {
        GameMgr._RandEvent.m_Ready = true;
        GameMgr._PoolMgr.MakeNPC(0);
        Assert.Equal(5.2, Run.StepUntil(() => Run.Shows<NPCIcon>()), 0.15);
        Assert.Equal(20, Run.StepUntil(() => Visitors.Count == 0), 0.15);
        Assert.False(GameMgr._RandEvent.m_Ready);
        Assert.Single(File.ReadLines(Log_Controller.s_LogPath), line => line.EndsWith("a visitor left unheard"));
    }

    /// <summary>
    /// A visitor runs to and fro, and a player's press comes a moment after the look that aimed it. Pressed where its
    /// bubble, or the seconds over it, stood a fifth of a second before, at any moment of its stay, the visitor is heard:
    /// such a press used to fall on the empty ground beside it, and nothing came of it.
    /// </summary>
    [Fact]
    public void AVisitorIsHeardWhenPressedWhereItsMarkerStoodAMomentBefore()
    {
        var random = new Random(5);
        for (var press = 0; press < 60; press++)
        {
            GameMgr._RandEvent.m_Ready = true;
            GameMgr._PoolMgr.MakeNPC(0);
            var icon = Visitors[0].m_NPCIcon;
            Run.StepSeconds(5.3f + (18.5f * press / 60));
            var seen = Clearance.Box(press % 3 == 0 ? icon.TimePlate : icon.Marker);
            var aim = seen.Min + (new Vector2(0.1f + (0.8f * random.NextSingle()), 0.1f + (0.8f * random.NextSingle())) * seen.Size);
            Run.Step(6);
            Run.MoveToWorld(aim);
            Run.Click();
            Assert.True(GameMgr._RandEvent.IsOnItsWay || GameMgr._RandEvent.IsShown,
                $"pressed at {aim} with its marker at {Clearance.Box(icon.Marker)}, its visitor was not heard");
            Run.StepUntil(() => GameMgr._RandEvent.IsShown, withinSeconds: 1);
            Run.AnswerEvent();
            Run.StepUntil(() => Visitors.Count == 0, withinSeconds: 3);
        }
    }

    /// <summary>A box lying by the City Hall reaches up to the visitor's bubble; the press on what is drawn is the bubble's.</summary>
    [Fact]
    public void ABoxByTheCityHallTakesNoPressOnAVisitorsBubble()
    {
        GameMgr._RewardUI.LoadRewardBox(RewardBoxUI.Ordinary, new(0.3f, 0, 0));
        GameMgr._RandEvent.m_Ready = true;
        GameMgr._PoolMgr.MakeNPC(0);
        Run.StepUntil(() => Run.Shows<NPCIcon>());
        var icon = Run.Find<NPCIcon>();
        for (var frame = 0; frame < 300; frame++)
        {
            var bubble = Clearance.Box(icon.Marker);
            for (var share = 0.05f; share < 1; share += 0.1f)
            {
                var point = new Vector2(bubble.Centre.X, bubble.Min.Y + (share * bubble.Height));
                Assert.IsAssignableFrom<NPCIcon>(Run.PointerTopAt(point)?.Parent);
            }
            Run.Step();
        }
    }

    /// <summary>
    /// The golden frame round a visitor's marker belongs to the tutorial's hint: without the hint a visitor shows none, or
    /// the frame would promise a button larger than the marker that takes the press.
    /// </summary>
    [Fact]
    public void AVisitorsMarkerWearsNoHintFrameOutsideTheHint()
    {
        GameMgr._RandEvent.m_Ready = true;
        GameMgr._PoolMgr.MakeNPC(0);
        Run.StepUntil(() => Run.Shows<NPCIcon>());
        var icon = Run.Find<NPCIcon>();
        Assert.False(GameMgr._TutorialMgr.IsHintShown(TutorialMgr.VisitorHint));
        Assert.False(icon.Halo.IsLive);
    }

    /// <summary>The visitor wanders before the City Hall while the merchant keeps his stall beside it.</summary>
    [Fact]
    public void AVisitorsMarkerNeverLiesOverTheMerchantsAtTheCityHall()
    {
        GameMgr._RewardUI.SendMerchant(0);
        Run.StepUntil(() => Run.Shows<MerchantIcon>());
        GameMgr._RandEvent.m_Ready = true;
        GameMgr._PoolMgr.MakeNPC(0);
        Run.StepUntil(() => Run.Shows<NPCIcon>());
        var (merchant, visitor) = (Run.Find<MerchantIcon>(), Run.Find<NPCIcon>());
        // Its whole stay, in which it runs to and fro across the doorstep.
        while (Run.Shows<NPCIcon>() && Run.Shows<MerchantIcon>())
        {
            Assert.False(Clearance.Box(visitor.Marker).Overlaps(Clearance.Box(merchant.Marker)),
                $"the visitor's marker {Clearance.Box(visitor.Marker)} lies over the merchant's {Clearance.Box(merchant.Marker)}");
            Run.Step();
        }
    }

    /// <summary>
    /// The seconds over a visitor stand on a plaque of their own, clear of the bobbing bubble, at their full size in
    /// every language: bare, they read as the numbers of the City Hall's clock behind them.
    /// </summary>
    [Fact]
    public void AVisitorsSecondsStandOnTheirOwnPlaqueClearOfItsBubble()
    {
        Run.App.Fonts = Desktop.SystemFonts.Shared;
        GameMgr._RandEvent.m_Ready = true;
        GameMgr._PoolMgr.MakeNPC(0);
        Run.StepUntil(() => Run.Shows<NPCIcon>());
        var icon = Run.Find<NPCIcon>();
        foreach (var language in Languages.All)
        {
            Run.Speak(language);
            // A bob of the bubble, with the longest count of its stay.
            for (var step = 0; step < 45; step++)
            {
                icon.ShowTime(19.9f, urgent: false);
                Run.Step();
                var (plate, seconds) = (Clearance.Box(icon.TimePlate), Clearance.Box(icon.Txt));
                Assert.True(plate.Contains(seconds.Min) && plate.Contains(seconds.Max), $"{language}: {seconds} off its plaque {plate}");
                Assert.False(plate.Overlaps(Clearance.Box(icon.Marker)), $"{language}: the plaque {plate} on the bubble");
                Assert.True(icon.Txt.Fits && icon.Txt.FittedSize >= 24, $"{language}: \"{icon.Txt.Text}\" at {icon.Txt.FittedSize}");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVisitorsBubbleAndItsTimerLeaveTheEndingClear(bool win)
    {
        GameMgr._RandEvent.m_Ready = true;
        GameMgr._PoolMgr.MakeNPC(0);
        Run.StepUntil(() => Run.Shows<NPCIcon>());
        if (win)
            GameMgr._EventMgr.m_GOevent.GameWinSet();
        else
            GameMgr._EventMgr.GameOver();
        Run.StepSeconds(3);
        Assert.False(Run.Shows<NPCIcon>());
    }

    [Fact]
    public void AScoutRunsInIsSavedWithTimeToSpareAndLeavesWhenHeard()
    {
        GameMgr._PoolMgr.MakeReconNPC(2);
        Assert.Equal(Math.Abs(Visitors[0].X) / 2, Run.StepUntil(() => Run.Shows<NPCIcon>()), 0.1);
        Run.StepSeconds(18);
        var saved = Visitors[0].MakeNPC_Data();
        Run.StepUntil(() => Visitors.Count == 0, withinSeconds: 4);

        GameMgr._PoolMgr.RestoreNPC(saved);
        Assert.True(Visitors[0] is { X: 0.5f, var_time: 15, m_EventIndex: 2, m_ScoutCheck: true });
        Run.Click(Run.Find<NPCIcon>().Marker);
        Assert.False(Run.Shows<NPCIcon>());
        Assert.Empty(GameMgr._AlarmMgr.List_LineAlarm);
    }

    /// <summary>
    /// A press on a visitor while another event waits to open cannot open the visitor's own: the visitor stays, to be
    /// heard once the other has been answered, rather than leaving with nothing shown.
    /// </summary>
    [Fact]
    public void AVisitorPressedWhileAnotherEventIsOnItsWayStaysToBeHeardAfterIt()
    {
        GameMgr._PoolMgr.MakeNPC(0);
        Run.StepUntil(() => Visitors is [{ m_NPCIcon.Active: true }]);
        Run.Deck.Hold(BusyToken.Shop);
        GameMgr._RandEvent.EventCall(1);
        Run.Click(Visitors[0].m_NPCIcon.Marker);
        Run.Deck.Release(BusyToken.Shop);
        Assert.Single(File.ReadLines(Log_Controller.s_LogPath),
            line => line.EndsWith("a visitor's marker took no press: the event 1 is on its way"));

        Run.StepUntil(() => GameMgr._RandEvent.IsShown);
        Assert.Equal(1, GameMgr._RandEvent.m_EventIndex);
        Run.AnswerEvent();
        Run.Step();
        Assert.True(Visitors is [{ m_NPCIcon.Active: true }]);
        Run.Click(Visitors[0].m_NPCIcon.Marker);
        Run.StepUntil(() => GameMgr._RandEvent.IsShown);
        Assert.Equal(0, GameMgr._RandEvent.m_EventIndex);
    }

    /// <summary>Brings a visitor and presses its marker while a card on its way to the hand keeps the game busy.</summary>
    (EventNPC Visitor, float Stay) PressAVisitorWhileACardFliesIn()
    {
        GameMgr._PoolMgr.MakeNPC(0);
        Run.StepUntil(() => Visitors is [{ m_NPCIcon.Active: true }]);
        var visitor = Visitors[0];
        Run.Deck.Hold(BusyToken.CardFlyIn);
        Run.Click(visitor.m_NPCIcon.Marker);
        return (visitor, visitor.var_time);
    }

    /// <summary>
    /// A visitor pressed while the game is busy, as with a card on its way to the hand, stays until its window opens: it
    /// left at once, and with the game held for longer than its fade the player saw it go with nothing shown.
    /// </summary>
    [Fact]
    public void AVisitorPressedWhileTheGameIsBusyStaysUntilItsWindowOpens()
    {
        var (visitor, stay) = PressAVisitorWhileACardFliesIn();
        Run.StepSeconds(2);
        Assert.Equal([visitor], Visitors);
        Assert.Equal(stay, visitor.var_time);
        Assert.False(visitor.m_NPCIcon.Active);

        Run.Deck.Release(BusyToken.CardFlyIn);
        Run.StepUntil(() => GameMgr._RandEvent.IsShown, withinSeconds: 0.2f);
        Run.AnswerEvent();
        Run.StepUntil(() => Visitors.Count == 0, withinSeconds: 1.5f);
    }

    /// <summary>
    /// A long redraw keeps the game busy for seconds, card after card: the visitor waits it out and its window opens, where
    /// the press used to be given back in the middle of it.
    /// </summary>
    [Fact]
    public void AVisitorPressedDuringALongRedrawIsHeardOnceTheCardsHaveLanded()
    {
        GameMgr._PoolMgr.MakeNPC(0);
        Run.StepUntil(() => Visitors is [{ m_NPCIcon.Active: true }]);
        var card = Run.Deck.Busy();
        Run.Click(Visitors[0].m_NPCIcon.Marker);
        card = BusyFromCardToCard(card);
        Assert.True(GameMgr._RandEvent.IsOnItsWay);
        card.Dispose();
        Run.StepUntil(() => GameMgr._RandEvent.IsShown, withinSeconds: 0.5f);
    }

    /// <summary>
    /// Held for seconds of play, the window cannot open: the press is given back, the marker shows again with the stay
    /// going on, the game's log names what held it, and no window comes later by itself.
    /// </summary>
    [Fact]
    public void AVisitorWhoseWindowCannotOpenGivesThePressBack()
    {
        var (visitor, stay) = PressAVisitorWhileACardFliesIn();
        Run.StepSeconds(4);
        Assert.True(visitor.m_NPCIcon.Active);
        Assert.False(GameMgr._RandEvent.IsOnItsWay);
        Assert.InRange(visitor.var_time - stay, 0.5f, 1.5f);
        Assert.Single(File.ReadLines(Log_Controller.s_LogPath),
            line => line.EndsWith($"a visitor's event could not open: the deck's tokens {(int)BusyToken.CardFlyIn}"));

        Run.Deck.Release(BusyToken.CardFlyIn);
        Run.StepSeconds(1);
        Assert.False(GameMgr._RandEvent.IsShown);
        Run.Click(visitor.m_NPCIcon.Marker);
        Run.StepUntil(() => GameMgr._RandEvent.IsShown, withinSeconds: 0.2f);
    }

    /// <summary>
    /// Paused, the visitor's window cannot open: a press on its marker would send the visitor away with nothing shown
    /// until the player resumed. It is refused as the pause refuses other presses, and the visitor stays to be heard.
    /// </summary>
    [Fact]
    public void AVisitorPressedInAPauseStaysToBeHeardOnceThePauseEnds()
    {
        GameMgr._PoolMgr.MakeNPC(0);
        Run.StepUntil(() => Visitors is [{ m_NPCIcon.Active: true }]);
        Run.Click(GameMgr._KeyMap.Btn_Pause);
        Run.Click(Visitors[0].m_NPCIcon.Marker);
        Run.StepSeconds(1);
        Assert.True(Visitors is [{ m_NPCIcon.Active: true }]);
        Assert.False(GameMgr._RandEvent.IsOnItsWay);
        Assert.Single(File.ReadLines(Log_Controller.s_LogPath),
            line => line.EndsWith("a visitor's marker took no press: the game is paused"));

        Run.Click(GameMgr._KeyMap.Btn_Pause);
        Run.Click(Visitors[0].m_NPCIcon.Marker);
        Run.StepUntil(() => GameMgr._RandEvent.IsShown, withinSeconds: 0.5f);
    }

    [Fact]
    public void OnlyAVisitorWhoLeftUnheardAndCameBackEarnsOldFriendsWhenHeard()
    {
        const int OldFriends = 13;
        EventNPC Arrive(int index)
        {
            GameMgr._PoolMgr.MakeNPC(index);
            Run.StepUntil(() => Visitors is [{ m_NPCIcon.Active: true }]);
            return Visitors[0];
        }
        void Hear(EventNPC visitor)
        {
            Run.Click(visitor.m_NPCIcon.Marker);
            Run.StepUntil(() => GameMgr._RandEvent.IsShown);
            Run.AnswerEvent();
            Run.StepUntil(() => Visitors.Count == 0);
        }

        Arrive(1);
        Run.StepUntil(() => Visitors.Count == 0);
        Hear(Arrive(0));
        Assert.True(SaveData.Profile.AchievmentLock[OldFriends]);
        Hear(Arrive(1));
        Assert.False(SaveData.Profile.AchievmentLock[OldFriends]);
        Assert.Contains(OldFriends, AchAlarm.Current!.List_Ach);
    }

    /// <summary>
    /// Old Friends is earned by the press that brings the visitor's event: its pop-up waits for the window to close
    /// rather than lie on the event's picture, and then shows for its whole time.
    /// </summary>
    [Fact]
    public void AnAchievementEarnedAsAnEventOpensWaitsForItsWindowToClose()
    {
        GameMgr._PoolMgr.MakeNPC(1);
        Run.StepUntil(() => Visitors is [{ m_NPCIcon.Active: true }]);
        Run.StepUntil(() => Visitors.Count == 0);
        GameMgr._PoolMgr.MakeNPC(1);
        Run.StepUntil(() => Visitors is [{ m_NPCIcon.Active: true }]);
        var popUp = AchAlarm.Current!;

        Run.Click(Visitors[0].m_NPCIcon.Marker);
        Assert.Contains(Achievement.OldFriends, popUp.List_Ach);
        for (var step = 0; step < 120; step++, Run.Step())
            Assert.False(popUp.IsShown, $"the pop-up over the event's window, {step} frames after the press");
        Assert.True(GameMgr._RandEvent.IsShown);
        Run.AnswerEvent();
        Run.StepUntil(() => popUp.IsShown, withinSeconds: 0.5f);
        Run.StepSeconds(2.5f);
        Assert.True(popUp.IsShown);
    }

    [Theory]
    [InlineData(22.5f, "gold+300")]
    [InlineData(-10, "gold+300")]
    [InlineData(337.5f, "")]
    [InlineData(67.5f, "")]
    [InlineData(112.5f, "upgraded+1")]
    [InlineData(180, "advisors+1")]
    [InlineData(-21690, "people+5")]
    public void TheWheelPaysTheSectorUnderItsPointer(float angle, string prize)
    {
        var wheel = Run.Add(new RouletteUI());
        Func.SetTimeScale(0);
        wheel.RouletteStart();
        Run.Click(wheel.Obj_StopBtn);
        wheel.Tf_Roulette.LocalAngle = angle;
        var outcome = Outcome(() => Assert.Equal(2.5, Run.StepUntil(() => !wheel.IsShown), 0.1));
        Assert.Contains(prize, outcome);
        Assert.Equal(prize == "", outcome == "");
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(7, 3)]
    [InlineData(10, 0)]
    public void ScrapGivesWhatTheHandHasRoomFor(int held, int gained)
    {
        Run.SetHand([.. Enumerable.Repeat(CardNo.Cheese, held)]);
        var piece = PoolMgr.Pool<ScrapMetal>().GetNextObj();
        piece.ScrapMetalStart();
        Run.StepUntil(() => piece.Active && piece.X > Run.Scene.Camera.View.Min.X + 0.5f
            && Run.CanReach(piece.m_Collider), 140);
        Run.Click(piece.m_Collider);
        Run.WaitForDeck();
        Assert.Equal((false, gained), (piece.Active, Run.Hand.Count(card => card.Index == CardNo.Scrap)));
    }

    [Fact]
    public void LeavesFallALittleLongerThanAskedAndSeedsStayBetweenTheWalls()
    {
        var gust = GameMgr._EnvMgr.m_LeafEffect;
        gust.LeafEffectActive(true, 3);
        gust.MakeSeed(10);
        Assert.Equal(10, Run.All<SeedSrc>(seed => seed.X >= Run.LeftWall.X + 2 && seed.X <= Run.RightWall.X - 2).Count);
        Assert.Equal(8, Run.StepUntil(() => !gust.Obj_Leaf.Active), 0.1);
    }
}
