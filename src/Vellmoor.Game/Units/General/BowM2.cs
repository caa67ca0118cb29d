namespace Vellmoor.Game;

/// <summary>The second rank of the bow.</summary>
sealed class BowM2() : Archer(Kind, bow: new(-0.1f, 0.2f))
{
    static readonly RangedKind Kind = new(UnitKind.BowM2)
    {
        Card = CardNo.BowM2,
        IsLong = true,
        Spawn = Spawn.AboveTile(-1, 1.12f),
        Reach = 13,
        Sight = 14,
        Greeting = new(3, 382, 384),
        DeathCry = new(3, 385, 386),
        HitSound = new(1, 263, 264),
        ChecksBeforeDrawing = true,
        ShootsOnMarch = true,
        StaysWithoutWall = true,
        WandersWhenIdle = false,
        HasExpBar = true,
    };
}
