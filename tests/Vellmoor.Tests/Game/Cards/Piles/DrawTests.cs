namespace Vellmoor.Tests;

public sealed class DrawTests : DeckTest
{
    [Theory]
    [InlineData(9, 5, 0, 3, 10, 4, 0)]
    [InlineData(10, 5, 0, 3, 10, 5, 0)]
    [InlineData(0, 3, 4, 5, 5, 2, 0)]
    [InlineData(1, 1, 1, 5, 3, 0, 0)]
    [InlineData(2, 0, 0, 1, 2, 0, 0)]
    public void A_draw_takes_what_fits_and_reshuffles_for_the_rest(int hand, int draw, int discard, int asked, int h, int d, int x)
    {
        Run.SetPiles(Many(hand), Many(draw), Many(discard));
        Deck.DrawCard_CorCheck(asked);
        AssertPiles(h, d, x);
    }

    [Fact]
    public void A_card_drawn_into_a_hand_that_filled_meanwhile_is_discarded()
    {
        Run.SetPiles(Many(8), [Plague, Plague], []);
        Deck.DrawCard_CorCheck(2);
        Deck.SendFishCard([Deck.MakeOneUseCard(House)], Arrival.AsMade, cor: false);
        AssertPiles(10, 0, 1);
        Assert.Equal(2, Run.DiscardPile[0].m_Info.Effect_ValueA);
    }

    [Fact]
    public void Draw_types_halve_costs_or_pay_out_their_sum()
    {
        Run.SetPiles([], [Watch, House, House], []);
        var (costs, gold) = (Run.DrawPile.ConvertAll(card => card.m_CurCost), Gold);
        Deck.DrawCard_CorCheck(2, DrawType.Auction);
        Deck.DrawCard_Discount(1);
        AssertPiles(3, 0, 0);
        Assert.Equal(costs[0] + costs[1], Gold - gold);
        Assert.Equal((costs[2] + 1) / 2, Run.Hand[2].m_Discount);
    }

    [Fact]
    public void A_card_waiting_to_be_dealt_follows_the_gold_and_comes_into_the_hand_with_it()
    {
        Run.SetPiles([], [CardNo.RewardInterest + 1000], []);
        Deck.Hold(BusyToken.Shop);
        Deck.MakeReadyList([0]);
        var card = Assert.Single(Deck.ReadyCardList);
        Run.SetGold(345);
        Deck.DrawReadyCard();
        Deck.Release(BusyToken.Shop);
        AssertPiles(1, 0, 0);
        Assert.Same(card, Run.Hand[0]);
        Assert.Equal(Func.Ceil(345 * card.m_Info.Effect_ValueA * 0.01f), card.m_Info.Effect_ValueH);
    }

    [Fact]
    public void A_prepared_list_that_is_gone_by_its_turn_leaves_the_hand_usable()
    {
        Run.SetPiles([Cheese], [House], []);
        Deck.Hold(BusyToken.Shop);
        Deck.MakeReadyList([0]);
        Deck.DrawReadyCard();
        Deck.DeleteCard(Deck.ReadyCardList[0], burn: false);
        Deck.Release(BusyToken.Shop);
        Run.WaitForDeck();
        Assert.Equal(CardState.Show, Assert.Single(Run.Hand).m_State);
    }

    [Fact]
    public void The_choice_screen_draws_the_picked_cards_up_to_its_limit()
    {
        Run.SetPiles([], [Cheese, House, Watch, Plague], []);
        Deck.m_CardDrawUI.CardChoiceActive(3, 2);
        Assert.Equal(0, Time.Scale);
        var offers = Run.All<CardEvent>();
        Assert.Equal([-500, 0, 500], offers.Select(offer => offer.LocalX));
        Array.ForEach([0, 1, 2, 0, 2], place => Run.Click(offers[place]));
        Run.ClickText("Draw");
        Run.MoveTo(Vector2.Zero);
        AssertPiles(2, 2, 0);
        Assert.Equal([House, Watch], Numbers(Run.Hand));
    }

    [Fact]
    public void An_army_list_skips_other_cards()
    {
        Run.SetPiles([], [Cheese, Watch, House, Watch, Watch], []);
        Deck.MakeArmyList(2);
        Deck.DrawReadyCard();
        AssertPiles(2, 3, 0);
        Assert.Equal([Watch, Watch], Numbers(Run.Hand));
    }

    [Fact]
    public void A_layout_that_is_replaced_gives_its_token_back()
    {
        Run.SetPiles(Many(4), [], []);
        Deck.DropCard(1);
        Deck.DropCard(1);
        AssertPiles(2, 0, 2);
    }

    [Fact]
    public void A_panel_holds_draws_back_and_no_routine_passes_for_one()
    {
        Run.SetPiles([], [Cheese], []);
        for (var i = 0; i < 1000; i++)
        {
            using var busy = Deck.Busy();
            Assert.DoesNotContain(Enum.GetValues<BusyToken>(), Deck.CorNumCheck);
        }
        Deck.Hold(BusyToken.Pause);
        Deck.DrawCard_CorCheck(1);
        Run.StepSeconds(1);
        Assert.True(Run.Hand is [] && Deck.HoldsOnly(BusyToken.Pause));
        Deck.PrintAllCorList();
        Assert.Contains("CorNum : 82", File.ReadAllText(Log_Controller.s_LogPath));
        Deck.DeleteAllCorList();
        AssertPiles(1, 0, 0);
    }
}
