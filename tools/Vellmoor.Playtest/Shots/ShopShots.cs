namespace Vellmoor.Playtest;

/// <summary>The merchants and their shop.</summary>
sealed class ShopShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [new("merchant", game => Visit(game, wave: 0)), new("merchant-boat", Boat), new("shop", Shop), new("shop-live", Live), new("shop-sold", Sold),
        new("shop-notes", game => Notes(game, keywords: 2, hovered: 1)), new("shop-notes-three", game => Notes(game, keywords: 3, hovered: 2)),
        new("shop-notes-last", game => Notes(game, keywords: 3, hovered: 3)), new("shop-companion", Companion), new("shop-reroll", Reroll), new("merchant-visitor", WithVisitor),
        new("black-market", BlackMarket), new("shop-refused", Refused), new("mineral", Mineral)];

    /// <summary>A run begun with the leader, and with the advisor who adds the reroll to every stall if asked.</summary>
    static void Begin(Driver game, LeaderKind leader = LeaderKind.Merchant, bool reroll = false)
    {
        new RunChoices { Leader = leader }.Begin(game.App);
        game.Step();
        if (reroll)
            GameMgr._AdvisorUI.GetAdvisor(Advisor.Negotiatior);
    }

    static void Visit(Driver game, int wave, LeaderKind leader = LeaderKind.Merchant, bool reroll = false)
    {
        Begin(game, leader, reroll);
        GameMgr._RewardUI.SendMerchant(wave);
        game.StepUntil(() => game.Shows<MerchantIcon>());
    }

    /// <summary>The market that sells for population, open with three offers and ten citizens to spend.</summary>
    static MerchantListUI PopulationMarket(Driver game, bool reroll = false)
    {
        Begin(game, reroll: reroll);
        GameMgr._PopUI.MaxPopUpdate(10);
        GameMgr._CurDeck.Hold(BusyToken.Shop);
        var market = GameMgr._RewardUI.Market;
        market.B_ListPopUp(3, forPopulation: true);
        return market;
    }

    /// <summary>The merchant at his stall while a visitor waits at the City Hall, at the usual zoom.</summary>
    static void WithVisitor(Driver game)
    {
        Visit(game, wave: 0);
        GameMgr._PoolMgr.MakeNPC(0);
        game.StepUntil(() => game.Shows<NPCIcon>());
        game.StepSeconds(1);
    }

    static void Boat(Driver game)
    {
        Visit(game, wave: 15);
        game.StepSeconds(8);
    }

    static void Shop(Driver game)
    {
        Visit(game, wave: 0);
        game.Click(game.Find<MerchantIcon>().Marker);
        game.MoveTo(new Vector2(0, 520));
        game.StepSeconds(1);
    }

    /// <summary>The caravan guard on offer while the draw pile grows by five: its count follows the pile beside it.</summary>
    static void Live(Driver game)
    {
        Shop(game);
        GameMgr._RewardUI.Shop.Offers[0].Show(CardNo.MerchantGuard);
        foreach (var _ in Enumerable.Range(0, 5))
            GameMgr._CurDeck.MakeCard(CardNo.Errand, curdeck: true);
        game.StepSeconds(0.5f);
    }

    /// <summary>The advisor's reroll under the pointer, with its note.</summary>
    static void Reroll(Driver game)
    {
        Visit(game, wave: 0, LeaderKind.General, reroll: true);
        game.Click(game.Find<MerchantIcon>().Marker);
        game.MoveTo(GameMgr._RewardUI.Shop.Descendants().OfType<TextButton>().Single());
        game.StepSeconds(0.5f);
    }

    /// <summary>A card with so many keywords under the pointer, among the other offers of the first page.</summary>
    static void Notes(Driver game, int keywords, int hovered)
    {
        Shop(game);
        var offer = GameMgr._RewardUI.Shop.Offers[hovered];
        offer.Show(GameMgr._DeckMgr.List_CardDB.First(card => card.List_Tooltip.Length == keywords).Index);
        game.MoveTo(offer.Card);
        game.StepSeconds(0.5f);
    }

    /// <summary>
    /// The first offer, of a card that names another, under the pointer: the card it names turns to its right, inside
    /// the stall, and its notes stand beyond it.
    /// </summary>
    static void Companion(Driver game)
    {
        Shop(game);
        var named = GameMgr._DeckMgr.List_CardDB.Where(card => card.ToolTipCardNum != 0).MaxBy(card => card.List_Tooltip.Length)!;
        var offers = GameMgr._RewardUI.Shop.Offers;
        foreach (var offer in offers.Take(2))
            offer.Show(named.Index);
        game.MoveTo(offers[0].Card);
        game.StepSeconds(0.5f);
    }

    /// <summary>The black market of the building, which sells other leaders' cards for population.</summary>
    static void BlackMarket(Driver game)
    {
        var market = PopulationMarket(game);
        game.MoveTo(new Vector2(0, 520));
        game.StepSeconds(1);
        game.Click(market.Offers[0].Card);
        game.StepSeconds(0.5f);
    }

    /// <summary>
    /// The population market, with the reroll, refusing the card under the pointer: its price in population is more
    /// than the gold.
    /// </summary>
    static void Refused(Driver game)
    {
        var market = PopulationMarket(game, reroll: true);
        var offer = market.Offers[1];
        offer.Show(GameMgr._DeckMgr.List_CardDB.First(card => card.List_Tooltip.Length == 2 && card.Rarity > 1).Index);
        market.CardPriceUpdate();
        GameMgr._GoldUI.m_GoldValue = 0;
        GameMgr._GoldUI.UpdateGoldTxt();
        game.MoveTo(new Vector2(0, 520));
        game.StepSeconds(1);
        game.Click(offer.Card);
        game.StepSeconds(0.3f);
    }

    /// <summary>A lump of ore from Lucky Strike, mined a few times.</summary>
    static void Mineral(Driver game)
    {
        new RunChoices().Begin(game.App);
        game.Step();
        var ore = PoolMgr.Pool<Mineral>().GetNextObj(2.5f, -1.36f, -1.5f);
        ore.MineralSet(2, 10);
        game.StepSeconds(1.2f);
        for (var i = 0; i < 3; i++)
        {
            game.Click(ore);
            game.StepSeconds(0.15f);
        }
    }

    /// <summary>The second page, with one card bought and another under the pointer.</summary>
    static void Sold(Driver game)
    {
        Shop(game);
        var shop = GameMgr._RewardUI.Shop;
        shop.RightPageBtn();
        game.Click(shop.Offers[4].Card);
        game.MoveTo(shop.Offers[5].Card);
        game.StepSeconds(1);
    }
}
