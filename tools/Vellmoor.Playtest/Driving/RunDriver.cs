namespace Vellmoor.Playtest;

/// <summary>A driver that starts inside a new run. Each subject adds its own short cuts in a part of this class.</summary>
sealed partial class RunDriver : Driver
{
    /// <param name="beforeStart">Called before the scene opens, to listen to the app from its first frame.</param>
    public RunDriver(RunChoices? choices = null, bool strict = true, Action<App>? beforeStart = null)
        : base((choices ??= new()).Seed, strict: strict)
    {
        beforeStart?.Invoke(App);
        choices.Begin(App);
        Step();
    }

    /// <summary>Ends the program without notice, starts it again and continues the saved run until it stands paused.</summary>
    public void RestartAndContinue()
    {
        Restart();
        if (!RunChoices.Continue(App))
            throw new DriverException($"The title screen offers no continue: {File.ReadLines(Path.Combine(DataRoot, "Log", "VellmoorLog.txt")).LastOrDefault(line => line.Contains("손상", StringComparison.Ordinal))}");
        StepUntil(() => !SaveData.Profile.CallGameData, withinSeconds: 20);
    }

    /// <summary>Zooms the view to the level by its button, pressed as often as it takes; the view settles as time steps.</summary>
    public static void ZoomTo(int level)
    {
        var view = GameMgr._ScreenScroll;
        while (view.ZoomLevel != level)
            view.ZoomInBtn();
    }

    /// <summary>Runs this as a continued run does while it puts its saved state back: what is restored is not paid or set off again.</summary>
    /// <param name="restoring">False runs it as a new play, for a test that compares the two.</param>
    public static void Restoring(Action restore, bool restoring = true) => Restoring(() =>
    {
        restore();
        return 0;
    }, restoring);

    /// <inheritdoc cref="Restoring(Action, bool)"/>
    public static T Restoring<T>(Func<T> restore, bool restoring = true)
    {
        SaveData.Profile.CallGameData = restoring;
        try
        {
            return restore();
        }
        finally
        {
            SaveData.Profile.CallGameData = false;
        }
    }
}
