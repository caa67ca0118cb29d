namespace Vellmoor.Game;

/// <summary>Someone who strolls between the walls, runs for the City Hall from danger and dies of any harm.</summary>
abstract class CityFigure : GameUnit
{
    protected const string RunInFear = "run_fear";
    protected const float FadeSeconds = 0.5f;

    const float Level = -1.44f, Depth = -0.2f, LimitMargin = 5, OpenCityRange = 4, FlightSecondsPerUnit = 0.5f;
    const int Crowd = 10;

    protected CityFigure(string figure) : base(new(figure) { Speed = 1 }, UnitIndex.Citizen)
    {
        m_Box2d.Mask = ContactLayer.Enemy;
        m_Box2d.Entered += _ => CitizenRun();
    }

    protected virtual string WalkClip => Defines.run;

    /// <summary>Fades in somewhere in the city.</summary>
    public override void ShowEvent(float time)
    {
        var walls = GameMgr._WallMgr;
        Position = new(Rand.Range(walls.m_LeftLimit + LimitMargin, walls.m_RightLimit - LimitMargin), Level, Depth);
        (Active, m_State, m_HP, m_MaxHP) = (true, UnitState.Idle, 1, 1);
        base.ShowEvent(time);
        (m_SkelAni.Alpha, m_SkelAni.Visible) = (0, true);
        m_SkelInfo = Func.tweens.T_FadeIn(FadeSeconds, 1, m_SkelAni);
        FreeMove();
    }

    public override void FreeMove()
    {
        if (m_State != UnitState.Idle)
            return;
        m_State = UnitState.FreeMove;
        Begin(WanderC());
    }

    public override void MoveReCall()
    {
        if (m_State == UnitState.FreeMove && m_MoveInfo is { end: false })
            WalkTo(Pos_Save.X);
    }

    public override void SetHP(int value)
    {
        if (!IsAlive || value >= 0)
            return;
        (m_HP, m_State) = (0, UnitState.Death);
        FadeAway();
        GameMgr._BEffectMgr.AcitveDeathEffect(Position);
        Begin(DeathC());
    }

    /// <summary>A figure runs nothing but <see cref="GameUnit._corHandle"/>: its walks are tweens.</summary>
    public override void UnitStop()
    {
        m_Box2d.Enabled = false;
        _corHandle.Stop();
    }

    /// <summary>Flees into the City Hall.</summary>
    /// <remarks>One that is dead stays down: a shelter order must not raise it, opaque again, to run for the door.</remarks>
    public void CitizenRun()
    {
        if (IsAlive)
            Begin(FleeC());
    }

    public virtual void CitizenWin()
    {
        StopWalk();
        _corHandle.Stop();
        FaceCentre();
    }

    protected abstract IEnumerator<Wait> DeathC();

    protected abstract void OnSheltered();

    /// <summary>Drops whatever it was doing for something new.</summary>
    protected void Begin(IEnumerator<Wait> activity)
    {
        StopWalk();
        Restart(ref _corHandle, activity);
    }

    protected void FadeAway()
    {
        m_Buff.AllBuffOff();
        m_Box2d.Enabled = false;
        m_SkelInfo?.end = true;
        m_SkelInfo = Func.tweens.T_FadeOut(FadeSeconds, 0, m_SkelAni);
    }

    static float PickDestination()
    {
        var right = Rand.OneIn(2);
        if (GameMgr._BuildingMgr.List_Wall is not [_, ..] walls)
            return Rand.Range(-OpenCityRange, OpenCityRange);
        return right ? Rand.Range(0, walls[^1].X - 1) : Rand.Range(walls[0].X + 1, 0);
    }

    IEnumerator<Wait> WanderC()
    {
        while (true)
        {
            m_SkelAni.Loop(Defines.idle);
            yield return Wait.Seconds(GameMgr._PoolMgr.List_Citizen.Count < Crowd ? Rand.Range(0.5f, 2.5f) : 3.5f);

            Pos_Save = Position with { X = PickDestination() };
            m_SkelAni.Loop(WalkClip);
            WalkTo(Pos_Save.X);
            while (m_MoveInfo is { end: false })
                yield return Wait.Seconds(0.1f);
        }
    }

    IEnumerator<Wait> FleeC()
    {
        var seconds = Math.Abs(X) * FlightSecondsPerUnit;
        m_SkelInfo?.end = true;
        // No longer strolling, so that a change of speed on the way does not send it back to its stroll.
        (m_State, m_SkelAni.Color) = (UnitState.Walk, Collector.Color_Basic);
        m_SkelAni.Loop(RunInFear);
        FaceCentre();
        m_MoveInfo = Func.tweens.T_MoveByPosX(0, seconds, this, m_MoveInfo);
        yield return Wait.Seconds(seconds);
        OnSheltered();
    }
}
