namespace Vellmoor.Game;

// Building cards. A placed building goes by the number of its card.
static partial class CardNo
{
    /// <summary>Tax and maximum population.</summary>
    public const int House = 3;
    /// <summary>Produces gold.</summary>
    public const int Farm = 17;
    /// <summary>A new wall, or a wall's second level.</summary>
    public const int Wall = 18;
    /// <summary>More cards at each redraw.</summary>
    public const int Library = 19;
    /// <summary>Produces random one-use cards.</summary>
    public const int FishingHole = 22;
    /// <summary>New farms produce more.</summary>
    public const int Granary = 38;
    /// <summary>Throws spears at enemies.</summary>
    public const int PostGuard = 39;
    /// <summary>Removes cards from the deck.</summary>
    public const int Monastery = 53;
    /// <summary>Waves come later.</summary>
    public const int BathHouse = 60;
    /// <summary>Raises the leader's level.</summary>
    public const int Square = 61;
    /// <summary>Upgrades cards.</summary>
    public const int Forge = 75;
    /// <summary>Opens a card market.</summary>
    public const int Market = 82;
    /// <summary>Produces Cheese.</summary>
    public const int Dairy = 96;
    /// <summary>Faster repairs.</summary>
    public const int FireStation = 122;
    /// <summary>Much tax and maximum population.</summary>
    public const int Mansion = 124;
    /// <summary>Maximum population at the cost of tax; the card comes back.</summary>
    public const int Slum = 129;
    /// <summary>Produces maximum population.</summary>
    public const int Nursery = 139;
    /// <summary>A stone that blocks a tile.</summary>
    public const int DisturbStone = 188;
    /// <summary>Labour cards pay gold.</summary>
    public const int Restaurant = 203;
    /// <summary>Shortens labour.</summary>
    public const int WorkShop = 205;
    /// <summary>Tax from maximum population.</summary>
    public const int TaxOffice = 209;
    /// <summary>The hero ability makes more golden spears.</summary>
    public const int ArrowMakeHouse = 214;
    /// <summary>Tax and maximum population.</summary>
    public const int Shophouse = 215;
    /// <summary>Discards pay gold.</summary>
    public const int Stable = 223;
    /// <summary>A tower that shoots gold.</summary>
    public const int GoldTower = 237;
    /// <summary>Lengthens hired units' stay.</summary>
    public const int Inn = 244;
    /// <summary>Produces hired army cards.</summary>
    public const int HiringHall = 249;
    /// <summary>Makes our units heal for a while.</summary>
    public const int Winery = 252;
    /// <summary>Discards heal our units.</summary>
    public const int DrugStore = 254;
    /// <summary>Takes all gold and repays a share, with its card.</summary>
    public const int Vault = 259;
    /// <summary>Draws cards and pays their cost.</summary>
    public const int AuctionHouse = 269;
    /// <summary>Discounts the hand.</summary>
    public const int Bakery = 277;
    /// <summary>Sells cards of the deck.</summary>
    public const int Bazaar = 280;
    /// <summary>Raises the bounty.</summary>
    public const int HuntingLodge = 300;
    /// <summary>A tower that grows with the bounty.</summary>
    public const int HuntTower = 306;
    /// <summary>Enemy deaths speed its neighbours.</summary>
    public const int SecurityHouse = 309;
    /// <summary>Heals our units.</summary>
    public const int Hospital = 311;
    /// <summary>Wounds our units and raises their attack.</summary>
    public const int Arena = 317;
    /// <summary>Our units move faster.</summary>
    public const int ShoesShop = 325;
    /// <summary>Passing units and citizens pay gold.</summary>
    public const int TollGate = 326;
    /// <summary>Passing units gain attack.</summary>
    public const int TriumphalArch = 327;
    /// <summary>Passing units gain experience.</summary>
    public const int ObstacleCourse = 328;
    /// <summary>Raises our units' attack for a while.</summary>
    public const int WarHorn = 330;
    /// <summary>Army cards gain attack.</summary>
    public const int ArmoryHouse = 331;
    /// <summary>The hero ability raises maximum population.</summary>
    public const int InnerCourt = 345;
    /// <summary>Army cards gain HP; maximum population.</summary>
    public const int Camp = 348;
    /// <summary>Throws a spear for each army card in the deck.</summary>
    public const int Fortress = 351;
    /// <summary>Gives our units experience.</summary>
    public const int Barracks = 393;
    /// <summary>Promoted army cards gain attack and HP.</summary>
    public const int MilitaryAcademy = 396;
    /// <summary>A covered trap that hurts enemies.</summary>
    public const int ThornTrap = 400;
    /// <summary>A covered trap that throws enemies back.</summary>
    public const int SpringTrap = 401;
    /// <summary>Shoots fire arrows.</summary>
    public const int FireTower = 402;
    /// <summary>Hurls stones.</summary>
    public const int Catapult = 403;
    /// <summary>Hurls stones that grow slowing vines.</summary>
    public const int VineTower = 404;
    /// <summary>Explodes when destroyed.</summary>
    public const int PowderKeg = 405;
    /// <summary>Hurts and stuns the enemies around it.</summary>
    public const int Pounder = 406;
    /// <summary>Shoots heavy bolts.</summary>
    public const int Ballista = 407;
    /// <summary>Drops a stone on the nearest enemy.</summary>
    public const int Trebuchet = 408;
    /// <summary>Covers the tiles beside it.</summary>
    public const int Camouflage = 420;
    /// <summary>A covered ditch that slows enemies.</summary>
    public const int Moat = 422;
    /// <summary>Attack buildings hit harder.</summary>
    public const int ShootingGallery = 432;
    /// <summary>Its neighbours hit harder.</summary>
    public const int AmmoDepot = 433;
    /// <summary>Tax and maximum population, over five levels.</summary>
    public const int Landmark = 437;
    /// <summary>Produces Renovation cards.</summary>
    public const int BuildersGuild = 439;
    /// <summary>Walls gain maximum HP.</summary>
    public const int MasonryShop = 447;
    /// <summary>Building cards cost less.</summary>
    public const int Carpenter = 455;
    /// <summary>Offers attack buildings.</summary>
    public const int DraftingOffice = 457;
    /// <summary>Produces Relocation cards.</summary>
    public const int Demolisher = 462;
    /// <summary>Nearby buildings work faster.</summary>
    public const int Storage = 463;
    /// <summary>Produces Rush Job cards.</summary>
    public const int WaterWheel = 465;
    /// <summary>Produces Scorpion cards.</summary>
    public const int ScorpionWorks = 470;
    /// <summary>Produces StoneCar cards.</summary>
    public const int MangonelWorks = 471;
    /// <summary>Produces FireTank cards.</summary>
    public const int FireTankWorks = 472;
    /// <summary>Fire hurts more.</summary>
    public const int OilStorage = 480;
    /// <summary>Attack skills hit harder.</summary>
    public const int Agit = 504;
    /// <summary>Shocks every enemy in reach.</summary>
    public const int TeslaCoil = 512;
    /// <summary>Electric discharges hit harder.</summary>
    public const int Pituitary = 514;
    /// <summary>Administration cards speed its neighbours.</summary>
    public const int Sewer = 524;
    /// <summary>Copies an administration card of the deck.</summary>
    public const int IntelAgency = 525;
    /// <summary>Keeps cards in the hand.</summary>
    public const int Inhibitor = 529;
    /// <summary>Offers administration cards.</summary>
    public const int Laboratory = 535;
    /// <summary>Changes the redraw cooldown.</summary>
    public const int Factory = 539;
    /// <summary>Charges the hero ability.</summary>
    public const int University = 541;
    /// <summary>Discounts all cards by the deck's variety.</summary>
    public const int Museum = 549;
    /// <summary>Changing cards pay gold.</summary>
    public const int BioLab = 567;
    /// <summary>Swaps the hand's disturbances for draws.</summary>
    public const int ScrapStation = 572;
    /// <summary>Produces robot cards.</summary>
    public const int RobotFactory = 588;
    /// <summary>Produces Battery cards.</summary>
    public const int Generator = 596;
    /// <summary>Turns souls into gold.</summary>
    public const int MushroomFarm = 603;
    /// <summary>Turns souls into a spell of invincibility.</summary>
    public const int Shrine = 604;
    /// <summary>Deaths give more souls.</summary>
    public const int Temple = 610;
    /// <summary>Shoots on souls; maximum population.</summary>
    public const int Ziggurat = 619;
    /// <summary>Turns souls into golems.</summary>
    public const int SummonPit = 635;
    /// <summary>Summoned units gain HP.</summary>
    public const int MagicTree = 637;
    /// <summary>Turns souls into army cards from the discard pile.</summary>
    public const int Crypt = 672;
    /// <summary>Turns souls into a curse on every enemy.</summary>
    public const int GhostTower = 682;
    /// <summary>Turns souls into faster curses.</summary>
    public const int Altar = 683;
    /// <summary>Hurts cursed enemies.</summary>
    public const int PurificationPlant = 688;
    /// <summary>Releases bees.</summary>
    public const int Beehive = 694;
    /// <summary>Rolls hedgehogs at the enemy.</summary>
    public const int HogThrower = 695;
    /// <summary>Sends sparrows with stones.</summary>
    public const int Birdhouse = 696;
    /// <summary>Turns souls into weaker enemy blows.</summary>
    public const int Totem = 697;
    /// <summary>Gaining a card pays gold.</summary>
    public const int CollectionOffice = 700;
    /// <summary>Maximum population for other leaders' cards.</summary>
    public const int Zoo = 709;
    /// <summary>Opens a market paid in population.</summary>
    public const int BlackMarket = 711;
    /// <summary>Lowers the hand's notoriety.</summary>
    public const int Guillotine = 721;
    /// <summary>Restocks a card.</summary>
    public const int Warehouse = 727;
    /// <summary>Redraws pay gold but bring fewer cards.</summary>
    public const int Wharf = 745;
    /// <summary>Maximum population and shorter redraw waits.</summary>
    public const int Shelter = 746;
    /// <summary>Fires cannon; fewer cards at each redraw.</summary>
    public const int CoastFortress = 749;
    /// <summary>More cards at each redraw, at a higher price.</summary>
    public const int Lighthouse = 754;
    /// <summary>Treasure boxes hold more gold.</summary>
    public const int TreasureValuation = 758;
    /// <summary>Offers ship cards.</summary>
    public const int Shipyard = 760;
    /// <summary>Offers quests.</summary>
    public const int Guild = 766;
    /// <summary>Discarded quests draw cards.</summary>
    public const int AntiqueShop = 768;
}
