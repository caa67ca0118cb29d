namespace Vellmoor.Game;

/// <summary>
/// An earlier axeman who strikes twice a swing. When one of ours falls within 1.5 of it, it gives a war cry at its
/// next attack (which heals it fully while the gladiator's advisor serves) and then deals one blow of three times the
/// damage; the hit rule triples that blow.
/// </summary>
sealed class AxeM() : Soldier(Kind)
{
    const string WarCry = "Shouting", StrongBlow = "strong_attack";

    static readonly SoldierKind Kind = new(UnitKind.Axe)
    {
        Spawn = new(1.4f),
        PostOffset = 1.4f,
        Greeting = Sfx.MadWarriorAxemanGrunt,
        DeathCry = Sfx.MadWarriorAxemanGroan,
        SwingSound = Sfx.Axe,
        SecondHitAfter = 0.3f,
        OtherAttacks = [StrongBlow],
        OtherClips = [WarCry],
        OrderCutsStun = false,
    };

    static readonly Clip WarCrySound = Sfx.WhirlingAxeHeavySwing;

    bool m_RageCheck, m_ShoutingCheck, isShouting;

    protected override void OnShown() => (m_RageCheck, m_ShoutingCheck, isShouting) = (false, false, false);

    public override void RageSet()
    {
        if (!IsDead)
            m_RageCheck = true;
    }

    /// <summary>While the strong blow falls, enemies coming into reach do not start it again.</summary>
    public override void RangeAlarm(GameUnit unit)
    {
        if (m_State != UnitState.Attack2)
            base.RangeAlarm(unit);
    }

    /// <summary>It turns to the field first: the war cry is given there, and the blows turn it to their target.</summary>
    protected override void StartAttack()
    {
        FaceOutward();
        isShouting = m_RageCheck && !m_ShoutingCheck;
        if (isShouting)
        {
            m_ShoutingCheck = true;
            if (Advisor.Gladiator.IsOwned)
            {
                m_HealEffect.EffectActive();
                SetHP(m_MaxHP);
            }
            PlayOnce(WarCry);
            WarCrySound.Play();
        }
        else if (m_RageCheck)
        {
            (m_RageCheck, m_ShoutingCheck, m_State) = (false, false, UnitState.Attack2);
            PlayOnce(StrongBlow);
        }
        else
        {
            base.StartAttack();
        }
    }

    protected override void StartEvent()
    {
        if (isShouting)
            return;
        if (m_State == UnitState.Attack2 && m_Enemy is not null)
            Restart(ref _corHandle, StrongBlowC());
        else
            base.StartEvent();
    }

    protected override void Decide()
    {
        if (m_State == UnitState.Attack2)
            m_State = UnitState.Attack;
        base.Decide();
    }

    IEnumerator<Wait> StrongBlowC()
    {
        yield return WindUp();
        OnImpact();
    }
}
