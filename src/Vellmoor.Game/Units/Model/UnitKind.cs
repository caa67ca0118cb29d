/*
 * Gives each kind of figure a fixed number, so that code can tell kinds apart without looking at
 * their classes. A soldier class passes its member to the record of its traits, and a unit carries
 * one in m_Index, which others compare, as a chaplain does to pass over its own kind when it
 * blesses.
 */
namespace Vellmoor.Game;

/// <summary>Our kinds are negative and the enemies' positive. Tables and saved runs rely on the numbers.</summary>
enum UnitKind
{
    /// <summary>
    /// Zero belongs to no kind, yet it is what m_Index holds until it is set, so a unit whose kind
    /// was not assigned matches no name here.
    /// </summary>
    Sword = -1, Watch = -2, Armor = -3, Flag = -4, Gun = -5, Axe = -6, Medic = -7, Militia = -8, Pikerat = -9,
    Knight = -10, BowM = -11, Shield = -12, Duck = -13, CrossBowM = -14, PugreeM = -15, StoneM = -16,
    StoneGolem = -17, Reaper = -18, Druid = -19, Thief = -20, DuckNight = -21, LongSword = -22, Mortar = -23,
    Missionary = -24, Pirate = -25, TreasureHunter = -26, BrotherM = -27, HiredM = -28, SlaveM = -29,
    WanderKnight = -30, Nobless = -31, ArrowM = -32, GoldArcher = -33, GoldCompany = -34, Knight2 = -35,
    Pugree2 = -36, MerchantGuard = -37, Director = -38, HunterM = -39, Immortal = -40, MadWarrior = -41,
    HeavyCavarly = -42, Gladiator = -43, Champion = -44, DuckCavarly = -45, MilitiaShield = -46, Sword2 = -47,
    Corps = -48, MilitiaBow = -49, BowM2 = -50, LongBowM = -51, MilitiaMace = -52, MaceM = -53, ArmorM2 = -54,
    Instructor = -55, MonsterHunter = -56, Medic2 = -57, VampireWarrior = -58, RepairM = -59, Lurker = -60,
    ScorpionM = -61, StoneCar = -62, GuardianM = -63, FireBat = -64, Pikerat2 = -65, FireTank = -66, Traper = -67,
    Researcher = -68, PlagueDoctor = -69, RifleM = -70, MiningRatron = -71, ElectricRatron = -72, DefenceRatron = -73,
    PlagueRatron = -74, TestRat = -75, Mutant = -76, SurpriseRatron = -77, ScoutRatron = -78, BombRatron = -79,
    MonsterEgg = -80, Monster = -81, Observer = -82, WarriorM = -83, Priest = -84, MasterChief = -85, Druid2 = -86,
    SkeletonM = -87, StoneGolem2 = -88, Ent = -89, Reaper2 = -90, Necromancer = -91, MothSummoner = -92, Moth = -93,
    PsychicMaster = -94, Banshee = -95, Acolyte = -96, Commander = -97, Pirate2 = -98, Mortar2 = -99, Deckhand = -100,
    Navy = -101, Shooter = -102, TreasureHunter2 = -103, Noncom = -104, Bard = -105, BlackBeard = -106,
    /// <summary>
    /// A name ending in 2 is a kind of its own: a test for Missionary2, -107, does not match
    /// Missionary, -24.
    /// </summary>
    Missionary2 = -107, Thief2 = -108, SecretAgent = -109, PredatorM = -110, TopManager = -111, WatchMan = -112,
    /// <summary>
    /// A new kind needs its number written out. Left bare, an entry counts up from the one before,
    /// so after -116 it would become -115 and silently equal Spiritualist, since an enum accepts
    /// duplicates.
    /// </summary>
    Armory = -113, FireArcher = -114, Spiritualist = -115, FisherMan = -116,

    Enemy1 = 1, Enemy2 = 2, Enemy3 = 3, Enemy4 = 4, Enemy5 = 5, Enemy6 = 6, Enemy7 = 7, Enemy8 = 8, Enemy9 = 9,
    Spitter = 10, BigRat = 11, Hunter = 12, Zombie = 13, Noctune = 14, DeathSpitter = 15, WeaselKing = 16,
    LizardAxe = 17, LizardBow = 18, WeaselShield = 19, WeaselPriest = 20, LizardMarine = 21, LizardGeneral = 22,
    D_WeaselWarrior = 23, D_WeaselWorker = 24, D_WeaselSummoner = 25, D_WeaselThief = 26, D_Pharaoh = 27,
    D_WeaselMummy1 = 28, D_WeaselMummy2 = 29, D_LizardWarrior = 30, D_LizardFireMan = 31, D_LizardArcher = 32,
    D_LizardTwinA = 33, D_LizardTwinB = 34, D_Spider = 35, D_SpiderBaby = 36, SuicideRat = 37, B_WeaselPirate = 38,
    B_WeaselRums = 39, B_WeaselShield = 40, B_WeaselPike = 41, B_WeaselCommander = 42, B_WeaselArtillery = 43,
    B_WeaselCaptain = 44, B_LizardWarrior = 45, B_LizardHydra = 46, B_LizardCrab = 47, B_Crab = 48,
    B_LizardMarine = 49, B_Seiren = 50, B_MushroomCrab = 51, B_Mushroom = 52, LizardVanguard = 53,
    WeaselEngineer = 54, WeaselOracle = 55, Owl = 56, Anaconda = 57, D_WeaselPathFinder = 58,
    D_WeaselNecromancer = 59, D_Scorpion = 60, D_LizardAce = 61, D_LizardSandmage = 62, D_Fox = 63,
    B_WeaselIronRums = 64, B_WeaselTank = 65, B_CurseShaman = 66, B_Kraken = 67, LizardChampion = 68,

    /// <summary>
    /// The numbers from 69 to 98 have no name, so a loop from 1 to 101 meets values that are no
    /// kind; a cast from int does not reject them.
    /// </summary>
    B_WeaselShip = 99, Bee = 100, Egg = 101,
}
