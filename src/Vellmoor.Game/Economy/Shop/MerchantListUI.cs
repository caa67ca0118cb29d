namespace Vellmoor.Game;

/// <summary>
/// The shop panel: eight cards on two pages, sold by the merchant or by a market. It stops time while open.
/// </summary>
sealed partial class MerchantListUI : ScreenCanvas, IUpdate
{
    const int OffersPerPage = 4;
    const float BuyDelay = 0.5f;

    /// <summary>
    /// Where the shop's refusals are said: hung from the title over the awning, above every offer, hovered or not. A
    /// hovered offer's notes go beside it, over the next offer's face.
    /// </summary>
    public const float RefusalY = 338;

    /// <summary>
    /// The height of the offers in the stall: low enough that a note hung from the frame's top fits over the awning
    /// above them, high enough that a hovered offer stays clear of its price.
    /// </summary>
    const float OffersY = -14;

    /// <summary>Wide enough that the reroll's note is short enough for the room over the awning in every language.</summary>
    const float RerollNoteWidth = 420;

    readonly Group Obj_MerchantBox;
    readonly Label Txt_Title;
    readonly IconButton Obj_LeftPageBtn, Obj_RightPageBtn;
    readonly TextButton Img_RerollBtn;
    Seller seller;
    Routine enabling;
    bool takesPurchases;

    public MerchantListUI() : base(SortLayer.Windows)
    {
        Obj_MerchantBox = Add(new Group { Active = false });
        Obj_MerchantBox.Add(new Dimmer());
        // The offers are drawn as it opens: the stall comes over the dimmer once their pictures are painted.
        var stall = Obj_MerchantBox.Add(
            new Dialog(null, new(1680, 860), BoxExitBtn, PanelStyle.Wood) { LocalY = -16, AppearsWhenPainted = true });
        stall.Add(new Image("GameScene/UI/ShopUI/Awning") { LocalY = 356 }).SiblingIndex = 0;
        stall.Add(new Image("GameScene/UI/ShopUI/Counter") { LocalY = OffersY - 272 });
        Txt_Title = stall.Title;
        Obj_LeftPageBtn = stall.Add(new IconButton(Marks.Left, LeftPageBtn, ButtonStyle.Gold) { LocalX = -818 });
        Obj_RightPageBtn = stall.Add(new IconButton(Marks.Right, RightPageBtn, ButtonStyle.Gold) { LocalX = 818 });
        // On the frame beside the title, as the title is, clear of the awning's stripes and the counters over it. Its
        // note hangs over the awning, above the offers.
        Img_RerollBtn = stall.Add(new TextButton("shop.reroll", RerollBtn, ButtonStyle.Green)
        {
            Size = new(260, 72),
            At = new(-556, stall.Size.Y / 2 - 8),
            ClickRefused = () => GameMgr._KeyMap.RefusedPress("the shop's reroll", "it is spent"),
        });
        // It names the advisor who grants it, as the leader's screen names the Merchant's passive.
        Tooltip.Attach(Img_RerollBtn, () => Texts.Get("shop.reroll-note", AdvisorTable.Current[Advisor.Negotiatior].Name),
            below: true, width: RerollNoteWidth);
        Offers = [.. Enumerable.Range(0, MerchantData.Offers).Select(i => stall.Add(new ShopOffer(() => CardBtn(i))
        {
            At = new((i % OffersPerPage - 1.5f) * 376, OffersY),
        }))];
        // Nor do the notes hide a control of the stall.
        foreach (var offer in Offers)
            offer.Card.NotesKeepClear.AddRange([Img_RerollBtn, Obj_LeftPageBtn, Obj_RightPageBtn]);
    }

    enum Seller { Merchant, Market, BlackMarket, PopulationMarket }

    public IReadOnlyList<ShopOffer> Offers { get; }
    public bool IsOpen => Obj_MerchantBox.Active;

    /// <summary>Opens it as the merchant's shop, with the offers of his visit.</summary>
    public void IconBtn()
    {
        if (IsOpen)
            return;
        GameMgr._AlarmMgr.AlarmDelete(AlarmATT.Merchant);
        seller = Seller.Merchant;
        Open();
    }

    /// <summary>Opens it as the market. The caller holds <see cref="BusyToken.Shop"/>, which closing releases.</summary>
    public void ListPopUp(int limit) => OpenMarket(Seller.Market, limit);

    /// <summary>The same with other leaders' cards, for gold or for maximum population.</summary>
    public void B_ListPopUp(int limit, bool forPopulation) =>
        OpenMarket(forPopulation ? Seller.PopulationMarket : Seller.BlackMarket, limit);

    public void BoxExitBtn()
    {
        foreach (var offer in Offers)
            offer.Card.Reward_PointerExit();
        _corRandomCard.Stop();
        BtnInteractSet(false);
        Obj_MerchantBox.Active = false;
        if (seller != Seller.Merchant)
            GameMgr._CurDeck.Release(BusyToken.Shop);
        GameMgr.Instance.UI_Interaction = true;
        GameMgr._ScreenScroll.ScreenUnlock(ScrollLock.Merchant);
        Modal.ResumeUnlessPaused();
        GameMgr._AllCardView.RollBackParent();
        ShowAccountsAt(GoldUI.Order);
    }

    public void BtnInteractSet(bool value)
    {
        enabling.Stop();
        takesPurchases = value;
    }

    public void LeftPageBtn() => ShowPage(0);

    public void RightPageBtn() => ShowPage(1);

    protected override void SetUp()
    {
        // A hovered offer's notes make way for a refusal while it is said, and for the deck counter, lifted over the stall.
        foreach (var offer in Offers)
            offer.Card.NotesKeepClear.AddRange([GameMgr._AlarmMgr.ShopLine, GameMgr._AllCardView.Tf]);
    }

    public void Update()
    {
        if (IsOpen && Input.WasPressed(Key.Escape))
            BoxExitBtn();
    }

    static void ShowAccountsAt(int order) => (GameMgr._GoldUI.SortOrder, GameMgr._PopUI.SortOrder) = (order, order - 1);

    void OpenMarket(Seller market, int limit)
    {
        if (IsOpen)
            return;
        (seller, m_BuyLimit) = (market, limit);
        SellCardSetting();
        Open();
    }

    void Open()
    {
        GameMgr.Instance.UI_Interaction = false;
        Func.SetTimeScale(0);
        GameMgr._ScreenScroll.ScreenScrollLock(ScrollLock.Merchant);
        Obj_MerchantBox.Active = true;
        ShowAccountsAt(SortOrder + 2);
        GameMgr._AllCardView.SetNewParent(this);
        // The click that opened the panel must not buy what comes to lie under it.
        enabling = After(Wait.RealSeconds(BuyDelay), () => takesPurchases = true);
        if (!Offers[Mystery].IsSold)
            Restart(ref _corRandomCard, CardRandomSetC());
        CardPriceCheck();
    }

    void ShowPage(int page)
    {
        foreach (var (i, offer) in Offers.Index())
        {
            offer.Card.Reward_PointerExit();
            offer.Active = i / OffersPerPage == page;
        }
        (Obj_LeftPageBtn.Active, Obj_RightPageBtn.Active) = (page > 0, page == 0);
    }
}
