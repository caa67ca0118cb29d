namespace Vellmoor.Game;

/// <summary>
/// A soldier who looks for work once a second, runs there, does it, and goes back to its post. It is in the state Heal
/// on the way and Reload at work. It goes for no enemy, and swings only at a target that it was handed.
/// </summary>
abstract class ErrandSoldier(SoldierKind kind) : Soldier(kind)
{
    /// <summary>The cool-down is over.</summary>
    protected bool m_HealReady { get; set; }

    /// <summary>An errand has been taken on and is not yet done.</summary>
    protected bool m_HealCheck { get; set; }

    /// <summary>Where the work is now; null once there is nothing left to do there.</summary>
    protected abstract float? ErrandX { get; }

    protected virtual float ErrandReach => 0.4f;

    /// <summary>The part of the usual walking time that the run takes.</summary>
    protected virtual float ErrandPace => 0.4f;

    protected virtual float CoolDownSeconds => m_AtkBuf - 0.5f;

    /// <summary>How often it looks for work.</summary>
    protected virtual float ScanSeconds => 1;

    /// <summary>How long after it arrives it first looks for work.</summary>
    protected virtual float FirstScanAfter => 1;

    /// <summary>An order calls off the errand and starts a cool-down; otherwise the errand waits for the march's end.</summary>
    protected virtual bool OrdersDropErrand => true;

    /// <summary>A rude awakening drops the errand; otherwise it is taken up again afterwards.</summary>
    protected virtual bool WakingDropsErrand => true;

    /// <summary>Between errands it goes for enemies as any fighter does, rather than only for one that it was handed.</summary>
    protected virtual bool FightsBetweenErrands => false;

    protected override bool IsAtPost => Func.DistanceX(X, Pos_Save.X) <= 0.1f;

    public override void RangeAlarm(GameUnit unit)
    {
        if (FightsBetweenErrands)
            base.RangeAlarm(unit);
    }

    public override void MoveSet(GameUnit unit)
    {
        if (FightsBetweenErrands)
            base.MoveSet(unit);
        else
            CompleteEvent();
    }

    public override void AttackSet()
    {
        if (!MayAttack || m_State is UnitState.Heal or UnitState.Reload)
            return;
        if (!m_HealCheck)
        {
            base.AttackSet();
            return;
        }
        Begin(UnitState.Heal);
        Restart(ref _corMove, HealCheckC());
    }

    public override void BackMoveSet()
    {
        if (m_State != UnitState.Heal)
            base.BackMoveSet();
    }

    /// <summary>Looks for work, and notes what it has found for <see cref="ErrandX"/>.</summary>
    protected abstract bool FindErrand();

    /// <summary>It has arrived. Play the clip whose end sends it home, and call <see cref="EndErrand"/> now or later.</summary>
    protected abstract void Work();

    /// <summary>Done or dropped: the cool-down starts. Of several that run, the first to end counts.</summary>
    protected void EndErrand()
    {
        m_HealCheck = false;
        After(Wait.Seconds(CoolDownSeconds), () => m_HealReady = true);
    }

    /// <remarks>
    /// Back from a save, it begins with a cool-down: how much of one was left at the save is not kept, and an errand at
    /// once would give a dig or a heal in the seconds of the load that the saved run never had.
    /// </remarks>
    protected override void OnShown()
    {
        (m_HealReady, m_HealCheck) = (false, false);
        if (IsRestoring)
            EndErrand();
        else
            m_HealReady = true;
        Pulse(FirstScanAfter, ScanSeconds, Scan);
    }

    protected override void StopActivity()
    {
        base.StopActivity();
        _corMove.Stop();
    }

    protected override void Decide()
    {
        if (FightsBetweenErrands && m_State is UnitState.Idle or UnitState.Walk or UnitState.Attack)
            base.Decide();
        else if (m_Enemy is not null && m_State is UnitState.Idle or UnitState.Attack)
            AttackSet();
        else if (m_State == UnitState.Idle)
            IdleSet(0);
        else
            BackMoveSet();
    }

    protected override IEnumerator<Wait> FightMoveC()
    {
        if (OrdersDropErrand)
        {
            m_HealReady = false;
            EndErrand();
        }
        return base.FightMoveC();
    }

    protected override UnitState Recover(UnitState before)
    {
        EndErrand();
        return before == UnitState.Reload ? UnitState.Attack : UnitState.Reload;
    }

    protected override void OnWoken()
    {
        if (WakingDropsErrand)
            EndErrand();
    }

    void Scan()
    {
        var isFree = m_HealReady && !m_HealCheck && !StunCheck
            && m_State is UnitState.FreeMove or UnitState.Idle or UnitState.Attack;
        if (!isFree || GameMgr._EventMgr.m_GameOver || !FindErrand())
            return;
        (m_HealCheck, m_HealReady) = (true, false);
        AttackSet();
    }

    /// <summary>The work may move, so it aims anew whenever a run has ended short of it.</summary>
    IEnumerator<Wait> HealCheckC()
    {
        while (ErrandX is { } x)
        {
            if (Func.DistanceX(x, X) < ErrandReach)
            {
                StopWalk();
                // Work where it stands, such as a spell, leaves it facing as it was.
                if (x != X)
                    Face(x);
                m_State = UnitState.Reload;
                Work();
                yield break;
            }
            if (!IsWalking)
                HurryTo(x);
            yield return Wait.Frame;
        }
        EndErrand();
        m_State = UnitState.Attack;
        CompleteEvent();
    }

    void HurryTo(float x)
    {
        Face(x);
        Loop(RunClip);
        m_MoveInfo = Func.tweens.T_MoveByPosX(x, SecondsTo(x) * ErrandPace, this, m_MoveInfo);
    }
}
