namespace Vellmoor.Engine;

/// <summary>
/// Resumes a scene's routines, in the order in which they were started. A parked routine holds its place in that order
/// without being visited each frame; once woken, it steps at its place.
/// </summary>
sealed class Scheduler(App app)
{
    readonly List<Runner> runners = [];

    /// <summary>Ended runners, to be used again: a battle starts and ends hundreds of routines a second.</summary>
    readonly Stack<Runner> spare = new();

    /// <summary>Woken parked routines whose place is still ahead in the pass under way, by place.</summary>
    readonly PriorityQueue<(Runner Runner, int Use), long> due = new();

    /// <summary>Woken parked routines for the next pass, and parked ones that ended, to be used again after it.</summary>
    readonly List<(Runner Runner, int Use)> woken = [];
    readonly List<Runner> endedParked = [];

    long nextPlace;

    /// <summary>The place of the routine being resumed, while a pass is under way.</summary>
    long? passAt;

    public Routine Start(IEnumerator<Wait> steps, List<Runner> ofOwner) => Start(steps, null, ofOwner, false);

    public Routine Start(IFrameStep each, List<Runner> ofOwner) => Start(null, each, ofOwner, false);

    /// <summary>Gives <paramref name="each"/> the next place in the order, without stepping it.</summary>
    public Routine Park(IFrameStep each, List<Runner> ofOwner) => Start(null, each, ofOwner, true);

    Routine Start(IEnumerator<Wait>? steps, IFrameStep? each, List<Runner> ofOwner, bool parked)
    {
        var runner = spare.Count > 0 ? spare.Pop() : new Runner(app, this);
        runner.Begin(steps, each, ofOwner, nextPlace++, parked);
        ofOwner.Add(runner);
        if (parked)
            return new Routine(runner);
        runners.Add(runner);
        runner.Step();
        return new Routine(runner);
    }

    /// <summary>Whether the pass under way has yet to reach this place.</summary>
    public bool IsAhead(long place) => place > passAt;

    public void Wake(Runner runner)
    {
        if (IsAhead(runner.Place))
            due.Enqueue((runner, runner.Use), runner.Place);
        else
            woken.Add((runner, runner.Use));
    }

    internal void Ended(Runner parked) => endedParked.Add(parked);

    public void Resume()
    {
        foreach (var entry in woken)
            due.Enqueue(entry, entry.Runner.Place);
        woken.Clear();
        try
        {
            for (int i = 0, count = runners.Count; i < count; i++)
            {
                var runner = runners[i];
                StepDueBefore(runner.Place);
                passAt = runner.Place;
                runner.Tick();
            }
            StepDueBefore(long.MaxValue);
        }
        finally
        {
            passAt = null;
        }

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
        foreach (var runner in endedParked)
            spare.Push(runner);
        endedParked.Clear();
    }

    public void StopAll()
    {
        for (var i = 0; i < runners.Count; i++)
            runners[i].Stop();
    }

    void StepDueBefore(long place)
    {
        while (due.TryPeek(out var entry, out var at) && at < place)
        {
            due.Dequeue();
            var (runner, use) = entry;
            if (runner.Use != use || runner.IsOver)
                continue;
            passAt = at;
            // Like a runner in the list, one paused or started in this frame waits for a later pass.
            if (!runner.TakeWake())
                woken.Add(entry);
        }
    }
}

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
