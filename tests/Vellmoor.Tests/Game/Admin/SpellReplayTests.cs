/*
 * Lays a lasting spell, saves partway through, continues from the save and checks that the spell
 * exists exactly once and ends together with its slot. The timing rests on a value of 12 seconds
 * and a save after 4.5.
 */
namespace Vellmoor.Tests;

/// <summary>A run saved while a spell's slot runs continues with that spell once, for the seconds that were left.</summary>
public sealed class SpellReplayTests : SpellCardTest
{
    const float Spot = 6;

    [Theory]
    [InlineData(CardNo.PlaguePill)]
    [InlineData(CardNo.CursedGround)]
    [InlineData(CardNo.Bombardment)]
    [InlineData(CardNo.ForcedMarch)]
    public void TheSpellIsLaidAgainOnceWhereItWasAndEndsWithItsSlot(int number)
    {
        var card = run.SetHand(number)[0];
        card.m_Info.Effect_ValueC = 12;
        run.PlayAt(card, Spot);
        // The place is taken from the laid object itself, to be compared with the one laid again.
        var spot = Busy(number).Single().X;
        run.StepSeconds(4.5f);
        SaveAndContinue();
        run.Step();

        var slot = Assert.Single(run.Slots);
        // Of 12 seconds 4 whole ones have gone, which leaves 8: the spell still stands after 7
        // more and is gone after 8.5.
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

    [Fact]
    public void ASoldierOnAPathLaidAgainIsHastenedOnceAndSlowsWhenItEnds()
    {
        run.Recruit(CardNo.MilitiaShield);
        var card = run.SetHand(CardNo.ForcedMarch)[0];
        card.m_Info.Effect_ValueC = 12;
        run.PlayAt(card, Assert.Single(GameMgr._PoolMgr.List_OurUnit).X);
        run.StepSeconds(4.5f);
        SaveAndContinue();
        run.Step();

        // The soldier is looked up afresh, since the run has been restarted from the save.
        var soldier = Assert.Single(GameMgr._PoolMgr.List_OurUnit);
        Assert.Equal(card.m_Info.Effect_ValueA * 0.01f, soldier.m_Buff.GetValue(BuffIdx.SpdUp), 0.001f);
        run.StepSeconds(8.5f);
        Assert.False(soldier.m_Buff.BufCheck(BuffIdx.SpdUp));
    }

    /// <summary>
    /// A number without a case of its own is looked for among the cannon areas, so a new spell
    /// needs its own case here.
    /// </summary>
    static IEnumerable<Node> Busy(int number) => number switch
    {
        CardNo.PlaguePill => Busy<PillEffect>(),
        CardNo.CursedGround => Busy<CursedGround>(),
        CardNo.ForcedMarch => Busy<SpeedArea>(),
        _ => Busy<CannonArea>(),
    };
}
