namespace Vellmoor.Tests;

public sealed class SampleCacheTests
{
    [Fact]
    public void Clips_that_come_out_the_same_share_one_copy_and_each_is_as_rendered()
    {
        using var content = new TempContent(
            ("sound/recipes/test.yaml", "beep: { layers: [{ wave: sine, pitch: 500, hold: 0.1, decay: 0.001 }] }"),
            ("sound/banks/test.yaml", "first: { 1: beep, 5: beep, 2: beep +12 }"));
        var library = content.Store.Get<SoundLibrary>();
        var (one, five, two) = (library.FindClip("first", 1)!, library.FindClip("first", 5)!, library.FindClip("first", 2)!);
        using var cache = new SampleCache(library);
        var (a, b, c) = (Awaited(cache, one), Awaited(cache, five), Awaited(cache, two));

        Assert.Same(a, b);
        Assert.NotSame(a, c);
        Assert.Equal(one.Render(), a);
        Assert.Equal(two.Render(), c);
    }

    static short[] Awaited(SampleCache cache, Sound sound)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        short[]? samples;
        while ((samples = cache.Find(sound)) is null)
        {
            Assert.True(DateTime.UtcNow < until, $"{sound} was not made");
            Thread.Sleep(5);
        }
        return samples;
    }
}
