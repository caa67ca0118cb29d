/*
 * Logs audio output timing when SND_TRACE names a file, and stays idle otherwise. Callback stamps
 * each output call into a ring of 65536 slots and publishes it through written, without taking a
 * lock or touching the file. A background thread in Watch empties the ring about every 5 ms and
 * notes late calls, new collections and, once a second, the processor time of busy threads.
 * GcListener separately times the stages of each pause from runtime events. Both report through
 * Note, which writes one line at a time. The thread figures come from /proc, so they need Linux.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vellmoor.Engine;

// Throwaway: when the output callback runs late, every collection and its pauses, and the threads' share of the cores.
static class SoundTrace
{
    static readonly StreamWriter? Out = Environment.GetEnvironmentVariable("SND_TRACE") is { } path
        ? new StreamWriter(path) { AutoFlush = true }
        : null;
    static readonly long[] Calls = new long[1 << 16];
    static readonly int[] Frames = new int[1 << 16];
    static int written;
    static int audioTid;
    /// <summary>
    /// StreamWriter is not thread-safe, and notes come from the watching thread as well as from
    /// threads that raise runtime events.
    /// </summary>
    static readonly Lock Gate = new();

    [DllImport("libc", EntryPoint = "syscall")]
    static extern long Syscall(long number);

    static SoundTrace()
    {
        if (Out is not null)
        {
            // The field initialisers have run by now, so Out is set. The new thread's first use of
            // a static member waits until this constructor returns, so nothing here may wait for
            // that thread.
            new Thread(Watch) { IsBackground = true, Name = "SoundTrace" }.Start();
            listener = new GcListener();
        }
    }

    static GcListener? listener;

    // Each collection's parts: how long the threads took to stop, the collection itself, and who set it off.
    sealed class GcListener : System.Diagnostics.Tracing.EventListener
    {
        DateTime suspendBegin, suspendEnd, gcStart, gcEnd, restartBegin;
        long triggeredBy;
        string what = "";

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Informational, (System.Diagnostics.Tracing.EventKeywords)1);
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
        {
            // The ids arrive in the order 9, 8, 1, 2, 7, 3 for a simple blocking collection. The
            // first five only store times, and 3 ends the pause and prints the differences: 8 less
            // 9 to stop the threads, 2 less 1 to collect, 3 less 7 to restart.
            switch (e.EventId)
            {
                case 9:
                    (suspendBegin, triggeredBy) = (e.TimeStamp, e.OSThreadId);
                    break;
                case 8:
                    suspendEnd = e.TimeStamp;
                    break;
                case 1:
                    gcStart = e.TimeStamp;
                    what = $"count={e.Payload![0]} depth={e.Payload[1]} reason={e.Payload[2]} type={e.Payload[3]}";
                    break;
                case 2:
                    gcEnd = e.TimeStamp;
                    break;
                case 7:
                    restartBegin = e.TimeStamp;
                    break;
                case 3:
                    string comm;
                    // The thread that set off the pause may have ended by now. Its file is then
                    // gone, and the name becomes "?".
                    try { comm = File.ReadAllText($"/proc/self/task/{triggeredBy}/comm").Trim(); } catch (IOException) { comm = "?"; }
                    Note($"gcparts at {suspendBegin.Subtract(DateTime.UnixEpoch).TotalSeconds:F3} {what} by={comm}/{triggeredBy} suspend={(suspendEnd - suspendBegin).TotalMilliseconds:F1} gc={(gcEnd - gcStart).TotalMilliseconds:F1} restart={(e.TimeStamp - restartBegin).TotalMilliseconds:F1} whole={(e.TimeStamp - suspendBegin).TotalMilliseconds:F1}");
                    break;
            }
        }
    }

    public static void Callback(int frames)
    {
        if (Out is null)
            return;
        // Asked once, on the output thread itself, since the answer is for the calling thread.
        // Watch compares it with the ids under /proc/self/task.
        if (audioTid == 0)
            audioTid = (int)Syscall(186);
        // The count keeps rising and the mask wraps it: call 65535 uses the last slot and call
        // 65536 slot 0. The mask works only while the length is a power of two.
        var i = written & (Calls.Length - 1);
        Calls[i] = Stopwatch.GetTimestamp();
        Frames[i] = frames;
        // Published after both slots are filled, so that Watch, reading the count first, finds the
        // time and the frames of each call it covers.
        Volatile.Write(ref written, written + 1);
    }

    public static void Note(string what)
    {
        if (Out is null)
            return;
        // The runtime counts these bytes for the calling thread alone, so this text must come from
        // the worker it describes. Shifting by 20 turns bytes into MiB.
        if (what == "worker done")
            what += $" allocated={GC.GetAllocatedBytesForCurrentThread() >> 20} MiB";
        var line = $"{Now():F3} [{Environment.CurrentManagedThreadId}] {what}";
        lock (Gate)
            Out.WriteLine(line);
    }

    static double Now() => DateTime.UtcNow.Subtract(DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Stopwatch ticks have no calendar date, so the age of the stamp is taken from the present:
    /// one made 0.2 s ago at 1000.0 gives 999.8.
    /// </summary>
    static double Unix(long timestamp) => Now() - Stopwatch.GetElapsedTime(timestamp).TotalSeconds;

    static void Watch()
    {
        var read = 0;
        long last = 0;
        long lastGc = -1;
        var cpu = new Dictionary<int, long>();
        var nextCpu = Stopwatch.GetTimestamp();
        Note($"trace start pid={Environment.ProcessId} concurrent={System.Runtime.GCSettings.LatencyMode} server={System.Runtime.GCSettings.IsServerGC}");
        while (true)
        {
            Thread.Sleep(5);
            var upTo = Volatile.Read(ref written);
            for (; read < upTo; read++)
            {
                var i = read & (Calls.Length - 1);
                var t = Calls[i];
                // The first call has no predecessor to measure a gap from.
                if (last != 0)
                {
                    var gap = Stopwatch.GetElapsedTime(last, t).TotalMilliseconds;
                    var expected = Frames[i] * 1000.0 / Sound.SampleRate;
                    // Both limits must be passed. For 1024 frames, 23.2 ms are expected, so a gap
                    // is late above 34.8 ms; for 256 frames, 1.5 times 5.8 ms is under 25 ms, so
                    // 25 ms decides.
                    if (gap > 25 && gap > 1.5 * expected)
                        Note($"late callback at {Unix(t):F3} gap={gap:F1} ms frames={Frames[i]} expected={expected:F1}");
                }
                last = t;
            }
            var any = GC.GetGCMemoryInfo(GCKind.Any);
            if (any.Index != lastGc)
            {
                // The runtime keeps the latest collection of each kind, so kinds 1 to 3 are asked
                // in turn. If two of one kind end between looks, the later one is noted.
                for (var k = 0; k < 3; k++)
                {
                    var info = GC.GetGCMemoryInfo((GCKind)(k + 1));
                    // An index of 0 means that this kind has not happened yet; it would pass the
                    // first test while lastGc is still -1.
                    if (info.Index > lastGc && info.Index > 0)
                    {
                        var p = info.PauseDurations;
                        Note($"gc #{info.Index} kind={(GCKind)(k + 1)} gen={info.Generation} concurrent={info.Concurrent} compacted={info.Compacted} pause={p[0].TotalMilliseconds:F1}+{p[1].TotalMilliseconds:F1} ms heap={info.HeapSizeBytes >> 20} MiB total_pause={GC.GetTotalPauseDuration().TotalMilliseconds:F0}");
                    }
                }
                lastGc = any.Index;
            }
            if (Stopwatch.GetTimestamp() >= nextCpu)
            {
                nextCpu = Stopwatch.GetTimestamp() + Stopwatch.Frequency;
                var parts = new List<string>();
                foreach (var dir in Directory.GetDirectories("/proc/self/task"))
                {
                    try
                    {
                        var tid = int.Parse(Path.GetFileName(dir));
                        var stat = File.ReadAllText(dir + "/stat");
                        // A thread's name may itself hold spaces or brackets, so the fields are
                        // counted from the last closing bracket. After it, 11 and 12 are user and
                        // system ticks, and 16 is the nice value.
                        var close = stat.LastIndexOf(')');
                        var comm = stat[(stat.IndexOf('(') + 1)..close];
                        var fields = stat[(close + 2)..].Split(' ');
                        var ticks = long.Parse(fields[11]) + long.Parse(fields[12]);
                        var nice = fields[16];
                        // A thread not seen before leaves 0 here, so its first figure covers its
                        // whole life; later ones cover about a second, as 150 then 175 ticks gives
                        // 25.
                        cpu.TryGetValue(tid, out var before);
                        cpu[tid] = ticks;
                        if (ticks - before > 10 || tid == audioTid)
                            parts.Add($"{(tid == audioTid ? "AUDIO" : comm)}:{ticks - before}(n{nice})");
                    }
                    catch (IOException)
                    {
                    }
                }
                Note($"cpu alloc={GC.GetTotalAllocatedBytes() >> 20} MiB " + string.Join(' ', parts));
            }
        }
    }
}
