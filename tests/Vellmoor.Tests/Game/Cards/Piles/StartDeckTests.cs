/*
 * Checks how a run gets its first hand, either dealt from a new deck or restored from saved data,
 * and where the cards of a fan lie. Each run is built inside its test, because the options or the
 * save differ. The restoring tests empty the piles and stop the running routines, then set the
 * saved data and both loading flags before MakeCurDeck reads them.
 */
namespace Vellmoor.Tests;

public sealed class StartDeckTests
{
    [Theory]
    [InlineData(10, 9)]
    [InlineData(11, 10)]
    public void FiveCardsAreDealtForFreeAfterTwoSeconds(int pollution, int size)
    {
        using var run = new RunDriver(new() { Pollution = pollution });
        var gold = GameMgr._GoldUI.m_GoldValue;
        Assert.Equal(size, run.DrawPile.Count);
        // The hand must be empty until about two seconds have passed; the deal then costs no gold
        // and leaves the redraw free.
        Assert.InRange(run.StepUntil(() => run.Hand.Count > 0), 1.9f, 2.1f);
        run.WaitForDeck();
        Assert.Equal((5, size - 5, gold), (run.Hand.Count, run.DrawPile.Count, GameMgr._GoldUI.m_GoldValue));
        Assert.True(run.Deck.m_DrawFree);
    }

    [Fact]
    public void AContinuedRunGetsItsHandItsPilesAndItsCooldownBack()
    {
        using var run = new RunDriver();
        // The list is copied first, since deleting a card changes the piles being walked through.
        // StopRoutines then keeps the new run's own opening deal from mixing with the restored
        // cards.
        run.Deck.Piles.ToList().ForEach(run.Deck.CardUseAndDelete);
        run.Deck.StopRoutines();
        GameSaveMgr.Instance.m_GameData = new()
        {
            List_Card_Show = [new() { Index = CardNo.WatchM, Upgrade = true, ValueA = 7, EternalAtk = 2, OneUse = true }],
            List_Card_Cur = [new() { Index = CardNo.Cheese }, new() { Index = CardNo.House, MouseCost = 40, FixDiscount = 7 }],
            List_Card_Drop = [new() { Index = CardNo.Plague, ValueA = 4, ValueB = 1 }],
            PlusDraw = 2,
            ThiefValue = 5,
            IsDrawActive = true,
            OnceDrawCoolTime = 4,
        };
        SaveData.Profile.CallGameData = SaveData.Instance.IsGameLoading = true;
        run.Deck.MakeCurDeck();
        run.WaitForHand();

        var soldier = Assert.Single(run.Hand);
        // WatchM is number 2, and an upgrade adds 1000.
        Assert.Equal((1002, 7, 2), (soldier.m_Info.Number, soldier.m_Info.Effect_ValueA, soldier.m_EternalAtk));
        Assert.Equal((true, 0), (soldier.m_OneUse, soldier.m_CurCost));
        // The House costs its record's price less the saved fixed discount of 7.
        Assert.Equal([0, GameMgr._DeckMgr.Record(CardNo.House).MouseCost - 7], run.DrawPile.Select(card => card.m_CurCost));
        Assert.Equal(4, Assert.Single(run.DiscardPile).m_Info.Effect_ValueA);
        // The price is the usual 30 plus the saved ThiefValue of 5.
        Assert.Equal((2, 35, false), (run.Deck.m_PlusDraw, run.Deck.m_DrawCost, run.Deck.m_DrawFree));
        // The cooldown keeps its seconds until the rest of the run is back.
        Assert.Equal(0, run.Deck.m_DrawVarTime);
        // Clearing this flag is what lets the cooldown run, and it then takes the 4 saved seconds.
        SaveData.Profile.CallGameData = false;
        Assert.InRange(run.StepUntil(() => run.Deck.m_DrawFree), 3.9f, 4.1f);
    }

    [Fact]
    public void ASavedCooldownThatEndsBeforeTheHandIsDealtLeavesTheRedrawFree()
    {
        using var run = new RunDriver();
        // Tax would change the gold that the end of the test compares.
        GameMgr._GoldUI.TaxPauseAllTime();
        run.Deck.Piles.ToList().ForEach(run.Deck.CardUseAndDelete);
        run.Deck.StopRoutines();
        GameSaveMgr.Instance.m_GameData = new()
        {
            List_Card_Show = [new() { Index = CardNo.Cheese }],
            List_Card_Cur = [new() { Index = CardNo.House }],
            IsDrawActive = true,
            OnceDrawCoolTime = 0.05f,
        };
        SaveData.Profile.CallGameData = SaveData.Instance.IsGameLoading = true;
        run.Deck.MakeCurDeck();
        // Cleared at once, so the 0.05 seconds run out while the hand is still waiting to be
        // dealt.
        SaveData.Profile.CallGameData = false;
        run.WaitForHand();
        var gold = GameMgr._GoldUI.m_GoldValue;
        run.ClickRedraw();
        run.WaitForDeck();
        Assert.Equal((gold, false), (GameMgr._GoldUI.m_GoldValue, run.Deck.m_NoPayDraw));
    }

    /// <summary>
    /// Neighbours lie 192 apart in a small hand, but 411 / 3 = 137 apart among 7 and 518.4 / 4.5 =
    /// 115.2 among 10. The angle is -0.04 times x, so 96 gives -3.84.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, -465, 0)]
    [InlineData(2, 2, 96, -469.2f, -3.84f)]
    [InlineData(1, 3, -192, -488.4f, 7.68f)]
    [InlineData(7, 7, 411, -532.2f, -16.44f)]
    [InlineData(10, 10, 518.4f, -568.68f, -20.74f)]
    public void TheFanCurvesAndItsEndsDipInAWideHand(int slot, int count, float x, float y, float angle)
    {
        var place = Fan.Slot(slot, count);
        // Position and angle are packed into one vector, so a single distance checks all three.
        Assert.Equal(0, Vector3.Distance(new(x, y, angle), new(place.At, place.Angle)), 0.02f);
    }
}
