namespace Vellmoor.Playtest;

/// <summary>The hand and the deck's part of the HUD.</summary>
sealed class HandShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("hand", FirstHand), new("hand-full", FullHand), new("draw-choice", Choice), new("achievement", Achievement),
        new("redraw-free-short", FreeRedrawShort), new("building-cards", BuildingCards),
    ];

    static void FirstHand(Driver game)
    {
        game.MoveToWorld(game.DealFirstHand().ShowCardList[2].XY);
        game.StepSeconds(0.5f);
    }

    /// <summary>
    /// Cards for a building, and for a wall or a building, beside a house that only some of them work on, to be let go
    /// in the window over the ground, the sky, the house and beyond the walls.
    /// </summary>
    static void BuildingCards(Driver game)
    {
        var deck = game.DealFirstHand();
        RunDriver.Erect(CardNo.House, 1);
        int[] numbers = [CardNo.EarlyHarvest, CardNo.Renovation, CardNo.RushJob, CardNo.WatchM];
        deck.SendFishCard([.. numbers.Select(number => deck.MakeCard(number, curdeck: false))], Arrival.AsMade, cor: true);
        game.StepUntil(() => deck.IsSettled);
        game.StepSeconds(0.5f);
    }

    /// <summary>A free redraw while the gold falls short of the price of a paid one, which is not shown as too dear.</summary>
    static void FreeRedrawShort(Driver game)
    {
        game.DealFirstHand();
        var gold = GameMgr._GoldUI;
        gold.SetGoldValue(10 - gold.m_GoldValue, GoldType.Card);
        game.StepSeconds(0.5f);
    }

    /// <summary>A hand of cheese played, and the pop-up of the achievement that it earns.</summary>
    static void Achievement(Driver game)
    {
        var deck = game.DealFirstHand();
        var cheeses = Enumerable.Range(0, 5).Select(_ => deck.MakeCard(CardNo.Cheese, curdeck: false)).ToList();
        deck.SendFishCard(cheeses, Arrival.AsMade, cor: true);
        game.StepUntil(() => deck.IsSettled);
        Achievements.Reach(33);
        game.StepSeconds(0.6f);
    }

    /// <summary>Ten cards, a running cooldown and six slots.</summary>
    static void FullHand(Driver game)
    {
        var deck = game.DealFirstHand();
        deck.DrawCurDeck();
        game.StepSeconds(3);
        int[] extras = [CardNo.MaceM, CardNo.Farm, CardNo.Slash, CardNo.Wall, CardNo.Upgraded(CardNo.WatchMan)];
        deck.SendFishCard(extras.Select(number => deck.MakeCard(number, curdeck: false)), Arrival.AsMade, cor: true);
        deck.PlusNumSet(2);

        int[] timed = [CardNo.Labour, CardNo.WantedPoster, CardNo.Whip, CardNo.WatchMan, CardNo.House, CardNo.Lease];
        foreach (var (place, card) in timed.Select(number => deck.MakeCard(number, curdeck: false)).Index())
        {
            card.m_Info.Effect_ValueC = 8 + place * place * 5;
            GameMgr._SlotMgr.SlotSet(card);
            deck.CardAddPool(card);
        }
        game.StepSeconds(3);
        game.MoveTo(GameMgr._SlotMgr.List_BSlot[1]);
    }

    static void Choice(Driver game)
    {
        game.DealFirstHand().m_CardDrawUI.CardChoiceActive(4, 2);
        game.Click(game.All<CardEvent>()[1]);
    }
}
