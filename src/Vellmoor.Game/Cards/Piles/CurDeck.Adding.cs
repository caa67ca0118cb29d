namespace Vellmoor.Game;

// New cards and copies. Whatever is added goes to the draw pile; only SendFishCard reaches the hand.
sealed partial class CurDeck
{
    /// <summary>The size at which a new card is shown in the middle of the screen.</summary>
    public const float PresentedScale = 0.7f;

    /// <summary>
    /// A hidden one-use card in no pile, at a point of the card layer. <see cref="SendFishCard(Card)"/> sends it
    /// on.
    /// </summary>
    public Card MakeOneUseCard(int index, Vector3 position = default)
    {
        var card = MakeCard(index, curdeck: false);
        (card.m_OneUse, card.At) = (true, position.XY);
        return card;
    }

    /// <summary>Adds a base card at once and unseen; null when there is no such card.</summary>
    public Card? AddCard(int index)
    {
        if (index >= 0 && index < GameMgr._DeckMgr.List_CardDB.Count)
            return MakeCard(index, curdeck: true);
        Log_Controller.ErLog("Error : AddCard Fail... 없는 index 입니다");
        return null;
    }

    /// <summary>Adds a card at once, and keeps the deck busy while its giver shows it arriving.</summary>
    public void AddCardDelay(int index, bool upgrade) => Run(AddCardC(CardNo.Upgraded(index, upgrade)));

    /// <summary>
    /// Shows a new card in the middle of the screen once the deck is idle, and flies it into the draw pile.
    /// </summary>
    public void SendAddCard(int index) => SendAddCard([index], free: false);

    public void SendAddUpgradeCard(int index) => SendAddCard(CardNo.Upgraded(index));

    public void SendAddUpgradeCard(IEnumerable<int> list) =>
        SendAddCard(list.Select(index => CardNo.Upgraded(index)), free: false);

    public void SendAddFreeCard(int index, bool upgrade) => SendAddCard([CardNo.Upgraded(index, upgrade)], free: true);

    public void SendAddUpgradeFreeCard(int index) => SendAddFreeCard(index, upgrade: true);

    /// <param name="free">The cards cost nothing to play, for good.</param>
    public void SendAddCard(IEnumerable<int> list, bool free)
    {
        int[] numbers = [.. list];
        if (numbers.Length > 0)
            InTurn(CorCheck, SendAddCardC(numbers, free));
    }

    /// <summary>
    /// Flies a card that the caller made into the draw pile. One that does not wait slides to the middle first.
    /// </summary>
    public Routine SendAddCard(Card card, bool wait) => Run(SendAddCardC(card, wait));

    /// <summary>Forges a card that the caller made in the middle of the screen, and flies it into the draw pile.</summary>
    public Routine SendCraftCard(Card card) => Run(SendCraftCardC(card));

    /// <summary>A hidden twin with its own id, where the source is and in no pile.</summary>
    public Card CopyCard(Card source)
    {
        var copy = GetNewCardObject();
        CopyCard(copy, source);
        copy.SetNewID();
        copy.SetLine(CardLine.Off);
        copy.Active = false;
        Tf_Hand.Add(copy);
        (copy.Position, copy.LocalScale, copy.LocalAngle) = (source.Position, source.LocalScale, source.LocalAngle);
        return copy;
    }

    /// <summary>Turns a card into a twin of another, with all that the other has gained.</summary>
    public void CopyCard(Card target, Card source)
    {
        target.Become(source.m_Info);
        (target.m_FixDiscount, target.m_EternalAtk, target.m_EternalHp) =
            (source.m_FixDiscount, source.m_EternalAtk, source.m_EternalHp);
        (target.m_Discount, target.m_PlusAtk, target.m_PlusHP) = (source.m_Discount, source.m_PlusAtk, source.m_PlusHP);
        target.CostInfoUpdate();

        var (to, from) = (target.m_Info, source.m_Info);
        if (DeckMgr.IsSoulCard(source.Index))
        {
            (to.Effect_ValueB, to.Effect_ValueD) = (from.Effect_ValueB, from.Effect_ValueD);
            target.SoulUp(0);
        }
        if (from.Effect_ValueE != 0)
            to.Effect_ValueE = from.Effect_ValueE;
        if (from.Effect_ValueG != 0)
            to.Effect_ValueG = from.Effect_ValueG;
        target.CardUpdate();
        target.Refresh();
    }

    IEnumerator<Wait> AddCardC(int number)
    {
        using var busy = Busy();
        MakeCard(number, curdeck: true);
        yield return Wait.Seconds(1.8f);
    }

    IEnumerator<Wait> SendAddCardC(int[] numbers, bool free)
    {
        const float FadeSeconds = 0.8f, StackStep = -5;
        List<Card> cards = [.. numbers.Select(number => MakeCard(number, curdeck: false))];
        foreach (var (place, card) in cards.Index())
        {
            Present(card, new(StackStep * place, 0));
            card.m_CardUI.CardSetTransparent(0);
            card.CardFadeIn(FadeSeconds);
            if (free)
            {
                card.m_Info.MouseCost = 0;
                card.Refresh();
            }
        }
        yield return Wait.Seconds(FadeSeconds);
        foreach (var wait in JoinDrawPileC(cards))
            yield return wait;
        yield return Wait.Seconds(0.2f);
    }

    IEnumerator<Wait> SendAddCardC(Card card, bool waits)
    {
        while (waits && !CorCheck())
            yield return Wait.Frame;
        if (!waits)
        {
            (card.m_TrailEffect.Active, card.LocalAngle) = (true, 0);
            Flight.Slide(card, Vector2.Zero, 0.3f);
            Flight.Resize(card, PresentedScale, 0.3f);
            yield return Wait.Seconds(0.3f);
        }
        using var busy = Busy();
        Present(card, Vector2.Zero);
        yield return Wait.Seconds(0.4f);
        foreach (var wait in JoinDrawPileC([card]))
            yield return wait;
    }

    IEnumerator<Wait> SendCraftCardC(Card card)
    {
        using var busy = Busy();
        card.SetParent(Tf_Hand);
        (card.LocalPosition, card.Active) = (Vector3.Zero, true);
        card.SetState(CardState.Used);
        m_CraftEffect.LocalScale = card.LocalScale;
        m_CraftEffect.PlayCardCraft();
        yield return Wait.Seconds(0.3f);
        card.CardFadeIn(0.7f);
        yield return Wait.Seconds(0.7f);
        m_CraftEffect.Exit();
        yield return Wait.Seconds(0.2f);
        foreach (var wait in JoinDrawPileC([card]))
            yield return wait;
    }

    void Present(Card card, Vector2 at)
    {
        Place(card, at, 0, PresentedScale);
        card.SetState(CardState.Used);
        card.Active = card.m_TrailEffect.Active = true;
    }

    IEnumerable<Wait> JoinDrawPileC(List<Card> cards)
    {
        Routine flight = default;
        foreach (var card in cards)
        {
            Sfx.CardDealt.Play();
            flight = Flight.ToDrawPile(card);
        }
        yield return Wait.For(flight);
        foreach (var card in cards)
        {
            Park(card, CurDeckCardPos);
            CurCardUpdate(card, add: true, check: true);
        }
    }
}
