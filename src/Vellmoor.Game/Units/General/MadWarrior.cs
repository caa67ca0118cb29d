namespace Vellmoor.Game;

/// <summary>Strikes twice with each swing. The hit rule makes its blows harder at half HP or less.</summary>
sealed class MadWarrior() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.MadWarrior)
    {
        Card = CardNo.MadWarrior,
        Spawn = new(1.4f, -1.39f, -0.3f),
        PostOffset = 1.4f,
        Speed = 2,
        SecondHitAfter = 0.5f,
        Greeting = Sfx.MadWarriorAxemanGrunt,
        DeathCry = Sfx.MadWarriorAxemanGroan,
        SwingSound = Sfx.Axe,
        OrderCutsStun = false,
    };
}
