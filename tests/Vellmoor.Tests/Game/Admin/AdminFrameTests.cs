namespace Vellmoor.Tests;

/// <summary>What all administration cards share: several uses, their payment, and the replay of a saved run.</summary>
public sealed class AdminFrameTests : CardTest
{
    static AdminMgr Admin => GameMgr._AdminMgr;

    Card MultiUse(int uses) =>
        Give(CardNo.MultiUse, edit: record => (record.Effect_ValueA, record.Effect_ValueC) = (uses, 30));

    void PlayAndWait(Card card)
    {
        Game.Play(card);
        Game.WaitForDeck();
    }

    // A multi-use of 3, then a card of cost 10 that scales by its uses, with so much gold left after its own payment.
    [Theory]
    [InlineData(25, 3)]
    [InlineData(5, 1)]
    public void FurtherUsesArePaidAtOnceAsFarAsTheGoldGoes(int left, int uses)
    {
        var (multi, reserves) = (MultiUse(3), Give(CardNo.Reserves, 10, record => record.Effect_ValueA = 1));
        var drawn = Game.Deck.MakeCard(CardNo.WatchM, curdeck: true);
        var attack = drawn.m_Atk;
        PlayAndWait(multi);
        Gold = 10 + left;
        PlayAndWait(reserves);
        Assert.Equal((left - 10 * (uses - 1), attack + uses), (Gold, drawn.m_Atk));
        Assert.Equal((1, 0), (Admin.m_UseNum, Admin.List_Admin526.Count));
    }

    [Fact]
    public void ACardWithoutTheFrameIsPlayedAgainForEachUseAndKeepsNoPopulation()
    {
        var multi = MultiUse(2);
        var redraw = Give(CardNo.Reshuffle, 10, record => record.PopCost = 1);
        PlayAndWait(multi);
        PlayAndWait(redraw);
        Assert.Equal((80, 2, 0), (Gold, redraw.m_CardRecord.ATT_Play, GameMgr._PopUI.m_CurPopNum));
        Assert.Equal((1, 0), (Admin.m_UseNum, Admin.List_Admin526.Count));
    }

    [Fact]
    public void AnEpilogueOnlyCardIsUsedOnceAndClearsThePendingUses()
    {
        var wall = Game.RightWall;
        var (multi, renovation) = (MultiUse(4), Give(CardNo.Renovation, 10));
        var level = wall.m_level;
        PlayAndWait(multi);
        Game.PlayOn(renovation, wall);
        Game.WaitForDeck();
        Assert.Equal((level + 1, 90, 1, 0), (wall.m_level, Gold, Admin.m_UseNum, Admin.List_Admin526.Count));
    }

    [Fact]
    public void AContinuedRunGetsBackItsMultiUseSlotsAndCountWithoutMultiplyingOrPaying()
    {
        var multi = MultiUse(3);
        var whip = Give(CardNo.Whip, 10, record => (record.Effect_ValueA, record.Effect_ValueC) = (2, 30));
        SaveData.Profile.CallGameData = true;
        try
        {
            for (var slot = 0; slot < 3; slot++)
                Admin.AdminCardCheck(multi);
            Admin.AdminCardCheck(whip);
        }
        finally
        {
            SaveData.Profile.CallGameData = false;
        }
        Assert.Equal((9, 3, 100, 2), (Admin.m_UseNum, Admin.List_Admin526.Count, Gold, Admin.GetAdmin25Value()));
    }

    [Fact]
    public void AContinuedDropPhaseOwesOnlyWhatWasLeftAndLeavesNothingForTheNext()
    {
        var trade = Give(CardNo.TradeUp, edit: record => (record.Effect_ValueA, record.Effect_ValueB) = (3, 1));
        GameSaveMgr.Instance.m_GameData.DropPhaseNum = 1;
        SaveData.Profile.CallGameData = true;
        try
        {
            Admin.AdminCardCheck(trade);
        }
        finally
        {
            SaveData.Profile.CallGameData = false;
        }
        Assert.Equal((1, 1), (GameMgr._ProductMgr.m_DropPhaseNum, Admin.List_Admin229.Count));
        Game.DropAt(Game.GiveCard(CardNo.Cheese), Game.Scene.Camera.X);
        Game.WaitForDeck();
        Assert.Equal((0, 0), (GameMgr._ProductMgr.m_DropPhaseNum, Admin.List_Admin229.Count));
    }
}
