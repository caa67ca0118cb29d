namespace Vellmoor.Game;

/// <summary>What the banks and the music player take from the profile.</summary>
static class SoundSettings
{
    // PENDING: read the profile.
    public static float EffectVolume => 1;
    public static float MusicVolume => 1;
    public static bool IsRestoringRun => false;
}
