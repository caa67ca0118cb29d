using System.Collections.Concurrent;

namespace Vellmoor.Engine;

/// <summary>
/// Synthesises a library in the background: first what was asked for, then everything else. Clips and tracks have a
/// thread each, so that a click never waits for two minutes of music.
/// </summary>
public sealed class SampleCache : IDisposable
{
    readonly ConcurrentDictionary<Sound, short[]> ready = new();
    readonly HashSet<Sound> tracks;
    readonly ConcurrentStack<Sound> waitingClips, waitingTracks;
    volatile bool isDisposed;
    int working = 2;

    public SampleCache(SoundLibrary library)
    {
        tracks = [.. library.Tracks];
        (waitingClips, waitingTracks) = (StartOn(library.Clips), StartOn(library.Tracks));
    }

    /// <summary>Never waits: a sound that is not ready gives null, and is made next.</summary>
    public short[]? Find(Sound sound)
    {
        if (ready.TryGetValue(sound, out var samples))
            return samples;
        (tracks.Contains(sound) ? waitingTracks : waitingClips).Push(sound);
        return null;
    }

    public void Dispose() => isDisposed = true;

    ConcurrentStack<Sound> StartOn(IEnumerable<Sound> sounds)
    {
        var waiting = new ConcurrentStack<Sound>(sounds.Reverse());
        new Thread(() => Work(waiting)) { Name = "Synthesiser", IsBackground = true }.Start();
        return waiting;
    }

    void Work(ConcurrentStack<Sound> waiting)
    {
        while (!isDisposed && waiting.TryPop(out var sound))
            ready.GetOrAdd(sound, static sound => sound.Render());
        Scratch.Release();
        // The working arrays of both threads are left for the collector, which would otherwise keep them until the
        // game had allocated as much again. A background collection does not hold the game up.
        if (Interlocked.Decrement(ref working) == 0)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }
}
