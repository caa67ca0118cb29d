namespace Vellmoor.Engine;

/// <summary>The handle of one started routine. An empty handle, or one whose routine has ended, does nothing.</summary>
public readonly record struct Routine
{
    readonly Runner? runner;
    readonly int use;

    internal Routine(Runner runner) => (this.runner, use) = (runner, runner.Use);

    /// <summary>Started and neither ended nor stopped. A paused routine is still running.</summary>
    public bool IsRunning => Mine is { IsOver: false };

    public bool IsPaused => Mine is { IsOver: false, IsPaused: true };

    /// <summary>The runner while it still runs this routine, or has ended it and runs nothing else yet.</summary>
    Runner? Mine => runner?.Use == use ? runner : null;

    /// <summary>Ends the routine and runs its finally blocks. One that stops itself finishes its step first.</summary>
    public void Stop() => Mine?.Stop();

    /// <summary>Holds the routine; the rest of its wait is kept for <see cref="Resume"/>.</summary>
    public void Pause() => Mine?.IsPaused = true;

    public void Resume() => Mine?.IsPaused = false;

    /// <summary>Has a parked routine step at its place among the routines: in this frame if they have yet to reach it.</summary>
    public void Wake() => Mine?.Wake();

    /// <summary>The routines of this frame are being resumed and have yet to reach this one's place.</summary>
    public bool IsAhead => Mine is { IsAhead: true };
}
