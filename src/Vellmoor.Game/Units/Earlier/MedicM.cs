namespace Vellmoor.Game;

/// <summary>
/// The first medic. Once its cool-down is over it walks to the first hurt unit near it and heals it by its attack; the
/// plague doctor's advisor adds an attack buff. Between heals it fights, and it keeps to its post rather than wander.
/// </summary>
sealed class MedicM() : Medic(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Medic)
    {
        AnswersAlarms = false,
        IsClose = false,
        PostOffset = 1,
        PostSpread = 0.2f,
        StunMarkHeight = 0.15f,
        Skin = "baisc",
        Run = Defines.walk,
        OtherClips = [Defines.heal],
        Greeting = Sfx.OldMedicMGreet,
        DeathCry = Sfx.OldMedicMFall,
        SwingSound = Sfx.MedicHeal,
        WandersWhenIdle = false,
        StrollsOnArrival = false,
        OrderCutsStun = false,
        TakesRushOrders = false,
        CallsGarrisonWhenStriking = false,
    };

    protected override float ErrandReach => 0.7f;
    protected override float CoolDownSeconds => 1;
    protected override bool FightsBetweenErrands => true;

    protected override void Treat(GameUnit patient)
    {
        patient.Heal(HealAmount);
        if (Advisor.PlagueDoctor.IsOwned)
            patient.m_Buff.BuffSet(BuffIdx.AtkUp, Advisor.PlagueDoctor.ValueA, Advisor.PlagueDoctor.ValueB);
    }
}
