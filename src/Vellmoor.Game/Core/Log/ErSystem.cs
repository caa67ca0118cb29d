using System.Globalization;

namespace Vellmoor.Game;

/// <summary>Shows an error in red over the game for a moment, and keeps a screenshot of it beside the log.</summary>
sealed class ErSystem : ScreenCanvas
{
    const float ReportSeconds = 2;
    const float SaveNoticeSeconds = 3;
    const string SavedKey = "log.saved";

    /// <summary>The red line that says the game was saved, by its key, with the seconds it can be read.</summary>
    public static (string Key, float Seconds) SavedNotice => (SavedKey, SaveNoticeSeconds);

    static readonly Vector2 PlateMargin = new(70, 46);
    static readonly Vector2 PlateMax = new(1700, 620);

    // Smaller letters, under their outline, could no longer be read.
    const float SmallestLetters = 20;

    readonly Label Txt_Error, Txt_Save;

    // A dark backing keeps the report readable over a busy battlefield. It lets the pointer through to the game.
    readonly Panel plate;

    public ErSystem() : base(SortLayer.Overlay)
    {
        plate = Add(new Panel(PlateMax, PanelStyle.Plate) { BlocksPointer = false, Active = false });
        Txt_Error = plate.Add(new Label { Size = PlateMax - PlateMargin, Tags = false, Outline = 3 }.FitBetween(SmallestLetters, 30));
        Txt_Save = Add(new Label { At = new(0, 380), Outline = 3, Active = false });
    }

    /// <summary>A report is showing, and others are refused.</summary>
    public bool m_CoolTime => plate.Active;

    public void SaveError(string message)
    {
        if (m_CoolTime)
            return;
        ScreenLog($"{Texts.Get("log.error")}\nFilePath : {Log_Controller.s_LogPath}\nError : {message}");
        ScreenShotActive();
    }

    public void ScreenLog(string message, Color? color = null)
    {
        if (m_CoolTime)
            return;
        Flash(Txt_Error, message, color ?? Collector.Color_Red, ReportSeconds, ReportSeconds);
        ShortenToFit(message);
        (plate.Size, plate.Alpha, plate.Active) = (Vector2.Min(Txt_Error.MeasuredSize, Txt_Error.Size) + PlateMargin, 1, true);
        Func.tweens.FadeOut(ReportSeconds, 0, plate);
        After(Wait.Seconds(ReportSeconds), () => plate.Active = false);
    }

    /// <summary>
    /// Drops the deepest lines of a long trace until the rest fits the plate at a readable size. The whole of it
    /// stays in the log, whose path the report names.
    /// </summary>
    void ShortenToFit(string message)
    {
        var lines = message.Split('\n');
        for (var kept = lines.Length - 1; !Txt_Error.Fits && kept > 1; kept--)
            Txt_Error.Text = string.Join('\n', lines[..kept]) + "\n…";
    }

    public void SaveLog()
    {
        if (!Txt_Save.Active)
            Flash(Txt_Save, Texts.Get(SavedKey), Collector.Color_Red, SaveNoticeSeconds - 0.1f, SaveNoticeSeconds);
    }

    public void ScreenShotActive()
    {
        var file = Path.Combine(Log_Controller.t_Path, DateTime.Now.ToString("hh-mm-ss", CultureInfo.InvariantCulture) + ".png");
        Scene.App.Window.SaveScreenshot(file);
    }

    void Flash(Label label, string text, Color color, float fadeSeconds, float seconds)
    {
        (label.Text, label.Color, label.Active) = (text, color, true);
        Func.tweens.FadeOut(fadeSeconds, 0, label);
        After(Wait.Seconds(seconds), () => label.Active = false);
    }
}
