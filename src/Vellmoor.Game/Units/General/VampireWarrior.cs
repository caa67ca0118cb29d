namespace Vellmoor.Game;

/// <summary>Strikes twice with each swing. The hit rule heals it by a share of each blow.</summary>
sealed class VampireWarrior() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.VampireWarrior)
    {
        Card = CardNo.VampireWarrior,
        Spawn = new(1.4f, -1.39f, -0.3f),
        Speed = 1.8f,
        SecondHitAfter = 0.5f,
        Greeting = Sfx.VampireWarriorGreet,
        DeathCry = Sfx.VampireWarriorFall,
        HitSound = Sfx.Axe,
        RecallsAtBrokenWall = true,
    };
}
