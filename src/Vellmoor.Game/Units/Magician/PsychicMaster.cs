namespace Vellmoor.Game;

/// <summary>
/// A mourner. It strikes nobody; when one of ours dies nearer than 5, it heals its wall's garrison by its attack. Its
/// grief is written with the other reactions to a death.
/// </summary>
sealed class PsychicMaster() : SupportSoldier(Kind)
{
    static readonly SupportKind Kind = new(UnitKind.PsychicMaster)
    {
        Card = CardNo.PsychicMaster,
        Spawn = new(0.7f),
        PostOffset = 0.7f,
        Greeting = Sfx.PsychicGhost,
        DeathCry = Sfx.PsychicFall,
        Attack = Defines.attack,
        RecallsAtBrokenWall = true,
        OrderCutsStun = true,
        // Its grief plays the attack clip, again while an enemy stays by it; then it walks back to its post.
        KeepsPlaying = true,
    };
}
