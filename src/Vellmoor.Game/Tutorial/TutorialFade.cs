namespace Vellmoor.Game;

/// <summary>
/// The tutorial's veil over the whole screen. It takes every click, and it can leave a framed window open over the
/// part of the field that a lesson is about, which follows that part while the camera moves. The window stops above
/// the buttons in the bottom corners, which stand over the lower field: half lit and cut by the frame, they would read
/// as broken, and none of them is what a lesson of the field is about.
/// </summary>
sealed class TutorialFade : Group, ILateUpdate
{
    public const float StepAlpha = 0.5f, HintAlpha = 0.1f;
    const float HoleMargin = 30, FrameBorder = 10, CornerGap = 6;
    static readonly Color Shade = Color.Hex(0x120b14);

    readonly Image[] panes;
    readonly Highlight frame;
    readonly Func<IEnumerable<Node>> corners;
    Func<Rect?>? hole;

    /// <param name="corners">The buttons that the window keeps clear of, unless a lesson has lifted them.</param>
    public TutorialFade(Action clicked, Func<IEnumerable<Node>> corners)
    {
        this.corners = corners;
        Name = "Img_Fade";
        Active = false;
        Alpha = StepAlpha;
        var catcher = Add(new Widget { Size = Camera.ScreenSize * 2, BlocksPointer = true });
        catcher.Pointer.Click += clicked;
        panes = [.. Enumerable.Range(0, 4).Select(_ => Add(new Image { Color = Shade }))];
        frame = Add(new Highlight(Vector2.Zero) { Active = false });
        ClearPicture();
    }

    /// <summary>The part of the world, in world units, that the veil leaves open; null when it covers all.</summary>
    public Rect? Hole { get; private set; }

    /// <summary>Opens the veil over what <paramref name="around"/> finds in the world, wherever the camera goes.</summary>
    public void SetPicture(Func<Rect?> around)
    {
        hole = around;
        LateUpdate();
    }

    /// <summary>Back to the plain veil.</summary>
    public void ClearPicture()
    {
        hole = null;
        LateUpdate();
    }

    public void LateUpdate()
    {
        Hole = hole?.Invoke();
        var camera = Scene.Camera;
        Cover(Hole is { } world
            ? AboveCorners(new Rect(camera.WorldToScreen(world.Min) - new Vector2(HoleMargin), camera.WorldToScreen(world.Max) + new Vector2(HoleMargin)))
            : null);
    }

    /// <summary>The window raised off the bottom corners' buttons that its frame would cross.</summary>
    Rect AboveCorners(Rect open)
    {
        var camera = Scene.Camera;
        var reach = new Vector2(FrameBorder + CornerGap);
        foreach (var part in corners().SelectMany(corner => corner.Descendants().Prepend(corner)).OfType<Widget>())
        {
            if (!part.IsLive || part.Bounds.Width <= 0)
                continue;
            var world = part.Bounds.Transformed(part.ToWorld);
            var box = new Rect(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
            if (box.Overlaps(new(open.Min - reach, open.Max + reach)) && box.Max.Y + reach.Y < open.Max.Y)
                open = open with { Min = open.Min with { Y = MathF.Max(open.Min.Y, box.Max.Y + reach.Y) } };
        }
        return open;
    }

    void Cover(Rect? open)
    {
        var whole = Rect.Around(Vector2.Zero, Camera.ScreenSize * 2);
        frame.Active = open.HasValue;
        if (open is not { } o)
        {
            Place(panes[0], whole);
            foreach (var pane in panes[1..])
                pane.Active = false;
            return;
        }
        Place(panes[0], new(whole.Min, new(whole.Max.X, o.Min.Y)));
        Place(panes[1], new(new(whole.Min.X, o.Max.Y), whole.Max));
        Place(panes[2], new(new(whole.Min.X, o.Min.Y), new(o.Min.X, o.Max.Y)));
        Place(panes[3], new(new(o.Max.X, o.Min.Y), new(whole.Max.X, o.Max.Y)));
        (frame.At, frame.Size) = (o.Centre, o.Size + new Vector2(20));
    }

    static void Place(Image pane, Rect area) =>
        (pane.Active, pane.At, pane.Size) = (area.Width > 0 && area.Height > 0, area.Centre, area.Size);
}
