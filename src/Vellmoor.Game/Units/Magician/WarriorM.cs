namespace Vellmoor.Game;

/// <summary>
/// A zealot. Curses do not take on it, and when one of ours dies nearer than 5 it gains its card's value D in attack
/// for 10 s; both are written with the rules that they bend.
/// </summary>
sealed class WarriorM() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.WarriorM)
    {
        Card = CardNo.WarriorM,
        Spawn = new(1.4f, Z: -0.3f),
        PostOffset = 1.4f,
        Greeting = Sfx.WarriorGrunt,
        DeathCry = Sfx.WarriorGroan,
        HitSound = Sfx.ShieldHoofStoneBash,
        HitVolume = 0.4f,
        TakesRushOrders = false,
    };
}
