/*
 * Supplies the settings of a melee soldier and overrides nothing, so its walking and fighting are
 * wholly Soldier's, driven by the values in Kind.
 */
namespace Vellmoor.Game;

/// <summary>A quick fighter on a duck.</summary>
sealed class DuckCavarly() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.DuckCavarly)
    {
        Card = CardNo.DuckCavarly,
        Spawn = new(1.4f, Z: -0.3f),
        Speed = 2.6f,
        Reach = 1.7f,
        Sight = 10,
        BodyWidth = 0.7f,
        Greeting = Sfx.SoldierGreet,
        DeathCry = Sfx.SoldierFall,
        HitSound = Sfx.Sword,
        RecallsAtBrokenWall = true,
    };
}
