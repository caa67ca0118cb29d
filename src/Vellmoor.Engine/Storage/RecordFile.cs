namespace Vellmoor.Engine;

/// <summary>The bytes of a file are not the record that was expected.</summary>
public sealed class DamagedFileException(string problem, Exception? cause = null) : IOException(problem, cause);

/// <summary>
/// A save file: one graph of plain records in the MS-NRBF format. A record is a class or struct whose public fields, in
/// the order written, are numbers, booleans, strings, enums, other records, or arrays, lists and dictionaries of these.
/// </summary>
public static class RecordFile
{
    /// <summary>The largest file that <see cref="Load"/> reads unless told otherwise.</summary>
    public const int LargestFile = 256 << 20;

    const string DraftEnding = ".tmp";

    /// <summary>Whether an exception of <see cref="Load"/> or <see cref="Save"/> is the file's fault.</summary>
    /// <remarks>Only a <see cref="DamagedFileException"/> says that the bytes are wrong; any other may pass with a retry.</remarks>
    public static bool IsFailure(Exception error) =>
        error is IOException or UnauthorizedAccessException && !IsProgramFault(error);

    /// <summary>A part of the program did not load. Taken for damage, that would have a sound save written over.</summary>
    internal static bool IsProgramFault(Exception error) => error is FileNotFoundException or FileLoadException
        or BadImageFormatException or TypeLoadException or TypeInitializationException or MissingMemberException
        or OutOfMemoryException;

    /// <summary>Reads a file. No constructor runs: a field that the file lacks, or holds as null, is null or 0.</summary>
    /// <param name="largest">A longer file is refused unread: more than any play could have written.</param>
    /// <exception cref="DamagedFileException">It is missing, longer, or holds anything but a <typeparamref name="T"/>.</exception>
    /// <exception cref="IOException">It could not be read, whatever it holds.</exception>
    public static T Load<T>(string path, long largest = LargestFile) where T : class => NrbfReader.Read<T>(ReadBytes(path, largest));

    /// <summary>The bytes of a file, as <see cref="Load"/> reads them before it decodes them.</summary>
    /// <inheritdoc cref="Load" path="/exception"/>
    public static byte[] ReadBytes(string path, long largest = LargestFile)
    {
        byte[] bytes;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.Length > largest)
                throw new DamagedFileException($"The file holds {file.Length} bytes, more than the {largest} that it may.");
            bytes = new byte[file.Length];
            file.ReadExactly(bytes);
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new DamagedFileException("The file is missing.", missing);
        }
        catch (EndOfStreamException shortened)
        {
            throw new DamagedFileException("The file was shortened while it was read.", shortened);
        }
        return bytes;
    }

    /// <summary>Replaces a file in one step: whenever the program is stopped, it holds the old record or the new.</summary>
    public static void Save(string path, object root)
    {
        var bytes = NrbfWriter.Write(root);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (FileNotFoundException cannotMake)
        {
            // Some file systems answer so when a folder cannot be made; that is the folder's fault, not the program's.
            throw new DirectoryNotFoundException($"The folder {folder} cannot be made.", cannotMake);
        }
        // Each save writes a draft of its own, so that two programs saving the same file never move each other's.
        var draft = $"{path}.{Guid.NewGuid():N}{DraftEnding}";
        try
        {
            using (var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(draft);
            // A draft or folder that vanished under the save is the folder's fault, not a part of the program missing.
            if (error is FileNotFoundException lost)
                throw new IOException($"The draft {draft} was gone before it could replace the file.", lost);
            throw;
        }
        FolderFlush.Flush(folder);
    }

    /// <summary>Whether a file can be made in this folder, which is made first if need be.</summary>
    public static bool CanWrite(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $"{Guid.NewGuid():N}{DraftEnding}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Renames a file, or a folder, beside itself, so that it is out of the way and yet nothing is lost: to its name less
    /// its ending, then the time, then <paramref name="kind"/> as the ending; with a number after the time where something
    /// set aside in the same second has that name already.
    /// </summary>
    /// <returns>The path that it has now.</returns>
    /// <exception cref="IOException">It could not be moved, and stays where it is.</exception>
    public static string SetAside(string path, string kind)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        for (var copy = 1; ; copy++)
        {
            var aside = Path.ChangeExtension(path, copy == 1 ? $"{stamp}.{kind}" : $"{stamp}-{copy}.{kind}");
            if (Path.Exists(aside) && copy < MostSetAsideInASecond)
                continue;
            try
            {
                if (Directory.Exists(path))
                    Directory.Move(path, aside);
                else
                    File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (Path.Exists(aside) && Path.Exists(path) && copy < MostSetAsideInASecond)
            {
                // Taken between the look and the move.
            }
        }
    }

    const int MostSetAsideInASecond = 1000;

    /// <summary>The drafts of saves of this file that never replaced it: each save that was stopped leaves one.</summary>
    public static string[] Drafts(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var name = Path.GetFileName(path);
        if (!Directory.Exists(folder))
            return [];
        // Before drafts had names of their own, every save of a file wrote the same one.
        var shared = Path.Combine(folder, name + DraftEnding);
        return [.. Directory.EnumerateFiles(folder, name + ".*" + DraftEnding), .. File.Exists(shared) ? [shared] : Array.Empty<string>()];
    }

    /// <summary>Deletes the drafts that stopped saves left. Only for a program that holds the folder alone.</summary>
    public static void DeleteDrafts(string path)
    {
        try
        {
            foreach (var draft in Drafts(path))
                TryDelete(draft);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its drafts; they harm nothing.
        }
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left behind, it is deleted by a later start.
        }
    }
}
