namespace Vellmoor.Game;

// What a soldier's box does with the enemies in it.
partial class AttackRange
{
    void SoldierMeets(GameUnit enemy)
    {
        if (m_Master.m_State == UnitState.Push || enemy is not { IsAlive: true, IsLive: true, IsEnemy: true })
            return;
        if (InBoxCheck(enemy))
        {
            TakeIntoReach(enemy);
            return;
        }
        if (!m_MoveCheck)
            return;
        See(enemy);
        if (m_Master is { m_Index: UnitKind.HeavyCavarly, m_State: UnitState.Order })
            m_Master.m_State = UnitState.Idle;
        if (m_Master.m_State is UnitState.Idle or UnitState.FreeMove)
            m_Master.MoveSet(enemy);
    }

    void SoldierLoses(GameUnit enemy)
    {
        List_RangeUnit.Drop(enemy);
        List_AttackUnit.Drop(enemy);
        LetGoOf(enemy);
    }

    void RecheckForSoldier()
    {
        DropFallen(List_RangeUnit);
        // In the thick of a fight a soldier sees a hundred foes, nearly all in reach already; looking each up in the
        // list would cost seen times in reach. While it attacks, a recheck only adds, so a mark on each foe in reach
        // can tell instead. Nothing else runs while the marks are read: an alarm ends their use.
        var mark = List_RangeUnit.Count * List_AttackUnit.Count > ManyLookUps ? MarkInReach() : NoMark;
        // An alarm may lead to a blow that shortens the list.
        for (var i = 0; i < List_RangeUnit.Count; i++)
        {
            // A foe already in reach changes nothing while the soldier attacks, wherever it stands.
            if (mark != NoMark && List_RangeUnit[i].ReachMark == mark && m_Master.m_State == UnitState.Attack)
                continue;
            if (List_RangeUnit[i] is not { IsAlive: true } enemy || !InBoxCheck(enemy))
                continue;
            if (mark == NoMark)
            {
                TakeIntoReach(enemy);
                continue;
            }
            if (enemy.ReachMark != mark)
            {
                enemy.ReachMark = mark;
                List_AttackUnit.Add(enemy);
            }
            if (m_Master.m_State != UnitState.Attack)
            {
                mark = NoMark;
                Alarm(enemy);
            }
        }
    }

    const int ManyLookUps = 256;
    const long NoMark = GameUnit.NoMark;

    long MarkInReach()
    {
        var mark = GameUnit.NewMark();
        foreach (var unit in List_AttackUnit)
            unit.ReachMark = mark;
        return mark;
    }

    void PruneForSoldier()
    {
        for (var i = List_AttackUnit.Count - 1; i >= 0; i--)
        {
            var enemy = List_AttackUnit[i];
            if (enemy.IsAlive && InBoxCheck(enemy))
                continue;
            List_AttackUnit.RemoveAt(i);
            LetGoOf(enemy);
        }
        DropFallen(List_RangeUnit);
        if (m_Master.m_Enemy is { } target && (target.IsDead || !KnowsAnyone || !InBoxCheck(target)))
            m_Master.m_Enemy = null;
    }
}
