namespace Vellmoor.Game;

/// <summary>The first thief: each of its blows on an enemy pays its damage in gold, by the rule of every hit.</summary>
sealed class ThiefM() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Thief)
    {
        Greeting = new(2, 3, 5),
        DeathCry = new(2, 0, 2),
        HitSound = new(1, 261),
        TakesRushOrders = false,
    };
}
