/*
 * Describes a long-range archer by data alone, leaving behaviour to Archer, which receives Kind
 * and the bow offset. Sight (17) stays one above Reach (16), so a change to either should consider
 * both.
 */
namespace Vellmoor.Game;

/// <summary>The last rank of the bow, with the longest reach.</summary>
sealed class LongBowM() : Archer(Kind, bow: new(-0.1f, 0.2f))
{
    static readonly RangedKind Kind = new(UnitKind.LongBowM)
    {
        MarkedReach = 14,
        MarkedInside = true,
        Card = CardNo.LongBowM,
        IsClose = false,
        IsLong = true,
        Spawn = Spawn.AboveTile(-1, 1.12f),
        Reach = 16,
        Sight = 17,
        Greeting = Sfx.ArcherGreet,
        DeathCry = Sfx.ArcherFall,
        HitSound = Sfx.Bow,
        ChecksBeforeDrawing = true,
        ShootsOnMarch = true,
        StaysWithoutWall = true,
        WandersWhenIdle = false,
    };
}
