namespace Vellmoor.Game;

/// <summary>A plain sailor. Its card has a stock, which each play uses up.</summary>
sealed class Deckhand() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Deckhand)
    {
        Card = CardNo.Deckhand,
        Spawn = new(1.4f, -1.44f),
        PostOffset = 1.4f,
        Greeting = new(2, 408, 410),
        DeathCry = new(2, 411, 412),
        HitSound = new(1, 151),
        RecallsAtBrokenWall = true,
    };
}
