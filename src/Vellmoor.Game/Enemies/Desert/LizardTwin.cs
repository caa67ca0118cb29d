namespace Vellmoor.Game;

/// <summary>
/// One of a pair of lizards whose blows strike and stun the soldiers round their prey. When one falls, the other
/// changes its colours and rages, and fights with an angry swing from then on.
/// </summary>
abstract class LizardTwin(EnemyKind kind, string daySkin, Clip rageSound) : Enemy(kind)
{
    protected const string str_angry = "angry", str_angry_attack = "angry_attack";

    protected const string Elite_Defalt = "elite_defalt", Basic_Angry = "basic_angry", Elite_Angry = "elite_angry";

    protected bool m_Rage { get; private set; }

    /// <summary>What the two twins have in common.</summary>
    protected static EnemyKind TwinKind(UnitKind kind) => new(kind)
    {
        Reach = 2,
        BodyWidth = 0.8f,
        HasBar = true,
        WearsSkins = false,
        Stun = StunGate.EasyOnly,
        Cleaves = true,
        HitStun = 0.3f,
    };

    /// <summary>The seconds after the start of its rage at which its rage blows land.</summary>
    protected abstract float[] RageBlows { get; }

    /// <summary>The twin of the other kind that was shown last, if it is on the field.</summary>
    protected abstract LizardTwin? Partner { get; }

    protected override bool IsSwinging => m_State is UnitState.Attack or UnitState.Reload;

    /// <summary>Nothing stuns it during its rage.</summary>
    public override void StunSet(float time, GameUnit? unit)
    {
        if (m_State != UnitState.Reload)
            base.StunSet(time, unit);
    }

    public override void CompleteEvent()
    {
        if (m_State == UnitState.Reload)
            m_State = UnitState.Attack;
        base.CompleteEvent();
    }

    /// <summary>Its twin has fallen.</summary>
    public void RageMode()
    {
        m_Rage = true;
        m_SkelAni.Skin = GameMgr._NightmareEvent.m_CurNightmare ? Elite_Angry : Basic_Angry;
        Halt(UnitState.Reload);
        m_SkelAni.TimeScale = 1;
        m_SkelAni.Play(str_angry);
    }

    protected override void OnShown() => m_Rage = false;

    protected override void OnEntered() => m_SkelAni.Skin = Waves.IsEnemySkin ? Elite_Defalt : daySkin;

    protected override string NextSwing() => m_Rage ? str_angry_attack : Defines.attack;

    protected override void StartEvent()
    {
        if (m_State == UnitState.Reload)
            Restart(ref _corHandle, RageAttackCheckC());
        else
            base.StartEvent();
    }

    protected override void OnDeath()
    {
        if (Partner is { IsDead: false } partner)
            partner.RageMode();
    }

    IEnumerator<Wait> RageAttackCheckC()
    {
        rageSound.Play();
        var passed = 0f;
        foreach (var blow in RageBlows)
        {
            yield return Wait.Seconds(blow - passed);
            passed = blow;
            AttackCheck();
        }
    }
}
