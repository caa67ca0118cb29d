/*
 * Tests the desert enemies by playing short stretches of a simulated run. A typical test puts an
 * enemy on the field, sets a straw soldier within its reach, steps the clock to a state or a
 * moment, and then reads positions, HP, buffs, clips or pooled fires. Order matters: recorders and
 * starting values are taken before the steps whose effect they measure. Where natural play would
 * reach a case too slowly or not surely, a test writes HP, state or target directly.
 */
namespace Vellmoor.Tests;

public sealed class DesertEnemyTests : EnemyTestBase
{
    [Fact]
    public void AFlameDancerBurnsTheGroundUnderASurvivorButNotUnderAWall()
    {
        var dancer = Afield(UnitKind.D_LizardAce);
        var soldier = StrawSoldier.Place(dancer.X - 1);
        run.StepUntil(() => soldier.Blows > 0);
        run.StepSeconds(0.1f);
        // The pool keeps spent fires among its children, so only active ones count. Single fails
        // on a second fire as well as on none, which covers the wall in the test's name.
        var fire = PoolMgr.Pool<Ignition>().Children.OfType<Ignition>().Single(fire => fire.Active);
        Assert.Equal((soldier.X, 1), (fire.X, fire.m_Dmg));
    }

    [Fact]
    public void AFlameDancerLeavesNoFireUnderASoldierWhoRunsFromIt()
    {
        var dancer = Afield(UnitKind.D_LizardAce);
        var soldier = StrawSoldier.Place(dancer.X - 0.5f);
        run.Step();
        dancer.m_Enemy = soldier;
        soldier.m_Buff.BuffSet(BuffIdx.Order, 1, 30);
        soldier.m_Box2d.Enabled = false;
        run.Step();
        // The state is set and the blow struck by hand, so the hit falls while the soldier is
        // running and does not depend on the timing of a swing. The one blow counted below shows
        // that the missing fire is not a missed hit.
        dancer.m_State = UnitState.Attack;
        dancer.AttackCheck();
        run.StepSeconds(0.1f);
        Assert.Equal(1, soldier.Blows);
        Assert.DoesNotContain(PoolMgr.Pool<Ignition>().Children.OfType<Ignition>(), fire => fire.Active);
    }

    [Fact]
    public void AMummyThatMetAWallWhileItRoseStrikesItInsteadOfWalkingThrough()
    {
        var hp = WallHP;
        Waves.MakeMummy(UnitKind.D_WeaselMummy2, Wall.X + 1.2f, 1);
        var mummy = Waves.List_Enemy.OfType<Enemy_D_WeaselMummy2>().Single();
        run.StepSeconds(1.5f + 2.9f);
        Assert.Equal(hp, WallHP);
        // It was placed at 1.2 from the wall and stands 0.35 nearer, at 0.85, with the wall still
        // unhurt after 4.4 s. The blow must then come from this side of the wall.
        Assert.Equal(Wall.X + 0.85f, mummy.X, 0.01f);
        run.StepUntil(() => WallHP < hp, withinSeconds: 3);
        Assert.Equal(UnitState.Attack, mummy.m_State);
        Assert.True(mummy.X > Wall.X);
    }

    [Fact]
    public void ACoffinShowsNoMummyOnceTheRunIsOver()
    {
        Waves.MakeMummy(UnitKind.D_WeaselMummy1, Wall.X + 6, 1);
        var mummy = Waves.List_Enemy.OfType<Enemy_D_WeaselMummy1>().Single();
        GameMgr._EventMgr.GameOver();
        run.StepSeconds(6);
        Assert.False(mummy.Active);
    }

    [Theory]
    [InlineData(0, "basic")]
    [InlineData(1, "elite")]
    public void ASpiderlingLetDownAtNightWearsItsDarkCoatOnlyFromTheSecondWave(int wave, string skin)
    {
        Waves.IsEnemySkin = true;
        // The index counts from zero, so 1 is the second wave. The skin is read twice, 1.5 s after
        // the spiderling is made and again once it walks, to show that landing does not change it.
        Waves.m_WaveIndex = wave;
        var young = Waves.MakeSpiderBaby(5, right: true, w_num: wave);
        run.StepSeconds(1.5f);
        Assert.Equal(skin, young.m_SkelAni.Skin);
        run.StepSeconds(4);
        Assert.Equal((UnitState.Walk, skin), (young.m_State, young.m_SkelAni.Skin));
    }

    static int Count(UnitKind kind) => Waves.List_Enemy.Count(enemy => enemy.m_Index == kind);

    [Fact]
    public void AGraveCallerRaisesAMummyBehindItWithItsFirstSwingAndAgainAfterSevenSeconds()
    {
        var caller = Afield(UnitKind.D_WeaselSummoner);
        var soldier = StrawSoldier.Place(caller.X - 1);
        // The list goes on filling as clips start, so it has to be taken before the first step for
        // clips[0] to be the first swing.
        var clips = ClipsOf(caller);
        run.StepSeconds(1.2f);
        var mummy = Waves.List_Enemy.Single(enemy => enemy.m_Index == UnitKind.D_WeaselMummy1);
        // The mummy appears behind the caller, on the side away from the soldier, between 1.65 and
        // 2.65 from it.
        Assert.InRange(mummy.X - caller.X, 2 - 0.35f, 3 - 0.35f);
        // Its swings last 2 s, so the first to begin after the cool-down begins at 7.6 s.
        run.StepSeconds(6.2f);
        // This is 7.4 s in (1.2 + 6.2), just before the swing that may summon again; the second
        // mummy must then come by 8.9 s.
        Assert.Equal(1, Count(UnitKind.D_WeaselMummy1));
        run.StepUntil(() => Count(UnitKind.D_WeaselMummy1) == 2, withinSeconds: 1.5f);
        Assert.Equal(Defines.summons, clips[0]);
        Assert.Contains(Defines.attack, clips);
        Assert.True(soldier.Blows > 0);
    }

    [Fact]
    public void AGraveCallerSleepsThroughBlowsThatNoShieldOrWeaknessChanges()
    {
        var caller = Afield(UnitKind.D_WeaselSummoner);
        caller.m_Buff.BuffSet(BuffIdx.Shield, 5, NewBuff.Permanent);
        caller.m_Buff.BuffSet(BuffIdx.Vulnerable, 5, NewBuff.Permanent);
        caller.StunSet(StunCode.Sleep, null);
        // SetHP takes a change, not a new total. With a shield and a weakness of 5 each, a blow of
        // 3 still costs exactly 3 and does not wake the sleeper.
        var hp = caller.m_HP;
        caller.SetHP(-3);
        Assert.Equal((hp - 3, true), (caller.m_HP, caller.m_Sleep));
        // The debuff of 10 outweighs the heal of 2, and the result is no change rather than a
        // loss.
        caller.m_Buff.BuffSet(BuffIdx.HealDbuff, 10, NewBuff.Permanent);
        caller.SetHP(2);
        Assert.Equal(hp - 3, caller.m_HP);
    }

    /// <summary>
    /// The embalmer under test counts too: one guard against one embalmer gives the buff, while one
    /// guard against two embalmers gives another summoning.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "summons2")]
    [InlineData(1, 0, "buff_2")]
    [InlineData(1, 1, "summons2")]
    [InlineData(2, 1, "buff_2")]
    public void AnEmbalmerRaisesGuardsUntilTheyAreAsManyAsTheEmbalmers(int guards, int others, string clip)
    {
        for (var guard = 0; guard < guards; guard++)
            Waves.MakeMummy(UnitKind.D_WeaselMummy2, Wall.X + 30, 1);
        // The others are stunned for a minute so that they count as embalmers without raising
        // guards of their own.
        for (var other = 0; other < others; other++)
            run.Spawn(UnitKind.D_WeaselNecromancer, Wall.X + 35).StunSet(60, null);
        var embalmer = Afield(UnitKind.D_WeaselNecromancer);
        StrawSoldier.Place(embalmer.X - 1);
        run.StepUntil(() => embalmer.m_State == UnitState.Attack);
        Assert.Equal(clip, embalmer.m_SkelAni.Clip);
    }

    /// <summary>
    /// From 1 HP, three heals of 35 give 106. After eight clears the heals are large enough to
    /// reach the maximum of 500, where they must stop.
    /// </summary>
    [Theory]
    [InlineData(0, 1 + 3 * 35)]
    [InlineData(8, 500)]
    public void AnEmbalmerHealsTheGuardsNearItThreeTimesAndAHugeHealStaysAHeal(int clears, int healedTo)
    {
        Waves.MakeMummy(UnitKind.D_WeaselMummy2, Wall.X + 26, 1);
        var guard = Waves.List_Enemy.Single();
        var embalmer = Afield(UnitKind.D_WeaselNecromancer);
        // The guard is placed by where the embalmer stands after these five seconds, and its HP
        // are written only then, so nothing earlier enters the sum.
        run.StepSeconds(5);
        (guard.X, guard.m_MaxHP, guard.m_HP, Waves.m_ClearNum) = (embalmer.X - 0.5f, 500, 1, clears);
        guard.StunSet(60, null);
        StrawSoldier.Place(embalmer.X - 1);
        run.StepUntil(() => embalmer.m_SkelAni.Clip == "buff_2");
        run.StepSeconds(2.1f);
        Assert.Equal(healedTo, guard.m_HP);
        Assert.True(guard.m_HealEffect.Obj_Invincibility.Active);
    }

    [Fact]
    public void AnEmbalmerShrugsOffHalfOfASoldiersStun()
    {
        var embalmer = Afield(UnitKind.D_WeaselNecromancer);
        // A soldier's stun of 0.3 s is halved to 0.15 s and is over at 0.2 s; the same stun from
        // no one lasts its full time and still holds then.
        embalmer.StunSet(0.3f, StrawSoldier.Place(embalmer.X - 8));
        run.StepSeconds(0.2f);
        Assert.False(embalmer.StunCheck);
        embalmer.StunSet(0.3f, null);
        run.StepSeconds(0.2f);
        Assert.True(embalmer.StunCheck);
    }

    [Fact]
    public void ASandMageBelowHalfItsHpVanishesOnceToTheOtherSideAndLeavesThreeFires()
    {
        var mage = Afield(UnitKind.D_LizardSandmage);
        var soldier = StrawSoldier.Place(mage.X - 1);
        run.StepUntil(() => soldier.Blows > 0, withinSeconds: 6);
        // Exactly half is not below half, so the mage must still be on the right after 1.4 s. The
        // single point taken off next is what sends it away.
        mage.m_HP = mage.m_MaxHP / 2;
        run.StepSeconds(1.4f);
        Assert.True(mage.X > 0);
        var (from, hp) = (mage.X, mage.m_HP -= 1);
        run.StepUntil(() => mage.m_State == UnitState.Death, withinSeconds: 2);
        // While it is vanished a blow must cost it nothing, which is why the HP are compared with
        // the value read before.
        mage.SetHP(-10);
        run.StepSeconds(2.6f);
        Assert.Equal(hp, mage.m_HP);
        Assert.Equal(InsideLeft(mage, 6.5f), mage.X, 0.01f);
        // The fires lie around the place it left, not where it arrives. They are sorted because
        // their order in the pool does not matter.
        Assert.Equal([-0.9f, 0, 0.9f],
            PoolMgr.Pool<Ignition>().Children.Where(fire => fire.Active).Select(fire => MathF.Round(fire.X - from, 2)).Order());
        run.StepSeconds(1.1f);
        Assert.Equal(UnitState.Walk, mage.m_State);

        // At 1 HP it is far below half again, yet it must stay on the left: the vanishing happens
        // once.
        mage.m_HP = 1;
        StrawSoldier.Place(mage.X + 1);
        run.StepSeconds(3);
        Assert.True(mage.X < 0);
    }

    [Fact]
    public void ASandMageThatFellBelowHalfItsHpStillVanishesAfterAHeal()
    {
        var mage = Afield(UnitKind.D_LizardSandmage);
        var soldier = StrawSoldier.Place(mage.X - 1);
        run.StepUntil(() => soldier.Blows > 0, withinSeconds: 6);
        mage.m_HP = mage.m_MaxHP / 2 - 1;
        // This step lets the mage notice that it is below half. The heal comes only afterwards, so
        // the vanishing must rest on what was noticed, not on the present HP.
        run.Step();
        mage.SetHP(mage.m_MaxHP);
        run.StepUntil(() => mage.m_State == UnitState.Death, withinSeconds: 2);
        run.StepSeconds(2.6f);
        Assert.Equal(InsideLeft(mage, 6.5f), mage.X, 0.01f);
    }

    [Fact]
    public void ASandMageWithAWallAndABuildingInReachBlastsTheBuilding()
    {
        var mage = run.Spawn(UnitKind.D_LizardSandmage, Wall.X + 3);
        run.StepUntil(() => mage.m_Wall is not null, withinSeconds: 6);
        var house = RunDriver.Erect(CardNo.House);
        // Both values are read once the mage has reached the wall, so a drop in either comes from
        // the blast that follows.
        var (hits, wallHP) = (house.m_BuildingCount, WallHP);
        mage.m_Building = house;
        run.StepUntil(() => house.m_BuildingCount < hits, withinSeconds: 4);
        Assert.Equal(wallHP, WallHP);
    }

    /// <summary>
    /// The left waiting place lies outside the city, so moving inward adds to X.
    /// </summary>
    static float InsideLeft(Enemy enemy, float inward) => Waves.GetReadyPos(enemy.m_Index, right: false).X + inward;

    [Theory]
    [InlineData(nameof(UnitKind.D_LizardTwinB), nameof(UnitKind.D_LizardTwinA), 3)]
    [InlineData(nameof(UnitKind.D_LizardTwinA), nameof(UnitKind.D_LizardTwinB), 1)]
    public void WhenATwinFallsTheOtherChangesItsColoursAndRages(string falls, string rages, int rageBlows)
    {
        var twin = run.Spawn(Enum.Parse<UnitKind>(rages), Wall.X + 25);
        var fallen = run.Spawn(Enum.Parse<UnitKind>(falls), Wall.X + 35);
        var soldier = StrawSoldier.Place(twin.X - 1);
        run.StepUntil(() => twin.m_State == UnitState.Attack);
        run.StepSeconds(2);
        fallen.SetHP(-fallen.m_MaxHP);
        // Blows are counted from the partner's fall until the next attack state, so the difference
        // holds only those of the rage: three for one twin, one for the other.
        var blows = soldier.Blows;
        Assert.Equal((UnitState.Reload, "angry", "basic_angry"), (twin.m_State, twin.m_SkelAni.Clip, twin.m_SkelAni.Skin));
        twin.StunSet(1, null);
        run.StepUntil(() => twin.m_State == UnitState.Attack, withinSeconds: 2.3f);
        Assert.Equal((rageBlows, false), (soldier.Blows - blows, twin.StunCheck));
        Assert.Equal("angry_attack", twin.m_SkelAni.Clip);
    }

    [Fact]
    public void ATwinWhosePartnerIsStillHiddenOrGoneDoesNotRage()
    {
        var twin = run.Spawn(UnitKind.D_LizardTwinA, Wall.X + 25);
        // The second twin is called but not yet shown when the first falls. Once it walks, its
        // partner is already gone, and neither moment may set off the rage.
        var hidden = RunDriver.Call(UnitKind.D_LizardTwinB, right: true);
        twin.SetHP(-twin.m_MaxHP);
        run.StepUntil(() => hidden.m_State == UnitState.Walk, withinSeconds: 4);
        run.StepSeconds(0.5f);
        Assert.Equal("baisc_defalt", hidden.m_SkelAni.Skin);
        Assert.NotEqual(UnitState.Reload, hidden.m_State);
    }

    [Fact]
    public void ATombRobbersFourthSwingWeakensTheSoldiersBeforeIt()
    {
        var thief = Afield(UnitKind.D_WeaselThief);
        var clips = ClipsOf(thief);
        var (near, far, behind) = (StrawSoldier.Place(thief.X - 1), StrawSoldier.Place(thief.X - 3.1f), StrawSoldier.Place(thief.X + 1));
        run.StepUntil(() => clips.Count == 4, withinSeconds: 6);
        // The fourth clip has only just started here, so the soldiers can still be set at exact
        // distances before the throw lands.
        Assert.Equal([Defines.attack, Defines.attack, Defines.attack, "debuff"], clips);
        (far.X, behind.X) = (thief.X - 3.05f, thief.X + 1);
        run.StepSeconds(0.75f);
        Assert.Equal((-5, 0, 0), (near.m_Buff.GetValue(BuffIdx.AtkDown), far.m_Buff.GetValue(BuffIdx.AtkDown), behind.m_Buff.GetValue(BuffIdx.AtkDown)));
    }

    [Fact]
    public void ATombRobberStunnedThroughItsThrowFightsOnAfterwards()
    {
        var thief = Afield(UnitKind.D_WeaselThief);
        var soldier = StrawSoldier.Place(thief.X - 1);
        run.StepUntil(() => thief.m_State == UnitState.Attack2, withinSeconds: 6);
        thief.StunSet(1, null);
        // The stun of 1 s has run out by now, and blows are read after it, so only fighting
        // resumed afterwards can raise the count.
        run.StepSeconds(1.1f);
        var blows = soldier.Blows;
        run.StepSeconds(2);
        Assert.True(soldier.Blows > blows);
    }

    [Fact]
    public void AGuideHurriesItselfAndTheEnemiesNearItButNotTheHidden()
    {
        var guide = Afield(UnitKind.D_WeaselPathFinder);
        var (near, far) = (run.Spawn(UnitKind.D_WeaselWarrior, guide.X + 4), run.Spawn(UnitKind.D_WeaselWarrior, guide.X + 8));
        var hidden = RunDriver.Call(UnitKind.D_WeaselWarrior, right: true);
        // At 1 from the guide it is nearer than the warrior at 4 that is hurried, so only its
        // being hidden can keep it out.
        hidden.X = guide.X + 1;
        run.StepSeconds(1.05f);
        Assert.Equal((0.2f, 0.2f, 0f, 0f), (guide.m_Buff.GetValue(BuffIdx.SpdUp), near.m_Buff.GetValue(BuffIdx.SpdUp),
            far.m_Buff.GetValue(BuffIdx.SpdUp), hidden.m_Buff.GetValue(BuffIdx.SpdUp)));
        // The haste must lapse soon after the guide that gives it is dead.
        guide.SetHP(-guide.m_MaxHP);
        run.StepSeconds(1.1f);
        Assert.Equal(0f, near.m_Buff.GetValue(BuffIdx.SpdUp));
    }
    [Theory]
    [InlineData(UnitKind.D_LizardFireMan, 1)]
    [InlineData(UnitKind.Hunter, 1)]
    [InlineData(UnitKind.D_LizardArcher, 0)]
    internal void AThrowerWhoseSoldierFallsInTheWindUpThrowsAtWhereHeFellOnlyIfItDoesNotLookAgain(UnitKind kind, int shots)
    {
        var thrower = Afield(kind);
        var soldier = Morsel(thrower);
        soldier.m_HP = 100_000; // the throws before do not fell him; the test does, in the wind-up
        var clips = ClipsOf(thrower);
        run.StepUntil(() => thrower.m_Enemy == soldier && clips.Count > 0, withinSeconds: 10);
        // Clearing the list and waiting for the next clip catches a swing at its very start, with
        // the target already chosen.
        clips.Clear();
        run.StepUntil(() => clips.Count > 0, withinSeconds: 5);
        Assert.Equal([Defines.attack], clips);
        // The list is a snapshot. Left as a lazy query, it would run again at the end, contain the
        // new shot too, and make the difference zero.
        var earlier = Flying().ToList();
        soldier.SetHP(-10 * soldier.m_HP);
        Assert.True(soldier.IsDead);
        // The impact time is in clip time, so it is divided by the playing speed: 0.6 s at speed
        // 1.2 is reached after 0.5 s.
        run.StepSeconds(thrower.m_SkelAni.ImpactOf(Defines.attack) / thrower.m_SkelAni.TimeScale + 0.05f);
        Assert.Equal(shots, Flying().Except(earlier).Count());

        static IEnumerable<EnemyShot> Flying() => PoolMgr.Pool<Grenade>().Children.OfType<EnemyShot>()
            .Concat(PoolMgr.Pool<LizardArrow>().Children.OfType<EnemyShot>())
            .Concat(PoolMgr.Pool<WeaselSpear>().Children.OfType<EnemyShot>()).Where(shot => shot.Active);
    }
}
