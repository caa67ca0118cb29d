namespace Vellmoor.Game;

/// <summary>
/// What all enemies do: wait hidden, walk towards the City Hall, fight what stands in the way, and die. A kind gives its
/// values as an <see cref="EnemyKind"/> and overrides the hooks. Every routine that an enemy runs ends with its death
/// and with the end of the run.
/// </summary>
abstract partial class Enemy : GameUnit
{
    const float FadeSeconds = 0.5f;

    /// <summary>The pace of a kind whose own speed is unset.</summary>
    const float UnsetSpeed = 1;

    Routine _corShow;

    protected Enemy(EnemyKind kind, AttackRange? range = null) : base(kind, UnitIndex.Enemy, range)
    {
        (Values, m_Index, m_State) = (kind, kind.Index, UnitState.Death);
        m_FixSpeed = EnemyTable.Current.Find(kind.Index)?.MovementSpeed ?? kind.Speed;
        // The bar and the buff row above it hang just over the figure's own head, for the same reason as the stars.
        m_EnemyHP = kind.HasBar ? Feet.Add(new EnemyHP { Rest = Height + 0.18f }) : null;
        m_ShieldRange = kind.IsWarded ? AddWard() : null;
        m_SkelAni.Started += OnClipStarted;
        m_SkelAni.Completed += OnClipCompleted;
    }

    public EnemyKind Values { get; }
    public EnemyHP? m_EnemyHP { get; }

    protected override OverheadBar? OwnBar => m_EnemyHP;

    /// <summary>Its own y when it stands on the ground.</summary>
    public float StandingY => Values.StandingY ?? SpawnRules.StandingY(m_Index);

    protected static WaveMgr Waves => GameMgr._WaveMgr;

    protected override string? StoppedClip => Values.Idle;

    public override void ShowEvent(float time)
    {
        base.ShowEvent(time);
        Feet.LocalY = Defines.GroundLine - StandingY;
        (m_Sleep, isOpening, isCrossing, marksPassed) = (false, false, false, 0);
        m_EnemyHP?.Init(m_MaxHP);
        OnShown();
        Restart(ref _corShow, ShowEventC(time));
    }

    public override void SetHP(int value)
    {
        if (!IsAlive)
            return;
        ApplyHP(value);
        m_EnemyHP?.UpdateHP(m_HP);
        if (m_HP < 1 && !IsDead)
            Die();
    }

    public override void UnitStop()
    {
        StopRoutines();
        base.UnitStop();
        HideFlourishes();
        OnWithdrawn();
    }

    /// <summary>The wave manager has made it, while <paramref name="wave"/> was being prepared.</summary>
    public virtual void OnMade(List<GameUnit> wave) { }

    /// <summary>Shows the figure, which nothing can touch yet.</summary>
    public void Reveal()
    {
        if (Values.WearsSkins)
            m_SkelAni.Skin = Waves.IsEnemySkin ? Defines.elite : Values.DaySkin;
        (Active, m_SkelAni.Visible, m_SkelAni.Color, m_SkelAni.TimeScale) = (true, true, Collector.Color_Basic, 1);
        m_SkelAni.Loop(Values.Walk);
    }

    /// <summary>A new life begins, still hidden: the place to reset the kind's own fields.</summary>
    protected virtual void OnShown() { }

    /// <summary>It has taken the field.</summary>
    protected virtual void OnEntered() { }

    /// <summary>It has died, or the run has ended: the place to hide its effects and leave its lists.</summary>
    protected virtual void OnWithdrawn() { }

    /// <summary>It has died, and its rewards are paid.</summary>
    protected virtual void OnDeath() { }

    /// <summary>The entrance. Orders to walk or attack do not stop it, so it may go on into an opening act.</summary>
    protected virtual IEnumerator<Wait> ShowEventC(float time)
    {
        yield return HideFor(time);
        GoToReadyPos();
        TakeField();
        MoveSet();
    }

    /// <summary>Hides it, and gives the wait of its delay and a random stagger.</summary>
    protected Wait HideFor(float time)
    {
        Active = false;
        return Wait.Seconds(time + Rand.Range(0, Defines.WaveRandTime));
    }

    protected void GoToReadyPos() => Position = Waves.GetReadyPos(m_Index, X > 0);

    /// <summary>
    /// Makes it a fighter where it is: seen, touchable, in the state Walk, and waiting for its first order.
    /// </summary>
    /// <param name="announce">Off for a kind that is announced only as it walks off, with <see cref="Announce"/>.</param>
    protected void TakeField(bool announce = true)
    {
        (m_State, m_Enemy, m_Box2d.Enabled) = (UnitState.Walk, null, true);
        // The wave's speed gives way to the kind's own.
        m_MoveSpeed = m_FixSpeed > 0 ? m_FixSpeed : UnsetSpeed;
        Reveal();
        FaceCentre();
        BuffInit();
        m_AttackRange.AttackRangeSet();
        m_ShieldRange?.ShieldRangeSet(this);
        if (announce)
            Announce();
        OnEntered();
    }

    /// <summary>Tells a player who has never met its kind of it, a little later.</summary>
    protected void Announce() => GameMgr._AlarmMgr.MakeEnemyAlarm((int)m_Index - 1);

    /// <summary>The rule by which its HP changes.</summary>
    protected virtual void ApplyHP(int value) => EnemyHpCheck(value);

    /// <summary>
    /// An HP rule that only counts: a blow does not wake it, no shield takes it and no weakness adds to it.
    /// </summary>
    protected void PlainHpCheck(int value)
    {
        if (value > 0)
            m_UnitHeal.ActiveDmg(value);
        else
            m_UnitDmg.ActiveDmg(-value);
        ChangeHP(value);
        if (value < 0 && m_HP > 0)
            HitBlink(ColorType.Red, 1);
    }

    protected void Die()
    {
        Withdraw();
        Run(FallC());
    }

    /// <summary>Takes it out of the fight and off the lists of the living, with no reward.</summary>
    protected void Withdraw()
    {
        Waves.ListUnitDelete(this);
        Waves.List_Zombie.Remove(this);
        m_State = UnitState.Death;
        m_EnemyHP?.Active = false;
        StopRoutines();
        StopWalk();
        EndStars();
        SwitchCollidersOff();
        m_ShieldRange?.m_collider.Enabled = false;
        HideFlourishes();
        OnWithdrawn();
    }

    /// <summary>How the body goes.</summary>
    protected virtual void FadeAway()
    {
        GameMgr._BEffectMgr.AcitveDeathEffect(Position);
        Func.tweens.FadeOut(FadeSeconds, 0, m_SkelAni);
    }

    /// <summary>The body is gone, and is about to return to its pool.</summary>
    protected virtual void OnGone() { }

    protected override void OnLifeEnded()
    {
        base.OnLifeEnded();
        (m_State, m_Wall) = (UnitState.Death, null);
    }

    IEnumerator<Wait> FallC()
    {
        m_SkelAni.TimeScale = 0;
        UnitDeathCheck();
        Values.DeathSound.Play();
        OnDeath();
        FadeAway();
        yield return Wait.Seconds(Values.PoolWait);
        OnGone();
        GameMgr._EventMgr.m_EnemyKillNum++;
        MemoryPool.Return(this);
    }
}
