namespace Vellmoor.Players;

// Calls on the merchant, and what is bought from him.
partial class SkilledPlayer
{
    /// <summary>Clicks on an offer that bought nothing before the shop is left; the first may come before it takes clicks.</summary>
    const int RefusalsToLeave = 2;

    string shopVisit = "";
    int refusedBuys;
    bool turnedPage;

    /// <summary>
    /// Buys what suits the deck and can be paid for without leaving the walls bare. A price in red cannot be paid, and
    /// once a click buys nothing (the purchases that the title counts are spent) the shop is left.
    /// </summary>
    protected override bool Shop(IScreen screen, Window shop)
    {
        var gold = screen.Look().Hud.GoldValue;
        var wanted = shop.Offers.Where(offer => !offer.Sold && !offer.PriceRed && offer.PriceValue <= gold - WarChest && (IsArmy(offer.Card) || IsBuilding(offer.Card)))
            .OrderBy(offer => Want(screen.Look(), offer.Card)).ThenByDescending(offer => offer.PriceValue)
            .ToList();
        var offer = Knows("buy") ? wanted.FirstOrDefault(offer => offer.Card.Reach is not null) : null;
        if (offer is null && wanted.Count > 0 && Knows("buy") && !turnedPage && TurnPage(screen, shop))
            return true;
        if (offer is null || refusedBuys >= RefusalsToLeave)
        {
            (refusedBuys, turnedPage) = (0, false);
            return screen.Click(CloseOf(shop));
        }
        screen.Click(offer.Card.Reach!.Value);
        screen.Wait(0.6f);
        var after = screen.Look().WindowOf(WindowKind.Shop)?.Offers.FirstOrDefault(other => other.Card.Name == offer.Card.Name && other.Card.At == offer.Card.At);
        if (after is null || after.Sold)
            Count("buy");
        else
            refusedBuys++;
        return true;
    }

    /// <summary>
    /// Soldiers first, then buildings; but with the army at its cap another soldier could not be fielded, so what
    /// promises more room comes before him.
    /// </summary>
    static int Want(Sight sight, CardFace card) => card switch
    {
        _ when IsBuilding(card) && RaisesPopulation(card) && sight.Hud.FreePopulation <= 1 => 0,
        _ when IsArmy(card) => 1,
        _ => 2,
    };

    /// <summary>
    /// Offered a new card for the deck with the army at its cap, takes one that promises more room, as a person who
    /// cannot field another soldier would; otherwise answers as anyone does.
    /// </summary>
    protected override bool AnswerWindow(IScreen screen, Sight sight)
    {
        if (sight.Top is not { Kind: WindowKind.Chooser })
            choosingGift = false;
        // A card that the ability brings comes free: the rarest of those offered, by its gem, and then the dearest is
        // worth the most, unless its text says that it takes down something of the city's own.
        if (choosingGift && sight.Top is { Kind: WindowKind.Chooser } gifts && gifts.Cards.Count > 1)
        {
            var ordered = gifts.Cards.OrderBy(TakesDownOurs).ThenByDescending(card => card.Rarity).ThenByDescending(Dearness).ToList();
            return base.AnswerWindow(screen, sight with { Windows = [.. sight.Windows.SkipLast(1), gifts with { Cards = ordered }] });
        }
        if (sight.Top is { Kind: WindowKind.Chooser } chooser && chooser.Cards.Count > 0 && Want(sight, chooser.Cards[0]) != 0
            && chooser.Cards.Any(card => Want(sight, card) == 0))
        {
            var done = base.AnswerWindow(screen, sight with { Windows = [.. sight.Windows.SkipLast(1), chooser with { Cards = [.. chooser.Cards.OrderBy(card => Want(sight, card))] }] });
            return done;
        }
        return base.AnswerWindow(screen, sight);
    }

    /// <summary>What a card costs, as its face reads or as it read when last seen with a price.</summary>
    int Dearness(CardFace card) => card.CostValue > 0 ? card.CostValue : prices.GetValueOrDefault(card.Name);

    /// <summary>Looks at the shop's second page, by its arrow, once in a visit.</summary>
    bool TurnPage(IScreen screen, Window shop)
    {
        turnedPage = true;
        return screen.Click(shop.Buttons.FirstOrDefault(button => button.CanClick && button.Label.EndsWith("/right", StringComparison.Ordinal)));
    }

    /// <summary>The least that a card of the shop has cost.</summary>
    const int CheapestOffer = 50;

    /// <summary>
    /// Calls on a merchant once in each of his visits, when the cheapest card could be paid beside the war chest; one out
    /// of view is looked for by his gauge or notice.
    /// </summary>
    bool VisitMerchant(IScreen screen, Sight sight)
    {
        if (shopVisit == sight.Hud.Wave || sight.Hud.GoldValue < WarChest + CheapestOffer)
            return false;
        var sign = InReach(sight, SpotKind.Merchant);
        if (sign is null)
        {
            if (!Knows(FollowAlarm))
                return false;
            var pointer = sight.Alarms.FirstOrDefault(alarm => alarm.Reach is not null
                && ((alarm.Kind == AlarmKind.Treasure && alarm.Look.Contains("Merchant")) || (alarm.Kind == AlarmKind.Notice && alarm.Look.Contains("UI_Icon_Shop"))));
            if (pointer is null)
                return false;
            sign = FollowTo(screen, pointer, SpotKind.Merchant);
            if (sign is null)
                return false;
        }
        screen.Click(sign.Reach!.Value);
        screen.LookAway();
        shopVisit = sight.Hud.Wave;
        return true;
    }
}
