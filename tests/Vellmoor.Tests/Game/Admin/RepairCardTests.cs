namespace Vellmoor.Tests;

/// <summary>Administration cards that mend, raise or pack up a wall or a building.</summary>
public sealed class RepairCardTests : CardTest
{
    void PlayOn(Card card, Node target)
    {
        Game.PlayOn(card, target);
        Game.WaitForDeck();
    }

    [Fact]
    public void PatchUpMendsTheWall()
    {
        var wall = Game.RightWall;
        wall.SetHP(-40);
        var health = wall.m_WallUI.m_HP;
        PlayOn(Give(CardNo.WallRepair, edit: record => record.Effect_ValueA = 30), wall);
        Assert.Equal(health + 30, wall.m_WallUI.m_HP);
    }

    // A building whose own card is plain or upgraded, packed up by a plain or upgraded card.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void PackUpTakesTheBuildingDownAndHandsBackItsCardWithWhatItGathered(bool built, bool packer, bool given)
    {
        var building = RunDriver.Erect(CardNo.Upgraded(CardNo.House, built));
        building.m_CardInfo.Effect_ValueG = 7;
        PlayOn(Give(CardNo.Upgraded(CardNo.Relocation, packer)), building);
        Game.StepUntil(() => Game.Deck.ShowCardList.Any(card => card.m_OneUse));
        var card = Game.Deck.ShowCardList.Single(card => card.m_OneUse);
        Assert.Equal((CardNo.Upgraded(CardNo.House, given), 7), (card.m_Info.Number, card.m_Info.Effect_ValueG));
        Assert.DoesNotContain(building, GameMgr._BuildingMgr.List_Building);
    }
}
