/*
 * Checks effects that put units to sleep, slow them or move them, by reading the units' stuns,
 * buff stacks and X after simulated time. A test sets straw foes around Spot, marks some as dead,
 * elite or of another kind, and then starts the effect, either by playing a card through run or by
 * taking the object straight from its pool with Take. The marking has to come before the effect
 * starts, as it decides who is touched. Successive StepSeconds calls add up, so changing one wait
 * shifts the moment of the later checks.
 */
namespace Vellmoor.Tests;

/// <summary>Pollen, the vine, the tornado and the door home.</summary>
public sealed class DisplacementCardTests : SpellCardTest
{
    const float Spot = 6;

    [Fact]
    public void PollenPutsOurUnitsAndTheEnemyToSleepButNotTheDead()
    {
        var (foe, dead) = (Foe(Spot), Foe(Spot + 0.3f));
        dead.SetHP(-StrawFoe.Plenty);
        var soldier = run.Recruit(CardNo.MilitiaShield);
        (soldier.X, soldier.m_State) = (Spot - 0.4f, UnitState.Idle);
        run.PlayAt(run.SetHand(CardNo.Pollen)[0], Spot);
        run.Step();
        Assert.Equal([StunCode.Sleep], foe.Stuns);
        Assert.Empty(dead.Stuns);
        Assert.True(soldier.StunCheck);
    }

    [Fact]
    public void TheVineSlowsEachUnitInItByOneStackOfItsOwn()
    {
        var (foe, elite, leaver) = (Foe(Spot), Foe(Spot + 0.3f), Foe(Spot - 0.3f));
        elite.m_Elite = true;
        var (first, second) = (Take<Vine>(), Take<Vine>());
        first.ActiveVine(20, 30, new(Spot, -1.29f));
        second.ActiveVine(20, 30, new(Spot + 0.5f, -1.29f));
        run.StepSeconds(1.6f);
        // Both vines cover this foe, so it holds two separate stacks of -30 * 0.01f, about -0.3
        // each, not one merged stack.
        Assert.Equal([-30 * 0.01f, -30 * 0.01f], Slows(foe));
        Assert.Empty(Slows(elite));
        Assert.Equal(Vine.VineAttack, first.State);

        // A jump of 30 takes the unit out of both vines, and its stacks must go within 0.2 seconds
        // although the vines themselves are still running.
        leaver.X = Spot + 30;
        run.StepSeconds(0.2f);
        Assert.Empty(Slows(leaver));
        // Standing in the vine longer than the stack's own timer leaves the speed as it was, not faster.
        run.StepSeconds(12);
        Assert.True(foe.m_Buff.GetValue(BuffIdx.SpdDown) <= 0);
        // With this wait, 1.6 + 0.2 + 12 + 10 = 23.8 seconds have passed, more than the 20 given
        // to ActiveVine.
        run.StepSeconds(10);
        Assert.Empty(Slows(foe));
        Assert.Equal(0, foe.m_Buff.GetValue(BuffIdx.SpdDown));
        Assert.True(IsBack<Vine>());
    }

    [Fact]
    public void AVineOfNoTimeGrowsAndWithersAndLeavesNothingBehind()
    {
        var foe = Foe(Spot);
        var card = run.SetHand(CardNo.Vine)[0];
        card.m_Info.Effect_ValueC = 0;
        run.PlayAt(card, Spot);
        run.StepSeconds(1);
        Assert.Empty(Slows(foe));
        run.StepSeconds(0.6f);
        Assert.Empty(Slows(foe));
        Assert.Equal(0, foe.m_Buff.GetValue(BuffIdx.SpdDown));
        run.StepSeconds(1.7f);
        Assert.True(IsBack<Vine>());
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(-5, false)]
    public void TheTornadoThrowsOrdinaryEnemiesBeyondTheFarSidesLastWall(float x, bool right)
    {
        var walls = GameMgr._BuildingMgr.List_Wall;
        var (foe, elite) = (Foe(x), Foe(x + 0.2f));
        elite.m_Elite = true;
        Take<Tornado>().TorandoSet(x, 0, 0);
        run.Step();
        // The foe crosses to the other side: from 5 it lands 9 to the left of the first wall in
        // the list, from -5 it lands 9 to the right of the last.
        Assert.Equal(right ? walls[0].X - 9 : walls[^1].X + 9, foe.X);
        Assert.Equal(x + 0.2f, elite.X);
    }

    [Fact]
    public void WithNoWallStandingTheTornadoLeavesTheEnemiesWhereTheyAre()
    {
        // ToList walks a copy, because breaking a wall takes it out of List_Wall.
        GameMgr._BuildingMgr.List_Wall.ToList().ForEach(RunDriver.BreakWall);
        var foe = Foe(Spot);
        Take<Tornado>().TorandoSet(Spot, 0, 0);
        run.Step();
        Assert.Empty(GameMgr._BuildingMgr.List_Wall);
        Assert.Equal(Spot, foe.X);
    }

    [Fact]
    public void TheDoorSendsSoManyBackToWhereTheirKindComesInAndNoneWithoutOne()
    {
        var bee = Foe(Spot);
        bee.m_Index = UnitKind.Bee;
        // The crowd stands at 6.1 to 6.4, so the two that stay are still below Spot + 1 = 7.
        var crowd = Enumerable.Range(0, 4).Select(i => Foe(Spot + 0.1f * (i + 1))).ToList();
        var card = run.SetHand(CardNo.DimensionDoor)[0];
        card.m_Info.Effect_ValueH = 2;
        run.PlayAt(card, Spot);
        run.Step();

        var home = GameMgr._WaveMgr.GetReadyPos(UnitKind.Enemy1, right: true).X;
        Assert.Equal(Spot, bee.X);
        Assert.Equal(2, crowd.Count(foe => Math.Abs(foe.X - home) <= 0.5f));
        Assert.Equal(2, crowd.Count(foe => foe.X < Spot + 1));
        Assert.Equal(0, run.DiscardPile.Single(copy => copy.Index == CardNo.DimensionDoor).m_Info.Effect_ValueH);
    }

    /// <summary>
    /// Lists the slow stack by stack, which lets a test tell two stacks from one of the same total.
    /// </summary>
    static List<float> Slows(GameUnit unit) =>
        [.. unit.m_Buff.Stacks.Where(stack => stack.Index == BuffIdx.SpdDown).Select(stack => stack.Value)];
}
