/*
 * Exercises the ways cards get from the draw pile into the hand: plain draws, draw types, prepared
 * lists, the choice screen and the opening deal. Most tests set the piles, give an order and let
 * AssertPiles wait and compare. Several hold a BusyToken first, because a draw that is ordered
 * while the deck is held waits for the release, which leaves time to change things in between.
 */
namespace Vellmoor.Tests;

public sealed class DrawTests : DeckTest
{
    /// <summary>
    /// In the third row 5 cards are asked of a pile of 3: those 3 are drawn, the 4 discarded ones
    /// are shuffled in, 2 more are drawn and 2 stay. In the first row only one of 3 fits beside a
    /// hand of 9, as the limit is 10.
    /// </summary>
    [Theory]
    [InlineData(9, 5, 0, 3, 10, 4, 0)]
    [InlineData(10, 5, 0, 3, 10, 5, 0)]
    [InlineData(0, 3, 4, 5, 5, 2, 0)]
    [InlineData(1, 1, 1, 5, 3, 0, 0)]
    [InlineData(2, 0, 0, 1, 2, 0, 0)]
    public void ADrawTakesWhatFitsAndReshufflesForTheRest(int hand, int draw, int discard, int asked, int h, int d, int x)
    {
        Run.SetPiles(Many(hand), Many(draw), Many(discard));
        Deck.DrawCard_CorCheck(asked);
        AssertPiles(h, d, x);
    }

    [Fact]
    public void APauseDuringTheOpeningDealLandsTheCardsInFlightAndKeepsTheRestInThePile()
    {
        // This second run replaces the one from the base class in GameMgr, so the deck is taken
        // from there and not from the Deck property.
        using var run = new RunDriver(new() { Opening = true });
        var deck = GameMgr._CurDeck;
        run.StepUntil(() => deck.ShowCardList.Count >= 2, withinSeconds: 15);
        // Without a card in motion at this moment the pause would have nothing to land and the
        // test would prove nothing.
        Assert.Contains(deck.ShowCardList, card => card.Cor_Move.IsRunning);
        run.Click(GameMgr._KeyMap.Btn_Pause);
        Assert.Equal(0, Time.Scale);
        var dealt = deck.ShowCardList.Count;

        // Two seconds of frames at time scale 0 must not deal another card.
        run.StepSeconds(2);
        Assert.Equal(dealt, deck.ShowCardList.Count);
        // Each in its place in a fan of the hand as it now is: the cards that were there already have made room.
        Assert.All(deck.ShowCardList.Index(), each =>
        {
            var (card, (at, angle)) = (each.Item, Fan.Slot(each.Index + 1, dealt));
            Assert.False(card.Cor_Move.IsRunning, $"card {card.m_ID} still moving at {card.At}");
            Assert.True(Vector2.Distance(card.At, at) < 1 && Math.Abs(card.LocalAngle - angle) < 0.5f && card.UniformScale == Card.RestScale,
                $"card {card.m_ID} at {card.At}, turned {card.LocalAngle}, scale {card.UniformScale}, not in its place {at}, {angle}");
        });

        run.Click(GameMgr._KeyMap.Btn_Pause);
        run.StepSeconds(2);
        Assert.Equal(deck.m_DrawCardNum, deck.ShowCardList.Count);
    }

    [Fact]
    public void ACardDrawnIntoAHandThatFilledMeanwhileIsDiscarded()
    {
        // The two draws are still under way when the House goes straight into the hand. That makes
        // 8 + 1 = 9, so one Plague fits and the other goes to the discard pile.
        Run.SetPiles(Many(8), [Plague, Plague], []);
        Deck.DrawCard_CorCheck(2);
        Deck.SendFishCard([Deck.MakeOneUseCard(House)], Arrival.AsMade, cor: false);
        AssertPiles(10, 0, 1);
        Assert.Equal(2, Run.DiscardPile[0].m_Info.Effect_ValueA);
    }

    [Fact]
    public void DrawTypesHalveCostsOrPayOutTheirSum()
    {
        // The costs are noted before the draws, in pile order, which is also the order in which
        // the cards reach the hand.
        Run.SetPiles([], [Watch, House, House], []);
        var (costs, gold) = (Run.DrawPile.ConvertAll(card => card.m_CurCost), Gold);
        Deck.DrawCard_CorCheck(2, DrawType.Auction);
        Deck.DrawCard_Discount(1);
        AssertPiles(3, 0, 0);
        Assert.Equal(costs[0] + costs[1], Gold - gold);
        // Half the cost, rounded up by whole-number division: a cost of 5 gives a discount of 3.
        Assert.Equal((costs[2] + 1) / 2, Run.Hand[2].m_Discount);
    }

    [Fact]
    public void ACardWaitingToBeDealtFollowsTheGoldAndComesIntoTheHandWithIt()
    {
        // Adding 1000 to a card number gives its upgraded form.
        Run.SetPiles([], [CardNo.RewardInterest + 1000], []);
        Deck.Hold(BusyToken.Shop);
        // The card leaves the draw pile for the ready list while the shop's token keeps it from
        // being dealt. The gold changes in that gap, so a card in neither pile nor hand has to
        // follow it too.
        Deck.MakeReadyList([0]);
        var card = Assert.Single(Deck.ReadyCardList);
        Run.SetGold(345);
        Deck.DrawReadyCard();
        Deck.Release(BusyToken.Shop);
        AssertPiles(1, 0, 0);
        Assert.Same(card, Run.Hand[0]);
        // The share of the gold is rounded up: with a value A of 10, 345 gold would give 34.5 and
        // so 35.
        Assert.Equal(Func.Ceil(345 * card.m_Info.Effect_ValueA * 0.01f), card.m_Info.Effect_ValueH);
    }

    [Fact]
    public void APreparedListThatIsGoneByItsTurnLeavesTheHandUsable()
    {
        Run.SetPiles([Cheese], [House], []);
        Deck.Hold(BusyToken.Shop);
        Deck.MakeReadyList([0]);
        // The draw is ordered while the deck is held, so its only card is deleted before its turn
        // comes. The hand must still return to the Show state.
        Deck.DrawReadyCard();
        Deck.DeleteCard(Deck.ReadyCardList[0], burn: false);
        Deck.Release(BusyToken.Shop);
        Run.WaitForDeck();
        Assert.Equal(CardState.Show, Assert.Single(Run.Hand).m_State);
    }

    [Fact]
    public void TheChoiceScreenDrawsThePickedCardsUpToItsLimit()
    {
        Run.SetPiles([], [Cheese, House, Watch, Plague], []);
        Deck.m_CardDrawUI.CardChoiceActive(3, 2);
        Assert.Equal(0, Time.Scale);
        var offers = Run.All<CardEvent>();
        Assert.Equal([-500, 0, 500], offers.Select(offer => offer.LocalX));
        // Picks 0 and 1 fill the limit of two, so the click on 2 is refused. The second click on 0
        // drops that pick, and 2 is then accepted, which leaves House and Watch.
        Array.ForEach([0, 1, 2, 0, 2], place => Run.Click(offers[place]));
        Run.ClickText("Draw");
        // The pointer is taken off the hand, since a card raised under it would not be in the fan
        // place that AssertPiles expects.
        Run.MoveTo(Vector2.Zero);
        AssertPiles(2, 2, 0);
        Assert.Equal([House, Watch], Numbers(Run.Hand));
    }

    /// <summary>
    /// Asked for in the player's pause, the choice waits for it to end: its draw sets time running at its base speed,
    /// which under the Paused banner would let the run go on.
    /// </summary>
    [Fact]
    public void TheChoiceScreenWaitsOutThePauseAndItsDrawLetsTimeRun()
    {
        Run.SetPiles([], [Cheese, House, Watch], []);
        Run.Click(GameMgr._KeyMap.Btn_Pause);
        Deck.m_CardDrawUI.CardChoiceActive(3, 1);
        Run.StepSeconds(2);
        Assert.False(Deck.m_CardDrawUI.Active);

        Run.Click(GameMgr._KeyMap.Btn_Pause);
        Run.Step();
        Assert.True(Deck.m_CardDrawUI.Active);
        Assert.Equal(0, Time.Scale);
        Run.Click(Run.All<CardEvent>()[1]);
        Run.ClickText("Draw");
        Assert.Equal(Func.Instance.m_BasicTime, Time.Scale);
        Run.WaitForDeck();
        Assert.Equal([House], Numbers(Run.Hand));
    }

    [Fact]
    public void AnArmyListSkipsOtherCards()
    {
        Run.SetPiles([], [Cheese, Watch, House, Watch, Watch], []);
        // The list passes over Cheese and House and takes two of the three Watch cards, so one
        // Watch stays in the pile with them.
        Deck.MakeArmyList(2);
        Deck.DrawReadyCard();
        AssertPiles(2, 3, 0);
        Assert.Equal([Watch, Watch], Numbers(Run.Hand));
    }

    [Fact]
    public void ALayoutThatIsReplacedGivesItsTokenBack()
    {
        Run.SetPiles(Many(4), [], []);
        // The second throw starts while the first is still laying out the hand. A token the first
        // kept would leave the deck busy, and AssertPiles could not see it settle.
        Deck.DropCard(1);
        Deck.DropCard(1);
        AssertPiles(2, 0, 2);
    }

    [Fact]
    public void APanelHoldsDrawsBackAndNoRoutinePassesForOne()
    {
        Run.SetPiles([], [Cheese], []);
        for (var i = 0; i < 1000; i++)
        {
            using var busy = Deck.Busy();
            // CorNumCheck serves as the predicate and is asked about every named token. While only
            // a routine's own number is held, none of them may answer true, or a routine would be
            // taken for an open panel.
            Assert.DoesNotContain(Enum.GetValues<BusyToken>(), Deck.CorNumCheck);
        }
        Deck.Hold(BusyToken.Pause);
        Deck.DrawCard_CorCheck(1);
        Run.StepSeconds(1);
        Assert.True(Run.Hand is [] && Deck.HoldsOnly(BusyToken.Pause));
        Deck.PrintAllCorList();
        Assert.Contains("CorNum : 82", File.ReadAllText(Log_Controller.s_LogPath));
        // Dropping all tokens also drops the Pause hold, so the draw that has been waiting since
        // before the log was written now deals its card.
        Deck.DeleteAllCorList();
        AssertPiles(1, 0, 0);
    }
}
