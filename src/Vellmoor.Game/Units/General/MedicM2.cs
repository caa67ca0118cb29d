namespace Vellmoor.Game;

/// <summary>Runs to the first hurt unit near it and heals it by its attack.</summary>
sealed class MedicM2() : ErrandSoldier(Kind)
{
    const float Radius = 3.5f;
    const float HealDelay = 0.35f;

    static readonly SoldierKind Kind = new(UnitKind.Medic2)
    {
        Card = CardNo.MedicM2,
        Spawn = new(1, Z: -0.301f),
        ArrivesFacingCentre = true,
        PostOffset = 1,
        PostSpread = 0.2f,
        StunMarkHeight = 0.15f,
        OtherClips = [Defines.heal],
        Greeting = new(2, 323, 325),
        DeathCry = new(2, 326, 327),
        SwingSound = new(1, 151),
        Fights = false,
        CallsGarrison = false,
        OrderCutsStun = false,
    };

    static readonly Clip HealSound = new(1, 152);

    GameUnit? m_HealUnit;

    protected override float? ErrandX => m_HealUnit is { IsAlive: true } patient ? patient.X : null;

    protected override bool FindErrand() =>
        (m_HealUnit = AlliesWithin(Radius).Find(unit => unit != this && unit.m_HP < unit.m_MaxHP)) is not null;

    protected override void Work()
    {
        var (patient, amount) = (m_HealUnit!, Math.Max(m_Attack + (int)m_Buff.GetAtkValue(), 1));
        EndErrand();
        HealSound.Play();
        PlayOnce(Defines.heal);
        // The wait is the patient's, so that the heal lands whatever becomes of the medic.
        patient.After(Wait.Seconds(HealDelay), () => patient.Heal(amount));
    }
}
