/*
 * Supplies only data and overrides nothing, so how the unit acts is decided in Soldier.
 */
namespace Vellmoor.Game;

/// <summary>The second rank of the sword.</summary>
sealed class SwordM2() : Soldier(Kind)
{
    /// <summary>
    /// Shared by all SwordM2 units, so a change here reaches each of them.
    /// </summary>
    static readonly SoldierKind Kind = new(UnitKind.Sword2)
    {
        Card = CardNo.SwordM2,
        Spawn = Spawn.AboveTile(1.4f, 1.12f),
        Greeting = Sfx.SwordsmanGreet,
        DeathCry = Sfx.SwordsmanFall,
        HitSound = Sfx.Sword,
        HasExpBar = true,
        HasCardShield = true,
        RecallsAtBrokenWall = true,
    };
}
