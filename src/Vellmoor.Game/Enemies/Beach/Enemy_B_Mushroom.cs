namespace Vellmoor.Game;

/// <summary>
/// What grows where a spore lands. It never moves: it puffs spores over and over, and each puff strikes every soldier,
/// building and wall of ours within 2. It belongs to no wave.
/// </summary>
sealed class Enemy_B_Mushroom : Enemy
{
    public const string grow = "grow";

    const float GrowSeconds = 1.36f, PuffDelay = 1.1f, PuffReach = 2;

    static readonly EnemyKind Kind = new(UnitKind.B_Mushroom)
    {
        IsOutsideWave = true,
        Enters = new(EnemyFamily.Lizard, Y: -1.69f, Z: -1.102f) { Out = 14 },
        Summoned = true,
        BodyWidth = 0.7f,
        Walk = Defines.idle,
        Clips = [(grow, GrowSeconds), (Defines.attack, PuffDelay)],
        AttackSound = Sfx.WeaselSnarl,
        DeathSound = Sfx.WeaselWhimper,
    };

    readonly Flourish Obj_SporeEffect;

    public Enemy_B_Mushroom() : base(Kind) => Obj_SporeEffect = AddFlourish("plague-burst", height: 0.7f);

    /// <summary>It has no reach: it strikes all around it whether anything comes near or not.</summary>
    protected override Node? Target => null;

    /// <summary>At the end of the run its present puff plays out, and it stands still.</summary>
    protected override string? StoppedClip => null;

    public override void MoveSet() { }

    public override void MoveReCall() { }

    public override void RangeAlarm(GameUnit unit) { }

    public override void CompleteEvent()
    {
        if (!IsDead)
            AttackSet();
    }

    protected override void StartEvent()
    {
        if (m_State == UnitState.Attack)
            Restart(ref _corHandle, AttackCheckC());
    }

    /// <summary>It grows where it stands, untouchable until it is grown.</summary>
    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        (m_Box2d.Enabled, m_AttackRange.m_BoxCollider.Enabled) = (false, false);
        Obj_SporeEffect.Hide();
        if (Values.WearsSkins)
            SkinCheck();
        (Active, m_SkelAni.Visible, m_SkelAni.Color, m_SkelAni.TimeScale) = (true, true, Collector.Color_Basic, 1);
        StandOnGround();
        FaceCentre();
        m_SkelAni.Play(grow);
        yield return Wait.Seconds(GrowSeconds);
        BuffInit();
        (m_Box2d.Enabled, m_State, m_Wall, m_Enemy) = (true, UnitState.Attack, null, null);
        AttackSet();
        Announce();
    }

    protected override IEnumerator<Wait> AttackCheckC()
    {
        yield return Wait.Seconds(PuffDelay);
        Obj_SporeEffect.Show();
        if (m_AtkDelay > PuffDelay)
            yield return Wait.Seconds(m_AtkDelay - PuffDelay);
        Values.AttackSound.Play();
        using (var near = SoldiersWithin(PuffReach))
        {
            foreach (var soldier in near)
                soldier.BeAttacked(this);
        }
        var city = GameMgr._BuildingMgr;
        foreach (var building in city.List_Building.FindAll(building => Func.DistanceX(this, building) < PuffReach))
            building.BeAttacked(this);
        foreach (var wall in city.List_Wall.FindAll(wall => Func.DistanceX(this, wall) < PuffReach))
            wall.BeAttacked(this);
    }
}
