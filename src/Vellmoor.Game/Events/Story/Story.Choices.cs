namespace Vellmoor.Game;

// What the buttons of the first events and of the chain do. A step takes the button's value unless it is given another.
static partial class Story
{
    static Dictionary<int, StoryChoice[]> EarlyChoices() => new()
    {
        [Patron] =
        [
            new(GainGold),
            new(Population()),
            new(GainShown(CardNo.QuestGainArmy)) { Shows = AnyCard(CardType.Army) },
            new(GainShown(CardNo.QuestGainBuildings)) { Shows = AnyCard(CardType.Build) },
            new(GainShown(CardNo.QuestGainAdmin)) { Shows = AnyCard(CardType.Admin) },
            new(GainShown(CardNo.QuestGainProducts)) { Shows = TheCard(CardNo.Cheese) },
            new(GainShown(CardNo.QuestGainProducts)) { Shows = TheCard(CardNo.Upgraded(CardNo.Labour)) },
            new(GainAdvisor, PayGold) { Shows = AnyAdvisor, Bar = UnlessAffordable },
        ],
        [NoPatronYet] = [new() { Bar = button => button.Disable() }, new()],
        [FirstWall] = [Hire(), new(GainShown(CardNo.QuestGainBuildings)) { Shows = TheCard(CardNo.House) }],
        [3] = [new(), new(), new()],
        [4] = [new(), new() { Shows = TheCard(CardNo.House) }, new() { Shows = TheCard(CardNo.Wall) }],
        [FarWall] = [new(LosePopulation), new(LosePercentOfGold), new(HastenWaves)],
        [6] = [new(), new()],
    };

    static Dictionary<int, StoryChoice[]> ChainChoices() => new()
    {
        [FirstLink] = [new(DeleteCard), new(GainGold), new(LoseHalfGoldUnseen, LeaderLevel(1))],
        [9] =
        [
            new(MaybeGainAdvisor) { Shows = SharedAdvisor },
            new(AttackForAll),
            new(GainAdvisor, LoseHalfGold) { Shows = SharedAdvisor },
        ],
        [10] =
        [
            new(MaybeGainAdvisor) { Shows = SharedAdvisor },
            new(DearerAdmin, GainAdvisor) { Shows = SharedAdvisor },
            new(GainGold),
        ],
        [11] = [Hire(WeakenArmyCards), new(AttackForAll), new(GainGold)],
        [12] = [new(GainGold, DeleteCard), Hire(LoseHalfGold)],
        [GuildCharter] = [new(LoseTax, DrawCooldown(-2)), new(DearerProducts, GainAdvisor) { Shows = AnyAdvisor }],
        [14] = [new(UpgradeArmyCard), new(GainGold)],
        [15] = [new(LeaderLevel(1)) { Shows = TheCard(CardNo.Unrest) }, new(HastenAbility)],
        [16] = [new(Bounty, LoseHalfGold), new(AttackForAll, Unrest(1)) { Shows = TheCard(CardNo.Unrest) }],
        [17] = [new(LeaderLevel(1), DearerBuildings), Build(GrandBuilding)],
        [18] = [new(Population(), DrawCooldown(2)), Hire(LoseHalfGold)],
        [AfterGuildCharter] = [new(TaxBase, DrawCooldown(3)), Hire(LoseHalfGold)],
        [20] = [new(TaxBase, DrawCooldown(3)), new(GainGold, Population(-5))],
        [21] = [new(LeaderLevel(), Unrest(1)), new(GainGold, Population(-5))],
        [22] = [new(LeaderLevel(), Unrest(2)), new(Bounty, Tax(-5))],
        [23] = [new(Population(), DrawCooldown(3)), new(Bounty, Tax(-5))],
        [24] = [new(UpgradeCard), new(ChangeCard) { Shows = LegendaryCard }],
        [25] = [new(OfferUpgraded(CardType.Admin), LosePopulation), new(ChangeCard) { Shows = LegendaryCard }],
        [26] = [new(Tax()), Hire()],
        [27] = [new(Tax()), new(LeaderLevel(1))],
        [28] = [new(GainGold), new(DelayWaves, StopExtending)],
        [29] = [Build(LegendaryBuilding), new(DelayWaves, StopExtending)],
        [30] = [new(Population()), new(OfferUpgraded(CardType.Build))],
        [31] = [new(GainUpgradedSoldier, SlowAbility), new(DrawMore, SlowAbility)],
        [32] =
        [
            new(GainAdvisor) { Shows = AdvisorOf(CardType.Admin) },
            new(GainAdvisor) { Shows = AdvisorOf(CardType.Army) },
        ],
        [33] = [new(Tax()), new(DoubleHealth)],
        [34] = [new(HastenAbility), new(HastenDraw)],
        [35] = [new(DelayWaves), new(UpgradeRandomCards)],
    };

    /// <summary>Grants one copy of the building card that is picked.</summary>
    static StoryChoice Build(StoryStep pick) => new(GainShown(CardNo.QuestGainBuildings, copies: 1)) { Shows = pick };

    /// <summary>Grants any advisor, at a price.</summary>
    static StoryChoice Hire(params StoryStep[] price) => new([GainAdvisor, .. price]) { Shows = AnyAdvisor };
}
