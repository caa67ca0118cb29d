using System.Collections.Concurrent;

namespace Vellmoor.Engine;

/// <summary>Synthesises sounds on a thread of its own: first those that were asked for, then all the others.</summary>
public sealed class SampleCache : IDisposable
{
    readonly ConcurrentDictionary<Sound, short[]> ready = new();
    readonly ConcurrentStack<Sound> waiting;
    volatile bool isDisposed;

    public SampleCache(IEnumerable<Sound> sounds)
    {
        waiting = new(sounds.Reverse());
        new Thread(Work) { Name = "Synthesiser", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
    }

    /// <summary>Never waits: a sound that is not ready gives null, and is made next.</summary>
    public short[]? Find(Sound sound)
    {
        if (ready.TryGetValue(sound, out var samples))
            return samples;
        waiting.Push(sound);
        return null;
    }

    public void Dispose() => isDisposed = true;

    void Work()
    {
        while (!isDisposed && waiting.TryPop(out var sound))
            ready.GetOrAdd(sound, static sound => sound.Render());
    }
}
