/*
 * Checks how the cache shares rendered clips, lets go of those a scene will not play and makes
 * them again later. Samples are not ready when first asked for, so the tests poll: Awaited asks
 * Find until it stops returning null, and fails after 30 seconds. What the cache holds on to is
 * told apart from what is merely still alive by keeping one strong and one weak reference across a
 * garbage collection.
 */
using System.Runtime.CompilerServices;

namespace Vellmoor.Tests;

public sealed class SampleCacheTests
{
    const string Recipe = "beep: { layers: [{ wave: sine, pitch: 500, hold: 0.1, decay: 0.001 }] }";

    /// <summary>A bank of three clips: the first and the second alike, the third an octave higher.</summary>
    static TempContent ThreeClips(out SoundLibrary library, out Sound one, out Sound five, out Sound two)
    {
        var content = new TempContent(
            ("sound/recipes/test.yaml", Recipe), ("sound/banks/test.yaml", "first: { 1: beep, 5: beep, 2: beep +12 }"));
        library = content.Store.Get<SoundLibrary>();
        (one, five, two) = (library.FindClip("first", 1)!, library.FindClip("first", 5)!, library.FindClip("first", 2)!);
        return content;
    }

    [Fact]
    public void ClipsThatComeOutTheSameShareOneCopyAndEachIsAsRendered()
    {
        using var content = ThreeClips(out var library, out var one, out var five, out var two);
        using var cache = new SampleCache(library);
        var (a, b, c) = (Awaited(cache, one), Awaited(cache, five), Awaited(cache, two));

        Assert.Same(a, b);
        Assert.NotSame(a, c);
        Assert.Equal(one.Render(), a.Unpack());
        Assert.Equal(two.Render(), c.Unpack());
    }

    [Fact]
    public void WhatASceneWillNotPlayIsLetGoWhileItIsOnAndMadeAgainAfter()
    {
        using var content = ThreeClips(out var library, out var one, out var five, out var two);
        using var game = new Driver(content: content.Store);
        using var cache = new SampleCache(library);
        var shared = Awaited(cache, five);
        // The third clip has samples of its own and is held here weakly, while the local above
        // holds the shared samples strongly.
        var unshared = Made(cache, two);
        Awaited(cache, one);

        game.Scene.WillNotPlay(one);
        game.Scene.WillNotPlay(two);
        cache.Follow(game.Scene);
        GC.Collect();
        Assert.Equal((false, false, true), (cache.Keeps(one), cache.Keeps(two), cache.Keeps(five)));
        // The first clip's samples are still alive through the fifth, yet the cache no longer
        // holds them for the first. Nobody else held the third's, so the collection took them.
        Assert.Equal((false, false), (cache.Holds(one), unshared.TryGetTarget(out _)));
        Assert.Same(shared, cache.Find(five));

        // Played anyway, it is made and kept.
        Assert.Equal(two.Render(), Awaited(cache, two).Unpack());
        Assert.True(cache.Keeps(two));

        game.Open(_ => { }, "Next");
        cache.Follow(game.Scene);
        var until = DateTime.UtcNow.AddSeconds(30);
        // Holds is polled rather than Find, since Find alone gets a clip made, as the step above
        // shows, and would hide whether following the new scene did it.
        while (!cache.Holds(one))
        {
            Assert.True(DateTime.UtcNow < until, "what was let go was not made again");
            Thread.Sleep(5);
        }
        Assert.Same(shared, cache.Find(one));
    }

    /// <summary>Only a weak reference, so that the samples can go once the cache lets them go.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<PackedSamples> Made(SampleCache cache, Sound sound) => new(Awaited(cache, sound));

    static PackedSamples Awaited(SampleCache cache, Sound sound)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        PackedSamples? samples;
        while ((samples = cache.Find(sound)) is null)
        {
            Assert.True(DateTime.UtcNow < until, $"{sound} was not made");
            Thread.Sleep(5);
        }
        return samples;
    }
}
