/*
 * Checks how projectiles fly, hit, show their effects and come back for reuse, by running the game
 * simulation a short time and reading what the targets recorded. A test usually erects a building
 * or makes a shooter, puts straw foes in the path, launches a shot through Fire, then steps Run
 * until the shot goes inactive or its collider switches off. Results are read from the foes' Blows
 * and Stuns lists and from the shot's own state. Shots come out of shared pools through Take, so
 * reuse of a finished node is itself under test, and the order of placing foes, launching and
 * stepping decides what a test proves.
 */
namespace Vellmoor.Tests;

public class ProjectileTests : EffectTest
{
    /// <summary>
    /// Maps a kind to a launcher that takes the shooter, so theory rows can name a shot by string.
    /// Node is the common return type because the shot classes differ; a test needing more, such as
    /// Trail, has to cast. The flags and argument order differ from one type to the next, so an
    /// entry can't be copied blindly for a new kind.
    /// </summary>
    static readonly Dictionary<string, Func<GameUnit, Node>> Shots = new()
    {
        ["arrow"] = by => Fire<BowArrow>(shot => shot.SpearSet(by), shot => shot.ThrowSpear(false, Hand, Mark)),
        ["spear"] = by => Fire<WatchSpear>(shot => shot.SpearSet(by), shot => shot.ThrowSpear(false, Hand, Mark)),
        ["stone"] = by => Fire<Stone3>(shot => shot.SpearSet(by, true, true), shot => shot.ThrowSpear(Hand, Mark)),
        ["bolt"] = by => Fire<Balt>(shot => shot.SpearSet(by), shot => shot.ThrowSpear(true, by.Position)),
        ["scorpion"] = by => Fire<ScorpionArrow>(shot => shot.SpearSet(by), shot => shot.ThrowSpear(true, by.Position)),
        ["laser"] = by => Fire<LaserBullet>(shot => shot.LaserBulletSet(by, true)),
        ["spirit"] = by => Fire<StoneBullet>(shot => shot.StoneBulletSet(by, true)),
        ["moths"] = by => Fire<MothBullet>(shot => shot.MothBulletSet(by, true)),
        ["beetle"] = by => Fire<BugTron>(shot => shot.BugTronSet(true, by.X, by)),
    };

    static Vector3 Hand => new(Field, -1, 0);
    static Vector3 Mark => Ground(Field + 4);

    /// <summary>
    /// The hits column counts blows over the whole row, not per foe: a bolt may strike 2 of the 9
    /// foes and a scorpion arrow 3, while the rest stop at 1.
    /// </summary>
    [Theory]
    [InlineData("arrow", 1)]
    [InlineData("spear", 1)]
    [InlineData("stone", 1)]
    [InlineData("bolt", 2)]
    [InlineData("scorpion", 3)]
    [InlineData("laser", 1)]
    [InlineData("spirit", 1)]
    [InlineData("moths", 1)]
    [InlineData("beetle", 1)]
    public void AShotComesBackFromAMissAndThenHitsAsOftenAsItMay(string kind, int hits)
    {
        var shooter = Shooter();
        // This first shot flies before the row exists, so it can only miss. It must go inactive
        // before the second launch, or the pool would have to hand out a different node and
        // Assert.Same would fail.
        var missed = Shots[kind](shooter);
        Run.StepUntil(() => !missed.Active, 7);

        var foes = Row(Field + 3, 9);
        var shot = Shots[kind](shooter);
        Run.StepUntil(() => !shot.Active, 7);

        Assert.Same(missed, shot);
        // Flattening the blows checks number and strength together: for "scorpion" the expected
        // list is 5, 5, 5, whichever foes took them.
        Assert.Equal(Enumerable.Repeat(5, hits), foes.SelectMany(foe => foe.Blows));
    }

    [Fact]
    public void AShieldBouncesAnArrowAway()
    {
        var foes = Row(Field + 3, 9);
        // The shield stands at Field + 1.5, between the hand at Field and the first foe at Field +
        // 3, so the arrow reaches it before any foe.
        Run.Add(new ShieldRange2(new(1, 12)) { At = new(Field + 1.5f, 0) }).ShieldRangeSet(foes[0]);
        var arrow = Shots["arrow"](Shooter());

        // StepUntil returns the time it took, so this bounds the arrow's life on both sides:
        // ending too early fails as well as lingering.
        Assert.InRange(Run.StepUntil(() => !arrow.Active), 0.7f, 1.1f);
        Assert.Empty(foes.SelectMany(foe => foe.Blows));
    }

    [Fact]
    public void TheGoldTowerPaysForItsHit()
    {
        var (tower, foe) = (RunDriver.Erect(CardNo.GoldTower), Run.PutStrawFoe(Mark.X));
        var purse = 550 / tower.ValueA;
        Fire<WatchSpear>(spear => spear.SpearSet(tower), spear => spear.ThrowSpear_Pg(Hand, Mark));
        // The purse is filled after the throw and still ends 6 lower, which shows that the gold is
        // taken during the flight or at the hit rather than at launch.
        Run.SetGold(purse);
        Run.StepUntil(() => foe.Blows.Count > 0, 1);

        Assert.Equal((6, purse - 6), (foe.Blows.Single(), Run.Gold));
    }

    [Fact]
    public void TheGoldTowerSpearsGoldenWakeEndsWhereItLands()
    {
        var tower = RunDriver.Erect(CardNo.GoldTower);
        var spear = Fire<WatchSpear>(shot => shot.SpearSet(tower), shot => shot.ThrowSpear_Pg(Hand, Mark));
        // A disabled collider marks the landing. The spear stays active after that, so waiting on
        // Active here would miss the moment the wake is meant to stop.
        Run.StepUntil(() => !spear.m_Box2D.Enabled, 3);
        Run.StepSeconds(1);
        Assert.Equal((true, false), (spear.Active, spear.Obj_GoldEffect.IsPlaying));
    }

    /// <summary>
    /// The distance is measured from x 10: 4 puts the foe at 14 and -2 puts it at 8, behind the
    /// launch point. The launch height changes with the side too, 0.5 for the left and -0.3 for the
    /// right.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(-2)]
    public void TheSoulBoltHitsOnEitherSideOfItsTower(float distance)
    {
        var (tower, foe) = (RunDriver.Erect(CardNo.GoldTower), Run.PutStrawFoe(10 + distance));
        var from = new Vector3(10, distance < 0 ? 0.5f : -0.3f, 0);
        var bolt = Fire<SoulArrow>(shot => shot.SpearSet(tower), shot => shot.ThrowSpear_Pg(from, foe.Position));
        Run.StepUntil(() => !bolt.Active, 4);

        Assert.Equal([tower.ValueA], foe.Blows);
    }

    [Fact]
    public void TheSoulBoltFliesLevelAndWithoutATrailToBelowTheGround()
    {
        var tower = RunDriver.Erect(CardNo.GoldTower);
        var bolt = Fire<SoulArrow>(shot => shot.SpearSet(tower), shot => shot.ThrowSpear_Pg(new(4, 0.5f, 0), Ground(10)));
        HashSet<float> angles = [];
        var trailed = false;
        // The condition doubles as a sampler, run on each check. The two tuple elements are
        // evaluated separately, so the short circuit on trailed never skips recording an angle.
        Run.StepUntil(() =>
        {
            (trailed, _) = (trailed || bolt.Trail.Active, angles.Add(bolt.Angle));
            return !bolt.m_Box2D.Enabled;
        }, 3);

        // The set keeps distinct values, so a single entry means that the angle was -90 at every
        // sample. One changed reading during the flight would add a second entry.
        Assert.Equal([-90f], angles);
        Assert.False(trailed);
        Assert.Equal(new Vector2(15, -2.775f), bolt.XY);
    }

    /// <summary>
    /// Each delay is bracketed by 0.05 s: the bolt's trail must be off at 0.15 s and on at 0.25 s,
    /// the scorpion's off at 0.05 s and on at 0.15 s. Swapping the two delays would fail both rows.
    /// </summary>
    [Theory]
    [InlineData("bolt", 0.2f)]
    [InlineData("scorpion", 0.1f)]
    public void ABoltsTrailShowsAfterItsOwnDelay(string kind, float delay)
    {
        var bolt = (Projectile)Shots[kind](Shooter());
        Run.StepSeconds(delay - 0.05f);
        Assert.False(bolt.Trail.Active);
        Run.StepSeconds(0.1f);
        Assert.True(bolt.Trail.Active);
    }

    [Fact]
    public void ACatapultStoneHitsEachEnemyOnceAndSpendsAFireCharge()
    {
        var catapult = RunDriver.Erect(CardNo.Catapult);
        // The charge has to be on the catapult before the stone is launched, since StoneActive
        // receives the catapult as its source.
        catapult.m_Buff.BuffSet(BuffIdx.FireReady, 100, NewBuff.Permanent);
        var foes = Row(catapult.X + 7, 2, step: 0.9f);
        foes.ForEach(foe => foe.m_Index = UnitKind.FireBat);
        catapult.BuildingGameOver();
        var stone = Fire<CatapultStone>(shot => shot.StoneActive(catapult));
        Run.StepUntil(() => !stone.Active, 5);

        Assert.All(foes, foe => Assert.Equal([catapult.ValueA], foe.Blows));
        // Single also demands that the pool holds exactly one Ignition, so two foes struck by one
        // stone must not light two fires.
        Assert.Equal(catapult.ValueA, PoolMgr.Pool<Ignition>().Children.OfType<Ignition>().Single().m_Dmg);
    }

    [Fact]
    public void AFireTowersArrowHurtsNobodyInFlightAndSetsItsMarkAlight()
    {
        var tower = RunDriver.Erect(CardNo.FireTower);
        tower.BuildingGameOver();
        var (crossed, marked) = (Row(Field + 1, 5), Run.PutStrawFoe(Mark.X));
        var arrow = Fire<RedArrow>(shot => shot.SpearSet(tower), shot => shot.ThrowSpear_NoColider2(Hand, Mark));
        Run.StepUntil(() => !arrow.m_Box2D.Enabled, 3);
        // Checked at landing and again 1.1 s later, so neither the flight nor the fire that
        // follows may touch the foes that were crossed.
        Assert.Empty(crossed.SelectMany(foe => foe.Blows));
        Run.StepSeconds(1.1f);

        Assert.Empty(crossed.SelectMany(foe => foe.Blows));
        // The product is cut to a whole number, not rounded, and the one-element list allows a
        // single burn within the 1.1 s.
        Assert.Equal([(int)(tower.ValueA * Defines.FireDmg)], marked.Blows);
    }

    [Fact]
    public void ABallistaBoltPushesBackThoseThatItDoesNotKill()
    {
        var ballista = RunDriver.Erect(CardNo.Ballista);
        ballista.BuildingGameOver();
        // Foes stand half a unit apart from 6 to 9.5 beyond the ballista. Even places have 1 hp
        // and die at a blow, odd places have 100 and survive, so one bolt meets both cases.
        var foes = Enumerable.Range(0, 8).Select(place => Run.PutStrawFoe(ballista.X + 6 + place * 0.5f, hp: place % 2 == 0 ? 1 : 100)).ToList();
        var bolt = Fire<BallistaArrow>(shot => shot.ArrowActive(ballista));
        Run.StepUntil(() => !bolt.Active, 3);

        var struck = foes.Where(foe => foe.Blows.Count > 0).ToList();
        // Without a struck survivor the check below could pass on dead foes alone, or on an empty
        // list, and prove nothing about the push.
        Assert.Contains(struck, foe => foe.IsAlive);
        Assert.All(struck, foe => Assert.Equal(foe.IsAlive ? [StunCode.SmallPush] : [], foe.Stuns));
    }

    [Fact]
    public void ABallistaBoltShowsItsOwnImpactForHalfASecondAndHidesItWithItself()
    {
        var ballista = RunDriver.Erect(CardNo.Ballista);
        ballista.BuildingGameOver();
        PoolMgr.Pool<DustPuff>().MakeAddObj();
        // The count is taken after the pool has been given a puff and before the launch. An
        // unchanged count at impact shows that the bolt used its own Obj_Effect instead of drawing
        // on the shared dust.
        var dust = PoolMgr.Pool<DustPuff>().GetListCount();
        var bolt = Fire<BallistaArrow>(shot => shot.ArrowActive(ballista));
        Run.StepUntil(() => bolt.Obj_Effect.Active, 2);
        Assert.Equal((dust, true), (PoolMgr.Pool<DustPuff>().GetListCount(), bolt.Spr_Spear.Active));

        // The two steps bracket half a second: the impact still shows at 0.4 s and is gone at 0.55
        // s. The bolt node itself stays active beyond that, with its sprite hidden.
        Run.StepSeconds(0.4f);
        Assert.True(bolt.Obj_Effect.Active);
        Run.StepSeconds(0.15f);
        Assert.Equal((false, false, true), (bolt.Obj_Effect.Active, bolt.Spr_Spear.Active, bolt.Active));
    }

    [Fact]
    public void MothsThatMeetNoOneHoverWhereTheirFlightEndsForASecondAndAHalfAndAreFreeHalfASecondLater()
    {
        // No foe is placed, so the flight runs its full length. Times add up from launch: visible
        // with a live collider at 2.8 s, hidden but still active at 3.2 s, free by 3.7 s.
        var moths = Fire<MothBullet>(shot => shot.MothBulletSet(Shooter(), true));
        Run.StepSeconds(2.8f);
        Assert.Equal((true, true), (moths.Spr_Spear.Active, moths.m_Box2D.Enabled));
        Run.StepSeconds(0.4f);
        Assert.Equal((false, true), (moths.Spr_Spear.Active, moths.Active));
        Run.StepSeconds(0.5f);
        Assert.True(IsFree(moths));
    }

    [Fact]
    public void AnEnemyBallDestroysAnOrdinaryBuilding()
    {
        var tower = RunDriver.Erect(CardNo.GoldTower);
        var ball = Fire<CannonBall>(shot => shot.BallFire(new(-8, -1, 0), tower.Position));
        Run.StepUntil(() => !ball.Active, 5);

        Assert.True(tower.m_Destroy);
    }

    [Fact]
    public void AGrenadeThatLandsWithoutAHitBurstsAndFadesForASecondAndAHalfBeforeItIsFree()
    {
        var thrower = Shooter();
        var grenade = Fire<Grenade>(shot => shot.SpearSet(thrower), shot => shot.ThrowSpear(true, thrower.Position, Ground(Field - 4)));
        Run.StepUntil(() => !grenade.m_Box2D.Enabled, 5);
        Assert.Equal((true, false), (grenade.Active, IsFree(grenade)));

        // Counted from the landing, the grenade is still active but more than half faded at 1.3 s,
        // and free at 1.6 s.
        Run.StepSeconds(1.3f);
        Assert.True(grenade.Active && grenade.Spr_Spear.Alpha < 0.5f);
        Run.StepSeconds(0.3f);
        Assert.True(IsFree(grenade));
    }

    [Fact]
    public void AnEnemySpearWoundsTheWallInItsWay()
    {
        var thrower = Shooter(Wall.X + 2);
        var spear = Fire<WeaselSpear>(shot => shot.SpearSet(thrower), shot => shot.ThrowSpear(true, thrower.Position, Wall.Position));
        Run.StepUntil(() => !spear.Active, 3);

        Assert.Equal(5, Wall.m_Damage);
    }

    [Fact]
    public void ASparrowStunsTheEnemyBelowAndIgnoresOrdersOnceItIsGone()
    {
        var (loft, sparrow) = (RunDriver.Erect(CardNo.GoldTower), Take<Sparrow>());
        var foe = Run.PutStrawFoe(loft.X + 15);
        sparrow.SparrowGetIn(loft);
        sparrow.SparrowFire();
        Run.StepUntil(() => IsFree(sparrow), 12);
        // The resting place is noted once the bird is free, so any movement caused by the late
        // FlyAway shows up in the comparison.
        var place = sparrow.XY;
        sparrow.FlyAway();
        Run.StepSeconds(1);

        Assert.Equal([1f], foe.Stuns);
        Assert.Equal(place, sparrow.XY);
    }

    [Fact]
    public void AStoppedLoftCallsBackItsOwnBirdAndNoOtherLoftsBird()
    {
        var (first, second) = (RunDriver.Erect(CardNo.Birdhouse), RunDriver.Erect(CardNo.Birdhouse, position: 4));
        var foe = Run.PutStrawFoe(second.X + 9);
        // The first loft's bird is called back in mid-flight, before it reaches the foe, which is
        // why no blow may be recorded yet.
        var recalled = Sortie(first);
        first.BuildingDestroy();
        Run.StepUntil(() => !recalled.Active, 3);
        Assert.Empty(foe.Blows);

        var bird = Sortie(second);
        second.BuildingGameOver();
        Run.StepUntil(() => !bird.Active, 15);
        // The pool should hand back the bird that just flew for the second loft, now under the
        // first as master. Destroying the second loft must then leave it alone; the final check on
        // bird proves both the reuse and the new owner.
        Take<Sparrow>().SparrowGetIn(first);
        second.BuildingDestroy();
        Run.StepSeconds(2.5f);

        Assert.Single(foe.Blows);
        Assert.True(bird.Active && bird.m_Master == first);

        // Until it has flown a little way out from its loft.
        Sparrow Sortie(Building loft)
        {
            RunDriver.Ripen(loft);
            Sparrow? sparrow = null;
            // Birds of both lofts share one pool, so the search goes by m_Master; taking the first
            // sparrow found could return the other loft's bird.
            Run.StepUntil(() => (sparrow = PoolMgr.Pool<Sparrow>().Children.OfType<Sparrow>().FirstOrDefault(one => one.m_Master == loft)) is not null, 5);
            Run.StepSeconds(3.5f);
            return sparrow!;
        }
    }

    [Fact]
    public void ACarriedStoneIsOfferedAgainOnlyWhenItIsBackInItsPlace()
    {
        var building = RunDriver.Erect(CardNo.GoldTower);
        building.BuildingGameOver();
        var (stone, foe) = (Run.Add(new CarriedStone { At = new(Field, -1) }), Run.PutStrawFoe(Field + 7.5f));
        stone.StoneInit(building);
        var panel = Run.Add(Canvas.InWorld(SortLayer.WorldUi)).Add(new StoneUI(building, stone));
        panel.CoolTimeActive();
        Run.StepUntil(() => panel.Obj_StoneUI.Active, building.m_CheckTime + 0.2f);
        panel.Btn_StoneActive();

        // The panel must close as soon as the button is used, or this wait would end at once and
        // fall below 3.9. The stone's position is compared next, tying the new offer to its
        // return.
        Assert.InRange(Run.StepUntil(() => panel.Obj_StoneUI.Active), 3.9f, 4.5f);
        Assert.Equal(new(Field, -1), stone.XY);
        Assert.Single(foe.Blows);
    }

    [Fact]
    public void AThrowersOwnStoneStunsOneEnemy()
    {
        var (stone, foes) = (Run.Add(new StoneThing()), Row(Field + 3, 6));
        stone.StoneInit(true, Shooter());
        stone.StoneActive(Mark);
        Run.StepUntil(() => !stone.IsThrown, 5);

        // One entry across all six foes means that a single enemy was stunned, once, for 3.9.
        Assert.Equal([3.9f], foes.SelectMany(foe => foe.Stuns));
    }

    /// <summary>
    /// Takes a T from its pool and runs the steps in the order given, so the setup that names the
    /// shooter must come before the throw. It does not step Run, which lets a caller still change
    /// the scene before the shot moves.
    /// </summary>
    static T Fire<T>(params Action<T>[] steps) where T : Node, new()
    {
        var shot = Take<T>();
        Array.ForEach(steps, step => step(shot));
        return shot;
    }
}
