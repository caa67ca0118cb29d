namespace Vellmoor.Engine;

/// <summary>Resumes a scene's routines, in the order in which they were started.</summary>
sealed class Scheduler(App app)
{
    readonly List<Runner> runners = [];

    /// <summary>Ended runners, to be used again: a battle starts and ends hundreds of routines a second.</summary>
    readonly Stack<Runner> spare = new();

    public Routine Start(IEnumerator<Wait> steps, List<Runner> ofOwner) => Start(steps, null, ofOwner);

    public Routine Start(IFrameStep each, List<Runner> ofOwner) => Start(null, each, ofOwner);

    Routine Start(IEnumerator<Wait>? steps, IFrameStep? each, List<Runner> ofOwner)
    {
        var runner = spare.Count > 0 ? spare.Pop() : new Runner(app);
        runner.Begin(steps, each, ofOwner);
        runners.Add(runner);
        ofOwner.Add(runner);
        runner.Step();
        return new Routine(runner);
    }

    public void Resume()
    {
        for (int i = 0, count = runners.Count; i < count; i++)
            runners[i].Tick();

        // No step is under way here, so an ended runner is done with, whatever handles still name it.
        var kept = 0;
        for (var i = 0; i < runners.Count; i++)
        {
            var runner = runners[i];
            if (runner.IsOver)
                spare.Push(runner);
            else
                runners[kept++] = runner;
        }
        runners.RemoveRange(kept, runners.Count - kept);
    }

    public void StopAll()
    {
        for (var i = 0; i < runners.Count; i++)
            runners[i].Stop();
    }
}

/// <summary>One routine between its start and its end. Once it has ended, it may run another.</summary>
sealed class Runner(App app)
{
    IEnumerator<Wait>? steps;
    IFrameStep? each;
    List<Runner> ofOwner = null!;
    Wait wait;
    double remaining;
    long sleptInFrame;
    bool isStepping;

    /// <summary>Counts the routines that it has run, so that a handle to one of them never reaches the next.</summary>
    public int Use { get; private set; }

    public bool IsOver { get; private set; }
    public bool IsPaused { get; set; }

    public void Begin(IEnumerator<Wait>? steps, IFrameStep? each, List<Runner> ofOwner)
    {
        (this.steps, this.each, this.ofOwner, wait, remaining, sleptInFrame) = (steps, each, ofOwner, default, 0, 0);
        (isStepping, IsOver, IsPaused) = (false, false, false);
        Use++;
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
        }
        catch (Exception error) when (!app.Options.Strict)
        {
            app.Report(error);
        }
    }
}
