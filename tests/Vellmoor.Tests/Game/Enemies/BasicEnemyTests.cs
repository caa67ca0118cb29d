/*
 * Checks the rank and file one habit at a time: shots, shoves, leaps, meals, blessings and blasts.
 * A test places an enemy at a set distance from a wall, building or soldier, steps the run until a
 * state or clip appears, and compares health, position or time. Several tests kill an enemy and
 * fetch the same kind again, because the pool hands back the same object and whatever its last
 * life left on it must be gone. Some set fields such as m_Wall directly to bring about a moment
 * that play would reach only by chance.
 */
namespace Vellmoor.Tests;

public sealed class BasicEnemyTests : EnemyTestBase
{
    [Theory]
    [InlineData(nameof(UnitKind.Spitter), 1)]
    [InlineData(nameof(UnitKind.Hunter), 1)]
    [InlineData(nameof(UnitKind.LizardBow), 3)]
    [InlineData(nameof(UnitKind.DeathSpitter), 12)]
    public void AShooterLoosesItsShotsEachSwingAndTheyHurtTheWall(string kind, int shots)
    {
        var shooter = run.Spawn(Enum.Parse<UnitKind>(kind), Wall.X + 7);
        var (clips, wall) = (ClipsOf(shooter), WallHP);
        // A pooled shot can be fired again as the same object, so the pair with its life number
        // tells two firings apart.
        HashSet<(Node, int)> seen = [];
        // The condition also does the collecting: it runs at each step and gathers the shots then
        // in flight. It stops as the second clip begins, so the set holds the shots of one swing.
        run.StepUntil(() =>
        {
            seen.UnionWith(run.All<EnemyShot>().Select(shot => ((Node)shot, shot.Life)));
            return clips.Count == 2;
        });
        Assert.Equal(shots, seen.Count);
        run.StepUntil(() => WallHP < wall, withinSeconds: 15);
    }

    [Theory]
    [InlineData(nameof(UnitKind.BigRat), 1)]
    [InlineData(nameof(UnitKind.LizardGeneral), 2)]
    [InlineData(nameof(UnitKind.Enemy2), 0.5f)]
    [InlineData(nameof(UnitKind.WeaselKing), 1)]
    public void AHeavyBlowThrowsTheSurvivorBack(string kind, float distance)
    {
        var enemy = Afield(Enum.Parse<UnitKind>(kind));
        // High health lets the soldier survive the blow, and an attack of 0 keeps him from harming
        // the enemy meanwhile.
        var soldier = run.Recruit(CardNo.SwordM2);
        (soldier.X, soldier.m_HP, soldier.m_MaxHP, soldier.m_Attack) = (enemy.X - 0.8f, 999, 999, 0);
        run.StepUntil(() => soldier.m_State == UnitState.Push);
        // Measured from the start to the end of the push, so any walking before or after it does
        // not count.
        var struckAt = soldier.X;
        run.StepUntil(() => soldier.m_State != UnitState.Push);
        Assert.Equal(distance, struckAt - soldier.X, 0.3f);
    }

    [Theory]
    [InlineData(nameof(UnitKind.LizardVanguard))]
    [InlineData(nameof(UnitKind.Enemy9))]
    [InlineData(nameof(UnitKind.WeaselShield))]
    [InlineData(nameof(UnitKind.B_WeaselShield))]
    public void ArrowsGlanceOffAShield(string kind)
    {
        var archer = run.Recruit(CardNo.BowM2);
        // Within the archer's reach, and halted on the next line so that it stays there.
        var (warded, framesInFlight) = (run.Spawn(Enum.Parse<UnitKind>(kind), Wall.X + 3.5f), 0);
        warded.StopWalk();
        // Adds up the arrows in flight at each step until the sum passes 300, which shows that a
        // good number were really shot. Without this the untouched health would prove nothing.
        run.StepUntil(() => (framesInFlight += run.All<BowArrow>().Count(arrow => arrow.m_Box2D.Enabled)) > 300);
        Assert.True(archer.IsAlive);
        Assert.Equal(warded.m_MaxHP, warded.m_HP);
    }

    [Fact]
    public void TheVanguardCleavesTheCloakedToo()
    {
        var vanguard = Afield(UnitKind.LizardVanguard);
        var (target, cloaked) = (StrawSoldier.Place(vanguard.X - 1), StrawSoldier.Place(vanguard.X - 1.2f));
        // Cloaked before the first step, so the blow that reaches the plain target has to find him
        // in that condition.
        cloaked.m_Ghost = true;
        run.StepUntil(() => target.Blows > 0);
        Assert.Equal(1, cloaked.Blows);
    }

    [Fact]
    public void TheChampionHealsThreeTenthsOnceInALife()
    {
        var champion = Afield(UnitKind.LizardChampion);
        (champion.m_MaxHP, champion.m_HP) = (95, 20);
        StrawSoldier.Place(champion.X - 1);
        run.StepSeconds(12);
        // From 20 to 50 is a gain of 30, although three tenths of 95 is 28.5; the odd maximum pins
        // down the rounding.
        Assert.Equal(50, champion.m_HP);
        // Back at the same low health, the champion must not heal a second time.
        champion.m_HP = 20;
        run.StepSeconds(6);
        Assert.Equal(20, champion.m_HP);

        champion.SetHP(-champion.m_MaxHP);
        run.StepSeconds(1.2f);
        // The same object returns from the pool, so the mark that the heal was used has to be
        // reset. In this life 60 becomes 90 of 100.
        Assert.Same(champion, Afield(UnitKind.LizardChampion));
        (champion.m_MaxHP, champion.m_HP) = (100, 60);
        StrawSoldier.Place(champion.X - 1);
        run.StepSeconds(6);
        Assert.Equal(90, champion.m_HP);
    }

    [Fact]
    public void TheMarineLeapsAshoreAndItsSleepOutlastsABlowButNotItsLife()
    {
        var marine = RunDriver.Call(UnitKind.LizardMarine, right: true);
        run.StepUntil(() => marine.m_State == UnitState.Jump);
        // With its box off, the marine cannot be hit during the leap.
        Assert.False(marine.m_Box2d.Enabled);
        Assert.Equal(1.5f, run.StepUntil(() => marine.m_State == UnitState.Walk), 0.1f);
        Assert.Equal(-1.6f, marine.Y, 0.001f);

        marine.StunSet(StunCode.Sleep, null);
        // An ordinary stun might end here; the state must still be Push after the blow.
        marine.SetHP(-1);
        Assert.Equal(UnitState.Push, marine.m_State);
        marine.SetHP(-marine.m_MaxHP);
        run.StepSeconds(1.2f);
        Assert.Same(marine, Afield(UnitKind.LizardMarine));
        // A plain stun of 10 in the second life has to be still on after 5 seconds, unaffected by
        // the sleep that the first life ended in.
        marine.StunSet(10, null);
        run.StepSeconds(5);
        Assert.Equal(UnitState.Push, marine.m_State);
    }

    [Theory]
    [InlineData(nameof(UnitKind.Spitter))]
    [InlineData(nameof(UnitKind.DeathSpitter))]
    public void ASpitterThatLosesItsWallInItsWindUpSpitsNothingButIsHeard(string name)
    {
        var spitter = RunDriver.Call(Enum.Parse<UnitKind>(name), right: true);
        var clips = ClipsOf(spitter);
        // Waits until the wind-up against this wall has begun, because the target must vanish
        // between the start of the clip and its impact.
        run.StepUntil(() => spitter.m_Wall == Wall && clips.Count > 0, withinSeconds: 30);
        var balls = PoolMgr.Pool<SpitterBall>().GetListCount();
        spitter.m_Wall = null;
        // Goes just past the moment at which the clip would release its shot.
        run.StepSeconds(spitter.m_SkelAni.ImpactOf(spitter.m_SkelAni.Clip!) + 0.05f);
        // The sound is heard, yet the pool has handed out no further ball.
        Assert.Equal((true, balls), (new Clip(1, 149).IsPlaying, PoolMgr.Pool<SpitterBall>().GetListCount()));
    }

    [Theory]
    [InlineData(nameof(UnitKind.Spitter), "idle3")]
    [InlineData(nameof(UnitKind.DeathSpitter), "idle3")]
    [InlineData(nameof(UnitKind.Enemy1), Defines.idle)]
    [InlineData(nameof(UnitKind.WeaselKing), Defines.idle)]
    public void AtTheEndOfTheRunTheSpittersPantAndTheOthersStandIdle(string kind, string clip)
    {
        var enemy = Afield(Enum.Parse<UnitKind>(kind));
        run.Step(3);
        Waves.EnemyAllStop();
        run.Step(2);
        // Death is here only the halted state; the clip shows that the enemy stands and breathes
        // and has not fallen.
        Assert.Equal((clip, UnitState.Death), (enemy.m_SkelAni.Clip, enemy.m_State));
    }

    [Fact]
    public void TheRatsJumpCarriesItExactlyARunUpARiseAndAFallBeyondWhereItTookOff()
    {
        var rat = run.Spawn(UnitKind.Enemy3, Wall.X + 3);
        run.StepUntil(() => rat.m_State == UnitState.Jump, withinSeconds: 3);
        var takeOff = rat.X;
        run.StepUntil(() => rat.m_State != UnitState.Jump, withinSeconds: 2);
        // The narrow tolerance means that even a small overshoot on the last frame of the jump
        // would fail.
        Assert.Equal(takeOff - 1.6f, rat.X, 0.0005f);
        Assert.Equal(-1.69f, rat.Y, 0.0005f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNightStalkerClearsTheWallAndLandsOnItsFeet(bool isPushedOnIt)
    {
        var (stalker, wall) = (run.Spawn(UnitKind.Noctune, Wall.X + 3), WallHP);
        if (isPushedOnIt)
        {
            // The stun holds the stalker still while it is set close to the wall, so it begins its
            // jump with the wall already as its target.
            stalker.StunSet(1, null);
            stalker.X = Wall.X + 1;
            run.StepUntil(() => stalker.m_Wall is not null);
        }
        run.StepUntil(() => stalker.m_State == UnitState.Jump, withinSeconds: 1.2f);
        var (takeOff, feet) = (stalker.X, stalker.Feet.Y);
        Assert.Equal(1, run.StepUntil(() => stalker.m_State == UnitState.Walk), 0.1f);
        Assert.Equal((true, wall), (stalker.X < Wall.X, WallHP));
        Assert.Equal(takeOff - 1.6f, stalker.X, 0.05f);
        // Compares the height of the feet with that at take-off, so a landing that sinks or floats
        // would show.
        Assert.Equal(feet, stalker.Feet.Y, 0.01f);
    }

    [Fact]
    public void AZombieIsSeenRisingOnlyAtABuildingAndIsSafeUntilItWalks()
    {
        Waves.MakeZombie(3);
        Waves.MakeEnemy(UnitKind.Zombie, right: true, WaveMgr.AtOnce);
        var (raised, ofWave) = (Waves.List_Zombie[0], Waves.List_Zombie[1]);
        // A deadly blow while it is still rising must leave its health full.
        raised.SetHP(-raised.m_MaxHP);
        Assert.Equal((true, false, raised.m_MaxHP), (raised.Active, ofWave.Active, raised.m_HP));
        Assert.InRange(raised.X, 3, 3.5f);
        run.StepUntil(() => raised.IsAlive && ofWave is { IsAlive: true, Active: true }, withinSeconds: 2.1f);
        // Zombies are kept in List_Zombie alone, even the one that came with a wave.
        Assert.Empty(Waves.List_Enemy);
    }

    [Fact]
    public void AnEngineerWhoseWallBrokeInItsSwingSpendsThatBlowOnItAndNotOnTheBuilding()
    {
        var house = RunDriver.Erect(CardNo.House);
        // With the wall down the engineer makes for the house instead.
        RunDriver.BreakWall(Wall);
        var engineer = run.Spawn(UnitKind.WeaselEngineer, house.X + 2);
        var clips = ClipsOf(engineer);
        run.StepUntil(() => engineer.m_Building == house && clips.Contains(Defines.attack), withinSeconds: 10);
        var count = house.m_BuildingCount;
        // Hands it the broken wall in mid-swing. The impact is then spent on that wall, which is
        // forgotten afterwards, and the house keeps its count.
        engineer.m_Wall = Wall;
        run.StepSeconds(engineer.m_SkelAni.ImpactOf(Defines.attack) + 0.05f);
        Assert.Equal((count, null), (house.m_BuildingCount, engineer.m_Wall));
    }

    [Fact]
    public void ThePowderRatPassesSoldiersAndRazesABuildingEvenAfterARudeWaking()
    {
        var house = RunDriver.Erect(CardNo.House);
        RunDriver.BreakWall(Wall);
        var rat = run.Spawn(UnitKind.SuicideRat, house.X + 6);
        // Stands between the rat's start at 6 and the house, so the rat has to pass him.
        var soldier = StrawSoldier.Place(house.X + 4);
        rat.StunSet(StunCode.Sleep, null);
        // The single point of damage wakes the sleeper roughly; it has to take up its course to
        // the building again.
        rat.SetHP(-1);
        run.StepUntil(() => rat.m_HP < 1, withinSeconds: 5);
        Assert.Equal((true, 0, false), (house.m_Destroy, soldier.Blows, rat.Active));
    }

    [Fact]
    public void APowderRatKilledInItsLeapPaysTwiceAndDoesNoHarm()
    {
        var (rat, wall) = (run.Spawn(UnitKind.SuicideRat, Wall.X + 3), WallHP);
        // The Attack state is the leap itself, so the rat dies between take-off and blast.
        run.StepUntil(() => rat.m_State == UnitState.Attack);
        var gold = run.Gold;
        rat.SetHP(-rat.m_MaxHP);
        Assert.Equal(gold + 2 * rat.m_Cost, run.Gold);
        // Leaves time for a blast that was still pending to reach the wall.
        run.StepSeconds(1);
        Assert.Equal(wall, WallHP);
    }

    [Fact]
    public void ThePowderRatLeapsAtTheOrderAndALoopOfItsClipDoesNotStartTheLeapAgain()
    {
        var (rat, wall) = (run.Spawn(UnitKind.SuicideRat, Wall.X + 8), WallHP);
        // Given its target by hand from 8 away, so that the order alone starts the leap.
        rat.m_Wall = Wall;
        rat.AttackSet();
        Assert.True(rat._corMove.IsRunning);
        run.StepSeconds(0.3f);
        // Stands for the clip reaching its end and looping. The blast still has to fall within 0.7
        // seconds of the order, not be counted anew from here.
        rat.CompleteEvent();
        run.StepSeconds(0.4f);
        Assert.Equal((true, false), (WallHP < wall, rat.Active && rat.IsAlive));
    }

    [Fact]
    public void APowderRatSentToLeapAtNothingBlowsUpWhereItStands()
    {
        var (rat, wall) = (run.Spawn(UnitKind.SuicideRat, Wall.X + 8), WallHP);
        run.StepSeconds(0.2f);
        var (x, kills) = (rat.X, GameMgr._EventMgr.m_EnemyKillNum);
        rat.AttackSet();
        run.StepSeconds(0.1f);
        // Without a wall or building to aim at, the rat does not move: it spends its own health on
        // the spot and is gone at once.
        Assert.Equal((0, x, wall, false), (rat.m_HP, rat.X, WallHP, rat.Active));
        // The kill is compared only after a wait, so one counted twice would show as well.
        run.StepSeconds(2);
        Assert.Equal(kills + 1, GameMgr._EventMgr.m_EnemyKillNum);
    }

    [Fact]
    public void ThePriestBlessesTwiceBeforeItSeesAnything()
    {
        var priest = Afield(UnitKind.WeaselPriest);
        var soldier = StrawSoldier.Place(priest.X - 4);
        run.StepSeconds(9.5f);
        // The soldier stands 4 away the whole time and is still unharmed, though both blessings
        // are already in force.
        Assert.Equal((10, 0.4f, 0), (priest.m_Buff.GetAtkValue(), priest.m_Buff.GetValue(BuffIdx.SpdUp), soldier.Blows));
        run.StepUntil(() => soldier.Blows > 0, withinSeconds: 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void TheEngineerRamsOneWallAndNeverStrikesASoldier(int side)
    {
        var wall = side > 0 ? Wall : run.LeftWall;
        var engineer = run.Spawn(UnitKind.WeaselEngineer, wall.X + side * 12);
        // A wall that takes six rams, whatever the table's numbers.
        wall.m_WallUI.HP_MaxUpdate((int)(engineer.m_Attack * 5.5f - wall.m_WallUI.m_MaxHP), cardCheck: false);
        var soldier = StrawSoldier.Place(wall.X + side * 5);
        run.StepUntil(() => engineer.m_State == UnitState.Reload);
        // The wall holds 5.5 rams' worth of health: five leave half a ram's worth, and the sixth
        // breaks it.
        Assert.Equal(3, run.StepUntil(() => wall.m_Repair), 0.15f);
        // The stopping distance depends on the side, 2 at the right wall and 1.5 at the left.
        Assert.Equal(side > 0 ? 2 : 1.5f, Func.DistanceX(engineer, wall), 0.1f);
        run.StepUntil(() => engineer.m_State == UnitState.Walk, withinSeconds: 1);
        Assert.Equal((0, engineer.StandingY), (soldier.Blows, engineer.Y));
    }

    [Fact]
    public void TheToadGrowsWithAMealAndComesBackSmall()
    {
        var toad = Afield(UnitKind.Enemy7);
        var attack = toad.m_Attack;
        toad.m_HP = 1;
        Morsel(toad);
        run.StepUntil(() => toad.m_Attack == attack + 2, withinSeconds: 3);
        run.StepSeconds(0.4f);
        // The meal gives half the maximum in whole numbers on top of the 1 that was left, and the
        // body has grown by a tenth.
        Assert.Equal((1 + toad.m_MaxHP / 2, 1.1f), (toad.m_HP, toad.m_SkelAni.LocalScale.X));

        toad.SetHP(-toad.m_MaxHP);
        run.StepSeconds(2.2f);
        Assert.Same(toad, Afield(UnitKind.Enemy7));
        // Attack, scale, body box and reach are all checked, since growth left on the pooled
        // object would carry over into its next life.
        Assert.Equal((attack, 1, 1.8f, 4.5f),
            (toad.m_Attack, toad.m_SkelAni.LocalScale.X, toad.m_Box2d.Size.X, toad.m_AttackRange.m_BoxCollider.Size.X));
    }

    [Fact]
    public void AToadMakesNoMealOfOldPreyThatIsOnTheFieldAgain()
    {
        var toad = Afield(UnitKind.Enemy7);
        var clips = ClipsOf(toad);
        // The supposed prey is alive and in play, as a pooled soldier would be after coming back.
        // The swing must end plainly and drop the reference.
        toad.m_KillUnit = StrawSoldier.Place(toad.X - 1);
        run.StepUntil(() => clips.Count == 2);
        Assert.Equal(("attack_end", null), (clips[1], toad.m_KillUnit));
    }

    [Fact]
    public void TheDrummerStrikesAllInReachAndRousesItself()
    {
        var drummer = Afield(UnitKind.Enemy6);
        StrawSoldier[] soldiers = [StrawSoldier.Place(drummer.X - 0.5f), StrawSoldier.Place(drummer.X - 1.5f)];
        run.StepUntil(() => soldiers[0].Blows > 0);
        // Read at the moment the first soldier is struck, so both were hit by the same blow.
        Assert.Equal(1, soldiers[1].Blows);
        run.StepUntil(() => drummer.m_Buff.GetAtkValue() == 5, withinSeconds: 5);
    }

    [Fact]
    public void TheSlingersPoisonStunsAndItsOwnShieldDoesNotHelpIt()
    {
        var slinger = Afield(UnitKind.Enemy8);
        slinger.m_Buff.BuffSet(BuffIdx.Shield, 5, 10);
        slinger.SetHP(-5);
        // The shield of 5 would have swallowed the whole hit, yet all 5 points are lost.
        Assert.Equal(slinger.m_MaxHP - 5, slinger.m_HP);

        var soldier = run.Recruit(CardNo.SwordM2);
        (soldier.X, soldier.m_HP, soldier.m_MaxHP, soldier.m_Attack) = (slinger.X - 0.8f, 999, 999, 0);
        run.StepUntil(() => soldier.StunCheck);
        // The stun has to come from the special attack, not from an ordinary swing.
        Assert.Equal("special_attack", slinger.m_SkelAni.Clip);
    }

    [Fact]
    public void ABabyToadFightsLikeARat()
    {
        // Drawn from a pool made for this test and added to the run, so the young toad is stepped
        // with the rest. It gets its figures from row 0 before it is shown.
        var young = run.Add(new MemoryPool<Enemy>(() => new Enemy_BabyToad())).GetNextObj(1, 0, 0);
        Waves.EnemyInfoSet(young, row: 0);
        young.ShowEvent(WaveMgr.AtOnce);
        var wall = WallHP;
        run.StepUntil(() => WallHP < wall);
    }
}
