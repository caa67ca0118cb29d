namespace Vellmoor.Game;

/// <summary>The first rank of the bow.</summary>
sealed class MilitiaBow() : Archer(Kind, bow: new(0, -0.2f))
{
    static readonly RangedKind Kind = new(UnitKind.MilitiaBow)
    {
        Card = CardNo.MilitiaBow,
        IsLong = true,
        Greeting = new(3, 367, 369),
        DeathCry = new(3, 370, 371),
        HitSound = new(1, 263, 264),
        ChecksBeforeDrawing = true,
        ShootsOnMarch = true,
        StaysWithoutWall = true,
        WandersWhenIdle = false,
        HasExpBar = true,
    };
}
