namespace Vellmoor.Game;

// What the buttons of the random events do, by event and by button from the top. A missing button only closes the window.
sealed partial class RandEvent
{
    const int Quest = 0, ProductQuest = CardNo.QuestGainProducts, ArmyQuest = CardNo.QuestGainArmy;
    const int BuildQuest = CardNo.QuestGainBuildings, AdminQuest = CardNo.QuestGainAdmin;

    /// <summary>The buttons of each event.</summary>
    public static IReadOnlyDictionary<int, RandChoice[]> Choices { get; } = new Dictionary<int, RandChoice[]>
    {
        [0] = [new(GainValueCopies(CardNo.Slum, BuildQuest)) { Shows = TheCard(CardNo.Slum) }],
        [1] =
        [
            new(GainAdvisor) { Shows = TheAdvisor(Advisor.DefenceMan) },
            new(LeaderLevel(2), PeopleDown),
        ],
        [2] = [new(TaxDown), new(PeopleDown)],
        [3] = [new(GainAdvisor, button => Deck.m_DrawCoolTime += button.m_EffectValue) { Shows = TheAdvisor(Advisor.V_V) }],
        [4] = [new(ProductsToArmy)],
        [5] =
        [
            new(Gain(CardNo.Barricade, AdminQuest)) { Shows = TheCard(CardNo.Barricade) },
            new(GainShown(ArmyQuest)) { Shows = AnyCard(CardType.Army) },
        ],
        [6] =
        [
            new(PayValue, RaiseWalls) { Bar = UnlessAffordable },
            new(Gain(CardNo.PostGuard, BuildQuest, copies: 3)) { Shows = TheCard(CardNo.PostGuard) },
        ],
        [7] =
        [
            new(GainAdvisor, _ => GameMgr._WallMgr.m_ExtendEnable = false) { Shows = TheAdvisor(Advisor.Architect2) },
        ],
        [8] =
        [
            new(_ => Chooser.Ask(new(ChooserMode.Sacrifice))) { Closing = RandClosing.KeepsTime },
            new(PeopleUp, DeleteTimeBombs) { Bar = UnlessTimeBomb },
        ],
        [9] =
        [
            new(GainShown(ProductQuest)) { Shows = AnyCard(CardType.Product) },
            new(GainShown(BuildQuest)) { Shows = AnyCard(CardType.Build) },
        ],
        [10] = [new(Gain(CardNo.TimeBomb, AdminQuest)) { Shows = TheCard(CardNo.TimeBomb) }],
        [11] = [new(LeaderLevelByValue), new(UpgradeArmyCard)],
        [12] =
        [
            new(_ => Chooser.Ask(new(ChooserMode.Copy)), PayValue)
            {
                Bar = UnlessAffordable, Closing = RandClosing.KeepsTime,
            },
            new(CopyRandomCard),
        ],
        [13] = [new(EnemiesFromBothSides), new(PayPercentRoundedUp) { Bar = UnlessAffordable }],
        [14] = [new(Leaves)],
        [15] =
        [
            new(Gain(CardNo.Plague, Quest, copies: 3)) { Shows = TheCard(CardNo.Plague) },
            new(_ => GameMgr._EnvMgr.m_FogSystem.PoisonFogSet(PlagueFog), _ => Events.m_PlagueCheck = true),
        ],
        [16] =
        [
            new(GainValueCopies(CardNo.Debt, Quest)) { Shows = TheCard(CardNo.Debt) },
            new(_ => Events.m_FloodCheck = true, PeopleDown),
        ],
        [17] = [new(Snow, Slot(SnowSeconds, () => Snowing(false))), new(PeopleDown)],
        [18] = [new(Gain(CardNo.Egg, AdminQuest)) { Shows = TheCard(CardNo.Egg) }],
        [19] = [new(Gain(CardNo.GrowthSerum, AdminQuest, copies: 3)) { Shows = TheCard(CardNo.GrowthSerum) }],
        [20] = [new(Gain(CardNo.KnightM, ArmyQuest)) { Shows = TheCard(CardNo.KnightM) }],
        [21] =
        [
            new(IfAffordable(CardNo.Renovation)) { Shows = TheCard(CardNo.Renovation), Bar = UnlessAffordable },
            new(IfAffordable(CardNo.GrowthSerum)) { Shows = TheCard(CardNo.GrowthSerum) },
        ],
        [22] = [new(GainAdvisor) { Shows = AnyAdvisor }, new(TaxUp)],
        [Coin] = [new(TossFor(crown: true)), new(TossFor(crown: false)), new()],
        [24] =
        [
            new(PayAll, Shake),
            new(PayHalf, BreakBuildings(0.3f), Shake),
            new(BreakBuildings(0.6f), Shake),
        ],
        [ThreeOfFour] = [new(GainAdvisor) { Shows = AdvisorOfSource }],
        [26] = [new(Butterflies)],
        [27] = [new(PayHalfAtHall, DelayWave(30)), new(DelayWave(60), PeopleDown)],
        [28] = [new(WeakenSoldiers, DelayWave(60)), new(PayHalfAtHall, DelayWave(30))],
        [29] =
        [
            new(SandStorm, _ => SandStorming(true), Slot(null, () => SandStorming(false))),
            new(SandStorm, PayHalfAtHall),
        ],
        [30] =
        [
            new(GainAdvisor, PayRandomShare) { Shows = AdvisorOf(CardType.Product) },
            new(GainAdvisor, PayRandomShare) { Shows = AdvisorOf(CardType.Army) },
        ],
        [31] =
        [
            new(PayValueAtHall, _ => Events.m_roulette.RouletteStart())
            {
                Bar = UnlessAffordable, Closing = RandClosing.LeftToGame,
            },
        ],
        [32] =
        [
            new(PeopleDown, Gain(CardNo.TreasureFleet, AdminQuest)) { Shows = TheCard(CardNo.TreasureFleet) },
            new(Gain(CardNo.TreasureFleet, AdminQuest), Desert) { Shows = TheCard(CardNo.TreasureFleet) },
        ],
        [33] =
        [
            new(Dazzle, _ => WeakAurora(true), Slot(AuroraSeconds, () => WeakAurora(false))),
            new(_ => WanderingAurora(true), Slot(AuroraSeconds, () => WanderingAurora(false))),
        ],
        [34] =
        [
            new(GiveUpShownCard, _ => TreasureShips(true), Slot(null, () => TreasureShips(false)))
            {
                Shows = AnyArmyCardOfDeck,
            },
        ],
        [35] =
        [
            new(PayPercent, GainAdvisor) { Shows = AdvisorOf(CardType.Product) },
            new(LeaderLevel(2), TaxDown),
            new(Gain(CardNo.Gamble, AdminQuest)) { Shows = TheCard(CardNo.Gamble) },
        ],
        [36] = [new(SlowRepairs), new(HastenRepairs, Tax(-5))],
        [37] =
        [
            new(Gain(CardNo.CursorStrike, AdminQuest)) { Shows = TheCard(CardNo.CursorStrike) },
            new(Gain(CardNo.Prospector, ProductQuest)) { Shows = TheCard(CardNo.Prospector) },
        ],
        [38] =
        [
            new(Gain(CardNo.Blessing, AdminQuest)) { Shows = TheCard(CardNo.Blessing) },
            new(PayValue, HealSoldiers),
        ],
        [39] =
        [
            new(PayPercent),
            new(_ => Events.m_LandSlide = true, _ => GameMgr._WallMgr.m_ExtendEnable = false),
        ],
        [40] = [new(_ => Events.Run(Events.EventBtn40_0C())), new(GainAdvisor) { Shows = TheAdvisor(Advisor.Econmist) }],
        [41] = [new(Tax(-2), LengthenLives), new(EndLives)],
        [42] =
        [
            new(_ => ExpBoost(true), Slot(null, () => ExpBoost(false))),
            new(Tax(-3), ArmCards, Slot(null, DisarmCards)),
        ],
        [43] = [new(SpeedSoldiers, SoundTheAlarm), new(Deserters)],
        [44] =
        [
            new(Gain(CardNo.Landmark, BuildQuest)) { Shows = TheCard(CardNo.Landmark) },
            new(GainValueCopies(CardNo.Renovation, AdminQuest)) { Shows = TheCard(CardNo.Renovation) },
        ],
        [45] = [new(LevelUpBuildings, PayAll)],
        [46] = [new(StrengthenRobots, PayAllAtHall)],
        [47] =
        [
            new(Gain(CardNo.FrogPotion, AdminQuest)) { Shows = TheCard(CardNo.FrogPotion) },
            new(GainAdvisor, PayHalfAtHall) { Shows = TheAdvisor(Advisor.Inventor) },
        ],
        [48] =
        [
            new(_ => HarshCurses(true), Slot(null, () => HarshCurses(false)), Sacrifices),
        ],
        [49] = [new(ReleaseGhosts)],
        [50] =
        [
            new(ReceiveAtHall),
            new(Gain(CardNo.Museum, BuildQuest)) { Shows = TheCard(CardNo.Museum) },
            new(GainAdvisor) { Shows = TheAdvisor(Advisor.Explorer) },
        ],
        [51] =
        [
            new(_ => NoNotoriety(true), Slot(null, () => NoNotoriety(false))),
            new(GainAdvisor) { Shows = MissingLeaderAdvisor },
            new(GainAdvisor) { Shows = TheAdvisor(Advisor.EnemyMan) },
        ],
        [52] = [new(Deposit(1)), new(Deposit(0.5f))],
        [53] = [new(StartShooting) { Closing = RandClosing.LeftToGame }],
        [54] =
        [
            new(OfferQuests),
            new(LeaderLevelByValue, _ => Hero.LevelUpEffect(1)),
        ],
        [55] = [new(PeopleDown), new(LowerMaxHP)],
        [56] =
        [
            new(_ => StoreMore(true), Slot(null, () => StoreMore(false))),
            new(Gain(CardNo.Unrest, Quest)) { Shows = TheCard(CardNo.Unrest) },
        ],
        [57] =
        [
            new(_ => ScrapAfloat(true), Slot(ScrapSeconds, () => ScrapAfloat(false)))
            {
                Shows = TheCard(CardNo.Scrap),
            },
            new(LeaderLevel(1), _ => AbilityLocked(true), Slot(LockSeconds, () => AbilityLocked(false))),
        ],
        [58] =
        [
            new(_ => HealingFeast(true), Slot(FeastSeconds, () => HealingFeast(false))),
            new(DeleteCheese),
        ],
        [59] =
        [
            new(Gain(CardNo.Wall, BuildQuest), Sappers) { Shows = TheCard(CardNo.Wall) },
            new(PeopleUp, Sappers),
        ],
    };
}
