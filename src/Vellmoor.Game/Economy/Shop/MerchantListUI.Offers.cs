namespace Vellmoor.Game;

// What is on offer, and at what price.
sealed partial class MerchantListUI
{
    /// <summary>The places of the wall card and of the hidden card.</summary>
    public const int WallOffer = 1, Mystery = 7;

    const int MysteryPrice = 100, UpgradedMysteryPrice = 150, MysteryPopulation = 1;
    const int RarityPerClear = 30, RarityPerNoble = 5, PicksForANewCard = 5;
    const float FlickerSeconds = 0.1f;

    static readonly Clip RerollSound = Sfx.ShopOpensShopBell;

    int[] m_Cardindex = new int[MerchantData.Offers];
    ShopDeal m_SpecialNum;
    int m_CardNum;
    CardType m_RandType;
    int m_StallSide = 1;
    Routine _corRandomCard;

    /// <summary>The advisor's free reroll is spent. A purchase spends it too.</summary>
    public bool m_Reroll
    {
        get;
        private set => (field, Img_RerollBtn.Interactable) = (value, !value);
    }

    bool IsBlack => seller is Seller.BlackMarket or Seller.PopulationMarket;
    bool TakesPopulation => seller == Seller.PopulationMarket;

    static DeckMgr Catalogue => GameMgr._DeckMgr;

    static CardType AnyType => Rand.Pick(DeckMgr.OfferedTypes);

    static int RarityBonus => 1 + RarityPerClear * GameMgr._WaveMgr.m_ClearNum
        + (Advisor.Nobless.IsOwned ? RarityPerNoble * Advisor.Nobless.ValueA : 0);

    /// <summary>Draws eight new offers. Only a reroll or a black market goes without the wall card.</summary>
    public void SellCardSetting(bool isReset = false)
    {
        m_RandType = AnyType;
        (m_SpecialNum, m_CardNum) = seller == Seller.Merchant
            ? ((ShopDeal)Rand.Range(0, 3), Rand.Range(0, Offers.Count))
            : (ShopDeal.None, -1);
        if (seller == Seller.Merchant)
            m_BuyLimit = MerchantData.Offers;
        for (var i = 0; i < Mystery; i++)
            m_Cardindex[i] = i == WallOffer && !IsBlack && !isReset ? CardNo.Wall : PickUnlike(m_Cardindex[..i]);
        m_Cardindex[Mystery] = IsBlack ? Catalogue.GetOtherRandomIndex() : Catalogue.GetRandomIndex();
        if (!isReset)
            m_StallSide = SideOfWares();
        LayOut();
    }

    public void RerollBtn()
    {
        if (m_Reroll || !Advisor.Negotiatior.IsOwned)
            return;
        RerollSound.Start();
        SellCardSetting(isReset: true);
        m_Reroll = true;
    }

    /// <summary>Works out every price anew, as after a change of the price factor.</summary>
    /// <remarks>A half-price deal stays half price, and the population market keeps its prices: both are still shown.</remarks>
    public void CardPriceUpdate()
    {
        foreach (var (i, offer) in Offers.Index())
            offer.Price = TakesPopulation ? PopulationPrice(i) : GoldPrice(i);
        CardPriceCheck();
    }

    /// <summary>Colours the prices by whether they can be paid.</summary>
    public void CardPriceCheck()
    {
        foreach (var offer in Offers)
        {
            offer.PriceLabel.Color = !CanPay(offer) ? Collector.Color_Red
                : offer.Deal == ShopDeal.HalfPrice ? Collector.m_Col_Green
                : Collector.Color_Gold2;
        }
    }

    /// <summary>
    /// The side of the City Hall, 1 or -1, on which the walking merchant keeps his stall. The wares of his visit decide
    /// it, and a reroll of them leaves it: he stays where the player saw him, and a saved run keeps it.
    /// </summary>
    public int StallSide => m_StallSide;

    /// <summary>
    /// The side that the wares give, as a run saved before the side was kept finds it. The mystery card is left out: it
    /// is drawn again and again while his shop is open, and the run keeps the last.
    /// </summary>
    public int SideOfWares() =>
        m_Cardindex[..Mystery].Aggregate(17, (hash, card) => unchecked(hash * 31 + card)) % 2 == 0 ? 1 : -1;

    public void Save(MerchantData data)
    {
        (data.Type_RandomCard, data.SpecialNum, data.SpecialCardIndex) = ((int)m_RandType, (int)m_SpecialNum, m_CardNum);
        (data.All_CardIndex, data.Reroll, data.StallSide) = ([.. m_Cardindex], m_Reroll, m_StallSide);
        data.SellCheck = [.. Offers.Select(offer => offer.IsSold)];
    }

    public void Restore(MerchantData data)
    {
        (m_SpecialNum, m_CardNum) = ((ShopDeal)data.SpecialNum, data.SpecialCardIndex);
        (m_RandType, m_Cardindex) = ((CardType)data.Type_RandomCard, [.. data.All_CardIndex]);
        m_StallSide = data.StallSide is 1 or -1 ? data.StallSide : SideOfWares();
        LayOut();
        foreach (var sold in Enumerable.Range(0, Offers.Count).Where(i => data.SellCheck[i]))
            Card_AlreadyBuySet(sold);
        m_Reroll |= data.Reroll;
    }

    int Pick() => IsBlack ? Catalogue.GetOtherRandomIndex() : Catalogue.GetRarityKindIndex(AnyType, RarityBonus);

    int PickUnlike(int[] offered)
    {
        var pick = Pick();
        for (var picks = 1; picks < PicksForANewCard && offered.Contains(pick); picks++)
            pick = Pick();
        return pick;
    }

    void LayOut()
    {
        foreach (var (i, offer) in Offers.Index())
        {
            offer.PutOnSale(i == m_CardNum ? m_SpecialNum : ShopDeal.None, TakesPopulation);
            if (i == Mystery)
                offer.ShowHidden(m_Cardindex[i], first: true);
            else
                offer.Show(m_Cardindex[i]);
        }
        (Img_RerollBtn.Active, m_Reroll) = (Advisor.Negotiatior.IsOwned, false);
        ShowPage(0);
        ShowTitle();
        CardPriceUpdate();
    }

    int PopulationPrice(int i) => i == Mystery ? MysteryPopulation : Offers[i].Card.m_Info.Rarity;

    int GoldPrice(int i)
    {
        var offer = Offers[i];
        var listed = i != Mystery ? offer.Card.m_Info.Price
            : offer.Deal == ShopDeal.Upgrade ? UpgradedMysteryPrice
            : MysteryPrice;
        var price = (int)(Math.Max(0, GameMgr._RewardUI.m_discount) * listed);
        return offer.Deal == ShopDeal.HalfPrice ? Func.Ceil(price * 0.5f) : price;
    }

    IEnumerator<Wait> CardRandomSetC()
    {
        while (true)
        {
            m_Cardindex[Mystery] = IsBlack ? Catalogue.GetOtherRandomIndex() : Catalogue.GetRandomIndex(m_RandType);
            Offers[Mystery].ShowHidden(m_Cardindex[Mystery], first: false);
            yield return Wait.RealSeconds(FlickerSeconds);
        }
    }
}
