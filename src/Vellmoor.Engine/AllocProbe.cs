/*
 * Samples the runtime's garbage collector events and appends a summary to a text file every five
 * seconds. Start makes the listener and a background thread; the runtime calls the listener with
 * each event, which updates its totals, and the thread reads them as they stand. The report mixes
 * these with the collector's own counters and the public static totals.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Vellmoor.Engine;

// Throwaway: allocation, collections and their longest pause while the game starts and plays, and what figures cost.
public static class AllocProbe
{
    public static long RigBytes, Rigs, DressBytes, Dresses, PartMarkups;
    static Listener? listener;
    static readonly Stopwatch Clock = Stopwatch.StartNew();

    public static void Start()
    {
        // The variable's value is the path of the report; while it is unset, neither listener nor
        // thread exists.
        if (Environment.GetEnvironmentVariable("ALLOC_PROBE") is not { } file)
            return;
        listener = new Listener();
        new Thread(() =>
        {
            while (true)
            {
                Thread.Sleep(5_000);
                // Sums since the listener began, not per interval, so a type's growth is the
                // difference between two reports.
                var top = listener.ByType.OrderByDescending(pair => pair.Value).Take(12)
                    .Select(pair => $"  {pair.Value / 1048576.0,8:F1} MiB {pair.Key}");
                File.AppendAllLines(file, [
                    $"t {Clock.Elapsed.TotalSeconds:F0} alloc {GC.GetTotalAllocatedBytes() / 1048576.0:F1} MiB gcs {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} worst-pause {listener.Worst:F1} ms (gen{listener.WorstGen}) total-pause {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms rigs {Rigs} {RigBytes / 1048576.0:F1} MiB dresses {Dresses} {DressBytes / 1048576.0:F1} MiB part-markups {PartMarkups}",
                    .. top]);
            }
        }) { IsBackground = true }.Start();
    }

    sealed class Listener : EventListener
    {
        public readonly ConcurrentDictionary<string, long> ByType = new();
        public double Worst;
        public int WorstGen, lastGen;
        DateTime suspended;

        protected override void OnEventSourceCreated(EventSource source)
        {
            // Keyword 1 selects the collector's events, and allocation ticks come only at the
            // verbose level.
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.PayloadNames is null)
                return;
            switch (e.EventId)
            {
                case 10:
                    // An allocation tick covers about 100 KB and names only the object that
                    // reached it, so the sums by type are estimates.
                    var amount = Convert.ToInt64(e.Payload![e.PayloadNames.IndexOf("AllocationAmount64")]);
                    var type = (string)e.Payload[e.PayloadNames.IndexOf("TypeName")]!;
                    ByType.AddOrUpdate(type, amount, (_, sum) => sum + amount);
                    break;
                case 1:
                    lastGen = Convert.ToInt32(e.Payload![e.PayloadNames.IndexOf("Depth")]);
                    break;
                case 9:
                    suspended = e.TimeStamp;
                    break;
                case 3:
                    var pause = (e.TimeStamp - suspended).TotalMilliseconds;
                    // Threads stopped at 10.000 s and resumed at 10.012 s give 12 ms; a resume
                    // with no stop seen before it is ignored.
                    if (suspended != default && pause > Worst)
                        (Worst, WorstGen) = (pause, lastGen);
                    suspended = default;
                    break;
            }
        }
    }
}
