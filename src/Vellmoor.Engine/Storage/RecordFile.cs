namespace Vellmoor.Engine;

/// <summary>The bytes of a file are not the record that was expected.</summary>
public sealed class DamagedFileException(string problem, Exception? cause = null) : IOException(problem, cause);

/// <summary>
/// A save file: one graph of plain records in the MS-NRBF format. A record is a class or struct whose public fields, in
/// the order written, are numbers, booleans, strings, enums, other records, or arrays, lists and dictionaries of these.
/// </summary>
public static class RecordFile
{
    const int LargestFile = 256 << 20;

    /// <summary>Whether an exception of <see cref="Load"/> or <see cref="Save"/> is the file's fault.</summary>
    public static bool IsFailure(Exception error) =>
        error is IOException or UnauthorizedAccessException && !IsProgramFault(error);

    /// <summary>A part of the program did not load. Taken for damage, that would have a sound save written over.</summary>
    internal static bool IsProgramFault(Exception error) => error is FileNotFoundException or FileLoadException
        or BadImageFormatException or TypeLoadException or TypeInitializationException or MissingMemberException
        or OutOfMemoryException;

    /// <summary>Reads a file. No constructor runs: a field that the file lacks, or holds as null, is null or 0.</summary>
    /// <exception cref="DamagedFileException">It is missing, or holds anything but a <typeparamref name="T"/>.</exception>
    public static T Load<T>(string path) where T : class => new FileInfo(path) is { Exists: true, Length: <= LargestFile }
        ? NrbfReader.Read<T>(File.ReadAllBytes(path))
        : throw new DamagedFileException("The file is missing or too large.");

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
        var draft = path + ".tmp";
        using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
