/*
 * Defines the buildings whose product serves the whole army at once. Kinds wraps a method for one
 * unit, such as Lodge or Drill, in ForEachSoldier, which turns it into an action for the building.
 * When the product is given, that action calls the method for each soldier, with strengths read
 * from the building's ValueA and ValueB.
 */
namespace Vellmoor.Game;

/// <summary>The buildings whose product is done to each of our units.</summary>
static class TroopServices
{
    public static BuildingKind[] Kinds =>
    [
        new(CardNo.Inn, Template: 59)
        {
            Sound = Sfx.InnShopBell,
            Panel = new(100, 150),
            Repair = new(33, 133),
            Changed = _ => GameMgr._CurDeck.SpecialValueUpdate(CardType.Army),
            Product = new("Inn", Sfx.HuntingLodgeCollectedCheer, ForEachSoldier(Lodge)),
        },
        new(CardNo.Winery, Template: 60)
        {
            Sound = Sfx.WineryPurse,
            Panel = new(50, 80),
            Repair = new(-17, 13),
            Product = new("Winery", Sfx.TimedBonusCollectedPower, ForEachSoldier(Fortify)),
        },
        new(CardNo.Hospital, Template: 4)
        {
            Sound = Sfx.HospitalHeartbeat,
            Panel = new(-40, -40),
            Retimes = true,
            Product = new("Heart", Sfx.HospitalHealsHeal, ForEachSoldier((infirmary, unit) => unit.Heal(infirmary.ValueA))),
        },
        new(CardNo.Arena, Template: 67)
        {
            Sound = Sfx.ArenaDrums,
            Panel = new(90, 110),
            Repair = new(33, 103),
            Pictures = ("317_1_1", "317_2_1"),
            Product = new("Arena", Sfx.ArenaCollectedBugle, ForEachSoldier(Harden)),
        },
        new(CardNo.WarHorn, Template: 48)
        {
            Panel = new(90, 90),
            Repair = new(90, 110),
            Product = new("Horn", Sfx.AttackBonusDrums, ForEachSoldier(Rouse) + (horn => horn.Body.PlayParts("blow"))),
        },
        new(CardNo.Barracks, Template: 73)
        {
            Sound = Sfx.BarracksDrawBlade,
            Panel = new(60, 143),
            Repair = new(53, 125),
            Gains = "AC",
            Product = new("Barrack", Sfx.BarracksTrainsPower, ForEachSoldier(Drill)),
        },
    ];

    /// <summary>
    /// Crowds.Soldiers is read when the returned action runs, not when Kinds is built, so the
    /// soldiers served are those of that moment.
    /// </summary>
    static Action<Building> ForEachSoldier(Action<Building, GameUnit> serve) =>
        building => Array.ForEach(Crowds.Soldiers, unit => serve(building, unit));

    static void Lodge(Building inn, GameUnit unit)
    {
        // A unit with no life time above zero has nothing to lengthen.
        if (unit.m_LifeTime <= 0)
            return;
        unit.m_VarTime -= inn.ValueA;
        unit.m_HealEffect.LifeEffectActive();
        unit.UnitLifeUpdate(inn.ValueA);
        // What m_VarTime cannot absorb goes to m_LifeTime. With a ValueA of 5, an m_VarTime of 2
        // drops to -3, so a life of 10 becomes 13 and m_VarTime returns to 0. The tuple reads both
        // old values before it writes either.
        if (unit.m_VarTime < 0)
            (unit.m_LifeTime, unit.m_VarTime) = (unit.m_LifeTime - unit.m_VarTime, 0);
    }

    static void Fortify(Building winery, GameUnit unit)
    {
        unit.m_HealEffect.PowerEffectActive();
        unit.m_Buff.BuffSet(BuffIdx.HealBuff, winery.ValueA, winery.ValueB);
    }

    static void Harden(Building arena, GameUnit unit)
    {
        // Costs ValueA percent of the maximum health, rounded down but at least 1: at 10 percent a
        // unit with 85 loses 8, and one with 5 still loses 1.
        unit.SetHP(-Math.Max(1, (int)(arena.ValueA * 0.01f * unit.m_MaxHP)));
        // The training can kill, and a unit that falls gets no attack for it.
        if (unit.m_HP <= 0)
            return;
        unit.m_Attack += arena.ValueB;
        unit.m_PlusAtk += arena.ValueB;
        unit.ShowAttackGain(arena.ValueB);
        unit.m_HealEffect.PowerEffectActive();
    }

    /// <summary>
    /// Serves one unit; the horn's own "blow" animation is joined to the product as a second
    /// action, so it plays once and not for each soldier.
    /// </summary>
    static void Rouse(Building horn, GameUnit unit) => unit.Empower(horn.ValueA, horn.ValueB);

    static void Drill(Building yard, GameUnit unit)
    {
        // Units whose m_MaxExp is 0 are passed over and gain no experience.
        if (unit.m_MaxExp != 0)
            unit.ExpUpdate(yard.ValueA);
    }
}
