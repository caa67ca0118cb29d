/*
 * Rewards units that pass a building. Each entry's Part makes a PassageBox for one building, with
 * the layers it reacts to and a callback that captures that building. The callback reads the
 * building's values at each passage, so an upgrade counts from the next unit on.
 */
namespace Vellmoor.Game;

/// <summary>The buildings that reward those who walk through them.</summary>
static class Passages
{
    public static BuildingKind[] Kinds =>
    [
        new(CardNo.TollGate, Template: 68)
        {
            Sound = Sfx.TollGateAnvil,
            Pictures = ("326_1", "326_2_1"),
            Part = gate => new PassageBox(gate, 1, ContactLayer.Soldier | ContactLayer.Citizen, _ => TakeToll(gate)),
        },
        new(CardNo.TriumphalArch, Template: 69)
        {
            Sound = Sfx.TriumphalArchCrossbow,
            Repair = new(73, 73),
            Part = arch => new PassageBox(arch, 2.2f, ContactLayer.Soldier, unit => Inspire(arch, unit)),
        },
        new(CardNo.ObstacleCourse, Template: 72)
        {
            Sound = Sfx.ObstacleCourseMasonry,
            Repair = new(183, 233),
            Part = frame => new PassageBox(frame, 1.2f, ContactLayer.Soldier, unit => Train(frame, unit)),
        },
    ];

    static void TakeToll(Building gate) => GameMgr._GoldUI.SetGoldValue(gate.ValueA, gate.Above(0.6f), GoldType.Except);

    /// <summary>
    /// The bonus is a percentage of the unit's attack, rounded up: an attack of 30 with a ValueA of
    /// 25 gives 7.5, so 8.
    /// </summary>
    static void Inspire(Building arch, GameUnit unit) =>
        unit.Empower(Func.Ceil(unit.m_Attack * arch.ValueA * 0.01f), arch.m_CardInfo.Effect_ValueC);

    static void Train(Building frame, GameUnit unit)
    {
        // A unit with no experience limit cannot be trained, so it gets neither experience nor the
        // effect.
        if (unit.m_MaxExp == 0)
            return;
        unit.ExpUpdate(frame.ValueA);
        unit.m_HealEffect.PowerEffectActive();
    }
}
