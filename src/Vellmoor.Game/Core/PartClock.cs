namespace Vellmoor.Game;

public static class PartClock
{
    [ThreadStatic] public static long Scan, Recheck, Loses, Calls, Alarm, Alarm2;
    public static long Now => System.Diagnostics.Stopwatch.GetTimestamp();
}
