/*
 * Describes the random events as data: each button is a RandChoice whose delegates RandBtn calls.
 * EventCheck runs Bar first, and Shows only if the button is still enabled; a click then runs the
 * steps in the order written, and Closing settles when the window goes. Steps are plain methods,
 * short lambdas, or factories such as Gain, DelayWave and Slot, which take their numbers here and
 * return the delegate. Preview and answer are separate delegates, so a choice that gives what it
 * shows needs its Shows and its step changed together.
 */
namespace Vellmoor.Game;

// What the buttons of the random events do, by event and by button from the top. A missing button only closes the window.
sealed partial class RandEvent
{
    /// <summary>
    /// Quest kinds, handed over with the cards that a step gives. Quest, which is 0, goes with
    /// Plague, Debt and Unrest in the table below; the other four are card numbers from CardNo, and
    /// those four are the ones that CopyRandomCard puts to Catalogue.QuestCheck for a copied card.
    /// </summary>
    const int Quest = 0, ProductQuest = CardNo.QuestGainProducts, ArmyQuest = CardNo.QuestGainArmy;
    /// <summary>
    /// Match the kind to the card that is given: TravellingFair pairs CardType.Product with
    /// ProductQuest and CardType.Build with BuildQuest. The kinds are plain ints, as card numbers
    /// and copy counts are, so the compiler will not notice a wrong or swapped one. Named
    /// arguments, as in copies: 3, keep the count apart from the kind.
    /// </summary>
    const int BuildQuest = CardNo.QuestGainBuildings, AdminQuest = CardNo.QuestGainAdmin;

    /// <summary>The buttons of each event.</summary>
    public static IReadOnlyDictionary<int, RandChoice[]> Choices { get; } = new Dictionary<int, RandChoice[]>
    {
        [RandomEvent.Squatters] = [new(GainValueCopies(CardNo.Slum, BuildQuest)) { Shows = TheCard(CardNo.Slum) }],
        [RandomEvent.VeteranAtTheGate] =
        [
            new(GainAdvisor) { Shows = TheAdvisor(Advisor.DefenceMan) },
            new(LeaderLevel(2), PeopleDown),
        ],
        [RandomEvent.TaxRiot] = [new(TaxDown), new(PeopleDown)],
        [RandomEvent.CardSharp] = [new(GainAdvisor, button => Deck.m_DrawCoolTime += button.m_EffectValue) { Shows = TheAdvisor(Advisor.V_V) }],
        [RandomEvent.ConscriptionOrder] = [new(ProductsToArmy)],
        [RandomEvent.CarpentersGuild] =
        [
            new(Gain(CardNo.Barricade, AdminQuest)) { Shows = TheCard(CardNo.Barricade) },
            new(GainShown(ArmyQuest)) { Shows = AnyCard(CardType.Army) },
        ],
        [RandomEvent.StonemasonsOffer] =
        [
            new(PayValue, RaiseWalls) { Bar = UnlessAffordable },
            new(Gain(CardNo.PostGuard, BuildQuest, copies: 3)) { Shows = TheCard(CardNo.PostGuard) },
        ],
        [RandomEvent.Architect] =
        [
            new(GainAdvisor, _ => GameMgr._WallMgr.m_ExtendEnable = false) { Shows = TheAdvisor(Advisor.Architect2) },
        ],
        [RandomEvent.TickingParcels] =
        [
            new(_ => Chooser.Ask(new(ChooserMode.Sacrifice))) { Closing = RandClosing.KeepsTime },
            new(PeopleUp, DeleteTimeBombs) { Bar = UnlessTimeBomb },
        ],
        [RandomEvent.TravellingFair] =
        [
            new(GainShown(ProductQuest)) { Shows = AnyCard(CardType.Product) },
            new(GainShown(BuildQuest)) { Shows = AnyCard(CardType.Build) },
        ],
        [RandomEvent.TickingCrate] = [new(Gain(CardNo.TimeBomb, AdminQuest)) { Shows = TheCard(CardNo.TimeBomb) }],
        [RandomEvent.DrillSergeant] = [new(LeaderLevelByValue), new(UpgradeArmyCard)],
        [RandomEvent.Copyist] =
        [
            new(_ => Chooser.Ask(new(ChooserMode.Copy)), PayValue)
            {
                // With KeepsTime, BtnClick closes the window before the first step, so the chooser
                // opened by Ask finds the deck given up and time still stopped. With the default,
                // Closes, the window would go only after the steps, and let time run again under
                // the open chooser. PayValue runs in the same click, as soon as Ask returns. Bar
                // is run when the button receives its choice, before the click, and PayValue is
                // the step that takes the gold.
                Bar = UnlessAffordable, Closing = RandClosing.KeepsTime,
            },
            new(CopyRandomCard),
        ],
        [RandomEvent.WeaselEnvoy] = [new(EnemiesFromBothSides), new(PayPercentRoundedUp) { Bar = UnlessAffordable }],
        [RandomEvent.AutumnWind] = [new(Leaves)],
        [RandomEvent.CoughingInTheAlleys] =
        [
            new(Gain(CardNo.Plague, Quest, copies: 3)) { Shows = TheCard(CardNo.Plague) },
            new(_ => GameMgr._EnvMgr.m_FogSystem.PoisonFogSet(PlagueFog), _ => Events.m_PlagueCheck = true),
        ],
        [RandomEvent.RiverRises] =
        [
            new(GainValueCopies(CardNo.Debt, Quest)) { Shows = TheCard(CardNo.Debt) },
            new(_ => Events.m_FloodCheck = true, PeopleDown),
        ],
        [RandomEvent.FirstSnow] = [new(Snow, Slot(SnowSeconds, () => Snowing(false))), new(PeopleDown)],
        [RandomEvent.StrangeEgg] = [new(Gain(CardNo.Egg, AdminQuest)) { Shows = TheCard(CardNo.Egg) }],
        [RandomEvent.AlchemistsSale] = [new(Gain(CardNo.GrowthSerum, AdminQuest, copies: 3)) { Shows = TheCard(CardNo.GrowthSerum) }],
        [RandomEvent.KnightErrant] = [new(Gain(CardNo.KnightM, ArmyQuest)) { Shows = TheCard(CardNo.KnightM) }],
        [RandomEvent.Renovator] =
        [
            new(IfAffordable(CardNo.Renovation)) { Shows = TheCard(CardNo.Renovation), Bar = UnlessAffordable },
            new(IfAffordable(CardNo.GrowthSerum)) { Shows = TheCard(CardNo.GrowthSerum) },
        ],
        [RandomEvent.JobSeeker] = [new(GainAdvisor) { Shows = AnyAdvisor }, new(TaxUp)],
        [Coin] = [new(TossFor(crown: true)), new(TossFor(crown: false)), new()],
        [RandomEvent.Earthquake] =
        [
            new(PayAll, Shake),
            new(PayHalf, BreakBuildings(0.3f), Shake),
            new(BreakBuildings(0.6f), Shake),
        ],
        [ThreeOfFour] = [new(GainAdvisor) { Shows = AdvisorOfSource }],
        [RandomEvent.ButterflyMeadow] = [new(Butterflies)],
        [RandomEvent.WeaselFestival] = [new(PayHalfAtHall, DelayWave(30)), new(DelayWave(60), PeopleDown)],
        [RandomEvent.Ceasefire] = [new(WeakenSoldiers, DelayWave(60)), new(PayHalfAtHall, DelayWave(30))],
        [RandomEvent.Sandstorm] =
        [
            new(SandStorm, _ => SandStorming(true), Slot(null, () => SandStorming(false))),
            new(SandStorm, PayHalfAtHall),
        ],
        [RandomEvent.OasisCaravan] =
        [
            new(GainAdvisor, PayRandomShare) { Shows = AdvisorOf(CardType.Product) },
            new(GainAdvisor, PayRandomShare) { Shows = AdvisorOf(CardType.Army) },
        ],
        [RandomEvent.WheelOfFortune] =
        [
            new(PayValueAtHall, _ => Events.m_roulette.RouletteStart())
            {
                // With LeftToGame, BtnClick never calls RandFrameExit for this button, so the
                // wheel has to close the window when it ends; ShootingRange depends on its own
                // game in the same way. The stake is paid before RouletteStart. The answer is
                // recorded and the event marked clear in the click itself, without waiting for the
                // wheel's result. m_roulette is built on first use, so reading it here may also
                // add it to the scene.
                Bar = UnlessAffordable, Closing = RandClosing.LeftToGame,
            },
        ],
        [RandomEvent.TreasureMap] =
        [
            new(PeopleDown, Gain(CardNo.TreasureFleet, AdminQuest)) { Shows = TheCard(CardNo.TreasureFleet) },
            new(Gain(CardNo.TreasureFleet, AdminQuest), Desert) { Shows = TheCard(CardNo.TreasureFleet) },
        ],
        [RandomEvent.Aurora] =
        [
            new(Dazzle, _ => WeakAurora(true), Slot(AuroraSeconds, () => WeakAurora(false))),
            new(_ => WanderingAurora(true), Slot(AuroraSeconds, () => WanderingAurora(false))),
        ],
        [RandomEvent.PirateLife] =
        [
            new(GiveUpShownCard, _ => TreasureShips(true), Slot(null, () => TreasureShips(false)))
            {
                // This preview does more than draw a picture: it stores the picked card in
                // m_DeckPick, and GiveUpShownCard burns that very card, not another of the same
                // number. EventCheck empties m_DeckPick before each new pick. If the deck holds no
                // army card, nothing is shown or burnt, but the ships still come, since the choice
                // has no Bar. TreasureShips(true) acts at once, and the Slot's callback is what
                // turns it off, so the two calls must stay paired.
                Shows = AnyArmyCardOfDeck,
            },
        ],
        [RandomEvent.PearlDiver] =
        [
            new(PayPercent, GainAdvisor) { Shows = AdvisorOf(CardType.Product) },
            new(LeaderLevel(2), TaxDown),
            new(Gain(CardNo.Gamble, AdminQuest)) { Shows = TheCard(CardNo.Gamble) },
        ],
        [RandomEvent.TideTables] = [new(SlowRepairs), new(HastenRepairs, Tax(-5))],
        [RandomEvent.GoldProspector] =
        [
            new(Gain(CardNo.CursorStrike, AdminQuest)) { Shows = TheCard(CardNo.CursorStrike) },
            new(Gain(CardNo.Prospector, ProductQuest)) { Shows = TheCard(CardNo.Prospector) },
        ],
        [RandomEvent.DesertShrine] =
        [
            new(Gain(CardNo.Blessing, AdminQuest)) { Shows = TheCard(CardNo.Blessing) },
            new(PayValue, HealSoldiers),
        ],
        [RandomEvent.Landslide] =
        [
            new(PayPercent),
            new(_ => Events.m_LandSlide = true, _ => GameMgr._WallMgr.m_ExtendEnable = false),
        ],
        [RandomEvent.BlackMarket] = [new(_ => Events.Run(Events.EventBtn40_0C())), new(GainAdvisor) { Shows = TheAdvisor(Advisor.Econmist) }],
        [RandomEvent.HiredBlades] = [new(Tax(-2), LengthenLives), new(EndLives)],
        [RandomEvent.WarCollege] =
        [
            new(_ => ExpBoost(true), Slot(null, () => ExpBoost(false))),
            new(Tax(-3), ArmCards, Slot(null, DisarmCards)),
        ],
        [RandomEvent.Charge] = [new(SpeedSoldiers, SoundTheAlarm), new(Deserters)],
        [RandomEvent.MasterBuilder] =
        [
            new(Gain(CardNo.Landmark, BuildQuest)) { Shows = TheCard(CardNo.Landmark) },
            new(GainValueCopies(CardNo.Renovation, AdminQuest)) { Shows = TheCard(CardNo.Renovation) },
        ],
        [RandomEvent.GrandWorks] = [new(LevelUpBuildings, PayAll)],
        [RandomEvent.RobotOverhaul] = [new(StrengthenRobots, PayAllAtHall)],
        [RandomEvent.Inventor] =
        [
            new(Gain(CardNo.FrogPotion, AdminQuest)) { Shows = TheCard(CardNo.FrogPotion) },
            new(GainAdvisor, PayHalfAtHall) { Shows = TheAdvisor(Advisor.Inventor) },
        ],
        [RandomEvent.BloodMoon] =
        [
            new(_ => HarshCurses(true), Slot(null, () => HarshCurses(false)), Sacrifices),
        ],
        [RandomEvent.RestlessSouls] = [new(ReleaseGhosts)],
        [RandomEvent.Explorer] =
        [
            new(ReceiveAtHall),
            new(Gain(CardNo.Museum, BuildQuest)) { Shows = TheCard(CardNo.Museum) },
            new(GainAdvisor) { Shows = TheAdvisor(Advisor.Explorer) },
        ],
        [RandomEvent.NotoriousCaptain] =
        [
            new(_ => NoNotoriety(true), Slot(null, () => NoNotoriety(false))),
            new(GainAdvisor) { Shows = MissingLeaderAdvisor },
            new(GainAdvisor) { Shows = TheAdvisor(Advisor.EnemyMan) },
        ],
        [RandomEvent.RatBank] = [new(Deposit(1)), new(Deposit(0.5f))],
        [RandomEvent.ShootingRange] = [new(StartShooting) { Closing = RandClosing.LeftToGame }],
        [RandomEvent.QuestBoard] =
        [
            new(OfferQuests),
            new(LeaderLevelByValue, _ => Hero.LevelUpEffect(1)),
        ],
        [RandomEvent.DryWell] = [new(PeopleDown), new(LowerMaxHP)],
        [RandomEvent.Caravanserai] =
        [
            new(_ => SlowProduction(true), Slot(null, () => SlowProduction(false))),
            new(Gain(CardNo.Unrest, Quest)) { Shows = TheCard(CardNo.Unrest) },
        ],
        [RandomEvent.Shipwreck] =
        [
            new(_ => ScrapAfloat(true), Slot(ScrapSeconds, () => ScrapAfloat(false)))
            {
                // The picture is only an illustration here, as the choice has no Gain step: its
                // effect is ScrapAfloat, switched on by the click and off by the Slot's callback,
                // with ScrapSeconds, 120, as the slot's length. The button below pairs
                // AbilityLocked with LockSeconds, 90, in the same way. An effect added without its
                // Slot would have nothing in its entry to end it.
                Shows = TheCard(CardNo.Scrap),
            },
            new(LeaderLevel(1), _ => AbilityLocked(true), Slot(LockSeconds, () => AbilityLocked(false))),
        ],
        [RandomEvent.CheeseFestival] =
        [
            new(_ => HealingFeast(true), Slot(FeastSeconds, () => HealingFeast(false))),
            new(DeleteCheese),
        ],
        [RandomEvent.SappersRumour] =
        [
            new(Gain(CardNo.Wall, BuildQuest), Sappers) { Shows = TheCard(CardNo.Wall) },
            new(PeopleUp, Sappers),
        ],
    };
}
