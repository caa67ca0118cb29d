/*
 * Checks that packing a bitmap's pixels loses nothing, first on short hand-made rows, then on a
 * painted picture. The second test takes one Badge painted ahead and one painted on the spot,
 * compares their bytes, and then measures how much packing saves.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Vellmoor.Desktop;

namespace Vellmoor.Tests;

public sealed class PackedPixelsTests
{
    [Theory]
    [InlineData("a")]
    [InlineData("aa")]
    [InlineData("aaa")]
    [InlineData("abcd")]
    [InlineData("aaab")]
    [InlineData("abbb")]
    [InlineData("abbbc")]
    [InlineData("aabbaabb")]
    [InlineData("abaaaaaaacdddcc")]
    public void PixelsComeBackTheSameToTheBit(string pattern)
    {
        // The letter a becomes 0 and the others distinct non-zero values, b being 0x70402062, so
        // each pattern spells out runs and single pixels.
        int[] pixels = [.. pattern.Select(letter => letter == 'a' ? 0 : 0x70402000 + letter)];
        using var bitmap = PictureBitmaps.New(Math.Max(1, pixels.Length), 1);
        Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        var packed = PackedPixels.Of(bitmap);
        using var unpacked = packed.ToBitmap();
        Assert.Equal(bitmap.GetPixelSpan().ToArray(), unpacked.GetPixelSpan().ToArray());
    }

    [Fact]
    public void APicturePaintedAheadIsTakenTheSameToTheBitAsOnePaintedNowInLessMemoryWhileItWaits()
    {
        var (ahead, count) = (new Badge(), new PaintingCount());
        ahead.PaintAhead(count);
        // Render must not come before the painting is done, or the comparison would miss the
        // picture that had been waiting.
        Assert.True(SpinWait.SpinUntil(() => ahead.IsPaintedAhead, TimeSpan.FromSeconds(10)));
        using var taken = ahead.Render();
        using var now = new Badge().Render();
        Assert.Equal(now.GetPixelSpan().ToArray(), taken.GetPixelSpan().ToArray());
        Assert.False(ahead.IsAhead);

        using var large = new Badge().Render();
        // At four bytes a pixel, 300 by 200 takes 240,000 bytes, so the packed form must stay
        // below 80,000.
        Assert.True(PackedPixels.Of(large).Bytes < large.ByteCount / 3);
    }

    /// <summary>Clear ground, a flat fill, a blend and a soft edge, large enough to have memory of its own.</summary>
    sealed class Badge() : Raster(300, 200)
    {
        public override bool PaintsOnAnyThread => true;

        protected override void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(200, 40, 40) };
            canvas.DrawCircle(100, 100, 60, paint);
            paint.Shader = SKShader.CreateLinearGradient(new(180, 0), new(300, 0), [SKColors.Blue, SKColors.Transparent], SKShaderTileMode.Clamp);
            canvas.DrawRect(180, 40, 120, 30, paint);
        }
    }
}
