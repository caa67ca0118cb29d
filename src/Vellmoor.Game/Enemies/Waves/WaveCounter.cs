namespace Vellmoor.Game;

/// <summary>
/// The plate at the top of the screen with the wave and the difficulty, and the banner of an arriving wave.
/// </summary>
sealed class WaveCounter : Group
{
    const float BannerY = 330, BannerDrop = 0.25f, BannerSeconds = 2, BannerFade = 0.5f;

    static readonly Clip Horn = Sfx.WaveBeginsWarHorn;

    readonly Gauge progress;
    readonly Group Obj_WaveEffect;
    readonly Label Txt_WaveEffectText;
    Routine announcing;

    public WaveCounter(int difficulty)
    {
        var plate = Add(new Panel(new(400, 76), PanelStyle.Plate) { At = new(0, 484) });
        Txt_WaveTxt = plate.Add(new Caption(TextStyle.Button with { Size = 25 }) { Size = new(290, 34), At = new(30, 13) });
        progress = plate.Add(new Gauge(new(290, 20), UiColor.Red) { At = new(30, -16) });

        var badge = plate.Add(new Image("alarm/difficulty") { At = new(-160, 0) });
        badge.Add(new Caption(TextStyle.Number with { Size = 24 }) { Text = $"{difficulty}", At = new(0, -7) });
        Tooltip.Attach(badge, () => GameMgr.Instance.Str_PollutionDescript, () => GameMgr.Instance.Str_PollutionTitle);

        Obj_WaveEffect = Add(new Group { LocalY = BannerY, Active = false });
        Txt_WaveEffectText = Obj_WaveEffect.Add(new Banner(null, 480)).Caption;
    }

    public Label Txt_WaveTxt { get; }

    /// <summary>The banner of an arriving wave, while it shows.</summary>
    public Widget? ArrivingBanner => Obj_WaveEffect.IsLive ? Txt_WaveEffectText.Parent as Widget : null;

    /// <summary>The numbers run on through the cycles of endless mode.</summary>
    public void Show(int wave, int clears)
    {
        var before = WaveTable.Waves * clears;
        Txt_WaveTxt.Text = Texts.Get("wave.counter", before + wave, before + WaveTable.Waves);
        progress.Value = (float)wave / WaveTable.Waves;
    }

    public void Announce(int number)
    {
        Txt_WaveEffectText.Text = Texts.Get("wave.title", number);
        Horn.Play();
        Obj_WaveEffect.StopRoutines();
        Restart(ref announcing, AnnounceC());
    }

    /// <summary>Takes an arriving wave's banner down at once.</summary>
    public void EndAnnouncement()
    {
        announcing.Stop();
        Obj_WaveEffect.StopRoutines();
        Obj_WaveEffect.Active = false;
    }

    IEnumerator<Wait> AnnounceC()
    {
        var banner = Obj_WaveEffect;
        banner.Active = true;
        Func.tweens.Over(banner, BannerDrop, t => (banner.Alpha, banner.UniformScale) = (t, 1.6f - 0.6f * t));
        yield return Wait.Seconds(BannerSeconds);
        Func.tweens.FadeOut(BannerFade, 0, banner);
        yield return Wait.Seconds(BannerFade);
        banner.Active = false;
    }
}
