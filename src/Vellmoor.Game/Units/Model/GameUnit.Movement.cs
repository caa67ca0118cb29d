namespace Vellmoor.Game;

// Speed, facing and walking, and the moment at which a blow lands.
abstract partial class GameUnit
{
    const float HighestSpeedFactor = 30;

    public float m_FixSpeed { get; set; }
    public float m_MoveSpeed { get; set; }
    public float m_AtkSpeed { get; set; }

    /// <summary>A soldier's post.</summary>
    public Vector3 Pos_Save { get; set; }

    public MoveInfo? m_MoveInfo { get; set; }
    public BezierInfo? m_BezInfo { get; set; }
    public TweenInfo? m_SkelInfo { get; set; }

    /// <summary>Every figure is drawn facing larger x, so a mirrored one faces smaller x.</summary>
    public bool IsRight => true;

    /// <summary>It comes from the right: it faces smaller x.</summary>
    public bool CurRight => m_SkelAni.FlipX;

    /// <summary>1 when it faces larger x, -1 when it faces smaller x.</summary>
    public int Facing => m_SkelAni.FlipX ? -1 : 1;

    /// <summary>1 on the right of the City Hall, -1 anywhere else.</summary>
    public int Outward => X > 0 ? 1 : -1;

    public void Face(float x) => FaceLeft(x <= X);

    public void FaceOutward() => FaceLeft(X <= 0);

    public void FaceCentre() => FaceLeft(X > 0);

    protected void FaceLeft(bool left)
    {
        m_SkelAni.FlipX = left;
        OnTurned();
    }

    /// <summary>Its facing has been set, whether or not it changed.</summary>
    protected virtual void OnTurned() { }

    public void StopWalk() => m_MoveInfo?.end = true;

    /// <summary>Turns to <paramref name="x"/> and walks there at the present speed.</summary>
    /// <returns>The seconds that it takes.</returns>
    public float WalkTo(float x)
    {
        var seconds = SecondsTo(x);
        StopWalk();
        Face(x);
        m_MoveInfo = Func.tweens.T_MoveByPosX(x, seconds, this, m_MoveInfo);
        return seconds;
    }

    /// <summary>
    /// The seconds that a walk to <paramref name="x"/> takes at the present speed: none to where it stands, even while it
    /// is held fast, and no end of them to anywhere else while it is.
    /// </summary>
    protected float SecondsTo(float x) => x == X ? 0 : Func.DistanceX(x, X) / m_MoveSpeed;

    /// <summary>Walks the way it faces until it is stopped.</summary>
    public void WalkOn(float speed)
    {
        StopWalk();
        m_MoveInfo = Func.tweens.T_MoveTo_Loop_PosX(Facing * speed, 1, this, m_MoveInfo);
    }

    /// <summary>Works out <see cref="m_MoveSpeed"/>. Enemies apply their buffs themselves, at each walk.</summary>
    public virtual void MoveSpeedUpdate() => m_MoveSpeed = m_FixSpeed * (IsOurs ? SoldierSpeedFactor() : 1);

    /// <summary>Takes up a changed speed at once.</summary>
    public void RefreshSpeed()
    {
        MoveSpeedUpdate();
        MoveReCall();
    }

    public float GetAtkSpeed() => m_AtkSpeed = 1 + m_Buff.GetValue(BuffIdx.AtkSpdUp);

    public void AtkSpeedUpdate() => m_SkelAni.TimeScale = GetAtkSpeed();

    /// <summary>Goes on to the same place at the present speed.</summary>
    public void FreeMoveRecall()
    {
        if (m_MoveInfo is { } walk)
            WalkTo(walk.end_pos.X);
    }

    /// <summary>Sets off towards the enemy that it faces.</summary>
    public void MoveToUnitCheck()
    {
        (m_SkelAni.TimeScale, m_State) = (1, UnitState.Walk);
        if (Advisor.RushMaster.IsOwned)
            m_HealEffect.SpeedUpEffect();
        WalkOn(m_MoveSpeed * (1 + Advisor.RushMaster.Fraction));
    }

    /// <summary>Where to wander next: mostly on the city's side of the wall.</summary>
    public virtual float GetRandMovePos()
    {
        m_Wall ??= GameMgr._BuildingMgr.GetShortestWall(X);
        if (m_Wall is null)
            return Pos_Save.X + Rand.Range(-1f, 1f);
        return m_Wall.X + (Pos_Save.X > 0 ? Rand.Range(-3f, 1f) : Rand.Range(-1f, 3f));
    }

    /// <summary>The moment at which an attack lands.</summary>
    public virtual void AttackCheck()
    {
        if (IsDead || m_UnitIndex == UnitIndex.Citizen)
            return;
        m_AttackRange.RangeOutCheck();
        if (IsEnemy && m_State == UnitState.Attack)
            StrikeAsEnemy();
        else if (IsOurs && m_State is UnitState.Attack or UnitState.Attack2)
            StrikeAsSoldier();
    }

    /// <summary>A soldier's blow, for the kinds that have no second attack.</summary>
    /// <remarks>
    /// The kinds that it was made for, the ranks of the sword and of the mace and the monster hunter, strike through
    /// <see cref="AttackCheck"/> like every other soldier: none of them ever takes Attack2, so both land the same blow.
    /// </remarks>
    public void AttackCheck_Exp()
    {
        if (IsDead)
            return;
        m_AttackRange.RangeOutCheck();
        if (m_State == UnitState.Attack)
            StrikeAsSoldier();
    }

    /// <summary>Freezes an enemy where it stands, at the end of a run.</summary>
    public virtual void UnitStop()
    {
        if (!IsEnemy)
            return;
        m_State = UnitState.Death;
        _corHandle.Stop();
        _corMove.Stop();
        _corExp.Stop();
        StopWalk();
        if (StoppedClip is { } clip)
            m_SkelAni.Loop(clip);
    }

    protected virtual void Strike(GameUnit enemy) => enemy.BeAttacked(this);

    protected float SoldierSpeedFactor(bool countsWalls = true)
    {
        var buildings = GameMgr._BuildingMgr;
        var factor = 1 + Advisor.Dancer.Fraction
            + (countsWalls ? buildings.List_Wall.Count * Advisor.SpeedMan.Fraction : 0)
            + buildings.GetListPerValue(buildings.List_ShoesShop)
            + (m_Buff.GetSpdValue() - 1);
        return Math.Min(factor, HighestSpeedFactor);
    }

    /// <summary>The clip in which an enemy stands at the end of a run; none lets the present one play out.</summary>
    protected virtual string? StoppedClip => Defines.idle;

    void StrikeAsSoldier()
    {
        if (m_Enemy is null)
            CompleteEvent();
        else
            Strike(m_Enemy);
    }

    void StrikeAsEnemy()
    {
        GameMgr._AlarmMgr.WarningAtkCheck(this);
        if (m_Enemy is not null)
        {
            m_Enemy.BeAttacked(this);
            // One who is running away takes a single parting blow.
            if (m_AttackRange.m_RunUnit == m_Enemy)
                m_AttackRange.m_RunUnit = m_Enemy = null;
        }
        else if (m_Wall is not null)
        {
            m_Wall.BeAttacked(this);
        }
        else
        {
            m_Building?.BeAttacked(this);
        }
    }
}
