/*
 * Creates a uniquely named temporary folder, writes the given texts into it, and deletes it with
 * all its contents on disposal.
 */
namespace Vellmoor.Tests;

/// <summary>A content folder that holds only the files given.</summary>
sealed class TempContent : IDisposable
{
    public TempContent(params (string File, string Text)[] files)
    {
        Store = new ContentStore(Directory.CreateTempSubdirectory("vellmoor-content-").FullName);
        foreach (var (file, text) in files)
        {
            var path = Path.Combine(Store.Root, file);
            // A name such as "a/b.txt" needs its subfolder first, since WriteAllText creates no
            // folders; an existing one is left alone.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }

    public ContentStore Store { get; }

    public void Dispose() => Directory.Delete(Store.Root, recursive: true);
}
