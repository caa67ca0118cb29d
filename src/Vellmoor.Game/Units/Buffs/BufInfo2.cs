namespace Vellmoor.Game;

/// <summary>One application of a buff. While it lasts, it is its own clock: see <see cref="NewBuff.Tick"/>.</summary>
sealed class BufInfo2(BuffIdx index, float value, float duration) : IFrameStep
{
    public BuffIdx Index => index;
    public float Value => value;

    /// <summary>The seconds for which it was given.</summary>
    public float Duration { get; } = duration;

    float ownTime = duration;

    /// <summary>The seconds left. A Timer stack keeps its whole duration here; its holder counts instead.</summary>
    public float time
    {
        get => Shared?.TimeOf(this) ?? ownTime;
        set => ownTime = value;
    }

    public int m_ID { get; set; }
    public Routine _corhandle { get; set; }

    /// <summary>The holder, once the stack is given; false until its first step, made when it is given.</summary>
    internal (NewBuff Holder, bool HasStarted) Clock;

    /// <summary>The countdown that it shares with the stacks given with it, while it runs.</summary>
    internal BuffClock? Shared { get; set; }

    bool IFrameStep.Step() => Shared is null ? Clock.Holder.Tick(this) : Clock.Holder.RunOut(this);

    void IFrameStep.Ended()
    {
        if (Shared is not { } clock)
            return;
        (ownTime, Shared) = (clock.TimeOf(this), null);
        clock.Leave();
    }
}
