namespace Vellmoor.Game;

// Administration cards numbered from 466.
static partial class CardNo
{
    /// <summary>A building works faster.</summary>
    public const int RushJob = 466;
    /// <summary>Collecting advances all production.</summary>
    public const int SupplyChain = 469;
    /// <summary>A building's cards come upgraded.</summary>
    public const int QualityControl = 473;
    /// <summary>Trades hero cooldown for a building's progress.</summary>
    public const int HandsOn = 474;
    /// <summary>A building's shots light fires.</summary>
    public const int FireShot = 475;
    /// <summary>Sets an area alight.</summary>
    public const int FireWall = 476;
    /// <summary>A wall burns its attackers.</summary>
    public const int BurningWall = 477;
    /// <summary>Fires in an area burn hotter.</summary>
    public const int Oil = 482;
    /// <summary>Burns down a building or wall.</summary>
    public const int Arson = 484;
    /// <summary>Lays a bomb.</summary>
    public const int TimeBomb = 500;
    /// <summary>Throws the hand at one enemy.</summary>
    public const int CardThrow = 501;
    /// <summary>A beam, for a longer redraw wait.</summary>
    public const int Laser = 502;
    /// <summary>Attack skills hit harder for a while.</summary>
    public const int Amplifier = 503;
    /// <summary>The hand's attack skills hit harder.</summary>
    public const int Calibration = 506;
    /// <summary>Administration cards build up attack skills.</summary>
    public const int ChainReaction = 507;
    /// <summary>Makes the enemies in an area vulnerable.</summary>
    public const int PlaguePill = 509;
    /// <summary>Lightning that jumps between enemies.</summary>
    public const int ChainLightning = 510;
    /// <summary>Brings ChainLightning after an administration card.</summary>
    public const int Induction = 511;
    /// <summary>A cloud that charges enemies.</summary>
    public const int ThunderStorm = 513;
    /// <summary>Stuns every charged unit.</summary>
    public const int ShortCircuit = 515;
    /// <summary>Trades the hand for ChainLightning.</summary>
    public const int PowerSurge = 517;
    /// <summary>Draws after an administration card.</summary>
    public const int Eureka = 521;
    /// <summary>Upgrades if the discards' cost adds up.</summary>
    public const int Calculation = 522;
    /// <summary>The next administration card is used several times.</summary>
    public const int MultiUse = 526;
    /// <summary>Keeps cards in the hand.</summary>
    public const int Bookmark = 528;
    /// <summary>Fetches administration cards from the draw pile.</summary>
    public const int Archives = 530;
    /// <summary>Returns army cards from the discard pile.</summary>
    public const int Revival = 531;
    /// <summary>A shorter redraw wait at a higher price.</summary>
    public const int Shortcut = 532;
    /// <summary>Turns the hand into random cards.</summary>
    public const int Alchemy = 536;
    /// <summary>Holds population, then upgrades cards.</summary>
    public const int Research = 537;
    /// <summary>Raises the leader's level.</summary>
    public const int Doctorate = 540;
    /// <summary>Deaths of ours charge the hero ability.</summary>
    public const int Autopsy = 542;
    /// <summary>The hero ability advances production.</summary>
    public const int Automation = 543;
    /// <summary>Heals a wall's most wounded; changes into Mutation.</summary>
    public const int Treatment = 552;
    /// <summary>Replaces a wall's most wounded with rarer units.</summary>
    public const int Mutation = 553;
    /// <summary>A garrison attacks faster; changes into Invulnerability.</summary>
    public const int Stimulant = 554;
    /// <summary>A garrison cannot be hurt.</summary>
    public const int Invulnerability = 555;
    /// <summary>Administration cards give extra draws; changes into Cloning.</summary>
    public const int NoteTaking = 556;
    /// <summary>Copies the next cards played.</summary>
    public const int Cloning = 557;
    /// <summary>Hurts an area repeatedly; changes into BioStrike.</summary>
    public const int BioField = 562;
    /// <summary>Hurts a wide area.</summary>
    public const int BioStrike = 563;
    /// <summary>Changing cards charge the hero ability.</summary>
    public const int Catalyst = 566;
    /// <summary>Turns ordinary enemies into frogs.</summary>
    public const int FrogPotion = 569;
    /// <summary>Shields a wall for each Scrap in the hand.</summary>
    public const int ScrapArmour = 573;
    /// <summary>A garrison explodes on death.</summary>
    public const int BombVests = 576;
    /// <summary>A garrison's fallen return as cards.</summary>
    public const int EscapePlan = 577;
    /// <summary>New units explode on death.</summary>
    public const int SelfDestruct = 578;
    /// <summary>Discards the hand to strengthen robots.</summary>
    public const int Overclock = 587;
    /// <summary>Robot cards charge the hero ability.</summary>
    public const int RobotNetwork = 589;
    /// <summary>New units die young and strengthen their cards.</summary>
    public const int Overload = 590;
    /// <summary>Turns the hand's Scrap into robots.</summary>
    public const int Reassembly = 591;
    /// <summary>Drops the deck's Scrap on the enemy.</summary>
    public const int ScrapRain = 594;
    /// <summary>Upgrades cards of the hand until discarded.</summary>
    public const int Battery = 595;
    /// <summary>Discards cards for Battery cards.</summary>
    public const int Recharge = 597;
    /// <summary>Holds population, then upgrades cards.</summary>
    public const int Meditation = 602;
    /// <summary>Deaths in an area give more souls.</summary>
    public const int SoulField = 607;
    /// <summary>The next soul card keeps some souls.</summary>
    public const int SoulKeeping = 608;
    /// <summary>Gives its souls to the hand.</summary>
    public const int SoulSharing = 609;
    /// <summary>Fetches soul cards from the draw pile.</summary>
    public const int SoulSearch = 611;
    /// <summary>Souls heal a garrison and lift its curses.</summary>
    public const int SoulMending = 612;
    /// <summary>Souls hurt an area.</summary>
    public const int SoulBlast = 615;
    /// <summary>Souls hurt one enemy.</summary>
    public const int MentalBreak = 616;
    /// <summary>Holds population, then strikes every enemy.</summary>
    public const int Judgement = 617;
    /// <summary>Sacrifices a unit for skeletons.</summary>
    public const int RaiseDead = 634;
    /// <summary>Copies a unit for a second a soul.</summary>
    public const int ShadowCopy = 638;
    /// <summary>Summons come upgraded for a while.</summary>
    public const int GreaterSummoning = 641;
    /// <summary>Draws, if it holds few souls.</summary>
    public const int EmptyMind = 652;
    /// <summary>Sacrifices a unit for its garrison's attack.</summary>
    public const int Martyr = 668;
    /// <summary>Sacrifices a unit for its garrison's HP.</summary>
    public const int Communion = 669;
    /// <summary>Sacrifices a unit for a wall's maximum HP.</summary>
    public const int Immurement = 670;
    /// <summary>Returns soul cards from the discard pile.</summary>
    public const int SoulRecall = 671;
    /// <summary>Sacrifices a unit for souls.</summary>
    public const int Offering = 673;
    /// <summary>Curses a garrison and speeds its attacks.</summary>
    public const int Frenzy = 674;
    /// <summary>Curses an area.</summary>
    public const int DarkMagic = 675;
    /// <summary>Holds population, then curses every enemy.</summary>
    public const int Doom = 677;
    /// <summary>A wall curses its attackers.</summary>
    public const int CursedWall = 678;
    /// <summary>Keeps cursing an area.</summary>
    public const int CursedGround = 679;
    /// <summary>Multiplies the curses in an area.</summary>
    public const int CapitalSentence = 680;
    /// <summary>Curses a garrison and lets it drain life.</summary>
    public const int Vampirism = 684;
    /// <summary>Deaths in an area curse the rest.</summary>
    public const int Wail = 686;
    /// <summary>Souls curse one enemy.</summary>
    public const int VoodooDoll = 687;
    /// <summary>Puts an area to sleep.</summary>
    public const int Pollen = 690;
    /// <summary>Slows an area.</summary>
    public const int Vine = 691;
    /// <summary>Throws ordinary enemies over the city.</summary>
    public const int Tornado = 698;
    /// <summary>Souls send ordinary enemies back.</summary>
    public const int DimensionDoor = 699;
    /// <summary>Brings other leaders' cards to the hand.</summary>
    public const int Imports = 701;
    /// <summary>Turns a discard into another leader's card.</summary>
    public const int TradeShip = 702;
    /// <summary>Turns a discard into another leader's product.</summary>
    public const int ProductShip = 703;
    /// <summary>Turns a discard into another leader's army card.</summary>
    public const int ArmyShip = 704;
    /// <summary>Turns a discard into another leader's building.</summary>
    public const int BuildShip = 705;
    /// <summary>Turns a discard into another leader's administration card.</summary>
    public const int AdminShip = 706;
    /// <summary>Holds population, then brings another leader's card.</summary>
    public const int Privateer = 707;
    /// <summary>Burns a card for maximum population.</summary>
    public const int Kidnapping = 712;
    /// <summary>Burns a card to kill ordinary enemies.</summary>
    public const int PikeTrap = 713;
    /// <summary>Discarded cards become as new.</summary>
    public const int Refit = 714;
    /// <summary>Draws cards; gains notoriety.</summary>
    public const int Extortion = 716;
    /// <summary>Discarded cards lose notoriety.</summary>
    public const int Bribe = 719;
    /// <summary>The hand loses notoriety, unless a card is played.</summary>
    public const int LieLow = 722;
    /// <summary>Shoots one enemy later, unless a card is played.</summary>
    public const int Sniper = 723;
    /// <summary>A garrison gains attack; gains notoriety.</summary>
    public const int Grog = 724;
    /// <summary>Hurts one enemy by its notoriety.</summary>
    public const int Infamy = 726;
    /// <summary>Discards' stock goes to the next card.</summary>
    public const int Transshipment = 729;
    /// <summary>Holds population, then raises its maximum.</summary>
    public const int Colonists = 735;
    /// <summary>Fires a cannon ball for each of its stock.</summary>
    public const int Broadside = 736;
    /// <summary>Takes soldiers back into the hand.</summary>
    public const int ShoreLeave = 737;
    /// <summary>Discarded cards gain stock.</summary>
    public const int Resupply = 738;
    /// <summary>Heals our units later, unless a card is played.</summary>
    public const int CalmSeas = 742;
    /// <summary>Heals a garrison.</summary>
    public const int Limes = 743;
    /// <summary>Stock cards bring cannon fire on an area.</summary>
    public const int Bombardment = 744;
    /// <summary>Discards cards for extra draws.</summary>
    public const int Jettison = 747;
    /// <summary>Draws now for a longer redraw wait.</summary>
    public const int FullSail = 750;
    /// <summary>A treasure ship, unless a card is played.</summary>
    public const int Lookout = 755;
    /// <summary>Burns the hand toward a treasure ship.</summary>
    public const int TreasureMap = 756;
    /// <summary>Holds population, then brings a ship card.</summary>
    public const int Shipbuilding = 759;
    /// <summary>Holds population, then calls a treasure ship.</summary>
    public const int TreasureFleet = 761;
    /// <summary>Holds population, then brings quests.</summary>
    public const int Expedition = 765;
}
