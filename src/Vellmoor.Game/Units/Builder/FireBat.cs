namespace Vellmoor.Game;

/// <summary>Stands outside its wall and sets the ground just ahead of it on fire with each gout of its flamer.</summary>
sealed class FireBat() : FireSoldier(Kind)
{
    static readonly FireKind Kind = new(UnitKind.FireBat)
    {
        Card = CardNo.FireBat,
        Spawn = new(1.4f, Y: -1.67f, Z: -0.3f),
        Reach = 3.8f,
        FireAhead = 1.5f,
        Nozzle = new(0.5f, 0.45f),
        RecallsAtBrokenWall = true,
        Greeting = Sfx.FlamethrowerGrunt,
        DeathCry = Sfx.FlamethrowerGroan,
    };
}
