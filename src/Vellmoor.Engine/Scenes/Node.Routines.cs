namespace Vellmoor.Engine;

public partial class Node
{
    List<Runner>? runners;

    /// <summary>Counts the uses of a pooled node. Note it down to tell later whether the node is still the same.</summary>
    public int Life { get; private set; }

    /// <summary>
    /// Starts a routine and runs it up to its first wait. It goes on while this node is inactive, and ends with the
    /// node's life.
    /// </summary>
    public Routine Run(IEnumerator<Wait> steps) => Exists ? Scene.Scheduler.Start(steps, runners ??= []) : default;

    /// <summary>Starts a routine that steps now and once every frame after, as long as its step returns true.</summary>
    public Routine Run(IFrameStep each) => Exists ? Scene.Scheduler.Start(each, runners ??= []) : default;

    /// <summary>
    /// Gives a routine its place among the routines, after those started so far, without stepping it: it steps there
    /// only when woken, and ends when its step returns false.
    /// </summary>
    public Routine Park(IFrameStep each) => Exists ? Scene.Scheduler.Park(each, runners ??= []) : default;

    /// <summary>Stops the routine in <paramref name="handle"/> and starts another in its place.</summary>
    public void Restart(ref Routine handle, IEnumerator<Wait> steps)
    {
        handle.Stop();
        var previous = handle;
        var started = Run(steps);
        // The first step may itself have put a successor into the handle; that one is the newer order.
        if (handle == previous || !handle.IsRunning)
            handle = started;
        else
            started.Stop();
    }

    /// <summary>
    /// Calls <paramref name="action"/> once the wait is over, as a routine that yields that wait and then calls it would,
    /// but with no iterator: units start such timers by the hundred a second.
    /// </summary>
    public Routine After(Wait wait, Action action) =>
        Exists ? Scene.Scheduler.Start(wait, action, runners ??= []) : default;

    /// <summary>Stops every routine that this node started.</summary>
    public void StopRoutines()
    {
        while (runners is [.., var last])
            last.Stop();
    }

    /// <summary>Ends one use of a pooled node: nothing that it or its children started reaches the next.</summary>
    public void EndLife()
    {
        Life++;
        StopRoutines();
        OnLifeEnded();
        for (var i = children.Count - 1; i >= 0; i = Math.Min(i, children.Count) - 1)
            children[i].EndLife();
    }

    /// <summary>The place to drop marks and links that must not carry over to the node's next use.</summary>
    protected virtual void OnLifeEnded() { }
}
