/*
 * Drives images, sprites and groups through a ScenePainter and checks what reaches the surface,
 * which is the test class itself. The painter calls the ISurface methods below: sprite draws land
 * in sprites, triangle points in corners, and each question whether something may come into view
 * in asked. Paint empties sprites before it draws, AssertAsked empties asked, and corners only
 * grows, so a test that reads corners paints once. The same painter serves each Paint of a test.
 */
namespace Vellmoor.Tests;

public sealed class ImageTests : DrivenTest, ISurface
{
    /// <summary>
    /// The border of 10 on a picture of 40 makes a corner a quarter of its side, hence the 0.25 and
    /// 0.75 in the expected parts.
    /// </summary>
    static readonly Sprite Framed = new("framed", new Rect(0, 0, 40, 40), () => "") { Border = new(10, 10, 10, 10) };
    static readonly Sprite Plain = new("plain", new Rect(0, 0, 40, 20), () => "");

    /// <summary>
    /// Kept in the order of drawing, so the last entry lies on top.
    /// </summary>
    readonly List<(Sprite Sprite, Rect Part, Rect Local, Paint Paint)> sprites = [];
    readonly List<Vector2> corners = [];
    readonly List<string> asked = [];
    readonly ScenePainter painter = new();
    bool mayAppear = true;

    Rect ISurface.View => Driver.Scene.Camera.View;

    [Fact]
    public void NineSlicesKeepTheirCornersAndAFillCutsThemWithoutSqueezing()
    {
        // With the pivot at zero the local rect starts at the lower left. The columns are 10, 180
        // and 10 wide and the rows 10, 80 and 10 high, so the last slice is the top right corner
        // at (190, 90).
        var image = Show(new Image(Framed) { Size = new(200, 100), Pivot = Vector2.Zero });
        Paint();
        Assert.Equal(9, sprites.Count);
        Assert.Equal((new Rect(0.75f, 0.75f, 0.25f, 0.25f), new Rect(190, 90, 10, 10)), (sprites[8].Part, sprites[8].Local));

        // The cut falls at x = 100, so the right column from 190 on is gone and 3 rows of 2 slices
        // are left. The bottom middle slice keeps 90 of its 180 and so 0.25 of its 0.5 of the
        // picture: it is cut, not squeezed.
        image.Fill = 0.5f;
        Paint();
        Assert.Equal(6, sprites.Count);
        Assert.Equal((new Rect(0.25f, 0, 0.25f, 0.25f), new Rect(10, 0, 90, 10)), (sprites[1].Part, sprites[1].Local));
    }

    [Fact]
    public void AnImageStartsAtItsNativeSizeAndCanKeepItsAspect()
    {
        // A picture of 40 by 20 fits a square of 100 at a scale of 2.5, which gives 100 by 50,
        // centred on the pivot.
        var image = Show(new Image(Plain) { KeepAspect = true });
        Assert.Equal(Plain.Size, image.Size);
        image.Size = new(100, 100);
        Paint();
        Assert.Equal(new Rect(-50, -25, 100, 50), Assert.Single(sprites).Local);
    }

    /// <summary>
    /// The image spans -50 to 50 both ways, and the last four numbers are the bounds of what is
    /// drawn. A quarter clockwise is the top right and a half anticlockwise the left side, so both
    /// turn from the top. A fill of 7 reads back as 1, and -1 and NaN as 0.
    /// </summary>
    [Theory]
    [InlineData(FillMode.FromLeft, 7, 1, -50, -50, 50, 50)]
    [InlineData(FillMode.FromRight, 0.25f, 0.25f, 25, -50, 50, 50)]
    [InlineData(FillMode.FromBottom, 0.25f, 0.25f, -50, -50, 50, -25)]
    [InlineData(FillMode.FromTop, 0.25f, 0.25f, -50, 25, 50, 50)]
    [InlineData(FillMode.Clockwise, 0.25f, 0.25f, 0, 0, 50, 50)]
    [InlineData(FillMode.Anticlockwise, 0.5f, 0.5f, -50, -50, 0, 50)]
    [InlineData(FillMode.Clockwise, -1, 0, 0, 0, 0, 0)]
    [InlineData(FillMode.FromLeft, float.NaN, 0, 0, 0, 0, 0)]
    public void AFillIsClampedAndCoversItsSide(FillMode mode, float set, float read, float left, float bottom, float right, float top)
    {
        Assert.Equal(read, Show(new Image { Size = new(100), FillMode = mode, Fill = set }).Fill);
        Paint();
        // A fill of 0 draws no triangles, and DefaultIfEmpty then gives one zero vector, as
        // Aggregate throws on an empty sequence.
        AssertNear(new(left, bottom), corners.DefaultIfEmpty().Aggregate(Vector2.Min));
        AssertNear(new(right, top), corners.DefaultIfEmpty().Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Outside the group the larger Z is painted first. Inside it neither the SortOrder nor the
    /// LocalZ of -9 decides, and the node brought to the front comes last. The group's tint of 0.5
    /// turns 0.4 and 0.2 into 0.2 and 0.1.
    /// </summary>
    [Fact]
    public void TheSceneIsPaintedByOrderThenZAndAGroupAsOneInItsTint()
    {
        var group = Driver.Add(new Group { SortOrder = 1, Color = new(0.5f, 0, 0), Look = Look.Grey });
        var front = group.Add(new SpriteNode(Plain) { SortOrder = -9, Color = new(0.2f, 0, 0) });
        group.Add(new SpriteNode(Plain) { LocalZ = -9, Color = new(0.4f, 0, 0) });
        front.BringToFront();
        Driver.Add(new SpriteNode(Plain) { LocalZ = -1, Color = new(0.3f, 0, 0) });
        Driver.Add(new SpriteNode(Plain) { LocalZ = 1, Color = new(0.4f, 0, 0) });
        Driver.Add(new SpriteNode(Plain) { Active = false });
        Paint();
        Assert.Equal([0.4f, 0.3f, 0.2f, 0.1f], sprites.Select(drawn => drawn.Paint.Tint.R));
        Assert.Equal(Look.Grey, sprites[^1].Paint.Look);
    }

    /// <summary>
    /// Both ends of the band are hidden. The image of order 50 goes with its group of order 5,
    /// while the child of a plain sprite node is sorted by its own order and stays in view.
    /// </summary>
    [Fact]
    public void ACameraLeavesOutABandOfSortOrdersWithAllThatIsDrawnInsideThem()
    {
        var group = Driver.Add(new Group { SortOrder = 5 });
        var inside = group.Add(new Image(Plain) { SortOrder = 50 });
        var free = Driver.Add(new SpriteNode(Plain) { SortOrder = 6 });
        free.Add(new SpriteNode(Plain) { SortOrder = 50, Color = new(0.7f, 0, 0) });
        Driver.Scene.Camera.HiddenOrders = (5, 6);
        Paint();
        Assert.Equal([0.7f], sprites.Select(drawn => drawn.Paint.Tint.R));
        // Hit testing and the search for shown nodes have to agree with the painter, or a hidden
        // image could still be found.
        Assert.Equal((false, false), (Stacking.IsShownAt(inside, Vector2.Zero), Driver.ShownUnder(Driver.Scene.Root).Contains(inside)));

        Driver.Scene.Camera.HiddenOrders = null;
        Paint();
        Assert.Equal(3, sprites.Count);
        Assert.True(Stacking.IsShownAt(inside, Vector2.Zero));
    }

    [Fact]
    public void WhatAnImageMayShowLaterIsReadiedAtItsOwnFitButNeverDrawn()
    {
        var tall = new Sprite("tall", new Rect(0, 0, 20, 40), () => "");
        // Each picture is fitted by itself: the tall one of 20 by 40 becomes 50 by 100, not the
        // 100 by 50 of the picture shown now.
        var image = Show(new Image(Plain) { Size = new(100, 100), KeepAspect = true, Upcoming = [tall] });
        image.Parent!.Active = false;
        Paint();
        Assert.Empty(sprites);

        ScenePainter.DrawEverything(Driver.Scene, this);
        Assert.Equal([(Plain, new Rect(-50, -25, 100, 50)), (tall, new Rect(-25, -50, 50, 100))],
            sprites.Select(drawn => (drawn.Sprite, drawn.Local)));
    }

    [Fact]
    public void WhatWaitsForItsPicturesIsHeldBackWithAllThatArrivesBesideItUntilTheSurfaceLetsItCome()
    {
        var page = Show(new Image(Framed) { Name = "page", Active = false, AppearsWhenPainted = true });
        var choice = page.Add(new Image(Plain));
        var card = Show(new Image(Plain) { Name = "card", Active = false, AppearsWhenPainted = true });
        Show(new Image(Plain));
        Paint();
        Assert.Single(sprites);
        Assert.Empty(asked);

        (page.Active, card.Active, mayAppear) = (true, true, false);
        // Two paints give two questions, since a refused arrival is asked for again at the next
        // paint. Page and card come in one question, and the child of the page is held back
        // without being named.
        Paint();
        Paint();
        Assert.Single(sprites);
        AssertAsked("page card", "page card");
        Assert.False(Stacking.IsShownAt(choice, Vector2.Zero));

        mayAppear = true;
        Paint();
        // Nine slices of the page, its child, the card and the image that never had to wait.
        Assert.Equal(9 + 1 + 1 + 1, sprites.Count);
        AssertAsked("page card");
        Assert.True(Stacking.IsShownAt(choice, Vector2.Zero));

        // Once in view it stays, whatever the surface says, and only what comes into view again is asked for.
        (card.Active, mayAppear) = (false, false);
        Paint();
        Paint();
        Assert.Equal(9 + 1 + 1, sprites.Count);
        card.Active = true;
        Paint();
        Assert.Equal(9 + 1 + 1, sprites.Count);
        AssertAsked("card");
    }

    bool ISurface.MayAppear(IReadOnlyList<Visual> arriving)
    {
        // One entry for each call, so the tests can tell one question about two visuals from two
        // questions.
        asked.Add(string.Join(" ", arriving.Select(visual => visual.Name)));
        return mayAppear;
    }

    void AssertAsked(params string[] expected)
    {
        Assert.Equal(expected, asked);
        // Emptied so that the next check sees only the questions asked since this one.
        asked.Clear();
    }

    void ISurface.DrawSprite(Sprite sprite, Rect part, Rect local, in Matrix3x2 toWorld, in Paint paint) =>
        sprites.Add((sprite, part, local, paint));

    /// <summary>
    /// The points are kept as they come, without toWorld, so the bounds are in the image's own
    /// space. A span cannot be used in a LINQ query, hence the array.
    /// </summary>
    void ISurface.DrawTriangles(Sprite? sprite, ReadOnlySpan<Vertex> vertices, in Matrix3x2 toWorld, in Paint paint) =>
        corners.AddRange(vertices.ToArray().Select(vertex => vertex.Point));

    void ISurface.DrawText(in TextRun run, float spread, in Matrix3x2 toWorld, in Paint paint) { }

    void ISurface.PushClip(Rect world) { }

    void ISurface.PopClip() { }

    void Paint()
    {
        sprites.Clear();
        painter.Draw(Driver.Scene, this);
    }
}
