namespace Vellmoor.Game;

/// <summary>
/// What a test rat's card turns into in the hand when the leader's ability is used. It fights as the test rat does;
/// its card turns back in the discard pile.
/// </summary>
sealed class Mutant() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Mutant)
    {
        Card = CardNo.Mutant,
        Spawn = new(1.3f, -1.45f),
        Greeting = new(2, 203, 205),
        DeathCry = new(2, 206, 207),
        HitSound = new(1, 242),
        RecallsAtBrokenWall = true,
    };
}
