namespace Vellmoor.Game;

/// <summary>
/// The countdowns that timed stacks share. Stacks given in the same frame for the same seconds would each subtract
/// the same seconds from the same number every frame, and run out together; one countdown does it for all of them.
/// The countdown steps where its first stack would have; each stack keeps its own place among the routines and is
/// woken only to run out there. A banner's bearer or a priest gives one stack to every unit around it, so a crowd
/// holds thousands of stacks but only as many countdowns as there were casts.
/// </summary>
sealed class BuffClocks : Node
{
    /// <summary>The countdowns started in <see cref="openFrame"/>, by their seconds, which stacks may still join.</summary>
    readonly Dictionary<float, BuffClock> open = [];
    readonly HashSet<BuffClock> counting = [];

    /// <summary>Countdowns done with, to be used again: a battle begins several a second.</summary>
    readonly Stack<BuffClock> spare = [];
    long openFrame = -1;

    /// <summary>Adds <paramref name="stack"/> to a countdown of its seconds that began in this frame, or begins one.</summary>
    public void Share(BufInfo2 stack)
    {
        if (openFrame != Time.Frame)
        {
            open.Clear();
            openFrame = Time.Frame;
        }
        if (!open.TryGetValue(stack.time, out var clock))
        {
            open[stack.time] = clock = spare.Count > 0 ? spare.Pop() : new BuffClock(this);
            clock.Start(stack.time);
            counting.Add(clock);
        }
        clock.Add(stack);
    }

    /// <summary>The run has ended: every stack runs out at its place, in this frame if the routines have yet to reach it.</summary>
    public void RunOutAll()
    {
        foreach (var clock in counting)
            clock.WakeAll();
    }

    internal void StoppedCounting(BuffClock clock) => counting.Remove(clock);

    /// <summary>Neither its routine nor any stack uses it any more.</summary>
    internal void Release(BuffClock clock, float seconds)
    {
        if (open.TryGetValue(seconds, out var opened) && opened == clock)
            open.Remove(seconds);
        spare.Push(clock);
    }
}

/// <summary>One countdown and the stacks that share it.</summary>
sealed class BuffClock(BuffClocks clocks) : IFrameStep
{
    readonly List<BufInfo2> stacks = [];
    float seconds, time, before;

    /// <summary>The frame of its last step, in which stacks whose place is still ahead have yet to count.</summary>
    long steppedIn;

    bool hasStarted, isCounting;
    int left;
    Routine handle;

    public void Start(float seconds)
    {
        stacks.Clear();
        (this.seconds, time, before, steppedIn, hasStarted, left) = (seconds, seconds, seconds, -1, false, 0);
        isCounting = true;
        handle = clocks.Run(this);
    }

    public void Add(BufInfo2 stack)
    {
        stacks.Add(stack);
        stack.Shared = this;
        left++;
    }

    /// <summary>The seconds left to one of its stacks, as its own clock would have counted them so far.</summary>
    public float TimeOf(BufInfo2 stack) => steppedIn == Time.Frame && stack._corhandle.IsAhead ? before : time;

    /// <summary>A stack has run out or was stopped; the countdown ends with the last.</summary>
    public void Leave()
    {
        if (--left > 0)
            return;
        if (isCounting)
            handle.Stop();
        else
            clocks.Release(this, seconds);
    }

    public void WakeAll()
    {
        foreach (var stack in stacks)
        {
            if (stack.Shared == this)
                stack._corhandle.Wake();
        }
    }

    bool IFrameStep.Step()
    {
        if (!hasStarted)
            return hasStarted = true;
        (before, steppedIn) = (time, Time.Frame);
        time -= Time.Delta;
        if (time > 0 && !GameMgr._EventMgr.m_GameOver)
            return true;
        WakeAll();
        return false;
    }

    void IFrameStep.Ended()
    {
        isCounting = false;
        clocks.StoppedCounting(this);
        if (left == 0)
            clocks.Release(this, seconds);
    }
}
