namespace Vellmoor.Game;

/// <summary>
/// A weasel with a cannon on its shoulder. It passes our soldiers by, waits at the first wall or building that it
/// meets, and fires one ball at a building whenever a commander orders it. When a commander dies it runs for home.
/// </summary>
sealed class Enemy_B_WeaselArtillery : Enemy
{
    const float MuzzleAhead = 1, MuzzleY = 0.87f, FleeSpeed = 3, FleeFade = 1, FleeToPool = 1.5f;

    static readonly Clip Cannon = Sfx.Cannon;

    static readonly EnemyKind Kind = new(UnitKind.B_WeaselArtillery)
    {
        IsBattery = true,
        Aims = EnemyAim.Structures,
        Enters = new(EnemyFamily.Weasel, Y: -1.69f, Z: -1.1f),
        Reach = 5,
        Attack = Defines.fire,
        DeathSound = Sfx.WeaselWhimper,
    };

    readonly Flourish Obj_Effect;

    public Enemy_B_WeaselArtillery() : base(Kind) => Obj_Effect = AddFlourish("muzzle-flash", 1.29f, 1.7f, size: 1.5f);

    /// <summary>It never swings at a soldier.</summary>
    protected override Node? Target => m_Wall ?? (Node?)m_Building;

    public override void RangeAlarm(GameUnit unit) { }

    /// <summary>A commander's order: one shot, which drops one still pending.</summary>
    public override void AttackSet()
    {
        if (m_State is UnitState.Death or UnitState.Push)
            return;
        Halt(UnitState.Attack);
        if (m_Building is { } building)
            Face(building.X);
        m_SkelAni.Play(Defines.fire);
        Restart(ref _corHandle, AttackCheckC());
    }

    /// <summary>It stands where it holds a wall or a building, and walks on when it holds neither.</summary>
    public override void RangeOutAlarm()
    {
        m_AttackRange.RangeOutCheck();
        if (IsDead)
            return;
        if (Target is null)
            MoveSet();
        else
            Idle();
    }

    /// <summary>Leaves the field alive, without reward, and so may clear its wave.</summary>
    public override void UnitRunAway(bool IsOut)
    {
        // One that is dying already dies as it is.
        if (m_HP < 1)
            return;
        Withdraw();
        m_Buff.AllBuffOff();
        m_HealEffect.AllEffectOff();
        OutlineReset();
        Run(RunAwayC());
    }

    protected override void StartEvent() { }

    protected override void OnEntered() => Obj_Effect.Hide();

    protected override void Recover()
    {
        if (m_State == UnitState.Walk && m_Building is null)
            MoveSet();
        else if (m_State == UnitState.Walk)
            Idle();
        else
            base.Recover();
    }

    /// <summary>Not stopped by the end of the clip, so that a shot ordered at its post always comes.</summary>
    protected override IEnumerator<Wait> AttackCheckC()
    {
        Obj_Effect.Hide();
        yield return Wait.Seconds(m_AtkDelay);
        var buildings = GameMgr._BuildingMgr.List_SurvieBuilding;
        if (buildings.Count == 0)
            yield break;
        Cannon.Play();
        var aim = buildings[Rand.Range(0, buildings.Count)].Position;
        PoolMgr.Pool<CannonBall>().GetNextObj().BallFire(new(X + Facing * MuzzleAhead, MuzzleY, Z), aim);
        Obj_Effect.Show();
    }

    void Idle()
    {
        if (IsDead || StunCheck)
            return;
        m_State = UnitState.Walk;
        StopWalk();
        if (m_SkelAni.Clip != Defines.idle)
            m_SkelAni.Loop(Defines.idle);
    }

    IEnumerator<Wait> RunAwayC()
    {
        Waves.ListIncludeCheck(this);
        GameMgr._RewardUI.RewardCheck(this);
        FaceOutward();
        m_SkelAni.Loop(Defines.run);
        WalkOn(FleeSpeed * m_MoveSpeed);
        Func.tweens.FadeOut(FleeFade, 0, m_SkelAni);
        yield return Wait.Seconds(FleeToPool);
        m_SkelAni.TimeScale = 0;
        // Its walk must not go on in the pool, where it would carry the hidden body over to the other side.
        StopWalk();
        MemoryPool.Return(this);
    }
}
