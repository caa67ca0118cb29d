namespace Vellmoor.Game;

// Army cards, named after the unit that they make.
static partial class CardNo
{
    /// <summary>Throws spears from behind the wall.</summary>
    public const int WatchM = 2;
    /// <summary>In time becomes a KnightMVeteran.</summary>
    public const int KnightM = 136;
    /// <summary>In time becomes a KnightMChampion.</summary>
    public const int KnightMVeteran = 137;
    /// <summary>The knight's last rank.</summary>
    public const int KnightMChampion = 138;
    /// <summary>Hatches from an upgraded Egg.</summary>
    public const int Duck = 144;
    /// <summary>The lone brawler, weaker in a crowd.</summary>
    public const int PugreeM = 163;
    /// <summary>Gains from labour.</summary>
    public const int SlaveM = 206;
    /// <summary>Raises nearby attack for each labour slot.</summary>
    public const int Director = 208;
    /// <summary>HP from the tax.</summary>
    public const int KnightM2 = 217;
    /// <summary>Brings golden spears to the hand.</summary>
    public const int ArrowM = 218;
    /// <summary>Gains attack each time it is discarded.</summary>
    public const int Pugree2 = 225;
    /// <summary>Hired; the cheaper, the tougher.</summary>
    public const int PredatorM = 236;
    /// <summary>A plain hired soldier.</summary>
    public const int HiredM = 240;
    /// <summary>Hired; strikes two, and leaves sooner for each kill.</summary>
    public const int WanderKnight = 241;
    /// <summary>An elite hired soldier.</summary>
    public const int GoldCompany = 242;
    /// <summary>Hired; HP for each of the garrison.</summary>
    public const int BrotherM = 245;
    /// <summary>Hired; stays longer with the tax.</summary>
    public const int GoldArcher = 246;
    /// <summary>Turns all gold into HP.</summary>
    public const int Nobless = 257;
    /// <summary>HP for each card in the draw pile.</summary>
    public const int MerchantGuard = 261;
    /// <summary>Lengthens nearby hired units' stay.</summary>
    public const int TopManager = 275;
    /// <summary>Hired; leaves sooner when allies die.</summary>
    public const int WatchMan = 276;
    /// <summary>An archer who raises the bounty.</summary>
    public const int Hunter = 305;
    /// <summary>Attack from the bounty.</summary>
    public const int MonsterHunter = 308;
    /// <summary>Heals our units.</summary>
    public const int MedicM2 = 312;
    /// <summary>Grows tougher with each heal.</summary>
    public const int Gladiator = 313;
    /// <summary>Heals on each kill.</summary>
    public const int Immortal = 314;
    /// <summary>Dashes through the enemy.</summary>
    public const int DuckNight = 321;
    /// <summary>A swift melee rider.</summary>
    public const int DuckCavarly = 322;
    /// <summary>Charges from behind the wall.</summary>
    public const int HeavyCavalry = 323;
    /// <summary>Speeds nearby units.</summary>
    public const int FlagM = 324;
    /// <summary>Heals by striking.</summary>
    public const int VampireWarrior = 332;
    /// <summary>Fights in a frenzy.</summary>
    public const int MadWarrior = 336;
    /// <summary>Burns a card of the hand to gain attack for good.</summary>
    public const int Champion = 337;
    /// <summary>Is promoted to SwordM2.</summary>
    public const int MilitiaShield = 380;
    /// <summary>Is promoted to BowM2.</summary>
    public const int MilitiaBow = 381;
    /// <summary>Is promoted to MaceM.</summary>
    public const int MilitiaMace = 382;
    /// <summary>Is promoted to Corps.</summary>
    public const int SwordM2 = 383;
    /// <summary>Is promoted to LongBowM.</summary>
    public const int BowM2 = 384;
    /// <summary>Stuns; is promoted to ArmorM2.</summary>
    public const int MaceM = 385;
    /// <summary>Shielded by its comrades.</summary>
    public const int Corps = 386;
    /// <summary>The archer's last rank.</summary>
    public const int LongBowM = 387;
    /// <summary>The mace's last rank.</summary>
    public const int ArmorM2 = 388;
    /// <summary>Gives nearby units experience.</summary>
    public const int Instructor = 397;
    /// <summary>Strikes from hiding outside the wall.</summary>
    public const int Lurker = 423;
    /// <summary>Attack buildings hit harder.</summary>
    public const int Armory = 435;
    /// <summary>Repairs its wall.</summary>
    public const int RepairM = 445;
    /// <summary>Lays traps outside the wall.</summary>
    public const int Traper = 452;
    /// <summary>Sets the ground alight.</summary>
    public const int FireBat = 478;
    /// <summary>Sets a long strip alight.</summary>
    public const int FireTank = 479;
    /// <summary>Shoots fire arrows.</summary>
    public const int FireArcher = 483;
    /// <summary>Shoots piercing bolts.</summary>
    public const int CrossBowM = 485;
    /// <summary>A bolt through every enemy in line.</summary>
    public const int Scorpion = 486;
    /// <summary>Throws stunning stones.</summary>
    public const int StoneM = 487;
    /// <summary>Hurls stones.</summary>
    public const int StoneCar = 488;
    /// <summary>Holds its ground and slows enemies.</summary>
    public const int Pikerat2 = 490;
    /// <summary>Holds its ground and pushes enemies back.</summary>
    public const int GuardianM = 491;
    /// <summary>Attack skills hit harder.</summary>
    public const int Researcher = 505;
    /// <summary>Makes enemies vulnerable.</summary>
    public const int PlagueDoctor = 508;
    /// <summary>Stronger if played after an army card.</summary>
    public const int SecretAgent = 527;
    /// <summary>Grows with each hero ability.</summary>
    public const int RifleM = 546;
    /// <summary>Draws cards; changes into Mutant.</summary>
    public const int TestRat = 550;
    /// <summary>What TestRat changes into.</summary>
    public const int Mutant = 551;
    /// <summary>Shielded; changes into Monster.</summary>
    public const int MonsterEgg = 560;
    /// <summary>What MonsterEgg changes into.</summary>
    public const int Monster = 561;
    /// <summary>A robot whose death gives extra draws.</summary>
    public const int ScoutRatron = 580;
    /// <summary>A robot that mines gold.</summary>
    public const int MiningRatron = 581;
    /// <summary>A robot that explodes.</summary>
    public const int BombRatron = 582;
    /// <summary>A robot with a surprise inside.</summary>
    public const int SurpriseRatron = 583;
    /// <summary>A robot whose death shocks enemies.</summary>
    public const int ElectricRatron = 584;
    /// <summary>A robot with HP for each disturbance in the hand.</summary>
    public const int DefenceRatron = 585;
    /// <summary>A robot whose death makes enemies vulnerable.</summary>
    public const int PlagueRatron = 586;
    /// <summary>Lives a second for each soul.</summary>
    public const int Ent = 605;
    /// <summary>Attack for each soul.</summary>
    public const int Reaper2 = 606;
    /// <summary>Shoots and summons moths.</summary>
    public const int MothSummoner = 630;
    /// <summary>A cursed summon that dashes.</summary>
    public const int Moth = 631;
    /// <summary>Keeps two skeletons.</summary>
    public const int Necromancer = 632;
    /// <summary>A cursed summon.</summary>
    public const int SkeletonM = 633;
    /// <summary>A summon with a short life.</summary>
    public const int StoneGolem2 = 636;
    /// <summary>Raises skeletons when it dies.</summary>
    public const int Acolyte = 639;
    /// <summary>Turns the hand into golems.</summary>
    public const int Spiritualist = 643;
    /// <summary>Gives extra draws; cannot be cursed.</summary>
    public const int Observer = 660;
    /// <summary>Spurred by nearby deaths; cannot be cursed.</summary>
    public const int WarriorM = 661;
    /// <summary>Gives allies a one-hit shield.</summary>
    public const int Priest = 662;
    /// <summary>Brings Observer cards to the hand.</summary>
    public const int MasterChief = 664;
    /// <summary>Heals the garrison when an ally dies.</summary>
    public const int PsychicMaster = 666;
    /// <summary>Shoots curses.</summary>
    public const int Banshee = 676;
    /// <summary>Slows its target with vines.</summary>
    public const int Druid2 = 693;
    /// <summary>Speeds its garrison's attacks.</summary>
    public const int Commander = 710;
    /// <summary>HP from notoriety.</summary>
    public const int Pirate2 = 717;
    /// <summary>Lobs cannon balls.</summary>
    public const int Mortar2 = 718;
    /// <summary>Grows with each notoriety card played.</summary>
    public const int BlackBeard = 725;
    /// <summary>A plain soldier from stock.</summary>
    public const int Deckhand = 730;
    /// <summary>Arrives with an attack bonus.</summary>
    public const int Navy = 731;
    /// <summary>Shoots faster for each of its stock.</summary>
    public const int Shooter = 732;
    /// <summary>Blesses allies with attack.</summary>
    public const int Missionary2 = 733;
    /// <summary>Draws a card for each of its stock.</summary>
    public const int Noncom = 734;
    /// <summary>Steals gold and shortens the redraw wait.</summary>
    public const int Thief2 = 752;
    /// <summary>A gunner who hunts for treasure.</summary>
    public const int TreasureHunter2 = 757;
    /// <summary>A plain melee soldier.</summary>
    public const int FisherMan = 763;
    /// <summary>Raises nearby attack for each quest card.</summary>
    public const int Bard = 767;
}
