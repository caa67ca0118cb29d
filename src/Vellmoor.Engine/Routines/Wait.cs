namespace Vellmoor.Engine;

/// <summary>What a routine yields: how long it sleeps. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    Wait(float duration, bool isReal, Func<bool>? condition, Routine awaited = default) =>
        (Duration, IsReal, Condition, Awaited) = (duration, isReal, condition, awaited);

    /// <summary>One frame, at any time scale.</summary>
    public static Wait Frame => default;

    internal float Duration { get; }
    internal bool IsReal { get; }
    internal Func<bool>? Condition { get; }

    /// <summary>The routine waited for, which a battle's shots wait on by the hundred a second: no condition to make.</summary>
    internal Routine Awaited { get; }

    /// <summary>Its condition does not hold yet, or the routine that it waits for still runs.</summary>
    internal bool IsHeld => Condition?.Invoke() == false || Awaited.IsRunning;

    /// <summary>Scaled time, which stands still while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false, null);

    public static Wait RealSeconds(float seconds) => new(seconds, true, null);

    /// <summary>Until <paramref name="condition"/> holds; it is asked once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(0, true, condition);

    /// <summary>Until another routine has ended or was stopped.</summary>
    public static Wait For(Routine routine) => new(0, true, null, routine);
}

/// <summary>
/// A routine that waits one frame between all of its steps, written as one method rather than an iterator: the
/// cheaper form for thousands of small clocks.
/// </summary>
public interface IFrameStep
{
    /// <summary>Called when it is started and then once a frame; it ends the routine by returning false.</summary>
    bool Step();

    /// <summary>Called once when the routine has ended, by its own step or by a stop.</summary>
    void Ended() { }
}
