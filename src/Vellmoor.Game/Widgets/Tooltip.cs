namespace Vellmoor.Game;

/// <summary>A dark note that is as tall as its heading and text. It never takes the pointer.</summary>
sealed class Tooltip : Panel
{
    const float Padding = 22, Gap = 6, Distance = 8;

    readonly Label heading, body;
    readonly float narrowest;

    public Tooltip(float width = 380) : base(new(width, 0), PanelStyle.Tooltip)
    {
        narrowest = width;
        heading = Add(Paragraph(TextStyle.Heading with { Size = 26 }));
        body = Add(Paragraph(TextStyle.Body with { Size = 23 }));
        Active = false;

        Caption Paragraph(TextStyle style) => new(style) { Width = width - Padding * 2, Align = TextAlign.Top, BestFit = false };
    }

    /// <summary>
    /// Shows a note beside <paramref name="target"/> while the pointer rests on it: above it where it fits, else below, or
    /// to its right, its top level with the target's, when <paramref name="right"/> says so (for a target with neighbours
    /// close above and below). The texts are asked for each time. A <paramref name="width"/> wider than a note's own
    /// suits a target whose note has more room across than down.
    /// </summary>
    /// <returns>What shows the note again, for a target whose own press has hidden it.</returns>
    public static Action Attach(
        Widget target, Func<string> text, Func<string>? title = null, bool below = false, bool right = false, float? width = null)
    {
        void Show() => Shared(target.Scene).ShowBeside(target, text(), title?.Invoke() ?? "", below, right, width);
        target.Pointer.Enter += Show;
        target.Pointer.Exit += () => Shared(target.Scene).Active = false;
        return Show;
    }

    /// <summary>Hides the attached note if it stands beside this target.</summary>
    public static void Hide(Widget target)
    {
        if (target.Scene.Find<TopLayer>() is { Target: var shown } layer && shown == target)
            layer.Tooltip.Active = false;
    }

    /// <summary>
    /// Shows it where it is, at its own width or the one asked for. Its <see cref="Widget.Pivot"/> decides which way it
    /// grows. A note taller than <see cref="TallShare"/> of the screen widens by half its width at a time while that wraps
    /// fewer of its lines, as far as the screen's width allows, and always while it is taller than the screen: a long list
    /// of rules keeps each rule on a line of its own, in a script whose lines wrap early as well.
    /// </summary>
    public void Show(string text, string title = "", float? asked = null)
    {
        // A card carried over the screen's controls is what the player looks at: no note of theirs opens over it. A
        // building's note on the field opens all the same, over the card carried onto the building, to choose it by.
        if (GameMgr.Instance.SelectOfCard is { m_ClickCheck: true, IsLive: true } && Closest<ScreenCanvas>() is not null)
            return;
        if (OnTop)
            Rise();
        (heading.Text, body.Text) = (title, text);
        var narrowest = asked ?? this.narrowest;
        LayOut(narrowest);
        var (tall, tallest) = (Camera.ScreenSize.Y * TallShare, Camera.ScreenSize.Y - Distance * 2);
        var widest = Camera.ScreenSize.X - Distance * 2;
        while (Height > tall && Width < widest)
        {
            var (height, width) = (Height, Width);
            LayOut(Math.Min(widest, width + narrowest / 2));
            if (Height < height - 1 || height > tallest)
                continue;
            LayOut(width);
            break;
        }
        Active = true;
    }

    public const float TallShare = 0.5f;

    /// <summary>
    /// Drawn over everything else while it shows, though it hangs by a button, pile or gauge of the screen: drawn with
    /// them, it lay under the hand's cards, the alarms and whatever flies across, which come after them.
    /// </summary>
    public bool OnTop { get; init; }

    /// <summary>What it hangs by, and where, once it has risen to the top layer.</summary>
    (Node Node, Vector2 At)? home;

    /// <summary>Moves to the top layer, at the place by its owner that it was given there.</summary>
    void Rise()
    {
        var layer = Layer(Scene);
        if (Parent != layer)
        {
            home = (Parent!, At);
            SetParent(layer);
            layer.Risen.Add(this);
        }
        var (owner, at) = home!.Value;
        XY = owner.PointToWorld(at);
    }

    /// <summary>A risen note whose owner is hidden or gone is hidden or gone with it.</summary>
    bool FollowsOwner()
    {
        if (home is not { Node: var owner })
            return true;
        if (!owner.Exists)
        {
            Destroy();
            return false;
        }
        if (!owner.IsLive)
            Active = false;
        return true;
    }

    /// <summary>Lays the note out again at this width, as it stands, and tells its height.</summary>
    public float Refit(float width)
    {
        LayOut(width);
        return Height;
    }

    void LayOut(float width)
    {
        Width = width;
        heading.Width = body.Width = width - Padding * 2;
        var headingHeight = heading.Text == "" ? 0 : heading.MeasuredSize.Y + Gap;
        Height = headingHeight + body.MeasuredSize.Y + Padding * 2;
        heading.At = new(Bounds.Centre.X, Bounds.Max.Y - Padding);
        body.At = heading.At - new Vector2(0, headingHeight);
    }

    static Tooltip Shared(Scene scene) => Layer(scene).Tooltip;

    static TopLayer Layer(Scene scene) => scene.Find<TopLayer>() ?? scene.AddManager(new TopLayer());

    void ShowBeside(Widget target, string text, string title, bool below, bool right, float? width)
    {
        Show(text, title, width);
        Closest<TopLayer>()!.Target = target;
        var window = (Node?)target.Closest<Dialog>() ?? target.Closest<Canvas>() ?? Root(target);
        var near = OnScreen(target);
        var controls = Controls(window).Where(control => control != target && !IsAncestor(control, target))
            .Concat(LitBeside(window)).Select(OnScreen).ToList();
        controls.Add(near);
        controls.AddRange(window is Dialog framed ? framed.Corners.Select(OnScreen) : []);
        (Rect Edge, Rect Inside)? frame = window is Dialog dialog ? (OnScreen(dialog), OnScreen(dialog.Inside)) : null;
        var reach = (Camera.ScreenSize - Size) / 2;
        var places = Places(near, below, right, frame).Select(place => Vector2.Clamp(place, -reach, reach)).ToList();
        var slid = places.Select(place => SlidClear(place, near, controls, reach)).OfType<Vector2>().ToList();
        // Where the note hides no control of its window, inside the window or wholly off it; else where it hides none at
        // all; else where it was asked to stand.
        At = places.Concat(slid).Where(place => IsClear(place, controls) && !Straddles(place, frame))
            .Concat(places.Concat(slid).Where(place => IsClear(place, controls)))
            .DefaultIfEmpty(places[0]).First();
    }

    /// <summary>
    /// The places beside the target, the one asked for first: centres in the screen canvas. A note asked for on the
    /// right that would lie across the window's frame there stands just past the frame instead, still level with the
    /// target: in a window of rows near its edge, such as the key bindings', any other side hides the rows' names or
    /// keys.
    /// </summary>
    IEnumerable<Vector2> Places(Rect near, bool below, bool right, (Rect Edge, Rect Inside)? frame)
    {
        var (half, gap) = (Size / 2, Distance);
        Vector2 Above(float x) => new(x, near.Max.Y + gap + half.Y);
        Vector2 Under(float x) => new(x, near.Min.Y - gap - half.Y);
        Vector2 Right(float y) => new(near.Max.X + gap + half.X, y);
        Vector2 Left(float y) => new(near.Min.X - gap - half.X, y);
        var (top, bottom) = (near.Max.Y - half.Y, near.Min.Y + half.Y);
        var (start, end) = (near.Min.X + half.X, near.Max.X - half.X);
        IEnumerable<Vector2> pastFrame = frame is (var edge, _) && Straddles(Right(top), frame)
            ? [new(edge.Max.X + gap + half.X, top), new(edge.Max.X + gap + half.X, bottom)]
            : [];
        IEnumerable<Vector2> sides = right
            ? [Right(top), Right(bottom), .. pastFrame, Under(near.Centre.X), Above(near.Centre.X), Left(top),
                Left(bottom)]
            : below
                ? [Under(near.Centre.X), Above(near.Centre.X), Right(top), Left(top)]
                : [Above(near.Centre.X), Under(near.Centre.X), Right(top), Left(top)];
        // Above and below, the note may also line up with either side of the target.
        return sides.Concat([Under(start), Under(end), Above(start), Above(end), Right(bottom), Left(bottom)]);
    }

    /// <summary>
    /// The place moved clear of each control that the note would hide: aside, while the note still lies alongside the
    /// target, else on, away from the target, as far as the screen allows. Null when it cannot be cleared so.
    /// </summary>
    Vector2? SlidClear(Vector2 place, Rect near, List<Rect> controls, Vector2 reach)
    {
        var away = place - near.Centre;
        var vertical = MathF.Abs(away.X) * near.Height <= MathF.Abs(away.Y) * near.Width;
        var half = Size / 2;
        for (var tries = 0; tries <= controls.Count; tries++)
        {
            if (controls.FirstOrDefault(control => control.Overlaps(NoteAt(place))) is not { Width: > 0 } hidden)
                return place;
            var aside = vertical
                ? place with { X = hidden.Centre.X > near.Centre.X ? hidden.Min.X - Distance - half.X : hidden.Max.X + Distance + half.X }
                : place with { Y = hidden.Centre.Y > near.Centre.Y ? hidden.Min.Y - Distance - half.Y : hidden.Max.Y + Distance + half.Y };
            var alongside = vertical
                ? MathF.Abs(aside.X - near.Centre.X) < half.X + near.Width / 2
                : MathF.Abs(aside.Y - near.Centre.Y) < half.Y + near.Height / 2;
            if (alongside && !hidden.Overlaps(NoteAt(aside)) && !near.Overlaps(NoteAt(aside)))
                place = aside;
            else if (vertical)
                place = place with { Y = away.Y > 0 ? hidden.Max.Y + Distance + half.Y : hidden.Min.Y - Distance - half.Y };
            else
                place = place with { X = away.X > 0 ? hidden.Max.X + Distance + half.X : hidden.Min.X - Distance - half.X };
            if (MathF.Abs(place.X) > reach.X || MathF.Abs(place.Y) > reach.Y)
                return null;
        }
        return null;
    }

    Rect NoteAt(Vector2 centre) => Rect.Around(centre, Size);

    bool IsClear(Vector2 place, List<Rect> controls) => !controls.Any(NoteAt(place).Overlaps);

    /// <summary>
    /// Whether the note lies across the window's frame, neither wholly inside it, clear of its ornaments, nor wholly off
    /// the window.
    /// </summary>
    bool Straddles(Vector2 place, (Rect Edge, Rect Inside)? frame)
    {
        if (frame is not var (edge, inside))
            return false;
        var note = NoteAt(place);
        return note.Overlaps(edge) && !(inside.Contains(note.Min) && inside.Contains(note.Max));
    }

    Rect OnScreen(Rect world) => new(Scene.Camera.WorldToScreen(world.Min), Scene.Camera.WorldToScreen(world.Max));

    Rect OnScreen(Widget widget)
    {
        var box = widget.Bounds.Transformed(widget.ToWorld);
        foreach (var part in widget.Descendants().OfType<Widget>().Where(part => part.IsLive && part.Bounds.Width > 0))
        {
            var more = part.Bounds.Transformed(part.ToWorld);
            box = new(Vector2.Min(box.Min, more.Min), Vector2.Max(box.Max, more.Max));
        }
        return OnScreen(box);
    }

    /// <summary>
    /// What the player can press in the window (a dimmer over what lies behind is none), the faces of the cards that it
    /// lays out, and its title, which says what the window is for.
    /// </summary>
    static IEnumerable<Widget> Controls(Node window) =>
        window.Descendants().OfType<Widget>()
            .Where(widget => widget.IsLive && widget is not Dimmer && (widget is Button or Slider or TextInput or Banner || widget.TakesPress))
            .Concat(window.Descendants().OfType<Card>().Where(card => card.IsLive).Select(card => (Widget)card.m_CardUI.Img_CardBack));

    /// <summary>
    /// What a window over a dimmer leaves lit beside it: what it lifts onto its own layer, and the layers drawn between
    /// it and the tutorial's, such as the counters that the shop lifts out of the HUD. A note hides none of it.
    /// </summary>
    static IEnumerable<Widget> LitBeside(Node window)
    {
        if (window is not Dialog || window.Closest<ScreenCanvas>() is not { } layer
            || !layer.Descendants().OfType<Dimmer>().Any(dimmer => dimmer.IsLive))
            return [];
        var over = layer.Parent!.Children.OfType<ScreenCanvas>()
            .Where(other => other.SortOrder > layer.SortOrder && other.SortOrder < SortLayer.Tutorial && other is not TopLayer);
        return layer.Children.Where(part => part != window && !IsAncestor(part, window)).Concat(over)
            .SelectMany(part => part.Descendants().Prepend(part)).OfType<Widget>()
            .Where(widget => widget.IsLive && widget is not Dimmer && widget.Bounds.Width > 0);
    }

    static bool IsAncestor(Node node, Node of)
    {
        for (var up = of.Parent; up is not null; up = up.Parent)
        {
            if (up == node)
                return true;
        }
        return false;
    }

    static Node Root(Node node)
    {
        while (node.Parent is not null)
            node = node.Parent;
        return node;
    }

    /// <summary>Holds the scene's one attached note above everything, and drops it when its target is gone.</summary>
    sealed class TopLayer : ScreenCanvas, ILateUpdate
    {
        public TopLayer() : base(SortLayer.Overlay + 1) => Tooltip = Add(new Tooltip());

        public Tooltip Tooltip { get; }
        public Widget? Target { get; set; }

        /// <summary>The notes of the screen's own controls that have risen here.</summary>
        public List<Tooltip> Risen { get; } = [];

        public void LateUpdate()
        {
            if (Target is { IsLive: false })
                (Tooltip.Active, Target) = (false, null);
            Risen.RemoveAll(note => !note.FollowsOwner());
        }
    }
}
