namespace Vellmoor.Game;

/// <summary>A wagon with a fire pump that lays a broad wall of fire some way ahead of it with each blast.</summary>
sealed class FireTank() : FireSoldier(Kind)
{
    static readonly FireKind Kind = new(UnitKind.FireTank)
    {
        Card = CardNo.FireTank,
        Spawn = new(1.25f, Y: -1.64f, Z: -0.3f),
        PostOffset = 1.25f,
        Reach = 7,
        FireAhead = 2.6f,
        LaysFireWall = true,
        Nozzle = new(0.75f, 0.55f),
        FlameSize = 1.6f,
        RecallsAtBrokenWall = true,
        Greeting = Sfx.FireTankWheels,
        DeathCry = Sfx.FireTankWreck,
        HitSound = Sfx.FireTankWreck[0],
    };
}
