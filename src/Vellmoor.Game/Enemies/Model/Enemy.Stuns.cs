namespace Vellmoor.Game;

// A stun freezes an enemy in mid-swing or mid-step; afterwards it goes on from there.
abstract partial class Enemy
{
    const float StarsZ = -2;

    /// <summary>Which use of the pooled stars was this enemy's.</summary>
    int starsLife;

    bool ResistsStuns => Values.Stun == StunGate.Never || (Values.Stun == StunGate.EasyOnly && Waves.m_Pollution[1]);

    public override void StunSet(float time, GameUnit? unit)
    {
        if (StunCheck || IsDead || IsBusy || ResistsStuns)
            return;
        if (Values.Stun == StunGate.Halved && unit is not null && time > 0)
            time *= Defines.EliteResistance;
        _corStun = Run(StunSetC(time));
    }

    /// <summary>How long it really stays under a stun of these seconds.</summary>
    protected virtual float StunSeconds(float given) => given;

    /// <summary>The stun is over and the state from before it is back.</summary>
    protected virtual void Recover()
    {
        if (m_State == UnitState.Attack)
            _corHandle.Resume();
        else if (m_State == UnitState.Walk)
            AttackOrWalk();
        else
            CompleteEvent();
    }

    IEnumerator<Wait> StunSetC(float time)
    {
        var (state, y) = (m_State, Y);
        var isMotion = EnemyStunSet(ref time);
        if (!isMotion)
            ShowStars(time);
        yield return Wait.Seconds(StunSeconds(time));
        (StunCheck, m_Sleep) = (false, false);
        if (IsDead)
            yield break;
        (m_SkelAni.TimeScale, m_State) = (1, state);
        if (isMotion)
            Y = y;
        Recover();
    }

    // The stars sit just over the head of the kind's own figure, whatever point another drawing of it might use:
    // our figures differ in height, and a mark at a fixed point floats above the short ones or hides in the tall.
    void ShowStars(float seconds)
    {
        m_StunEffect = GameMgr._BEffectMgr.ActiveStunEffect(new(X, Feet.Y + Height, StarsZ), seconds);
        starsLife = m_StunEffect?.Life ?? 0;
    }

    void EndStars()
    {
        if (m_StunEffect?.Life == starsLife)
            m_StunEffect.StunExit();
        m_StunEffect = null;
    }
}
