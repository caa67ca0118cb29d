namespace Vellmoor.Tests;

public sealed class MerchantArmyTests : ArmyTest
{
    [Theory]
    [InlineData(4.99f, 10)]
    [InlineData(-4.99f, 10)]
    [InlineData(5, 0)]
    public void AWatchmanLosesItsCardsSecondsWhenAComradeFallsWithinFive(float distance, float lost)
    {
        var (watchman, comrade) = (Post(CardNo.WatchMan), Post(CardNo.MilitiaShield));
        (watchman.X, comrade.X) = (10, 10 + distance);
        comrade.KillOutright();
        Assert.Equal((lost, 90f), (watchman.m_VarTime, watchman.m_LifeTime));
    }

    [Fact]
    public void OnlyADeathCountsAndEachWatchmanTradesItsOwnValueUntilItsTimeIsUp()
    {
        var (first, second, spent) = (Post(CardNo.WatchMan), Post(CardNo.WatchMan + 1000), Post(CardNo.WatchMan));
        second.m_AtkBuf = -3;
        Post(CardNo.MaceM).GetUnitCard();
        Post(CardNo.MaceM).UnitRunAway(IsOut: true);
        spent.m_VarTime = spent.m_LifeTime;
        Run.StepUntil(() => spent.IsDead);
        var (lived, spentLived) = (first.m_VarTime, spent.m_VarTime);
        Assert.Equal(lived, second.m_VarTime);

        Post(CardNo.MaceM).KillOutright();
        Assert.Equal((lived + 10, lived - 3, spentLived), (first.m_VarTime, second.m_VarTime, spent.m_VarTime));
        Assert.Equal(("-10 SV", "+3 SV"), (first.m_UnitLife.Text, second.m_UnitLife.Text));
    }

    [Fact]
    public void ATradeThatUsesUpItsTimeSendsItOffAtTheNextStepOfItsClock()
    {
        var watchman = Post(CardNo.WatchMan);
        Run.StepSeconds(0.2f);
        watchman.m_VarTime = watchman.m_LifeTime - 5;
        Post(CardNo.MilitiaShield).KillOutright();
        Assert.True(watchman.IsAlive);
        Assert.Equal(0.3f, Run.StepUntil(() => watchman.IsDead), 0.05f);
        Assert.Equal(2.5f, Run.StepUntil(() => !watchman.Active), 0.05f);
        Assert.Equal(0, GameMgr._PopUI.m_CurPopNum);
    }
}
