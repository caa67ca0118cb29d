/*
 * Checks that SkylinePacker hands out places inside its area that never overlap, and gives null
 * when a picture fits nowhere. One test fills the area until the first refusal and measures the
 * coverage; the other follows exact places through refusals and a Clear.
 */
using Vellmoor.Desktop;

namespace Vellmoor.Tests;

public sealed class SkylinePackerTests
{
    /// <summary>
    /// The corner is away from zero, so places that left out the area's offset would fail.
    /// </summary>
    static readonly PixelBox Area = new(2048, 512, 1024, 512);

    [Fact]
    public void PicturesOfMixedSizesFillMostOfTheAreaWithoutOverlappingOrLeavingIt()
    {
        // Glyphs, icons and a few large pictures, in the order in which a scene meets them.
        var random = new Random(3);
        var packer = new SkylinePacker(Area);
        List<PixelBox> places = [];
        while (packer.Take(random.Next(8, 40) * (random.Next(12) == 0 ? 5 : 1), random.Next(8, 40)) is { } place)
            places.Add(place);

        foreach (var (i, place) in places.Index())
        {
            Assert.True(place.X >= Area.X && place.Y >= Area.Y, $"{place} starts outside");
            Assert.True(place.X + place.Width <= Area.X + Area.Width && place.Y + place.Height <= Area.Y + Area.Height, $"{place} ends outside");
            foreach (var other in places[..i])
                Assert.False(Overlap(place, other), $"{place} overlaps {other}");
        }
        // The area holds 524,288 pixels, so at least 419,431 must be covered when the first
        // picture is refused.
        Assert.InRange(places.Sum(place => place.Width * place.Height), 0.8 * Area.Width * Area.Height, Area.Width * Area.Height);
    }

    [Fact]
    public void WhatIsTooLargeIsRefusedAndAClearedAreaIsWholeAgain()
    {
        var packer = new SkylinePacker(Area);
        Assert.Null(packer.Take(Area.Width + 1, 1));
        Assert.Null(packer.Take(1, Area.Height + 1));
        Assert.Equal(new PixelBox(Area.X, Area.Y, 1000, 500), packer.Take(1000, 500));
        // Only 24 columns beside and 12 rows below the first picture remain, too narrow for 100 by
        // 100.
        Assert.Null(packer.Take(100, 100));
        Assert.Equal(new PixelBox(Area.X + 1000, Area.Y, 24, 512), packer.Take(24, 512));
        packer.Clear();
        Assert.Equal(new PixelBox(Area.X, Area.Y, Area.Width, Area.Height), packer.Take(Area.Width, Area.Height));
    }

    /// <summary>
    /// Strict comparisons let neighbours share an edge.
    /// </summary>
    static bool Overlap(PixelBox a, PixelBox b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
