/*
 * Keeps three running numbers, with a separate set for each thread.
 */
namespace Vellmoor.Engine;

public static class ContactClock
{
    [ThreadStatic] public static long Stays, StaysTime, Heard;
}
