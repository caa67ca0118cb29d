/*
 * Builds one row each for master, music and effects volume from the saved profile, and writes
 * slider moves back to it. A move runs its row's change method, which takes the whole percent from
 * Show, stores it in the profile as a fraction, passes the new loudness to the scene's players and
 * restarts the delayed save. The patch methods read the volumes from the profile, so it must be
 * written before they run.
 */
namespace Vellmoor.Game;

/// <summary>The three volume sliders. Each change is heard at once and saved a second after the last one.</summary>
sealed class VolumeUI : Group
{
    public const string MuteIcon = "TitleScene/UI/UI_IconMute", VolumeIcon = "TitleScene/UI/UI_VolumeIcon";

    const float SaveDelay = 1;

    /// <summary>
    /// The save still waiting for its delay, kept so that a further change can cancel it.
    /// </summary>
    Routine saveInfo;

    public VolumeUI()
    {
        var profile = SaveData.Profile;
        (Scb_AllSound, Txt_AllSoundPer, _) = Row("settings.master", 150, profile.AllSoundVolume, AllSoundChange, "icon/sound");
        (Scb_BgmSound, Txt_BgmPer, Img_BgmIcon) = Row("settings.music", 20, profile.BgmVolume, BgmChange, VolumeIcon);
        (Scb_SfxSound, Txt_SfxPer, Img_SfxIcon) = Row("settings.effects", -110, profile.SfxVolume, SfxChange, VolumeIcon);
        // Show is called directly, not through the change methods, so building the sliders neither
        // writes the profile nor schedules a save.
        m_AllSoundValue = Show(Scb_AllSound, Txt_AllSoundPer, null);
        m_BgmValue = Show(Scb_BgmSound, Txt_BgmPer, Img_BgmIcon);
        m_SfxValue = Show(Scb_SfxSound, Txt_SfxPer, Img_SfxIcon);
    }

    public ValueSlider Scb_AllSound { get; }
    public ValueSlider Scb_BgmSound { get; }
    public ValueSlider Scb_SfxSound { get; }
    public Label Txt_AllSoundPer { get; }
    public Label Txt_BgmPer { get; }
    public Label Txt_SfxPer { get; }
    public Image Img_BgmIcon { get; }
    public Image Img_SfxIcon { get; }

    /// <summary>The volumes in whole percents.</summary>
    public int m_AllSoundValue { get; private set; }
    public int m_BgmValue { get; private set; }
    public int m_SfxValue { get; private set; }

    public void AllSoundChange()
    {
        m_AllSoundValue = Show(Scb_AllSound, Txt_AllSoundPer, null);
        SaveData.Profile.AllSoundVolume = m_AllSoundValue * 0.01f;
        // The master volume is a factor of both products, so both players need the new value.
        PatchMusic();
        PatchEffects();
        SaveLater();
    }

    public void BgmChange()
    {
        m_BgmValue = Show(Scb_BgmSound, Txt_BgmPer, Img_BgmIcon);
        SaveData.Profile.BgmVolume = m_BgmValue * 0.01f;
        PatchMusic();
        SaveLater();
    }

    public void SfxChange()
    {
        m_SfxValue = Show(Scb_SfxSound, Txt_SfxPer, Img_SfxIcon);
        SaveData.Profile.SfxVolume = m_SfxValue * 0.01f;
        PatchEffects();
        SaveLater();
    }

    static void PatchMusic()
    {
        // A scene without this player has nothing to adjust; the profile keeps the new value all
        // the same.
        if (Scene.Current.Find<BGMMgr>() is not { } music)
            return;
        // The two fractions multiply: master 0.5 and music 0.4 give 0.2.
        music.m_Volume = SaveData.Profile.AllSoundVolume * SaveData.Profile.BgmVolume;
        music.SoundPatch();
    }

    static void PatchEffects()
    {
        if (Scene.Current.Find<SfxMgr>() is not { } effects)
            return;
        effects.m_Volume = SaveData.Profile.AllSoundVolume * SaveData.Profile.SfxVolume;
        effects.SoundPatch();
    }

    /// <summary>In real time, since behind the option frame scaled time stands still.</summary>
    void SaveLater()
    {
        // Cancelling the waiting save first means that a long drag ends in one save, not one for
        // each step.
        saveInfo.Stop();
        saveInfo = After(Wait.RealSeconds(SaveDelay), SaveData.Instance.Save);
    }

    /// <returns>The whole percent that the slider shows.</returns>
    static int Show(ValueSlider slider, Label percent, Image? icon)
    {
        // The cast drops the fraction: 0.557 shows as 55%, and 0.005 as 0% with the mute icon.
        var value = (int)(slider.Value * 100);
        percent.Text = value + "%";
        // The master row passes null here and so keeps its own picture.
        icon?.Sprite = Art.Get(value == 0 ? MuteIcon : VolumeIcon);
        return value;
    }

    (ValueSlider, Label, Image) Row(string key, float y, float value, Action changed, string icon)
    {
        Add(new Caption(TextStyle.DarkBody, key) { Size = new(260, 50), At = new(-380, y), Align = TextAlign.Left });
        var image = Add(new Image(icon) { Size = new(56), At = new(-200, y) });
        // Value is set before Changed, so the starting value cannot run a handler that reads
        // slider properties the constructor has not assigned yet.
        var slider = Add(new ValueSlider(460) { At = new(90, y), Value = value, Changed = _ => changed() });
        var percent = Add(new Caption(TextStyle.DarkBody) { Size = new(120, 50), At = new(400, y) });
        return (slider, percent, image);
    }
}
