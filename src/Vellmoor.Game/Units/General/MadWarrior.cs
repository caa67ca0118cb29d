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

    // It keeps the shared start of an attack, which leaves its facing and sets the clip's pace to 1, where it might
    // first turn outward and keep its pace: it only ever attacks with a target, and the clip's start turns it to that
    // target at its attack speed in the same frame, so the two never differ on screen.
}
