/*
 * Checks when weapons and traps act, whom they strike and how often. Straw foes stand at set
 * offsets from a building and record the blows and stuns they take, so that comparing the whole
 * list also catches a second blow. A weapon's m_SaveTime climbs to m_CheckTime and starts again
 * when it fires, which lets tests read a shot from the clock. Ripen skips the wait where the
 * loading itself is not under test.
 */
using static Vellmoor.Playtest.RunDriver;

namespace Vellmoor.Tests;

public sealed class DefenceTests : BuildingTest
{
    [Theory]
    [InlineData(CardNo.PostGuard, -5, true)]
    [InlineData(CardNo.PostGuard, 8.7f, true)]
    [InlineData(CardNo.PostGuard, 10.5f, false)]
    [InlineData(CardNo.Catapult, 5, true)]
    [InlineData(CardNo.Catapult, -1, false)]
    public void AWeaponWaitsLoadedUntilAnEnemyIsInItsRange(int kind, float offset, bool fires)
    {
        var building = Erect(kind, 5);
        // Waits a second longer than loading takes, so the weapon is ready and lacks nothing but a
        // foe.
        Run.StepSeconds(building.m_CheckTime + 1);
        Run.PutStrawFoe(building.X + offset);
        Run.StepSeconds(0.1f);
        // A clock below its full time means that the weapon fired and began to load again; a full
        // clock means that it is still waiting.
        Assert.Equal(fires, building.m_SaveTime < building.m_CheckTime);
    }

    [Fact]
    public void AWeaponListsTheEnemiesInItsReachInTheOrderInWhichTheyCame()
    {
        var building = Erect(CardNo.PostGuard, 5);
        var listed = building.m_BuildingRange.List_RangeUnit;
        StrawFoe[] foes = [Run.PutStrawFoe(building.X + 2), Run.PutStrawFoe(building.X - 4), Run.PutStrawFoe(building.X + 30)];
        // The foes are entered in the wave's list by hand, as the range picks its units from
        // there.
        GameMgr._WaveMgr.List_Enemy.AddRange(foes);
        Run.Step();
        Assert.Equal([foes[0], foes[1]], listed);

        (foes[0].X, foes[2].X) = (building.X + 30, building.X + 3);
        Run.Step();
        // The foe that left is dropped and the one that came in joins at the end.
        Assert.Equal([foes[1], foes[2]], listed);

        foes[0].X = building.X + 1;
        foes[1].SetHP(-StrawFoe.Plenty);
        Run.Step();
        // The returning foe goes to the back although it comes first in the wave's list, and the
        // dead one is gone.
        Assert.Equal([foes[2], foes[0]], listed);
    }

    [Theory]
    [InlineData(CardNo.PostGuard, true)]
    [InlineData(CardNo.Catapult, true)]
    [InlineData(CardNo.FireTower, false)]
    [InlineData(CardNo.Fortress, false)]
    [InlineData(CardNo.CoastFortress, false)]
    public void OnlySomeWeaponsCanBeHurried(int kind, bool hurried)
    {
        var building = Erect(kind);
        building.SaveTimeDecrease(1);
        Assert.Equal(hurried, building.m_SaveTime >= 1);
    }

    [Theory]
    [InlineData(CardNo.SpringTrap)]
    [InlineData(CardNo.Pounder)]
    [InlineData(CardNo.TeslaCoil)]
    public void ABlastReachesEveryEnemyEvenWhenOneDies(int kind)
    {
        var building = Erect(kind);
        // The weak foe dies in the middle of the blast, which must still go on to the strong one
        // and strike it once.
        var (weak, strong) = (Run.PutStrawFoe(building.X + 0.8f, hp: 1), Run.PutStrawFoe(building.X + 1));
        Ripen(building);
        Run.StepSeconds(1);
        Assert.False(weak.IsAlive);
        Assert.Equal([building.ValueA], strong.Blows);
    }

    [Fact]
    public void AKegBlowsUpOnlyWhenItIsDestroyed()
    {
        var (demolished, destroyed, foe) = (Erect(CardNo.PowderKeg), Erect(CardNo.PowderKeg, 1), Run.PutStrawFoe(4));
        Run.Step();
        demolished.Demolish();
        destroyed.BuildingDestroy();
        // One blow, not two: the demolished keg stayed silent although the foe was just as much
        // within the test.
        Assert.Equal([destroyed.ValueA], foe.Blows);
        Assert.Equal([StunCode.BigPush], foe.Stuns);
    }

    [Fact]
    public void ThornsStrikeOnEntryAndAMoatSlowsUntilItStops()
    {
        var (thorns, moat) = (Erect(CardNo.ThornTrap), Erect(CardNo.Moat, 4));
        var foe = Run.PutStrawFoe(thorns.X);
        Run.StepSeconds(1);
        // A full second on the thorns brings one blow, so the strike belongs to entering and not
        // to standing there.
        Assert.Equal([thorns.ValueA], foe.Blows);

        foe.X = moat.X;
        Run.StepSeconds(2.2f);
        Assert.True(foe.m_Buff.GetSpdValue() < 1);
        moat.BuildingDestroy();
        // The slowing is not lifted at once but runs out shortly after the moat stops renewing it.
        Run.StepSeconds(0.6f);
        Assert.Equal(1, foe.m_Buff.GetSpdValue());
    }

    [Fact]
    public void ATollIsPaidForPassingThroughButNotForTurningBack()
    {
        var (gate, unit, gold) = (Erect(CardNo.TollGate, 2), Run.Recruit(CardNo.MilitiaShield), Run.Gold);
        Run.StepSeconds(2);
        // Comes up to the gate from the left and turns back before its middle, which must cost
        // nothing.
        Walk(-2, -0.5f, -1.2f);
        Assert.Equal(gold, Run.Gold);
        // Goes from left of the middle to right of it, a full passage that pays one toll.
        Walk(-0.5f, 1.2f);
        Assert.Equal(gold + gate.ValueA, Run.Gold);

        void Walk(params float[] offsets)
        {
            foreach (var offset in offsets)
            {
                unit.StopWalk();
                unit.X = gate.X + offset;
                // Each place needs a step of its own, or the gate would see just the last one and
                // miss the path.
                Run.Step();
            }
        }
    }

    [Fact]
    public void AHedgehogWindsUpFromTheEndOfItsRollDown()
    {
        Collect(Erect(CardNo.HogThrower));
        Run.Step();
        var hedgehog = GameMgr._PoolMgr.List_Docchi.Single();
        // The collider comes on when the roll down is over, which marks the moment at which the
        // height counts.
        Run.StepUntil(() => hedgehog.m_Collider.Enabled);
        Assert.Equal(-1.4f, hedgehog.Y, 0.0001f);
    }

    [Fact]
    public void AHedgehogLandsReloadsItsRampAndStrikesTheFirstToTouchIt()
    {
        var ramp = Erect(CardNo.HogThrower);
        Collect(ramp);
        Assert.Equal(2.9f, Run.StepUntil(() => !ramp.m_CorCheck), 0.2f);
        var foe = Run.PutStrawFoe(GameMgr._PoolMgr.List_Docchi.Single().X);
        Run.StepSeconds(1.5f);
        Assert.Equal([ramp.ValueA], foe.Blows);
        // A hedgehog is spent by its strike and must leave the pool's list of active ones.
        Assert.Empty(GameMgr._PoolMgr.List_Docchi);
    }
}
