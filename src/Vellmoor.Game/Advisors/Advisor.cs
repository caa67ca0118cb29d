namespace Vellmoor.Game;

/// <summary>The perks of a run. The first of each leader's ten is the one that the leader starts with.</summary>
enum Advisor
{
    // The earlier set, which is never offered.
    Farmer333, Butcher, TaxCollector, TreasureHunter, QuarterMaster33, Treasurer33, Woodcutter33, Repairman,
    Chronicler, Blacksmith33, Trainer33, Gravekeeper, Commander33, Recruiter3, Dancer, Watch, Guard, Shield,
    Gladiator, Trumpet, Sniper, Teacher, Settlers, Stonemason, Appraiser33, Silent33, Messenger33, Doctor, Peddler33,
    Madame, Nobless, BladeWorks, Adventure33, LandOwner33, Priest, Eschatologist, IronClad33, JunkShop33,
    Revolutionist22, Architect33, Defector33, Tactician, PlagueDoctor, RobinHood33, Lancer, HotelMaster33,
    CorruptOfficial, ColdHeart, Staff, Worker, RushLeader, Hero, Assassin33, HighPriest, HeavyArmor, Militia,
    CrossBowMaster, StoneMaster, PugreeMaster,

    // Merchant
    Negotiatior = 100, EmployMan, EmployGirl, EmployMaster, TaxCollector2, TaxGirl, X_Man, Worker2, NodongMan,
    DropMan,

    // General
    PowerMaster = 110, Veteran, GrowMan, GrowGirl, SpeedMan, RushMaster, DefenceMan, Clerk, Nurse, CureMan,

    // Builder
    Architect2 = 120, FireMan, Mechanic, FireWarrior, ClockingMan, ClockingGirl, PushMan, WallMan, PlusBuild,
    ProductMan,

    // Scientist
    HouseMaster = 130, Zeus, ElectroMan, ReflectMan, Skynet, RatBot, Transformer, LinkMan, Assassin2, LeaderMan,

    // Magician
    Police = 140, SoulMan, SoulReaper, SoulGold, CurseMan, Avenger, SummonMaster, AdminMan, Hypnotist, HighPriest2,

    // Navigator
    Captain = 150, StockMan, Excavator, ActiveMan, BadNameMan, EnemyMan, QuestMan, TradeMan, Recorder, Priest2,

    // Open to every leader.
    V_V = 160, Butcher2, Econmist, Retention, Farmer2, Treasurer2, JunkShop2, LawMaster, Peddler2, HotelMaster2,
    QuarterMaster2, Blacksmith2, Trainer2, Commander2, RobinHood2, SavageWarrior, Recruiter2, Clown, SquadLeader,
    IronClad2, Woodcutter2, Repairman2, LandOwner2, Settlers2, Explorer, Tactician2, RandBuilding, Pioneer, Designer,
    Defector2, Inventor, Wife, Appraiser2, Adventure2, Staff2, Cleaner, Friend, Strategist, Detective, Silent2,
}

/// <summary>How a rule asks about an advisor: <c>if (Advisor.Veteran.IsOwned) pay(Advisor.Veteran.ValueA)</c>.</summary>
static class AdvisorHooks
{
    extension(Advisor advisor)
    {
        public bool IsOwned => GameMgr._AdvisorUI.AdvisorCheck(advisor);

        /// <summary>The table's first value, whether the advisor is owned or not.</summary>
        public int ValueA => GameMgr._AdvisorUI.GetValueA(advisor);

        public int ValueB => GameMgr._AdvisorUI.GetValueB(advisor);

        /// <summary>The first value read as per cent; 0 when the advisor is not owned.</summary>
        public float Fraction => GameMgr._AdvisorUI.GetPerValueA(advisor);
    }
}
