namespace Vellmoor.Game;

/// <summary>What the banks and the music player take from the profile.</summary>
static class SoundSettings
{
    public static float EffectVolume => SaveData.Profile.AllSoundVolume * SaveData.Profile.SfxVolume;
    public static float MusicVolume => SaveData.Profile.AllSoundVolume * SaveData.Profile.BgmVolume;
    public static bool IsRestoringRun => SaveData.Instance.IsGameLoading;
}
