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

    /// <summary>Waits once and then calls <paramref name="action"/>, as an iterator of one wait would.</summary>
    public Routine Start(Wait wait, Action action, List<Runner> ofOwner)
    {
        var runner = spare.Count > 0 ? spare.Pop() : new Runner(app, this);
        runner.BeginDelay(wait, action, ofOwner, nextPlace++);
        return Started(runner, ofOwner);
    }

    /// <summary>Gives <paramref name="each"/> the next place in the order, without stepping it.</summary>
    public Routine Park(IFrameStep each, List<Runner> ofOwner) => Start(null, each, ofOwner, true);

    Routine Start(IEnumerator<Wait>? steps, IFrameStep? each, List<Runner> ofOwner, bool parked)
    {
        var runner = spare.Count > 0 ? spare.Pop() : new Runner(app, this);
        runner.Begin(steps, each, ofOwner, nextPlace++, parked);
        if (parked)
        {
            ofOwner.Add(runner);
            return new Routine(runner);
        }
        return Started(runner, ofOwner);
    }

    Routine Started(Runner runner, List<Runner> ofOwner)
    {
        ofOwner.Add(runner);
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
