namespace Vellmoor.Engine;

/// <summary>The handle of one started routine. An empty handle, or one whose routine has ended, does nothing.</summary>
public readonly record struct Routine
{
    readonly Runner? runner;

    internal Routine(Runner runner) => this.runner = runner;

    /// <summary>Started and neither ended nor stopped. A paused routine is still running.</summary>
    public bool IsRunning => runner is { IsOver: false };

    public bool IsPaused => runner is { IsOver: false, IsPaused: true };

    /// <summary>Ends the routine and runs its finally blocks. One that stops itself finishes its step first.</summary>
    public void Stop() => runner?.Stop();

    /// <summary>Holds the routine; the rest of its wait is kept for <see cref="Resume"/>.</summary>
    public void Pause() => runner?.IsPaused = true;

    public void Resume() => runner?.IsPaused = false;
}
