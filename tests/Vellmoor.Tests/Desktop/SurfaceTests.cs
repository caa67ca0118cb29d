using SkiaSharp;
using Vellmoor.Desktop;

namespace Vellmoor.Tests;

/// <summary>The real renderer, judged by its pixels. At the height used here a world unit is 50 pixels.</summary>
[Trait("Speed", "Slow")]
public sealed class SurfaceTests : IDisposable
{
    const int Height = 540;

    readonly Studio studio = new();
    readonly Driver game = new();

    [ScreenFact]
    public void AGroupFadesAndIsOutlinedAsOnePictureWithoutEndingTheBatch()
    {
        for (var i = 0; i < 20; i++)
            game.Add(Pair(new() { Alpha = 0.5f, At = new(-8 + i * 0.01f, -4) }));
        game.Add(Pair(new() { Alpha = 0.5f }));
        var outlined = Pair(new() { Look = Look.Outline(new(0, 1, 0)), LocalY = 2 });
        game.Add(new Group { Alpha = 0.5f }).Add(outlined);
        game.Add(Pair(new() { Look = Look.Grey, LocalY = -2 }));

        using var picture = Render();
        AssertColour(0x800000, picture, -0.25f, 0);
        AssertColour(0x000080, picture, 0.25f, 0);
        AssertColour(0x008000, picture, -0.51f, 2);
        AssertColour(0x800000, picture, -0.01f, 2);
        AssertColour(0x4d4d4d, picture, -0.25f, -2);
        Assert.Equal(3, studio.Surface.DrawCalls);
    }

    [ScreenFact]
    public void BurningTakesThePictureFromWholeToGone()
    {
        var card = game.Add(Pair(new()));
        int[] left = [.. new[] { 1, 0.45f, 0 }.Select(remaining =>
        {
            card.Look = Look.Burn(remaining);
            using var picture = Render();
            return picture.Pixels.Count(pixel => pixel != SKColors.Black);
        })];
        Assert.Equal([75 * 50, 0], [left[0], left[2]]);
        Assert.InRange(left[1], 500, 3300);
    }

    [ScreenFact]
    public void ClipsCutTurnedPicturesAndWaterMirrorsWhatStandsOverIt()
    {
        var clipped = game.Add(new Clipped { At = new(-4, 2) });
        clipped.Add(new SpriteNode(Square("#f00")) { UniformScale = 3, LocalAngle = 30 });
        game.Add(new SpriteNode(Square("#0f0")) { At = new(3, 0.5f) });
        // Only its lower third stands in the mirrored strip, and what is drawn after the water is not mirrored.
        game.Add(new SpriteNode(Square("#00f")) { At = new(0, 2.5f), UniformScale = 3 });
        game.Add(new SpriteNode(Square("#f00")) { At = new(-3, 0.5f), SortOrder = 2 });
        game.Add(PlainMirror());

        using var picture = Render();
        AssertColour(0xff0000, picture, -3.55f, 2.45f);
        AssertColour(0x000000, picture, -3.45f, 2);
        AssertColour(0x00bf00, picture, 3, -0.49f);
        AssertColour(0x000000, picture, 3, -1.1f);

        AssertColour(0x00003f, picture, 0, -1.5f);
        AssertColour(0x000000, picture, 0, -0.5f);
        AssertColour(0xff0000, picture, -3, 0.5f);
        AssertColour(0x000000, picture, -3, -0.49f);

        // The window's surface mirrors what stands over the water in the same frame, from its first frame on.
        var live = new Surface(isLive: true);
        foreach (var _ in Enumerable.Range(0, 2))
        {
            using var shown = Render(live);
            AssertColour(0x00bf00, shown, 3, -0.49f);
            AssertColour(0x000000, shown, 3, -1.1f);
            AssertColour(0x00003f, shown, 0, -1.5f);
        }

        // A frame that stops at the copy behind the water, to go on while the next frame steps, comes out whole: drawn
        // before anything else is drawn, such as a screenshot, or when it is to be shown.
        using var window = new Texture(320, 180);
        live.Render(game.Scene, window.Framebuffer, window.Box, leavesCopies: true);
        Assert.Equal(3, live.DrawCalls);
        using (var meanwhile = Render(live))
        {
            AssertColour(0xff0000, meanwhile, -3, 0.5f);
            AssertColour(0x00003f, meanwhile, 0, -1.5f);
        }
        live.Render(game.Scene, window.Framebuffer, window.Box, leavesCopies: true);
        live.Finish();
        using var drawn = Screenshot.Read(window);
        AssertColour(0xff0000, drawn, -3, 0.5f);
        AssertColour(0x00003f, drawn, 0, -1.5f);
        AssertColour(0x00bf00, drawn, 3, -0.49f);
    }

    [ScreenFact]
    public void AFrameHandedToTheCardInPartsOrWholeComesOutTheSame()
    {
        // More corners before the water than a part holds, each square over the one before it.
        Sprite[] squares = [Square("#f00"), Square("#0f0"), Square("#00f")];
        for (var i = 0; i < 2200; i++)
            game.Add(new SpriteNode(squares[i % 3]) { At = new(i % 55 * 0.3f - 8, i / 55 * 0.1f), UniformScale = 0.25f });
        game.Add(PlainMirror());

        var (calls, pictures) = (new List<int>(), new List<SKColor[]>());
        foreach (var threads in (int[])[2, 14])
        {
            var live = new Surface(isLive: true) { DrawingThreads = threads };
            using var window = new Texture(320, 180);
            live.Render(game.Scene, window.Framebuffer, window.Box, leavesCopies: true);
            calls.Add(live.DrawCalls);
            live.Finish();
            using var drawn = Screenshot.Read(window);
            pictures.Add(drawn.Pixels);
        }
        Assert.Equal(calls[1] + 1, calls[0]);
        Assert.Equal(pictures[0], pictures[1]);
        Assert.Contains(new SKColor(0, 0, 255), pictures[0]);
    }

    [ScreenFact]
    public void PicturesStaySharpWhenEnlargedAndRightWhenTheAtlasRunsOver()
    {
        var disc = Draw("<circle r='40' fill='#fff'/>");
        game.Add(new SpriteNode(disc) { At = new(0, -5.4f) });
        game.Add(new SpriteNode(disc) { At = new(-8, 0), UniformScale = 20, SortOrder = -1 });
        var changing = game.Add(new SpriteNode { UniformScale = 7, LocalX = 5 });
        for (var red = 100; red < 180; red++)
        {
            changing.Sprite = Square($"#{red:x2}0000");
            using var picture = Render();
            AssertColour(red << 16, picture, 5, 0);
            AssertColour(0xffffff, picture, -0.05f, 0);
            AssertColour(0x000000, picture, 0.05f, 0);
            AssertColour(0xffffff, picture, 0, -5.2f);
        }
        Assert.InRange(studio.Surface.DrawCalls, 1, 2);
    }

    [ScreenFact]
    public void ThePageGrowsWhenAllThatItHoldsIsInUseAndKeepsThePicturesAlreadyOnIt()
    {
        // Forty pictures of 400 pixels, each showing a strip under the next: more than the first page holds.
        const int Count = 40;
        for (var i = 0; i < Count; i++)
            game.Add(new SpriteNode(Square($"#{i * 6:x2}{255 - i * 6:x2}80")) { At = new(-5 + i * 0.3f, 0), UniformScale = 8 });
        var painted = new List<int>();
        for (var frame = 0; frame < 19; frame++)
        {
            Render().Dispose();
            painted.Add(studio.Surface.PaintedOnFrame);
        }
        using var picture = Render();
        for (var i = 0; i < Count - 1; i++)
            AssertColour((i * 6 << 16) | (255 - i * 6) << 8 | 0x80, picture, -9 + i * 0.3f + 0.15f, 0);
        // Those that found no room at first had textures of their own, and moved onto the page one a frame.
        Assert.Equal(Count, painted[0]);
        Assert.All(painted[^8..], count => Assert.Equal(0, count));
        Assert.Equal(0, studio.Surface.PaintedOnFrame);
        Assert.Equal(1, studio.Surface.DrawCalls);
    }

    [ScreenFact]
    public void APictureDrawnOnlyWhereItIsPaintedStaysInPlaceUprightAndMirrored()
    {
        // Only the top right quarter is painted; from the second frame on, the clear rest is left out.
        var corner = Draw("<rect x='0' y='-50' width='50' height='50' fill='#0f0'/>");
        game.Add(new SpriteNode(corner) { At = new(-3, 0), UniformScale = 2 });
        game.Add(new SpriteNode(corner) { At = new(3, 0), LocalScale = new(-2, 2) });
        game.Add(new SpriteNode(Draw("<rect x='-50' y='-50' width='100' height='100' fill='none'/>")) { UniformScale = 4 });
        for (var frame = 0; frame < 2; frame++)
        {
            using var picture = Render();
            AssertColour(0x00ff00, picture, -2.5f, 0.5f);
            AssertColour(0x000000, picture, -3.5f, 0.5f);
            AssertColour(0x000000, picture, -2.5f, -0.5f);
            AssertColour(0x00ff00, picture, 2.5f, 0.5f);
            AssertColour(0x000000, picture, 3.5f, 0.5f);
            Assert.Equal(2 * 50 * 50, picture.Pixels.Count(pixel => pixel != SKColors.Black));
        }
    }

    [ScreenFact]
    public void ShapesThatReachPastTheScreensEdgeAreDrawnOnceEachInTheirPlaceAmongTheOthers()
    {
        // Half see-through over black, a square drawn twice would show brighter, and one left out black.
        game.Add(new SpriteNode(Square("#f00")) { Alpha = 0.5f, At = new(-8, 4) });
        // A faded group is drawn as one picture, which takes its squares out of the frame's triangles.
        game.Add(Pair(new() { Alpha = 0.5f, At = new(-9.4f, 3) }));
        bool[] crosses = [true, false, true, false, true, true, false];
        for (var i = 0; i < crosses.Length; i++)
            game.Add(new SpriteNode(Square("#f00")) { Alpha = 0.5f, At = new(crosses[i] ? -9.6f : -8, 2 - i) });

        using var picture = Render();
        AssertColour(0x800000, picture, -8, 4);
        AssertColour(0x800000, picture, -9.5f, 3);
        AssertColour(0x000080, picture, -9, 3);
        for (var i = 0; i < crosses.Length; i++)
            AssertColour(0x800000, picture, crosses[i] ? -9.4f : -8, 2 - i);
    }

    [ScreenFact]
    public void WhatLiesOffTheScreenIsNeverPainted()
    {
        game.Add(new SpriteNode(Square("#0f0")));
        // Painted, these would not fit on the atlas's page, and each one left over would take a call of its own.
        for (var i = 0; i < 60; i++)
            game.Add(new SpriteNode(Square($"#{i:x2}0000")) { At = new(30 + i * 12, 0), UniformScale = 10 });

        using var picture = Render();
        AssertColour(0x00ff00, picture, 0, 0);
        Assert.Equal(1, studio.Surface.DrawCalls);
    }

    [ScreenFact]
    public void APictureIsPaintedAnewAtAnotherSizeAfterItsParsedDocumentIsCollected()
    {
        var square = game.Add(new SpriteNode(Square("#0f0")));
        using (var first = Render())
            AssertColour(0x00ff00, first, 0, 0);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        square.UniformScale = 3;
        using var again = Render();
        AssertColour(0x00ff00, again, 1.4f, 1.4f);
    }

    [ScreenFact]
    public void AWindowThatWaitsForItsPictureComesOnceItIsPaintedAndAScreenshotNeverWaits()
    {
        var live = new Surface(isLive: true);
        game.Add(new SpriteNode(Square("#00f")) { LocalX = 3 });
        var window = game.Add(new SpriteNode(Rings("#0f0")) { UniformScale = 2, AppearsWhenPainted = true });
        using (var first = Render(live))
        {
            AssertColour(0x000000, first, 0, 0);
            AssertColour(0x0000ff, first, 3, 0);
        }
        Assert.True(SpinWait.SpinUntil(() => !live.IsPaintingAhead, TimeSpan.FromSeconds(10)));
        using (var painted = Render(live))
            AssertColour(0x00ff00, painted, 0, 0);

        window.Active = false;
        using (var gone = Render(live))
            AssertColour(0x000000, gone, 0, 0);
        window.Sprite = Rings("#f00");
        window.Active = true;
        using var shot = Render();
        AssertColour(0xff0000, shot, 0, 0);
    }

    [ScreenFact]
    public void TheDrawingsOfAFigureThatTheSceneExpectsAreReadAheadOnceAndItsPixelsWaitForItsFirstFrame()
    {
        var (live, window) = (new Surface(isLive: true), new PixelBox(0, 0, Height * 16 / 9, Height));
        live.PrepareExpected(game.Scene, window);
        Assert.Equal(0, live.DrawingsReadAhead);
        game.Scene.Expect(new Figure("scout"));
        live.PrepareExpected(game.Scene, window);
        Assert.True(SpinWait.SpinUntil(() => !live.IsPaintingAhead, TimeSpan.FromSeconds(10)));
        var read = live.DrawingsReadAhead;
        Assert.InRange(read, 5, 100);
        game.Scene.Expect(new Figure("scout"));
        live.PrepareExpected(game.Scene, window);
        Assert.Equal(read, live.DrawingsReadAhead);

        game.Add(new Figure("scout") { At = new(2, -1) });
        using var picture = Render(live);
        Assert.NotEqual(0, live.PaintedOnFrame);
        Assert.InRange(InkOf(picture).MidX, picture.Width / 2 + 50, picture.Width / 2 + 150);
    }

    [ScreenFact]
    public void AWindowThatWaitsForItsTextComesOnceTheGlyphsArePainted()
    {
        var live = new Surface(isLive: true);
        game.Add(new Label("MMMM", 3) { Size = new(12, 4), AppearsWhenPainted = true });
        using (var first = Render(live))
            Assert.All(first.Pixels, pixel => Assert.Equal(SKColors.Black, pixel));
        Assert.True(SpinWait.SpinUntil(() => !live.IsPaintingAhead, TimeSpan.FromSeconds(10)));
        using var painted = Render(live);
        Assert.Contains(painted.Pixels, pixel => pixel != SKColors.Black);
    }

    /// <summary>
    /// Text that swells or shrinks to a new size, as a unit's numbers do when they pop, is drawn at once from the glyphs of
    /// a size that it had, in their place, while its own are painted in the background; then it is drawn as sharp as a
    /// screenshot.
    /// </summary>
    [ScreenFact]
    public void TextAtANewSizeIsDrawnFromTheSizeBeforeWhileItsOwnGlyphsArePainted()
    {
        game.App.Fonts = SystemFonts.Shared;
        var live = new Surface(isLive: true);
        var text = game.Add(new Label("Wag 8", 0.6f) { Size = new(12, 4), Wrap = false, Outline = 0.1f });
        using (var first = Render(live))
            Assert.NotEqual(0, live.PaintedOnFrame);
        foreach (var scale in new[] { 1.12f, 0.8f, 1.5f, 0.2f })
        {
            text.UniformScale = scale;
            using var swollen = Render(live);
            Assert.Equal(0, live.PaintedOnFrame);
            Assert.True(SpinWait.SpinUntil(() => !live.IsPaintingAhead, TimeSpan.FromSeconds(10)));
            using var sharp = Render(live);
            using var exact = Render();
            Assert.Equal(exact.Pixels, sharp.Pixels);
            var (inStandIn, inExact) = (InkOf(swollen), InkOf(exact));
            foreach (var (side, found, wanted) in new[] { ("left", inStandIn.Left, inExact.Left), ("top", inStandIn.Top, inExact.Top),
                ("right", inStandIn.Right, inExact.Right), ("bottom", inStandIn.Bottom, inExact.Bottom) })
                Assert.True(Math.Abs(found - wanted) <= 2, $"At {scale}× the stand-in's {side} edge is at {found}, the glyphs' own at {wanted}");
        }
    }

    /// <summary>
    /// Text that keeps passing through new sizes fills the glyphs kept, again and again in a long game. Each time it is
    /// full the glyphs drawn longest ago make room, and none that is still in sight has to be painted again on a frame.
    /// </summary>
    [ScreenFact]
    public void AFullStoreOfGlyphsLetsTheLongestUnseenGoAndKeepsThoseInSight()
    {
        game.App.Fonts = SystemFonts.Shared;
        var live = new Surface(isLive: true) { MostGlyphRasters = 40 };
        game.Add(new Label("Wag", 0.6f) { Size = new(6, 2), Wrap = false, LocalY = 2 });
        var passing = game.Add(new Label("13579", 0.5f) { Size = new(12, 2), Wrap = false, LocalY = -2 });
        using (var first = Render(live))
            Assert.NotEqual(0, live.PaintedOnFrame);
        for (var i = 1; i <= 24; i++)
        {
            passing.UniformScale = 1 + i * 0.04f;
            using var frame = Render(live);
            Assert.True(live.PaintedOnFrame == 0, $"{live.PaintedOnFrame} glyphs were painted on frame {i}");
            Assert.True(SpinWait.SpinUntil(() => !live.IsPaintingAhead, TimeSpan.FromSeconds(10)));
        }
    }

    /// <summary>
    /// A number over a crowd's green bars, bold and outlined as a unit's numbers are: its space shows as a space, with
    /// what lies behind it, and no band of ink or box stands in it.
    /// </summary>
    [ScreenFact]
    public void ANumbersSpaceShowsAsASpaceWithNoBlockOfInkInIt()
    {
        game.App.Fonts = SystemFonts.Shared;
        game.Add(new SpriteNode(Square("#0f0")) { UniformScale = 4 });
        const float Size = 0.8f, Outline = 0.07f;
        var number = game.Add(new Label("+2 XP", Size) { Bold = true, Wrap = false, Outline = Outline, Color = new(1, 0.9f, 0.5f) });
        var left = -number.MeasuredSize.X / 2;
        var font = new FontStyle(default, Bold: true, Language.English);
        var middle = left + (SystemFonts.Shared.Measure("+2", font) + SystemFonts.Shared.Measure("+2 ", font)) / 2 * Size;

        using var picture = Render();
        // Across the middle of the space, from the baseline to the capitals' tops, the green shows.
        for (var y = 0.05f * Size; y <= 0.65f * Size; y += 0.05f)
        {
            var pixel = picture.GetPixel((int)(picture.Width / 2 + middle * 50), (int)(Height / 2 - (y - 0.36f * Size) * 50));
            Assert.True(pixel is { Green: > 200, Red: < 60 }, $"the middle of the space at {y / Size:0.00} of the size is {pixel}");
        }
    }

    public void Dispose()
    {
        game.Dispose();
        studio.Dispose();
    }

    /// <summary>A red unit square, and a blue one over its right half.</summary>
    Group Pair(Group group)
    {
        group.Add(new SpriteNode(Square("#f00")));
        group.Add(new SpriteNode(Square("#00f")) { LocalX = 0.5f });
        return group;
    }

    /// <summary>Many shapes, so that painting it takes a while.</summary>
    Sprite Rings(string fill) => Draw(string.Concat(Enumerable.Range(1, 400).Select(i =>
        $"<circle r='{50 - i / 10f}' fill='none' stroke='{fill}' stroke-dasharray='{i % 7 + 1} 1'/>")) + $"<circle r='40' fill='{fill}'/>");

    /// <summary>
    /// Black water with no glints and a white reflection, which shows what stands over it as it is, darkened by depth.
    /// </summary>
    static WaterSurface PlainMirror() => new()
    {
        SortOrder = 1,
        Shallow = Color.Black,
        Deep = Color.Black,
        Glints = Color.Clear,
        Reflection = Color.White,
        BankHeight = 0,
        Depth = 2,
    };

    Sprite Square(string fill) => Draw($"<rect x='-50' y='-50' width='100' height='100' fill='{fill}'/>");

    Sprite Draw(string markup) => game.App.Content.Get<ArtLibrary>().Compose("test", new(-50, -50, 100, 100), () => markup);

    SKBitmap Render(Surface? by = null)
    {
        var path = Path.Combine(game.DataRoot, "frame.png");
        Screenshot.Save(by ?? studio.Surface, game.Scene, Height * 16 / 9, Height, path);
        return SKBitmap.Decode(path);
    }

    /// <summary>The box of the pixels that are not black.</summary>
    static SKRectI InkOf(SKBitmap picture)
    {
        var (left, top, right, bottom) = (picture.Width, picture.Height, -1, -1);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture.GetPixel(x, y) is { Red: > 40 } or { Green: > 40 } or { Blue: > 40 })
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }
        return new(left, top, right, bottom);
    }

    static void AssertColour(int rgb, SKBitmap picture, float x, float y)
    {
        var perUnit = 50f * picture.Height / Height;
        var found = picture.GetPixel((int)(picture.Width / 2 + x * perUnit), (int)(picture.Height / 2 - y * perUnit));
        var wanted = new SKColor((uint)rgb);
        var error = Math.Abs(found.Red - wanted.Red) + Math.Abs(found.Green - wanted.Green) + Math.Abs(found.Blue - wanted.Blue);
        Assert.True(error <= 4, $"At ({x}, {y}) expected #{rgb:x6}, found {found}");
    }

    sealed class Clipped : Group
    {
        public override Rect? Clip => new Rect(-0.5f, -0.5f, 1, 1);
    }
}
