namespace Vellmoor.Game;

/// <summary>One application of a buff. While it lasts, it is its own clock: see <see cref="NewBuff.Tick"/>.</summary>
sealed class BufInfo2(BuffIdx index, float value, float duration, bool isSpare = false) : IFrameStep
{
    public BuffIdx Index { get; private set; } = index;
    public float Value { get; private set; } = value;

    /// <summary>The seconds for which it was given.</summary>
    public float Duration { get; private set; } = duration;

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

    /// <summary>
    /// Given with no handle to it (<see cref="NewBuff.Give"/>), so that its holder may use the record again once the
    /// stack is gone and its clock has ended.
    /// </summary>
    internal bool IsSpare { get; } = isSpare;

    /// <summary>Its clock has started and not yet ended.</summary>
    internal bool IsCounting { get; set; }

    /// <summary>Taken out of its holder.</summary>
    internal bool IsGone { get; set; }

    /// <summary>Among its holder's spare records.</summary>
    internal bool IsKept { get; set; }

    /// <summary>Makes a spare record a new stack.</summary>
    internal BufInfo2 Renew(BuffIdx index, float value, float duration)
    {
        (Index, Value, Duration, ownTime, m_ID, _corhandle) = (index, value, duration, duration, 0, default);
        (Clock, Shared, IsCounting, IsGone, IsKept) = (default, null, false, false, false);
        return this;
    }

    bool IFrameStep.Step() => Shared is null ? Clock.Holder.Tick(this) : Clock.Holder.RunOut(this);

    void IFrameStep.Ended()
    {
        if (Shared is { } clock)
        {
            (ownTime, Shared) = (clock.TimeOf(this), null);
            clock.Leave();
        }
        IsCounting = false;
        Clock.Holder?.Recycle(this);
    }
}
