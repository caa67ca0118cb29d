namespace Vellmoor.Desktop;

/// <summary>
/// Work on other threads that calls the native drawing and text libraries. The process waits for it before it ends:
/// ending tears those libraries down, and a thread still inside one then crashes the process on its way out, after it
/// has said all that it meant to: a game that finds no display ends while its fonts may still be being looked up.
/// </summary>
static class NativeWork
{
    static readonly object gate = new();
    static int running;

    // Raised both when the main method returns and on Environment.Exit, before any library is torn down.
    static NativeWork() => AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitForAll();

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public static Task<T> Run<T>(Func<T> work)
    {
        Start();
        try
        {
            return Task.Run(() =>
            {
                try
                {
                    return work();
                }
                finally
                {
                    End();
                }
            });
        }
        catch
        {
            End();
            throw;
        }
    }

    /// <summary>Blocks until no work started here is running.</summary>
    public static void WaitForAll()
    {
        lock (gate)
        {
            while (running > 0)
                Monitor.Wait(gate);
        }
    }

    static void Start()
    {
        lock (gate)
            running++;
    }

    static void End()
    {
        lock (gate)
        {
            if (--running > 0)
                return;
            Monitor.PulseAll(gate);
        }
        NativeHeap.GiveBackFreed();
    }
}
