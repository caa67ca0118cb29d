/*
 * Checks that a 16:9 picture is centred as large as fits: 2400 by 1080 leaves 480 columns, 240 on
 * each side.
 */
using Vellmoor.Desktop;

namespace Vellmoor.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(2400, 1080, 240, 0, 1920, 1080)]
    [InlineData(1440, 1080, 0, 135, 1440, 810)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    public void ThePictureKeepsItsShapeBetweenEvenBars(int width, int height, int x, int y, int w, int h) =>
        Assert.Equal(new PixelBox(x, y, w, h), Letterbox.Fit(width, height));
}
