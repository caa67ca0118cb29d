namespace Vellmoor.Engine;

/// <summary>An app's time: real, and scaled by one factor that pauses, slows and speeds up the game.</summary>
public sealed class Clock
{
    public const float FrameSeconds = 1f / 30f;
    public const float FixedSeconds = 0.02f;

    /// <summary>A longer frame counts as this long: the game slows down instead of catching up.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>Absorbs rounding, so that thirty frames of 1/30 s make a whole second.</summary>
    public const float Tolerance = 1e-4f;

    float fixedDebt;
    double now, realNow;

    /// <summary>A change made by an input event counts for the same frame, any other for the next.</summary>
    public float Scale { get; set => field = Math.Max(0, value); } = 1;

    public long Frame { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public float Now => (float)now;
    public float RealNow => (float)realNow;

    internal void BeginFrame(float realSeconds)
    {
        Frame++;
        RealDelta = Math.Clamp(realSeconds, 0, LongestFrame);
        realNow += RealDelta;
    }

    internal void ApplyScale()
    {
        Delta = RealDelta * Scale;
        now += Delta;
        fixedDebt += Delta;
    }

    internal bool TakeFixedStep()
    {
        if (fixedDebt < FixedSeconds - Tolerance)
            return false;
        fixedDebt -= FixedSeconds;
        return true;
    }
}

/// <summary>The current app's <see cref="Clock"/>.</summary>
public static class Time
{
    public static float Scale
    {
        get => App.Current.Clock.Scale;
        set => App.Current.Clock.Scale = value;
    }

    public static long Frame => App.Current.Clock.Frame;
    public static float Delta => App.Current.Clock.Delta;
    public static float RealDelta => App.Current.Clock.RealDelta;
    public static float Now => App.Current.Clock.Now;
    public static float RealNow => App.Current.Clock.RealNow;
}
