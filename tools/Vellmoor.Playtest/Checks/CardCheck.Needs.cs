namespace Vellmoor.Playtest;

// What the rules count on in particular cards' rows.
sealed partial class CardCheck
{
    // They run for C seconds.
    static readonly HashSet<int> TimedCards =
    [
        CardNo.Labour, CardNo.Scouting, CardNo.CursorStrike, CardNo.Errand, CardNo.Egg, CardNo.Settlers,
        CardNo.KnightM, CardNo.KnightMVeteran, CardNo.DayLabour, CardNo.WarBonds, CardNo.Whip, CardNo.Census,
        CardNo.TaxHoliday, CardNo.TaxHike, CardNo.EarlyCollection, CardNo.IncomeTax, CardNo.OddJobs, CardNo.Boom,
        CardNo.SafetyNet, CardNo.Citizenship, CardNo.Referral, CardNo.Counterfeit, CardNo.Rebate, CardNo.OpenSeason,
        CardNo.WantedPoster, CardNo.TrophyHunt, CardNo.HardTraining, CardNo.Sparring, CardNo.OverHeal,
        CardNo.ForcedMarch, CardNo.HaulingDuty, CardNo.ShieldWall, CardNo.SpikedShields, CardNo.Comradeship,
        CardNo.ReinforcedShields, CardNo.DoctorsFees, CardNo.WarReports, CardNo.Glory, CardNo.WarCry,
        CardNo.Vengeance, CardNo.LifeInsurance, CardNo.Peacetime, CardNo.Inspection, CardNo.LastLetters,
        CardNo.QuietWatch, CardNo.Veterancy, CardNo.Tuition, CardNo.Pasture, CardNo.Picnic, CardNo.Forest,
        CardNo.HistoricSite, CardNo.Tarpaulin, CardNo.Blackout, CardNo.SecretLedgers, CardNo.NightShift,
        CardNo.Overcharge, CardNo.SiteFees, CardNo.CivilDefense, CardNo.Exhibition, CardNo.Sandbags,
        CardNo.Scaffolding, CardNo.Spectacle, CardNo.WallSpikes, CardNo.Blueprint, CardNo.Remodel, CardNo.WarEconomy,
        CardNo.RushJob, CardNo.Lease, CardNo.Commission, CardNo.SupplyChain, CardNo.QualityControl, CardNo.HandsOn,
        CardNo.BurningWall, CardNo.Charcoal, CardNo.Amplifier, CardNo.ChainReaction, CardNo.PlaguePill,
        CardNo.PowerBill, CardNo.ResearchGrant, CardNo.MultiUse, CardNo.Research, CardNo.Autopsy, CardNo.Automation,
        CardNo.LongStudy, CardNo.Stimulant, CardNo.Invulnerability, CardNo.NoteTaking, CardNo.Cloning,
        CardNo.Publication, CardNo.Speculation, CardNo.Catalyst, CardNo.DirtyIndustry, CardNo.ScrapArmour,
        CardNo.EscapePlan, CardNo.SelfDestruct, CardNo.Overclock, CardNo.Overload, CardNo.Seance, CardNo.Meditation,
        CardNo.SoulKeeping, CardNo.SoulBargain, CardNo.SoulLevy, CardNo.Judgement, CardNo.SummoningFee,
        CardNo.GreaterSummoning, CardNo.Congregation, CardNo.Funeral, CardNo.Martyr, CardNo.Frenzy, CardNo.Doom,
        CardNo.CursedWall, CardNo.CursedGround, CardNo.CurseTithe, CardNo.Vampirism, CardNo.Privateer,
        CardNo.ForeignTrade, CardNo.Smuggling, CardNo.Ransom, CardNo.LieLow, CardNo.Sniper, CardNo.Grog,
        CardNo.Colonists, CardNo.TradeRoute, CardNo.CalmSeas, CardNo.Bombardment, CardNo.LongVoyage, CardNo.Lookout,
        CardNo.Shipbuilding, CardNo.TreasureFleet, CardNo.Plunder, CardNo.Expedition,
    ];

    // They are aimed at D tiles of ground.
    static readonly HashSet<int> AreaCards =
    [
        CardNo.Egg, CardNo.GoldenSpear, CardNo.TrickAttack, CardNo.Fetter, CardNo.GoldNeedles, CardNo.Execution,
        CardNo.ForcedMarch, CardNo.TrebuchetShot, CardNo.Pasture, CardNo.Picnic, CardNo.Forest, CardNo.HistoricSite,
        CardNo.Withdrawal, CardNo.Tarpaulin, CardNo.FireWall, CardNo.Oil, CardNo.TimeBomb, CardNo.Laser,
        CardNo.PlaguePill, CardNo.ThunderStorm, CardNo.BioField, CardNo.BioStrike, CardNo.FrogPotion,
        CardNo.ScrapRain, CardNo.SoulField, CardNo.SoulBlast, CardNo.DarkMagic, CardNo.CursedGround,
        CardNo.CapitalSentence, CardNo.Wail, CardNo.Exemption, CardNo.Pollen, CardNo.Vine, CardNo.Tornado,
        CardNo.DimensionDoor, CardNo.PikeTrap, CardNo.Broadside, CardNo.Bombardment,
    ];

    // Each play spends one of their stock.
    static readonly HashSet<int> StockCards =
    [
        CardNo.Imports, CardNo.TradeShip, CardNo.ProductShip, CardNo.ArmyShip, CardNo.BuildShip, CardNo.AdminShip,
        CardNo.Commander, CardNo.PikeTrap, CardNo.Rations, CardNo.Deckhand, CardNo.Navy, CardNo.Shooter,
        CardNo.Missionary2, CardNo.Noncom, CardNo.Colonists, CardNo.Broadside, CardNo.ShoreLeave, CardNo.TradeRoute,
        CardNo.Cargo, CardNo.CalmSeas, CardNo.Limes, CardNo.AdvancePay, CardNo.FullSail, CardNo.LongVoyage,
        CardNo.Demurrage, CardNo.Lookout, CardNo.Shipbuilding, CardNo.TreasureFleet, CardNo.Expedition, CardNo.Bard,
    ];

    // Each play adds K to their notoriety.
    static readonly HashSet<int> NotorietyCards =
    [
        CardNo.Privateer, CardNo.Kidnapping, CardNo.Smuggling, CardNo.Extortion, CardNo.Pirate2, CardNo.Mortar2,
        CardNo.Sniper, CardNo.Grog, CardNo.BlackBeard, CardNo.Infamy, CardNo.Thief2, CardNo.TreasureHunter2,
        CardNo.Plunder, CardNo.PressGang,
    ];

    // Besides H and G: the values that the game works out for a card, so that its row may leave them out.
    static readonly Dictionary<int, string> ComputedValues = new()
    {
        [CardNo.Vault] = "B",
        [CardNo.Execution] = "A",
        [CardNo.Calculation] = "CD",
        [CardNo.SoulTrade] = "B",
        [CardNo.SoulMending] = "C",
        [CardNo.SoulLevy] = "B",
        [CardNo.SoulBlast] = "A",
        [CardNo.MentalBreak] = "A",
        [CardNo.VoodooDoll] = "A",
        [CardNo.Lookout] = "A",
    };

    /// <summary>What holds for every row, finished or not.</summary>
    static (bool Holds, string Need)[] NeedsOfAnyRow(CardInfo card) =>
    [
        (card.Type is >= CardType.Product and <= CardType.Quest, "a type from Product to Quest"),
        (card.Rarity is >= 1 and <= CardInfo.HighestRarity || card is { Rarity: 0, LeaderIndex: CardInfo.NoLeader },
            "a rarity of 1 to 4, or 0 with \"leader: None\""),
        (card.LeaderIndex != CardInfo.NoLeader || !DeckMgr.IsOffered(card), "a leader, since it is offered"),
        (card.Type != CardType.Build && !AreaCards.Contains(card.Index) || card.Effect_ValueD is >= 1 and <= 5,
            "a width d of 1 to 5"),
        (card.Type is not (CardType.Army or CardType.Build) && !AreaCards.Contains(card.Index) || card.Scale is 1 or 3,
            "scale 1 or 3, so that it shrinks over its target"),
        (card.Has(ToolTip.Stock) || !StockCards.Contains(card.Index), "the keyword Stock"),
        (card.Has(ToolTip.Notoriety) || !NotorietyCards.Contains(card.Index), "the keyword Notoriety"),
        (card.Has(ToolTip.Soul) || !DeckMgr.IsSoulCard(card.Index), "the keyword Soul"),
        (!card.Has(ToolTip.Stock) || card.Effect_ValueJ >= 1, "a stock j of 1 or more"),
        (card.Has(ToolTip.Labor) || !card.Shows(ToolTip.Labor) || !TimedCards.Contains(card.Index),
            "no mention of Labor: its slot would count as labour"),
    ];

    /// <summary>What holds once a row has its numbers.</summary>
    static (bool Holds, string Need)[] NeedsOfNumbers(CardInfo card) =>
    [
        (card is { MouseCost: >= 0, PopCost: >= 0, Price: >= 0 }, "no negative cost or price"),
        (card.Effect_ValueC > 0 || !(TimedCards.Contains(card.Index) || card.Has(ToolTip.Hired)), "its seconds in c"),
        (card.Effect_ValueK > 0 || !card.Has(ToolTip.Notoriety), "its notoriety in k"),
        (card.Effect_ValueF > 0 || !card.Has(ToolTip.Promotion), "its experience in f"),
        (card.Effect_ValueA > 0 || !card.Has(ToolTip.Quest), "its goal in a"),
        (card.Effect_ValueB > 0 || card.Type != CardType.Army, "its HP in b"),
        card.Index switch
        {
            CardNo.StoneGolem2 => (card.Effect_ValueE > 0, "its seconds of life in e"),
            CardNo.Shooter => (card.Effect_ValueD == 1, "d: 1, or it shows another speed than it gains"),
            CardNo.Lookout => (card.Effect_ValueA == 0, "a: 0, or its ship never comes"),
            CardNo.Calculation => (card.Effect_ValueC == 0 && card.Effect_ValueG < card.Effect_ValueH, "c: 0 and g below h"),
            CardNo.Vault => (!card.Description.Contains("[C]"), "a text without [C]"),
            _ => (true, ""),
        },
    ];
}
