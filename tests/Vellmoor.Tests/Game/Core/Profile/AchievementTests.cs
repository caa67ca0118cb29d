/*
 * Brings a dealt run to one step short of a mark, checks that the achievement is still locked,
 * then takes the last step. AchievmentLock holds true for what is not yet earned, so a false in
 * the expected values means earned. Locked reads the profile in memory, while AssertEarned also
 * asks Announced, which looks at the pop-up's list and at a newly loaded save. Run and its helpers
 * come from DealtRunTest.
 */
namespace Vellmoor.Tests;

/// <summary>The achievements that play earns in the middle of a run, each just short of its mark and then at it.</summary>
public sealed class AchievementTests : DealtRunTest
{
    static bool Locked(int number) => SaveData.Profile.AchievmentLock[number];

    /// <summary>
    /// Holding exactly MostGold is not enough. One more gold earns the achievement, and the amount
    /// held still stays at MostGold.
    /// </summary>
    [Fact]
    public void TheTreasuryIsFullOnlyWhenGoldWouldPassItsTop()
    {
        Run.SetGold(GoldUI.MostGold);
        Assert.True(Locked(6));
        GameMgr._GoldUI.GainAtCityHall(1);
        Assert.Equal((false, GoldUI.MostGold), (Locked(6), Run.Gold));
    }

    [Fact]
    public void TheThirtiethUseOfTheAbilityInARunEarnsItsHonour()
    {
        // The lock is checked before each use, so an award that comes too early fails with the
        // number of uses made so far. Raising m_SaveTime and waiting three seconds lets the thirty
        // uses follow one another.
        for (var use = 1; use <= 30; use++)
        {
            Assert.True(Locked(10), $"earned after {use - 1} uses");
            Run.Hero.m_SaveTime += 9999;
            Run.ClickAbility();
            Run.StepSeconds(3);
        }
        Assert.Equal((30, false), (Run.Hero.ATT_AbilityUseNum, Locked(10)));
    }

    [Theory]
    [InlineData(998, true)]
    [InlineData(999, false)]
    public void AKillWorth999GoldEarnsTheBountyHunter(int reward, bool locked)
    {
        // The reward is written onto the foe and booked directly, without a fight: 998 falls one
        // short of the mark.
        var foe = Run.PutStrawFoe(12);
        foe.m_Cost = reward;
        GameMgr._GoldUI.GetEnemyGold(foe);
        Assert.Equal(locked, Locked(25));
    }

    [Fact]
    public void ALeaderAtLevel10InARunEarnsItsHonour()
    {
        // The leader starts at level 1, so eight levels lead to 9, just below the mark, and one
        // more to 10.
        Run.Hero.LeaderLevelUpdate(8);
        Assert.Equal((9, true), (Run.Hero.GetHeroLevel(), Locked(39)));
        Run.Hero.LeaderLevelUpdate(1);
        Assert.Equal((10, false), (Run.Hero.GetHeroLevel(), Locked(39)));
    }

    /// <summary>Shown in the run's pop-up, and already in the profile file.</summary>
    static bool Announced(int number) =>
        AchAlarm.Current!.List_Ach.Contains(number) && !new SaveData().m_SaveData.AchievmentLock[number];

    /// <summary>Earned and announced, or neither.</summary>
    static void AssertEarned(int number, bool earned)
    {
        Assert.Equal(!earned, Locked(number));
        Assert.Equal(earned, Announced(number));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void ACheesePlayedWithFiveCheesesInHandFeedsEveryone(int cheeses, bool locked)
    {
        // The cheese that is played counts among the five: with four in the hand before the play
        // the achievement stays locked.
        var hand = Run.SetHand([.. Enumerable.Repeat(CardNo.Cheese, cheeses), CardNo.Labour]);
        Run.Play(hand[0]);
        Run.WaitForDeck();
        AssertEarned(33, !locked);
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void TenDifferentBuildingCardsInTheDeckEarnTheCollector(int kinds, bool locked)
    {
        // The last building is left out of the piles and added by SendAddCard. With ten kinds the
        // piles start with eleven building cards but only nine kinds, so counting cards instead of
        // kinds would fail the first check.
        int[] buildings =
        [
            .. new[]
            {
                CardNo.House, CardNo.Farm, CardNo.Library, CardNo.FishingHole, CardNo.Granary, CardNo.Monastery,
                CardNo.BathHouse, CardNo.Square, CardNo.Forge, CardNo.Market,
            }.Take(kinds),
        ];
        // A building twice, or with its upgrade, counts once.
        Run.SetPiles([buildings[0]], [.. buildings[1..^1], buildings[1]], [CardNo.Upgraded(buildings[0]), CardNo.Cheese]);
        Assert.True(Locked(14));
        Run.Deck.SendAddCard(buildings[^1]);
        Run.WaitForDeck();
        AssertEarned(14, !locked);
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void TenCardsRemovedFromTheDeckInARunEarnSpringCleaning(int clutter, bool locked)
    {
        // Two ways of removing feed one count: playing Recycling takes out clutter - 1 cards and
        // CallCardDelete one more. Nine stay short of the mark, ten reach it.
        Run.SetPiles([CardNo.Recycling], [.. Enumerable.Repeat(CardNo.Unrest, clutter - 1), CardNo.Cheese], []);
        Run.Play(Run.Hand[0]);
        Run.WaitForDeck();
        Assert.True(Locked(35));
        Run.Deck.CallCardDelete(Run.GiveCard(CardNo.Cheese));
        Run.WaitForDeck();
        Assert.Equal((clutter, locked), (GameMgr._DeckMgr.m_RemovedCards, Locked(35)));
    }

    [Fact]
    public void EachEndingHonourNamesItsEndingInEveryLanguage()
    {
        foreach (var language in Languages.All)
        {
            Texts.Language = language;
            // Achievement 15 + n must quote the name of story 30 + n, for n from 0 to 5. Renaming
            // an ending in one language therefore means changing its achievement text too.
            for (var ending = 0; ending < 6; ending++)
                Assert.Contains(Texts.Get($"story.{30 + ending}.name"), Texts.Get($"achievement.{15 + ending}.text"));
        }
    }
}
