namespace Vellmoor.Game;

/// <summary>
/// An earlier missionary who fights with a staff and, once a second, wards one of ours within 3.5 that has no shield
/// against one whole blow, those in the front line first. After each ward it rests 3 s.
/// </summary>
sealed class Missionary() : Soldier(Kind)
{
    const float CoolDownSeconds = 3, ScanSeconds = 1;
    const string Cast = "skill";

    static readonly SoldierKind Kind = new(UnitKind.Missionary)
    {
        AnswersAlarms = false,
        IsClose = false,
        Spawn = new(1.3f),
        Greeting = Sfx.OldMissionaryGreet,
        DeathCry = Sfx.OldMissionaryFall,
        HitSound = Sfx.BluntWeaponBlow,
        OtherClips = [Cast],
        CallsGarrisonWhenStriking = false,
    };

    static readonly Clip WardSound = Sfx.PriestShieldShield;

    bool m_HealReady;

    protected override void OnShown()
    {
        m_HealReady = true;
        Pulse(ScanSeconds, ScanSeconds, Scan);
    }

    public override void AttackSet()
    {
        if (m_State is not (UnitState.Heal or UnitState.Reload))
            base.AttackSet();
    }

    public override void BackMoveSet()
    {
        if (m_State != UnitState.Heal)
            base.BackMoveSet();
    }

    /// <summary>
    /// The cast has ended: it takes up the fight, or its post, again, rather than stand on the cast's last pose until
    /// some order from outside moves it.
    /// </summary>
    public override void CompleteEvent()
    {
        if (m_State == UnitState.Reload)
            IdleSet(0);
        base.CompleteEvent();
    }

    /// <summary>A stun during a cast ends it; a stun never leaves it casting, nor keeps it from the next ward.</summary>
    protected override UnitState Recover(UnitState before) =>
        before is UnitState.Reload or UnitState.Heal ? UnitState.Idle : before;

    protected override IEnumerator<Wait> FightMoveC()
    {
        RestAfterWard();
        return base.FightMoveC();
    }

    void Scan()
    {
        if (!m_HealReady || StunCheck || GameMgr._EventMgr.m_GameOver
            || m_State is not (UnitState.FreeMove or UnitState.Idle or UnitState.Attack))
            return;
        using var near = AlliesWithin(Priest.WardRadius);
        if (Priest.ChooseWard(this, near) is { } ward)
            WardOff(ward);
    }

    void WardOff(GameUnit ward)
    {
        Begin(UnitState.Heal);
        Face(ward.X);
        PlayOnce(Cast);
        RestAfterWard();
        WardSound.Play();
        if (!ward.IsDead)
            ward.m_HealEffect.ShielEffectActive(true);
        m_State = UnitState.Reload;
    }

    void RestAfterWard()
    {
        m_HealReady = false;
        After(Wait.Seconds(CoolDownSeconds), () => m_HealReady = true);
    }
}
