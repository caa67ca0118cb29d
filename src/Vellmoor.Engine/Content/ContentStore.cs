using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Text.Unicode;

namespace Vellmoor.Engine;

/// <summary>Something read from the content folder. It is loaded once, shared between apps and never changed.</summary>
public interface IContent<TSelf> where TSelf : class, IContent<TSelf>
{
    static abstract TSelf Load(ContentStore content);
}

/// <summary>A broken or missing piece of content. The message starts with its file and line where it has them.</summary>
public sealed class ContentException(string message) : Exception(message);

/// <summary>The content folder and what has been loaded from it. Safe to share between threads.</summary>
public sealed class ContentStore(string root)
{
    readonly ConcurrentDictionary<Type, Lazy<object>> loaded = new();

    public string Root => root;

    /// <summary>When set, a broken entry is handed here and skipped, so that one pass finds them all.</summary>
    public Action<ContentException>? OnBrokenEntry { get; init; }

    /// <summary>The "content" folder beside the program, or beside the nearest folder above it that has one.</summary>
    public static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "art")))
                return candidate;
        }
        throw new ContentException($"No content folder was found at or above {AppContext.BaseDirectory}");
    }

    public T Get<T>() where T : class, IContent<T> =>
        (T)loaded.GetOrAdd(typeof(T), static (_, store) => new(() => T.Load(store)), this).Value;

    /// <summary>
    /// Starts loading every kind of content of the engine and a game, each on a thread of its own, where no app is
    /// current. What fails here fails again for whoever asks for it.
    /// </summary>
    public List<(Type Kind, Task Loading)> LoadAll(Assembly game)
    {
        var get = typeof(ContentStore).GetMethod(nameof(Get))!;
        var kinds = typeof(ContentStore).Assembly.GetTypes().Concat(game.GetTypes()).Where(IsContent);
        return [.. kinds.Select(kind => (kind, Task.Factory.StartNew(() => Load(kind), TaskCreationOptions.LongRunning)))];

        void Load(Type kind) => get.MakeGenericMethod(kind).Invoke(this, null);

        static bool IsContent(Type type) => type is { IsAbstract: false, ContainsGenericParameters: false }
            && type.GetInterfaces().Any(face => face.Name == typeof(IContent<>).Name && face.GenericTypeArguments[0] == type);
    }

    /// <summary>
    /// Waits for what <see cref="LoadAll"/> started. The first kind that failed throws its error as the loader raised
    /// it, so that a broken entry is named with its file and line before anything is played.
    /// </summary>
    public static void Await(IEnumerable<(Type Kind, Task Loading)> loading)
    {
        foreach (var (_, task) in loading)
        {
            try
            {
                task.Wait();
            }
            catch (AggregateException failed)
            {
                ExceptionDispatchInfo.Throw(Innermost(failed));
            }
        }

        static Exception Innermost(Exception error) =>
            error is AggregateException or TargetInvocationException && error.InnerException is { } inner ? Innermost(inner) : error;
    }

    /// <summary>The files at any depth of a folder, relative to the root, in a fixed order.</summary>
    public IReadOnlyList<string> Files(string folder, string pattern)
    {
        var path = Path.Combine(root, folder);
        if (!Directory.Exists(path))
            return [];
        return [.. Directory.EnumerateFiles(path, pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>A text file in UTF-8. Bytes that are no UTF-8 are named by their line, never read as replacement marks.</summary>
    public string ReadText(string file)
    {
        var path = Path.Combine(root, file);
        if (!File.Exists(path))
            throw new ContentException($"{file}: no such file");
        ReadOnlySpan<byte> bytes = File.ReadAllBytes(path);
        if (bytes.StartsWith(ByteOrderMark))
            bytes = bytes[ByteOrderMark.Length..];
        var text = new char[bytes.Length];
        if (Utf8.ToUtf16(bytes, text, out var read, out var written, replaceInvalidSequences: false) != OperationStatus.Done)
            throw new ContentException($"{file}:{bytes[..read].Count((byte)'\n') + 1}: not UTF-8 (byte {read})");
        return new string(text, 0, written);
    }

    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public Entry ReadYaml(string file) => YamlReader.Read(file, ReadText(file));

    /// <summary>
    /// Reads the top-level entries of one YAML file, or of every one in a folder: the items of a list, or the values
    /// of a map with their <see cref="Entry.Key"/>.
    /// </summary>
    public void ForEachEntry(string fileOrFolder, Action<Entry> read)
    {
        foreach (var file in fileOrFolder.EndsWith(".yaml") ? [fileOrFolder] : Files(fileOrFolder, "*.yaml"))
        {
            Guarded(() =>
            {
                foreach (var entry in ReadYaml(file).Items)
                    Guarded(() => read(entry));
            });
        }
    }

    /// <summary>Runs one step of loading; see <see cref="OnBrokenEntry"/>.</summary>
    public void Guarded(Action load)
    {
        try
        {
            load();
        }
        catch (ContentException broken) when (OnBrokenEntry is not null)
        {
            OnBrokenEntry(broken);
        }
    }
}
