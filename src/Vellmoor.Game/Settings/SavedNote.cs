namespace Vellmoor.Game;

/// <summary>
/// The short line over a window's Apply that says the settings were saved, and then goes. It counts real seconds, since
/// behind a run's option frame time stands still.
/// </summary>
sealed class SavedNote : Group
{
    const string Key = "settings.saved";
    const float ShownSeconds = 1.5f, FadeSeconds = 1;

    /// <summary>The line by its key, with the seconds it can be read before it has faded.</summary>
    public static (string Key, float Seconds) Timed => (Key, ShownSeconds + FadeSeconds);

    public SavedNote(float width)
    {
        Active = false;
        Line = Add(new Caption(TextStyle.DarkBody with { Bold = true }, Key) { Size = new(width, 44) });
    }

    public Label Line { get; }

    public void Show()
    {
        StopRoutines();
        (Alpha, Active) = (1, true);
        Run(FadeC());
    }

    IEnumerator<Wait> FadeC()
    {
        yield return Wait.RealSeconds(ShownSeconds);
        Func.tweens.FadeOutR(FadeSeconds, 0, this);
        yield return Wait.RealSeconds(FadeSeconds);
        Active = false;
    }
}
