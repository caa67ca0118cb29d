namespace Vellmoor.Game;

/// <summary>The first reaper: a plain scythe fighter. Shown with a value, it announces that much attack a moment later.</summary>
sealed class Reaper() : Soldier(Kind)
{
    const float AnnounceAfter = 0.3f;

    static readonly SoldierKind Kind = new(UnitKind.Reaper)
    {
        Greeting = Sfx.OldReaperGreet,
        DeathCry = Sfx.OldReaperFall,
        HitSound = Sfx.ClawScytheSlash,
        Attack = Defines.attack1,
    };

    // It falls as every soldier does, fading and going back to its pool at no HP: a reaper that stood on at none
    // would hold its wall for ever.

    /// <summary>The gain is whoever showed it's to give; the reaper only tells of it, whole points only.</summary>
    public override void ShowEvent(float time)
    {
        base.ShowEvent(time);
        if (time != 0)
            Feet.After(Wait.Seconds(AnnounceAfter), () => ShowAttackGain((int)time));
    }
}
