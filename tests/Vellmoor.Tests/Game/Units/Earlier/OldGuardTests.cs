/*
 * Recruits older kinds of soldier into a stepped run and checks what each does in a fight, at rest
 * and on a march. A test gets its soldier through Field, which alarms the right side first, so
 * that the recruit starts with a fight expected; the golem that must find the side quiet is
 * recruited directly. Foes come from FoeBefore or PutStrawFoe and keep lists of the blows and
 * stuns they took. The run then moves by a fixed time or until a condition holds, and HP, state,
 * clip or those lists are compared.
 */
namespace Vellmoor.Tests;

/// <summary>What each of the earlier fighters, which no card fields, does of its own.</summary>
public sealed class OldGuardTests : ArmyTest
{
    /// <summary>The HP that each of ten blows of 3 costs.</summary>
    [Theory]
    [InlineData(false, new[] { 3, 3, 3, 3, 0, 3, 3, 3, 3, 0 })]
    [InlineData(true, new[] { 3, 3, 0, 3, 3, 0, 3, 3, 0, 3 })]
    public void ASwordsmanTurnsAsideEveryFifthBlowOrEveryThirdWithTheGuardsAdvisor(bool guard, int[] costs)
    {
        if (guard)
            Run.Grant(Advisor.Guard);
        // The blows cost 24 HP at most, eight of 3, so with 100 the swordsman outlives the whole
        // series.
        var sword = Field(UnitKind.Sword);
        (sword.m_HP, sword.m_MaxHP) = (100, 100);
        List<int> taken = [];
        for (var blow = 0; blow < costs.Length; blow++)
        {
            // The loss is taken blow by blow, because the sum alone would not show which blow was
            // turned aside.
            var before = sword.m_HP;
            sword.SetHP(-3);
            taken.Add(before - sword.m_HP);
        }
        Assert.Equal(costs, taken);
    }

    [Fact]
    public void ASwordsmansOwnHPRuleLetsNoWardWakeOrSpareIt()
    {
        var sword = Field(UnitKind.Sword);
        (sword.m_HP, sword.m_MaxHP) = (100, 100);
        sword.StunSet(StunCode.Sleep, null);
        // The sleep is given a moment before the ward and the shield are added, so the blow meets
        // a soldier already asleep.
        Run.StepSeconds(0.2f);
        sword.m_HealEffect.ShielEffectActive(true);
        sword.m_Buff.BuffSet(BuffIdx.Shield, 2, NewBuff.Permanent);
        sword.SetHP(-3);
        // The full 3 comes off 100 in spite of the ward and the Shield of 2, and the soldier
        // sleeps on through the push.
        Assert.Equal((97, true, UnitState.Push), (sword.m_HP, sword.m_Sleep, sword.m_State));

        // A debuff that worsens blows is the one that it heeds: half as bad again, rounded toward nothing.
        sword.m_Buff.BuffSet(BuffIdx.HealDbuff, 50, NewBuff.Permanent);
        // Worsened by 50 percent, 5 becomes 7.5 and is cut to 7, which takes 97 to 90. The Shield
        // of 2 is still on and takes nothing off.
        sword.SetHP(-5);
        Assert.Equal(90, sword.m_HP);
    }

    [Fact]
    public void AShieldBearerTakesTheBlowsAtOursNearerThanOneUntilItFalls()
    {
        var bearer = Field(UnitKind.Shield);
        var (near, far) = (Field(UnitKind.Militia), Field(UnitKind.Militia));
        (near.X, far.X) = (bearer.X + 0.99f, bearer.X + 1);
        // The blows are dealt by calling BeAttacked, so the foe can stand well away and start no
        // fight of its own.
        var foe = FoeBefore(bearer, distance: 6);
        foe.m_Attack = 2;
        var (bearerHP, nearHP, farHP) = (bearer.m_HP, near.m_HP, far.m_HP);

        // The limit is strict: at 0.99 from the bearer the blow is passed on to it, at exactly 1
        // the comrade takes it.
        near.BeAttacked(foe);
        far.BeAttacked(foe);
        Assert.Equal(nearHP, near.m_HP);
        Assert.True(bearer.m_HP < bearerHP && far.m_HP < farHP);

        // A fallen bearer shields nobody.
        bearer.KillOutright();
        Assert.True(bearer.IsDead);
        // The same comrade at the same distance is struck again, so only the bearer's death can
        // account for the change.
        near.BeAttacked(foe);
        Assert.True(near.m_HP < nearHP);
    }

    [Theory]
    [InlineData(nameof(UnitKind.Shield), 1.5f)]
    [InlineData(nameof(UnitKind.Armor), 1.45f)]
    public void EachWayBackToAWholeWallDrawsThePostAnew(string kind, float offset)
    {
        var soldier = Field(Enum.Parse<UnitKind>(kind));
        // The post is first put 5 beyond the wall, far outside the accepted range, so the check
        // fails unless BackMoveSet draws a new one.
        soldier.Pos_Save = soldier.Pos_Save with { X = Wall.X + 5 };
        soldier.BackMoveSet();
        Assert.InRange(soldier.Pos_Save.X, Wall.X + offset - 0.1f, Wall.X + offset + 0.1f);
        // The soldier must also walk to the new post; Idle marks its arrival.
        Run.StepUntil(() => soldier.m_State == UnitState.Idle, withinSeconds: 5);
        Assert.Equal(soldier.Pos_Save.X, soldier.X, 0.06f);
    }

    [Fact]
    public void AStunnerStunsWhatItStrikesAndSparesWhatItKills()
    {
        var armor = Field(UnitKind.Armor);
        var foe = FoeBefore(armor);
        Run.StepUntil(() => foe.Stuns.Count > 0);
        Assert.Equal([1f], foe.Stuns);
        Assert.Single(foe.Blows);
        // The advisor arrives in mid-fight and counts from the next stun, which lasts 2 seconds
        // where the first lasted 1.
        Run.Grant(Advisor.Shield);
        Run.StepUntil(() => foe.Stuns.Count > 1);
        Assert.Equal(2, foe.Stuns[^1]);

        // The first foe is removed so that the soldier turns to the weak one, whose single HP the
        // next blow uses up.
        foe.SetHP(-foe.m_HP);
        var weak = FoeBefore(armor, hp: 1);
        Run.StepUntil(() => weak.IsDead);
        Assert.Empty(weak.Stuns);
    }

    [Theory]
    [InlineData((int)UnitKind.Armor)]
    [InlineData((int)UnitKind.ArmorM2)]
    public void AStunnerWhoseTargetFallsMidSwingStunsTheNextOnlyWithABlow(int kind)
    {
        var armor = Field((UnitKind)kind);
        var first = FoeBefore(armor);
        // The swing must already be under way at the first foe before the second is placed and the
        // first falls, or the soldier would simply begin a new swing.
        Run.StepUntil(() => armor.m_State == UnitState.Attack && armor.m_Enemy == first);
        var next = FoeBefore(armor, 0.8f);
        first.SetHP(-first.m_HP);

        Run.StepUntil(() => next.Stuns.Count > 0, withinSeconds: 5);
        // The run stops at the first stun, so one recorded blow means that the two came together.
        // A stun carried over from the lost swing would leave the list empty.
        Assert.Single(next.Blows);
    }

    [Fact]
    public void AnAxemanWhoseComradeFallsNearGivesAWarCryAndThenOneThreefoldBlow()
    {
        var axe = Field(UnitKind.Axe);
        var foe = FoeBefore(axe);
        Run.StepUntil(() => foe.Blows.Count >= 2);
        // An ordinary blow is kept as the measure for the threefold one.
        var usual = foe.Blows[0];

        var comrade = Field(UnitKind.Militia);
        (comrade.X, comrade.m_HP) = (axe.X + 1.49f, 1);
        // With 1 HP left and 1.49 away, the comrade dies of this blow close enough for the axeman
        // to notice.
        comrade.BeAttacked(foe);
        Assert.True(comrade.IsDead);
        Run.StepUntil(() => axe.m_SkelAni.Clip == "Shouting");
        // Counted as the cry begins; the count must be the same when the strong attack starts, so
        // the cry itself strikes nothing.
        var blows = foe.Blows.Count;
        Run.StepUntil(() => axe.m_SkelAni.Clip == "strong_attack");
        Assert.Equal(blows, foe.Blows.Count);
        Run.StepUntil(() => foe.Blows.Count > blows);
        Assert.Equal(usual * 3, foe.Blows[^1]);
        // The return to the plain clip shows that one fallen comrade buys one strong blow.
        Run.StepUntil(() => axe.m_SkelAni.Clip == Defines.attack);
    }

    [Fact]
    public void APirateShootsFirstAndThenSlashesByTurns()
    {
        var pirate = Field(UnitKind.Pirate);
        FoeBefore(pirate);
        Run.StepUntil(() => pirate.m_State == UnitState.Attack);
        Assert.Equal("attack_B", pirate.m_SkelAni.Clip);
        Run.StepUntil(() => pirate.m_SkelAni.Clip == "attack_A");
        Run.StepUntil(() => pirate.m_SkelAni.Clip == "attack_B");
    }

    [Fact]
    public void APirateWhoseTimeIsUpFadesWhereItStandsAndGivesBackThePopulationThatItTook()
    {
        var pirate = Field(UnitKind.Pirate);
        pirate.m_PopCost = 3;
        // The counter holds 2 while the pirate's cost is 3. The wait below is for exactly 0, so
        // giving back the cost must stop there and not run on to -1.
        GameMgr._PopUI.SetPopNum(2);
        pirate.m_LifeTime = 1;
        Run.StepUntil(() => pirate.IsDead, withinSeconds: 3);
        // The place is noted at the moment of death and compared once the fade is over, so a
        // retreat would show.
        var x = pirate.X;
        Run.StepUntil(() => GameMgr._PopUI.m_CurPopNum == 0, withinSeconds: 3);
        Assert.DoesNotContain(pirate, Run.Army);
        // StepUntil returns the seconds that it stepped, here the half second between leaving the
        // army and going inactive.
        Assert.Equal(0.5f, Run.StepUntil(() => !pirate.Active), 0.05f);
        Assert.Equal(x, pirate.X);
    }

    [Fact]
    public void AGolemOnAQuietSideRestsWhereItStands()
    {
        // Recruited without Field, so no alarm has been raised and the side is quiet.
        var golem = Run.Recruit(SoldierKinds.Of(UnitKind.StoneGolem));
        Assert.Equal("battle_idle", golem.m_SkelAni.Clip);
        var x = golem.X;
        Run.StepUntil(() => golem.m_State == UnitState.FreeMove);
        Run.StepSeconds(10);
        // FreeMove lets a soldier stroll, so ten seconds at the same X under the idle clip show
        // that the golem does not.
        Assert.Equal((x, UnitState.FreeMove, Defines.idle), (golem.X, golem.m_State, golem.m_SkelAni.Clip));
    }

    [Fact]
    public void AGolemShownWithAGainOfHPAnnouncesItAMomentLater()
    {
        var golem = Field(UnitKind.StoneGolem);
        golem.ShowEvent(12.9f);
        Run.StepSeconds(0.5f);
        // The fraction is dropped: 12.9 is shown as +12.
        Assert.Contains(Run.All<UnitDmg>(text => text.Active), text => text.Text == "+12 HP");
    }

    [Theory]
    [InlineData(nameof(UnitKind.Gun), "attack_reload")]
    [InlineData(nameof(UnitKind.Mortar), "reload")]
    public void AGunReloadsAfterEachShot(string kind, string reload)
    {
        var gun = Field(Enum.Parse<UnitKind>(kind));
        var foe = Run.PutStrawFoe(Wall.X + 4);
        Run.StepUntil(() => foe.Blows.Count > 0, withinSeconds: 10);
        Run.StepUntil(() => gun.m_State == UnitState.Reload);
        // One blow at the start of the reload means that the gun did not fire twice on one load.
        Assert.Equal((reload, 1), (gun.m_SkelAni.Clip, foe.Blows.Count));
        Run.StepUntil(() => foe.Blows.Count > 1, withinSeconds: 10);
    }

    [Fact]
    public void AGunmansShotAtATargetWithNoHPLeftSoundsButStrikesNothingAndKeepsTheGunLoaded()
    {
        var gun = Field(UnitKind.Gun);
        var foe = Run.PutStrawFoe(Wall.X + 4);
        Run.StepUntil(() => gun.m_State == UnitState.Attack, withinSeconds: 10);
        // The HP is emptied after the attack has begun, so the gun is already committed to its
        // shot.
        foe.m_HP = 0;
        // The sound marks the moment of the shot. Without waiting for it, the empty list of blows
        // would prove nothing.
        Run.StepUntil(() => new Clip(1, 267, 268).IsPlaying, withinSeconds: 3);
        Assert.Empty(foe.Blows);
        Assert.NotEqual(UnitState.Reload, gun.m_State);
    }

    [Fact]
    public void AnEarlierMortarWhoseTargetIsGoneAsItFiresLaunchesNothingAndDecidesWhenTheClipEnds()
    {
        var mortar = Field(UnitKind.Mortar);
        var foe = Run.PutStrawFoe(mortar.X + 40);
        Run.StepSeconds(0.5f);
        Assert.Equal(UnitState.Idle, mortar.m_State);
        // Listed in reach, as the box had it a moment ago; it has walked off since.
        mortar.m_AttackRange.List_AttackUnit.Add(foe);
        // The order is given directly, since at 40 away the foe would not draw one.
        mortar.AttackSet();
        Assert.Equal("fire", mortar.m_SkelAni.Clip);
        var decided = Run.StepUntil(() => mortar.m_State != UnitState.Attack, withinSeconds: 5);
        // The time spent in Attack must match the fire clip: the mortar neither breaks off early
        // nor hangs on after it.
        Assert.Equal(mortar.m_SkelAni.LengthOf("fire"), decided, 0.05f);
        Assert.Empty(Run.All<CannonBall>());
    }

    [Theory]
    [InlineData(nameof(UnitKind.Gun))]
    [InlineData(nameof(UnitKind.Mortar))]
    public void AnAttackOrderDuringAReloadLetsTheReloadPlayOut(string kind)
    {
        var gun = Field(Enum.Parse<UnitKind>(kind));
        var foe = Run.PutStrawFoe(Wall.X + 4);
        Run.StepUntil(() => gun.m_State == UnitState.Reload, withinSeconds: 10);
        var clip = gun.m_SkelAni.Clip;

        // The box raises an alarm every tenth of a second for a foe that has come into reach.
        Run.StepUntil(() =>
        {
            // The alarm is repeated at each check of the condition. If it restarted the reload,
            // the clip would never change and the wait could not end.
            gun.RangeAlarm(foe);
            return gun.m_State == UnitState.Attack && gun.m_SkelAni.Clip != clip;
        }, withinSeconds: 10);
    }

    [Theory]
    [InlineData(nameof(UnitKind.Militia), true)]
    [InlineData(nameof(UnitKind.Sword), false)]
    [InlineData(nameof(UnitKind.Shield), false)]
    [InlineData(nameof(UnitKind.Armor), false)]
    [InlineData(nameof(UnitKind.Axe), false)]
    [InlineData(nameof(UnitKind.Pirate), false)]
    [InlineData(nameof(UnitKind.StoneGolem), false)]
    [InlineData(nameof(UnitKind.Missionary), false)]
    public void OfTheEarlierFightersOnlyTheMilitiamanGivesUpAMarchToABrokenWall(string kind, bool givesUp)
    {
        var (soldier, goal) = (Field(Enum.Parse<UnitKind>(kind)), Run.LeftWall);
        soldier.FightMove(goal, setback: false);
        RunDriver.BreakWall(goal);
        Run.StepSeconds(1);
        // A second after the wall breaks, the militiaman has dropped the order and walks, while
        // the others are still carrying it out.
        Assert.Equal(givesUp ? UnitState.Walk : UnitState.Order, soldier.m_State);
    }

    [Fact]
    public void AnEnragedAxemanGivesItsWarCryFacingTheFieldWhereverItsTargetStands()
    {
        var axeman = Field(UnitKind.Axe);
        Run.StepSeconds(0.5f);
        var behind = FoeBefore(axeman, -0.5f);
        axeman.RageSet();
        // The axeman is turned toward the foe behind it first, so facing outward afterwards has to
        // come from the cry.
        axeman.Face(behind.X);
        axeman.m_Enemy = behind;
        axeman.AttackSet();
        Assert.Equal(("Shouting", axeman.Outward), (axeman.m_SkelAni.Clip, axeman.Facing));
    }

    [Fact]
    public void AMissionaryWardsAComradeNearItAndThenFightsOn()
    {
        var missionary = Field(UnitKind.Missionary);
        var comrade = Field(UnitKind.Militia);
        comrade.X = missionary.X + 1;
        Run.StepUntil(() => comrade.m_HealEffect.Obj_Shield.Active, withinSeconds: 3);
        Assert.Equal(("skill", UnitState.Reload), (missionary.m_SkelAni.Clip, missionary.m_State));

        // With the comrade taken back there is nobody left to ward, and the missionary is free to
        // strike.
        comrade.GetUnitCard();
        var foe = FoeBefore(missionary);
        Run.StepUntil(() => foe.Blows.Count > 0, withinSeconds: 4);
    }

    [Fact]
    public void AStunDoesNotPutOffAMissionarysNextWard()
    {
        var missionary = Field(UnitKind.Missionary);
        var comrade = Field(UnitKind.Militia);
        comrade.X = missionary.X + 1;
        missionary.StunSet(0.5f, null);
        // The limit runs from the stun, so its half second has to pass within the 2.2 seconds and
        // not on top of them.
        Run.StepUntil(() => comrade.m_HealEffect.Obj_Shield.Active, withinSeconds: 2.2f);
    }

    [Fact]
    public void ATreasureHuntersBlowMarksTheEnemyForATreasureRoll()
    {
        var hunter = Field(UnitKind.TreasureHunter);
        var foe = FoeBefore(hunter);
        Run.StepUntil(() => foe.Blows.Count > 0);
        Assert.Equal(10, foe.m_TreasurePerValue);
    }

    [Fact]
    public void TheMilitiasAdvisorQuickensAMilitiamansSwing()
    {
        Run.Grant(Advisor.Militia);
        var militia = Field(UnitKind.Militia);
        var foe = FoeBefore(militia);
        Run.StepUntil(() => foe.Blows.Count > 0);
        // The advisor's fraction is added to a base of 1, so a fraction of 0.2 would play the
        // swing at 1.2 times its speed.
        Assert.Equal(1 + Advisor.Militia.Fraction, militia.m_SkelAni.TimeScale, 0.001f);
    }

    /// <summary>
    /// Raises the alarm on the right only if it is not up yet, so a test can field several soldiers
    /// in turn. The alarm comes before the recruit because a soldier picks its first stance as it
    /// arrives.
    /// </summary>
    Soldier Field(UnitKind kind)
    {
        if (!GameMgr._WaveMgr.RightAlarmCheck())
            Run.AlarmRightSide();
        return Run.Recruit(SoldierKinds.Of(kind));
    }
}
