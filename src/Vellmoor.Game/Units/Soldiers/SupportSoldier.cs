namespace Vellmoor.Game;

/// <summary>The values of a kind that never strikes.</summary>
sealed record SupportKind : SoldierKind
{
    public SupportKind(UnitKind unit) : base(unit) =>
        (Spawn, PostOffset, Attack, Fights, CallsGarrison, OrderCutsStun) = (new(1), 1, null, false, false, false);

    /// <summary>Once it plays its attack clip, it plays it again while its enemy stays, and then walks back to its post.</summary>
    public bool KeepsPlaying { get; init; }

    /// <summary>Standing, it takes up its attack clip at an enemy that its wall's garrison hands it.</summary>
    public bool PlaysAtHandedEnemy { get; init; }
}

/// <summary>A soldier who keeps its post whatever comes, and helps in some other way, mostly by a pulse.</summary>
abstract class SupportSoldier(SupportKind kind) : Soldier(kind)
{
    public override void RangeAlarm(GameUnit unit) { }

    public override void MoveSet(GameUnit unit) => CompleteEvent();

    protected override void StartEvent() { }

    /// <summary>It never looks for a target itself; one that it was handed sends it back to its post.</summary>
    protected override void Decide()
    {
        switch (m_State)
        {
            case UnitState.Attack when kind.KeepsPlaying && m_Enemy is not null:
            case UnitState.Idle when kind.PlaysAtHandedEnemy && m_Enemy is not null:
                AttackSet();
                break;
            case UnitState.Attack when kind.KeepsPlaying:
            case UnitState.Walk:
            case UnitState.Idle when m_Enemy is not null:
                BackMoveSet();
                break;
            case UnitState.Idle or UnitState.Attack:
                IdleSet(0);
                break;
        }
    }
}
