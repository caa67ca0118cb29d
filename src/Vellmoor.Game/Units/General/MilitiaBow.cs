/*
 * Sets up an archer by data alone: it overrides nothing, so its behaviour comes from Archer, fed
 * by Kind and the bow offset.
 */
namespace Vellmoor.Game;

/// <summary>The first rank of the bow.</summary>
sealed class MilitiaBow() : Archer(Kind, bow: new(0, -0.2f))
{
    /// <summary>
    /// Static, since base constructor arguments cannot read instance members; all MilitiaBow units
    /// share it.
    /// </summary>
    static readonly RangedKind Kind = new(UnitKind.MilitiaBow)
    {
        LearnsFar = true,
        MarkedReach = 6,
        MarkedInside = true,
        Card = CardNo.MilitiaBow,
        IsLong = true,
        Greeting = Sfx.MilitiaArcherGreet,
        DeathCry = Sfx.MilitiaArcherFall,
        HitSound = Sfx.Bow,
        ChecksBeforeDrawing = true,
        ShootsOnMarch = true,
        StaysWithoutWall = true,
        WandersWhenIdle = false,
        HasExpBar = true,
    };
}
