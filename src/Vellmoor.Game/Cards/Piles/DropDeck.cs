namespace Vellmoor.Game;

/// <summary>The discard pile, and all that happens when a card is discarded.</summary>
sealed class DropDeck : ScreenCanvas
{
    /// <summary>The pile's spot on the card layer.</summary>
    public static readonly Vector2 m_DropDeckPos = new(880, -470);

    /// <summary>What some cards do when they are discarded.</summary>
    static readonly Dictionary<int, Action<Card>> OwnTriggers = new()
    {
        [CardNo.SmallChange] = card => GameMgr._ProductMgr.ProductEffect68_2(card),
        [CardNo.Plague] = card => Grow(card, ref card.m_Info.Effect_ValueA, card.m_Info.Effect_ValueB),
        [CardNo.Vintage] = card => Grow(card, ref card.m_Info.Effect_ValueH,
            Func.Ceil(card.m_Info.Effect_ValueH * card.m_Info.Effect_ValueB * 0.01f)),
        [CardNo.Pugree2] = card => Grow(card, ref card.m_Info.Effect_ValueH, card.m_Info.Effect_ValueD),
        [CardNo.SpearCache] = card => GameMgr._AdminMgr.AdminEffect228(card),
        [CardNo.LostPurse] = card => GameMgr._ProductMgr.ProductEffect265(card),
        [CardNo.BackPay] = card => GameMgr._AdminMgr.AdminEffect266(card),
        [CardNo.Nestegg] = card => GameMgr._ProductMgr.ProductEffect267(card),
        [CardNo.Courier] = card => GameMgr._AdminMgr.AdminEffect268(card),
        [CardNo.Rations] = card => card.StockUpdate(card.m_Info.Effect_ValueB),
    };

    /// <summary>The pile, oldest first.</summary>
    public List<Card> DropCardList = [];

    public DropDeck() : base(SortLayer.Hud) => Tm_DropCardNum = Add(PileIcon.DiscardPile()).Count;

    public Label Tm_DropCardNum { get; }

    public static void DropCardSet(Card card) => card.DropCheck();

    /// <summary>Every change of the pile goes through here.</summary>
    /// <param name="check">Refreshes what depends on the deck.</param>
    /// <param name="use_drop">The card is being discarded, not laid away after play, and so fires the triggers.</param>
    public void DropCardUpdate(Card card, bool add, bool check, bool use_drop) =>
        Update(card, add, check, use_drop, rolls: true);

    /// <summary>
    /// A card of a continued run goes back into the pile as it was saved: a Calculation keeps the sum it drew as it
    /// entered, rather than showing another after every Continue.
    /// </summary>
    public void RestoreCard(Card card) => Update(card, add: true, check: false, use_drop: false, rolls: false);

    void Update(Card card, bool add, bool check, bool use_drop, bool rolls)
    {
        if (!add)
        {
            DropCardList.Remove(card);
        }
        else if (!DropCardList.Contains(card))
        {
            if (use_drop)
                FireTriggers(card);
            if (rolls && card.Index == CardNo.Calculation)
                RollCalculation(card);
            CurDeck.TrackQuest(card);
            DropCardList.Add(card);
            CurDeck.TrackCollection(card);
        }
        Tm_DropCardNum.Text = Defines.NumberText(DropCardList.Count);
        DropDeckUpdate();
        if (check)
            GameMgr._BuildingMgr.FortressUpdate();
    }

    public void DropDeckUpdate() => DropCardList.ForEach(DropCardSet);

    static void FireTriggers(Card card)
    {
        var city = GameMgr._BuildingMgr;
        if (DeckMgr.IsDropCheckCard(card.Index))
            card.DescriptAndCardToolTipUpdate();
        city.List_Stable.ForEach(PayStable);
        if (Advisor.DropMan.IsOwned)
            StrikeAnEnemy(Advisor.DropMan.ValueA);
        if (card.Type == CardType.Quest)
            GameMgr._CurDeck.DrawCard_CorCheck(city.GetListValue(city.List_AntiqueShop));
        if (city.List_DrugStore.Count > 0)
            HealArmy(city.GetListValue(city.List_DrugStore));
        OwnTriggers.GetValueOrDefault(card.Index)?.Invoke(card);
        if (Advisor.Cleaner.IsOwned && GameMgr._AdvisorUI.Ad_Cleaner is { } cleaner)
            CountDiscard(cleaner);
    }

    static void PayStable(Building stable)
    {
        var roof = stable.Position + new Vector3(-0.2f, stable.m_CardInfo.Upgrade ? 2.2f : 1.3f, 0);
        GameMgr._GoldUI.SetGoldValue(stable.m_CardInfo.Effect_ValueA, roof, GoldType.Stable);
    }

    static void StrikeAnEnemy(int damage)
    {
        var waves = GameMgr._WaveMgr;
        var targets = waves.List_Enemy.Count > 0 ? waves.List_Enemy : waves.List_Zombie;
        if (targets.Count > 0)
            Rand.Pick(targets).SetHP(-damage);
    }

    static void HealArmy(int amount)
    {
        foreach (var unit in GameMgr._PoolMgr.List_OurUnit.ToArray())
            unit.SetHP(amount);
    }

    static void CountDiscard(AdvisorIcon cleaner)
    {
        var isDue = cleaner.m_Value + 1 >= Advisor.Cleaner.ValueA;
        cleaner.NumUpdate(isDue ? 0 : cleaner.m_Value + 1);
        if (isDue)
            GameMgr._CurDeck.DrawCard_CorCheck(Advisor.Cleaner.ValueB);
    }

    static void Grow(Card card, ref int value, int amount)
    {
        value += amount;
        card.CardUpdate();
    }

    static void RollCalculation(Card card)
    {
        var info = card.m_Info;
        var aim = Rand.Range(info.Effect_ValueG, info.Effect_ValueH);
        (info.Effect_ValueC, info.Effect_ValueD) = (Func.Ceil(aim * 0.9f), Func.Ceil(aim * 1.1f));
        card.DescriptUpdate();
    }
}
