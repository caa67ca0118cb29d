namespace Vellmoor.Tests;

/// <summary>A run saved while a spell's slot runs continues with that spell once, for the seconds that were left.</summary>
public sealed class SpellReplayTests : SpellCardTest
{
    const float Spot = 6;

    [Theory]
    [InlineData(CardNo.PlaguePill)]
    [InlineData(CardNo.CursedGround)]
    [InlineData(CardNo.Bombardment)]
    public void TheSpellIsLaidAgainOnceWhereItWasAndEndsWithItsSlot(int number)
    {
        var card = run.SetHand(number)[0];
        card.m_Info.Effect_ValueC = 12;
        run.PlayAt(card, Spot);
        var spot = Busy(number).Single().X;
        run.StepSeconds(4.5f);
        SaveAndContinue();
        run.Step();

        var slot = Assert.Single(run.Slots);
        Assert.Equal(8, slot.m_CardInfo!.Effect_ValueC);
        Assert.Equal(spot, Assert.Single(Busy(number)).X, 0.01f);
        Assert.Equal(number == CardNo.Bombardment ? 1 : 0, GameMgr._PoolMgr.List_CannonArea.Count);
        run.StepSeconds(7);
        Assert.Single(Busy(number));
        Assert.Single(run.Slots);
        run.StepSeconds(1.5f);
        Assert.Empty(Busy(number));
        Assert.Empty(run.Slots);
        Assert.Empty(GameMgr._PoolMgr.List_CannonArea);
    }

    static IEnumerable<Node> Busy(int number) => number switch
    {
        CardNo.PlaguePill => Busy<PillEffect>(),
        CardNo.CursedGround => Busy<CursedGround>(),
        _ => Busy<CannonArea>(),
    };
}
