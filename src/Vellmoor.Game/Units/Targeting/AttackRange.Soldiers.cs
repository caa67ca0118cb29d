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
        List_RangeUnit.Remove(enemy);
        List_AttackUnit.Remove(enemy);
        LetGoOf(enemy);
    }

    void RecheckForSoldier()
    {
        DropFallen(List_RangeUnit);
        // An alarm may lead to a blow that shortens the list.
        for (var i = 0; i < List_RangeUnit.Count; i++)
        {
            if (List_RangeUnit[i] is { IsAlive: true } enemy && InBoxCheck(enemy))
                TakeIntoReach(enemy);
        }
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
