namespace Vellmoor.Game;

// A stun freezes a soldier in the state Push; afterwards it takes up its order, its stroll or its fight again.
abstract partial class Soldier
{
    UnitState stateBeforeStun;

    public override void StunSet(float time, GameUnit? unit)
    {
        if (!StunCheck && !IsDead)
            Restart(ref _corStun, StunSetC(time, unit));
    }

    /// <summary>A stun begins; the state is still the one that it interrupts.</summary>
    protected virtual void OnStunned() { }

    /// <summary>A stun has run out.</summary>
    /// <returns>The state from which the soldier decides anew.</returns>
    protected virtual UnitState Recover(UnitState before) => before;

    IEnumerator<Wait> StunSetC(float time, GameUnit? attacker)
    {
        var (height, isThrown) = (Y, IsPushUnit(attacker));
        (stateBeforeStun, StunCheck, m_Sleep) = (m_State, true, false);
        OnStunned();
        // Whatever the state: a strong blow, a heal or an errand left running would land on a frozen figure, or be
        // replaced by what it decides when the stun ends.
        StopActivity();
        TeamStunTopScript(ref time, attacker);
        yield return Wait.Seconds(time);

        (StunCheck, m_Sleep, m_SkelAni.TimeScale) = (false, false, 1);
        m_State = Recover(stateBeforeStun);
        // After a throw the routines are not stopped a second time: every start of a swing, a stroll, a march or an
        // errand is refused while the state is Push, so none can have begun during the stun, and the stun's start
        // stopped whatever ran before it in every state.
        if (isThrown)
        {
            m_BezInfo?.end = true;
            Y = height;
        }
        Resume();
    }

    /// <summary>
    /// An order held through the stun is taken up again. A stroll that the stun broke off starts anew, since nothing
    /// else would move a soldier left strolling with no routine; without a wall there is no order to take up.
    /// </summary>
    void Resume()
    {
        var isRetreating = m_Buff.BufCheck(BuffIdx.Setback);
        if (m_Wall is not null && (isRetreating || m_Buff.BufCheck(BuffIdx.Order) || m_State == UnitState.Order))
        {
            FightMove(m_Wall, isRetreating);
            return;
        }
        if (m_State == UnitState.FreeMove)
            Wander();
        CompleteEvent();
    }

    void EndStun()
    {
        _corStun.Stop();
        (StunCheck, m_Sleep) = (false, false);
    }
}
