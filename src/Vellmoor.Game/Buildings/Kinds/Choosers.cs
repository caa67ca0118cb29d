/*
 * Describes buildings whose clickable product opens the card chooser or a market. Choice and
 * Market build each Product with its waiting rule, and the action stored inside runs when the
 * product is given. Four kinds go through Offer, which shows new cards of one type; five open the
 * delete view, where flags set on the shared chooser beforehand tell a plain removal from
 * reinforcing, selling, stocking or copying. Those flags must therefore be written before the view
 * opens.
 */
namespace Vellmoor.Game;

/// <summary>The buildings that open the card chooser or a market.</summary>
static class Choosers
{
    /// <summary>The chooser's mode in which the picked card joins the draw pile.</summary>
    const int IntoDrawPile = 2;

    /// <summary>
    /// The array is built afresh at each read, with new delegates. The building's own numbers are
    /// not captured here: the actions receive the building when they run, so an upgrade made since
    /// then counts.
    /// </summary>
    public static BuildingKind[] Kinds =>
    [
        new(CardNo.Monastery, Template: 16)
        {
            // The first number is for level 1 and the second for each later level, so this panel
            // sits at 110 and then at 165.
            Panel = new(110, 165),
            Repair = new(100, 165),
            Gains = "C",
            Retimes = true,
            Product = Choice("Bell", Sfx.MonasteryTownBell, _ => Chooser.SetDeleteView(false)),
        },
        new(CardNo.Forge, Template: 22)
        {
            Sound = Sfx.ForgeAnvil,
            Panel = new(20, 50),
            Repair = new(13, 43),
            Gains = "C",
            Retimes = true,
            Product = Choice("Anvil", Sfx.ForgeUpgradesAnvil, _ => Forge()),
        },
        new(CardNo.Bazaar, Template: 34)
        {
            Sound = Sfx.BazaarShopBell,
            Panel = new(50, 110),
            Repair = new(60, 120),
            Gains = "C",
            Retimes = true,
            Product = Choice("Bazaar", Sfx.BazaarBuysACardTill, Sell),
        },
        new(CardNo.Warehouse, Template: 132)
        {
            Sound = Sfx.WarehouseWheels,
            Panel = new(40, 90),
            Repair = new(-17, 53),
            Retimes = true,
            Product = Choice("warehouse", Sfx.WarehouseRestocksChestOpen, Restock),
        },
        new(CardNo.IntelAgency, Template: 106)
        {
            MakesCards = true,
            Panel = new(200, 250),
            Repair = new(183, 233),
            Retimes = true,
            Product = Choice("intelagency", Sfx.LaboratoryBrew, CopyAdminCard) with { NeedsHandRoom = true },
        },
        new(CardNo.DraftingOffice, Template: 91)
        {
            MakesCards = true,
            Sound = Sfx.DraftingOfficeQuill,
            Panel = new(10, 60),
            Repair = new(-17, 33),
            Retimes = true,
            Pictures = ("457_1_1", "457_2_1"),
            Product = Choice("Drawing", Sfx.DraftingOfficeOffersCardsPage, Offer(CardType.Build, CardSkillType.AtkBuild, CardSkillType.UpgradeAtkBuild)),
        },
        new(CardNo.Laboratory, Template: 32)
        {
            MakesCards = true,
            Panel = new(30, 110),
            Repair = new(-17, 63),
            Retimes = true,
            Product = Choice("Flask", Sfx.LaboratoryOffersCardsPage, Offer(CardType.Admin)),
        },
        new(CardNo.Shipyard, Template: 29)
        {
            MakesCards = true,
            ScaffoldAtHeight = true,
            Sound = Sfx.ShipyardChestLand,
            Panel = new(30, 130),
            Repair = new(-17, 83),
            Product = Choice("Shipyard", Sfx.ShipyardOffersCardsChestOpen, Offer(CardType.Ship)),
        },
        new(CardNo.Guild, Template: 54)
        {
            MakesCards = true,
            ScaffoldAtHeight = true,
            Sound = Sfx.GuildShopBell,
            Panel = new(50, 100),
            Repair = new(13, 63),
            Product = Choice("Guild", Sfx.GuildOffersCardsPage, Offer(CardType.Quest, free: true)),
        },
        new(CardNo.Market, Template: 20)
        {
            Sound = Sfx.MarketShopBell,
            Panel = new(-20, 26),
            Repair = new(-17, 22),
            Gains = "C",
            Retimes = true,
            Product = Market("Market", Sfx.MarketOpensShopBell, (market, count) => market.ListPopUp(count)),
        },
        new(CardNo.BlackMarket, Template: 119)
        {
            ScaffoldAtHeight = true,
            Panel = new(40, 40),
            Repair = new(33, 33),
            Retimes = true,
            Product = Market("Black Market", Sfx.BlackMarketSneak, (market, count) => market.B_ListPopUp(count, true)),
        },
    ];

    static DeckViewMgr Chooser => GameMgr._DeckViewMgr;

    // Every chooser waits for the one before it to close as well as for an idle deck: a second opened over the first
    // would take its place and its offer would be lost.
    static Product Choice(string icon, Clip sound, Action<Building> open) =>
        new(icon, sound, open) { Await = Await.DeckAndChooser, Hook = AfterCollect.First };

    /// <summary>
    /// Unlike Choice, this waits for the deck but not for the chooser. The lambda passed in picks
    /// which of the two market lists to fill, with ValueA as the count.
    /// </summary>
    static Product Market(string icon, Clip sound, Action<MerchantListUI, int> open) => new(icon, sound, building =>
    {
        // The hold comes before the market opens, so the deck already counts as busy while the
        // list is being filled. Nothing in this class releases it.
        GameMgr._CurDeck.Hold(BusyToken.Shop);
        open(GameMgr._RewardUI.Market, building.ValueA);
    })
    { Await = Await.Deck, Hook = AfterCollect.First };

    /// <summary>
    /// Returns the action for a Product. Type, skills and price are fixed when the table is read,
    /// but the count and the upgrade test are read from the building at the click. For example,
    /// Offer(CardType.Admin) asks for skill None, or for Upgrade once m_UpgradeMaking is above
    /// zero.
    /// </summary>
    static Action<Building> Offer(
        CardType type, CardSkillType plain = CardSkillType.None, CardSkillType upgraded = CardSkillType.Upgrade, bool free = false) =>
        building =>
        {
            Chooser.m_ChoiceCheck = true;
            // The third argument is true just for the Guild, which passes free: true; the other
            // callers keep the default.
            Chooser.SetCardView(building.ValueA, IntoDrawPile, free, type, building.m_UpgradeMaking > 0 ? upgraded : plain);
        };

    static void Forge()
    {
        // This flag is what sets the Forge apart from the Monastery, which opens the same view
        // with no flag.
        Chooser.m_ReinforceCheck = true;
        Chooser.SetDeleteView(false);
    }

    /// <summary>
    /// The bazaar's position is stored along with the flag, because the view itself is opened
    /// without any reference to the building.
    /// </summary>
    static void Sell(Building bazaar)
    {
        (Chooser.m_SellCheck, Chooser.m_SellPos) = (true, bazaar.Position);
        Chooser.SetDeleteView(false);
    }

    /// <summary>
    /// ValueA is copied into the chooser now, so a later change to the warehouse does not alter a
    /// choice already open.
    /// </summary>
    static void Restock(Building warehouse)
    {
        (Chooser.m_StockCheck, Chooser.m_TypeCheck, Chooser.m_StockValue) = (true, true, warehouse.ValueA);
        Chooser.SetDeleteView(false);
    }

    static void CopyAdminCard(Building bureau)
    {
        var copies = CardMakers.Yield(bureau);
        // Both tests come before any flag is set, so a building with no yield, or a deck without
        // Admin cards, leaves the chooser untouched and opens nothing.
        if (copies <= 0 || GameMgr._CurDeck.GetTypeNum(CardType.Admin) == 0)
            return;
        (Chooser.m_TypeNum, Chooser.m_TypeCheck, Chooser.m_AdminCopyCheck) = (CardType.Admin, true, true);
        (Chooser.m_AdminCopyUpgrade, Chooser.m_AdminCopyNum) = (bureau.m_UpgradeMaking > 0, copies);
        Chooser.SetDeleteView(false);
    }
}
