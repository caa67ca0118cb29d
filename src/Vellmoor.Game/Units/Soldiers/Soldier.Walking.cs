namespace Vellmoor.Game;

// The post, and the walks: wandering, marching on an order, going back, and going for an enemy.
abstract partial class Soldier
{
    /// <summary>An order is kept as a buff, so that it outlasts a stun and is saved with the run.</summary>
    const float OrderSeconds = 99;

    /// <summary>From so many units on they rest longer between strolls.</summary>
    const int Crowd = 50;

    const float StrollPollSeconds = 0.1f;

    protected bool IsWalking => m_MoveInfo is { end: false };

    /// <summary>Neither gone, stunned nor under orders.</summary>
    protected bool IsFreeToMove => m_State is not (UnitState.Death or UnitState.Push or UnitState.Order);

    protected virtual bool IsAtPost => X == Pos_Save.X;

    public override void IdleSet(float time)
    {
        if (IsDead)
            return;
        Begin(UnitState.Idle);
        FaceOutward();
        Loop(IdleClip);
    }

    public override void FreeMove()
    {
        if (m_State != UnitState.Idle)
            return;
        DropOrders();
        if (Pos_Save.X != 0 && IsQuiet(Pos_Save.X))
            Wander();
    }

    public override void FightMove(Wall wall, bool setback)
    {
        if (IsDead)
            return;
        PostAt(wall);
        m_Buff.BuffOff(BuffIdx.Setback);
        if (setback)
            m_Buff.Give(BuffIdx.Setback, 0, OrderSeconds);
        else
            NoteOrder();
        if (m_State == UnitState.Push)
            return;
        if (Traits.OrderCutsStun)
            EndStun();
        m_State = UnitState.Order;
        StopActivity();
        Restart(ref _corFreeFunc, FightMoveC());
    }

    public override void BackMoveSet()
    {
        // A stunned soldier stays down, and goes back when it next decides.
        if (m_State == UnitState.Push && stateBeforeStun is UnitState.Idle or UnitState.FreeMove)
            stateBeforeStun = UnitState.Walk;
        if (!IsFreeToMove)
            return;
        StopActivity();
        Restart(ref _corHandle, BackMoveSetC(UnitState.Walk));
    }

    public override void MoveSet()
    {
        if (!IsFreeToMove)
            return;
        m_Buff.BuffOff(BuffIdx.Order);
        if (!Traits.WalkingOnKeepsSetback)
            m_Buff.BuffOff(BuffIdx.Setback);
        WalkStraightOn();
    }

    public override void MoveSet(GameUnit unit)
    {
        if (!IsFreeToMove)
            return;
        Begin(UnitState.Walk);
        Face(unit.X);
        Loop(RunClip);
        if (Traits.TakesRushOrders)
            MoveToUnitCheck();
        else
            WalkOn(m_MoveSpeed);
        CallGarrison(unit);
    }

    public override void MoveReCall()
    {
        if (StunCheck || !IsWalking)
            return;
        if (m_State == UnitState.FreeMove)
            FreeMoveRecall();
        else if (m_State is UnitState.Walk or UnitState.Order && m_MoveInfo!.posXY == MoveAxes.X)
            WalkTo(Pos_Save.X);
    }

    /// <summary>No wave is on the side where <paramref name="x"/> lies.</summary>
    protected static bool IsQuiet(float x) => !(x > 0 ? GameMgr._WaveMgr.RightAlarmCheck() : GameMgr._WaveMgr.LeftAlarmCheck());

    /// <summary>Drops its orders and whatever it was doing, for a new state. Play the new clip afterwards.</summary>
    protected void Begin(UnitState state)
    {
        DropOrders();
        StopActivity();
        m_State = state;
    }

    /// <summary>Stops the walk, the swing or the stroll. Every change of activity comes through here.</summary>
    protected virtual void StopActivity()
    {
        StopWalk();
        _corHandle.Stop();
        _corFreeFunc.Stop();
    }

    /// <summary>An endless walk the way that it faces. Its orders are the caller's to drop.</summary>
    void WalkStraightOn()
    {
        StopActivity();
        m_State = UnitState.Walk;
        Loop(PlainRunClip);
        WalkOn(m_MoveSpeed);
    }

    protected void DropOrders()
    {
        m_Buff.BuffOff(BuffIdx.Order);
        m_Buff.BuffOff(BuffIdx.Setback);
    }

    /// <summary>The buff's value is the way still to go; its sign turns the arrow.</summary>
    protected void NoteOrder()
    {
        m_Buff.BuffOff(BuffIdx.Order);
        m_Buff.Give(BuffIdx.Order, Pos_Save.X - X, OrderSeconds);
    }

    protected void PostAt(Wall wall)
    {
        m_Wall = wall;
        Pos_Save = MakePosSave(wall);
    }

    protected virtual Vector3 MakePosSave(Wall wall) => Pos_Save with
    {
        X = wall.X + (wall.X > 0 ? 1 : -1) * Traits.PostOffset + Rand.Range(-Traits.PostSpread, Traits.PostSpread),
    };

    /// <summary>
    /// Before it walks back, it leaves a broken wall for the nearest whole one on that side; one that redraws its post
    /// draws it anew at a whole wall.
    /// </summary>
    void ReviewPost()
    {
        if (Traits.RedrawsPost && m_Wall is { m_Repair: false } standing)
            PostAt(standing);
        else if (m_Wall is { m_Repair: true } broken && GameMgr._BuildingMgr.GetShortestWall(X) is { } whole
            && whole.X * broken.X > 0)
            PostAt(whole);
    }

    /// <summary>Sets off for a place on a stroll, a march or the way back.</summary>
    /// <returns>The seconds that it takes.</returns>
    protected virtual float RunTo(float x)
    {
        Loop(RunClip);
        return WalkTo(x);
    }

    protected virtual IEnumerator<Wait> FreeMoveC()
    {
        while (true)
        {
            Loop(IdleClip);
            var isCrowded = GameMgr._PoolMgr.List_OurUnit.Count >= Crowd;
            yield return Wait.Seconds(isCrowded ? Rand.Range(3.5f, 5.5f) : Rand.Range(1.5f, 3.5f));
            RunTo(GetRandMovePos());
            while (IsWalking)
                yield return Wait.Seconds(StrollPollSeconds);
        }
    }

    protected virtual IEnumerator<Wait> FightMoveC()
    {
        RunTo(Pos_Save.X);
        while (IsWalking)
            yield return Wait.Frame;
        IdleSet(0);
    }

    /// <summary>The wait is not timed anew when the speed changes on the way.</summary>
    protected virtual IEnumerator<Wait> BackMoveSetC(UnitState onTheWay)
    {
        if (!IsAtPost)
        {
            ReviewPost();
            m_State = onTheWay;
            yield return Wait.Seconds(RunTo(Pos_Save.X));
        }
        IdleSet(0);
    }

    void Wander()
    {
        Begin(UnitState.FreeMove);
        Restart(ref _corFreeFunc, FreeMoveC());
    }

    void GiveUpMarch()
    {
        Begin(UnitState.Idle);
        BackMoveSet();
    }
}
