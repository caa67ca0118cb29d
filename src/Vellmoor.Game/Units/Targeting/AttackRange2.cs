/*
 * Replaces the base box's timed recheck with one driven by contact: Build ties Recheck to the
 * collider's Stayed event, and OnEntered starts no routine. The overrides of OnEntered, OnLeft and
 * RangeOutCheck do not call the base, so a rule changed in EnemyMeets, EnemyLoses or PruneForEnemy
 * has no effect here. The list, TakeIntoReach, Alarm and Engage are still shared.
 */
namespace Vellmoor.Game;

/// <summary>
/// A simpler box for one boss: it sees through cloaks, leaves the stunned alone, and remembers nobody who runs.
/// </summary>
sealed class AttackRange2 : AttackRange
{
    public override void Build(GameUnit master)
    {
        // The base call makes m_BoxCollider, so it must come before the subscription.
        base.Build(master);
        m_BoxCollider.Stayed += _ => Recheck();
    }

    public override void AttackBoxSet() => Widen(0);

    /// <summary>
    /// With a reach of 6, AtkRange is 3; at scale 1, a body 2 wide is reached up to 4 away.
    /// </summary>
    public override bool InBoxCheck(GameUnit unit) => Reaches(unit, unit.m_Box2d.Size.X / 2);

    public override void RangeOutCheck()
    {
        DropFallen(List_AttackUnit);
        if (m_Master.m_Building is { m_Destroy: true })
            m_Master.m_Building = null;
        if (m_Master.m_Wall is { m_Repair: true })
            m_Master.m_Wall = null;
    }

    protected override void OnEntered(Node other)
    {
        if (!m_Master.IsEnemy || m_Master.IsDead)
            return;
        switch (other)
        {
            case GameUnit { IsOurs: true, m_State: not (UnitState.Death or UnitState.Push) } soldier:
                TakeIntoReach(soldier);
                break;
            case Wall { m_Repair: false } wall when m_Master.m_Wall is null && !IsBehind(wall):
                m_Master.m_Wall = wall;
                Engage(jump: m_Master.m_Index == UnitKind.Noctune);
                break;
            case Building { m_Destroy: false } building:
                m_Master.m_Building ??= building;
                Engage(jump: false);
                break;
        }
    }

    protected override void OnLeft(Node other)
    {
        if (other == m_Master.m_Wall && m_Master.m_Index != UnitKind.Noctune)
            m_Master.m_Wall = null;
        if (other is GameUnit soldier)
            List_AttackUnit.Remove(soldier);
    }

    void Recheck()
    {
        if (m_Master.IsDead)
            return;
        DropFallen(List_AttackUnit);
        for (var i = 0; i < List_AttackUnit.Count; i++)
        {
            // A listed soldier who is pushed stays listed and raises the alarm again once the push
            // ends.
            if (List_AttackUnit[i].m_State != UnitState.Push)
                Alarm(List_AttackUnit[i]);
        }
    }
}
