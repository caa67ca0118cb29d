/*
 * Exercises what happens when a card is played, dropped into a phase or held while something else
 * happens, by reading the hand, piles, gold and slots afterwards. Give first writes the chosen
 * numbers into the catalogue record and then makes the card from it, so a test sets up its records
 * and managers before the step it measures. The clicks and plays go through Game, and the managers
 * under GameMgr hold the state that is checked. Much of the work is spread over frames, so tests
 * step time or wait for the deck before they assert. Unless a test changes it, gold starts at 100,
 * and gains are read against that.
 */
namespace Vellmoor.Tests;

public sealed class CardPlayTests : CardTest
{
    // Each is tried with A, B and H at 1, 100 gold and 5 free population, beside this many army cards.
    [Theory]
    [InlineData(CardNo.Labour, 100, 5, 0, true)]
    [InlineData(CardNo.Labour, 101, 0, 0, false)]
    [InlineData(CardNo.Labour, 0, 6, 0, false)]
    [InlineData(CardNo.House, 0, 6, 0, true)]
    [InlineData(CardNo.Garrisoning, 0, 6, 0, true)]
    [InlineData(CardNo.Champion, 0, 0, 0, false)]
    [InlineData(CardNo.Champion, 0, 0, 1, true)]
    [InlineData(CardNo.Discharge, 0, 6, 1, true)]
    [InlineData(CardNo.Succession, 0, 0, 1, false)]
    [InlineData(CardNo.Succession, 0, 0, 2, true)]
    [InlineData(CardNo.QuestEarnGold, 0, 0, 0, false)]
    [InlineData(CardNo.RewardTreasureShip, 999, 0, 0, true)]
    public void ThePlayRules(int number, int cost, int population, int armyCards, bool playable)
    {
        // The soldiers go in first because the line is read straight after the tested card is
        // given, with no refresh between. Succession needs two of them and Champion one.
        for (var i = 0; i < armyCards; i++)
            Give(CardNo.WatchM);
        // Write resets the population cost to 0 before the edit runs, so the edit is the place to
        // set it. A cost of 6 exceeds the 5 free: it stops Labour but not House, Garrisoning or
        // Discharge.
        var card = Give(number, cost, record =>
            (record.PopCost, record.Effect_ValueA, record.Effect_ValueB) = (population, 1, 1));
        Assert.Equal(playable ? CardLine.Green : CardLine.Off, card.m_Line);
    }

    /// <summary>
    /// Gold pays only for the uses after the first: at 40 each, 100 gold covers two more, giving
    /// three uses and 20 left. Population also counts the first use, so 5 free at 2 each gives two.
    /// When even one cannot be covered, as with 101 gold or 6 population, the answer is still one
    /// use and no gold is taken.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 4, 3, 20)]
    [InlineData(0, 101, 3, 1, 100)]
    [InlineData(2, 0, 4, 2, 100)]
    [InlineData(6, 10, 4, 1, 100)]
    public void RepeatsArePaidAsFarAsGoldAndPopulationGo(int population, int cost, int wanted, int uses, int goldLeft) =>
        Assert.Equal((uses, goldLeft), (GameMgr.RePayCheck(population, cost, wanted), Gold));

    [Fact]
    public void ADropPhaseTakesAnyCardUnpaidAndRunsItsEffectOnceAtTheEnd()
    {
        var (dear, unplayable, kept) = (Give(CardNo.WatchM, 500), Give(CardNo.QuestEarnGold), Give(CardNo.Cheese));
        var runs = 0;
        GameMgr._ProductMgr.m_DropPhaseNum = 2;
        // The 15 comes off the first dropped card alone: 500 becomes 485, while the second card's
        // fixed discount stays 0.
        GameMgr._ProductMgr.List_Product565.Add(15);
        GameMgr.Instance.m_Effect += () => runs++;
        // Red covers the whole hand, including a card costing 500 and a quest that cannot be
        // played, since a drop phase asks for neither payment nor a playable card.
        Game.Deck.ShowLineCheck(CardLine.Red);
        Assert.All(Game.Hand, card => Assert.Equal(CardLine.Red, card.m_Line));

        Game.Click(dear.m_Collider);
        Game.WaitForDeck();
        // One of the two drops is still owed here, so the effect must not have run yet.
        Assert.Equal(0, runs);
        Game.Click(unplayable.m_Collider);
        Game.WaitForDeck();

        // Gold is still 100 although the first card cost 500, and the remaining card is green
        // again, which shows that the phase has closed.
        Assert.Equal((1, 100, CardLine.Green), (runs, Gold, kept.m_Line));
        Assert.Equal([dear, unplayable], Game.DiscardPile);
        Assert.Equal((485, 0, 0), (dear.m_CurCost, unplayable.m_FixDiscount, GameMgr.Instance.m_BeforeCardIndex));
    }

    [Fact]
    public void ARansomSumsItsPicksAndPaysWhenItsSlotEnds()
    {
        // A is the gold paid per point picked, and the record is handed over as the phase's card
        // without ever being in the hand.
        var ransom = Write(CardNo.Ransom, edit: record => (record.Effect_ValueA, record.Effect_ValueC) = (4, 2));
        (GameMgr._ProductMgr.m_CardInfo720, GameMgr._ProductMgr.m_DropPhaseNum) = (new(ransom), 2);
        foreach (var notoriety in new[] { 3, 5 })
        {
            // Checked before each pick, so a slot that opened after the first of the two would
            // fail on the second pass.
            Assert.Empty(Game.Slots);
            var card = Give(CardNo.Pirate2);
            card.NotorietyUpdate(notoriety);
            Game.Click(card.m_Collider);
        }
        Assert.Single(Game.Slots);
        Game.StepSeconds(2.5f);
        // The picks of 3 and 5 sum to 8, and 8 times 4 adds 32 to the starting 100.
        Assert.Equal(132, Gold);
    }

    [Fact]
    public void EveryRebateOnACardThatTakesAllGoldIsPaid()
    {
        var rebate = Give(CardNo.Rebate, edit: record => (record.Effect_ValueB, record.Effect_ValueC) = (25, 60));
        // Each slot holds a single charge, so one play has to use up both, and the list ends
        // empty.
        for (var i = 0; i < 2; i++)
            GameMgr._ProductMgr.List_Product281Slot.Add(OpenSlot(rebate, slot => slot.m_Product281Value = 1));

        Game.Play(Give(CardNo.Labour, 30, record => record.List_EffectType = [ToolTip.AllGold]));
        Game.Step(2);

        Assert.Equal(150, Gold);
        Assert.Empty(GameMgr._ProductMgr.List_Product281Slot);
    }

    [Fact]
    public void ACloningSlotPutsAOneUseCopyOnTheDiscardPilePerCharge()
    {
        // The Cloning card stays in the hand and serves only as the source of the slot, so it is
        // not among the discarded cards.
        var cloning = Give(CardNo.Cloning, edit: record => record.Effect_ValueC = 60);
        GameMgr._AdminMgr.List_Admin557Slot.Add(OpenSlot(cloning, slot => slot.m_Admin557Value = 1));
        Game.Play(Give(CardNo.Labour));
        Game.Play(Give(CardNo.Labour));
        Game.WaitForDeck();
        // Two plays leave two ordinary cards, and the single charge adds one copy to the first
        // play only. Sorting puts false before true, so the order within the pile does not matter.
        Assert.Equal([false, false, true], Game.DiscardPile.Select(card => card.m_OneUse).Order());
    }

    [Fact]
    public void AQuestGlowsAsItAdvancesAndClearsOnceIntoItsUpgradedReward()
    {
        var quest = Give(CardNo.QuestEarnGold, edit: record => record.Effect_ValueA = 50);
        // The Gold setter passes on the difference, so this is a gain of 20 followed by a loss of
        // 20. The quest counts the gain and does not take it back.
        Gold += 20;
        Gold -= 20;
        Assert.Equal((20, true), (quest.m_Info.Effect_ValueH, Shows(quest, CardSkillType.Reinforce)));

        // 20 and 30 reach the goal of 50 exactly, which starts the clearing. The next gain must
        // neither raise the count nor start a second clearing, hence the comparison with the saved
        // one.
        Gold += 30;
        var clearing = quest.Cor_QuestClear;
        Gold += 30;
        Assert.Equal((50, clearing, true), (quest.m_Info.Effect_ValueH, quest.Cor_QuestClear, Shows(quest, CardSkillType.QuestClear)));

        Assert.Equal(0.6f, Game.StepUntil(() => quest.m_Info.Number == CardNo.Upgraded(CardNo.RewardInterest)), 0.05f);
    }

    // A count that runs past the goal, by a sum or by a crowd already on the field, shows the goal met.
    [Fact]
    public void AQuestPastItsGoalShowsTheGoalAsItsCount()
    {
        var fortune = Give(CardNo.QuestEarnGold, edit: record => record.Effect_ValueA = 50);
        // A single gain may overshoot: the stored count keeps the full 80, and only the text is
        // capped at 50.
        Gold += 80;
        Assert.Equal((80, "50 / 50"), (fortune.m_Info.Effect_ValueH, Progress(fortune)));

        // The three units are on the field before the quest exists, so its count comes from the
        // field when the card updates, and 3 is shown as the goal of 2.
        for (var i = 0; i < 3; i++)
            Game.Recruit(CardNo.MilitiaShield);
        var force = Give(CardNo.QuestFieldUnits, edit: record => record.Effect_ValueA = 2);
        force.CardUpdate();
        Assert.Equal("2 / 2", Progress(force));

        static string Progress(Card card) => card.m_CardUI.Txt_CardDescript.Text.Split('\n')[^1];
    }

    [Fact]
    public void AClearedQuestThatIsDeletedDoesNotTurnTheNextCardIntoItsReward()
    {
        var quest = Give(CardNo.QuestGainArmy, edit: record => record.Effect_ValueA = 1);
        // A House is no army card, so gaining it leaves the quest uncleared; the WatchM meets the
        // goal of 1.
        GameMgr._DeckMgr.QuestCheck(CardNo.QuestGainArmy, CardNo.House);
        Assert.False(Shows(quest, CardSkillType.QuestClear));
        GameMgr._DeckMgr.QuestCheck(CardNo.QuestGainArmy, CardNo.WatchM);
        Assert.True(Shows(quest, CardSkillType.QuestClear));

        Game.Deck.CardUseAndDelete(quest);
        // The pool hands back the very object just deleted. A clearing still running on it would
        // therefore change the new card, so deletion has to end it.
        Assert.Same(quest, Game.Deck.MakeCard(CardNo.QuestGainArmy, curdeck: true));
        // One second outlasts the 0.6 seconds that a clearing takes.
        Game.StepSeconds(1);
        Assert.Equal(CardNo.QuestGainArmy, quest.m_Info.Number);
    }

    // Two copies in the hand, of 2 and 3: what they add is their sum, and only to a play of their own type.
    [Theory]
    [InlineData(CardNo.RewardHealing, CardNo.WatchM, 0)]
    [InlineData(CardNo.RewardHealing, CardNo.MultiUse, -1)]
    [InlineData(CardNo.RewardDraws, CardNo.MultiUse, 1)]
    [InlineData(CardNo.RewardDamage, CardNo.MultiUse, 2)]
    [InlineData(CardNo.RewardDamage, CardNo.Cheese, -1)]
    [InlineData(CardNo.RewardHeroCharge, CardNo.MultiUse, 3)]
    public void RewardsInTheHandAddToEachPlayOfTheirType(int reward, int played, int gains)
    {
        // Both rewards come from one record, so their differing values are set on the cards
        // themselves after they are given.
        Give(reward).m_Info.Effect_ValueA = 2;
        Give(reward).m_Info.Effect_ValueA = 3;
        var card = Give(played, edit: record => (record.Effect_ValueA, record.Effect_ValueC) = (1, 30));
        var (soldier, foe) = (StandIn.Place(UnitKind.SlaveM, 0), StandIn.Place(UnitKind.Enemy1, 12, hp: 50));
        GameMgr._WaveMgr.List_Enemy.Add(foe);
        var (draws, charge) = (Game.Deck.m_PlusDraw, GameMgr._HeroAbility.m_SaveTime);
        Game.Play(card);
        Game.WaitForDeck();
        // The slots stand for healing, extra draws, damage to the foe and hero charge. The row's
        // index says which one gains 2 + 3 = 5, and -1 means none; checking all four also catches
        // a reward that leaks into another.
        int[] expected = [0, 0, 0, 0];
        if (gains >= 0)
            expected[gains] = 5;
        Assert.Equal(expected, (int[])[soldier.m_HP - 10, Game.Deck.m_PlusDraw - draws, 50 - foe.m_HP, (int)(GameMgr._HeroAbility.m_SaveTime - charge)]);
    }

    /// <summary>
    /// Opens a slot for the card and sets its charge, but does not register it: the caller must add
    /// the result to the list that the tested effect reads.
    /// </summary>
    static BonusSlot OpenSlot(Card card, Action<BonusSlot> charge)
    {
        var slot = GameMgr._SlotMgr.SlotSet(card, null);
        charge(slot);
        return slot;
    }
}
