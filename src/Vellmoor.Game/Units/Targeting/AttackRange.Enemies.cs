/*
 * Turns contacts with an enemy's box into targets: soldiers go into List_AttackUnit, a wall into
 * the master's m_Wall, a building into its m_Building. EnemyMeets fills these as bodies enter and
 * starts the attack or jump, EnemyLoses clears them as bodies leave, and RecheckForEnemy repeats
 * alarms on the base class's timer. PruneForEnemy, reached through RangeOutCheck, drops targets
 * that no longer count and may make the runner in m_RunUnit the target again.
 */
namespace Vellmoor.Game;

// What an enemy's box does with the soldiers, walls and buildings in it.
partial class AttackRange
{
    const float FarthestTarget = 10;

    /// <summary>A charger gets away from the parting blow unless it is still this near.</summary>
    const float ChargerEscape = 1.5f;

    /// <summary>
    /// When this is null, IsBattery is false and CaresFor accepts every soldier.
    /// </summary>
    EnemyKind? Kind => EnemyRoster.Of(m_Master.m_Index);
    bool IsJumper => m_Master is JumpingEnemy;
    bool IsBattery => Kind is { IsBattery: true };

    static bool IsRetreating(GameUnit soldier) =>
        soldier.m_Buff.BufCheck(BuffIdx.Setback) || soldier.m_Buff.BufCheck(BuffIdx.Order);

    /// <summary>Sappers and batteries care for no soldier, and spitters only for watchmen and bowmen.</summary>
    bool CaresFor(GameUnit soldier) => Kind?.Aims switch
    {
        EnemyAim.Structures => false,
        EnemyAim.Lookouts => soldier.m_Index is UnitKind.Watch or UnitKind.BowM,
        _ => true,
    };

    protected bool IsBehind(Wall wall) => m_Master.CurRight ? wall.X > m_Master.X : wall.X < m_Master.X;

    void EnemyMeets(Node other)
    {
        switch (other)
        {
            case GameUnit { IsOurs: true, IsDead: false, m_Ghost: false } soldier when CaresFor(soldier):
                TakeIntoReach(soldier);
                break;
            case Wall { m_Repair: false, IsCloaked: false } wall when m_Master.m_Wall is null && !IsBehind(wall):
                m_Master.m_Wall = wall;
                Engage(jump: IsJumper);
                break;
            case Building { m_Destroy: false, IsCloaked: false, m_BuildIndex: not CardNo.DisturbStone } building:
                m_Master.m_Building ??= building;
                Engage(jump: false);
                break;
        }
    }

    /// <summary>
    /// A battery keeps the wall or building it met but starts no attack from here.
    /// </summary>
    protected void Engage(bool jump)
    {
        if (m_Master.m_State == UnitState.Attack)
            return;
        if (jump)
            m_Master.WallJump();
        else if (!IsBattery)
            m_Master.AttackSet();
    }

    void EnemyLoses(Node other)
    {
        // A jumper keeps its wall after leaving it, and while m_Wall is set EnemyMeets takes no
        // other.
        if (other == m_Master.m_Wall && !IsJumper)
            m_Master.m_Wall = null;
        if (other == m_Master.m_Building)
            m_Master.m_Building = null;
        if (other is not GameUnit { IsOurs: true } soldier)
            return;
        // Drop stands first so that the soldier leaves the list even when the master has no
        // target. This must run before LetGoOf, which may clear m_Enemy.
        var wasFighting = List_AttackUnit.Drop(soldier) && m_Master.m_Enemy is not null;
        if (wasFighting && !m_Master.IsRangedIn(RangedIn.Pursuit) && soldier.m_Index != UnitKind.Egg && IsRetreating(soldier))
            m_RunUnit = soldier;
        LetGoOf(soldier);
    }

    void RecheckForEnemy()
    {
        DropFallen(List_AttackUnit);
        for (var i = 0; i < List_AttackUnit.Count; i++)
        {
            if (List_AttackUnit[i] is { m_State: UnitState.Push } soldier && CaresFor(soldier))
                Alarm(soldier);
        }
    }

    /// <summary>
    /// The order matters: a target farther than 10 is cleared first, so that the runner can take
    /// the empty place, and the IsAlive check that follows covers the runner too.
    /// </summary>
    void PruneForEnemy()
    {
        if (m_Master.m_Enemy is { } target && Func.DistanceX(target, m_Master) > FarthestTarget)
        {
            List_AttackUnit.Drop(target);
            m_Master.m_Enemy = null;
        }
        if (m_Master is { m_Enemy: null, m_State: UnitState.Attack } && OwesPartingBlow())
            m_Master.m_Enemy = m_RunUnit;
        if (m_Master.m_Enemy is { IsAlive: false })
            m_Master.m_Enemy = null;
        DropFallen(List_AttackUnit);
        if (m_Master.m_Building is { m_Destroy: true } or { IsCloaked: true })
            m_Master.m_Building = null;
        if (m_Master.m_Wall is { m_Repair: true } or { IsCloaked: true })
            m_Master.m_Wall = null;
    }

    /// <summary>
    /// A HeavyCavarly 1.4 away still gets the blow, but at 1.5 it has escaped; other runners have
    /// no such limit.
    /// </summary>
    bool OwesPartingBlow() => m_RunUnit is { IsDead: false } runner
        && IsRetreating(runner)
        && (runner.m_Index != UnitKind.HeavyCavarly || Func.DistanceX(runner, m_Master) < ChargerEscape);
}
