namespace Vellmoor.Desktop;

/// <summary>
/// Has the collector sweep up what the frames let go of in the time that a frame leaves before the next is due, before
/// so much has been allocated that the collector would stop a frame for it: a collection within a frame makes it one
/// of the slowest.
/// </summary>
sealed class SpareCollections
{
    /// <summary>
    /// What may be allocated after a collection before the next is made in spare time, until the collector has shown how
    /// much it lets be allocated before it collects by itself. A busy battle allocates some 15 KB a frame.
    /// </summary>
    public const long FirstLimit = 4 << 20;

    /// <summary>The least that the limit is lowered to, however soon the collector comes by itself.</summary>
    public const long LeastLimit = 1 << 20;

    /// <summary>The least time to spare for a collection: one of the young objects takes a few milliseconds.</summary>
    public static readonly TimeSpan LeastSpare = TimeSpan.FromMilliseconds(8);

    long allocatedAtLast = GC.GetTotalAllocatedBytes();
    int collectionsAtLast = GC.CollectionCount(0);
    int ephemeralAtLast = LastIndex(GCKind.Ephemeral);

    /// <summary>What may be allocated after a collection before the next is made in spare time.</summary>
    public long Limit { get; private set; } = FirstLimit;

    /// <summary>Collects the young objects if there is the time to spare and enough was allocated since the last collection.</summary>
    /// <returns>Whether it collected.</returns>
    public bool Use(TimeSpan spare)
    {
        var (allocated, collections) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
        if (collections != collectionsAtLast)
        {
            // A collection that the collector made by itself, of the young objects, ran out of room before the limit: half
            // of that leaves room for the frames between two spare moments. One in the background stops no frame.
            var ephemeral = LastIndex(GCKind.Ephemeral);
            if (ephemeral != ephemeralAtLast)
                Limit = Math.Clamp((allocated - allocatedAtLast) / 2, LeastLimit, Limit);
            (allocatedAtLast, collectionsAtLast, ephemeralAtLast) = (allocated, collections, ephemeral);
            return false;
        }
        if (spare < LeastSpare || allocated - allocatedAtLast < Limit)
            return false;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        (allocatedAtLast, collectionsAtLast, ephemeralAtLast) =
            (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0), LastIndex(GCKind.Ephemeral));
        return true;
    }

    /// <summary>The number of the last collection of that kind.</summary>
    static int LastIndex(GCKind kind) => (int)GC.GetGCMemoryInfo(kind).Index;
}
