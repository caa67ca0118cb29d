namespace Vellmoor.Engine;

/// <summary>One routine between its start and its end. Once it has ended, it may run another.</summary>
sealed class Runner(App app, Scheduler scheduler)
{
    IEnumerator<Wait>? steps;
    IFrameStep? each;
    List<Runner> ofOwner = null!;
    Wait wait;
    double remaining;
    long sleptInFrame;
    bool isStepping, isParked, isWoken;

    /// <summary>Counts the routines that it has run, so that a handle to one of them never reaches the next.</summary>
    public int Use { get; private set; }

    /// <summary>Its place in the order of the scene's routines: later starts have larger places.</summary>
    public long Place { get; private set; }

    public bool IsOver { get; private set; }
    public bool IsPaused { get; set; }

    public void Begin(IEnumerator<Wait>? steps, IFrameStep? each, List<Runner> ofOwner, long place, bool parked)
    {
        (this.steps, this.each, this.ofOwner, wait, remaining) = (steps, each, ofOwner, default, 0);
        (Place, isParked, isWoken, sleptInFrame) = (place, parked, false, parked ? app.Clock.Frame : 0);
        (isStepping, IsOver, IsPaused) = (false, false, false);
        Use++;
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
            goesOn = wait.Condition?.Invoke() == false || Advance();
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
        if (!steps!.MoveNext())
            return false;
        wait = steps.Current;
        remaining = wait.Duration;
        sleptInFrame = app.Clock.Frame;
        return true;
    }

    void Release()
    {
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
