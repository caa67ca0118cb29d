using System.Diagnostics;

namespace Vellmoor.Engine;

// Throwaway: when each sound is asked for, made and heard, and when the output goes silent.
static class SoundTrace
{
    static readonly Stopwatch Clock = Stopwatch.StartNew();
    static readonly StreamWriter? Out = Environment.GetEnvironmentVariable("SND_TRACE") is { } path
        ? new StreamWriter(path) { AutoFlush = true }
        : null;
    static readonly Lock Gate = new();

    public static void Note(string what)
    {
        if (Out is null)
            return;
        var line = $"{Clock.Elapsed.TotalSeconds:F3} [{Environment.CurrentManagedThreadId}] {what} gc={GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} pause={GC.GetTotalPauseDuration().TotalMilliseconds:F0}";
        lock (Gate)
            Out.WriteLine(line);
    }
}
