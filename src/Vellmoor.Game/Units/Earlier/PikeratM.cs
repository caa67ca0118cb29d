namespace Vellmoor.Game;

/// <summary>
/// The first pikeman: it goes for what it sees and stands guard at its post; each thrust slows the ordinary enemies ahead
/// of it by a tenth.
/// </summary>
sealed class PikeratM() : Pikeman(Kind)
{
    const float Slow = -0.1f;

    static readonly GuardKind Kind = new(UnitKind.Pikerat, Drills[0])
    {
        Spawn = new(1.85f),
        PostOffset = 1.85f,
        Reach = 1.7f,
        Chases = true,
        OtherAttacks = [Drills[1].Attack],
        OtherClips = [.. Drills.SelectMany(drill => drill.All)],
        Greeting = Sfx.PikemanGreet,
        DeathCry = Sfx.OldPikeratMFall,
        SwingSound = Sfx.Sword,
    };

    /// <summary>The lancers' advisor doubles it.</summary>
    protected override float Slowing => Advisor.Lancer.IsOwned ? 2 * Slow : Slow;
}
