/*
 * Plays single soldiers and small groups through a simulated run and checks what they do: state,
 * animation clip, position, blows dealt and health lost. A test usually places soldiers with
 * Run.Recruit or Post, sets up a foe, an alarm or some damage, moves time on with Run.StepSeconds
 * or Run.StepUntil, and then reads the soldiers and foes directly. Order matters, since a soldier
 * recruited before Run.AlarmRightSide strolls in FreeMove, while one recruited after it goes on
 * guard. Global managers such as GameMgr._PoolMgr are read as well, so the result depends on what
 * was recruited earlier in the same test.
 */
namespace Vellmoor.Tests;

/// <summary>
/// Distances follow the right-hand wall: X minus Wall.X is positive outside it, and Wall.X minus X
/// is positive inside. FoeBefore puts a foe that far ahead of the soldier, or behind it for a
/// negative distance, and the foe records what hits it in Blows and Stuns. Run.StepUntil returns
/// the seconds that passed, which some tests compare with an expected duration.
/// </summary>
public sealed class BuilderArmyTests : ArmyTest
{
    [Fact]
    public void PikeratsTakeTheTwoDrillsInTurnAndStandOnGuardWhileAWaveComes()
    {
        // The first recruit of a run gets the second drill (idle2, defcon_run2, defcon2), so the
        // two posted below get the first and then the second again. Recruiting another pikerat
        // earlier in this test would swap the expected clips.
        var strolling = Run.Recruit(CardNo.Pikerat2);
        Assert.Equal((UnitState.FreeMove, Defines.idle2), (strolling.m_State, strolling.m_SkelAni.Clip));
        Run.StepSeconds(4);
        Run.AlarmRightSide();
        Assert.Equal(Defines.defcon_run2, strolling.m_SkelAni.Clip);
        Run.StepUntil(() => strolling.m_State == UnitState.Idle);
        Assert.Equal(Defines.defcon2, strolling.m_SkelAni.Clip);

        Soldier[] drilled = [Post(CardNo.Pikerat2), Post(CardNo.Pikerat2)];
        Assert.Equal([Defines.defcon, Defines.defcon2], drilled.Select(pikerat => pikerat.m_SkelAni.Clip));
        Run.StepSeconds(3);
        Assert.All(drilled, pikerat => Assert.Equal(UnitState.Idle, pikerat.m_State));

        // Ends the guard duty and sends the soldiers strolling again. The first of the pair holds
        // the first drill, so it falls back to idle and not to idle2.
        GameMgr._PoolMgr.TeamUnitFreeCheck();
        Assert.Equal((UnitState.FreeMove, Defines.idle), (drilled[0].m_State, drilled[0].m_SkelAni.Clip));
    }

    [Theory]
    [InlineData(UnitKind.Pikerat2)]
    [InlineData(UnitKind.Pikerat)]
    internal void TheSecondDrillWalksStraightOnAndFleesInTheCommonRunDroppingEveryOrder(UnitKind kind)
    {
        Run.AlarmRightSide();
        var pikerat = Run.Recruit(SoldierKinds.Of(kind));
        Run.StepSeconds(1);
        Assert.Equal(Defines.defcon2, pikerat.m_SkelAni.Clip);
        // The mark is given with a long life of 99 so that its absence after MoveSet comes from
        // the move and not from running out.
        pikerat.m_Buff.Give(BuffIdx.Setback, 0, 99);

        pikerat.MoveSet();
        Assert.Equal((UnitState.Walk, Defines.run), (pikerat.m_State, pikerat.m_SkelAni.Clip));
        Assert.False(pikerat.m_Buff.BufCheck(BuffIdx.Setback));

        // Fleeing keeps the common run clip too; defcon_run2 belongs to the walk back to a post.
        pikerat.UnitRunAway(IsOut: true);
        Assert.Equal(Defines.run, pikerat.m_SkelAni.Clip);
    }

    [Theory]
    [InlineData(nameof(UnitKind.GuardianM))]
    [InlineData(nameof(UnitKind.Shield))]
    [InlineData(nameof(UnitKind.Armor))]
    public void AWalkStraightOnEndsAShieldBearersOrderButKeepsItsSetbackMark(string kind)
    {
        Run.AlarmRightSide();
        var guard = Run.Recruit(SoldierKinds.Of(Enum.Parse<UnitKind>(kind)));
        Run.StepSeconds(1);
        // Both marks are given so that one MoveSet shows the difference: Order goes, Setback
        // stays. The pikerats in the test above lose their Setback in the same call.
        guard.m_Buff.Give(BuffIdx.Order, 1, 99);
        guard.m_Buff.Give(BuffIdx.Setback, 0, 99);

        guard.MoveSet();
        Assert.Equal((UnitState.Walk, Defines.run), (guard.m_State, guard.m_SkelAni.Clip));
        Assert.Equal((false, true), (guard.m_Buff.BufCheck(BuffIdx.Order), guard.m_Buff.BufCheck(BuffIdx.Setback)));
    }

    [Fact]
    public void EachThrustSlowsTheOrdinaryEnemiesAheadWithinItsReach()
    {
        var pikerat = Post(CardNo.Pikerat2);
        var target = FoeBefore(pikerat, 0.5f);
        Run.StepUntil(() => pikerat.m_State == UnitState.Attack);
        // The slow is already on the target when the attack state begins, ahead of the blow
        // itself.
        Assert.Equal(-0.3f, target.m_Buff.GetValue(BuffIdx.SpdDown), 0.001f);

        // These three arrive after the first thrust, so the second thrust is the one that must
        // pass them over: the elite is in reach but exempt, 1.4 is too far, and -0.5 is behind.
        var (elite, beyond, behind) = (FoeBefore(pikerat, 0.6f), FoeBefore(pikerat, 1.4f), FoeBefore(pikerat, -0.5f));
        elite.m_Elite = true;
        var swing = pikerat.m_SkelAni.LengthOf(pikerat.m_SkelAni.Clip!);
        // Slows add up: a second -0.3 makes -0.6, which crosses -0.5. The wait for it must equal
        // one attack clip, so thrusts follow each other without a pause.
        Assert.Equal(swing, Run.StepUntil(() => target.m_Buff.GetValue(BuffIdx.SpdDown) < -0.5f), 0.05f);
        // One blow after two slows confirms that the second slow comes before the second thrust
        // lands.
        Assert.Single(target.Blows);
        Assert.All([elite, beyond, behind], foe => Assert.False(foe.m_Buff.BufCheck(BuffIdx.SpdDown)));
    }

    [Fact]
    public void ItNeverGoesAfterAnEnemyThatItOnlySeesNorAtItsGarrisonsCall()
    {
        var (pikerat, comrade) = (Post(CardNo.Pikerat2), Post(CardNo.MilitiaShield));
        var post = pikerat.X;
        FoeBefore(pikerat, 3);
        // Waiting for the comrade to set off proves that the foe has been noticed. Without this
        // step the pikerat's standing still would prove nothing.
        Run.StepUntil(() => comrade.m_State == UnitState.Walk);
        Run.StepSeconds(2);
        Assert.Equal((UnitState.Idle, post, Defines.defcon2), (pikerat.m_State, pikerat.X, pikerat.m_SkelAni.Clip));

        // Moved off its post by hand, since BackMoveSet needs a distance to cover before the
        // walking clip can be seen.
        pikerat.X += 1;
        pikerat.BackMoveSet();
        Assert.Equal(Defines.defcon_run2, pikerat.m_SkelAni.Clip);
        Run.StepUntil(() => pikerat.m_State == UnitState.Idle);
        Assert.Equal(Defines.defcon2, pikerat.m_SkelAni.Clip);
        Assert.Equal(pikerat.Pos_Save.X, pikerat.X, 0.01f);
    }

    [Fact]
    public void TheDoorwardenThrowsBackWhatItStrikesAndStrollsAtEaseButStandsOnGuardAtItsPost()
    {
        var strolling = Run.Recruit(CardNo.GuardianM);
        Assert.Equal((UnitState.FreeMove, Defines.idle), (strolling.m_State, strolling.m_SkelAni.Clip));
        Run.AlarmRightSide();
        Run.StepUntil(() => strolling.m_State == UnitState.Idle);
        Assert.Equal("battleidle", strolling.m_SkelAni.Clip);

        var guard = Post(CardNo.GuardianM);
        var (struck, seen) = (FoeBefore(guard, 0.6f), FoeBefore(guard, 3));
        // Two blows are awaited so that the push is shown to come with each strike and not just
        // with the first.
        Run.StepUntil(() => struck.Blows.Count == 2);
        Assert.Equal([StunCode.BigPush, StunCode.BigPush], struck.Stuns);
        Assert.Empty(seen.Stuns);
        Assert.Empty(seen.Blows);

        // SetHP takes a change and not a new value, so the negated health brings the foe to zero.
        // The foe at distance 3 remains, and the guard must still not go after it.
        struck.SetHP(-struck.m_HP);
        var post = guard.X;
        Run.StepSeconds(3);
        Assert.Equal((UnitState.Idle, post, "battleidle"), (guard.m_State, guard.X, guard.m_SkelAni.Clip));
    }

    [Fact]
    public void EachWalkBackEndsAtAFreshSpotOfItsPost()
    {
        var guard = Post(CardNo.GuardianM);
        var posts = new HashSet<float>();
        for (var walk = 0; walk < 4; walk++)
        {
            guard.X += 1;
            guard.BackMoveSet();
            Run.StepUntil(() => guard.m_State == UnitState.Idle);
            Assert.InRange(guard.X - Wall.X, 1.35f, 1.55f);
            // The set drops equal positions, so a count above one after four walks means that
            // BackMoveSet does not return the guard to one fixed spot. Each spot must still fall
            // in the 1.35 to 1.55 band outside the wall.
            posts.Add(guard.X);
        }
        Assert.True(posts.Count > 1);
    }

    [Theory]
    [InlineData(false, -10, 10)]
    [InlineData(true, -10, 7)]
    [InlineData(true, -1, 0)]
    [InlineData(true, 10, -10)]
    public void HeavyArmourCutsEveryLossOfTheDoorwardenTowardZero(bool armoured, int change, int loss)
    {
        if (armoured)
            Run.Grant(Advisor.HeavyArmor);
        var guard = Post(CardNo.GuardianM);
        // Leaves room below full health, so that the heal of 10 can show in full.
        guard.m_HP -= 20;
        var before = guard.m_HP;
        guard.SetHP(change);
        Assert.Equal(loss, before - guard.m_HP);
    }

    [Fact]
    public void HeavyArmourLeavesTheKillCodeWholeSoThatNoOneHitShieldStopsIt()
    {
        Run.Grant(Advisor.HeavyArmor);
        var guard = Post(CardNo.GuardianM);
        // The shield swallows one ordinary hit. KillCode has to reach SetHP's check unscaled,
        // because a value cut by the armour would no longer be recognised and the shield would
        // absorb it.
        guard.m_HealEffect.ShielEffectActive(true);
        guard.SetHP(GameUnit.KillCode);
        Assert.True(guard.IsDead);
    }

    [Fact]
    public void ShotCarriersAddTheirBonusToEveryAttackBuildingWhileTheyServe()
    {
        var (tower, coinTower) = (RunDriver.Erect(CardNo.PostGuard, 1), RunDriver.Erect(CardNo.GoldTower, 1, right: false));
        // Reads the card value afresh on each call, so plain and coins are snapshots from before
        // any carrier serves, and later calls show the current bonus.
        int Damage(Building building) => building.m_CardInfo.Effect_ValueA;
        var (plain, coins) = (Damage(tower), Damage(coinTower));

        var carriers = new[] { Run.Recruit(CardNo.Armory), Run.Recruit(CardNo.Armory) };
        // The bonus is truncated to a whole number per carrier, so two carriers add twice the
        // truncated value.
        var bonus = (int)carriers[0].m_AtkBuf;
        Assert.True(bonus > 0);
        Assert.Equal((plain + 2 * bonus, coins), (Damage(tower), Damage(coinTower)));

        // Death withdraws the bonus at once, whereas a fleeing carrier goes on counting until it
        // turns inactive, which happens between three and five seconds after it runs.
        carriers[0].KillOutright();
        Assert.Equal(plain + bonus, Damage(tower));
        carriers[1].UnitRunAway(IsOut: true);
        Run.StepSeconds(3);
        Assert.Equal(plain + bonus, Damage(tower));
        Run.StepUntil(() => !carriers[1].Active, withinSeconds: 2);
        Assert.Equal(plain, Damage(tower));
        Assert.Empty(GameMgr._PoolMgr.List_Armory);
    }

    [Fact]
    public void AShotCarrierWorksInsideItsWallAndNeverStrikes()
    {
        var carrier = Run.Recruit(CardNo.Armory);
        Assert.Equal(Defines.attack, carrier.m_SkelAni.Clip);
        Run.AlarmRightSide();
        Run.StepUntil(() => carrier.m_State == UnitState.Idle);
        // Wall.X comes first in the subtraction, so this range lies inside the wall.
        Assert.InRange(Wall.X - carrier.X, 1.25f, 1.55f);

        var foe = FoeBefore(carrier, 0.5f);
        Run.StepSeconds(4);
        Assert.Empty(foe.Blows);
        Assert.Equal((UnitState.Idle, Defines.idle), (carrier.m_State, carrier.m_SkelAni.Clip));

        // Taking the soldier back as a card must also strike it from List_Armory, or its bonus
        // would outlive it.
        carrier.GetUnitCard();
        Assert.Empty(GameMgr._PoolMgr.List_Armory);
    }

    [Fact]
    public void AnAmbusherLiesWhereItWasPutWhateverItIsTold()
    {
        var ambusher = Run.Recruit(CardNo.Lurker);
        var spot = ambusher.X;
        Assert.InRange(spot - Wall.X, 1, 2);
        Assert.True(ambusher.m_Ghost);

        Run.StepSeconds(5);
        Run.AlarmRightSide();
        // The alarm, the fight order with setback and the free check are each prompts that move
        // other soldiers. The ambusher must keep its place, its state and its clip, and take
        // neither the Order nor the Setback mark.
        Wall.m_WallUI.CloseEnemyAlarm(FoeBefore(ambusher, 3), ambusher);
        ambusher.FightMove(Run.LeftWall, setback: true);
        GameMgr._PoolMgr.TeamUnitFreeCheck();
        Run.StepSeconds(3);
        Assert.Equal((UnitState.Idle, spot, Defines.idle), (ambusher.m_State, ambusher.X, ambusher.m_SkelAni.Clip));
        Assert.False(ambusher.m_Buff.BufCheck(BuffIdx.Order) || ambusher.m_Buff.BufCheck(BuffIdx.Setback));
    }

    [Fact]
    public void EnemiesWalkPastAnAmbusherWhileItStrikesThem()
    {
        var ambusher = Run.Recruit(CardNo.Lurker);
        var enemy = Run.Spawn(UnitKind.Enemy2, ambusher.X + 3);
        // The enemy starts 3 ahead and has to get 0.5 past the ambusher. Its lost health then
        // shows that it was struck on the way, and the ambusher's full health that it did not
        // fight back.
        Run.StepUntil(() => enemy.X < ambusher.X - 0.5f, withinSeconds: 12);
        Assert.True(enemy.m_HP < enemy.m_MaxHP);
        Assert.Equal(ambusher.m_MaxHP, ambusher.m_HP);
    }

    [Theory]
    [InlineData(nameof(UnitKind.WeaselKing), false)]
    [InlineData(nameof(UnitKind.WeaselEngineer), false)]
    [InlineData(nameof(UnitKind.Owl), false)]
    [InlineData(nameof(UnitKind.Enemy1), true)]
    public void OnlySomeEnemiesCanStunAnAmbusher(string by, bool stuns)
    {
        var ambusher = Run.Recruit(CardNo.Lurker);
        // Placed 20 away so that the enemy cannot come to blows, and the direct StunSet call is
        // what decides the result.
        var enemy = Run.Spawn(Enum.Parse<UnitKind>(by), ambusher.X + 20);
        ambusher.StunSet(1, enemy);
        Assert.Equal(stuns, ambusher.StunCheck);
    }

    [Theory]
    [InlineData(true, 3.5f)]
    [InlineData(false, 0)]
    public void AFleeingAmbusherFadesWhereItLies(bool isOut, float gone)
    {
        var ambusher = Run.Recruit(CardNo.Lurker);
        var spot = ambusher.X;
        Run.StepSeconds(1);
        ambusher.UnitRunAway(isOut);
        // With isOut false the ambusher is inactive as soon as UnitRunAway returns, so there is no
        // wait to measure; with true it stays active for about 3.5 seconds.
        if (gone > 0)
            Assert.Equal(gone, Run.StepUntil(() => !ambusher.Active, withinSeconds: 5), 0.1f);
        Assert.Equal((false, spot), (ambusher.Active, ambusher.X));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnArbalestersBoltPassesThroughTheFirstEnemiesOnItsLine(bool master)
    {
        if (master)
            Run.Grant(Advisor.CrossBowMaster);
        var bowman = Post(CardNo.CrossBowM);
        Assert.True(GameMgr._DeckMgr.m_UseGuardCheck);
        Assert.InRange(bowman.X - Wall.X, 0.8f, 1.2f);
        var line = new[] { 2f, 2.4f, 2.8f, 3.2f, 3.6f }.Select(distance => FoeBefore(bowman, distance)).ToList();
        Run.StepUntil(() => line.Any(foe => foe.Blows.Count > 0));
        // Long enough for the bolt to fly on through the line, yet short of a second bolt, which
        // would raise the counts to 2.
        Run.StepSeconds(0.6f);
        var pierced = 2 + (master ? Advisor.CrossBowMaster.ValueA : 0);
        // Checks the test's own set-up: at least one foe must be left over behind the pierced
        // ones, or the bolt's stopping would go untested.
        Assert.InRange(pierced, 2, line.Count - 1);
        // Without the advisor pierced is 2, so the expected blows from nearest to farthest are 1,
        // 1, 0, 0, 0.
        Assert.Equal(line.Select((_, place) => place < pierced ? 1 : 0), line.Select(foe => foe.Blows.Count));
    }

    [Fact]
    public void TheMenderRunsToADamagedWallNearItMendsItByItsAttackAndWalksBack()
    {
        var mender = Post(CardNo.RepairM);
        var far = RunDriver.AddWall();
        Assert.InRange(Func.DistanceX(far.X, mender.X), 3.5f, 99);
        // This wall is badly damaged but at least 3.5 away, so the mender has to stay idle, and
        // the 5 must still be there at the end.
        far.m_WallUI.m_HP = 5;
        Run.StepSeconds(3);
        Assert.Equal(UnitState.Idle, mender.m_State);

        // The fraction is dropped when the buff is applied: 2.9 adds 2 to the mended amount.
        // m_Attack itself does not include the buff, hence the separate + 2 below.
        mender.m_Buff.BuffSet(BuffIdx.AtkUp, 2.9f, NewBuff.Permanent);
        // Thirty below the maximum leaves room for the whole repair to be counted.
        var hurt = Wall.m_WallUI.m_HP = Wall.m_WallUI.m_MaxSum - 30;
        Run.StepUntil(() => mender.m_State == UnitState.Reload, withinSeconds: 2);
        Assert.Equal(Wall.X, mender.X, 0.4f);
        Run.StepUntil(() => Wall.m_WallUI.m_HP > hurt);
        Assert.Equal(hurt + mender.m_Attack + 2, Wall.m_WallUI.m_HP);
        Run.StepUntil(() => mender.m_State == UnitState.Idle);
        Assert.Equal(mender.Pos_Save.X, mender.X, 0.1f);
        Assert.Equal(5, far.m_WallUI.m_HP);
    }

    [Theory]
    [InlineData("killed")]
    [InlineData("stunned")]
    [InlineData("ordered")]
    public void AMendersBlowLandsWhateverBecomesOfItButDoesNotTakeItsWorkUpAgain(string mishap)
    {
        var mender = Post(CardNo.RepairM);
        var hurt = Wall.m_WallUI.m_HP = Wall.m_WallUI.m_MaxSum - 30;
        // Reload is the moment when the mender is at work but its blow has not landed yet, so the
        // mishap falls in between.
        Run.StepUntil(() => mender.m_State == UnitState.Reload, withinSeconds: 2);
        Action befall = mishap switch
        {
            "killed" => mender.KillOutright,
            "stunned" => () => mender.StunSet(5, null),
            _ => () => mender.FightMove(Wall, setback: false),
        };
        befall();
        // Taken after the mishap, so the last check shows that the landing blow does not pull the
        // mender out of its new state.
        var state = mender.m_State;
        Run.StepUntil(() => Wall.m_WallUI.m_HP > hurt, withinSeconds: 1);
        Assert.Equal((hurt + mender.m_Attack, state), (Wall.m_WallUI.m_HP, mender.m_State));
    }

    [Theory]
    [InlineData(CardNo.RepairM)]
    [InlineData(CardNo.Traper)]
    public void AWorkerOnAStrollPaysNoHeedToAnEnemyThatItIsSentAfter(int card)
    {
        var worker = Run.Recruit(card);
        Assert.Equal(UnitState.FreeMove, worker.m_State);
        // A strolling worker ignores the call altogether: it keeps FreeMove and does not even
        // store the enemy.
        worker.MoveSet(Run.PutStrawFoe(worker.X + 4));
        Assert.Equal((UnitState.FreeMove, null), (worker.m_State, worker.m_Enemy));
    }

    [Theory]
    [InlineData(CardNo.RepairM)]
    [InlineData(CardNo.Traper)]
    public void AWorkerThatSomethingHandsAnEnemyOnlyEverWalksBackToItsPost(int card)
    {
        var worker = Post(card);
        Run.StepSeconds(0.2f);
        // Sets the field directly, going round MoveSet, to show that CompleteEvent does not act on
        // a stored enemy. At its post the worker idles; two units away it walks back.
        worker.m_Enemy = FoeBefore(worker);
        worker.CompleteEvent();
        Assert.Equal((UnitState.Idle, worker.Traits.Idle), (worker.m_State, worker.m_SkelAni.Clip));

        worker.X += 2;
        worker.CompleteEvent();
        Assert.Equal((UnitState.Walk, Defines.run), (worker.m_State, worker.m_SkelAni.Clip));
    }

    [Fact]
    public void TheSnareSetterLaysTrapsOutsideItsWallThatHurtTheFirstEnemyToStepOnThem()
    {
        var setter = Post(CardNo.Traper);
        setter.m_Buff.BuffSet(BuffIdx.AtkUp, 2.9f, NewBuff.Permanent);
        Run.StepUntil(() => Run.All<Trap>().Count == 1, withinSeconds: 4);
        var trap = Run.All<Trap>()[0];
        // The trap lies 1.2 to 2.8 outside the wall, with 0.23 of leeway at either end.
        Assert.InRange(trap.X - Wall.X, 1.2f - 0.23f, 2.8f + 0.23f);
        Assert.Equal(-1.665f, trap.Y);
        Run.StepUntil(() => setter.m_State == UnitState.Idle);
        Assert.Equal(setter.Pos_Save.X, setter.X, 0.1f);

        var (first, second) = (Run.PutStrawFoe(trap.X), Run.PutStrawFoe(trap.X + 0.1f));
        Run.StepSeconds(0.1f);
        // Both foes stand on the trap, and Single over their joined blows requires that just one
        // of them was hurt, once. The buff of 2.9 again counts as 2.
        Assert.Equal(setter.m_Attack + 2, first.Blows.Concat(second.Blows).Single());
        Run.StepSeconds(1.1f);
        Assert.DoesNotContain(trap, Run.All<Trap>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATrapThatTheSetterWasKeptFromLayingWaitsForItButDiesWithIt(bool killed)
    {
        var setter = Post(CardNo.Traper);
        Run.StepUntil(() => setter.m_State == UnitState.Reload, withinSeconds: 4);
        if (killed)
            setter.KillOutright();
        else
            setter.StunSet(1, null);
        // Outlasts the one-second stun, so the surviving setter is already walking again when its
        // state is checked. The dead one must leave no trap behind.
        Run.StepSeconds(1.2f);
        Assert.Empty(Run.All<Trap>());
        if (killed)
            return;
        Assert.Equal(UnitState.Walk, setter.m_State);
        Run.StepUntil(() => Run.All<Trap>().Count == 1, withinSeconds: 6);
    }

    [Theory]
    [InlineData(CardNo.FireBat, 1.5f)]
    [InlineData(CardNo.FireTank, 2.6f)]
    public void FireCrewsSetTheGroundAheadAlightWhichBurnsFoesAndOurOtherSoldiersButNotThem(int card, float ahead)
    {
        var crew = Post(card);
        crew.m_Buff.BuffSet(BuffIdx.AtkUp, 2.6f, NewBuff.Permanent);
        var foe = FoeBefore(crew, ahead);
        Run.StepUntil(() => Run.All<Ignition>().Count > 0, withinSeconds: 3);
        var fire = Run.All<Ignition>()[0];
        Assert.Equal((crew.X + ahead, crew.m_Attack + 2), (fire.X, fire.m_Dmg));
        Assert.Empty(foe.Blows);

        // One soldier of another kind and one of the crew's own kind, to show that the fire spares
        // comrades of that kind and not merely the one who lit it.
        Soldier[] standing = [Run.Recruit(CardNo.Pikerat2), Run.Recruit(card)];
        foreach (var soldier in standing)
        {
            (soldier.X, soldier.m_HP, soldier.m_MaxHP) = (fire.X, 100, 100);
            // Stunned for longer than the wait, so that neither can leave the flames before they
            // burn.
            soldier.StunSet(5, null);
        }
        // Covers one burn: the other soldier ends at 100 minus a single m_Dmg, while the crewman
        // stays at 100.
        Run.StepSeconds(1.05f);
        Assert.Equal(fire.m_Dmg, foe.Blows[0]);
        Assert.Equal([100 - fire.m_Dmg, 100], standing.Select(soldier => soldier.m_HP));
    }

    [Fact]
    public void APitchArchersArrowHurtsNobodyButSetsTheGroundNearItsTargetAlight()
    {
        var archer = Post(CardNo.FireArcher);
        Assert.True(GameMgr._DeckMgr.m_UseGuardCheck);
        Assert.InRange(Wall.X - archer.X, 1, 1.4f);
        var foe = FoeBefore(archer, 5);
        Run.StepUntil(() => Run.All<Ignition>().Count > 0, withinSeconds: 6);
        var fire = Run.All<Ignition>()[0];
        // The fire may start from 0.3 short of the target to 1.3 beyond it, with 0.01 allowed for
        // rounding.
        Assert.InRange(fire.X - foe.X, -0.31f, 1.31f);
        Assert.Equal(archer.GetDmg(), fire.m_Dmg);
        Assert.Empty(foe.Blows);
    }

    [Fact]
    public void ABoltThrowersBoltPassesThroughAsManyEnemiesOnItsLineAsItsValueD()
    {
        var ballista = Post(CardNo.Scorpion);
        Assert.False(GameMgr._DeckMgr.m_UseGuardCheck);
        Assert.InRange(ballista.X - Wall.X, 0.8f, 1.2f);
        // For this unit m_AtkBuf is the number of enemies that a bolt passes through, not a damage
        // bonus as with the shot carriers. Three gives one blow each to the foes at 2, 3 and 4,
        // and none to those at 5 and 6.
        ballista.m_AtkBuf = 3;
        var line = new[] { 2f, 3, 4, 5, 6 }.Select(distance => FoeBefore(ballista, distance)).ToList();
        Run.StepUntil(() => line.Any(foe => foe.Blows.Count > 0));
        Run.StepSeconds(0.6f);
        Assert.Equal([1, 1, 1, 0, 0], line.Select(foe => foe.Blows.Count));
    }

    [Fact]
    public void ASiegeCartHurlsFiveStonesAroundItsTargetAndEachStunsWhomItHits()
    {
        var cart = Post(CardNo.StoneCar);
        Assert.False(GameMgr._DeckMgr.m_UseGuardCheck);
        Assert.InRange(Wall.X - cart.X, 1.2f, 1.6f);
        var foe = FoeBefore(cart, 6);
        Run.StepUntil(() => Run.All<Stone3>().Count > 0, withinSeconds: 3);
        Assert.Equal(5, Run.All<Stone3>().Count);
        Run.StepSeconds(2);
        // The stones scatter, so how many hit is left open between one and five. Each hit must
        // bring its own one-second stun, which makes both lists equally long.
        Assert.InRange(foe.Blows.Count, 1, 5);
        Assert.Equal(Enumerable.Repeat(1f, foe.Blows.Count), foe.Stuns);
    }

    [Fact]
    public void ASlingersStoneStunsTheEnemyThatItHitsForASecond()
    {
        var slinger = Post(CardNo.StoneM);
        Assert.True(GameMgr._DeckMgr.m_UseGuardCheck);
        Assert.InRange(Wall.X - slinger.X, 0.8f, 1.2f);
        var foe = FoeBefore(slinger, 4);
        Run.StepUntil(() => foe.Blows.Count > 0, withinSeconds: 4);
        Assert.Equal([slinger.GetDmg()], foe.Blows);
        Assert.Equal([1f], foe.Stuns);
    }
}
