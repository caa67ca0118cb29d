/*
 * Lists the kinds of building whose product is cards, and holds the actions that make those cards.
 * BuildingKind.All takes in the rows, and each row wraps its action in a Product through Cards. An
 * action first settles the card numbers, by Batch, Assorted or a rule of its own, and then passes
 * them to Send, which makes the cards and hands them to the deck. Yield limits the batches to the
 * room in the hand; the builders' guild and the vault send a single card instead. The vault also
 * pays out gold and is demolished.
 */
namespace Vellmoor.Game;

/// <summary>The buildings that send new cards into the hand.</summary>
static class CardMakers
{
    const float FishingSeconds = 6.7f;

    /// <summary>
    /// Each read builds a new array, and BuildingKind.All reads it once. A card number may occur
    /// only once among all families, because the dictionary there throws on a duplicate key.
    /// </summary>
    public static BuildingKind[] Kinds =>
    [
        new(CardNo.FishingHole, Template: 7)
        {
            // BuildingMgr.MakeCardBuilding answers from this flag. The vault leaves it unset
            // although it sends a card, so it does not count as a card maker there.
            MakesCards = true,
            Panel = new(-60, -60),
            Retimes = true,
            Product = Cards("Fish", Sfx.CardMadeDraw, Fish) with { Hook = AfterCollect.LeftToProduct },
        },
        new(CardNo.Dairy, Template: 52)
        {
            MakesCards = true,
            Sound = Sfx.DairyDrums,
            Panel = new(-10, 40),
            Repair = new(-17, 40),
            Retimes = true,
            Product = Cards("Cheese", Sfx.DairyRecruitsBugle, Batch(CardNo.Cheese, Arrival.MarkedOneUse, quest: CardNo.QuestGainProducts)),
        },
        new(CardNo.HiringHall, Template: 64)
        {
            MakesCards = true,
            Sound = Sfx.HiringHallDice,
            Panel = new(70, 70),
            Repair = new(70, 70),
            Gains = "AC",
            Retimes = true,
            Product = Cards("Hire", Sfx.HiringHallCollectedReward, Hire),
        },
        new(CardNo.Vault, Template: 62)
        {
            Sound = Sfx.VaultCoinShower,
            Panel = new(50, 75),
            Repair = new(-17, 8),
            HoldsDeposit = true,
            Derive = ValueDeposit,
            Product = Cards("Vault", Sfx.CollectedCoins, PayOut),
        },
        new(CardNo.BuildersGuild, Template: 33)
        {
            MakesCards = true,
            Sound = Sfx.BuildersGuildMasonry,
            Panel = new(260, 390),
            Repair = new(240, 390),
            Gains = "C",
            Retimes = true,
            Product = Cards("Builder", Sfx.CardsMadeDraw, yard => Send(yard, [NumberFor(yard, CardNo.Renovation)], Arrival.MarkedOneUse)),
        },
        new(CardNo.Demolisher, Template: 102)
        {
            MakesCards = true,
            Sound = Sfx.DemolisherSteam,
            Panel = new(90, 140),
            Repair = new(83, 133),
            Retimes = true,
            Rig = new("rest"),
            // The swing goes with the cards, after the hand has room: a swing that makes nothing would read as a lost card.
            Product = Cards("Demolisher", Sfx.DemolisherMakesCardsDraw, Batch(CardNo.Relocation, Arrival.MarkedOneUse) + Swing, Await.Deck),
        },
        new(CardNo.WaterWheel, Template: 37)
        {
            MakesCards = true,
            Height = -2.83f,
            Sound = Sfx.WaterWheelPickaxe,
            Panel = new(-90, -70),
            Repair = new(-73, -53),
            Gains = "C",
            Retimes = true,
            Pictures = ("465_1", "158_2_1"),
            Product = Cards("Wheel", Sfx.RepairCardsMadeHammer, Batch(CardNo.RushJob, Arrival.AsMade, quest: CardNo.QuestGainAdmin), Await.Deck),
        },
        new(CardNo.ScorpionWorks, Template: 92)
        {
            MakesCards = true,
            Sound = Sfx.ScorpionWorksTo472Masonry[0],
            Panel = new(0, 30),
            Repair = new(-17, 13),
            Retimes = true,
            Product = Cards("Scorpion", Sfx.CardsMadeDraw127[1], Batch(CardNo.Scorpion, Arrival.AsMade), Await.Deck),
        },
        new(CardNo.MangonelWorks, Template: 93)
        {
            MakesCards = true,
            Sound = Sfx.ScorpionWorksTo472Masonry[1],
            Panel = new(0, 30),
            Repair = new(-17, 13),
            Retimes = true,
            Product = Cards("Mangonel", Sfx.CardsMadeDraw127[0], Batch(CardNo.StoneCar, Arrival.AsMade), Await.Deck),
        },
        new(CardNo.FireTankWorks, Template: 95)
        {
            MakesCards = true,
            Sound = Sfx.ScorpionWorksTo472Masonry[2],
            Panel = new(0, 30),
            Repair = new(-17, 13),
            Retimes = true,
            Product = Cards("Flametank", Sfx.CardsMadeDraw127[2], Batch(CardNo.FireTank, Arrival.AsMade), Await.Deck),
        },
        new(CardNo.RobotFactory, Template: 99)
        {
            MakesCards = true,
            Panel = new(60, 160),
            Repair = new(33, 133),
            Retimes = true,
            Rig = new("idle2"),
            Product = Cards("Robot Factory", Sfx.ExperimentCardsBrew, Assemble),
        },
        new(CardNo.Generator, Template: 100)
        {
            MakesCards = true,
            Panel = new(80, 130),
            Repair = new(63, 113),
            Retimes = true,
            Rig = new("animation"),
            Product = Cards("Generator ", Sfx.MachineCardsRatchet, Batch(CardNo.Battery, Arrival.AsMade)),
        },
    ];

    /// <summary>
    /// Looked up at each use instead of being kept, so it follows whatever deck GameMgr holds at
    /// that moment.
    /// </summary>
    static CurDeck Deck => GameMgr._CurDeck;

    /// <summary>Value B becomes A per cent of the gold that was paid in.</summary>
    public static void ValueDeposit(Building building) =>
        building.m_CardInfo.Effect_ValueB = Func.Ceil(building.m_CardInfo.Effect_ValueG * building.ValueA * 0.01f);

    /// <summary>How many cards it makes now: its value A, as far as the hand has room.</summary>
    public static int Yield(Building building) => Math.Min(building.ValueA, Deck.HandRoom);

    /// <summary>
    /// NeedsHandRoom is set for the whole family, since Yield falls to 0 when the hand is full and
    /// a batch would then be empty. Rows that pass Await.Deck replace only what is waited for.
    /// </summary>
    static Product Cards(string icon, Clip sound, Action<Building> give, Await what = Await.DeckAndChooser) =>
        new(icon, sound, give) { Await = what, NeedsHandRoom = true };

    /// <summary>
    /// The building's own upgrade is tested first, and the trader is asked only when it does not
    /// apply.
    /// </summary>
    static int NumberFor(Building building, int index) =>
        CardNo.Upgraded(index, building.m_UpgradeMaking > 0 || GameMgr._AdvisorUI.IsTradeMan(index));

    /// <summary>
    /// Makes the cards outside the current deck, then lets SendFishCard bring them in. The starting
    /// place must be set before that call, which takes the cards over with their arrival mark.
    /// </summary>
    static void Send(Building building, List<int> numbers, Arrival arrival)
    {
        var cards = numbers.ConvertAll(number => Deck.MakeCard(number, curdeck: false));
        // Each card sets out from the building that made it, whichever kind, so the eye follows it to the hand.
        cards.ForEach(card => card.XY = building.XY);
        Deck.SendFishCard(cards, arrival, cor: true);
    }

    /// <summary>
    /// Returns an action that runs anew at each collection, so hand room and upgrades are read then
    /// and not when the table is built. The number is worked out once, so the cards of a batch are
    /// all alike.
    /// </summary>
    static Action<Building> Batch(int index, Arrival arrival, int? quest = null) => building =>
    {
        // Read once, so that quests and cards agree: value A of 3 with room for 2 gives two quest
        // checks and two cards.
        var count = Yield(building);
        // The quest is told the plain card number, even when the cards sent are upgraded. Without
        // a quest the loop does not run.
        for (var i = 0; quest is not null && i < count; i++)
            GameMgr._DeckMgr.QuestCheck(quest.Value, index);
        Send(building, [.. Enumerable.Repeat(NumberFor(building, index), count)], arrival);
    };

    /// <summary>Once the trader has upgraded one pick, the rest of the batch is upgraded too.</summary>
    static List<int> Assorted(Building building, Func<int> pick)
    {
        var upgrade = building.m_UpgradeMaking > 0;
        List<int> numbers = [];
        while (numbers.Count < Yield(building))
        {
            var index = pick();
            // The trader is asked about every pick, even when the batch is already upgraded. If he
            // upgrades the second of three picks, the first stays plain and the other two are
            // upgraded.
            upgrade |= GameMgr._AdvisorUI.IsTradeMan(index);
            numbers.Add(CardNo.Upgraded(index, upgrade));
        }
        return numbers;
    }

    /// <summary>
    /// The cards leave at once, and the fishing animation plays after them. The delayed call at its
    /// end belongs to the hole's own timer.
    /// </summary>
    static void Fish(Building hole)
    {
        Send(hole, Assorted(hole, GameMgr._DeckMgr.GetRandomIndex), Arrival.MarkedOneUse);
        hole.Body.PlayParts("fishing");
        hole.After(Wait.Seconds(FishingSeconds), () =>
        {
            // Tested when the wait is over, because the game may have ended during those 6.7
            // seconds.
            if (!GameMgr._EventMgr.m_GameOver)
                hole.m_BuildUI!.DefectorCall();
        });
    }

    /// <summary>
    /// Differs from Fish only in where the picks come from, and has nothing to play or to wait for.
    /// </summary>
    static void Assemble(Building line) => Send(line, Assorted(line, GameMgr.GetRobotCardIndex), Arrival.MarkedOneUse);

    /// <summary>
    /// Draws with repetition from the cards that bear the Hired mark, so one batch may hold the
    /// same hireling twice. Only the hall's own upgrade counts here; the trader is not asked.
    /// </summary>
    static void Hire(Building hall)
    {
        var hirelings = GameMgr._DeckMgr.List_CardDB.Where(card => card.Has(ToolTip.Hired)).ToList();
        // Nothing is drawn until the next line reads the sequence. Reading it a second time would
        // draw other cards.
        var picks = Enumerable.Range(0, Yield(hall)).Select(_ => Rand.Pick(hirelings).Index);
        Send(hall, [.. picks.Select(index => CardNo.Upgraded(index, hall.m_UpgradeMaking > 0))], Arrival.MarkedOneUse);
    }

    /// <summary>
    /// The order matters: gold and card both take their values and place from the vault, so it is
    /// demolished last.
    /// </summary>
    static void PayOut(Building vault)
    {
        // Value B comes from ValueDeposit: 55 gold at a value A of 110 makes 60.5, rounded up to
        // 61.
        GameMgr._GoldUI.SetGoldValue(vault.ValueB, new(vault.m_BuildUI!.XY, 0), GoldType.Farm);
        // An upgraded vault gives back its own number and so keeps its upgrade; a plain one may
        // still be upgraded on the way.
        Send(vault, [vault.m_CardInfo.Upgrade ? vault.m_CardInfo.Number : NumberFor(vault, CardNo.Vault)], Arrival.AsMade);
        vault.Demolish();
    }

    /// <summary>
    /// Joined to the demolisher's batch with +, so it runs after the cards have been sent, in the
    /// same call.
    /// </summary>
    static void Swing(Building wrecker) => wrecker.Body.Play(wrecker.m_CardInfo.Upgrade ? "idle-elite" : "idle");
}
