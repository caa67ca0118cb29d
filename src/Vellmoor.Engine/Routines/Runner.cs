namespace Vellmoor.Engine;

/// <summary>One routine between its start and its end. Once it has ended, it may run another.</summary>
sealed class Runner(App app, Scheduler scheduler)
{
    IEnumerator<Wait>? steps;
    IFrameStep? each;

    /// <summary>What a delay does once its wait is over.</summary>
    Action? then;

    /// <summary>A delay's wait, taken up at its first step.</summary>
    Wait delay;
    List<Runner> ofOwner = null!;
    Wait wait;
    double remaining;
    long sleptInFrame;
    bool isStepping, isParked, isWoken, hasWaited;

    /// <summary>Counts the routines that it has run, so that a handle to one of them never reaches the next.</summary>
    public int Use { get; private set; }

    /// <summary>Its place in the order of the scene's routines: later starts have larger places.</summary>
    public long Place { get; private set; }

    public bool IsOver { get; private set; }
    public bool IsPaused { get; set; }

    public void Begin(IEnumerator<Wait>? steps, IFrameStep? each, List<Runner> ofOwner, long place, bool parked)
    {
        (this.steps, this.each, this.ofOwner, wait, remaining) = (steps, each, ofOwner, default, 0);
        (then, delay, hasWaited) = (null, default, false);
        (Place, isParked, isWoken, sleptInFrame) = (place, parked, false, parked ? app.Clock.Frame : 0);
        (isStepping, IsOver, IsPaused) = (false, false, false);
        Use++;
    }

    /// <summary>
    /// Begins a routine that waits once and then calls <paramref name="action"/>: what an iterator of one wait would do,
    /// step for step, without an iterator to allocate.
    /// </summary>
    public void BeginDelay(Wait wait, Action action, List<Runner> ofOwner, long place)
    {
        Begin(null, null, ofOwner, place, false);
        (then, delay) = (action, wait);
    }

    public bool IsAhead => scheduler.IsAhead(Place);

    /// <summary>Has a parked routine step at its place, in this pass if the pass has yet to reach it.</summary>
    public void Wake()
    {
        if (IsOver || !isParked || isWoken)
            return;
        isWoken = true;
        scheduler.Wake(this);
    }

    public void Tick()
    {
        if (IsOver || IsPaused || sleptInFrame == app.Clock.Frame)
            return;
        if (wait.Duration > 0)
        {
            var passed = wait.IsReal ? app.Clock.RealDelta : app.Clock.Delta;
            remaining -= passed;
            if (remaining > Clock.Tolerance || passed == 0)
                return;
        }
        Step();
    }

    /// <summary>The step of a woken parked routine; false when it must wait for a later pass.</summary>
    public bool TakeWake()
    {
        if (IsPaused || sleptInFrame == app.Clock.Frame)
            return false;
        isWoken = false;
        Step();
        return true;
    }

    public void Step()
    {
        var goesOn = false;
        isStepping = true;
        try
        {
            goesOn = wait.IsHeld || Advance();
        }
        catch (Exception error) when (!app.Options.Strict)
        {
            app.Report(error);
        }
        finally
        {
            isStepping = false;
            if (IsOver)
                Release();
            else if (!goesOn)
                Stop();
        }
    }

    public void Stop()
    {
        if (IsOver)
            return;
        IsOver = true;
        ofOwner.Remove(this);
        if (isParked)
            scheduler.Ended(this);
        if (!isStepping)
            Release();
    }

    bool Advance()
    {
        if (each is not null)
        {
            sleptInFrame = app.Clock.Frame;
            return each.Step();
        }
        if (then is not null)
            return AdvanceDelay();
        if (!steps!.MoveNext())
            return false;
        wait = steps.Current;
        remaining = wait.Duration;
        sleptInFrame = app.Clock.Frame;
        return true;
    }

    /// <summary>The first step takes up the wait; the next, once it is over, calls the action and ends.</summary>
    bool AdvanceDelay()
    {
        if (!hasWaited)
        {
            (wait, hasWaited) = (delay, true);
            remaining = wait.Duration;
            sleptInFrame = app.Clock.Frame;
            return true;
        }
        then!();
        return false;
    }

    void Release()
    {
        then = null;
        try
        {
            steps?.Dispose();
            each?.Ended();
        }
        catch (Exception error) when (!app.Options.Strict)
        {
            app.Report(error);
        }
    }
}
