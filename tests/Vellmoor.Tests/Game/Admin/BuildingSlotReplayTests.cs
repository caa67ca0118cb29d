namespace Vellmoor.Tests;

/// <summary>
/// A run saved while a card works on a building continues with that work once, for the seconds that were left, and
/// leaves the building as it was before the card once the slot has ended.
/// </summary>
public sealed class BuildingSlotReplayTests : SpellCardTest
{
    [Theory]
    [InlineData(CardNo.Tarpaulin)]
    [InlineData(CardNo.Blackout)]
    [InlineData(CardNo.Overcharge)]
    [InlineData(CardNo.Blueprint)]
    [InlineData(CardNo.Remodel)]
    [InlineData(CardNo.CivilDefense)]
    public void TheWorkResumesOnceAndLeavesNothingWhenItsSlotEnds(int number)
    {
        NothingToRebuildInto();
        var tower = RunDriver.Erect(CardNo.PostGuard, position: 2);
        var before = Look(tower);
        var card = run.SetHand(number)[0];
        card.m_Info.Effect_ValueC = 12;
        run.PlayOn(card, tower);
        run.Step();
        var during = Look(tower);
        Assert.NotEqual(before, during);

        run.StepSeconds(4.5f);
        ContinueFromSave();

        tower = Assert.Single(GameMgr._BuildingMgr.List_Building, building => building.m_BuildIndex == CardNo.PostGuard);
        var slot = Assert.Single(run.Slots);
        Assert.Equal(8, slot.m_CardInfo!.Effect_ValueC);
        Assert.Equal(during, Look(tower));
        run.StepSeconds(7);
        // The lookout's mark on its building is a buff, whose clock ran on while the run was being put back.
        Assert.Equal(during with { LookoutStacks = 0 }, Look(tower) with { LookoutStacks = 0 });
        run.StepSeconds(1.5f);
        Assert.Empty(run.Slots);
        Assert.Equal(before with { Copies = before.Copies + (number == CardNo.Blueprint ? 1 : 0) }, Look(tower));
    }

    [Fact]
    public void CoveredWorkRunsFasterOnceAfterAContinueAndAtItsOwnSpeedAfterTheSlot()
    {
        var farm = RunDriver.Erect(CardNo.Farm, position: 2);
        var (cover, haste) = (run.SetHand(CardNo.Tarpaulin)[0], run.Deck.MakeCard(CardNo.NightShift, curdeck: false));
        (cover.m_Info.Effect_ValueC, haste.m_Info.Effect_ValueC, haste.m_Info.Effect_ValueA) = (30, 12, 50);
        run.PlayOn(cover, farm);
        GameMgr._AdminMgr.AdminCardCheck(haste);
        Assert.Equal(1.5f, farm.m_AccelTime, 0.001f);

        run.StepSeconds(4.5f);
        ContinueFromSave();
        farm = Assert.Single(GameMgr._BuildingMgr.List_Building, building => building.m_BuildIndex == CardNo.Farm);
        Assert.True(farm.IsGhost());
        Assert.Equal(1.5f, farm.m_AccelTime, 0.001f);
        run.StepSeconds(7);
        Assert.Equal(1.5f, farm.m_AccelTime, 0.001f);
        run.StepSeconds(1.5f);
        Assert.Equal(1, farm.m_AccelTime);
        Assert.Single(run.Slots);
    }

    void ContinueFromSave()
    {
        SaveAndContinue();
        NothingToRebuildInto();
        run.Step();
    }

    static void NothingToRebuildInto() =>
        GameMgr._DeckMgr.List_CardUnlock.RemoveAll(index => GameMgr._DeckMgr.Record(index) is { Type: CardType.Build });

    /// <summary>What the cards of the table change on a building and around it.</summary>
    record Marks(int Covers, float Attack, int FreePopulation, int Copies, bool Scaffold, int Lookouts, int LookoutStacks);

    Marks Look(Building tower) => new(
        GameMgr._GroundTileMgr.AllTiles.Sum(tile => tile.m_CoverUpNum),
        tower.m_VarAtkValue,
        GameMgr._PopUI.GetCurPopNum(),
        run.Deck.CurCardList.Count(card => card.m_Info.Number == CardNo.PostGuard),
        tower.Md_Effect is not null,
        Busy<CivilDefense>().Count(),
        tower.m_Buff.Stacks.Count(stack => stack.Index == BuffIdx.CivilDefense));
}
