/*
 * Changes the cards in the hand and piles, by discounting, swapping, discarding or deleting them,
 * and often pays for how many it touched. DeckCards maps card numbers to handlers; Boom adds to a
 * counter of this object, so the table is not static. Effects that need a quiet deck wait for it,
 * through Deck.When or the VoucherC coroutine. Handlers that count cards and then change them take
 * their list or sum first, since the change would spoil the count.
 */
namespace Vellmoor.Game;

// Cards that discount, sell, move or change other cards.
sealed partial class ProductMgr
{
    const float VoucherDelay = 0.3f, ClearanceGainHeight = 2.2f;

    Effect[] DeckCards =>
    [
        new(CardNo.Voucher, play => Run(VoucherC(play))),
        // Its coin is heard as it is played, though the sale waits for a settled deck: the deck settles at once
        // after a play, and a sound held back for it would come a beat late.
        new(CardNo.Clearance, play => Deck.When(() => Deck.IsSettled, () => Clearance(play)), Sfx.InterestCoin),
        new(CardNo.Wholesale, Wholesale, Sfx.CountedHandCoins),
        new(CardNo.BulkOrder, play => Deck.CurCardList.ForEach(card => Discount(card, play.A)), Sfx.RisingValueSparkle),
        new(CardNo.Boom, Boom, Sfx.DiscountTill),
        new(CardNo.Haggle, Haggle, Sfx.PickedCardsSparkle),
        new(CardNo.Turnover, Turnover, Sfx.ExchangeShuffle),
        new(CardNo.Discharge, Discharge, Sfx.QuickMoneyPurse),
        new(CardNo.Subsidy, Subsidy, Sfx.SubsidyQuill),
        new(CardNo.Patent, Patent, Sfx.PatentPurse),
        new(CardNo.Efficiency, Efficiency, Sfx.EfficiencySparkle),
        new(CardNo.Recycling, Recycling, Sfx.RecyclingCoins),
        new(CardNo.Downgrade, Downgrade, Sfx.DowngradeSparkle),
    ];

    /// <summary>
    /// Discounts add up on a card, so 5 and then 3 make 8, and Refresh must follow for the card to
    /// take up the new value.
    /// </summary>
    static void Discount(Card card, int gold)
    {
        card.m_Discount += gold;
        card.Refresh();
    }

    static IEnumerator<Wait> VoucherC(ProductPlay play)
    {
        var chooser = GameMgr._DeckViewMgr;
        yield return Wait.Seconds(VoucherDelay);
        // Waits frame by frame until the deck rests and no other choice is using the same view,
        // whose discount settings would otherwise be overwritten.
        while (!Deck.IsAtRest || chooser.m_UseCheck)
            yield return Wait.Frame;
        (chooser.m_DiscountCheck, chooser.m_DiscountValue) = (true, play.A);
        // The view opens last, with the discount flag and value already in place.
        chooser.SetDeleteView(true);
    }

    static void Clearance(ProductPlay play)
    {
        // A card other than this one may still be held by the mouse. It is let go before the whole
        // hand is dropped, so that the selection does not point at a discarded card.
        if (GameMgr.Instance is { SelectOfCard: { } held } hub && held != play.Card)
        {
            held.MouseCancel2();
            (hub.SelectOfCard, hub.SelectOfShowCardID) = (null, 0);
        }
        OurUnits.ForEach(unit => unit.OutLineSet(false));
        // Summed before the drop, while the other cards are still there to be counted.
        var worth = play.OtherCards.Sum(card => card.m_CurCost);
        Deck.AllCardDrop(play.Card);
        // A is a percentage and the fraction is cut off: costs of 30 and 45 at A of 50 give 37.
        play.Gain((int)(worth * (play.A * 0.01f)), ClearanceGainHeight);
    }

    /// <summary>
    /// The draw must wait until the played card has left the hand and no ready card is left over.
    /// </summary>
    static void Wholesale(ProductPlay play) => Deck.When(
        () => Deck.IsAtRest && Deck.ReadyCardList.Count == 0 && !play.Card.IsInHand,
        () => Deck.DrawCard_Discount(play.B));

    static void Haggle(ProductPlay play)
    {
        // Unplayable cards and those that take all the gold are left out before the random pick,
        // so no pick is wasted on them.
        var priced = play.OtherCards
            .FindAll(card => !card.m_Info.Has(ToolTip.Unplayable) && !card.m_Info.Has(ToolTip.AllGold));
        PickAtRandom(play.A, priced).ForEach(card => Discount(card, play.B));
    }

    static void Turnover(ProductPlay play)
    {
        var discards = GameMgr._DropDeck;
        // Both piles are copied first, because Refill empties the live lists. Without the copies
        // the second refill would read a pile that the first had already replaced.
        List<Card> drawPile = [.. Deck.CurCardList], discardPile = [.. discards.DropCardList];
        // Ten cards to draw and six discarded pay 32 at A of 2.
        play.Gain(play.A * (drawPile.Count + discardPile.Count));
        Refill(Deck.CurCardList, discardPile, CurDeck.CurDeckCardPos, Deck.Tm_CardNum);
        Refill(discards.DropCardList, drawPile, DropDeck.m_DropDeckPos, discards.Tm_DropCardNum);
        GameMgr._DisplaySystem.ActiveSwapEffect(drawPile.Count, discardPile.Count);

        // Keeps the list object and swaps its contents, then moves the cards to the pile's place
        // and brings its counter up to date.
        static void Refill(List<Card> pile, List<Card> cards, Vector2 place, Label counter)
        {
            pile.Clear();
            pile.AddRange(cards);
            cards.ForEach(card => card.At = place);
            counter.Text = Defines.NumberText(pile.Count);
        }
    }

    static void Discharge(ProductPlay play)
    {
        foreach (var soldier in PickAtRandom(1, Hand.FindAll(card => card.Type == CardType.Army)))
            Deck.OneUseCardDelete(soldier);
        // The pay is A whatever the pick above deletes.
        GainA(play);
    }

    static void Subsidy(ProductPlay play)
    {
        foreach (var card in PickAtRandom(play.B, Hand.FindAll(card => card.Type == CardType.Build)))
        {
            // Adds the card's own MouseCost to its fixed discount, so a cost of 40 adds 40;
            // CostInfoUpdate then works the cost out anew.
            card.m_FixDiscount += card.m_Info.MouseCost;
            card.Mark(CardSkillType.Upgrade);
            card.CostInfoUpdate();
        }
    }

    static void Patent(ProductPlay play)
    {
        // Listed before the locks are cleared, since afterwards the test would match none of them
        // and the pay would be nothing.
        var kept = Hand.FindAll(card => card.m_CantDrop > 0);
        kept.ForEach(card => card.CantDropUpdate(0));
        play.Gain(play.A * kept.Count);
    }

    static void Efficiency(ProductPlay play)
    {
        foreach (var card in play.OtherCards)
        {
            Discount(card, play.A);
            card.Mark(CardSkillType.Reinforce);
        }
    }

    static void Recycling(ProductPlay play)
    {
        GainShown(play);
        // FindAll builds a separate list, so deleting cards from the draw pile does not disturb
        // the loop below.
        var clutter = Deck.CurCardList.FindAll(card => card.Type == CardType.Disturb);
        // Shows a copy of the first card alone, taken before the deletion; an empty list shows
        // nothing.
        if (clutter is [var first, ..])
            GameMgr._DisplaySystem.ActiveCurShow(PileShow.Delete, first.m_Info.Clone());
        foreach (var card in clutter)
        {
            Deck.DeleteCard(card, burn: false);
            GameMgr._DeckMgr.QuestCheck(CardNo.QuestRemoveCards, 1);
        }
    }

    static void Downgrade(ProductPlay play)
    {
        var upgraded = play.OtherCards.FindAll(card => card.m_Info.Upgrade);
        foreach (var card in upgraded)
        {
            // The lock and the single-use mark are noted before UnUpgrade and put back after it,
            // so that the downgrade does not cost the card either of them.
            var (kept, oneUse) = (card.m_CantDrop, card.m_OneUse);
            card.m_TypeSkill = Card.TemporaryUpgrade;
            card.UnUpgrade();
            if (kept > 0)
                card.CantDropUpdate(kept);
            if (oneUse)
                card.CardSkillSet(CardSkillType.OneSkill);
        }
        play.Gain(play.A * upgraded.Count);
    }

    /// <summary>
    /// Counts slots rather than gold, so two overlapping Booms make 2 and product cards stay free
    /// until both have ended. Costs are refreshed whenever the counter changes.
    /// </summary>
    void Boom(ProductPlay play) => play.Hold(1, slots =>
    {
        m_RevivalValue += slots;
        Deck.SelectTypeCostInfoUpdate(CardType.Product);
    });
}
