/*
 * Shows one card for sale with its price, deal and sold state, and passes clicks on the card or
 * its tag to the shop panel. The panel reuses the same offers for each new set of wares. PutOnSale
 * comes first, because Show and ShowHidden read the deal that it stores; the price follows, since
 * the panel may take it from the card shown. MarkSold lasts until the next PutOnSale.
 */
namespace Vellmoor.Game;

/// <summary>What is special about one offer of the merchant. The numbers are those of a saved run.</summary>
enum ShopDeal { None = -1, HalfPrice, Upgrade, TwoCopies }

/// <summary>One card on the shop's counter, with its price tag and its marks.</summary>
sealed class ShopOffer : Group
{
    const float CardScale = 0.8f;

    /// <summary>
    /// Indexed by the deal's number, so the order must match ShopDeal: HalfPrice, 0, takes the
    /// first. None, -1, is never looked up.
    /// </summary>
    static readonly string[] Badges =
        ["GameScene/UI/ShopUI/SALE", "GameScene/UI/ShopUI/Lv2", "GameScene/UI/ShopUI/X2"];

    readonly Image secondCopy, badge, soldMark, currency;
    readonly Panel tag;

    public ShopOffer(Action clicked)
    {
        secondCopy = Add(new Image("CardFrame1") { UniformScale = CardScale, At = new(16, 8), LocalAngle = -5 });
        tag = Add(new Panel(new(190, 66), PanelStyle.Plate) { At = new(0, -318) });
        currency = tag.Add(new Image("Card/UI/UI_Icon_Economy") { Size = new(46), At = new(-54, 0) });
        PriceLabel = tag.Add(new Caption(TextStyle.Number) { Size = new(106, 50), At = new(26, 0), Wrap = false });
        Card = Add(new Card { UniformScale = CardScale });
        // A child of the card, so it shares the card's scale: 158 across becomes about 126 in the
        // offer's own units.
        badge = Card.Add(new Image(Badges[0]) { At = new(158, 60), LocalAngle = -12 });
        soldMark = Add(new Image("GameScene/UI/ShopUI/SoldOut") { LocalAngle = 14 });
        soldMark.Add(new Caption(TextStyle.Title, "shop.sold") { Size = new(210, 64) });
        Card.NotesKeepClear.Add(tag);
        Card.Pointer.Click += clicked;
        tag.Pointer.Click += clicked;
    }

    public Card Card { get; }

    /// <summary>The seal of the offer's deal, on the card's right edge.</summary>
    public Image Badge => badge;

    public Label PriceLabel { get; }
    public ShopDeal Deal { get; private set; } = ShopDeal.None;
    /// <summary>
    /// The sold mark's visibility is the sold state itself; the purchase limit and the saved run
    /// both read it from here.
    /// </summary>
    public bool IsSold => soldMark.Active;

    public int Price
    {
        get;
        set => (field, PriceLabel.Text) = (value, Defines.NumberText(value));
    }

    /// <summary>Clears what its last card left.</summary>
    public void PutOnSale(ShopDeal deal, bool forPopulation)
    {
        Deal = deal;
        (soldMark.Active, tag.Active) = (false, true);
        (secondCopy.Active, secondCopy.Look) = (deal == ShopDeal.TwoCopies, Look.Plain);
        (badge.Active, badge.Look) = (deal != ShopDeal.None, Look.Plain);
        if (badge.Active)
            badge.Sprite = Art.Get(Badges[(int)deal]);
        currency.Sprite = Art.Get(forPopulation ? "Card/UI/Skin2/CostFrame" : "Card/UI/UI_Icon_Economy");
        Card.CardMatDefault();
        Card.RewardCheck = true;
        Card.Reward_PointerExit();
    }

    public void Show(int number)
    {
        Card.FixSetInfo(GameMgr._DeckMgr.Record(number, upgraded: Deal == ShopDeal.Upgrade));
        Dress();
    }

    public void ShowHidden(int number, bool first)
    {
        // The record is fetched without the upgrade even for an upgrade deal, so only the name
        // below tells the level.
        Card.FixSetInfoHide(GameMgr._DeckMgr.Record(number), first);
        Card.m_Info.ToolTipCardNum = 0;
        if (Deal == ShopDeal.Upgrade)
            Card.m_CardUI.Txt_CardName.Text = Func.SetColor(CardUI.Unknown + Texts.Get("building.level", 2), Collector.m_Col_Green);
        Dress();
    }

    public void MarkSold()
    {
        // A click on the card still reaches the panel after this, which refuses it by IsSold.
        Card.Reward_PointerExit();
        Card.RewardCheck = false;
        Card.CardGraySet();
        secondCopy.Look = badge.Look = Look.Grey;
        (soldMark.Active, tag.Active) = (true, false);
    }

    void Dress() => secondCopy.Sprite = Card.m_CardUI.Img_CardBack.Sprite;
}
