namespace Vellmoor.Game;

/// <summary>The dial that shows a building's seconds or souls for a moment when it is pointed at.</summary>
sealed class GaugeUI : Node, ILateUpdate
{
    const float ShowSeconds = 3, Diameter = 92;

    readonly Dial dial;
    Routine showing;
    int? shownSeconds;

    public GaugeUI()
    {
        Active = false;
        dial = Add(new Dial(Diameter, UiColor.Gold) { Value = 0 });
        dial.Caption.Size = new(Diameter * 0.72f, 34);
    }

    /// <summary>Keeps it from being shown.</summary>
    public bool m_TocuhLock { get; set; }

    public Image Img_Gauge => dial.Bar;

    /// <summary>
    /// Far out the dial would shrink with the world until its seconds could hardly be read; it grows about its middle
    /// instead, so that its number reads as high as a wall's counts do.
    /// </summary>
    void ILateUpdate.LateUpdate()
    {
        var outer = Parent is null ? 0 : Vector2.TransformNormal(Vector2.UnitY, Parent.ToWorld).Length();
        var onScreen = dial.Caption.FittedSize * outer * Camera.ScreenSize.Y / (2 * Scene.Camera.Size);
        if (onScreen <= 0)
            return;
        var grown = Math.Max(1, WallUI.LeastCountPixels / onScreen);
        if (grown != UniformScale)
            UniformScale = grown;
    }
    public Label Txt_Time => dial.Caption;

    /// <summary>Empties it, unless it is full.</summary>
    public void InitGauge() => dial.Value = dial.Value == 1 ? 1 : 0;

    public void GaugeUpdate(float fill, float seconds)
    {
        dial.Value = fill;
        var whole = Math.Max(0, (int)seconds);
        if (whole != shownSeconds)
            (shownSeconds, Txt_Time.Text) = (whole, Defines.NumberText(whole) + "s");
    }

    public void SoulGaugeInit(float target)
    {
        Img_Gauge.Color = Collector.Color_Pupple;
        SoulUpdate(0, target);
    }

    public void SoulUpdate(float value, float target) =>
        (dial.Value, Txt_Time.Text) = (value / target, $"{Math.Max(0, (int)value)} / {(int)target}");

    public void TouchOn()
    {
        if (m_TocuhLock)
            return;
        showing.Stop();
        Active = true;
        showing = After(Wait.Seconds(ShowSeconds), TouchOff);
    }

    public void TouchOff()
    {
        showing.Stop();
        Active = false;
    }

    public void GameOverSet()
    {
        TouchOff();
        dial.Value = 0;
    }
}
