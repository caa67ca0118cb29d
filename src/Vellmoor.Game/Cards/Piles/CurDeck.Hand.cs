namespace Vellmoor.Game;

/// <summary>What becomes of made cards as they fly into the hand.</summary>
enum Arrival
{
    /// <summary>One-use, without the mark that says so.</summary>
    OneUse,
    MarkedOneUse,
    AsMade,
}

// The hand: its layout, its outlines and its lock, and the ways into it.
sealed partial class CurDeck
{
    /// <summary>The way of a card into the hand: the point it curves round, and its seconds.</summary>
    sealed record Approach(Vector2 Via, float Turn, float Fly, float Trail);

    static readonly Approach Low = new(new(-620, -100), 0.15f, 0.2f, 0.25f), High = new(new(-620, 250), 0.25f, 0.3f, 0.6f);

    /// <summary>The layout that the last card routine waits for.</summary>
    Routine m_Corhandle1;

    /// <summary>Slides the hand into its fan. Without <paramref name="all"/>, the last card is left where it is.</summary>
    public Routine SetCardPos(bool all) => Run(SetCardPosC(all));

    public void SetCardPosNow(bool all)
    {
        foreach (var (card, at, angle) in Slots(all))
        {
            card.Cor_Move.Stop();
            card.Cor_Rotate.Stop();
            (card.LocalPosition, card.LocalAngle) = (new(at, 0), angle);
            card.SaveFutureInfo(at, angle);
        }
    }

    /// <summary>Brings every hand card back to the hand's layer, each over the one to its left.</summary>
    public void SetShowCardSiblingSort()
    {
        ShowCardList.ForEach(card => Tf_Hand.Add(card));
        ShowCardList.ForEach(card => card.m_SiblingIndex = card.SiblingIndex);
    }

    /// <summary>Moves the other cards aside for the one that the pointer is on.</summary>
    public void FlyCardSetting()
    {
        var pointed = ShowCardList.FindLastIndex(IsSelected);
        foreach (var (place, card) in ShowCardList.Index().Where(entry => entry.Index != pointed))
        {
            var aside = Math.Sign(place - pointed) * (50 - 10 * Math.Abs(place - pointed));
            card.LocalPosition = new(card.m_SavePos.X + aside, card.m_SavePos.Y, 0);
            (card.UniformScale, card.LocalAngle) = (Card.RestScale, card.m_SaveAngle);
        }
    }

    public void ReturnSavePos()
    {
        foreach (var card in ShowCardList.Where(card => !IsSelected(card)))
            card.LocalPosition = card.m_SavePos;
    }

    /// <summary>Keeps the player from the hand, or gives it back. The last call decides.</summary>
    public void ShowCardLock(bool locked)
    {
        if (locked)
        {
            ShowCardList.Find(IsSelected)?.CardStateBack(true, true);
            CurCardList.ForEach(card => card.SetState(CardState.Used));
        }
        foreach (var card in ShowCardList.ToArray())
            card.SetState(locked ? CardState.Used : CardState.Show);
    }

    /// <summary>Off clears the hand's outlines; Green and Red let each card choose its own.</summary>
    public void ShowLineCheck(CardLine line)
    {
        GameMgr._AdminMgr.IndexCardUpdate(CardNo.Parade);
        if (line == CardLine.Off)
            ShowCardList.ForEach(card => card.LineOff());
        else if (line != CardLine.Blue && !GameMgr._DeckViewMgr.m_DeckViewLock)
            ShowCardList.ForEach(card => card.GreenLineCheck());
    }

    public void AllLineCheck(CardLine line)
    {
        if (line == CardLine.Off)
            Update(Piles, card => card.LineOff());
    }

    /// <summary>Takes the first card off a list and flies it to a slot of the hand.</summary>
    public void CardSend(int index, List<Card> list)
    {
        var card = list[0];
        list.RemoveAt(0);
        FlyIntoHand(card, index, Low);
    }

    /// <summary>
    /// Flies cards that are in no pile into the hand; with <paramref name="cor"/>, once the deck is free. Those for
    /// which there is no room then are lost.
    /// </summary>
    public Routine SendFishCard(IEnumerable<Card> list, Arrival fish, bool cor) =>
        InTurn(() => !cor || IsFree, SendFishCardC([.. list], fish));

    /// <summary>Flies one card into the hand as a one-use card. It does not wait for the deck for ever.</summary>
    public Routine SendFishCard(Card card) => Run(SendFishCardC(card));

    static bool IsSelected(Card card) => card.m_ID == GameMgr.Instance.SelectOfShowCardID;

    IEnumerable<(Card Card, Vector2 At, float Angle)> Slots(bool all)
    {
        foreach (var (place, card) in ShowCardList.SkipLast(all ? 0 : 1).Index())
        {
            var (at, angle) = Fan.Slot(place + 1, ShowCardList.Count);
            yield return (card, at, angle);
        }
    }

    IEnumerator<Wait> SetCardPosC(bool all)
    {
        using var busy = Busy();
        foreach (var (card, at, angle) in Slots(all))
        {
            // In real time, as a card flies in: a pause leaves the hand closed up, not half-way.
            Flight.Slide(card, at, 0.1f, real: true);
            Flight.TurnTo(card, angle, 0.1f, real: true);
            card.SaveFutureInfo(at, angle);
        }
        SetShowCardSiblingSort();
        yield return Wait.Seconds(0.11f);
    }

    Routine Refan()
    {
        Restart(ref m_Corhandle1, SetCardPosC(all: true));
        return m_Corhandle1;
    }

    void RedrawOutlines()
    {
        ShowLineCheck(CardLine.Off);
        ShowLineCheck(CardLine.Green);
    }

    /// <summary>Joins the hand at once, and flies to the last place of a fan of <paramref name="slot"/> cards.</summary>
    Routine FlyIntoHand(Card card, int slot, Approach way)
    {
        card.SetParent(Tf_Hand);
        card.BringToFront();
        card.SetState(CardState.Used);
        (card.LocalZ, card.LocalAngle) = (0, CardDrawRotValue);
        card.Active = card.m_TrailEffect.Active = true;
        ShowCardUpdate(card, add: true, check: true);
        Sfx.CardDealt.Play();

        var (at, angle) = Fan.Slot(slot, slot);
        card.SaveFutureInfo(at, angle);
        card.TrailEffectSet(false, way.Trail);
        // In real time: a pause taken while a card is on its way lands it in the hand rather than leaving it hanging
        // over the field, and the cards in the hand make room for it meanwhile, so that a paused hand reads as a fan and
        // not as a card lying across its neighbour. The cards still in the pile wait for the game to go on.
        SetCardPos(all: false);
        Flight.TurnTo(card, angle, way.Turn, real: true);
        Flight.Resize(card, Card.RestScale, way.Fly, real: true);
        return Flight.Arc(card, way.Via, at, way.Fly, real: true);
    }

    IEnumerator<Wait> SendFishCardC(List<Card> cards, Arrival fish)
    {
        while (cards.Count > HandRoom)
        {
            CardAddPool(cards[^1]);
            cards.RemoveAt(cards.Count - 1);
        }
        if (cards.Count == 0)
            yield break;

        ShowCardLock(true);
        foreach (var card in cards)
        {
            // A fly-in that did not wait its turn may have filled the hand meanwhile.
            if (HandRoom == 0)
            {
                CardAddPool(card);
                continue;
            }
            FlyIntoHand(card, ShowCardList.Count + 1, High);
            if (fish == Arrival.MarkedOneUse)
                card.CardSkillSet(CardSkillType.OneSkill);
            card.m_OneUse |= fish == Arrival.OneUse;
            yield return Wait.Seconds(0.05f);
        }
        yield return Wait.Seconds(0.25f);
        Update(cards.Where(card => card.IsInHand), card => card.GreenLineCheck());
        yield return Wait.For(Refan());
        HandBack();
    }

    IEnumerator<Wait> SendFishCardC(Card card)
    {
        for (var tests = 1; !IsSettled && tests < Defines.CutNum; tests++)
            yield return Wait.Frame;
        using var busy = Busy(BusyToken.CardFlyIn);
        using var steps = SendFishCardC([card], Arrival.OneUse);
        while (steps.MoveNext())
            yield return steps.Current;
    }

    void HandBack()
    {
        ShowCardLock(false);
        GameMgr.BulletTimeSet(false);
    }
}
