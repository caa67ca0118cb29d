namespace Vellmoor.Game;

// The drawing list: which cards a draw takes, and what it does to them.
sealed partial class CurDeck
{
    /// <summary>When off, the draw pile is drawn in its order.</summary>
    public bool m_Shuffle { get; set; } = true;

    /// <summary>When not 0, every card that enters the hand from a pile is upgraded for the moment.</summary>
    public int m_CardType1 { get; set; }

    /// <summary>Gives the cards the discount of a running soul bargain.</summary>
    public static void DrawListCheck(IEnumerable<Card> cards)
    {
        var discount = GameMgr._ProductMgr.m_Product613Value;
        if (discount == 0)
            return;
        foreach (var card in cards)
        {
            card.m_Discount = discount;
            card.Refresh();
        }
    }

    /// <summary>
    /// Puts the cards at these places of the draw pile on the drawing list, for <see cref="DrawReadyCard"/>.
    /// </summary>
    public void MakeReadyList(IEnumerable<int> positions)
    {
        foreach (var card in positions.Select(position => CurCardList[position]).ToArray())
            MakeReady(card, check: false);
        ShuffleReadyList();
    }

    /// <summary>Fills the drawing list up to this size with army cards from the top of the draw pile.</summary>
    public void MakeArmyList(int CardNum)
    {
        foreach (var card in OfType(CurCardList, CardType.Army).Take(CardNum - ReadyCardList.Count).ToArray())
            MakeReady(card, check: true);
    }

    public void ShufferCurList() => Shuffle(CurCardList);

    public void ShuffleReadyList() => Shuffle(ReadyCardList);

    void MakeDrawList(int CardNum, DrawType type)
    {
        ShufferCurList();
        foreach (var card in CurCardList.Take(CardNum).ToArray())
            MakeReady(card, check: true);
        ReadyCardList.ForEach(card => card.LineOff());
        if (type == DrawType.Auction)
        {
            var at = GameMgr._BuildingMgr.m_Auction?.Position ?? GameMgr._GoldUI.Pos_CityHall;
            GameMgr._GoldUI.SetGoldValue(ReadyCardList.Sum(card => card.m_CurCost), at, GoldType.Card);
        }
        ReadyListTypeCheck(type);
        ShuffleReadyList();
    }

    void MakeReady(Card card, bool check)
    {
        card.SetState(CardState.Used);
        ReadyCardList.Add(card);
        CurCardUpdate(card, add: false, check);
    }

    /// <summary>Each discount replaces the one before it.</summary>
    void ReadyListTypeCheck(DrawType type)
    {
        DrawListCheck(ReadyCardList);
        foreach (var card in ReadyCardList)
        {
            if (GameMgr._ProductMgr.List_Product234SaleList.Remove(card))
            {
                card.m_Discount = card.m_CurCost;
                card.CostInfoUpdate();
            }
            if (type == DrawType.Upgraded || m_CardType1 != 0)
            {
                UpgradeForNow(card);
            }
            else if (type == DrawType.HalfPrice)
            {
                card.m_Discount = Func.Ceil(card.m_CurCost * 0.5f);
                card.Refresh();
            }
        }
    }

    static void UpgradeForNow(Card card)
    {
        if (card.m_Info.Upgrade)
            return;
        GameMgr._DeckViewMgr.CardUpgradeSystem(card, true);
        card.m_TypeSkill = Card.TemporaryUpgrade;
    }

    void Shuffle(List<Card> cards)
    {
        if (!m_Shuffle || SaveData.Instance.IsGameLoading || !GameMgr._TutorialMgr.m_TutorialOff)
            return;
        for (var place = 0; place < cards.Count; place++)
        {
            var other = Rand.Range(place, cards.Count);
            (cards[place], cards[other]) = (cards[other], cards[place]);
        }
    }
}
