using Vellmoor.Desktop;

namespace Vellmoor.Tests;

/// <summary>
/// The collector's counts are the whole process's, so these run with no other test beside them: another test's
/// allocations would count as the frames' own, and on a busy machine every try saw them.
/// </summary>
[Collection(Collection)]
public sealed class SpareCollectionsTests
{
    public const string Collection = "The collector's counts, alone";

    /// <summary>
    /// Threads that other tests left running may still allocate and collect, and a collection of theirs starts the count
    /// again, so each case has a few tries.
    /// </summary>
    const int Tries = 5;

    [Fact]
    public void ACollectionComesInSpareTimeOnlyOnceEnoughHasBeenAllocated()
    {
        var spare = SpareCollections.LeastSpare;
        Assert.True(Enumerable.Range(0, Tries).Any(_ =>
        {
            var collections = new SpareCollections();
            var little = Allocate(SpareCollections.FirstLimit / 8);
            var hadLittle = collections.Use(spare);
            var much = Allocate(SpareCollections.FirstLimit);
            var (tooShort, before) = (collections.Use(spare - TimeSpan.FromMilliseconds(1)), GC.CollectionCount(0));
            GC.KeepAlive(little);
            GC.KeepAlive(much);
            return !hadLittle && !tooShort && collections.Use(spare) && GC.CollectionCount(0) > before;
        }), "a collection in spare time once the limit was passed, and none before it or with too little time");
    }

    [Fact]
    public void ACollectionThatCameByItselfBeforeTheLimitLowersIt() =>
        Assert.True(Enumerable.Range(0, Tries).Any(_ =>
        {
            var collections = new SpareCollections();
            GC.KeepAlive(Allocate(SpareCollections.FirstLimit / 2));
            // As the collector does by itself once the frames have allocated all the room it has for young objects.
            GC.Collect(0);
            return !collections.Use(SpareCollections.LeastSpare) &&
                collections.Limit is >= SpareCollections.LeastLimit and < SpareCollections.FirstLimit;
        }), "the limit lowered to half of what came before the collection");

    /// <summary>Arrays of a frame's size, as the frames let go of them.</summary>
    static List<byte[]> Allocate(long bytes)
    {
        var arrays = new List<byte[]>();
        for (long made = 0; made < bytes; made += 16 << 10)
            arrays.Add(new byte[16 << 10]);
        return arrays;
    }
}

[CollectionDefinition(SpareCollectionsTests.Collection, DisableParallelization = true)]
public sealed class SpareCollectionsCollection;
