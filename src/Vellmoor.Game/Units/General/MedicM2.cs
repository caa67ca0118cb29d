namespace Vellmoor.Game;

/// <summary>Runs to the first hurt unit near it and heals it by its attack.</summary>
sealed class MedicM2() : Medic(Kind)
{
    const float HealDelay = 0.35f;

    static readonly SoldierKind Kind = new(UnitKind.Medic2)
    {
        AnswersAlarms = false,
        Card = CardNo.MedicM2,
        IsClose = false,
        Spawn = new(1, Z: -0.301f),
        ArrivesFacingCentre = true,
        PostOffset = 1,
        PostSpread = 0.2f,
        StunMarkHeight = 0.15f,
        OtherClips = [Defines.heal],
        Greeting = Sfx.FieldMedicGreet,
        DeathCry = Sfx.FieldMedicFall,
        SwingSound = Sfx.BluntWeaponBlow,
        Fights = false,
        CallsGarrison = false,
        OrderCutsStun = false,
    };

    // The wait is the patient's, so that the heal lands whatever becomes of the medic; its amount is what the medic
    // gives when it lands.
    protected override void Treat(GameUnit patient) =>
        patient.After(Wait.Seconds(HealDelay), () => patient.Heal(HealAmount));
}
