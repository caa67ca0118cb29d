/*
 * Tries each leader's ability in a run started for that leader, along with what surrounds a use:
 * the cooldown, the lock, saving, and cards and buildings that react to it. Lead builds the run
 * and has to come first in a test; Use then presses the button and gives the ability time to
 * finish. Where the moment of the press matters, a test presses without Use and steps time itself.
 * Several abilities take the deck under a busy token, so some tests hold the deck or stop time to
 * see whether a press waits, fires or lets go.
 */
namespace Vellmoor.Tests;

public sealed class AbilityTests : IDisposable
{
    const int Cheese = CardNo.Cheese;

    /// <summary>
    /// Lead fills this in, since each test needs a leader and level of its own. Before that both
    /// Hero and Dispose would fail.
    /// </summary>
    RunDriver run = null!;

    HeroAbility Hero => run.Hero;

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Each card sold brings 10 % of the gold held at the start: two cards make 1000 into 1200, not
    /// 1210. At level 3 the ability could sell three, but it stops when the hand is empty.
    /// </summary>
    [Theory]
    [InlineData(1, 1100, 1)]
    [InlineData(3, 1200, 0)]
    public void TheMerchantSellsCardsForAShareOfTheGold(int level, int gold, int left)
    {
        Lead(LeaderKind.Merchant, level, [Cheese, Cheese]);
        run.SetGold(1000);
        Use();
        Assert.Equal((gold, left), (run.Gold, run.Hand.Count));
    }

    /// <summary>
    /// The leader screen gives the numbers of a run's first level and says whose they are: a Merchant at Lv 3 sold three
    /// cards where that screen had promised one. In the run the ability's note follows the level on its button.
    /// </summary>
    [Fact]
    public void TheLeaderScreenNamesTheLevelOfItsNumbersAndTheRunsNoteFollowsTheLevel()
    {
        Lead(LeaderKind.Merchant, 3, [Cheese, Cheese, Cheese, Cheese]);
        // The run is at level 3, yet the leader screen must still name level 1 for every leader.
        Assert.All(Enum.GetValues<LeaderKind>(), leader => Assert.StartsWith($"{Texts.Get("ability.level", 1)} – ", HeroDescript.ActiveAtFirstLevel(leader)));
        Assert.Equal(("Lv 3", Texts.Get("ability.Merchant.text", 3)), (Hero.Tf.Txt_Level.Text, Hero.Description));
        Use();
        Assert.Single(run.Hand);
    }

    [Fact]
    public void TheGeneralDrillsArmyCardsAtOnceAndSpendsTheBonusLevel()
    {
        Lead(LeaderKind.General, 3, [CardNo.MaceM, Cheese]);
        Hero.m_LeaderPlus = 1;
        Assert.Contains("+4/+12", Hero.Description);
        // The deck is held and no time is stepped before the check, so the drill must work at once
        // without waiting for the deck.
        run.Deck.Hold(BusyToken.Shop);
        run.ClickAbility();
        // Only the army card gains; the cheese beside it stays at zero.
        Assert.Equal([(4, 12), (0, 0)], run.Hand.Select(card => (card.m_PlusAtk, card.m_PlusHP)));
        // The level keeps its number on its line.
        Assert.Equal("Lv 3", Hero.Tf.Txt_Level.Text);
    }

    [Fact]
    public void TheBuilderSwapsCardsForBuildingsAndFreesTheDeckEvenAtGameOver()
    {
        Lead(LeaderKind.Builder, 3, [Cheese, Cheese]);
        Use();
        Assert.Equal([(CardType.Build, true), (CardType.Build, true)], run.Hand.Select(card => (card.Type, card.m_OneUse)));

        // Clears the cooldown left by the first use, which would otherwise refuse this press.
        Hero.CoolTimeInit();
        Hero.HeroAbilityBtn();
        Assert.True(run.Deck.CorNumCheck(BusyToken.BuilderAbility));
        // No time passes between the press and this call, so it must be the game over that frees
        // the deck, not the ability coming to its end.
        Hero.GameOverSet();
        Assert.False(run.Deck.CorNumCheck(BusyToken.BuilderAbility));
    }

    /// <summary>
    /// A press made just before a window opens fires once the deck is free again. When the window hands over to a
    /// chooser with time still stopped, the Builder's discards waited on that stopped time and held the deck, so the
    /// chooser never opened and the run stood still with nothing on screen to press.
    /// </summary>
    [Fact]
    public void APressWaitingForTheDeckLetsAWindowsChooserOpenFirst()
    {
        Lead(LeaderKind.Builder, 1, [Cheese, Cheese], events: true);
        var window = run.OpenRandom(RandomEvent.TickingParcels);
        Hero.HeroAbilityBtn();
        run.Answer(window.m_EventBtn[0]);
        run.StepSeconds(1);
        // The chooser can open only if the waiting press has not taken the deck.
        Assert.True(run.Chooser.Grid.Active);

        run.AnswerChooser();
        run.StepSeconds(3);
        Assert.NotEqual(0, Time.Scale);
        Assert.Equal([(CardType.Build, true)], run.Hand.Select(card => (card.Type, card.m_OneUse)));
    }

    [Fact]
    public void APressWhileTimeStandsStillFiresOnceItRuns()
    {
        Lead(LeaderKind.Builder, 1, [Cheese]);
        Func.SetTimeScale(0);
        Hero.HeroAbilityBtn();
        run.Step(10);
        // A press made in stopped time must not hold the deck either, or whatever could set time
        // going again might be blocked.
        Assert.False(run.Deck.CorNumCheck(BusyToken.BuilderAbility));

        Modal.ResumeUnlessPaused();
        run.StepSeconds(3);
        Assert.Equal([(CardType.Build, true)], run.Hand.Select(card => (card.Type, card.m_OneUse)));
    }

    /// <summary>
    /// The hand holds ten. With nine cards the chooser opens and its card makes the tenth; with ten
    /// the press is refused and does not count as a use.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 0)]
    public void TheScientistOpensTheChooserUnlessTheHandIsFull(int cards, int uses)
    {
        Lead(LeaderKind.Scientist, 1, [.. Enumerable.Repeat(Cheese, cards)]);
        Use();
        Assert.Equal((uses, uses == 1), (Hero.ATT_AbilityUseNum, run.Chooser.Grid.Active));
        if (uses == 0)
            return;
        run.AnswerChooser();
        run.StepSeconds(4);
        Assert.Equal((10, CardType.Admin, 0), (run.Hand.Count, run.Hand[^1].Type, run.Hand[^1].m_CurCost));
    }

    [Fact]
    public void TheMagicianGivesSoulsAndDoesNotWaitForABusyDeckForEver()
    {
        Lead(LeaderKind.Magician, 3, [CardNo.SoulTrade], discard: [Cheese, Cheese]);
        // This hold is never released, so the souls can come only from the ability giving up its
        // wait.
        run.Deck.Hold(BusyToken.Shop);
        run.ClickAbility();
        run.Step(400);
        // After 400 steps the button is covered but its timer is not yet shown: the ability is
        // still waiting.
        Assert.Equal((1f, false), (Hero.Img_FadeBox.Fill, Hero.Obj_Timer.Active));
        run.Step(100);
        Assert.Equal(6, run.Hand[0].m_Info.Effect_ValueH);
    }

    [Fact]
    public void TheNavigatorRestocksAndChangingCardsFollowTheUse()
    {
        Lead(LeaderKind.Navigator, 5, [CardNo.Imports, CardNo.Scrap]);
        var stock = run.Hand[0].m_Info.Effect_ValueJ;
        Use();
        // At level 5 the stock grows by 5, and the same use turns the scrap into salvage.
        Assert.Equal((stock + 5, CardNo.Salvage), (run.Hand[0].m_Info.Effect_ValueJ, run.Hand[1].Index));
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(6, 66)]
    public void TheCooldownRefusesPressesUntilItHasRun(int pollution, int seconds)
    {
        Lead(LeaderKind.Magician, 1, [], pollution: pollution);
        run.ClickAbility();
        // The second press falls within the cooldown and must not count as a use.
        run.ClickAbility();
        Assert.Equal(1, Hero.ATT_AbilityUseNum);
        // Moves the cooldown on by 50 seconds, so that only 10 are left to step through, or 16
        // with a pollution of 6.
        Hero.m_SaveTime += 50;
        Assert.Equal(seconds - 50, run.StepUntil(() => Hero.Img_FadeBox.Fill == 0), 0.5f);
    }

    [Theory]
    [InlineData(false, "77")]
    [InlineData(true, "17")]
    public void ASavedCooldownGoesOnWithWhatWasLeftAndALockEndsIt(bool oneOff, string left)
    {
        Lead(LeaderKind.Magician, 1, []);
        // The extra 30 seconds are added to the usual 60 by a normal press, but stand alone in the
        // one-off cooldown. After 12.5 seconds 77.5 or 17.5 are left, shown as 77 or 17.
        Hero.m_OnceCoolTime = 30;
        (oneOff ? (Action)Hero.CoolTimeActive_ForOnce : Hero.HeroAbilityBtn)();
        run.StepSeconds(12.5f);
        GameData saved = new();
        Hero.Save(saved);
        // The cooldown is wiped before the restore, so the time shown can come only from the saved
        // data.
        Hero.CoolTimeInit();
        Hero.Restore(saved);
        Assert.Equal(left, Hero.Tf.Txt_Time.Text);

        // The lock ends the running cooldown, and the press made under it must not start another.
        Hero.SetLock(true);
        Hero.HeroAbilityBtn();
        Hero.Save(saved);
        Assert.True(saved.Hero_IsOn);
    }

    [Fact]
    public void AUseRaisesTheInnerCourtsPopulationAndHandsOutTheArrowHousesSpears()
    {
        Lead(LeaderKind.Magician, 1, []);
        var courts = new[] { RunDriver.Erect(CardNo.InnerCourt, 0), RunDriver.Erect(CardNo.InnerCourt, 4) };
        (courts[0].m_CardInfo.Effect_ValueA, courts[1].m_CardInfo.Effect_ValueA) = (3, 4);
        // The three houses are worth 2, 1 and 0 spears, and the second makes upgraded ones: two
        // plain spears, one upgraded and none from the last.
        var houses = new[] { RunDriver.Erect(CardNo.ArrowMakeHouse, 0, right: false), RunDriver.Erect(CardNo.ArrowMakeHouse, 4, right: false), RunDriver.Erect(CardNo.ArrowMakeHouse, 8, right: false) };
        (houses[0].m_CardInfo.Effect_ValueA, houses[1].m_CardInfo.Effect_ValueA, houses[2].m_CardInfo.Effect_ValueA) = (2, 1, 0);
        houses[1].m_UpgradeMaking = 1;
        var population = GameMgr._PopUI.m_MaxPopNum;
        Use();
        Assert.Equal(7, GameMgr._PopUI.m_MaxPopNum - population);
        Assert.Equal([(CardNo.GoldenSpear, true), (CardNo.GoldenSpear, true), (CardNo.Upgraded(CardNo.GoldenSpear), true)],
            run.Hand.Select(card => (card.m_Info.Number, card.m_OneUse)));
    }

    /// <summary>
    /// The rates are read differently: 50 adds half, while 150 is the whole factor. Both therefore
    /// multiply by 1.5, and each use builds on the last: 10, then 15, then 22.5, shown as 23.
    /// </summary>
    [Theory]
    [InlineData(CardNo.LongStudy, 50), InlineData(CardNo.Speculation, 150)]
    public void EachUseRaisesWhatARunningStudyShowsItWillPay(int number, int rate)
    {
        Lead(LeaderKind.Magician, 1, []);
        var study = run.GiveCard(number);
        (study.m_Info.Effect_ValueA, study.m_Info.Effect_ValueB, study.m_Info.PopCost) = (10, rate, 0);
        run.Play(study);
        run.WaitForDeck();
        var slot = run.Slots.Single();
        List<(int, int)> shown = [];
        for (var use = 0; use < 2; use++)
        {
            // Without this the second use would be refused by the cooldown of the first.
            Hero.CoolTimeInit();
            Use();
            shown.Add((slot.m_CardInfo!.Effect_ValueA, slot.m_CardInfo.Effect_ValueG));
        }
        Assert.Equal([(15, 1), (23, 2)], shown);
        Assert.Contains("23", slot.Description);
    }

    /// <summary>
    /// Starts the run, stops the taxes and lays out the hand and the discard pile over an empty
    /// draw pile. A run begins at level 1 and the update adds levels, hence level - 1.
    /// </summary>
    void Lead(LeaderKind leader, int level, int[] hand, int[]? discard = null, int pollution = 0, bool events = false)
    {
        run = new(new() { Leader = leader, Pollution = pollution, Events = events });
        GameMgr._GoldUI.TaxPauseAllTime();
        run.SetPiles(hand, [], discard ?? []);
        Hero.LeaderLevelUpdate(level - 1);
    }

    /// <summary>
    /// Three seconds let the ability finish. During a cooldown the press is refused and only the
    /// time passes.
    /// </summary>
    void Use()
    {
        run.ClickAbility();
        run.StepSeconds(3);
    }
}
