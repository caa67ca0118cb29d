/*
 * Changes the gold, tax and population of a fresh run and compares the balances and the texts on
 * display. A run begins with 150 gold, a tax of 5 and a population of 5/5, and the expected values
 * build on these. Some changes land at once, while others need the run to be stepped first.
 */
namespace Vellmoor.Tests;

public sealed class AccountTests
{
    /// <summary>
    /// Looked up at each use, because every test starts a run of its own.
    /// </summary>
    static GoldUI Gold => GameMgr._GoldUI;
    static PopulationUI People => GameMgr._PopUI;

    /// <summary>
    /// The unshrunk change decides whether it can be paid: -20 from 10 is refused, although one
    /// halving would make it -10. An accepted change is then halved and cut to a whole number: -75
    /// twice halved is -18.75, so 100 becomes 82. The largest int ends at the cap of 99999 and does
    /// not overflow.
    /// </summary>
    [Theory]
    [InlineData(100, -100, 0, 0)]
    [InlineData(100, -101, 0, 100)]
    [InlineData(99990, 50, 0, 99999)]
    [InlineData(5, int.MaxValue, 0, 99999)]
    [InlineData(0, 100, 2, 25)]
    [InlineData(100, -75, 2, 82)]
    [InlineData(10, -20, 1, 10)]
    public void AChangeIsTestedRawThenShrunkByTheNightAndCapped(int balance, int change, int halvings, int expected)
    {
        using var game = new RunDriver();
        game.SetGold(balance);
        var night = GameMgr._NightmareEvent;
        (night.m_GetGoldDebuff, night.m_GetGoldDebuffNum, night.m_GetGoldDebuffValue) = (true, halvings, 0.5f);
        Gold.GainAtCityHall(change);
        Assert.Equal((expected, $"{expected}"), (game.Gold, Gold.Txt_Gold.Text));
    }

    [Fact]
    public void EveryDeferredChangeArrivesUnlessTheRunHasEnded()
    {
        using var game = new RunDriver();
        Gold.SetGoldValue_L(10, default, GoldType.Card);
        Gold.SetGoldValue_L(20, default, GoldType.Card);
        // Neither change has arrived yet; after the steps both have, 150 + 10 + 20, so the second
        // does not replace the first.
        Assert.Equal(150, game.Gold);
        game.Step(2);
        Assert.Equal(180, game.Gold);

        Gold.SetGoldValue_L(10, default, GoldType.Card);
        // The change is already waiting when the run ends, and is dropped instead of paid.
        GameMgr._EventMgr.m_GameOver = true;
        game.Step(2);
        Assert.Equal(180, game.Gold);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(3, 6)]
    public void TheTaxComesOnItsPeriodAndPausesNest(int pollution, float period)
    {
        using var game = new RunDriver(new() { Pollution = pollution });
        Assert.Equal(period, game.StepUntil(() => game.Gold == 155), 0.1f);
        Gold.PauseTaxSystem();
        // This pause lapses within the 20 seconds, but the open-ended one before it holds until
        // the resume, after which a full period passes before the next tax.
        Gold.PauseTaxSystem(10);
        game.StepSeconds(20);
        Assert.Equal(155, game.Gold);
        Gold.ResumeTaxSystem();
        Assert.Equal(period, game.StepUntil(() => game.Gold == 160), 0.1f);

        Gold.TaxPauseAllTime();
        game.StepSeconds(10);
        Assert.Equal((160, "+0"), (game.Gold, Gold.Txt_Tax.Text));
    }

    [Fact]
    public void TheTaxStaysBetweenItsBounds()
    {
        using var game = new RunDriver();
        Gold.TaxFixValueUpdate(-20);
        // The correction stops at -5, which just cancels the starting tax of 5, so the tax shown
        // is 0 and not negative.
        Assert.Equal((-5, "+0"), (Gold.m_TaxFixValue, Gold.Txt_Tax.Text));
        Gold.TaxValueUpdate(1500);
        Assert.Equal((999, "+999"), (Gold.GetCurTaxValue(), Gold.Txt_Tax.Text));
    }

    [Theory]
    [InlineData(0, 4, 1.5f, 0, 24)]
    [InlineData(8, 0, 1, 2, 27)]
    public void AKillPaysItsRewardAndTheBounty(int pollution, int bounty, float factor, int clears, int expected)
    {
        using var game = new RunDriver(new() { Pollution = pollution });
        var foe = game.PutStrawFoe(12);
        (foe.m_Cost, GameMgr._WaveMgr.m_ClearNum) = (10, clears);
        Gold.m_HuntBonusMul.Apply(factor);
        Gold.HuntGoldUpdate(bounty);
        // Emptied last, so that the balance checked is the reward alone.
        game.SetGold(0);
        Gold.GetEnemyGold(foe);
        Assert.Equal(expected, game.Gold);
    }

    [Fact]
    public void ARiseAtTheCapIsLostButWhatOvershotItIsKept()
    {
        using var game = new RunDriver();
        Assert.Equal("5/5", People.Txt_PopNum.Text);
        People.MaxPopUpdate(196);
        People.MaxPopUpdate(7);
        // 5 + 196 makes a sum of 201, of which 200 count. The 7 come when the limit is already
        // reached and leave no trace in the sum.
        Assert.Equal((200, 201), (People.m_MaxPopNum, People.m_SumPopValue));
        Assert.False(SaveData.Profile.AchievmentLock[9]);
        People.m_NightPop = 25;
        People.MaxPopUpdate(1);
        // With m_NightPop at 25 the limit lies higher, and the kept 201 plus 1 counts in full.
        Assert.Equal(202, People.m_MaxPopNum);
    }

    [Fact]
    public void NothingFitsIntoAnOverdrawnPopulation()
    {
        using var game = new RunDriver();
        // Five places hold two units of 2, while a unit that takes no place has no limit.
        Assert.Equal((2, PopulationUI.NoLimit), (People.Ad_PopCheck(2), People.Ad_PopCheck(0)));
        People.SetPopNum(3);
        People.MaxPopUpdate(-50);
        Assert.Equal("<color=#FF0000FF>0</color>/0", People.Txt_PopNum.Text);
        // With 3 in use and no places left the free count is held at 0, yet something that needs
        // no place still passes.
        Assert.Equal((0, true, false), (People.Ad_PopCheck(2), People.PopNumCheck(0), People.PopNumCheck(1)));
    }
}
