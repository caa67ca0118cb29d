using System.Runtime.InteropServices;

namespace Vellmoor.Engine;

/// <summary>
/// Writes a folder's list of names to the disk. After a rename into place, a power cut could otherwise bring back the
/// folder as it was, with the old file or none. Only POSIX systems can ask for it; elsewhere nothing is done.
/// </summary>
public static partial class FolderFlush
{
    const int ReadOnly = 0;

    /// <returns>Whether the system wrote the folder out.</returns>
    public static bool Flush(string folder)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()))
            return false;
        // The managed file API refuses to open a folder, so the C library is asked directly.
        var handle = Open(folder, ReadOnly);
        if (handle < 0)
            return false;
        try
        {
            return Sync(handle) == 0;
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
