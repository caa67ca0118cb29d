namespace Vellmoor.Game;

/// <summary>The buildings that open the card chooser or a market.</summary>
static class Choosers
{
    /// <summary>The chooser's mode in which the picked card joins the draw pile.</summary>
    const int IntoDrawPile = 2;

    public static BuildingKind[] Kinds =>
    [
        new(CardNo.Monastery, Template: 16)
        {
            Panel = new(110, 165),
            Repair = new(100, 165),
            Gains = "C",
            Retimes = true,
            Product = Choice("Bell", new(1, 56), _ => Chooser.SetDeleteView(false)),
        },
        new(CardNo.Forge, Template: 22)
        {
            Sound = new(3, 271),
            Panel = new(20, 50),
            Repair = new(13, 43),
            Gains = "C",
            Retimes = true,
            Product = Choice("Anvil", new(3, 272), _ => Forge()),
        },
        new(CardNo.Bazaar, Template: 34)
        {
            Sound = new(3, 104),
            Panel = new(50, 110),
            Repair = new(60, 120),
            Gains = "C",
            Retimes = true,
            Product = Choice("Bazaar", new(3, 105), Sell),
        },
        new(CardNo.Warehouse, Template: 132)
        {
            Sound = new(3, 159),
            Panel = new(40, 90),
            Repair = new(-17, 53),
            Retimes = true,
            Product = Choice("warehouse", new(3, 160), Restock),
        },
        new(CardNo.IntelAgency, Template: 106)
        {
            MakesCards = true,
            Panel = new(200, 250),
            Repair = new(183, 233),
            Retimes = true,
            Product = Choice("intelagency", new(2, 214), CopyAdminCard) with { NeedsHandRoom = true },
        },
        new(CardNo.DraftingOffice, Template: 91)
        {
            MakesCards = true,
            Sound = new(3, 246),
            Panel = new(10, 60),
            Repair = new(-17, 33),
            Retimes = true,
            Pictures = ("457_1_1", "457_2_1"),
            Product = Choice("Drawing", new(2, 137), Offer(CardType.Build, CardSkillType.AtkBuild, CardSkillType.UpgradeAtkBuild)),
        },
        new(CardNo.Laboratory, Template: 32)
        {
            MakesCards = true,
            Panel = new(30, 110),
            Repair = new(-17, 63),
            Retimes = true,
            Product = Choice("Flask", new(1, 216), Offer(CardType.Admin)),
        },
        new(CardNo.Shipyard, Template: 29)
        {
            MakesCards = true,
            ScaffoldAtHeight = true,
            Sound = new(3, 21),
            Panel = new(30, 130),
            Repair = new(-17, 83),
            Product = Choice("Shipyard", new(1, 406), Offer(CardType.Ship)),
        },
        new(CardNo.Guild, Template: 54)
        {
            MakesCards = true,
            ScaffoldAtHeight = true,
            Sound = new(3, 28),
            Panel = new(50, 100),
            Repair = new(13, 63),
            Product = Choice("Guild", new(3, 29), Offer(CardType.Quest, free: true)),
        },
        new(CardNo.Market, Template: 20)
        {
            Sound = new(3, 275),
            Panel = new(-20, 26),
            Repair = new(-17, 22),
            Gains = "C",
            Retimes = true,
            Product = Market("Market", new(3, 276), (market, count) => market.ListPopUp(count)),
        },
        new(CardNo.BlackMarket, Template: 119)
        {
            ScaffoldAtHeight = true,
            Panel = new(40, 40),
            Repair = new(33, 33),
            Retimes = true,
            Product = Market("Black Market", new(2, 448, 450), (market, count) => market.B_ListPopUp(count, true)),
        },
    ];

    static DeckViewMgr Chooser => GameMgr._DeckViewMgr;

    static Product Choice(string icon, Clip sound, Action<Building> open) =>
        new(icon, sound, open) { Await = Await.DeckAndChooser, Hook = AfterCollect.First };

    static Product Market(string icon, Clip sound, Action<MerchantListUI, int> open) => new(icon, sound, building =>
    {
        GameMgr._CurDeck.Hold(BusyToken.Shop);
        open(GameMgr._RewardUI.Market, building.ValueA);
    })
    { Await = Await.Deck, Hook = AfterCollect.First };

    static Action<Building> Offer(
        CardType type, CardSkillType plain = CardSkillType.None, CardSkillType upgraded = CardSkillType.Upgrade, bool free = false) =>
        building =>
        {
            Chooser.m_ChoiceCheck = true;
            Chooser.SetCardView(building.ValueA, IntoDrawPile, free, type, building.m_UpgradeMaking > 0 ? upgraded : plain);
        };

    static void Forge()
    {
        Chooser.m_ReinforceCheck = true;
        Chooser.SetDeleteView(false);
    }

    static void Sell(Building bazaar)
    {
        (Chooser.m_SellCheck, Chooser.m_SellPos) = (true, bazaar.Position);
        Chooser.SetDeleteView(false);
    }

    static void Restock(Building warehouse)
    {
        (Chooser.m_StockCheck, Chooser.m_TypeCheck, Chooser.m_StockValue) = (true, true, warehouse.ValueA);
        Chooser.SetDeleteView(false);
    }

    static void CopyAdminCard(Building bureau)
    {
        var copies = CardMakers.Yield(bureau);
        if (copies <= 0 || GameMgr._CurDeck.GetTypeNum(CardType.Admin) == 0)
            return;
        (Chooser.m_TypeNum, Chooser.m_TypeCheck, Chooser.m_AdminCopyCheck) = (CardType.Admin, true, true);
        (Chooser.m_AdminCopyUpgrade, Chooser.m_AdminCopyNum) = (bureau.m_UpgradeMaking > 0, copies);
        Chooser.SetDeleteView(false);
    }
}
