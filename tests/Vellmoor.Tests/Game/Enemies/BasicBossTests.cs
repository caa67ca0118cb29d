/*
 * Plays the bosses' fights in a simulated run and checks their acts by time, place and count. A
 * test puts a boss on the field, often lowers its health to provoke a special act, and sets straw
 * soldiers at chosen distances to count the blows. ClipsOf gives a list that grows as the boss
 * starts new clips, so it has to be taken before the steps it is meant to observe. StepUntil
 * returns the seconds it took, which is how the durations are measured.
 */
namespace Vellmoor.Tests;

public sealed class BasicBossTests : EnemyTestBase
{
    [Fact]
    public void TheKingTramplesSoldiersAndBreaksTheWallWithOneRush()
    {
        var king = RunDriver.Call(UnitKind.WeaselKing, right: true);
        var soldier = StrawSoldier.Place(Wall.X + 3);
        run.StepUntil(() => king.m_State == UnitState.Reload);
        // The rush starts 10 to 11 from the wall and ends 2.3 from it, so the soldier at 3 lies in
        // its path and takes one blow.
        Assert.InRange(king.X - Wall.X, 10, 11);
        Assert.Equal(3.2f, run.StepUntil(() => Wall.m_Repair), 0.15f);
        Assert.Equal(2.3f, king.X - Wall.X, 0.15f);
        Assert.Equal(1, soldier.Blows);
        run.StepUntil(() => soldier.Blows > 1, withinSeconds: 3);
    }

    [Fact]
    public void TheKingFiresWithEveryThirdSwingAndNeverLosesASwingToHisGun()
    {
        var king = Afield(UnitKind.WeaselKing);
        var clips = ClipsOf(king);
        var (behind, far, near) =
            (StrawSoldier.Place(king.X + 4), StrawSoldier.Place(king.X - 5), StrawSoldier.Place(king.X - 1));
        // The seventh clip has only just begun, so six swings have landed. The near soldier takes
        // all six, the far one only the gun's shots on swings 3 and 6, and the one behind nothing.
        run.StepUntil(() => clips.Count == 7);
        Assert.Equal((6, 2, 0), (near.Blows, far.Blows, behind.Blows));
    }

    [Fact]
    public void TheOracleOpensWithASummonsAndThenCastsWithEverySecondSwing()
    {
        var oracle = Afield(UnitKind.WeaselOracle);
        StrawSoldier.Place(oracle.X - 6.5f);
        run.StepUntil(() => oracle.m_Buff.GetAtkValue() == 5, withinSeconds: 6.2f);
        Assert.Equal([UnitKind.WeaselOracle, UnitKind.Enemy4, UnitKind.WeaselShield, UnitKind.Hunter],
            Waves.List_Enemy.Select(enemy => enemy.m_Index));

        var clips = ClipsOf(oracle);
        run.StepUntil(() => clips.Count == 5);
        // True marks a plain swing and false a cast, so the acts alternate, beginning with a cast.
        Assert.Equal([false, true, false, true, false], clips.Select(clip => clip == Defines.attack));
        // The 1 is the oracle itself; the rest are three summonses of three, the opening one
        // included.
        Assert.Equal(1 + 3 * 3, Waves.List_Enemy.Count);
    }

    [Theory]
    [InlineData(0, 1201)]
    [InlineData(12, 5000)]
    public void TheTyrantRoarsCallsFiveLizardsAndHeals(int clears, int healedTo)
    {
        // With 1 of 5000 health left, a gain of 1200 ends at 1201, while 12 clears fill it to the
        // maximum.
        var tyrant = Afield(UnitKind.Enemy9);
        (tyrant.m_MaxHP, tyrant.m_HP, Waves.m_ClearNum) = (5000, 1, clears);
        StrawSoldier.Place(tyrant.X - 1);
        run.StepUntil(() => tyrant.m_SkelAni.Clip == "shouting");
        run.StepSeconds(3.2f);
        // Recruited only late in the roar, so nothing earlier can have stunned them. The reach
        // lies between 7 and 9.5; the count of 6 is the tyrant and its five lizards.
        Soldier[] soldiers = [run.Recruit(CardNo.SwordM2), run.Recruit(CardNo.SwordM2)];
        (soldiers[0].X, soldiers[1].X) = (tyrant.X - 7, tyrant.X - 9.5f);
        run.StepSeconds(0.4f);
        Assert.Equal((true, false, 6), (soldiers[0].StunCheck, soldiers[1].StunCheck, Waves.List_Enemy.Count));
        run.StepUntil(() => tyrant.m_SkelAni.Clip == "defense_out");
        Assert.Equal(healedTo, tyrant.m_HP);
    }

    [Theory]
    [InlineData(nameof(UnitKind.Owl), Defines.skill)]
    [InlineData(nameof(UnitKind.Anaconda), Defines.fire)]
    [InlineData(nameof(UnitKind.Enemy9), "shouting")]
    public void AFallPastAllThreeMarksBringsThreeSpecialActsAndNoMore(string kind, string act)
    {
        var boss = Afield(Enum.Parse<UnitKind>(kind));
        // Dropping to 1 of 100,000 crosses the three marks in one go, so the acts have to follow
        // one after another without any being lost.
        var (clips, soldier) = (ClipsOf(boss), StrawSoldier.Place(boss.X - 1));
        (boss.m_MaxHP, boss.m_HP) = (100_000, 1);
        // The wall holds, so that the boss cannot end the run before its acts are counted.
        GameMgr._WallMgr.m_Strong = true;
        run.StepUntil(() => Waves.IsFinalBossAtk);
        Assert.Equal(3, clips.Count(act.Equals));
        Assert.True(soldier.Blows > 0);
    }

    [Fact]
    public void TheOwlLandsBehindTheWallAndStrikesThreeTimesASwing()
    {
        var owl = RunDriver.Call(UnitKind.Owl, right: true);
        // Kept because the flight is measured from where the owl appeared, 16.5 to its landing
        // place beyond the wall.
        var start = owl.X;
        run.StepUntil(() => owl.m_State == UnitState.Idle);
        Assert.InRange(owl.Y, 6.75f, 7);
        Assert.False(owl.m_EnemyHP!.Active);
        Assert.Equal(3.2f, run.StepUntil(() => owl.m_State == UnitState.Walk), 0.2f);
        Assert.Equal(start - 16.5f, owl.X, 0.1f);
        Assert.True(owl.X < Wall.X && owl.m_EnemyHP.Active);

        var (clips, soldier) = (ClipsOf(owl), StrawSoldier.Place(owl.X - 1));
        run.StepUntil(() => clips.Count == 1);
        // Each wait starts where the last one ended, so these are gaps: the third blow falls about
        // 1.9 seconds after the clip began. ToArray runs the waits once; a lazy sequence would
        // step the run again whenever it was read.
        var blows = new[] { 1, 2, 3 }.Select(blow => run.StepUntil(() => soldier.Blows == blow, withinSeconds: 2)).ToArray();
        Assert.Equal([1, 0.4f, 0.5f], blows, (expected, actual) => Math.Abs(expected - actual) < 0.05f);
        Assert.True(GameMgr._BgmMgr.m_Audio[Track.Boss].IsPlaying);
    }

    [Theory]
    [InlineData(false, true, new[] { 1 })]
    [InlineData(false, false, new[] { 0 })]
    [InlineData(true, true, new int[0])]
    public void TheOwlIsRecordedOnlyByDayAsKilledOrStillStanding(bool isNight, bool isKilled, int[] clears)
    {
        // SetHP adds its argument to the health, so minus the maximum kills; EnemyAllStop instead
        // ends the run with the owl standing. A night run expects no record even for a kill.
        var owl = Afield(UnitKind.Owl);
        Waves.IsEnemySkin = isNight;
        if (isKilled)
            owl.SetHP(-owl.m_MaxHP);
        else
            Waves.EnemyAllStop();
        Assert.Equal(clears.Select(clear => new BossClearCheck((int)UnitKind.Owl, clear)), GameMgr._Recorder.List_BossEnemy);
    }

    [Fact]
    public void TheOwlsGustThrowsASoldierSevenAway()
    {
        var owl = Afield(UnitKind.Owl);
        var soldier = run.Recruit(CardNo.SwordM2);
        (soldier.X, owl.m_HP) = (owl.X - 1, owl.m_MaxHP / 2);
        // The stun lasts as long as the throw, so the positions at its start and end give the
        // distance.
        run.StepUntil(() => soldier.StunCheck);
        var struckAt = soldier.X;
        run.StepUntil(() => !soldier.StunCheck);
        Assert.Equal(7, struckAt - soldier.X, 0.6f);
    }

    [Fact]
    public void AnOwlKilledInTheAirNeverLands()
    {
        var owl = RunDriver.Call(UnitKind.Owl, right: true);
        run.StepSeconds(1);
        owl.SetHP(-owl.m_MaxHP);
        var place = owl.XY;
        // Long enough for a landing to show as a change of place, had the flight gone on after
        // death.
        run.StepSeconds(1.8f);
        Assert.Equal((place, UnitState.Death, false), (owl.XY, owl.m_State, owl.m_Box2d.Enabled));
        run.StepSeconds(2);
        Assert.False(GameMgr._BgmMgr.m_Audio[Track.Boss].IsPlaying);
    }

    /// <summary>
    /// The seconds stop each enemy at a different stage, from before its entrance at 0 to the
    /// middle of a special act.
    /// </summary>
    [Theory]
    [InlineData(nameof(UnitKind.WeaselKing), 0)]
    [InlineData(nameof(UnitKind.WeaselEngineer), 0)]
    [InlineData(nameof(UnitKind.Owl), 1)]
    [InlineData(nameof(UnitKind.WeaselOracle), 3.5f)]
    [InlineData(nameof(UnitKind.Enemy9), 4)]
    public void NothingEntersOrIsSummonedAfterTheRunHasEnded(string kind, float seconds)
    {
        var enemy = RunDriver.Call(Enum.Parse<UnitKind>(kind), right: true);
        enemy.m_HP /= 2;
        StrawSoldier.Place(enemy.X - 1);
        run.StepSeconds(seconds);
        Waves.EnemyAllStop();
        var place = enemy.XY;
        run.StepSeconds(6);
        // Death is also the state of an enemy halted by the end of the run, so it does not mean
        // that this one was killed.
        Assert.Equal((place, UnitState.Death), (enemy.XY, enemy.m_State));
        Assert.Single(Waves.List_Enemy);
    }

    [Fact]
    public void TheAnacondaSwallowsOnlyTheFirstWhomAStrikeKills()
    {
        var anaconda = Afield(UnitKind.Anaconda);
        var clips = ClipsOf(anaconda);
        Soldier[] prey = [Morsel(anaconda), Morsel(anaconda)];
        // Takes a tenth off first, since a meal could not show on a full health bar; hp holds the
        // lowered value.
        var hp = anaconda.m_HP -= anaconda.m_MaxHP / 10;
        run.StepUntil(() => clips.Contains(Defines.run));
        Assert.Equal([Defines.attack, "attack_Predation", Defines.run], clips);
        // Both soldiers are dead, but the health grows by one soldier's maximum only.
        Assert.Equal((0, hp + prey[0].m_MaxHP, 1), (run.Army.Count, anaconda.m_HP, anaconda.m_Buff.GetAtkValue()));
    }

    [Fact]
    public void ASwallowThatEndedBeforeTheStrikeLeavesItsDeadUneatenAndTheSwingEndsPlainly()
    {
        var anaconda = Afield(UnitKind.Anaconda);
        var earlier = run.Recruit(CardNo.MilitiaShield);
        (earlier.X, earlier.m_HP) = (anaconda.X + 8, 1);
        earlier.BeAttacked(anaconda);
        run.StepSeconds(1.2f);
        // Sets the scene: the dead soldier has left the field, yet the anaconda still refers to
        // him.
        Assert.Equal((false, earlier), (earlier.Active, anaconda.m_KillUnit));

        var clips = ClipsOf(anaconda);
        var prey = Morsel(anaconda);
        var hp = anaconda.m_HP -= anaconda.m_MaxHP / 10;
        run.StepUntil(() => clips.Contains(Defines.run));
        // The stale reference keeps the new prey from being swallowed, so the swing closes with
        // its plain ending and the health stays as it was. Afterwards the reference is cleared.
        Assert.Equal([Defines.attack, "attack_end", Defines.run], clips);
        run.StepSeconds(1.2f);
        Assert.Equal((null, hp, false), (anaconda.m_KillUnit, anaconda.m_HP, prey.Active));
    }

    [Fact]
    public void TheAnacondasBreathCursesThoseInFront()
    {
        var anaconda = Afield(UnitKind.Anaconda);
        anaconda.m_HP /= 2;
        // The breath reaches 5 ahead but not 6, and does not touch the soldier 1 behind.
        var soldiers = Array.ConvertAll<float, StrawSoldier>([-1, -5, -6, 1], offset => StrawSoldier.Place(anaconda.X + offset));
        anaconda.RangeAlarm(soldiers[0]);
        run.StepSeconds(1.3f);
        Assert.Equal([1, 1, 0, 0], soldiers.Select(soldier => soldier.m_Buff.GetValue(BuffIdx.Curse)));
    }
}
