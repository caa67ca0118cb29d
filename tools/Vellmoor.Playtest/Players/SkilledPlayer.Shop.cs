namespace Vellmoor.Playtest;

// Calls on the merchant, and what is bought from him.
partial class SkilledPlayer
{
    /// <summary>Clicks on an offer that bought nothing before the shop is left; the first may come before it takes clicks.</summary>
    const int RefusalsToLeave = 2;

    int shopVisit = -1;
    int refusedBuys;
    bool turnedPage;

    /// <summary>
    /// Buys what suits the deck and can be paid for without leaving the walls bare. A price in red cannot be paid, and
    /// once a click buys nothing (the purchases that the title counts are spent) the shop is left.
    /// </summary>
    protected override void Shop(RunDriver game, MerchantListUI shop)
    {
        var wanted = shop.Offers.Where(offer => !offer.IsSold && offer.Card.Active && offer.PriceLabel.Color != Collector.Color_Red)
            .Where(offer => offer.Price <= game.Gold - WarChest && offer.Card.Type is CardType.Army or CardType.Build)
            .OrderBy(offer => Want(offer.Card)).ThenByDescending(offer => offer.Price)
            .ToList();
        var offer = wanted.FirstOrDefault(offer => offer.Active && game.CanReach(offer.Card));
        if (offer is null && wanted.Count > 0 && !turnedPage && TurnPage(game, shop))
            return;
        if (offer is null || refusedBuys >= RefusalsToLeave)
        {
            (refusedBuys, turnedPage) = (0, false);
            CloseShop(game);
            return;
        }
        game.Click(offer.Card);
        game.StepSeconds(0.6f);
        if (offer.IsSold)
            Count("buy");
        else
            refusedBuys++;
    }

    /// <summary>
    /// Soldiers first, then buildings; but with the army at its cap another soldier could not be fielded, so what
    /// promises more room comes before him.
    /// </summary>
    static int Want(Card card) => card.Type switch
    {
        CardType.Build when RaisesPopulation(card) && GameMgr._PopUI.GetCurPopNum() <= 1 => 0,
        CardType.Army => 1,
        _ => 2,
    };

    /// <summary>
    /// Offered a new card for the deck with the army at its cap, takes one that promises more room, as a person who
    /// cannot field another soldier would; otherwise answers as anyone does.
    /// </summary>
    protected override bool AnswerWindow(RunDriver game)
    {
        // The first card is what anyone takes; only a room card further along changes the answer.
        if (GameMgr._AdChoice.IsShown || game.Chooser.ConfirmButton.Active || game.Chooser.Grid is not { Active: true, IsStill: true, Cards: [var first, ..] } offered
            || game.Chooser.Request is not { Mode: ChooserMode.Choice } || Want(first) == 0 || !offered.Cards.Exists(card => Want(card) == 0))
            return base.AnswerWindow(game);
        game.AnswerChooser(card => Want(card) == 0);
        game.LookAway();
        return true;
    }

    /// <summary>Looks at the shop's second page, by its arrow, once in a visit.</summary>
    bool TurnPage(RunDriver game, MerchantListUI shop)
    {
        turnedPage = true;
        var arrow = shop.Descendants().OfType<IconButton>()
            .FirstOrDefault(button => button.Active && button.Icon.Sprite == Art.Get(Marks.Right) && game.CanReach(button));
        if (arrow is null)
            return false;
        game.Click(arrow);
        return true;
    }

    /// <summary>Calls on a merchant once in each of his visits, when there is gold to spend.</summary>
    bool VisitMerchant(RunDriver game)
    {
        if (shopVisit == GameMgr._WaveMgr.m_WaveIndex || game.Gold < 2 * WarChest
            || !ClickInWorld(game, game.All<MerchantIcon>().Select(icon => (Node)icon.Marker)))
            return false;
        shopVisit = GameMgr._WaveMgr.m_WaveIndex;
        return true;
    }
}
