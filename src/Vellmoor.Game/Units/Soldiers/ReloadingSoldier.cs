namespace Vellmoor.Game;

/// <summary>
/// A shooter that must load after each shot: it fires its attack clip, then plays its reload clip in the state Reload
/// at its attack speed, and only then can fire again. A reload that an order cuts short starts over when it next
/// stands or attacks; a stun during it loads the shot at once.
/// </summary>
abstract class ReloadingSoldier(RangedKind kind, string reloadClip) : RangedSoldier(kind)
{
    protected bool m_Reload { get; private set; }

    protected override void OnShown() => m_Reload = true;

    public override void IdleSet(float time)
    {
        base.IdleSet(time);
        if (!m_Reload && !IsDead)
            StartReload();
    }

    /// <summary>An attack order during a reload only turns it to the target; the reload plays on to its end.</summary>
    public override void AttackSet()
    {
        if (m_State != UnitState.Reload || m_Reload)
        {
            base.AttackSet();
            return;
        }
        if (IsDead)
            return;
        DropOrders();
        StopActivity();
        if (m_Enemy is not null)
            Face(m_Enemy.X);
    }

    protected override void StartAttack()
    {
        if (m_Reload)
            base.StartAttack();
        else
            StartReload();
    }

    public override void CompleteEvent()
    {
        if (m_State == UnitState.Reload)
        {
            m_Reload = true;
            Reloaded();
            return;
        }
        base.CompleteEvent();
    }

    /// <summary>Loaded again: by default it aims anew at once.</summary>
    protected virtual void Reloaded()
    {
        m_State = UnitState.Attack;
        RangeOutAlarm();
    }

    protected sealed override void Shoot(GameUnit target)
    {
        m_Reload = false;
        Fire(target);
    }

    protected abstract void Fire(GameUnit target);

    void StartReload()
    {
        m_State = UnitState.Reload;
        PlayOnce(reloadClip);
        AtkSpeedUpdate();
    }
}
