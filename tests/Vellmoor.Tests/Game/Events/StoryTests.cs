/*
 * Drives the story events of a running game and checks what their answers leave behind: which
 * event follows, what a saved run keeps, and which honours, leaders and night effects result. Most
 * tests share one path: Offer puts up an event and returns one of its buttons, the test adjusts
 * the game's state, Run.Answer takes the button, and the managers behind GameMgr, Frame and
 * SaveData are read back. Run.StepSeconds and Run.StepUntil move the game on where an effect comes
 * later. State set after Offer and before Answer is what the answer works from, so that order
 * matters.
 */
namespace Vellmoor.Tests;

public class StoryTests : EventTest
{
    /// <summary>
    /// Looked up at every use, so it follows whatever event GameMgr holds at that moment.
    /// </summary>
    static NightmareEvent Night => GameMgr._NightmareEvent;

    /// <summary>
    /// Runs the button's coroutines directly, without an offered event. The first advisor is there
    /// at once and the second comes between 2.4 and 2.6 seconds after the start, so the two checks
    /// bracket the delay. The win is bracketed the same way, between 0.9 and 1.1 seconds.
    /// </summary>
    [Fact]
    public void TheSpareEndingsOfAButtonWinAfterASecondOrBringTwoAdvisorsOfAKind()
    {
        var button = GameMgr._FixEvent.m_EventBtn[0];
        var advisors = GameMgr._AdvisorUI.List_AdIcon;
        button.Run(button.Event32_1C());
        Assert.Single(advisors);
        Run.StepSeconds(2.4f);
        Assert.Single(advisors);
        Run.StepSeconds(0.2f);
        Assert.Equal(2, advisors.Count);
        Assert.All(advisors, icon => Assert.Equal(CardType.Admin, AdvisorTable.Current[icon.m_index].Type));
        button.Run(button.Event32_2C());
        Run.StepSeconds(2.6f);
        // Skip(2) passes over the two Admin advisors of the first ending, which are still in the
        // shared list.
        Assert.Equal([CardType.Army, CardType.Army], advisors.Skip(2).Select(icon => AdvisorTable.Current[icon.m_index].Type));

        button.Run(button.WinSetC());
        Run.StepSeconds(0.9f);
        Assert.False(GameMgr._EventMgr.m_WinEvent.m_GameWin);
        Run.StepSeconds(0.2f);
        Assert.True(GameMgr._EventMgr.m_WinEvent.m_GameWin);
        Assert.False(GameMgr.Instance.UI_Interaction);
        Run.StepUntil(() => GameMgr._EventMgr.m_GOevent.m_GameOverUI.Active, withinSeconds: 30);
    }

    [Fact]
    public void AnEventWaitsItsTurnIgnoresAnEarlyClickAndComesOnce()
    {
        // The held token keeps the deck busy, so both events queue behind it. While they are
        // pending the state can't be saved either.
        Run.Deck.Hold(BusyToken.Shop);
        Frame.EventCall(27);
        Frame.EventCall(6);
        Run.StepSeconds(1);
        Assert.False(Frame.IsShown);
        Assert.False(GameSaveMgr.Instance.IsCanSaveState());
        Assert.True(Frame.IsPending);

        Run.Deck.Release(BusyToken.Shop);
        Run.StepUntil(() => Frame.IsShown, withinSeconds: 5);
        // Clicked as soon as the window shows, which is too early to count: event 27 stays up,
        // time stays stopped and no choice is recorded.
        Run.Click(Frame.m_EventBtn[0].Btn_mine);
        Assert.Equal((27, 0f, 0), (Frame.m_CurIndex, Time.Scale, Frame.m_ChoiceNum));

        Run.AnswerEvent();
        Run.StepUntil(() => Frame is { IsShown: true, m_CurIndex: 6 });
        Run.AnswerEvent();
        // Event 27 has been answered by now, so asking for it again must leave nothing pending and
        // the game running.
        Frame.EventCall(27);
        AssertReleased();
        Assert.False(Frame.IsPending);
    }

    /// <summary>The windows that come by themselves: a story event, a night tale, a random event of a cleared wave.</summary>
    public static TheoryData<string> ByThemselves => ["story", "night tale", "random"];

    /// <summary>
    /// An event asked for as the player reaches for a card waits for the reach, the drag and the drop, and comes once the
    /// pointer rests: it never stops time under a press on its way.
    /// </summary>
    [Theory]
    [MemberData(nameof(ByThemselves))]
    public void AnEventThatComesByItselfWaitsForTheReachAndTheDrop(string kind)
    {
        var (card, wall) = (Run.GiveCard(CardNo.WatchM), GameMgr._BuildingMgr.List_Wall[0]);
        Run.BringIntoView(wall.X);
        Run.StepUntil(() => Run.CanReach(card.m_Collider));
        // From the far side of the sky.
        Run.MoveTo(new Vector2(Run.ReachOnScreen(card.m_Collider)!.Value.X > 0 ? -600 : 600, 380));
        // A random event has its own window, while the other two kinds share Frame. It is a
        // function because the state has to be read afresh at each check.
        Func<bool> shown = kind == "random" ? () => GameMgr._RandEvent.IsShown : () => Frame.IsShown;
        switch (kind)
        {
            case "story": Frame.EventCall(27); break;
            case "night tale": Frame.NightEventCall(0, 0); break;
            default: GameMgr._RandEvent.EventCall(5, byItself: true); break;
        }

        // The event was asked for before the reach begins, so these 1.7 seconds would be enough to
        // show it if the reach didn't hold it back.
        Run.ReachFor(card, seconds: 1.7f);
        Assert.False(shown());
        Run.PlayOn(card, wall);
        // The quiet time is counted from the drop, and the extra second is slack for the window to
        // come up.
        Run.StepUntil(shown, withinSeconds: Modal.QuietSeconds + 1);
    }

    /// <summary>
    /// Walks the chain breadth first. The set starts with the first link, and for each wave it is
    /// replaced by the events that any button of any event in it leads to. After five waves it must
    /// be exactly 30 to 35, so a dead end fails at NotNull and an unreachable ending fails at the
    /// last comparison.
    /// </summary>
    [Fact]
    public void EveryAnswerOfTheChainLeadsOnAndAllSixEndingsCanBeReached()
    {
        int[] events = [Story.FirstLink];
        foreach (var wave in (int[])[8, 13, 19, 22, 26])
        {
            events = [.. events.SelectMany(index => Story.Choices[index].Select((_, button) =>
            {
                // EventAfter takes no choice as an argument, so the code of the answer has to be
                // in Frame before each call.
                Frame.m_ChoiceNum = Story.CodeOf(index, button);
                return Assert.NotNull(Story.EventAfter(wave));
            })).Distinct().Order()];
        }
        Assert.Equal([30, 31, 32, 33, 34, 35], events);
    }

    /// <summary>
    /// The two rows sit on either side of the threshold: 10 cleared waves in the profile still
    /// bring the event without a patron, 11 bring the patron.
    /// </summary>
    [Theory]
    [InlineData(10, Story.NoPatronYet)]
    [InlineData(11, Story.Patron)]
    public void ThePatronJudgesByTheLastRun(int cleared, int expected)
    {
        SaveData.Profile.ClearWaveNum = cleared;
        ClearWave(2);
        AwaitStory();
        Assert.Equal((true, expected), (Frame.IsShown, Frame.m_CurIndex));
    }

    /// <summary>
    /// The answer takes 20 off the cooldown, and 1 is put in only when nothing would be left: 20.5
    /// leaves 0.5, while 20 and 5 both end at 1.
    /// </summary>
    [Theory]
    [InlineData(20.5f, 0.5f)]
    [InlineData(20, 1)]
    [InlineData(5, 1)]
    public void LeadingFromTheFrontLeavesTheAbilityAtLeastASecond(float cooldown, float left)
    {
        var slot = Offer(34, 0);
        GameMgr._HeroAbility.m_CoolTime = cooldown;
        Run.Answer(slot);
        Assert.Equal(left, GameMgr._HeroAbility.m_CoolTime);
    }

    [Fact]
    public void TheLastChainAnswerMarksTheHandCardsThatItUpgradesAsUpgraded()
    {
        Run.SetPiles([CardNo.House], [], []);
        var (house, slot) = (Run.Hand[0], Offer(35, 1));
        // Limits the answer to one upgrade, and the house is the only card in the piles, so it
        // must be the one chosen.
        slot.m_EffectValue = 1;
        Run.Answer(slot);

        Assert.True(house.m_Upgrade);
        var marks = house.m_CardUI.m_TypeEffect;
        Assert.Equal((true, false), (marks.Shows(CardSkillType.Upgrade), marks.Shows(CardSkillType.Reinforce)));
    }

    [Fact]
    public void ThePatronsSecretaryIsNotToBeHadOnCredit()
    {
        // One gold short of the button's price of 100. The click must leave the window open, with
        // the button disabled.
        Run.SetGold(99);
        var slot = Offer(Story.Patron, 7);
        Run.Click(slot.Btn_mine);
        Assert.True(slot.m_Disable && Frame.IsShown);
    }

    /// <summary>
    /// Event 13 forks the chain: button 0 leads to event 18 without a surcharge, button 1 to event
    /// 19 with product prices up by 5. With later set, event 19 is answered before the save, so
    /// clearing wave 19 must not bring it again, yet the surcharge stays.
    /// </summary>
    [Theory]
    [InlineData(0, false, 18, 0)]
    [InlineData(1, false, 19, 5)]
    [InlineData(1, true, 19, 5)]
    public void AContinuedRunKeepsItsStoryAndItsPrices(int button, bool later, int next, int surcharge)
    {
        Run.Answer(Offer(13, button));
        if (later)
            Run.Answer(Offer(next, 0));
        // Taken before the new run begins, so whatever the new run knows of the story can only
        // come from loading this data.
        var saved = Frame.MakeFixEventData();

        new RunChoices { Events = true }.Begin(Run.App);
        Run.WaitForHand();
        Frame.FixEventDataLoad(saved);
        ClearWave(19);
        AwaitStory();

        Assert.Equal(surcharge, Frame.m_ProductPlusPrice);
        Assert.Equal(later ? (false, 0) : (true, next), (Frame.IsShown, Frame.m_CurIndex));
    }

    [Theory]
    [InlineData(StoryEvent.SecondLedger)]
    [InlineData(StoryEvent.SilverInTheHills)]
    public void TheTaxThatAStoryEventRaisedIsStillRaisedAfterAContinue(int index)
    {
        GameMgr._WaveMgr.m_WaveIndex = 3;
        var before = GameMgr._GoldUI.GetCurTaxValue();
        Run.Answer(Offer(index, 0));
        var raised = GameMgr._GoldUI.GetCurTaxValue();
        GameSaveMgr.Instance.GameDataSave();

        Run.RestartAndContinue();

        // Guards the comparison below, which would also pass if the answer had never raised the
        // tax.
        Assert.True(raised > before);
        Assert.Equal(raised, GameMgr._GoldUI.GetCurTaxValue());
    }

    [Fact]
    public void TheCardsPerDrawThatAStoryEventAddedAreStillAddedAfterAContinue()
    {
        GameMgr._WaveMgr.m_WaveIndex = 27;
        var before = Run.Deck.m_DrawCardNum;
        Run.Answer(Offer(StoryEvent.CityOfWonders, 1));
        var raised = Run.Deck.m_DrawCardNum;
        GameSaveMgr.Instance.GameDataSave();

        Run.RestartAndContinue();

        Assert.True(raised > before);
        Assert.Equal(raised, Run.Deck.m_DrawCardNum);
    }

    /// <summary>
    /// The changes go both ways, as some answers shorten the wait and others lengthen it, so the
    /// test asks for a difference and not for a rise.
    /// </summary>
    [Theory]
    [InlineData(StoryEvent.MossyAltar, 2)]
    [InlineData(StoryEvent.WeaselEnvoy, 1)]
    [InlineData(StoryEvent.CapturedCamp, 1)]
    [InlineData(StoryEvent.CityOfTheLongTruce, 0)]
    public void TheWaitThatAStoryEventGaveTheWaveIsStillGivenAfterAContinue(int index, int button)
    {
        GameMgr._WaveMgr.m_WaveIndex = 3;
        var before = GameMgr._WaveMgr.GetWaveAlarmTime();
        Run.Answer(Offer(index, button));
        var changed = GameMgr._WaveMgr.GetWaveAlarmTime();
        GameSaveMgr.Instance.GameDataSave();

        Run.RestartAndContinue();

        Assert.NotEqual(before, changed);
        Assert.Equal(changed, GameMgr._WaveMgr.GetWaveAlarmTime());
    }

    /// <summary>
    /// An entry of AchievmentLock turns false when its honour is earned. Honour 41 needs a clock
    /// below 1380, so 1379 earns it and 1380 doesn't. Honours 1 and 30 stay locked in both rows,
    /// and the run is over within two seconds.
    /// </summary>
    [Theory]
    [InlineData(1379, true)]
    [InlineData(1380, false)]
    public void TheLastEventSettlesTheHonoursAndCanEndTheRun(float clock, bool quick)
    {
        var slot = Offer(Story.LastWave, 0);
        (GameMgr._EventMgr.m_Time, Rewards.m_RewardWave) = (clock, 30);
        Run.Answer(slot);
        var locked = SaveData.Profile.AchievmentLock;
        Assert.Equal((false, false, true, true, !quick), (locked[2], locked[12], locked[1], locked[30], locked[41]));
        Run.StepUntil(() => GameMgr._EventMgr.m_GameOver, withinSeconds: 2);
    }

    /// <summary>
    /// For each honour number, something done during the run that forfeits it. A new entry is
    /// picked up by Honours and tested both kept and spoiled.
    /// </summary>
    static readonly Dictionary<int, Action<RunDriver>> SpoilsHonour = new()
    {
        [5] = run => With(run.Recruit(CardNo.MilitiaBow), _ => run.StepSeconds(1)),
        [11] = run =>
        {
            run.Hero.m_SaveTime += 9999;
            run.ClickAbility();
            run.StepSeconds(3);
        },
        [26] = run => Array.ForEach([Advisor.Veteran, Advisor.Clerk], advisor => run.Grant(advisor)),
        [27] = _ => Array.ForEach([true, false, true], right => RunDriver.AddWall(right)),
        [28] = run => run.SetGold(1000),
        [29] = run =>
        {
            for (var redraw = 0; redraw < 2; redraw++)
            {
                // Each redraw is left to finish before the next click, so that both of them count.
                run.ClickRedraw();
                run.WaitForDeck();
            }
        },
        [38] = _ => GameMgr._WaveMgr.IsFinalBossAtk = true,
        [40] = run => GameMgr._DeckViewMgr.CardUpgradeSystem(run.Hand[0], true),
    };

    public static TheoryData<int, bool> Honours
    {
        // Lists every honour unspoiled first, then every honour spoiled. The unspoiled rows prove
        // that the honour can be earned at all, without which a lock that never opens would pass
        // the spoiled ones.
        get
        {
            var rows = new TheoryData<int, bool>();
            foreach (var number in SpoilsHonour.Keys)
                rows.Add(number, false);
            foreach (var number in SpoilsHonour.Keys)
                rows.Add(number, true);
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Honours))]
    public void TheLastEventEarnsAWonRunsHonourOnlyWhenItWasKept(int honour, bool spoiled)
    {
        // The fixture's own gold counts as a thousand held.
        GameMgr._GoldUI.m_1000GoldLimit = false;
        // Comes before the offer, while the run is still being played. The lock must then still be
        // true after the win, which is why the flag itself is the expected value.
        if (spoiled)
            SpoilsHonour[honour](Run);
        var slot = Offer(Story.LastWave, 0);
        (GameMgr._EventMgr.m_Time, Rewards.m_RewardWave) = (3000, 30);
        Run.Answer(slot);
        Assert.Equal(spoiled, SaveData.Profile.AchievmentLock[honour]);
    }

    /// <summary>
    /// The wave counts straddle the limits of 60, 90 and 120 for honours 30 to 32. At 89 the locks
    /// read false, true, true; at 90 they read false, false, true. The leader's own honour opens,
    /// while honours 2 and 0 stay locked.
    /// </summary>
    [Theory]
    [InlineData(LeaderKind.Merchant, 1, 30)]
    [InlineData(LeaderKind.Builder, 3, 60)]
    [InlineData(LeaderKind.Scientist, 4, 89)]
    [InlineData(LeaderKind.Magician, 34, 90)]
    [InlineData(LeaderKind.Navigator, 36, 120)]
    internal void AWinEarnsTheHonourOfItsLeaderAndLongNightsEarnTheirs(LeaderKind leader, int honour, int waves)
    {
        SaveData.LeaderIndex = leader;
        var slot = Offer(Story.LastWave, 0);
        Rewards.m_RewardWave = waves;
        Run.Answer(slot);
        var locked = SaveData.Profile.AchievmentLock;
        Assert.Equal((false, true, true), (locked[honour], locked[2], locked[0]));
        Assert.Equal([waves < 60, waves < 90, waves < 120], locked[30..33]);
    }

    /// <summary>
    /// Lets a step follow a call inside a single expression: the subject is evaluated first, then
    /// the action runs on it, so the soldier is recruited before time moves on.
    /// </summary>
    static T With<T>(T subject, Action<T> action)
    {
        action(subject);
        return subject;
    }

    /// <summary>
    /// Two cycles show that the counts add up and aren't merely set: the night population is 25
    /// after the first and 50 after the second.
    /// </summary>
    [Fact]
    public void GoingOnChangesTheLeaderAndBringsTheNightInEveryCycle()
    {
        for (var cycle = 1; cycle <= 2; cycle++)
        {
            Run.Answer(Offer(Story.LastWave, 1));
            Run.StepUntil(() => Frame is { IsShown: true, m_CurIndex: Story.NewLeader }, withinSeconds: 5);
            Run.Answer(Frame.m_EventBtn[0]);
            // The button carries the leader it appoints in m_BtnIndex, which needn't match its
            // place in the window.
            Assert.Equal((LeaderKind)Frame.m_EventBtn[0].m_BtnIndex, SaveData.LeaderIndex);
            Run.StepUntil(() => Frame is { IsShown: true, m_CurIndex: Story.NightPerk }, withinSeconds: 8);
            Run.Answer(Frame.m_EventBtn[2]);
            Assert.Equal((cycle, 25 * cycle), (GameMgr._WaveMgr.m_ClearNum, GameMgr._PopUI.m_NightPop));
        }
        Assert.True(GameMgr._GroundTileMgr.Landscape.IsNight);
        AssertReleased();
    }

    [Fact]
    public void EachLeaderButtonNamesTheLeaderThatItAppoints()
    {
        foreach (var kind in Enum.GetValues<LeaderKind>())
        {
            var slot = Offer(Story.NewLeader, (int)kind);
            Assert.Contains($"{kind}", slot.Txt_Descript.Text);
            Frame.m_Event37_1 = 2;
            Run.Answer(slot);
            Assert.Equal(kind, SaveData.LeaderIndex);
        }
        Run.Answer(Offer(Story.NewLeader, 6));
        AssertReleased();
    }

    [Fact]
    public void TheSecondExpansionFollowsARestoredFirst()
    {
        (Night.m_CurNightmare, Night.m_ExpandBuff, Frame.m_Event37_1) = (true, 1, 1);
        // The tuple above puts the night in the state that a loaded run would have after its first
        // expansion, without playing it. The answer must go on from there, taking the step from 1
        // to 2 and the buff from 1 to 15.
        GameMgr._GroundTileMgr.List_StampWallReady.Add(68);
        Run.Answer(Offer(Story.NightPerk, 0));
        Assert.Equal((15, 2), (Night.m_ExpandBuff, Frame.m_Event37_1));
        // The absolute value counts the far sites on both sides of the origin.
        Assert.Equal(2, GameMgr._WallMgr.List_WallReady.Count(site => Math.Abs(site.X) > 70));
    }

    [Fact]
    public void TheFirstWallShowsItsAdvisorAtNightToo()
    {
        Night.m_CurNightmare = true;
        var slot = Offer(Story.FirstWall, 0);
        Run.MoveTo(slot.Btn_mine);
        // Read while the pointer rests on the button and its note is up, so that the advisor shown
        // can be compared with the one received.
        var shown = (Advisor)Run.Find<AdvisorNote>().m_index;
        Run.Answer(slot);
        Assert.True(shown.IsOwned);
    }

    /// <summary>
    /// Twelve penalties are taken one after another in the same run, so the expected figures are
    /// their combined effect. The wait starts at only 5, and the basic and fixed parts together
    /// must stop at 1 instead of falling to zero or below.
    /// </summary>
    [Fact]
    public void NightPenaltiesPileUpAndLeaveAtLeastASecondBetweenWaves()
    {
        var (waves, soldier) = (GameMgr._WaveMgr, Run.GiveCard(CardNo.MilitiaShield));
        (waves.m_BasicWaitTime, waves.m_ClearNum, soldier.m_Info.Effect_ValueB) = (5, 1, 20);
        foreach (var row in (int[])[1, 2, 3, 4, 6, 7, 8, 9, 10, 11, 13, 14])
        {
            // Emptied before each row, so the entry read at the end under key 6 comes from the
            // last pick, 14.
            Night.Dic_EventChoice.Clear();
            Night.EventInfoSet(row, row + 1);
            Run.Click(Night.m_Btn.First().Btn_mine);
        }
        Assert.Equal(1, waves.m_BasicWaitTime + waves.m_FixWaveTime);
        Assert.Equal((17, 55, 18f), (soldier.m_HP, soldier.m_CurCost, Run.Deck.m_DrawCoolTime));
        Assert.True(Night is { m_GetGoldDebuffValue: 0.8f, m_RebellionDebuffValule: 1, m_RedrawCardNumDebuffNum: 1 });
        Assert.Equal(14, Night.Dic_EventChoice[6]);
        AssertReleased();
    }
}
