/*
 * Gives each thread its own four counters, beside a raw Stopwatch tick count.
 */
namespace Vellmoor.Game;

public static class PartClock
{
    [ThreadStatic] public static long Alarm, Alarm2, Calls, Depth;
    public static long Now => System.Diagnostics.Stopwatch.GetTimestamp();
}
