namespace Vellmoor.Game;

// Discards that effects and the redraw make, and the way back from the discard pile. A card changes its pile in the
// call that starts its flight, so a later pick never sees one that is already leaving.
sealed partial class CurDeck
{
    /// <summary>Discards one hand card; a one-use card burns instead.</summary>
    public Routine CardShowToDrop(Card card)
    {
        card.Active = true;
        return card.m_OneUse ? OneUseCardDelete(card) : card.Run(CardShowToDropC(card));
    }

    /// <summary>Discards the whole hand from the right, and leaves it locked for the draw that follows.</summary>
    public void MerchantCardDrop() => Run(MerChantCardDropC());

    /// <summary>Discards all the hand at once, but for one card.</summary>
    public void AllCardDrop(Card keep)
    {
        using var busy = Busy();
        var others = ShowCardList.FindAll(card => card.m_ID != keep.m_ID);
        others.ForEach(ReadyToLeave);
        others.ForEach(card => CardShowToDrop(card));
    }

    /// <summary>Discards random hand cards. A pick that falls on <paramref name="keep"/> is wasted.</summary>
    public Routine DropCard(int num, Card? keep = null) =>
        Run(DiscardSomeC(RandomPicks(num, _ => true).Where(card => card != keep), 0.05f, 0.4f));

    /// <summary>Once the deck has settled, discards as many random other cards as the played card's value C.</summary>
    public void DropCard(Card played)
    {
        // By then the played card may have burnt, and its object be another card.
        var (count, id) = (played.m_Info.Effect_ValueC, played.m_ID);
        InTurn(() => IsSettled, DiscardSomeC(RandomPicks(count, card => card.m_ID != id), 0.1f, 1.85f));
    }

    public Routine DropSelectCard(int position) => DropSelectCard(ShowCardList.Skip(position).Take(1));

    /// <summary>Discards those of the cards that are in the hand.</summary>
    public Routine DropSelectCard(IEnumerable<Card> list) =>
        Run(DiscardSomeC(list.ToArray().Where(ShowCardList.Contains), 0.05f, 0.4f));

    /// <summary>Once the deck is at rest, brings a card from the discard pile into the hand.</summary>
    public void DropToShow(Card card) => InTurn(() => IsAtRest, CardDropToShowC([card]));

    public void DropToShow(List<Card> list)
    {
        DrawListCheck(list);
        InTurn(() => IsAtRest, CardDropToShowC([.. list]));
    }

    static void ReadyToLeave(Card card)
    {
        card.LineOff();
        (card.m_Collider.Enabled, card.m_TrailEffect.Active) = (false, true);
    }

    /// <summary>The hand as it is now, less the cards that have left it by the time they are reached.</summary>
    IEnumerable<Card> HandFromTheRight() => Enumerable.Reverse(ShowCardList.ToArray()).Where(ShowCardList.Contains);

    /// <summary>Each pick is made only when it is asked for, from the hand as it is then.</summary>
    IEnumerable<Card> RandomPicks(int count, Predicate<Card> eligible)
    {
        for (var picked = 0; picked < count && ShowCardList.FindAll(eligible) is [_, ..] choice; picked++)
            yield return Rand.Pick(choice);
    }

    IEnumerable<Wait> DiscardC(IEnumerable<Card> cards, float gap)
    {
        foreach (var card in cards)
        {
            CardShowToDrop(card);
            yield return Wait.Seconds(gap);
        }
    }

    IEnumerator<Wait> DiscardSomeC(IEnumerable<Card> cards, float gap, float pause)
    {
        ShowCardLock(true);
        foreach (var wait in DiscardC(cards, gap))
            yield return wait;
        yield return Wait.Seconds(pause);
        yield return Wait.For(Refan());
        ShowCardLock(false);
    }

    IEnumerator<Wait> MerChantCardDropC()
    {
        using var busy = Busy();
        ShortCutKey();
        ShowCardLock(true);
        ShowCardList.ForEach(card => card.m_TrailEffect.Active = true);
        foreach (var wait in DiscardC(HandFromTheRight(), 0.1f))
            yield return wait;
        GameMgr._HeroAbility.InfoTxtUpdate();
    }

    IEnumerator<Wait> CardShowToDropC(Card card)
    {
        using var busy = Busy();
        ShowCardUpdate(card, add: false, check: false);
        GameMgr._DropDeck.DropCardUpdate(card, add: true, check: true, use_drop: true);
        card.SetState(CardState.Used);
        Sfx.CardAway.Play();

        var up = card.At + new Vector2(100 + Rand.Range(-100f, 200f), 400 + Rand.Range(-100f, 200f));
        var down = card.At + new Vector2(400 + Rand.Range(-100f, 100f), -250 + Rand.Range(-100f, 200f));
        Flight.Resize(card, PiledScale, 0.35f);
        Flight.TurnTo(card, -90, 0.2f);
        Flight.Swoop(card, up, down, DropDeck.m_DropDeckPos, 0.35f);
        yield return Wait.Seconds(0.4f);
        card.PlusReset();
        Land(card, DropDeck.m_DropDeckPos);
    }

    /// <summary>A drawn card that finds the hand full is shown briefly and discarded.</summary>
    IEnumerator<Wait> CardCurToDrop(Card card)
    {
        using var busy = Busy();
        ReadyCardList.Remove(card);
        card.Active = card.m_TrailEffect.Active = true;
        card.SetState(CardState.Used);
        Sfx.CardAway.Play();
        Flight.Resize(card, Card.RestScale, 0.1f);
        Flight.TurnTo(card, 0, 0.1f);
        Flight.Slide(card, new(-680, -250), 0.1f);
        yield return Wait.Seconds(0.2f);

        var via = card.At + new Vector2(800 + Rand.Range(-100f, 100f), 550 + Rand.Range(-100f, 100f));
        Flight.TurnTo(card, -90, 0.3f);
        Flight.Arc(card, via, DropDeck.m_DropDeckPos, 0.3f);
        Flight.Resize(card, PiledScale, 0.2f);
        yield return Wait.Seconds(0.35f);
        GameMgr._DropDeck.DropCardUpdate(card, add: true, check: true, use_drop: true);
        yield return Wait.Seconds(0.1f);
        Land(card, DropDeck.m_DropDeckPos);
    }

    IEnumerator<Wait> CardDropToShowC(Card[] cards)
    {
        ShowCardLock(true);

        // During the wait the hand may have filled, or the pile been shuffled back.
        foreach (var card in cards.Where(card => HandRoom > 0 && DropCardList.Contains(card)))
        {
            GameMgr._DropDeck.DropCardUpdate(card, add: false, check: false, use_drop: false);
            if (m_CardType1 != 0)
                UpgradeForNow(card);
            yield return Wait.For(FlyIntoHand(card, ShowCardList.Count + 1, High));
            card.GreenLineCheck();
            Refan();
        }
        while (m_Corhandle1.IsRunning)
            yield return Wait.Frame;
        HandBack();
    }

    /// <summary>Ends a flight to a pile, unless something has brought the card into the hand meanwhile.</summary>
    void Land(Card card, Vector2 spot)
    {
        if (card.IsInHand)
            return;
        card.SetLine(CardLine.Off);
        Park(card, spot);
    }
}
