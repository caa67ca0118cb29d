/*
 * Covers cards that lay a field over ground tiles. A field counts m_CurTime up to m_MaxTime, then
 * pays, leaves List_Meadow and frees its tiles; a withdrawal strike moves that clock forward.
 * Tests set m_CurTime by hand to reach the end without the full wait, and read the payout as a
 * difference from a value taken beforehand. Tax is paused so that its income does not blur the
 * gold checks.
 */
namespace Vellmoor.Tests;

/// <summary>Cards that lay a field, which pays when its time is up.</summary>
public sealed class FieldCardTests : IDisposable
{
    readonly RunDriver run = new();

    public FieldCardTests()
    {
        GameMgr._GoldUI.PauseTaxSystem();
        run.SetGold(1000);
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(CardNo.Picnic)]
    [InlineData(CardNo.Forest)]
    public void AFieldPaysOnceAtItsEndAndFreesItsTiles(int number)
    {
        var card = run.SetHand(number)[0];
        card.m_Info.Effect_ValueA = 2;
        var (population, draws) = (GameMgr._PopUI.m_MaxPopNum, GameMgr._CurDeck.m_PlusDraw);
        GameMgr._AdminMgr.m_UseNum = 3;
        run.Play(card);
        run.WaitForDeck();
        // Read after the play has been paid for, so the later comparison shows whether the end of
        // the field charges anything.
        var gold = run.Gold;
        var field = Assert.Single(GameMgr._AdminMgr.List_Meadow);
        // A copy, so the tiles can still be checked once the field is gone.
        var tiles = field.List_GroundTile.ToList();

        field.m_CurTime = field.m_MaxTime - 0.05f;
        run.StepSeconds(0.5f);

        // The pending uses are dropped, and cost nothing.
        Assert.Equal((1, gold), (GameMgr._AdminMgr.m_UseNum, run.Gold));
        var gained = number == CardNo.Picnic
            ? GameMgr._PopUI.m_MaxPopNum - population
            : GameMgr._CurDeck.m_PlusDraw - draws;
        Assert.Equal(2, gained);
        Assert.Empty(GameMgr._AdminMgr.List_Meadow);
        Assert.All(tiles, tile => Assert.False(tile.m_BuildingCheck));
    }

    [Theory]
    [InlineData(new[] { 50 }, 40f)]
    [InlineData(new[] { 50, 50 }, 50f)]
    public void TheColdWaveTakesItsShareOfTheTimeThatEachFieldHasLeft(int[] strikes, float elapsed)
    {
        var field = LayForest(seconds: 60);
        // With 20 of 60 seconds run, 40 are left. One strike of 50 percent takes 20 and puts the
        // clock at 40; a second takes half of the remaining 20 and puts it at 50, not at 60.
        field.m_CurTime = 20;
        foreach (var per in strikes)
            PoolMgr.Pool<WithDrawal>().GetNextObj().WithDrawalSet(field.X, 0, 0, per);
        run.Step();
        run.Step();
        Assert.Equal(elapsed, field.m_CurTime, 0.1f);
    }

    [Fact]
    public void AWaveOfAllTheTimeEndsTheFieldWhichPaysAndEachFurtherUseIsPaidForAgain()
    {
        var field = LayForest(seconds: 60);
        var draws = GameMgr._CurDeck.m_PlusDraw;
        var card = run.SetHand(CardNo.Withdrawal)[0];
        card.m_Info.Effect_ValueA = 100;
        var (gold, cost) = (run.Gold, card.m_CurCost);
        GameMgr._AdminMgr.m_UseNum = 2;
        run.PlayAt(card, field.X);
        // Both uses are paid for at the play. The same sum is checked again after the field has
        // ended, when nothing more may be charged.
        Assert.Equal(gold - 2 * cost, run.Gold);
        Assert.Equal(field.X, PoolMgr.Pool<WithDrawal>().Children.OfType<WithDrawal>().First().X, 0.5f);
        run.StepSeconds(0.2f);

        Assert.Empty(GameMgr._AdminMgr.List_Meadow);
        Assert.True(GameMgr._CurDeck.m_PlusDraw > draws);
        Assert.Equal(gold - 2 * cost, run.Gold);
        run.StepSeconds(0.5f);
        // All strikes must be back in the pool, with none left active.
        Assert.True(PoolMgr.Pool<WithDrawal>() is var pool && pool.Free.Count == pool.Children.Count);
    }

    [Theory]
    [InlineData(CardNo.Picnic)]
    [InlineData(CardNo.Forest)]
    [InlineData(CardNo.HistoricSite)]
    public void AContinuedRunLaysTheFieldOnceWithTheTimeItHadRunAndItPaysOnce(int number)
    {
        // The Cheese cards give HistoricSite something to upgrade, as its payout of 2 is counted
        // in upgraded cards.
        var card = run.SetHand(number, CardNo.Cheese, CardNo.Cheese, CardNo.Cheese)[0];
        card.m_Info.Effect_ValueA = 2;
        run.Play(card);
        run.WaitForDeck();
        var laid = Assert.Single(GameMgr._AdminMgr.List_Meadow);
        // Tiles are noted by index, which can be compared with those of the field laid after the
        // restart.
        var tiles = laid.List_GroundTile.ConvertAll(tile => tile.m_Index);
        laid.m_CurTime = laid.m_MaxTime - 20;
        GameMgr._WaveMgr.m_WaveIndex = 1;
        GameSaveMgr.Instance.GameDataSave();
        run.RestartAndContinue();
        GameMgr._KeyMap.SetPause();
        // The pause from the constructor is made again for the continued run.
        GameMgr._GoldUI.PauseTaxSystem();
        run.Step();

        var field = Assert.Single(GameMgr._AdminMgr.List_Meadow);
        Assert.Equal(tiles, field.List_GroundTile.ConvertAll(tile => tile.m_Index));
        Assert.Equal(laid.m_MaxTime - 20, field.m_CurTime, 0.1f);
        Assert.All(field.List_GroundTile, tile => Assert.True(tile.m_BuildingCheck));
        // Taken after the restart, so the difference is what the restored field pays.
        var before = Payout();
        // The field was saved with 20 seconds left: after 19 it must still stand, and after 20.5
        // it must have ended.
        run.StepSeconds(19);
        Assert.Single(GameMgr._AdminMgr.List_Meadow);
        run.StepSeconds(1.5f);

        Assert.Empty(GameMgr._AdminMgr.List_Meadow);
        Assert.Equal(before + 2, Payout());
        Assert.All(field.List_GroundTile, tile => Assert.False(tile.m_BuildingCheck));

        int Payout() => number switch
        {
            CardNo.Picnic => GameMgr._PopUI.m_MaxPopNum,
            CardNo.Forest => GameMgr._CurDeck.m_PlusDraw,
            _ => run.Deck.Piles.Count(pile => pile.m_Info.Upgrade),
        };
    }

    Meadow LayForest(int seconds)
    {
        var card = run.SetHand(CardNo.Forest)[0];
        card.m_Info.Effect_ValueC = seconds;
        run.Play(card);
        run.WaitForDeck();
        return Assert.Single(GameMgr._AdminMgr.List_Meadow);
    }
}
