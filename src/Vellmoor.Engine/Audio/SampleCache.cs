using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Vellmoor.Engine;

/// <summary>
/// Synthesises a library in the background: first what was asked for, then everything else. Clips and tracks have a
/// thread each, so that a click never waits for two minutes of music. Clips that come out the same, as a recipe without
/// noise does at any seed, share one copy of their samples, kept packed
/// (see <see cref="PackedSamples"/>).
/// </summary>
/// <remarks>
/// The samples of what a scene will not play (see <see cref="Scene.WillNotPlay"/>) are let go while it is on, or not
/// made at all, and made again in the background once a scene that may play them comes.
/// </remarks>
public sealed class SampleCache : IDisposable
{
    readonly ConcurrentDictionary<Sound, PackedSamples> ready = new();
    readonly ConcurrentDictionary<PackedSamples, PackedSamples> distinct = new(SameSamples.Instance);
    readonly HashSet<Sound> tracks;
    readonly Worker clips, music;

    /// <summary>Guards <see cref="letGo"/>, and what is kept of a sound against its being let go.</summary>
    readonly Lock gate = new();

    /// <summary>Sounds not to be kept, until they are asked for or the scene changes.</summary>
    readonly HashSet<Sound> letGo = [];

    Scene? followed;
    int followedCount;
    volatile bool isDisposed;
    int working;

    public SampleCache(SoundLibrary library)
    {
        tracks = [.. library.Tracks];
        (clips, music) = (new Worker(this, library.Clips), new Worker(this, library.Tracks));
    }

    /// <summary>Never waits: a sound that is not ready gives null, and is made next.</summary>
    public PackedSamples? Find(Sound sound)
    {
        if (ready.TryGetValue(sound, out var samples))
            return samples;
        // Asked for, so wanted after all, whatever the scene said.
        lock (gate)
            letGo.Remove(sound);
        WorkerOf(sound).Push(sound);
        return null;
    }

    /// <summary>The bytes of samples kept, each shared copy counted once.</summary>
    public long HeldBytes => distinct.Keys.Sum(samples => samples.Bytes);

    /// <summary>Whether the sound's samples are made and kept, without asking for them.</summary>
    public bool Holds(Sound sound) => ready.ContainsKey(sound);

    /// <summary>Whether the sound is to be kept once made: false while the scene will not play it.</summary>
    public bool Keeps(Sound sound)
    {
        lock (gate)
            return !letGo.Contains(sound);
    }

    /// <summary>
    /// Call after each step: lets go of what the scene will not play, and has made again, in the background, what was
    /// let go for the last scene and this one may play.
    /// </summary>
    public void Follow(Scene scene)
    {
        if (scene == followed && scene.Unplayed.Count == followedCount)
            return;
        var newScene = scene != followed;
        (followed, followedCount) = (scene, scene.Unplayed.Count);
        List<Sound> wanted = [];
        lock (gate)
        {
            if (newScene)
            {
                wanted.AddRange(letGo.Where(sound => !scene.Unplayed.Contains(sound)));
                letGo.ExceptWith(wanted);
            }
            foreach (var sound in scene.Unplayed)
            {
                if (letGo.Add(sound))
                    Forget(sound);
            }
        }
        foreach (var sound in wanted)
            WorkerOf(sound).Push(sound);
    }

    public void Dispose()
    {
        isDisposed = true;
        clips.Wake();
        music.Wake();
    }

    Worker WorkerOf(Sound sound) => tracks.Contains(sound) ? music : clips;

    /// <summary>Keeps what was made, unless it was let go meanwhile.</summary>
    void Keep(Sound sound, PackedSamples samples)
    {
        var kept = Shared(samples);
        lock (gate)
        {
            if (!letGo.Contains(sound))
                ready.TryAdd(sound, kept);
            else if (!InUse(kept))
                distinct.TryRemove(kept, out _);
        }
    }

    /// <summary>Lets go of a sound's samples, and of their shared copy unless another sound has the same.</summary>
    void Forget(Sound sound)
    {
        if (ready.TryRemove(sound, out var samples) && !InUse(samples))
            distinct.TryRemove(samples, out _);
    }

    /// <summary>Whether some sound kept has these very samples.</summary>
    bool InUse(PackedSamples samples) => ready.Any(pair => pair.Value == samples);

    /// <summary>The copy already kept of the same samples, or these, now kept.</summary>
    PackedSamples Shared(PackedSamples samples) => distinct.GetOrAdd(samples, samples);

    /// <summary>A thread that has made something has nothing left to make.</summary>
    void Rest()
    {
        // The working arrays of both threads are left for the collector, which would otherwise keep them until the
        // game had allocated as much again. A background collection does not hold the game up.
        if (Interlocked.Decrement(ref working) == 0)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>A thread that makes sounds, the last asked for first, and waits once it has made them all.</summary>
    sealed class Worker
    {
        readonly SampleCache cache;
        readonly ConcurrentStack<Sound> waiting;
        readonly AutoResetEvent asked = new(false);

        public Worker(SampleCache cache, IEnumerable<Sound> sounds)
        {
            this.cache = cache;
            waiting = new ConcurrentStack<Sound>(sounds.Reverse());
            new Thread(Work) { Name = "Synthesiser", IsBackground = true }.Start();
        }

        public void Push(Sound sound)
        {
            waiting.Push(sound);
            asked.Set();
        }

        public void Wake() => asked.Set();

        void Work()
        {
            while (!cache.isDisposed)
            {
                var made = false;
                while (!cache.isDisposed && waiting.TryPop(out var sound))
                {
                    if (cache.ready.ContainsKey(sound) || !cache.Keeps(sound))
                        continue;
                    if (!made)
                        Interlocked.Increment(ref cache.working);
                    Make(sound);
                    made = true;
                    // A tune's working arrays are several times the size of its samples: holding those of the longest
                    // one while the rest of the library is made would keep them beside nearly all of it.
                    if (cache.tracks.Contains(sound))
                        Scratch.Release();
                }
                Scratch.Release();
                if (made)
                    cache.Rest();
                asked.WaitOne();
            }
        }

        /// <summary>A frame of its own, so that no reference to the samples outlives it while the thread waits.</summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        void Make(Sound sound) => cache.Keep(sound, sound.Pack());
    }

    /// <summary>The same samples always pack to the same bytes.</summary>
    sealed class SameSamples : IEqualityComparer<PackedSamples>
    {
        public static readonly SameSamples Instance = new();

        public bool Equals(PackedSamples? x, PackedSamples? y) => x == y || (x is not null && y is not null && x.SameAs(y));

        public int GetHashCode(PackedSamples samples) => samples.HashOfContent();
    }
}
