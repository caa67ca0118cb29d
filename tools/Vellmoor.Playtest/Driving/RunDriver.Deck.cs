namespace Vellmoor.Playtest;

// Short cuts to the piles and the hand.
sealed partial class RunDriver
{
    public CurDeck Deck => GameMgr._CurDeck;
    public List<Card> Hand => Deck.ShowCardList;
    public List<Card> DrawPile => Deck.CurCardList;
    public List<Card> DiscardPile => GameMgr._DropDeck.DropCardList;
    public List<BonusSlot> Slots => GameMgr._SlotMgr.List_BSlot;

    /// <summary>Plays until the first hand has been dealt and can be used.</summary>
    public void WaitForHand()
    {
        StepUntil(() => Deck.m_FirstDraw);
        WaitForDeck();
    }

    /// <summary>Plays until no card moves, and none that was waiting for its turn has started to.</summary>
    public void WaitForDeck()
    {
        // Some discards pause between their last flight and the new layout without holding the deck.
        const int QuietFrames = 4;
        var quiet = 0;
        StepUntil(() => (quiet = Deck.IsSettled ? quiet + 1 : 0) > QuietFrames);
    }

    /// <summary>Puts a new, playable card at the right of the hand at once; from 1000 on, upgraded.</summary>
    public Card GiveCard(int number)
    {
        WaitForHand();
        return PutInHand(number);
    }

    /// <summary>Swaps the hand for these cards. The old ones leave the deck.</summary>
    public List<Card> SetHand(params int[] numbers)
    {
        WaitForHand();
        Hand.ToList().ForEach(Deck.CardUseAndDelete);
        return [.. numbers.Select(PutInHand)];
    }

    /// <summary>Swaps the whole deck for these cards. The draw pile is then drawn in the order given.</summary>
    public void SetPiles(int[] hand, int[] draw, int[] discard)
    {
        WaitForHand();
        Deck.Piles.ToList().ForEach(Deck.CardUseAndDelete);
        Deck.m_Shuffle = false;
        Array.ForEach(hand, number => PutInHand(number));
        Array.ForEach(draw, number => Deck.MakeCard(number, curdeck: true));
        foreach (var card in discard.Select(number => Deck.MakeCard(number, curdeck: false)))
        {
            Deck.Park(card, DropDeck.m_DropDeckPos);
            GameMgr._DropDeck.DropCardUpdate(card, add: true, check: true, use_drop: false);
        }
    }

    public void ClickRedraw() => Click(Find<Button>("Redraw"));

    Card PutInHand(int number)
    {
        if (Deck.HandRoom == 0)
            throw new DriverException("The hand is full.");
        var card = Deck.MakeCard(number, curdeck: false);
        (card.Active, card.UniformScale) = (true, Card.RestScale);
        Deck.ShowCardUpdate(card, add: true, check: true);
        Deck.SetCardPosNow(all: true);
        Deck.SetShowCardSiblingSort();
        card.SetState(CardState.Show);
        card.GreenLineCheck();
        return card;
    }
}
