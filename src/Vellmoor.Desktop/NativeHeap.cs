using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>
/// The C library's heaps, in which the native drawing and text libraries allocate. What the painting threads free is
/// kept there, scattered between what is still used, and the heap that they share grew by some 10 MB over the frames
/// of a battle while it used about half of that; the C library gives such room back to the system only when asked.
/// </summary>
static partial class NativeHeap
{
    /// <summary>
    /// How long at least between two givings back: each walks every heap, under each heap's lock, a fraction of a
    /// millisecond.
    /// </summary>
    static readonly long Between = Stopwatch.Frequency;

    static long last = -Between;
    static bool isMissing = !OperatingSystem.IsLinux();

    /// <summary>Gives back to the system the whole pages that lie free in the heaps, unless that was done just now.</summary>
    /// <remarks>Where the C library has no such call, as outside the GNU one, it does nothing.</remarks>
    public static void GiveBackFreed()
    {
        var now = Stopwatch.GetTimestamp();
        var before = Interlocked.Read(ref last);
        if (isMissing || now - before < Between || Interlocked.CompareExchange(ref last, now, before) != before)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            isMissing = true;
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint keep);
}
