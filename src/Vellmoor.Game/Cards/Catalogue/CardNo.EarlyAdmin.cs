namespace Vellmoor.Game;

// Administration cards numbered up to 464.
static partial class CardNo
{
    /// <summary>Holds population, then gives extra draws.</summary>
    public const int Scouting = 5;
    /// <summary>Clicks hurt enemies for a while.</summary>
    public const int CursorStrike = 30;
    /// <summary>Repairs a wall.</summary>
    public const int WallRepair = 42;
    /// <summary>Draws a random number of cards.</summary>
    public const int LuckyDraw = 54;
    /// <summary>Discards the hand and draws anew.</summary>
    public const int Reshuffle = 77;
    /// <summary>A unit grows and gains HP.</summary>
    public const int GrowthSerum = 86;
    /// <summary>Hurts one enemy.</summary>
    public const int Slash = 110;
    /// <summary>Turns a building back into its card.</summary>
    public const int Relocation = 117;
    /// <summary>Lays an egg that hatches a card.</summary>
    public const int Egg = 121;
    /// <summary>Holds population, then raises its maximum.</summary>
    public const int Settlers = 132;
    /// <summary>Raises a building or wall a level.</summary>
    public const int Renovation = 140;
    /// <summary>Any administration card, or a disturbance.</summary>
    public const int Gamble = 157;
    /// <summary>Shield and HP for a garrison.</summary>
    public const int Blessing = 197;
    /// <summary>Labour runs faster for a while.</summary>
    public const int Whip = 202;
    /// <summary>Labour slots shorten the redraw wait.</summary>
    public const int ShiftChange = 207;
    /// <summary>Strikes the ground as hard as the tax.</summary>
    public const int GoldenSpear = 219;
    /// <summary>Discards cards for maximum population.</summary>
    public const int Resettlement = 226;
    /// <summary>Discards the hand to delay the wave.</summary>
    public const int Tribute = 227;
    /// <summary>Brings golden spears when discarded.</summary>
    public const int SpearCache = 228;
    /// <summary>Swaps a discarded card for a rarer one.</summary>
    public const int TradeUp = 229;
    /// <summary>Turns all gold into damage to one enemy.</summary>
    public const int Assassination = 235;
    /// <summary>Strikes the ground; the cheaper, the harder.</summary>
    public const int TrickAttack = 238;
    /// <summary>Trades all gold for free hired cards.</summary>
    public const int MassHiring = 239;
    /// <summary>Lengthens a wall's hired units' stay.</summary>
    public const int Renewal = 243;
    /// <summary>Heals a garrison and lengthens hired stays.</summary>
    public const int Feast = 247;
    /// <summary>Brings hired cards to the hand.</summary>
    public const int HiringFair = 248;
    /// <summary>The hand's army cards gain HP and cost.</summary>
    public const int FineArmour = 250;
    /// <summary>A garrison heals for a while.</summary>
    public const int Tonic = 251;
    /// <summary>Holds the units in an area.</summary>
    public const int Fetter = 253;
    /// <summary>Trades all gold for maximum population.</summary>
    public const int Charity = 255;
    /// <summary>Trades all gold for upgrades.</summary>
    public const int Patronage = 256;
    /// <summary>Turns all gold into damage to an area.</summary>
    public const int GoldNeedles = 258;
    /// <summary>Trades all gold for a full hand.</summary>
    public const int ShoppingSpree = 264;
    /// <summary>Lengthens hired stays when discarded.</summary>
    public const int BackPay = 266;
    /// <summary>Shortens the redraw wait when discarded.</summary>
    public const int Courier = 268;
    /// <summary>Hired units that leave raise maximum population.</summary>
    public const int Citizenship = 270;
    /// <summary>Trades hired units' time for attack.</summary>
    public const int DangerPay = 271;
    /// <summary>Hired units that leave bring hired cards.</summary>
    public const int Referral = 273;
    /// <summary>Dismisses a wall's hired units for extra draws.</summary>
    public const int Debriefing = 274;
    /// <summary>Lengthens hired stays by the tax.</summary>
    public const int Pension = 278;
    /// <summary>Trades all gold for copies of the next cards.</summary>
    public const int Counterfeit = 279;
    /// <summary>Strikes the ground as hard as the bounty.</summary>
    public const int Execution = 307;
    /// <summary>Heals a garrison.</summary>
    public const int FirstAid = 310;
    /// <summary>Wounds a garrison and trains it.</summary>
    public const int HardTraining = 315;
    /// <summary>Wounds a garrison and rouses it.</summary>
    public const int Sparring = 316;
    /// <summary>A garrison persists for a while.</summary>
    public const int LastStand = 318;
    /// <summary>A garrison heals beyond its HP for a while.</summary>
    public const int OverHeal = 319;
    /// <summary>Speeds our units in an area.</summary>
    public const int ForcedMarch = 320;
    /// <summary>Army cards of the hand gain attack.</summary>
    public const int Whetstone = 333;
    /// <summary>Army cards of the draw pile gain attack.</summary>
    public const int Reserves = 334;
    /// <summary>Shields a garrison.</summary>
    public const int ShieldWall = 338;
    /// <summary>A garrison's shields hurt attackers.</summary>
    public const int SpikedShields = 340;
    /// <summary>A garrison shares its damage.</summary>
    public const int Comradeship = 341;
    /// <summary>Army cards of the hand gain HP.</summary>
    public const int ExtraRations = 342;
    /// <summary>Takes soldiers back into the hand.</summary>
    public const int Recall = 343;
    /// <summary>Multiplies a garrison's shields.</summary>
    public const int ReinforcedShields = 344;
    /// <summary>Kills give extra draws.</summary>
    public const int WarReports = 355;
    /// <summary>Kills charge the hero ability.</summary>
    public const int Glory = 356;
    /// <summary>Maximum population; adds a Provocation.</summary>
    public const int Annexation = 360;
    /// <summary>Leader levels; adds a Provocation.</summary>
    public const int Coronation = 361;
    /// <summary>A garrison gains attack; adds a Provocation.</summary>
    public const int WarCry = 362;
    /// <summary>Upgrades cards; adds an upgraded Provocation.</summary>
    public const int Spoils = 365;
    /// <summary>Draws cards; adds a Provocation.</summary>
    public const int Raid = 366;
    /// <summary>A garrison's dead give the rest attack.</summary>
    public const int Vengeance = 369;
    /// <summary>Later maximum population, unless a unit of ours dies.</summary>
    public const int Peacetime = 371;
    /// <summary>Later upgrades, unless a unit of ours dies.</summary>
    public const int Inspection = 372;
    /// <summary>Fetches army cards from the draw pile.</summary>
    public const int RollCall = 373;
    /// <summary>Deaths of ours give extra draws.</summary>
    public const int LastLetters = 374;
    /// <summary>Fills the hand with free recruits.</summary>
    public const int Conscription = 376;
    /// <summary>Draws by whether the hand holds an army card.</summary>
    public const int WarCouncil = 377;
    /// <summary>One army card absorbs another.</summary>
    public const int Succession = 390;
    /// <summary>More experience for a while.</summary>
    public const int Veterancy = 392;
    /// <summary>Routs the weakest to train the rest.</summary>
    public const int Culling = 395;
    /// <summary>Experience for a small garrison.</summary>
    public const int PrivateLessons = 398;
    /// <summary>Drops a trebuchet's stone.</summary>
    public const int TrebuchetShot = 409;
    /// <summary>Lays a field that later raises maximum population.</summary>
    public const int Picnic = 411;
    /// <summary>Lays a field that later gives extra draws.</summary>
    public const int Forest = 412;
    /// <summary>Lays a field that later upgrades cards.</summary>
    public const int HistoricSite = 413;
    /// <summary>Brings fields nearer their end.</summary>
    public const int Withdrawal = 415;
    /// <summary>Covers an area.</summary>
    public const int Tarpaulin = 421;
    /// <summary>Covers the whole city.</summary>
    public const int Blackout = 424;
    /// <summary>Covered buildings delay the wave.</summary>
    public const int GhostTown = 426;
    /// <summary>Covered buildings work faster.</summary>
    public const int NightShift = 429;
    /// <summary>Trades maximum population for a building's attack.</summary>
    public const int Garrisoning = 430;
    /// <summary>A building hits harder for a while.</summary>
    public const int Overcharge = 431;
    /// <summary>Spears are thrown from a building or wall.</summary>
    public const int CivilDefense = 436;
    /// <summary>Discards the hand for a wall's maximum HP.</summary>
    public const int Barricade = 448;
    /// <summary>Shields a wall.</summary>
    public const int Sandbags = 449;
    /// <summary>Holds population, then repairs a wall.</summary>
    public const int Scaffolding = 450;
    /// <summary>A wall returns damage.</summary>
    public const int WallSpikes = 453;
    /// <summary>Breaks a building or wall on the enemy.</summary>
    public const int Demolition = 456;
    /// <summary>Copies a building or wall into the draw pile.</summary>
    public const int Blueprint = 458;
    /// <summary>Rebuilds a building as another.</summary>
    public const int Remodel = 460;
    /// <summary>Kills advance production.</summary>
    public const int WarEconomy = 464;
}
