namespace Vellmoor.Game;

/// <summary>
/// A charm weaver. It strikes nobody: once a second it looks for one of ours nearer than 3.5 without a shield and
/// wards it against one whole blow, those in the front line first. Its card's value D sets the rest between charms.
/// </summary>
sealed class Priest() : ErrandSoldier(Kind)
{
    public const float WardRadius = 3.5f;
    const float CastSeconds = 1.5f;

    static readonly SoldierKind Kind = new(UnitKind.Priest)
    {
        Card = CardNo.Priest,
        Spawn = new(1.1f, Z: -0.3f),
        PostOffset = 1.1f,
        Greeting = Sfx.PriestGreet,
        DeathCry = Sfx.PriestFall,
        Attack = null,
        OtherClips = [Defines.attack],
        Fights = false,
        CallsGarrison = false,
    };

    static readonly Clip CharmSound = Sfx.PriestShieldShield;

    GameUnit? m_HealUnit;

    protected override float? ErrandX => m_HealCheck ? X : null;
    protected override float CoolDownSeconds => CastSeconds + Math.Max(0, m_AtkBuf - 2);

    public override void RangeAlarm(GameUnit unit) { }

    /// <summary>
    /// It has no blow: an enemy that it was handed only keeps it where it stands. Back from a stun in the middle of a
    /// charm, it stands at ease, since no clip of its own would end to let it decide again.
    /// </summary>
    public override void AttackSet()
    {
        if (m_HealCheck)
        {
            base.AttackSet();
            return;
        }
        if (!MayAttack || m_State is UnitState.Heal or UnitState.Reload)
            return;
        if (m_State == UnitState.Attack)
        {
            IdleSet(0);
            return;
        }
        DropOrders();
        StopActivity();
    }

    protected override void StartEvent() { }

    /// <summary>It looks only within its reach: an enemy there is noted and holds it where it stands.</summary>
    protected override void Decide()
    {
        switch (m_State)
        {
            case UnitState.Attack or UnitState.Idle when FindTarget():
            case UnitState.Walk when m_Enemy is null && SearchList(m_AttackRange.List_AttackUnit):
                AttackSet();
                break;
            case UnitState.Idle:
                IdleSet(0);
                break;
            default:
                BackMoveSet();
                break;
        }
    }

    /// <summary>Those who shoot from behind the wall are warded only when nobody in front needs it.</summary>
    static bool StandsBehind(GameUnit unit) => SoldierKinds.Find(unit.m_Index) is { StandsBehind: true };

    protected override bool FindErrand()
    {
        using var near = AlliesWithin(WardRadius);
        return (m_HealUnit = ChooseWard(this, near)) is not null;
    }

    /// <summary>One of <paramref name="near"/> without a shield, but not the caster, at random.</summary>
    public static GameUnit? ChooseWard(GameUnit caster, Nearby near)
    {
        var unwarded = new List<GameUnit>();
        foreach (var unit in near)
        {
            if (unit != caster && !unit.m_HealEffect.Obj_Shield.Active)
                unwarded.Add(unit);
        }
        var front = unwarded.FindAll(unit => !StandsBehind(unit));
        return (front.Count > 0 ? front : unwarded) is [_, ..] chosen ? Rand.Pick(chosen) : null;
    }

    protected override void Work()
    {
        var ward = m_HealUnit!;
        Face(ward.X);
        PlayOnce(Defines.attack);
        EndErrand();
        CharmSound.Play();
        if (!ward.IsDead)
            ward.m_HealEffect.ShielEffectActive(true);
    }
}
