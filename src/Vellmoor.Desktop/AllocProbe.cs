/*
 * Samples the runtime's allocation events from Start on and, after 25 seconds, writes one text
 * report to the path in ALLOC_PROBE; without that variable nothing starts. Listener sums bytes by
 * type as events arrive, while a sleeping thread waits to read those sums together with the static
 * counters.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Vellmoor.Desktop;

// Throwaway: allocation by type in the first seconds of launch, and the bytes that pictures' markup and parsing take.
static class AllocProbe
{
    public static long MarkupBytes, ParseBytes, Documents, DocumentChars;
    static Listener? listener;
    /// <summary>
    /// The report reads each value as markup bytes, parse bytes, a count and characters, and ranks
    /// by the first.
    /// </summary>
    public static readonly ConcurrentDictionary<string, (long, long, long, long)> ByKind = new();

    public static void Start()
    {
        if (Environment.GetEnvironmentVariable("ALLOC_PROBE") is not { } file)
            return;
        listener = new Listener();
        // As a background thread it does not keep the process alive: an exit during the sleep
        // leaves no report.
        new Thread(() =>
        {
            Thread.Sleep(25_000);
            var lines = listener.ByType.OrderByDescending(pair => pair.Value).Take(25)
                .Select(pair => $"{pair.Value / 1048576.0,8:F1} MiB {pair.Key}");
            File.WriteAllLines(file, [
                $"total {GC.GetTotalAllocatedBytes() / 1048576.0:F1} MiB, ticks {listener.Sum / 1048576.0:F1} MiB, gcs {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}",
                $"markup {MarkupBytes / 1048576.0:F1} MiB, parse {ParseBytes / 1048576.0:F1} MiB, documents {Documents}, chars {DocumentChars / 1048576.0:F1} M",
                .. lines, .. ByKind.OrderByDescending(p => p.Value.Item1).Take(20).Select(p => $"{p.Key}: markup {p.Value.Item1 / 1048576.0:F1} parse {p.Value.Item2 / 1048576.0:F1} n {p.Value.Item3} chars {p.Value.Item4}")]);
        }) { IsBackground = true }.Start();
    }

    sealed class Listener : EventListener
    {
        public readonly ConcurrentDictionary<string, long> ByType = new();
        public long Sum;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventId != 10 || e.PayloadNames is null)
                return;
            // A tick comes once for roughly 100 KB allocated and names only the type of the object
            // that crossed that mark, so the sums by type are estimates.
            var amount = Convert.ToInt64(e.Payload![e.PayloadNames.IndexOf("AllocationAmount64")]);
            var type = (string)e.Payload[e.PayloadNames.IndexOf("TypeName")]!;
            ByType.AddOrUpdate(type, amount, (_, sum) => sum + amount);
            Interlocked.Add(ref Sum, amount);
        }
    }
}
