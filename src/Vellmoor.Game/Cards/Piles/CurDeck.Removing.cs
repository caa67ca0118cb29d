namespace Vellmoor.Game;

// The ways out of the deck for good.
sealed partial class CurDeck
{
    const float BurnSeconds = 0.7f;

    /// <summary>The deck looks at a burn after each of these waits, and cuts it short after the last.</summary>
    static readonly float[] BurnWaits = [0.8f, 0.2f, 0.2f];

    /// <summary>Takes a card out of the deck at once and with no side effects, as when it has become a building.</summary>
    public void CardUseAndDelete(Card card)
    {
        if (TakeOut(card) == Whereabouts.Hand)
            SetCardPosNow(all: true);
        CardAddPool(card);
    }

    /// <summary>Removes a card that the player chose, wherever it is. With <paramref name="burn"/> this is shown.</summary>
    public void DeleteCard(Card card, bool burn) => card.Run(DeleteCardC(card, burn));

    /// <summary>Removes every card of this number, upgraded or not, from the three piles.</summary>
    public void DeleteCard(int index)
    {
        var cards = GetIndexList(index);
        foreach (var card in cards)
        {
            TakeOut(card);
            CardAddPool(card);
        }
        for (var times = 0; Advisor.Priest2.IsOwned && times < cards.Count; times++)
        {
            if (UpgradeAtRandom(except: null) is not null)
                SetCardPosNow(all: true);
        }
    }

    /// <summary>Burns a hand card that is used up.</summary>
    public Routine OneUseCardDelete(Card card) => card.Run(BurnC(card, destroyed: false));

    /// <summary>Burns a hand card that an effect destroys, which counts for a quest and an advisor.</summary>
    public Routine CallCardDelete(Card card)
    {
        GameMgr._DeckMgr.QuestCheck(CardNo.QuestRemoveCards, 1);
        return card.Run(BurnC(card, destroyed: true));
    }

    /// <summary>Upgrades a random card of the three piles, and shows that where it lies.</summary>
    public void AllRandomOneUpgrade(Card? except = null)
    {
        if (UpgradeAtRandom(except) is not { } card)
            return;
        if (card.IsInHand)
            SetCardPosNow(all: true);
        else
            ShowOverPile(CurCardList.Contains(card) ? Whereabouts.DrawPile : Whereabouts.DiscardPile, PileShow.Upgrade, card);
    }

    static void ShowOverPile(Whereabouts pile, PileShow show, Card card)
    {
        if (pile == Whereabouts.DrawPile)
            GameMgr._DisplaySystem.ActiveCurShow(show, card.m_Info.Clone());
        else if (pile == Whereabouts.DiscardPile)
            GameMgr._DisplaySystem.ActiveDropShow(show, card.m_Info.Clone());
    }

    static void SellAsJunk()
    {
        if (Advisor.JunkShop2.IsOwned)
            GameMgr._GoldUI.GainAtCityHall(Advisor.JunkShop2.ValueA, GoldType.Except);
    }

    Whereabouts TakeOut(Card card)
    {
        ReadyCardList.Remove(card);
        if (ShowCardList.Contains(card))
        {
            ShowCardUpdate(card, add: false, check: true);
            return Whereabouts.Hand;
        }
        if (CurCardList.Contains(card))
        {
            CurCardUpdate(card, add: false, check: true);
            return Whereabouts.DrawPile;
        }
        if (DropCardList.Contains(card))
        {
            GameMgr._DropDeck.DropCardUpdate(card, add: false, check: true, use_drop: false);
            return Whereabouts.DiscardPile;
        }
        return Whereabouts.Nowhere;
    }

    Card? UpgradeAtRandom(Card? except)
    {
        // Both kinds of random upgrade ask the live card's own flag. A card takes that flag together with
        // its upgraded record and loses both together, so asking the record instead would choose the same.
        List<Card> plain =
            [.. CurCardList.Concat(ShowCardList).Concat(DropCardList).Where(card => !card.m_Upgrade && card != except)];
        if (plain.Count == 0)
            return null;
        var chosen = Rand.Pick(plain);
        GameMgr._DeckViewMgr.CardUpgradeSystem(chosen, true);
        if (chosen.IsInHand)
        {
            chosen.Mark(CardSkillType.Upgrade);
            ShowLineCheck(CardLine.Green);
        }
        return chosen;
    }

    IEnumerator<Wait> DeleteCardC(Card card, bool burn)
    {
        var from = TakeOut(card);
        if (burn)
            ShowOverPile(from, PileShow.Delete, card);
        SellAsJunk();
        if (burn && from == Whereabouts.Hand)
        {
            Place(card, new(0, 20), 0, Card.RaisedScale);
            card.SaveInfoInit();
            (card.m_Collider.Enabled, card.Active) = (false, true);
            card.LineOff();
            card.CardBurn_RT(BurnSeconds, true);
            yield return Wait.Seconds(0.75f);
        }
        CardAddPool(card);
        if (Advisor.Priest2.IsOwned)
            AllRandomOneUpgrade(except: card);
        if (burn)
            SetCardPosNow(all: true);
    }

    IEnumerator<Wait> BurnC(Card card, bool destroyed)
    {
        using var busy = Busy();
        card.LineOff();
        card.SetState(CardState.Used);
        var burning = card.CardBurn_RT(BurnSeconds, true);
        Sfx.CardBurnt.Play();
        ShowCardUpdate(card, add: false, check: true);
        SetCardPos(all: true);
        foreach (var seconds in BurnWaits.TakeWhile(_ => burning.IsRunning))
            yield return Wait.Seconds(seconds);
        burning.Stop();

        SellAsJunk();
        if (destroyed && Advisor.Priest2.IsOwned)
            AllRandomOneUpgrade(except: card);
        CardUseAndDelete(card);
    }

    enum Whereabouts { Nowhere, Hand, DrawPile, DiscardPile }
}
