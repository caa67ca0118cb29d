namespace Vellmoor.Game;

// Product cards.
static partial class CardNo
{
    /// <summary>Holds population, then pays gold.</summary>
    public const int Labour = 1;
    /// <summary>Sends a worker to leave a mineral on the ground.</summary>
    public const int Prospector = 28;
    /// <summary>Gold for each card in the hand.</summary>
    public const int HandTax = 31;
    /// <summary>Gold for each Cheese in the hand.</summary>
    public const int Cheese = 32;
    /// <summary>Holds population, then pays gold and extra draws.</summary>
    public const int Errand = 37;
    /// <summary>Gold for each card in the draw pile.</summary>
    public const int Stocktaking = 76;
    /// <summary>Discounts a card of the player's choice.</summary>
    public const int Voucher = 198;
    /// <summary>Holds population, then pays gold.</summary>
    public const int DayLabour = 200;
    /// <summary>Takes all gold and later repays a multiple.</summary>
    public const int WarBonds = 201;
    /// <summary>Gold for each running labour slot.</summary>
    public const int Overtime = 204;
    /// <summary>Holds population, then raises the tax for good.</summary>
    public const int Census = 210;
    /// <summary>Pauses the tax, then pays a multiple of it.</summary>
    public const int TaxHoliday = 211;
    /// <summary>Multiplies the tax for a while.</summary>
    public const int TaxHike = 212;
    /// <summary>Shortens the tax period for a while.</summary>
    public const int EarlyCollection = 213;
    /// <summary>Running labour slots raise the tax.</summary>
    public const int IncomeTax = 216;
    /// <summary>Discards cards, then pays gold later.</summary>
    public const int OddJobs = 220;
    /// <summary>Discards the hand for a share of its cost.</summary>
    public const int Clearance = 221;
    /// <summary>Gold; draws when discarded.</summary>
    public const int SmallChange = 222;
    /// <summary>Gold that grows each time the card is discarded.</summary>
    public const int Vintage = 224;
    /// <summary>Draws cards at half cost.</summary>
    public const int Wholesale = 230;
    /// <summary>Discounts the draw pile.</summary>
    public const int BulkOrder = 231;
    /// <summary>Product cards are free for a while.</summary>
    public const int Boom = 232;
    /// <summary>Discounts random cards of the hand.</summary>
    public const int Haggle = 233;
    /// <summary>Discarded cards are free when next drawn.</summary>
    public const int Layaway = 234;
    /// <summary>Gold for both piles, which then swap.</summary>
    public const int Turnover = 260;
    /// <summary>For a while, an empty purse pays gold.</summary>
    public const int SafetyNet = 262;
    /// <summary>Trades all gold for a fixed sum.</summary>
    public const int FreshStart = 263;
    /// <summary>Pays gold when discarded.</summary>
    public const int LostPurse = 265;
    /// <summary>Pays when discarded, less each time.</summary>
    public const int Nestegg = 267;
    /// <summary>Dismisses a wall's hired units for gold.</summary>
    public const int Layoff = 272;
    /// <summary>Refunds a share of the next cards' cost.</summary>
    public const int Rebate = 281;
    /// <summary>Multiplies the bounty for a while.</summary>
    public const int OpenSeason = 301;
    /// <summary>Raises the bounty for a while.</summary>
    public const int WantedPoster = 302;
    /// <summary>Holds population, then raises the bounty for good.</summary>
    public const int TrophyHunt = 303;
    /// <summary>Gold as a share of the bounty.</summary>
    public const int PeltSale = 304;
    /// <summary>Slows our units, then pays gold.</summary>
    public const int HaulingDuty = 329;
    /// <summary>Gold if few units are on the field.</summary>
    public const int LeanArmy = 335;
    /// <summary>Gold for free population.</summary>
    public const int IdleHands = 346;
    /// <summary>Gold for each army card in the deck.</summary>
    public const int Parade = 350;
    /// <summary>Gold for the healing done while it runs.</summary>
    public const int DoctorsFees = 353;
    /// <summary>Raises the bounty for good; adds a Provocation.</summary>
    public const int Poaching = 363;
    /// <summary>Wounds a garrison for gold.</summary>
    public const int BloodMoney = 368;
    /// <summary>Pays later; each death of ours costs gold.</summary>
    public const int LifeInsurance = 370;
    /// <summary>Gold and draws later, unless a unit of ours dies.</summary>
    public const int QuietWatch = 375;
    /// <summary>Burns an army card of the hand for gold.</summary>
    public const int Discharge = 389;
    /// <summary>Experience pays gold for a while.</summary>
    public const int Tuition = 394;
    /// <summary>Lays a field that later pays gold.</summary>
    public const int Pasture = 410;
    /// <summary>Gold for each field standing.</summary>
    public const int LandRent = 414;
    /// <summary>Later gold for each covered building and wall.</summary>
    public const int SecretLedgers = 425;
    /// <summary>Cards aimed at walls and buildings pay gold.</summary>
    public const int SiteFees = 434;
    /// <summary>Trades a building's progress for gold.</summary>
    public const int EarlyHarvest = 438;
    /// <summary>Gold for each standing wall and building.</summary>
    public const int PropertyTax = 440;
    /// <summary>Shuts a building, then pays for every building.</summary>
    public const int Exhibition = 441;
    /// <summary>Trades a wall's maximum HP for gold.</summary>
    public const int SellBricks = 446;
    /// <summary>Hits on a wall pay gold for a while.</summary>
    public const int Spectacle = 451;
    /// <summary>Gold for each building card in the deck.</summary>
    public const int SellPlans = 459;
    /// <summary>Makes building cards of the hand free for good.</summary>
    public const int Subsidy = 461;
    /// <summary>Gold for shutting a building for a while.</summary>
    public const int Lease = 467;
    /// <summary>Collecting products pays gold for a while.</summary>
    public const int Commission = 468;
    /// <summary>Enemies killed by fire pay gold for a while.</summary>
    public const int Charcoal = 481;
    /// <summary>Electric charges pay gold for a while.</summary>
    public const int PowerBill = 516;
    /// <summary>Gold if played after a product card.</summary>
    public const int FollowUpGrant = 520;
    /// <summary>Administration cards pay gold for a while.</summary>
    public const int ResearchGrant = 523;
    /// <summary>Gold for each kept card, which is let go.</summary>
    public const int Patent = 533;
    /// <summary>Later gold that grows with each hero ability.</summary>
    public const int LongStudy = 544;
    /// <summary>Discounts the hand; changes into Publication.</summary>
    public const int Efficiency = 558;
    /// <summary>Later gold for each administration card.</summary>
    public const int Publication = 559;
    /// <summary>Later gold multiplied by each hero ability; changes into Streamline.</summary>
    public const int Speculation = 564;
    /// <summary>Discarded cards are cheaper for good.</summary>
    public const int Streamline = 565;
    /// <summary>Gold; administration cards then leave Scrap.</summary>
    public const int DirtyIndustry = 571;
    /// <summary>Gold; what Scrap changes into.</summary>
    public const int Salvage = 574;
    /// <summary>Kills a wall's most wounded for gold.</summary>
    public const int Specimens = 575;
    /// <summary>Gold for each robot card in the hand.</summary>
    public const int RobotShow = 592;
    /// <summary>Removes the draw pile's disturbances for gold.</summary>
    public const int Recycling = 593;
    /// <summary>Undoes the hand's upgrades for gold.</summary>
    public const int Downgrade = 598;
    /// <summary>Gold for each soul.</summary>
    public const int SoulTrade = 600;
    /// <summary>Holds population, then pays gold.</summary>
    public const int Seance = 601;
    /// <summary>Souls discount the cards drawn for a while.</summary>
    public const int SoulBargain = 613;
    /// <summary>Souls discount army cards for a while.</summary>
    public const int SoulLevy = 614;
    /// <summary>Summons pay gold for a while.</summary>
    public const int SummoningFee = 640;
    /// <summary>Later gold for each unit of ours.</summary>
    public const int Congregation = 642;
    /// <summary>Gold, less for each soul.</summary>
    public const int CleanConscience = 650;
    /// <summary>Trades the hand's souls for gold.</summary>
    public const int SoulAuction = 653;
    /// <summary>Gold; in the hand it stops all soul gain.</summary>
    public const int Ward = 654;
    /// <summary>Gold; cheaper with each death of ours.</summary>
    public const int Inheritance = 663;
    /// <summary>Sacrifices a unit for gold.</summary>
    public const int BloodPrice = 665;
    /// <summary>Deaths of ours pay gold for a while.</summary>
    public const int Funeral = 667;
    /// <summary>Deaths by curse pay gold for a while.</summary>
    public const int CurseTithe = 681;
    /// <summary>Curses a garrison for gold.</summary>
    public const int DevilsDeal = 685;
    /// <summary>Lifts the curses in an area for gold.</summary>
    public const int Exemption = 689;
    /// <summary>Later gold for each building of another leader.</summary>
    public const int ForeignTrade = 708;
    /// <summary>Holds population, then pays gold; gains notoriety.</summary>
    public const int Smuggling = 715;
    /// <summary>Discarded cards' notoriety later pays gold.</summary>
    public const int Ransom = 720;
    /// <summary>Gold from stock; restocks when discarded.</summary>
    public const int Rations = 728;
    /// <summary>Trades the hand's stock for gold.</summary>
    public const int FireSale = 739;
    /// <summary>Later gold, more with each play.</summary>
    public const int TradeRoute = 740;
    /// <summary>Gold for each of its stock.</summary>
    public const int Cargo = 741;
    /// <summary>Gold for a longer redraw wait.</summary>
    public const int AdvancePay = 748;
    /// <summary>Longer redraw waits, then gold.</summary>
    public const int LongVoyage = 751;
    /// <summary>Gold for each second of the redraw wait.</summary>
    public const int Demurrage = 753;
    /// <summary>Treasure boxes pay gold for a while.</summary>
    public const int Plunder = 762;
    /// <summary>Trades maximum population for gold.</summary>
    public const int PressGang = 764;
}
