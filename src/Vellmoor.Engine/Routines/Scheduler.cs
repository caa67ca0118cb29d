namespace Vellmoor.Engine;

/// <summary>Resumes a scene's routines, in the order in which they were started.</summary>
sealed class Scheduler(App app)
{
    readonly List<Runner> runners = [];

    public Routine Start(IEnumerator<Wait> steps, List<Runner> ofOwner)
    {
        var runner = new Runner(app, steps, ofOwner);
        runners.Add(runner);
        ofOwner.Add(runner);
        runner.Step();
        return new Routine(runner);
    }

    public void Resume()
    {
        for (int i = 0, count = runners.Count; i < count; i++)
            runners[i].Tick();
        runners.RemoveAll(static runner => runner.IsOver);
    }

    public void StopAll()
    {
        for (var i = 0; i < runners.Count; i++)
            runners[i].Stop();
    }
}

/// <summary>One routine between its start and its end.</summary>
sealed class Runner(App app, IEnumerator<Wait> steps, List<Runner> ofOwner)
{
    Wait wait;
    double remaining;
    long sleptInFrame;
    bool isStepping;

    public bool IsOver { get; private set; }
    public bool IsPaused { get; set; }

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
        if (!steps.MoveNext())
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
            steps.Dispose();
        }
        catch (Exception error) when (!app.Options.Strict)
        {
            app.Report(error);
        }
    }
}
