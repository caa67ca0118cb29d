/*
 * Opens the random events one by one, answers them, and checks the change in the run's readings
 * against a table of promises. Buttons turns that table into theory cases, Readings supplies the
 * numbers compared, and Pattern turns a promise into a regular expression for the outcome. Where
 * an answer adds a slot, ExpectSlotToUndo lets it run out and looks for its marks to be gone. The
 * facts cover what the table cannot say: blocked or early clicks, waiting windows, rolls, the
 * coin, the wheel, the black market, changed lifetimes and the bank.
 */
using System.Text.RegularExpressions;

namespace Vellmoor.Tests;

public class RandEventTests : EventTest
{
    static RandEvent Events => GameMgr._RandEvent;

    /// <summary>
    /// What each button changes, from 1000 gold and one soldier of 10 HP, with a Time Bomb and a Cheese in the deck. "*"
    /// stands for any amount, and a change that ends in "?" may or may not come. The wheel, the coin and those marked "-"
    /// have tests of their own.
    /// </summary>
    static readonly Dictionary<int, string[]> Promises = new()
    {
        [0] = ["deck+2", ""],
        [1] = ["advisors+1", "people-3 level+2"],
        [2] = ["tax-2", "people-3"],
        [3] = ["advisors+1 redraw+5", ""],
        [4] = ["army-cards+* cheese-*", ""],
        [5] = ["deck+1", "deck+1 army-cards+1"],
        [6] = ["gold-400 wall-levels+*", "deck+3"],
        [7] = ["advisors+1 extending-1", ""],
        [8] = ["gold+30? people+5? advisors+1? level+1? deck-1 army-cards-1?", "people+3 deck-1"],
        [9] = ["deck+1", "deck+1"],
        [10] = ["deck+1", ""],
        [11] = ["level+1", "upgraded+1"],
        [12] = ["gold-150 deck+1 army-cards+1?", "deck+1 army-cards+1?"],
        [13] = ["foes+12", "gold-200"],
        [14] = ["seeds+10", ""],
        [15] = ["deck+3", "marks+1"],
        [16] = ["deck+2", "people-3 marks+1"],
        [17] = ["marks+1 slots+1", "people-2"],
        [18] = ["deck+1", ""],
        [19] = ["deck+3", ""],
        [20] = ["deck+1 army-cards+1", ""],
        [21] = ["gold-200 deck+1", "gold-150 deck+1"],
        [22] = ["advisors+1", "tax+2"],
        [24] = ["gold-1000", "gold-500", ""],
        [25] = ["advisors+1", "advisors+1", "advisors+1"],
        [26] = ["marks+1", ""],
        [27] = ["gold-500 wait+30", "people-2 wait+60"],
        [28] = ["wait+60 soldier-attack-1", "gold-500 wait+30"],
        [29] = ["marks+1 slots+1", "gold-500"],
        [30] = ["gold-*? advisors+1", "gold-*? advisors+1"],
        [32] = ["people-2 deck+1", "deck+1 health-10 soldiers-1 soldier-attack-*"],
        [33] = ["marks+1 slots+1 weakened-2", "marks+1 slots+1"],
        [34] = ["deck-1 marks+1 slots+1 army-cards-1", ""],
        [35] = ["gold-300 advisors+1", "tax-2 level+2", "deck+1"],
        [36] = ["repair+30 wave-time+5", "tax-5 repair-20"],
        [37] = ["deck+1", "deck+1"],
        [38] = ["deck+1", "gold-100 health+3"],
        [39] = ["gold-300", "extending-1 marks+1"],
        [40] = ["-", "advisors+1"],
        [41] = ["tax-2", ""],
        [42] = ["slots+1 exp+1", "tax-3 slots+1 card-attack+5"],
        [43] = ["speed+20", "bounty+2 deck+2"],
        [44] = ["deck+1", "deck+2"],
        [45] = ["gold-1000 wall-levels+*", ""],
        [46] = ["gold-1000", ""],
        [47] = ["deck+1", "gold-500 advisors+1"],
        [48] = ["health-10 marks+1 slots+1 soldiers-1 soldier-attack-*", ""],
        [49] = ["-", ""],
        [50] = ["gold+200", "deck+1", "advisors+1"],
        [51] = ["marks+1 slots+1", "advisors+1", "advisors+1"],
        [52] = ["gold-1000 slots+1", "gold-500 slots+1"],
        [53] = ["-", ""],
        [54] = ["deck+1", "level+1"],
        [55] = ["people-2", "health-3"],
        [56] = ["marks+1 slots+1", "deck+1 grumbling+1"],
        [57] = ["marks+1 slots+1", "level+1 marks+1 slots+1"],
        [58] = ["marks+1 slots+1", "deck-* cheese-*"],
        [59] = ["deck+1 marks+1", "people+2 marks+1"],
    };

    /// <summary>What the end of a slot gives, beyond undoing the marks.</summary>
    static readonly Dictionary<int, string> AtSlotEnd = new() { [52] = "gold+*" };

    /// <summary>
    /// The button number is taken before the "-" entries are dropped, so it stays the real place in
    /// the window: row 40 yields only button 1.
    /// </summary>
    public static IEnumerable<object[]> Buttons => Promises.SelectMany(promise => promise.Value
        .Select((outcome, button) => (outcome, button)).Where(shown => shown.outcome != "-")
        .Select(shown => new object[] { promise.Key, shown.button }));

    [Fact]
    public void EveryEventHasItsPromisesAndNoButtonTextIsLeftUnfilled()
    {
        Assert.Equal(60, Events.m_Rand_DB.Rows.Count);
        // The coin (23) and the wheel (31) have no promises because their result hangs on chance
        // or timing; any other gap in the table fails here.
        Assert.Equal([23, 31], Enumerable.Range(0, 60).Except(Promises.Keys));
        foreach (var (index, promises) in Promises)
            Assert.Equal(Events.m_Rand_DB.Rows[index].ButtonCount, index == 25 ? 3 : promises.Length);
    }

    [Theory, MemberData(nameof(Buttons))]
    public void AButtonDoesWhatItSaysAndReleasesTheGame(int index, int button)
    {
        // Row 38 promises health+3, which needs room below the maximum: its soldier starts at 4 of
        // 10 HP, where the others start at full health.
        var soldier = Run.Recruit(CardNo.MilitiaShield);
        (soldier.m_HP, soldier.m_MaxHP) = (index == 38 ? 4 : 10, 10);
        // Both cards go in before the first readings, so they do not count as changes. The Cheese
        // gives rows 4 and 58 something to take.
        Run.GiveCard(CardNo.TimeBomb);
        Run.GiveCard(CardNo.Cheese);
        var slot = Run.OpenRandom(index).m_EventBtn[button];

        Assert.True(slot.Active);
        // Fails on a placeholder (A) or [&] left in the text, and on a text that is nothing but N.
        Assert.DoesNotMatch(@"\(A\)|\[&\]|^N$", slot.Txt_Descript.Text);
        Assert.False(slot.m_Disable);
        Assert.Equal(0, Time.Scale);
        // The name is compared first, while the slot still shows the advisor its text speaks of;
        // the preview then puts another one in.
        if (slot.m_AdCheck)
        {
            // One who changes none of the readings.
            Assert.Contains(slot.m_AdIcon.Txt_Name.Text, slot.Txt_Descript.Text);
            slot.PreviewAdvisor((int)Advisor.IronClad2);
        }

        // Kept for ExpectSlotToUndo, which needs the state from before the slot and its marks came
        // on.
        var before = Readings();
        var outcome = Outcome(() => Answer(slot));

        Assert.Matches(Pattern(Promises[index][button]), outcome);
        // The advisor who joins must be the one previewed in the slot, and he must not join when
        // the outcome reports no advisor.
        Assert.Equal(outcome.Contains("advisors"), Advisor.IronClad2.IsOwned);
        Assert.False(Events.IsShown);
        // The choice is kept in two places, the event's own form and the recorder, and both must
        // name this button.
        Assert.Equal((true, button), (Events.list_Event[index].clear, Events.list_Event[index].SelectBtnIndex));
        Assert.Equal(button, GameMgr._Recorder.Dic_RandEvent[index]);
        if (outcome.Contains("slots+1"))
            ExpectSlotToUndo(index, before);
    }

    [Fact]
    public void AButtonThatCannotBePaidForSaysWhyAndTakesNoClick()
    {
        Run.SetGold(100);
        var slot = Run.OpenRandom(12).m_EventBtn[0];

        Assert.True(slot.m_Disable);
        Assert.Equal("The copyist wants 150 gold, and you have less.", slot.Txt_Descript.Text);
        // No button was taken, so the window is closed directly before the release is checked.
        Events.RandFrameExit(false);
        AssertReleased();
    }

    [Fact]
    public void ClicksInTheFirstHalfSecondDoNothing()
    {
        Events.EventCall(22);
        // Stops at the first step that shows the window, so the click below falls well inside the
        // half second.
        Run.StepUntil(() => Events.IsShown);
        Run.Click(Events.m_EventBtn[1].Btn_mine);

        Assert.True(Events.IsShown);
        Assert.False(Events.list_Event[22].clear);
    }

    [Fact]
    public void TheWindowWaitsForAHeldCardAndForThePileViewer()
    {
        Run.SetPiles([], [CardNo.Wall], []);
        GameMgr._DeckViewMgr.SetCurDeckView(Pile.Draw);
        Assert.True(GameMgr._DeckViewMgr.m_NormalCheck);

        // The call stays pending while the viewer is open: a second of steps does not show the
        // window, and closing the viewer does.
        Events.EventCall(22);
        Run.StepSeconds(1);
        Assert.False(Events.IsShown);

        GameMgr._DeckViewMgr.DeckViewOff();
        Run.StepUntil(() => Events.IsShown);
    }

    [Fact]
    public void ARollFindsOnlyEventsOfItsThirdThatHaveNotComeYet()
    {
        // Leaves event 9 as the only one still to come, so a window that opens can only be that
        // one.
        foreach (var form in Events.list_Event.Where(form => form.index != 9))
            form.clear = true;
        // Event 9 does not belong to the third of wave 30, so no roll may find anything, and the
        // rolls must leave m_Ready set.
        GameMgr._WaveMgr.m_WaveIndex = 30;
        for (var roll = 0; roll < 30; roll++)
            Events.EventCall();
        Run.StepSeconds(1);
        Assert.False(Events.IsShown);
        Assert.True(Events.m_Ready);

        GameMgr._WaveMgr.m_WaveIndex = 5;
        var rolls = 0;
        // A roll may come to nothing, so it is repeated until one catches event 9. The cap keeps a
        // roll that never succeeds from hanging the test.
        for (; !Events.IsWaiting && !Events.IsShown && rolls < 500; rolls++)
            Events.EventCall();
        Run.StepUntil(() => Events.IsShown);
        Assert.Equal(Events.GetTitle(9), Events.Txt_Title.Text);
        // The count includes the roll that succeeded: 2 or more means that the first one missed,
        // and 500 would mean that the cap was reached.
        Assert.InRange(rolls, 2, 499);

        Run.Answer(Events.m_EventBtn[0]);
        // Event 9 is now answered too and m_Ready is off, so thirty more rolls must open nothing.
        Events.m_Ready = false;
        for (var roll = 0; roll < 30; roll++)
            Events.EventCall();
        Run.StepSeconds(1);
        Assert.False(Events.IsShown);
    }

    [Fact]
    public void TheCoinPaysOnlyOnTheFaceThatWasCalledAndStopsTossing()
    {
        var deck = Run.Deck.AllCards.Count();
        var slot = Run.OpenRandom(23).m_EventBtn[0];
        // The picture changes as the coin turns, and the answer counts for the face in sight: _4
        // loses for button 0, and _3 further down wins.
        Run.StepUntil(() => Events.Img_illuste.Sprite!.Path.EndsWith("_4"), withinSeconds: 30);
        Run.Answer(slot);

        AssertReleased();
        Assert.Equal(deck, Run.Deck.AllCards.Count());
        Assert.False(Events.m_Event23Check);

        // An answered event is marked clear; taking the mark off lets the same one open a second
        // time.
        Events.list_Event[23].clear = false;
        slot = Run.OpenRandom(23).m_EventBtn[0];
        Run.StepUntil(() => Events.Img_illuste.Sprite!.Path.EndsWith("_3"), withinSeconds: 30);
        Assert.Equal("deck-1 upgraded+1", Outcome(() => Answer(slot)));
    }

    /// <summary>
    /// An answer that hands over to a chooser keeps time stopped. A draw that was waiting for the deck took it in
    /// between, waited on the stopped time, and the chooser never opened: the run stood still with nothing to press.
    /// </summary>
    [Theory]
    [InlineData(RandomEvent.TickingParcels), InlineData(RandomEvent.Copyist)]
    public void AnAnswerHandsTheDeckStraightToItsChooser(int index)
    {
        var slot = Run.OpenRandom(index).m_EventBtn[0];
        // The order matters: the draw is asked for while the window is open, so it is already
        // waiting when the answer hands the deck over.
        Run.Deck.DrawCard(1, DrawType.Plain);
        Run.Answer(slot);
        Run.StepSeconds(1);
        Assert.True(Run.Chooser.Grid.Active);

        Run.AnswerChooser();
        AssertReleased();
    }

    [Fact]
    public void TheWheelTakesTheScreenAndGivesItBackWhenItPays()
    {
        var slot = Run.OpenRandom(31).m_EventBtn[0];
        Run.Answer(slot);
        Assert.True(Events.m_roulette.IsShown);
        Assert.Equal(0, Time.Scale);

        Run.Click(Events.m_roulette.Obj_StopBtn);
        Run.StepUntil(() => !Events.m_roulette.IsShown, withinSeconds: 4);
        // The prize may bring up choosers, and time is given back only once they are answered. The
        // loop runs not at all for a prize without one.
        while (GameMgr._DeckViewMgr.m_UseCheck)
            Run.AnswerChooser();
        AssertReleased();
    }

    [Fact]
    public void TheBlackMarketOpensOnceTheWindowHasClosed()
    {
        Run.Answer(Run.OpenRandom(40).m_EventBtn[0]);
        var market = Rewards.Market;
        // The market does not open in the same step as the answer, so the test has to wait for it.
        Run.StepUntil(() => market.IsOpen);
        Assert.True(Run.Deck.CorNumCheck(BusyToken.Shop));

        market.BoxExitBtn();
        AssertReleased();
    }

    [Fact]
    public void LengthenedLivesShowTheTimeLivedTurnedBackAndOnlyAGainEarnsTheHireBonus()
    {
        Run.Grant(Advisor.EmployMaster);
        // Both have a life of 100 s; the older has lived 60 of it and the younger 10, so the same
        // button treats them differently.
        var (older, younger) = (Run.Recruit(CardNo.MilitiaShield), Run.Recruit(CardNo.MilitiaShield));
        (older.m_LifeTime, older.m_VarTime) = (100, 60);
        (younger.m_LifeTime, younger.m_VarTime) = (100, 10);
        var button = Run.OpenRandom(41).m_EventBtn[0];
        Assert.Equal(50, button.m_EffectValue);
        Run.Answer(button);

        // The older soldier only has lived time taken back, from 60 to 40, and so earns no AtkUp.
        Assert.Equal(60 - 20, older.m_VarTime, 0.01f);
        Assert.StartsWith("-40", older.m_UnitLife.Text);
        Assert.Equal(0, older.m_Buff.GetValue(BuffIdx.AtkUp));

        // The younger one's lived time falls to 0 and his life grows from 100 to 135. That gain
        // earns the advisor's ValueA as AtkUp.
        Assert.Equal((135, 0), (younger.m_LifeTime, younger.m_VarTime));
        Assert.StartsWith("+35", younger.m_UnitLife.Text);
        Assert.Equal(Advisor.EmployMaster.ValueA, younger.m_Buff.GetValue(BuffIdx.AtkUp));
    }

    [Fact]
    public void EndedLivesShowTheWholeLifeLostRoundedUp()
    {
        var soldier = Run.Recruit(CardNo.MilitiaShield);
        (soldier.m_LifeTime, soldier.m_VarTime) = (10.5f, 2);
        Run.Answer(Run.OpenRandom(41).m_EventBtn[1]);

        // The whole life of 10.5 is added to the 2 already lived. The text rounds -10.5 up to -10,
        // and the blank after it rules out a longer number.
        Assert.Equal(12.5f, soldier.m_VarTime);
        Assert.StartsWith("-10 ", soldier.m_UnitLife.Text);
    }

    [Fact]
    public void TheBankPaysBackOnceAndThenForgetsTheDeposit()
    {
        // An odd sum shows the rounding: of 101 gold the bank takes 50 and leaves 51.
        Run.SetGold(101);
        Run.Answer(Run.OpenRandom(52).m_EventBtn[1]);
        AssertReleased();
        Assert.Equal(51, Run.Gold);

        // One second past the 180 s of the slot. The bank pays 95 for the 50 it took, and the
        // deposit must then be 0, or it could be paid again.
        Run.StepSeconds(181);
        Assert.Equal(51 + 95, Run.Gold);
        Assert.Equal(0, Events.m_Event52_Gold);
    }

    private protected override Dictionary<string, float> Readings()
    {
        var readings = base.Readings();
        var (pool, buildings) = (GameMgr._PoolMgr, GameMgr._BuildingMgr);
        // The flags are only counted, so a promise of marks+1 does not say which one was set. A
        // flag missing from this list goes unnoticed by the tests.
        bool[] marks =
        [
            Events.m_PlagueCheck, Events.m_FloodCheck, Events.m_ButterFly, Events.m_AuroraCheck, Events.m_AuroraCheck1,
            Events.m_PirateLifeCheck, Events.m_SnowingCheck, Events.m_LandSlide, Events.m_Event48Check,
            Events.m_Event51Check, Events.m_Event56Check, Events.m_Event57_0Check, Events.m_Event57_1Check,
            Events.m_Event58Check, Events.m_Event59Check, pool.m_SandStormCheck,
        ];
        readings["marks"] = marks.Count(mark => mark);
        readings["slots"] = GameMgr._SlotMgr.List_BSlot.Count(slot => slot.Active);
        readings["card-attack"] = Events.m_Event41Value;
        readings["exp"] = GameMgr._AdminMgr.m_ExpBoost;
        // Read in hundredths and rounded, so that 0.3 shows as repair+30.
        readings["repair"] = MathF.Round(buildings.m_RepairPlusTime * 100);
        readings["wave-time"] = GameMgr._WaveMgr.m_FixWaveTime;
        readings["army-cards"] = Run.Deck.Piles.Count(card => card.Type == CardType.Army);
        readings["wall-levels"] = buildings.List_Wall.Sum(wall => wall.m_level);
        readings["soldiers"] = Run.Army.Count;
        // A sum over the army, so losing a soldier lowers it too: rows 32 and 48 promise
        // soldier-attack-* beside soldiers-1.
        readings["soldier-attack"] = Run.Army.Sum(unit => unit.m_Attack);
        readings["weakened"] = Run.Army.Sum(unit => unit.m_Buff.GetValue(BuffIdx.AtkDown));
        readings["speed"] = MathF.Round(Run.Army.Sum(unit => unit.m_Buff.GetValue(BuffIdx.SpdUp)) * 100);
        readings["foes"] = GameMgr._WaveMgr.List_Enemy.Count;
        readings["seeds"] = Run.All<SeedSrc>().Count();
        readings["cheese"] = Run.Deck.GetIndexList(CardNo.Cheese).Count;
        return readings;
    }

    /// <summary>"a+1 b-*? c+2" matches a change of a by +1, maybe one of b by any amount, and one of c by +2.</summary>
    static string Pattern(string promise) => "^" + string.Concat(promise.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select((change, place) =>
        {
            // The space before a change goes inside its optional group, so both are missing
            // together: "deck+1 army-cards+1?" becomes ^deck\+1(?: army-cards\+1)?$. Changes must
            // stand in the promise in the order in which the outcome lists them. An empty promise
            // becomes ^$, which matches only an outcome without changes.
            var optional = change.EndsWith('?');
            var body = (place > 0 ? " " : "") + Regex.Escape(change.TrimEnd('?')).Replace(@"\*", @"\d+");
            return optional ? $"(?:{body})?" : body;
        })).Replace("^ ", "^").TrimStart() + "$";

    /// <summary>
    /// Answers as Run.Answer does, and checks as well that time is still stopped after a choice
    /// whose closing is KeepsTime. A button without an entry in Choices gives null and skips the
    /// check.
    /// </summary>
    void Answer(RandBtn slot)
    {
        var keepsTime = RandEvent.Choices[slot.m_EventIndex].ElementAtOrDefault(slot.m_BtnIndex)?.Closing
            is RandClosing.KeepsTime;
        Run.Answer(slot);
        if (keepsTime)
            Assert.Equal(0, Time.Scale);
    }

    /// <summary>Lets the slot run out, and finds its marks undone.</summary>
    void ExpectSlotToUndo(int index, Dictionary<string, float> before)
    {
        // Taken after the answer and before the slot runs out, so that gold paid at the end is
        // told apart from gold the answer itself moved.
        var ended = Readings();
        // Waits one second longer than the largest of the row's values, and at least 181 s, so
        // that the slot is over whichever of them sets its length.
        Run.StepSeconds(Events.m_Rand_DB.Rows[index].Values.Append(180).Max() + 1);
        var after = Readings();
        foreach (var key in (string[])["slots", "card-attack", "exp"])
            Assert.Equal(before[key], after[key]);
        Assert.Equal(before["marks"], after["marks"]);
        // Only gold is compared here. A payment of 95 reads gold+95, which fits row 52's gold+*; a
        // row not in AtSlotEnd must show no change in gold.
        var paid = string.Join(' ', after.Where(now => now.Key == "gold" && now.Value != ended[now.Key])
            .Select(now => $"{now.Key}{now.Value - ended[now.Key]:+0;-0}"));
        Assert.Matches(Pattern(AtSlotEnd.GetValueOrDefault(index, "")), paid);
    }
}
