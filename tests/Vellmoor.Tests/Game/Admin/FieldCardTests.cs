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
        var gold = run.Gold;
        var field = Assert.Single(GameMgr._AdminMgr.List_Meadow);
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
}
