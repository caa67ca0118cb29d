/*
 * Opens runs for different leaders and checks the card pools, random draws, unlocks and cost or
 * time changes that the run's deck manager holds. Each test goes through Open, which builds a new
 * run from the static save data, so leader and profile values must be set before it. Tests then
 * read the manager's lists and records, or alter them to force a rare case.
 */
namespace Vellmoor.Tests;

public sealed class DeckMgrTests : DrivenTest
{
    /// <summary>
    /// Taken from the enum, so a leader added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> Leaders => [.. Enum.GetValues<LeaderKind>().Cast<int>()];

    [Theory]
    [MemberData(nameof(Leaders))]
    public void AFirstRunHasEveryRarityOfItsOwnAndOfTheOtherLeadersCards(int number)
    {
        var leader = (LeaderKind)number;
        var catalogue = Open(leader);
        var pool = catalogue.List_CardUnlock;
        List<int>[][] foreign =
            [catalogue.List_BetaProduct, catalogue.List_BetaArmy, catalogue.List_BetaBuild, catalogue.List_BetaAdmin];

        Assert.All(catalogue.List_Rarity.Concat(foreign.SelectMany(lists => lists)), Assert.NotEmpty);
        // A card without a leader counts as the leader's own.
        Assert.All(pool, index => Assert.Equal(leader, catalogue.Record(index).Leader ?? leader));
        Assert.All(foreign.SelectMany(lists => lists).SelectMany(cards => cards), index => Assert.DoesNotContain(index, pool));
        Assert.All(Draws(catalogue.GetOtherRandomIndex), index => Assert.NotEqual(leader, catalogue.Record(index).Leader));
        Assert.Empty(pool.Intersect([CardNo.Labour, CardNo.Cheese, CardNo.DisturbStone, CardNo.Plague, CardNo.GoldenSpear]));
        Assert.Equal(448, catalogue.List_AllBetaCard.Sum(cards => cards.Count));
    }

    [Fact]
    public void ALockedLevelKeepsItsCardsFromItsOwnLeaderUntilTheRunAfterItIsOpened()
    {
        // Stable is among the General's foreign cards although the Merchant, Open's default
        // leader, still has it locked.
        Assert.Contains(CardNo.Stable, Open(LeaderKind.General).List_BetaBuild.SelectMany(cards => cards));
        var catalogue = Open();

        Assert.Equal([CardNo.Stable, CardNo.Vintage, CardNo.Pugree2, 0], catalogue.UnlockCard(3));
        Assert.Empty(catalogue.UnlockCard(3));
        // Unlocking leaves the current run's pool alone; the card turns up only in the run opened
        // on the next line.
        Assert.DoesNotContain(CardNo.Stable, catalogue.List_CardUnlock);
        Assert.Contains(CardNo.Stable, Open().List_Build[DeckMgr.AllRarities]);
        // The Builder's locked advisor 122 is not card 122.
        Assert.Contains(CardNo.FireStation, Open(LeaderKind.Builder).List_CardUnlock);
    }

    /// <summary>
    /// Waves 5 and 6, and 15 and 16, stand on either side of a change in the odds. The four
    /// percentages are indexed by rarity from 0 and add up to 100.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 90, 10, 0, 0 })]
    [InlineData(6, new[] { 60, 30, 10, 0 })]
    [InlineData(15, new[] { 40, 25, 30, 5 })]
    [InlineData(16, new[] { 50, 15, 25, 10 })]
    [InlineData(25, new[] { 30, 25, 30, 15 })]
    [InlineData(9999, new[] { 20, 20, 40, 20 })]
    public void RarerCardsComeWithLaterWaves(int wave, int[] percentages)
    {
        var catalogue = Open();
        var rolls = Draws(() => catalogue.GetRarityIndex(wave), 10_000);
        // With 10,000 rolls, dividing by 100 gives percent: 9,000 hits are 90. A tolerance of 1.5
        // points is about three standard deviations at 50%, so a rare chance miss is possible. A
        // rarity at 0% must not turn up at all.
        Assert.All(percentages, (percent, rarity) =>
            Assert.Equal(percent, rolls.Count(roll => roll == rarity) / 100f, tolerance: percent == 0 ? 0 : 1.5f));
    }

    [Fact]
    public void APickWithNothingToDrawFromStepsDownAndEndsAtTheFallbackCard()
    {
        var catalogue = Open();
        catalogue.List_Army[3].Clear();
        catalogue.List_Rarity[3].Clear();

        // A pick by type and rarity falls to the next lower rarity of that type. The pick by
        // rarity alone, below, goes straight to Labour, which a first run keeps out of its pool.
        Assert.Contains(catalogue.GetRaritySelectTypeIndex(CardType.Army, 3), catalogue.List_Army[2]);
        Assert.Equal(CardNo.Labour, catalogue.GetRarityRandomIndex(3));
        Assert.Equal(CardNo.Labour, catalogue.GetRaritySelectTypeIndex(CardType.Quest, 2));
        Assert.Equal(CardNo.Cheese, catalogue.GetTypeOtherRandomIndex(0, CardType.Quest));
        Assert.Equal(CardType.Disturb, catalogue.Record(catalogue.GetRandomIndex(CardType.Disturb)).Type);
    }

    /// <summary>
    /// Records count rarity from 1 while the lists count from 0, so 0 and 5 lie just outside the
    /// four valid values.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void APooledCardWithARarityOutOfRangeIsOfferedByTypeButNeverByRarity(int rarity)
    {
        var catalogue = Open();
        var card = catalogue.List_Army[DeckMgr.AllRarities][0];
        catalogue.Record(card).Rarity = rarity;
        // The lists are filled from the records, so a changed rarity shows in them only after a
        // rebuild.
        catalogue.RebuildPools();

        Assert.Contains(card, catalogue.List_CardUnlock);
        Assert.Contains(card, catalogue.List_Army[DeckMgr.AllRarities]);
        // SkipLast drops the list of all rarities, which rightly still holds the card.
        Assert.DoesNotContain(card, catalogue.List_Rarity.Concat(catalogue.List_Army.SkipLast(1)).SelectMany(cards => cards));
    }

    [Fact]
    public void PollutionAndNightDebuffsChangeOneRunAndNeverTheTable()
    {
        var cost = CardTable.Current.MakeRecord(CardNo.WatchM).MouseCost;
        // Must be set before Open, as the new run takes its pollution from the profile.
        SaveData.Profile.m_PollutionLevel = 19;
        var catalogue = Open();
        Driver.Step();
        // Whole-number division drops the fraction: a cost of 25 would become 27.
        Assert.Equal(cost + cost / 10, catalogue.Record(CardNo.WatchM).MouseCost);
        // Only building cards take a fifth longer, cut to a whole number: 7 becomes 8.4 and then
        // 8.
        Assert.All(CardTable.Current.MakeRecords(upgraded: true), row => Assert.Equal(
            row.Type == CardType.Build ? (int)(row.Effect_ValueC * 1.2f) : row.Effect_ValueC,
            catalogue.Record(row.Number).Effect_ValueC));

        // These are the run's own records, so the values written here are what the two debuffs
        // work on.
        var (farm, tower) = (catalogue.Record(CardNo.Farm), catalogue.Record(CardNo.PostGuard, upgraded: true));
        (farm.Effect_ValueC, farm.MouseCost, tower.Effect_ValueC, tower.Effect_ValueF) = (5, 5, 3, 3);
        catalogue.AllBuildTimeDebuff(50);
        catalogue.AllCardCostIncreaseDebuff(10);
        // Halves round to the even number: 5 raised by 50% is 7.5 and gives 8, but 3 gives 4.5 and
        // then 4. The cost of 5.5 becomes 6, while Effect_ValueF keeps its fraction.
        Assert.Equal((8, 6, 4, 4.5f), (farm.Effect_ValueC, farm.MouseCost, tower.Effect_ValueC, tower.Effect_ValueF));

        catalogue.Reset_CardDB(CardNo.WatchM);
        // The reset takes the cost from the table again, which undoes both the pollution's rise
        // and the debuff's.
        Assert.Equal(cost, catalogue.Record(CardNo.WatchM).MouseCost);
    }

    [Fact]
    public void ARunTakesItsSpeedAndLanguageFromTheProfile()
    {
        (SaveData.Profile.AccelCheck, SaveData.Profile.LoadLanguageIndex) = (true, (int)Language.Thai);
        Open();
        Assert.Equal((1.5f, 1.5f, Language.Thai), (Time.Scale, Func.Instance.m_BasicTime, Texts.Language));
    }

    /// <summary>
    /// The leader is set before the scene opens because the pools are built for him then. Call it
    /// again for a fresh run.
    /// </summary>
    DeckMgr Open(LeaderKind leader = LeaderKind.Merchant)
    {
        SaveData.LeaderIndex = leader;
        Driver.Open(GameScene.Build, GameScene.Name);
        return GameMgr._DeckMgr;
    }

    /// <summary>
    /// The draws are made at once and kept in an array, so counting them several times looks at the
    /// same sample.
    /// </summary>
    static int[] Draws(Func<int> draw, int count = 50) => [.. Enumerable.Range(0, count).Select(_ => draw())];
}
