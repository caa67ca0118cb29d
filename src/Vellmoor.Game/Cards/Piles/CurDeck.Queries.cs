namespace Vellmoor.Game;

// Counting cards, and bringing them up to date wherever they lie.
sealed partial class CurDeck
{
    public int GetTypeNum(CardType type) => OfType(Piles, type).Count();

    /// <summary>How many different cards the three piles hold. A card and its upgrade are the same.</summary>
    public int GetDiffrenceNum() => Piles.DistinctBy(card => card.Index).Count();

    /// <summary>The cards of one number in the <see cref="Piles"/>, in their order. Every death in battle asks.</summary>
    public IReadOnlyList<Card> GetIndexList(int index) => Numbered(index, ShowCardList, CurCardList, DropCardList);

    /// <summary>
    /// The cards of one number in the given lists, in their order, as a new list; while they hold none, as nothing
    /// new, since most numbers asked about at every kill are in no pile.
    /// </summary>
    static IReadOnlyList<Card> Numbered(int index, params ReadOnlySpan<List<Card>> lists)
    {
        List<Card>? found = null;
        foreach (var list in lists)
        {
            foreach (var card in list)
            {
                if (card.Index == index)
                    (found ??= []).Add(card);
            }
        }
        return found ?? (IReadOnlyList<Card>)[];
    }

    /// <summary>
    /// Whether a world point lies on the hand as a player sees it: anywhere in its strip across the bottom of the
    /// screen, below the top of a resting card, with cards in it or none (as just after a redraw); or higher, on a card
    /// or the glow around it, or between the cards below their tops, where the fan leaves gaps.
    /// </summary>
    public bool IsOverHand(Vector2 worldPoint)
    {
        if (worldPoint.Y <= Vector2.Transform(new Vector2(0, Fan.StripTop), Tf_Hand.ToWorld).Y)
            return true;
        var (left, right, top) = (float.MaxValue, float.MinValue, float.MinValue);
        foreach (var card in ShowCardList)
        {
            var box = card.m_Collider.Bounds;
            var glow = box.Height * Card.GlowShare;
            (left, right, top) = (Math.Min(left, box.Min.X - glow), Math.Max(right, box.Max.X + glow), Math.Max(top, box.Max.Y + glow));
        }
        return worldPoint.X >= left && worldPoint.X <= right && worldPoint.Y <= top;
    }

    /// <summary>
    /// Logs a press on the hand while its cards wait for others to be dealt or moved, as a refused press: no card
    /// takes it, and the log says why nothing happened.
    /// </summary>
    public void RefuseWaitingPress()
    {
        if (ShowCardList.Exists(card => card.m_State == CardState.Used))
            GameMgr._KeyMap.RefusedPress("a hand card", "cards are being dealt or moved");
    }

    /// <summary>Different random places in the hand.</summary>
    public List<int> GetShowListRandomIndex(int count) =>
        [.. Enumerable.Range(0, ShowCardList.Count).OrderBy(_ => Rand.Value).Take(count)];

    public void AllListRefresh() => AllDeckRefresh();

    public void AllDeckRefresh() => Update(AllCards, card => card.Refresh());

    public void AllDeckCostInfoUpdate() => Update(AllCards, card => card.CostInfoUpdate());

    public void SelectTypeRefresh(CardType type) => Update(OfType(AllCards, type), card => card.Refresh());

    public void SelectTypeCostInfoUpdate(CardType type) => Update(OfType(AllCards, type), card => card.CostInfoUpdate());

    public void SpecialValueUpdate(CardType type) => Update(OfType(AllCards.Concat(OnShowList), type), card => card.CardUpdate());

    /// <summary>As <see cref="SpecialValueUpdate"/>, but not for the cards being drawn.</summary>
    public void SelectTypeCardUpdate(CardType type) => Update(OfType(Piles.Concat(OnShowList), type), card => card.CardUpdate());

    /// <summary>
    /// Works out anew every card of this number in the deck, those on their way from the draw pile to the hand too:
    /// one dealt later would come into the hand with what it showed when it left the pile. A wall's every blow asks
    /// this, so the cards are found without a query's enumerators; the found list is new, so it is walked as it is.
    /// </summary>
    public void SelectCardUpdate(int index)
    {
        foreach (var card in Numbered(index, ShowCardList, CurCardList, ReadyCardList, DropCardList, OnShowList))
            card.CardUpdate();
    }

    /// <summary>Updates the labour cards.</summary>
    public void NodongTimeUpdate() =>
        Update(AllCards.Concat(OnShowList).Where(card => card.m_Info.Shows(ToolTip.Labor)), card => card.CardUpdate());

    public void CardToolTipUpdate(ToolTip keyword) => Update(Piles, card => card.m_ToolTipMgr.ToolTipUpdate(keyword));

    static IEnumerable<Card> OfType(IEnumerable<Card> cards, CardType type) => cards.Where(card => card.Type == type);

    static void Update(IEnumerable<Card> cards, Action<Card> update) => cards.ToList().ForEach(update);
}
