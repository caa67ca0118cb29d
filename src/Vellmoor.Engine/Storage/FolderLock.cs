namespace Vellmoor.Engine;

/// <summary>
/// Keeps a data folder to one program at a time: while one holds it, another that asks is refused. The system lets go
/// when the program ends, however it ends, so a crash leaves nothing to clear away.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "InUse.lock";

    // The system's answer when another handle holds the lock.
    const int WindowsSharingViolation = unchecked((int)0x80070020), PosixWouldBlock = 11, DarwinWouldBlock = 35;

    readonly FileStream? file;

    FolderLock(FileStream? file) => this.file = file;

    /// <summary>False where the folder cannot be written: nothing is saved there, so there is nothing to guard.</summary>
    public bool IsHeld => file is not null;

    /// <returns>Null while another program holds the folder.</returns>
    public static FolderLock? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Read access is enough to hold it, also in a folder that became read-only after the file was made.
            return new(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException error) when (error.HResult is WindowsSharingViolation or PosixWouldBlock or DarwinWouldBlock)
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
