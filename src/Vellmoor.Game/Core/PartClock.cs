namespace Vellmoor.Game;

public static class PartClock
{
    [ThreadStatic] public static long Scan, Recheck, Loses, Calls;
    public static long Now => System.Diagnostics.Stopwatch.GetTimestamp();
}
