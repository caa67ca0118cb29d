/*
 * Describes an archer by data alone: Kind and the bow offset go to the Archer constructor, and no
 * method is overridden here, so its shooting is the base class's. Sight (14) exceeds Reach (13) by
 * one.
 */
namespace Vellmoor.Game;

/// <summary>The second rank of the bow.</summary>
sealed class BowM2() : Archer(Kind, bow: new(-0.1f, 0.2f))
{
    static readonly RangedKind Kind = new(UnitKind.BowM2)
    {
        LearnsFar = true,
        MarkedReach = 7,
        MarkedInside = true,
        Card = CardNo.BowM2,
        IsLong = true,
        Spawn = Spawn.AboveTile(-1, 1.12f),
        Reach = 13,
        Sight = 14,
        Greeting = Sfx.ArcherGreet382,
        DeathCry = Sfx.ArcherFall385,
        HitSound = Sfx.Bow,
        ChecksBeforeDrawing = true,
        ShootsOnMarch = true,
        StaysWithoutWall = true,
        WandersWhenIdle = false,
        HasExpBar = true,
    };
}
