/*
 * Runs a boss that breaks off its fight to rally when AttackSet finds that a health mark is due.
 * RallyC then holds the Heal state, which makes IsBusy true, while it plays its clips in order and
 * heals. Beside it run MakeEnemyC, which brings the lizards, and ShoutingCheckC, which stuns
 * soldiers. Putting the state back to Attack ends the busy spell, and RangeOutAlarm takes up the
 * fight again.
 */
namespace Vellmoor.Game;

/// <summary>
/// A final boss that no missile reaches. Three times as it weakens, it roars, calls lizards and heals behind its
/// shield.
/// </summary>
sealed class Enemy9 : Boss
{
    const string Shouting = "shouting", GuardUp = "defense_in", Guard = "defense", GuardDown = "defense_out";
    const int Heals = 4, Healing = 300, CrowdedField = 30;
    const float ShoutRadius = 8, ShoutStun = 5, StepSeconds = 1.2f;

    static readonly Clip Shout = Sfx.FinalBossShout, LeftFoot = Sfx.FinalBossSteps[0], RightFoot = Sfx.FinalBossSteps[1];

    static readonly UnitKind[] Lizards =
        [UnitKind.LizardAxe, UnitKind.LizardAxe, UnitKind.LizardAxe, UnitKind.LizardMarine, UnitKind.LizardBow];

    static readonly BossKind Kind = new(UnitKind.Enemy9)
    {
        StunLook = StunLook.Stars,
        Enters = new(EnemyFamily.Lizard, Y: -2.25f, Z: -1.111f),
        BossPartner = UnitKind.Owl,
        Rank = EnemyRank.Boss,
        Reach = 5,
        BodyWidth = 2.8f,
        Attack = Defines.attack2,
        IsFinal = true,
        IsWarded = true,
        Cleaves = true,
        Clips = [(Shouting, 0), (GuardUp, 0), (Guard, 0), (GuardDown, 0)],
        AttackSound = Sfx.FinalBossHeavySwing,
        DeathSound = Sfx.FinalBossDeathRoar,
    };

    readonly Flourish Obj_Effect, Obj_HealEffect;

    public Enemy9() : base(Kind) =>
        (Obj_Effect, Obj_HealEffect) = (AddFlourish("bellow", 1.5f, 2.1f), AddFlourish("heal", size: 3));

    protected override bool IsBusy => m_State == UnitState.Heal;

    public override void AttackSet()
    {
        // TakeHealthMark comes last, so it is not called for a boss that is dead or already
        // rallying.
        if (!IsDead && !IsBusy && TakeHealthMark())
            Run(RallyC());
        else
            base.AttackSet();
    }

    public override void CompleteEvent()
    {
        if (m_State == UnitState.Walk)
            Tread();
        base.CompleteEvent();
    }

    protected override void StartEvent()
    {
        if (m_State == UnitState.Walk)
            Tread();
        base.StartEvent();
    }

    /// <summary>It never turns round.</summary>
    protected override void FaceTarget() { }

    /// <summary>
    /// Runs as a walk clip starts and again as it completes; the right foot sounds 1.2 seconds
    /// later only if it is still walking.
    /// </summary>
    void Tread()
    {
        LeftFoot.Play();
        After(Wait.Seconds(StepSeconds), () =>
        {
            if (m_State == UnitState.Walk)
                RightFoot.Play();
        });
    }

    /// <summary>
    /// Starts the clip at once and returns a wait of its full length, so a caller must yield the
    /// result to keep the steps in sequence.
    /// </summary>
    Wait Act(string clip)
    {
        m_SkelAni.Play(clip);
        return Wait.Seconds(m_SkelAni.LengthOf(clip));
    }

    IEnumerator<Wait> RallyC()
    {
        Halt(UnitState.Heal);
        yield return Act(Defines.idle);
        Run(MakeEnemyC());
        // X is read here, so the shout stays centred on where the boss stood when it began.
        Waves.Run(ShoutingCheckC(X));
        yield return Act(Shouting);
        yield return Act(GuardUp);
        Obj_HealEffect.Show();
        for (var heal = 0; heal < Heals; heal++)
        {
            // One heal goes with each guard clip, four in all, so a rally cut short gives fewer.
            SetHP(PerClear(Healing, Defines.LizardHpNum));
            yield return Act(Guard);
        }
        Obj_HealEffect.Hide();
        yield return Act(GuardDown);
        m_State = UnitState.Attack;
        RangeOutAlarm();
    }

    /// <summary>It runs on the wave manager, because a shout that has begun lands even if the boss dies.</summary>
    IEnumerator<Wait> ShoutingCheckC(float x)
    {
        yield return Wait.Seconds(0.3f);
        Shout.Play();
        yield return Wait.Seconds(1);
        if (IsAlive)
            Obj_Effect.Show();
        // The stun lands 3.4 seconds after the routine starts (0.3 + 1 + 2.1), and not at all once
        // the game is over.
        yield return Wait.Seconds(2.1f);
        if (GameMgr._EventMgr.m_GameOver)
            yield break;
        foreach (var soldier in GameMgr._PoolMgr.List_OurUnit.FindAll(soldier => Func.DistanceX(soldier.X, x) < ShoutRadius))
            soldier.StunSet(ShoutStun, this);
    }

    IEnumerator<Wait> MakeEnemyC()
    {
        yield return Wait.Seconds(1.5f);
        // The crowd is counted once, 1.5 seconds before the lizards come: with 29 enemies all five
        // are still called, with 30 none.
        if (Waves.List_Enemy.Count >= CrowdedField)
            yield break;
        yield return Wait.Seconds(1.5f);
        // The lizards take the boss's own wave number and the side of the field it stands on.
        foreach (var lizard in Lizards)
            Waves.MakeEnemy(lizard, X > 0, WaveMgr.AtOnce)!.m_WaveNum = m_WaveNum;
    }
}
