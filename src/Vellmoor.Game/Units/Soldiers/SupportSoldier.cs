namespace Vellmoor.Game;

/// <summary>The values of a kind that never strikes.</summary>
sealed record SupportKind : SoldierKind
{
    public SupportKind(UnitKind unit) : base(unit) =>
        (Spawn, PostOffset, Attack, Fights, CallsGarrison, OrderCutsStun) = (new(1), 1, null, false, false, false);
}

/// <summary>A soldier who keeps its post whatever comes, and helps in some other way, mostly by a pulse.</summary>
abstract class SupportSoldier(SupportKind kind) : Soldier(kind)
{
    public override void RangeAlarm(GameUnit unit) { }

    public override void MoveSet(GameUnit unit) => CompleteEvent();

    protected override void StartEvent() { }

    protected override void Decide()
    {
        if (m_State == UnitState.Walk || m_State == UnitState.Idle && m_Enemy is not null)
            BackMoveSet();
        else if (m_State is UnitState.Idle or UnitState.Attack)
            IdleSet(0);
    }
}
