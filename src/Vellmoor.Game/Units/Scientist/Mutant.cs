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
        Greeting = Sfx.MutantGrowl,
        DeathCry = Sfx.MutantGroan,
        HitSound = Sfx.ClawScytheSlash,
        RecallsAtBrokenWall = true,
    };
}
