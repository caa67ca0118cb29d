namespace Vellmoor.Game;

/// <summary>A plain sailor. Its card has a stock, which each play uses up.</summary>
sealed class Deckhand() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Deckhand)
    {
        Card = CardNo.Deckhand,
        Spawn = new(1.4f, -1.44f),
        PostOffset = 1.4f,
        Greeting = Sfx.DeckhandGreet,
        DeathCry = Sfx.DeckhandFall,
        HitSound = Sfx.BluntWeaponBlow,
        RecallsAtBrokenWall = true,
    };
}
