namespace Vellmoor.Game;

/// <summary>
/// A hired brute whose HP falls by its card's value D for each gold that the card costs; the card's value H carries
/// that loss, and the soldier takes it with its HP.
/// </summary>
sealed class PredatorM() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.PredatorM)
    {
        Card = CardNo.PredatorM,
        Spawn = new(1.3f, -1.67f),
        Greeting = Sfx.PredatorWhoFallsGrunt,
        // Its fall is on the first bank, unlike its greeting.
        DeathCry = Sfx.OldPredatorMFall,
        HitSound = Sfx.DaggerSabreStab,
        HasLifeBar = true,
        RecallsAtBrokenWall = true,
    };
}
