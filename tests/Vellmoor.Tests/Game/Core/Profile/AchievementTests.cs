namespace Vellmoor.Tests;

/// <summary>The achievements that play earns in the middle of a run, each just short of its mark and then at it.</summary>
public sealed class AchievementTests : IDisposable
{
    readonly RunDriver run = new();

    public AchievementTests()
    {
        run.WaitForHand();
        GameMgr._GoldUI.TaxPauseAllTime();
    }

    public void Dispose() => run.Dispose();

    static bool Locked(int number) => SaveData.Profile.AchievmentLock[number];

    [Fact]
    public void The_treasury_is_full_only_when_gold_would_pass_its_top()
    {
        run.SetGold(GoldUI.MostGold);
        Assert.True(Locked(6));
        GameMgr._GoldUI.GainAtCityHall(1);
        Assert.Equal((false, GoldUI.MostGold), (Locked(6), run.Gold));
    }

    [Fact]
    public void The_thirtieth_use_of_the_ability_in_a_run_earns_its_honour()
    {
        for (var use = 1; use <= 30; use++)
        {
            Assert.True(Locked(10), $"earned after {use - 1} uses");
            run.Hero.m_SaveTime += 9999;
            run.ClickAbility();
            run.StepSeconds(3);
        }
        Assert.Equal((30, false), (run.Hero.ATT_AbilityUseNum, Locked(10)));
    }

    [Theory]
    [InlineData(998, true)]
    [InlineData(999, false)]
    public void A_kill_worth_999_gold_earns_the_bounty_hunter(int reward, bool locked)
    {
        var foe = run.PutStrawFoe(12);
        foe.m_Cost = reward;
        GameMgr._GoldUI.GetEnemyGold(foe);
        Assert.Equal(locked, Locked(25));
    }

    [Fact]
    public void A_leader_at_level_10_in_a_run_earns_its_honour()
    {
        run.Hero.LeaderLevelUpdate(8);
        Assert.Equal((9, true), (run.Hero.GetHeroLevel(), Locked(39)));
        run.Hero.LeaderLevelUpdate(1);
        Assert.Equal((10, false), (run.Hero.GetHeroLevel(), Locked(39)));
    }
}
