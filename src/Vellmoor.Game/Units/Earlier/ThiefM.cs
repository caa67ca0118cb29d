namespace Vellmoor.Game;

/// <summary>The first thief: each of its blows on an enemy pays its damage in gold, by the rule of every hit.</summary>
sealed class ThiefM() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Thief)
    {
        Greeting = Sfx.OldThiefMGreet,
        DeathCry = Sfx.FishermanGreet,
        HitSound = Sfx.Sword,
        TakesRushOrders = false,
    };
}
