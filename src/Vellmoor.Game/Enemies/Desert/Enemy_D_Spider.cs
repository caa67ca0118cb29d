/*
 * Runs a boss fight as a chain of one-way flags laid over ordinary swings. NextSwing reads the HP
 * share and the flags and returns a clip; StartEvent and AttackCheckC then run the routine that
 * belongs to that clip. LayC sets the flag that lets the next swing be a crossing, and the first
 * crossing in turn opens the way to the second clutch. ShowEventC handles the entrance and shares
 * FallC with the crossings. The flags, the clutch count and isAloft are reset in OnShown, so that
 * each life starts the chain afresh.
 */
namespace Vellmoor.Game;

/// <summary>
/// The brood queen drops from the sky with four spiderlings, bites and breathes fire. Below 70 % and again below 40 % of
/// her HP she lays five eggs in a ring of fire, climbs out of sight, heals, and lets herself down on the other side.
/// </summary>
sealed class Enemy_D_Spider : Boss, IEggLayer
{
    const float DropInward = 4.5f, SkyY = 13, FallSeconds = 2.5f, RiseSeconds = 2, Settle = 0.83f, Aloft = 3;
    const float CrossDelay = 1.6f, BreathDelay = 2.4f, BreathSeconds = 1.3f, LayDelay = 2.6f, LayStep = 0.3f;
    const float FireStep = 0.9f, BreathReach = 2.7f, FireSeconds = 5;
    const int FireDamage = 5, Eggs = 5, CrossingHeal = 1000;
    const string str_bite = "attack3", str_breath = "breath", str_spawning = "spawning2";
    const string str_landing = "실seal_bboom_gi", str_leaving = "실seal_bboom_gi2";

    static readonly float[] BabyOffsets = [-2, -2.5f, 2, 2.5f];
    static readonly Clip BreathSound = Sfx.SpiderBreath, FallSound = Sfx.SpiderLaysEggs, ClimbSound = Sfx.SpiderClimbs, Scream = Sfx.SpiderDies;

    /// <summary>
    /// The figures for breath and laying add up the waits of BreathC and LayC: 2.4 + 1.3 = 3.7 and
    /// 2.6 + 5 * 0.3 = 4.1 seconds. Change them together.
    /// </summary>
    static readonly BossKind Kind = new(UnitKind.D_Spider)
    {
        Enters = new(EnemyFamily.Lizard, Y: -1.23f, Z: -1.111f),
        BossPartner = UnitKind.D_Fox,
        Rank = EnemyRank.Boss,
        IsFinal = true,
        Reach = 2.4f,
        BodyWidth = 2,
        Attack = str_bite,
        Cleaves = true,
        HitStun = 0.3f,
        MusicIn = 1,
        AttackSound = Sfx.SpiderBite,
        DeathSound = Sfx.BigRatGroan,
        Clips = [(str_breath, BreathDelay + BreathSeconds), (str_spawning, LayDelay + Eggs * LayStep), (str_landing, 0), (str_leaving, 0)],
    };

    /// <summary>The steps of her life, in order: first clutch, first crossing, its start, second clutch, second crossing, its start.</summary>
    readonly bool[] m_PaternTrigger = new bool[6];

    readonly SpiderFire m_Fire;

    int m_SwipeNum;

    /// <summary>
    /// True from OnShown until the first landing, which keeps IsBusy true throughout the entrance;
    /// the crossings do not set it.
    /// </summary>
    bool isAloft;

    public Enemy_D_Spider() : base(Kind) => m_Fire = Feet.Add(new SpiderFire(this) { m_Dmg = 2, LocalY = 1.2f });

    public List<GameUnit> List_SpiderWave { get; private set; } = [];

    /// <summary>How many clutches she has laid in this life.</summary>
    public int Clutches => m_SwipeNum;

    protected override bool IsBusy => isAloft || base.IsBusy;

    /// <summary>
    /// Keeps the caller's own list, not a copy, so the spiderlings added in ShowEventC show up
    /// there too.
    /// </summary>
    public override void OnMade(List<GameUnit> wave) => List_SpiderWave = wave;

    protected override void OnShown()
    {
        Array.Clear(m_PaternTrigger);
        (m_SwipeNum, isAloft) = (0, true);
    }

    // Her music and her notice begin as she comes into sight, not when she lands.
    protected override void OnEntered() { }

    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        yield return HideFor(time);
        var ready = Waves.GetReadyPos(m_Index, X > 0);
        // She takes her place at height 13 before Reveal, and ready.Y is kept as the ground for
        // her fall.
        Position = ready with { X = InsideSide(X > 0, DropInward), Y = SkyY };
        Reveal();
        base.OnEntered();
        Announce();
        foreach (var offset in BabyOffsets)
            List_SpiderWave.Add(Waves.MakeSpiderBaby(X + offset, true, m_WaveNum));
        yield return FallC(ready.Y);
        // Announce has already run in the sky, so the notice is not given again here.
        TakeField(announce: false);
        (m_EnemyHP!.Active, isAloft) = (true, false);
        MoveSet();
    }

    protected override string NextSwing()
    {
        var (share, flags) = ((float)m_HP / m_MaxHP, m_PaternTrigger);
        // The flags latch: a heal that lifts her above the share again does not cancel a clutch
        // already due.
        if (share <= 0.7f)
            flags[0] = true;
        // Waits for the first crossing, so the steps keep their order. If she drops straight to 30
        // %, she still lays and crosses once, and the second clutch follows only if she is at 40 %
        // or less after that.
        if (share <= 0.4f && flags[2])
            flags[3] = true;
        if ((flags[0] && !flags[1]) || (flags[3] && !flags[4]))
            return str_spawning;
        if ((flags[1] && !flags[2]) || (flags[4] && !flags[5]))
        {
            // A crossing is marked as soon as it is chosen, a clutch only when LayC ends, so a
            // clutch cut short is chosen again. Flag 2 is still false at the first crossing, which
            // picks 2; the second picks 5.
            flags[flags[2] ? 5 : 2] = true;
            return str_leaving;
        }
        if (m_Enemy is null && m_Building is not null)
            return str_bite;
        return Rand.Range(0, 10) < 7 ? str_bite : str_breath;
    }

    /// <summary>
    /// Not an iterator itself: it hands back the routine for the current clip, and an empty one for
    /// any other clip. The side to land on is fixed here, from her X before she moves.
    /// </summary>
    protected override IEnumerator<Wait> AttackCheckC() => m_SkelAni.Clip switch
    {
        str_bite => base.AttackCheckC(),
        str_breath => BreathC(),
        str_spawning => LayC(),
        str_leaving => MoveOtherSideC(right: X <= 0),
        _ => Enumerable.Empty<Wait>().GetEnumerator(),
    };

    /// <summary>A crossing starts even with nothing left to strike.</summary>
    protected override void StartEvent()
    {
        if (m_State == UnitState.Attack && m_SkelAni.Clip == str_leaving)
            Restart(ref _corHandle, AttackCheckC());
        else
            base.StartEvent();
    }

    protected override void OnDeath()
    {
        Scream.Play();
        // BreathC puts the fire out only at its end, which a death in mid-breath may keep it from
        // reaching.
        if (m_SkelAni.Clip == str_breath)
            m_Fire.KillFireNow();
        base.OnDeath();
    }

    protected override void OnWithdrawn() => m_Fire.KillFireNow();

    IEnumerator<Wait> BreathC()
    {
        BreathSound.Play();
        yield return Wait.Seconds(BreathDelay);
        // Four patches, 2.7, 3.6, 4.5 and 5.4 ahead of her on the side she faces.
        for (var patch = 0; patch < 4; patch++)
            Burn(X + Facing * (BreathReach + FireStep * patch));
        m_Fire.FireActive(true, Facing < 0);
        yield return Wait.Seconds(BreathSeconds);
        m_Fire.FireActive(false, Facing < 0);
    }

    /// <summary>Five eggs, and a ring of fire that widens with each.</summary>
    IEnumerator<Wait> LayC()
    {
        yield return Wait.Seconds(LayDelay);
        for (var step = 0; step < Eggs; step++)
        {
            PoolMgr.Pool<SpiderEgg>().GetNextObj().EggActive(Position, Facing < 0, this);
            if (step == 0)
                Burn(X);
            else
            {
                // Step 1 burns 1 and 2 paces out on both sides, step 4 burns 7 and 8, so the fire
                // ends 7.2 from her with 17 patches laid.
                foreach (var far in (int[])[2 * step - 1, 2 * step])
                {
                    Burn(X - FireStep * far);
                    Burn(X + FireStep * far);
                }
            }
            yield return Wait.Seconds(LayStep);
        }
        if (m_SwipeNum == 0 && !m_PaternTrigger[1])
            (m_PaternTrigger[1], m_SwipeNum) = (true, 1);
        else if (m_SwipeNum == 1 && !m_PaternTrigger[4])
            (m_PaternTrigger[4], m_SwipeNum) = (true, 2);
    }

    IEnumerator<Wait> MoveOtherSideC(bool right)
    {
        GoAcross();
        yield return Wait.Seconds(CrossDelay);

        var heal = PerClear(CrossingHeal, Defines.LizardHpNum);
        m_UnitHeal.ActiveDmg(heal);
        ChangeHP(heal);
        m_EnemyHP!.UpdateHP(m_HP);
        m_HealEffect.EffectActive();
        ClimbSound.Play();
        Func.tweens.MoveBy(new(X, SkyY), RiseSeconds, -1, this);
        // Covers the two seconds of climbing and three more out of sight, so X changes only while
        // she is aloft.
        yield return Wait.Seconds(RiseSeconds + Aloft);

        X = InsideSide(right, DropInward);
        yield return FallC(Waves.GetReadyPos(m_Index, right).Y);
        ReturnToField();
    }

    /// <summary>Lets herself down where she hangs, and stands still a moment after she lands.</summary>
    Wait FallC(float groundY)
    {
        m_EnemyHP!.Active = false;
        FaceCentre();
        m_SkelAni.Play(str_landing);
        FallSound.Play();
        Func.tweens.MoveBy(new(X, groundY), FallSeconds, 1, this);
        return Wait.Seconds(FallSeconds + Settle);
    }

    static void Burn(float x) =>
        PoolMgr.Pool<Ignition>().GetNextObj().BowIgnitionActive(FireDamage, new(x, -1.2f, -1), FireSeconds);
}
