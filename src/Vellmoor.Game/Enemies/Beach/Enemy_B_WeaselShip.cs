namespace Vellmoor.Game;

/// <summary>
/// The captain's warship. It sails in behind him, anchors off the first wall or building that it meets, and fires a
/// volley of three balls at the city's buildings whenever he orders it. Nothing hurts it: it sinks when he dies.
/// </summary>
sealed class Enemy_B_WeaselShip : Enemy
{
    /// <summary>Seconds after the captain's entrance before it comes, besides the random stagger.</summary>
    public const float Delay = 3;

    const string Sail = "seafaring", Ready = "reday_to_fire", Done = "end_to_fire";
    const int ShotsPerVolley = 3;
    const float ClipSpeed = 2, ReadySeconds = 1, ShotSeconds = 0.5f, DoneSeconds = 0.95f, MuzzleAhead = 2.7f, MuzzleY = -1.7f;
    const float SinkDistance = 7, SinkSeconds = 4, SinkToPool = 4.5f;

    static readonly Clip Cannon = Sfx.Cannon;

    static readonly EnemyKind Kind = new(UnitKind.B_WeaselShip)
    {
        IsBattery = true,
        Aims = EnemyAim.Structures,
        Enters = new(EnemyFamily.Lizard, Y: -6.66f, Z: -1.102f) { Out = 14 },
        Summoned = true,
        // It lies well off the wall, where its sail does not hide the fight there.
        Reach = 16,
        BodyWidth = 6,
        Walk = Sail,
        Attack = Ready,
        Stun = StunGate.Never,
        // Played at double speed. The last must outlast the volley's closing pause, or the ship would decide no more.
        Clips = [(Sail, 0), (Defines.fire, 0), (Done, ClipSpeed * DoneSeconds)],
    };

    readonly Flourish Obj_ShotEffect;

    public Enemy_B_WeaselShip() : base(Kind) => Obj_ShotEffect = AddFlourish("muzzle-flash", 2.8f, 0.4f, size: 1.6f);

    /// <summary>It lies at anchor off a wall or a building.</summary>
    public bool IsAnchored { get; private set; }

    /// <summary>Hits, heals and all else that changes HP pass it by.</summary>
    public override void SetHP(int value) { }

    /// <summary>Goes down with its captain, whether or not it has come yet.</summary>
    public void Sink()
    {
        if (IsDead)
            return;
        Withdraw();
        Run(SinkC());
    }

    public override void MoveSet()
    {
        IsAnchored = false;
        base.MoveSet();
        m_SkelAni.TimeScale = ClipSpeed;
    }

    /// <summary>A wall or building in its box holds it; without one it sails on.</summary>
    public override void RangeOutAlarm()
    {
        m_AttackRange.RangeOutCheck();
        if (m_State is UnitState.Attack or UnitState.Death)
            return;
        if (m_Wall is not null || m_Building is not null)
            Anchor();
        else if (m_SkelAni.Clip != Sail)
            MoveSet();
    }

    /// <summary>The captain's order: a volley, from wherever it is. A second order starts the volley over.</summary>
    public override void AttackSet()
    {
        if (m_State is UnitState.Death or UnitState.Push)
            return;
        Halt(UnitState.Attack);
        FaceTarget();
        Restart(ref _corHandle, VolleyC());
    }

    public override void StunSet(float time, GameUnit? unit) { }

    public override void RangeAlarm(GameUnit unit) { }

    protected override Node? Target => m_Wall ?? (Node?)m_Building;

    protected override void StartEvent() { }

    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        yield return HideFor(time);
        TakeField();
        // It lies far out at sea: it finds walls, but no one can aim at it.
        m_Box2d.Enabled = false;
        m_SkelAni.SortOrder = SortLayer.Water + 1;
        Obj_ShotEffect.Hide();
        MoveSet();
    }

    void Anchor()
    {
        if (IsAnchored)
            return;
        (IsAnchored, m_State) = (true, UnitState.Walk);
        StopWalk();
        m_SkelAni.Loop(Defines.idle);
        m_SkelAni.TimeScale = ClipSpeed;
    }

    IEnumerator<Wait> VolleyC()
    {
        IsAnchored = false;
        Obj_ShotEffect.Hide();
        m_SkelAni.Play(Ready);
        yield return Wait.Seconds(ReadySeconds);
        var buildings = GameMgr._BuildingMgr.List_SurvieBuilding;
        for (var shot = 0; shot < ShotsPerVolley && buildings.Count > 0; shot++)
        {
            Obj_ShotEffect.Show();
            Cannon.Play();
            m_SkelAni.Play(Defines.fire);
            var aim = buildings[Rand.Range(0, buildings.Count)].Position;
            PoolMgr.Pool<CannonBall>().GetNextObj().BallFire(new(X + Facing * MuzzleAhead, MuzzleY, Z), aim);
            yield return Wait.Seconds(ShotSeconds);
            Obj_ShotEffect.Hide();
        }
        m_SkelAni.Play(Done);
        yield return Wait.Seconds(DoneSeconds);
        m_State = UnitState.Walk;
    }

    IEnumerator<Wait> SinkC()
    {
        m_SkelAni.Loop(Sail);
        m_SkelAni.TimeScale = ClipSpeed;
        Func.tweens.MoveTo(new(Outward * SinkDistance, -SinkDistance), SinkSeconds, this);
        yield return Wait.Seconds(SinkToPool);
        MemoryPool.Return(this);
    }
}
