/*
 * Builds the tables that tie each button of a story event to its steps and to what it shows
 * beforehand. The place in an array is the button's number: EventFrame takes
 * Story.Choices[index][button] beside the row's text and value of the same number, so a reordered
 * entry would pair with the wrong words and amount. When the window opens, EventBtn runs Bar, then
 * Shows unless the button is disabled; a click hands the choice to Story.Answer. Build and Hire
 * are shorthands for recurring pairs of a shown card or advisor and the step that grants it.
 */
namespace Vellmoor.Game;

// What the buttons of the first events and of the chain do. A step takes the button's value unless it is given another.
static partial class Story
{
    /// <summary>
    /// An empty new() has no steps but is still a choice, so a click on it is answered and
    /// recorded, unlike the null that the night rows pass. Bar comes before Shows: a Patron button
    /// 7 that UnlessAffordable disables never gets to AnyAdvisor. In the endless night Bar is
    /// skipped, so there NoPatronYet's button 0 isn't disabled by it.
    /// </summary>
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
        [StoryEvent.BellQuestion] = [new(), new(), new()],
        [StoryEvent.SurveyorsSketches] = [new(), new() { Shows = TheCard(CardNo.House) }, new() { Shows = TheCard(CardNo.Wall) }],
        [FarWall] = [new(LosePopulation), new(LosePercentOfGold), new(HastenWaves)],
        [StoryEvent.QuietEvening] = [new(), new()],
    };

    /// <summary>
    /// An explicit argument lets one button carry two amounts: in SilverInTheHills, button 1 gives
    /// gold by the row's value, while Population(-5) keeps its own -5. Hire puts GainAdvisor ahead
    /// of the price, so Hire(LoseHalfGold) runs as GainAdvisor, then LoseHalfGold. SharedAdvisor is
    /// for events where several buttons offer the same advisor, as buttons 0 and 2 of
    /// BehindTheCupboard do; AnyAdvisor serves a single button. Keys must stay distinct, since a
    /// repeated one silently replaces the earlier entry.
    /// </summary>
    static Dictionary<int, StoryChoice[]> ChainChoices() => new()
    {
        [FirstLink] = [new(DeleteCard), new(GainGold), new(LoseHalfGoldUnseen, LeaderLevel(1))],
        [StoryEvent.BehindTheCupboard] =
        [
            new(MaybeGainAdvisor) { Shows = SharedAdvisor },
            new(AttackForAll),
            new(GainAdvisor, LoseHalfGold) { Shows = SharedAdvisor },
        ],
        [StoryEvent.SmellOfMoney] =
        [
            new(MaybeGainAdvisor) { Shows = SharedAdvisor },
            new(DearerAdmin, GainAdvisor) { Shows = SharedAdvisor },
            new(GainGold),
        ],
        [StoryEvent.Unveiling] = [Hire(WeakenArmyCards), new(AttackForAll), new(GainGold)],
        [StoryEvent.JumbleSale] = [new(GainGold, DeleteCard), Hire(LoseHalfGold)],
        [GuildCharter] = [new(LoseTax, DrawCooldown(-2)), new(DearerProducts, GainAdvisor) { Shows = AnyAdvisor }],
        [StoryEvent.WanderingSmith] = [new(UpgradeArmyCard), new(GainGold)],
        [StoryEvent.LongSpeech] = [new(LeaderLevel(1)) { Shows = TheCard(CardNo.Unrest) }, new(HastenAbility)],
        [StoryEvent.SpoilsOfWar] = [new(Bounty, LoseHalfGold), new(AttackForAll, Unrest(1)) { Shows = TheCard(CardNo.Unrest) }],
        [StoryEvent.MarbleDreams] = [new(LeaderLevel(1), DearerBuildings), Build(GrandBuilding)],
        [StoryEvent.BargePeople] = [new(Population(), DrawCooldown(2)), Hire(LoseHalfGold)],
        [AfterGuildCharter] = [new(Tax(), DrawCooldown(3)), Hire(LoseHalfGold)],
        [StoryEvent.SilverInTheHills] = [new(Tax(), DrawCooldown(3)), new(GainGold, Population(-5))],
        [StoryEvent.CrownSlightlyUsed] = [new(LeaderLevel(), Unrest(1)), new(GainGold, Population(-5))],
        [StoryEvent.Pamphlets] = [new(LeaderLevel(), Unrest(2)), new(Bounty, Tax(-5))],
        [StoryEvent.HillClans] = [new(Population(), DrawCooldown(3)), new(Bounty, Tax(-5))],
        [StoryEvent.TinkersEngine] = [new(UpgradeCard), new(ChangeCard) { Shows = LegendaryCard }],
        [StoryEvent.MidnightCollege] = [new(OfferUpgraded(CardType.Admin), LosePopulation), new(ChangeCard) { Shows = LegendaryCard }],
        [StoryEvent.CountingHouse] = [new(Tax()), Hire()],
        [StoryEvent.Homecoming] = [new(Tax()), new(LeaderLevel(1))],
        [StoryEvent.WeaselEnvoy] = [new(GainGold), new(DelayWaves, StopExtending)],
        [StoryEvent.CapturedCamp] = [Build(LegendaryBuilding), new(DelayWaves, StopExtending)],
        [StoryEvent.CityOfAThousandRoofs] = [new(Population()), new(OfferUpgraded(CardType.Build))],
        [StoryEvent.CityOfWonders] = [new(GainUpgradedSoldier, SlowAbility), new(DrawMore, SlowAbility)],
        [StoryEvent.CityOfWiseHeads] =
        [
            new(GainAdvisor) { Shows = AdvisorOf(CardType.Admin) },
            new(GainAdvisor) { Shows = AdvisorOf(CardType.Army) },
        ],
        [StoryEvent.CityOfFullLarders] = [new(Tax()), new(DoubleHealth)],
        [StoryEvent.CityOfOneBanner] = [new(HastenAbility), new(HastenDraw)],
        [StoryEvent.CityOfTheLongTruce] = [new(DelayWaves), new(UpgradeRandomCards)],
    };

    /// <summary>Grants one copy of the building card that is picked.</summary>
    static StoryChoice Build(StoryStep pick) => new(GainShown(CardNo.QuestGainBuildings, copies: 1)) { Shows = pick };

    /// <summary>Grants any advisor, at a price.</summary>
    static StoryChoice Hire(params StoryStep[] price) => new([GainAdvisor, .. price]) { Shows = AnyAdvisor };
}
