namespace Vellmoor.Game;

/// <summary>The first rank of the sword: a recruit with a shield.</summary>
sealed class MilitiaShield() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.MilitiaShield)
    {
        Card = CardNo.MilitiaShield,
        Spawn = new(1.4f, -1.45f, -0.3f),
        Greeting = new(3, 362, 364),
        DeathCry = new(3, 365, 366),
        HitSound = new(1, 261),
        HasExpBar = true,
        HasCardShield = true,
        RecallsAtBrokenWall = true,
    };
}
