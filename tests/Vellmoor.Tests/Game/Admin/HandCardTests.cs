/*
 * Plays cards that draw, strengthen or burn other cards, or that raise counters of the leader and
 * the managers. Each test sets the piles or the hand, fixes the card's values, plays it and waits
 * for the deck before counting. For timed cards, a slot's elapsed time is set to its full span, so
 * that the next steps end it without the long wait. What a card added must then be taken off
 * again, and nothing else with it.
 */
namespace Vellmoor.Tests;

/// <summary>Cards that work on the hand, the draws and the leader.</summary>
public sealed class HandCardTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so every case has a run
    /// of its own, which Dispose ends.
    /// </summary>
    readonly RunDriver run = new();

    /// <summary>
    /// Tax is paused and plenty of gold given before any card is played, so that paying for cards
    /// does not decide a result.
    /// </summary>
    public HandCardTests()
    {
        GameMgr._GoldUI.PauseTaxSystem();
        GameMgr._PopUI.MaxPopUpdate_NQC(20);
        run.SetGold(5000);
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(CardNo.WarCouncil, true, 2)]
    [InlineData(CardNo.WarCouncil, false, 3)]
    [InlineData(CardNo.Raid, false, 4)]
    public void DrawsCountTheirUses(int number, bool armyInHand, int perUse)
    {
        // The first card in hand decides whether WarCouncil finds an army card beside it, and
        // twelve Cheese are more than the largest draw of eight.
        run.SetPiles([armyInHand ? CardNo.MilitiaBow : CardNo.Cheese, number], [.. Enumerable.Repeat(CardNo.Cheese, 12)], []);
        var card = run.Hand[1];
        (card.m_Info.Effect_ValueA, card.m_Info.Effect_ValueB) = (number == CardNo.Raid ? 4 : 2, 3);
        GameMgr._AdminMgr.m_UseNum = 2;
        run.Play(card);
        run.WaitForDeck();
        // The one is the card that was held beside the played one: WarCouncil without an army card
        // leaves 1 + 2 * 3 = 7 in hand.
        Assert.Equal(1 + 2 * perUse, run.Hand.Count);
        // Raid puts a single Provocation into the draw pile, even for two uses.
        Assert.Equal(number == CardNo.Raid ? 1 : 0, run.DrawPile.Count(drawn => drawn.Index == CardNo.Provocation));
    }

    [Fact]
    public void RollCallFetchesTheFirstArmyCardsOfThePile()
    {
        run.SetPiles([CardNo.Cheese, CardNo.RollCall],
            [CardNo.Cheese, CardNo.MilitiaBow, CardNo.Cheese, CardNo.MilitiaMace, CardNo.MilitiaShield], []);
        var card = run.Hand[1];
        card.m_Info.Effect_ValueA = 3;
        run.Play(card);
        run.WaitForDeck();
        // The order counts in both lists: fetched cards join the hand behind the Cheese as they
        // lay in the pile, and the rest of the pile keeps its order.
        Assert.Equal([CardNo.Cheese, CardNo.MilitiaBow, CardNo.MilitiaMace], run.Hand.Select(held => held.Index));
        Assert.Equal([CardNo.Cheese, CardNo.Cheese, CardNo.MilitiaShield], run.DrawPile.Select(held => held.Index));
    }

    [Fact]
    public void ExtraRationsFeedAtMostBArmyCards()
    {
        var hand = run.SetHand(CardNo.MilitiaBow, CardNo.MilitiaMace, CardNo.MilitiaShield, CardNo.ExtraRations);
        (hand[3].m_Info.Effect_ValueA, hand[3].m_Info.Effect_ValueB) = (3, 2);
        GameMgr._AdminMgr.m_UseNum = 2;
        run.Play(hand[3]);
        run.WaitForDeck();
        // Two uses of 3 give 6 health to each of B = 2 cards. Which of the three goes without is
        // not fixed, so the values are sorted first.
        Assert.Equal([0, 6, 6], hand.Take(3).Select(card => card.m_PlusHP).Order());
    }

    [Fact]
    public void SuccessionBurnsOneArmyCardAndLeavesAShareToAnother()
    {
        // Two cards of the same kind make the outcome the same whichever is burnt, so the values
        // can be read from the first.
        var hand = run.SetHand(CardNo.MilitiaShield, CardNo.MilitiaShield, CardNo.Succession);
        hand[2].m_Info.Effect_ValueA = 50;
        var (attack, health) = (hand[0].m_Info.Effect_ValueA, hand[0].m_Info.Effect_ValueB);
        run.Play(hand[2]);
        run.WaitForDeck();
        var heir = Assert.Single(run.Hand);
        // The heir gains half of the burnt card's attack and health, each rounded up by itself.
        Assert.Equal((Func.Ceil(attack * 0.5f), Func.Ceil(health * 0.5f)), (heir.m_EternalAtk, heir.m_EternalHp));
    }

    [Fact]
    public void ConscriptionFillsTheHandAsFarAsThePopulationGoes()
    {
        // Leaves room for exactly three more in the population, so that this and not the size of
        // the hand stops the recruits.
        GameMgr._PopUI.SetPopNum(GameMgr._PopUI.m_MaxPopNum - GameMgr._PopUI.m_CurPopNum - 3);
        var card = run.SetHand(CardNo.Conscription)[0];
        run.Play(card);
        run.WaitForDeck();
        Assert.Equal(3, run.Hand.Count);
        Assert.All(run.Hand, recruit => Assert.Equal((true, 0), (recruit.m_OneUse, recruit.m_CurCost)));
    }

    [Fact]
    public void WarReportsGiveADrawForEachKillWhileTheyRan()
    {
        var card = run.SetHand(CardNo.WarReports)[0];
        var extra = GameMgr._CurDeck.m_PlusDraw;
        run.Play(card);
        run.WaitForDeck();
        GameMgr._AdminMgr.KillNumUp();
        GameMgr._AdminMgr.KillNumUp();
        // Ends the card's time at once; the third kill comes after its slot has gone and must not
        // add a draw.
        run.Slots.ForEach(slot => slot.var_time = slot.sum_time);
        run.StepUntil(() => run.Slots.Count == 0);
        GameMgr._AdminMgr.KillNumUp();
        Assert.Equal(extra + 2, GameMgr._CurDeck.m_PlusDraw);
    }

    /// <summary>A first entry of 5 and a second of 8: when the first ends, 8 must stay.</summary>
    [Theory]
    [InlineData(CardNo.Glory)]
    [InlineData(CardNo.WarEconomy)]
    public void AKillFedTimerTakesOffItsOwnEntry(int number)
    {
        var hand = run.SetHand(number, number);
        (hand[0].m_Info.Effect_ValueA, hand[0].m_Info.Effect_ValueC) = (5, 5);
        (hand[1].m_Info.Effect_ValueA, hand[1].m_Info.Effect_ValueC) = (8, 50);
        hand.ForEach(card =>
        {
            run.Play(card);
            run.WaitForDeck();
        });
        // Glory keeps its entries with the hero and WarEconomy with the buildings. The variable
        // refers to the list itself, so it shows later removals.
        List<AdminInfo> entries = number == CardNo.Glory ? GameMgr._HeroAbility.List_AdminInfo : GameMgr._BuildingMgr.List_AdminCard;
        Assert.Equal([5, 8], entries.Select(entry => entry._cardInfo.Effect_ValueA));
        // The first card lasts 5 seconds and the second 50. Taking off the wrong entry would leave
        // 5 in the list instead of 8.
        run.StepUntil(() => run.Slots.Count == 1);
        Assert.Equal([8], entries.Select(entry => entry._cardInfo.Effect_ValueA));
        run.Slots.ForEach(slot => slot.var_time = slot.sum_time);
        run.StepUntil(() => run.Slots.Count == 0);
        Assert.Empty(entries);
    }

    [Fact]
    public void BoostsAndCountersAddUpAndGoBack()
    {
        var hand = run.SetHand(CardNo.Veterancy, CardNo.Veterancy, CardNo.LastLetters);
        hand.Take(2).ToList().ForEach(card => card.m_Info.Effect_ValueA = 50);
        hand[2].m_Info.Effect_ValueA = 2;
        hand.ForEach(card =>
        {
            run.Play(card);
            run.WaitForDeck();
        });
        // The boost starts from 1 and two cards of 50 percent add up to 1 + 0.5 + 0.5 = 2, instead
        // of multiplying to 2.25.
        Assert.Equal((2f, 2), (GameMgr._AdminMgr.m_ExpBoost, GameMgr._AdminMgr.m_Admin374Num));
        run.Slots.ForEach(slot => slot.var_time = slot.sum_time);
        run.StepUntil(() => run.Slots.Count == 0);
        Assert.Equal((1f, 0), (GameMgr._AdminMgr.m_ExpBoost, GameMgr._AdminMgr.m_Admin374Num));
    }

    [Fact]
    public void ACoronationRaisesTheLeaderOnceWhateverTheUses()
    {
        var hero = GameMgr._HeroAbility;
        // The level is read before the play, since only the rise matters: once the record's value,
        // although three uses are set.
        var (value, level) = (GameMgr._DeckMgr.Record(CardNo.Coronation).Effect_ValueA, hero.m_LeaderPlus);
        GameMgr._AdminMgr.m_UseNum = 3;
        run.Play(run.SetHand(CardNo.Coronation)[0]);
        run.WaitForDeck();
        Assert.Equal(level + value, hero.m_LeaderPlus);
        Assert.Single(run.DrawPile, card => card.Index == CardNo.Provocation);
    }
}
