/*
 * Checks how enemies fight, walk, take stuns, jump, shoot and die, by stepping a run until a state
 * is reached and then comparing positions, HP and blow counts. Stock kinds come from run.Spawn. A
 * kind with altered traits is built as one of the nested classes and goes through Bring, which
 * pools it, fills in its wave values and waits until it is alive. The right wall is the usual
 * target, so enemies are placed at an offset from its X and walk left towards it.
 */
namespace Vellmoor.Tests;

public sealed class EnemyTests : IDisposable
{
    /// <summary>
    /// The variants below are made from this with "with", which copies it, so one test's change
    /// cannot reach another.
    /// </summary>
    static readonly EnemyKind Weasel = new(UnitKind.Enemy4);

    readonly RunDriver run = new();

    /// <summary>
    /// Read afresh on each use, so a test has to keep the value from before a blow in a local.
    /// </summary>
    float WallHP => run.RightWall.m_WallUI.m_HP;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case gets its own run and
    /// ends it here.
    /// </summary>
    public void Dispose() => run.Dispose();

    [Fact]
    public void AStunHoldsASwingAndASoldierComesBeforeTheWall()
    {
        var weasel = run.Spawn(UnitKind.Enemy4, run.RightWall.X + 2);
        var wall = WallHP;
        run.StepUntil(() => weasel.m_State == UnitState.Attack);
        // The stun falls after the swing has begun. At 2.3 s the wall must still be whole, and by
        // 2.8 s exactly one blow has landed, so the held swing is neither lost nor doubled.
        weasel.StunSet(2, null);
        run.StepSeconds(2.3f);
        Assert.Equal(wall, WallHP);
        run.StepSeconds(0.5f);
        Assert.Equal(wall - weasel.m_Attack, WallHP);

        // Placed between the weasel and the wall: the next blow must go to the soldier while the
        // wall's loss stays at one attack.
        var soldier = StrawSoldier.Place(weasel.X - 0.3f);
        run.StepSeconds(1.2f);
        Assert.Equal((1, wall - weasel.m_Attack), (soldier.Blows, WallHP));
    }

    [Fact]
    public void ADeathEndsOnlyTheStarsThatAreStillItsOwn()
    {
        var (first, second) = (run.Spawn(UnitKind.Enemy4, run.RightWall.X + 6), run.Spawn(UnitKind.Enemy4, run.RightWall.X + 9));
        first.StunSet(0.5f, null);
        // The effect is kept before the 0.5 s stun runs out, because the second enemy is then
        // given the very same object. The first one's death must not switch off stars that now
        // belong to the second.
        var stars = first.m_StunEffect!;
        run.StepSeconds(0.7f);
        second.StunSet(5, null);
        Assert.Same(stars, second.m_StunEffect);

        first.SetHP(-first.m_MaxHP);
        Assert.True(stars.Active);
        second.SetHP(-second.m_MaxHP);
        Assert.False(stars.Active);
    }

    [Theory]
    [InlineData(nameof(StunGate.Open), 1, 2)]
    [InlineData(nameof(StunGate.Halved), 0, 1)]
    [InlineData(nameof(StunGate.EasyOnly), 0, 2)]
    [InlineData(nameof(StunGate.EasyOnly), 1, 0)]
    [InlineData(nameof(StunGate.Never), 0, 0)]
    public void TheGateDecidesHowLongAStunLasts(string gate, int difficulty, float seconds)
    {
        // Only the flag of level 1 is set, which is what EasyOnly looks at: a stun of 2 s holds in
        // full with it off and for 0 s with it on, while Halved gives 1 s.
        GameMgr._WaveMgr.m_Pollution[1] = difficulty > 0;
        var enemy = Bring(new Plain(Weasel with { Stun = Enum.Parse<StunGate>(gate) }));
        enemy.StunSet(2, StrawSoldier.Place(0));
        Assert.Equal(seconds, run.StepUntil(() => enemy.m_State == UnitState.Walk), 0.1f);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1.8f, 1.8f)]
    public void AKindWalksAtItsOwnPaceWhateverTheWaveGaveIt(float own, float pace)
    {
        // The wave's speed of 7 must have no effect: an own speed of 0 falls back to 1 unit a
        // second, and 1.8 is used as it is.
        var enemy = Bring(new Plain(Weasel), made => (made.m_FixSpeed, made.m_MoveSpeed) = (own, 7));
        var x = enemy.X;
        run.StepSeconds(1);
        Assert.Equal(pace, Math.Abs(enemy.X - x), 0.05f);
    }

    [Fact]
    public void ACleaveStrikesTheTargetAndFiveWhoStandWithIt()
    {
        var enemy = Bring(new Plain(Weasel with { Cleaves = true }));
        // ToList places the seven once; left lazy, each later pass over the crowd would place
        // seven new ones. One blow hits the target and five more, so the seventh goes free, as
        // does the soldier who stands 0.4 further off.
        var crowd = Enumerable.Range(0, 7).Select(_ => StrawSoldier.Place(enemy.X - 1)).ToList();
        var apart = StrawSoldier.Place(enemy.X - 1.4f);
        run.StepUntil(() => crowd.Exists(soldier => soldier.Blows > 0));
        Assert.Equal((6, 0), (crowd.Sum(soldier => soldier.Blows), apart.Blows));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJumperLeapsTheWallEvenOneThatItMetWhileFighting(bool fights)
    {
        var rat = run.Spawn(UnitKind.Enemy3, run.RightWall.X + 3);
        if (fights)
        {
            var soldier = StrawSoldier.Place(run.RightWall.X + 1);
            run.StepUntil(() => rat.m_State == UnitState.Attack);
            // Moved by hand to the wall while still fighting, so that it meets the wall in the
            // Attack state. Only when m_Wall is set does the soldier vanish and leave the rat free
            // to jump.
            rat.X = run.RightWall.X + 0.7f;
            run.StepUntil(() => rat.m_Wall is not null);
            soldier.Active = false;
        }
        run.StepUntil(() => rat.m_State == UnitState.Jump, withinSeconds: 3);
        var takeOff = rat.X;
        // A stun of 5 s in mid-air must not hold the leap, which still lasts about 1 s and carries
        // the rat 1.6 to the left, past the wall.
        rat.StunSet(5, null);
        Assert.Equal(1, run.StepUntil(() => rat.m_State == UnitState.Walk), 0.15f);
        Assert.Equal(takeOff - 1.6f, rat.X, 0.1f);
        Assert.True(rat.X < run.RightWall.X);
    }

    [Fact]
    public void TheHealerHealsWithItsThirdSwingAndNeverWrapsRound()
    {
        var healer = run.Spawn(UnitKind.Enemy5, run.RightWall.X + 2);
        var wall = WallHP;
        (healer.m_HP, GameMgr._WaveMgr.m_ClearNum) = (1, 12);
        // The first HP that differs from 1 must be exactly the maximum, even with 12 clears behind
        // it. The wall has then lost two attacks, so the third swing healed instead of striking.
        run.StepUntil(() => healer.m_HP != 1);
        Assert.Equal((healer.m_MaxHP, wall - 2 * healer.m_Attack), (healer.m_HP, WallHP));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(3, true)]
    public void TheMapsMusicReturnsHoweverSoonABossDies(float lives, bool isHeard)
    {
        var music = GameMgr._BgmMgr.m_Audio;
        var boss = Bring(new Chief());
        // After 0.5 s the boss track is not yet playing, after 3 s it is. A death in either phase
        // must end with the map's own track, so a late start of the boss music would be caught as
        // well.
        run.StepSeconds(lives);
        Assert.Equal(isHeard, music[Track.Boss].IsPlaying);
        boss.SetHP(-boss.m_MaxHP);
        run.StepSeconds(4);
        Assert.Equal((false, true), (music[Track.Boss].IsPlaying, music[Track.Basic].IsPlaying));
        Assert.Equal([new((int)UnitKind.Enemy4, 1)], GameMgr._Recorder.List_BossEnemy);
    }

    [Fact]
    public void AShooterStopsFarOffAndShootsOnceASwing()
    {
        var shooter = Bring(new Thrower());
        run.StepUntil(() => shooter.m_State == UnitState.Attack);
        // Two lengths of the attack clip make two swings, hence two recorded shots, both aimed at
        // the wall's position.
        run.StepSeconds(2 * shooter.m_SkelAni.LengthOf(Defines.attack));
        Assert.Equal([run.RightWall.Position, run.RightWall.Position], shooter.Shots);
        Assert.True(shooter.X > run.RightWall.X + 3);
    }

    [Theory]
    [InlineData(14)]
    [InlineData(-14)]
    public void AShieldStandsBeforeTheBodyUntilDeath(float x)
    {
        var bearer = run.Spawn<ShieldedEnemy>(UnitKind.WeaselShield, x);
        // The probe lies 0.05 beyond the edge of the body on the side that it faces. Facing gives
        // the sign, so one formula serves both sides of the field.
        var (shield, ahead) = (bearer.m_Shield.m_collider, bearer.Facing * (bearer.Template.BodyWidth / 2 + 0.05f));
        Assert.True(shield.Covers(new(bearer.X + ahead, Defines.GroundLine + bearer.Height / 2)));
        bearer.SetHP(-bearer.m_MaxHP);
        Assert.False(shield.Enabled);
    }

    /// <summary>
    /// The order matters: EnemyInfoSet writes the wave's values first, so that "before" can
    /// overrule them, and ShowEvent comes last. The pool's factory hands out the same object each
    /// time, so a pool made here serves one enemy only.
    /// </summary>
    T Bring<T>(T made, Action<T>? before = null) where T : Enemy
    {
        var enemy = run.Add(new MemoryPool<T>(() => made)).GetNextObj(1, 0, 0);
        GameMgr._WaveMgr.EnemyInfoSet(enemy, (int)enemy.m_Index - 1);
        before?.Invoke(enemy);
        enemy.ShowEvent(WaveMgr.AtOnce);
        run.StepUntil(() => enemy.IsAlive);
        return enemy;
    }

    sealed class Plain(EnemyKind kind) : Enemy(kind);

    sealed class Chief() : Boss(new(UnitKind.Enemy4));

    sealed class Thrower() : ShootingEnemy(Weasel with { Reach = 8 })
    {
        public List<Vector3> Shots { get; } = [];

        // Records the aim in place of a throw, so shots can be counted without a spear in flight.
        protected override void ThrowSpear(Vector3 aim) => Shots.Add(aim);
    }
}
