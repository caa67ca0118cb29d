namespace Vellmoor.Game;

/// <summary>The values of a kind that shoots. The defaults are those of one who stands behind the wall.</summary>
sealed record RangedKind : SoldierKind
{
    public RangedKind(UnitKind unit) : base(unit)
    {
        (Reach, Sight, Spawn, PostOffset, PostSpread) = (11, 12, new(-1), -1, 0.2f);
        (CountsAsRanged, AdvancesAfterAttack, CallsGarrison, OrderCutsStun) = (true, true, false, false);
    }

    /// <summary>It picks its target anew for each shot.</summary>
    public bool SortsTargets { get; init; } = true;

    /// <summary>Once on its way it walks on while it knows of an enemy, where a fighter would turn back or aim anew.</summary>
    public bool KeepsWalking { get; init; } = true;

    /// <summary>It skips a shot whose target is already gone as the attack begins.</summary>
    public bool ChecksBeforeDrawing { get; init; }

    /// <summary>It looks for an enemy in reach at every stride of a march, not only when one comes near.</summary>
    public bool ShootsOnMarch { get; init; }

    /// <summary>
    /// It aims once, as the attack begins: a target lost by the time it lets go costs that shot, where others take the
    /// first in reach or move on.
    /// </summary>
    public bool AimsOnce { get; init; }

    /// <summary>
    /// Without a wall it has no post to go back to, and stands where it is, ready to shoot again: ending the walk
    /// there and then would leave it stuck in its attack with nothing to aim at.
    /// </summary>
    public bool StaysWithoutWall { get; init; }
}

/// <summary>A soldier whose attack lets a projectile go. The projectile deals the blow.</summary>
abstract class RangedSoldier(RangedKind kind) : Soldier(kind)
{
    const float ShotZ = -0.1f;

    protected abstract void Shoot(GameUnit target);

    /// <summary>Where a shot starts, counted from the unit's origin whichever way it faces.</summary>
    protected Vector3 ShotOrigin(Vector2 offset) => new(XY + offset, ShotZ);

    protected override void StartAttack()
    {
        if (kind.SortsTargets && m_AttackRange.List_AttackUnit.Count > 0)
        {
            m_AttackRange.ListSort(X);
            m_Enemy = m_AttackRange.List_AttackUnit[0];
        }
        FaceOutward();
        base.StartAttack();
    }

    protected override void StartEvent()
    {
        if (kind.ChecksBeforeDrawing && m_State == UnitState.Attack)
            m_AttackRange.RangeOutCheck();
        base.StartEvent();
    }

    protected override void OnImpact()
    {
        if (kind.AimsOnce)
        {
            if (m_Enemy is not { } target)
                return;
            kind.HitSound.Play(kind.HitVolume);
            Shoot(target);
        }
        else if (FindTarget())
        {
            kind.HitSound.Play(kind.HitVolume);
            Shoot(m_Enemy!);
        }
        else if (SearchList(m_AttackRange.List_RangeUnit, take: false))
        {
            MoveSet();
        }
        else
        {
            BackMoveSet();
        }
    }

    protected override IEnumerator<Wait> BackMoveSetC(UnitState onTheWay) =>
        m_Wall is null && kind.StaysWithoutWall ? StandHere() : base.BackMoveSetC(onTheWay);

    protected override void Decide()
    {
        // A walk that a stun has stopped cannot go on, so the soldier then decides as any other.
        if (m_State == UnitState.Walk && kind.KeepsWalking && IsWalking)
        {
            if (m_Enemy is null && !SearchList(m_AttackRange.List_RangeUnit))
                BackMoveSet();
        }
        else if (m_State == UnitState.Order && kind.ShootsOnMarch && SearchList(m_AttackRange.List_AttackUnit))
        {
            AttackSet();
        }
        else
        {
            base.Decide();
        }
    }

    IEnumerator<Wait> StandHere()
    {
        IdleSet(0);
        yield break;
    }
}
