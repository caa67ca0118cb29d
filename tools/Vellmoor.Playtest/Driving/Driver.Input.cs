namespace Vellmoor.Playtest;

// Points are on the screen: canvas units from its centre, y up. Every action plays the frames that deliver it.
partial class Driver
{
    /// <summary>How many points across a node are tried in the search for one that nothing covers.</summary>
    const int Probes = 15;

    public Vector2 ScreenPointOf(Vector2 worldPoint) => Scene.Camera.WorldToScreen(worldPoint);

    public void MoveTo(Vector2 screenPoint) => Feed(input => input.MovePointer(screenPoint));

    public void MoveToWorld(Vector2 worldPoint) => MoveTo(ScreenPointOf(worldPoint));

    /// <summary>Moves onto a node, or onto a part of it that listens. Fails when the pointer cannot get at it.</summary>
    public void MoveTo(Node node) => MoveToWorld(Reach(node) ?? throw new DriverException(WhyUnreachable(node)));

    public void Press(PointerButton button = PointerButton.Left) => Feed(input => input.Press(button));

    public void Release(PointerButton button = PointerButton.Left) => Feed(input => input.Release(button));

    public void Press(Node node)
    {
        MoveTo(node);
        Press();
    }

    public void Click(PointerButton button = PointerButton.Left)
    {
        Press(button);
        Release(button);
    }

    public void Click(Vector2 screenPoint)
    {
        MoveTo(screenPoint);
        Click();
    }

    public void Click(Node node)
    {
        MoveTo(node);
        Click();
    }

    /// <summary>Moves there in even steps, one a frame, and leaves the buttons as they are.</summary>
    public void SlideTo(Vector2 screenPoint, int frames = 6)
    {
        var from = App.Input.ScreenPoint;
        for (var i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, screenPoint, (float)i / frames));
    }

    /// <summary>Presses where the pointer is, slides, rests a frame and lets go.</summary>
    public void DragTo(Vector2 screenPoint, int frames = 6)
    {
        Press();
        SlideTo(screenPoint, frames);
        Step();
        Release();
    }

    public void Drag(Node node, Vector2 toScreenPoint, int frames = 6)
    {
        MoveTo(node);
        DragTo(toScreenPoint, frames);
    }

    public void TurnWheel(float notches) => Feed(input => input.TurnWheel(notches));

    public void Press(Key key) => Feed(input => input.Press(key));

    public void Release(Key key) => Feed(input => input.Release(key));

    public void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    public void Type(string text) => Feed(input => input.Type(text));

    /// <summary>Whether the node is on screen somewhere that nothing else takes the pointer.</summary>
    public bool CanReach(Node node) => Reach(node) is not null;

    /// <summary>A point on the screen where the pointer gets at the node, or null when it cannot.</summary>
    public Vector2? ReachOnScreen(Node node) => Reach(node) is { } point ? ScreenPointOf(point) : null;

    /// <summary>
    /// Whether the part shows at each of these points, given as shares of its size from its middle: in view, and with
    /// nothing there over the whole that it belongs to. A card fanned in the hand is read so, where its neighbours and
    /// the screen's edge leave it.
    /// </summary>
    public bool ShowsAt(Node whole, Node part, ReadOnlySpan<Vector2> shares) =>
        part.IsLive && !AnyPointOf(part, shares, point => !IsDrawnAt(part, point) || TopAt(point) is not { } top || !IsWithin(top, whole));

    /// <summary>
    /// Whether the part shows at one of these points at least, given as shares of its size from its middle: in view, and
    /// with nothing there drawn over the whole that it belongs to. A glow round a card is seen so, where it stands out
    /// past the card's edge and neither a neighbour nor a window lies over it.
    /// </summary>
    public bool ShowsAtAny(Node whole, Node part, ReadOnlySpan<Vector2> shares) =>
        part.IsLive && AnyPointOf(part, shares, point => IsDrawnAt(part, point)
            && (TopAt(point) is not { } top || IsWithin(top, whole) || !Stacking.IsAbove(top, whole)));

    /// <summary>Whether the test holds at one of the points given as shares of the part's size from its middle.</summary>
    bool AnyPointOf(Node part, ReadOnlySpan<Vector2> shares, Func<Vector2, bool> test)
    {
        var box = BoxOf(part);
        foreach (var share in shares)
        {
            if (test(box.Centre + share * box.Size))
                return true;
        }
        return false;
    }

    /// <summary>Whether the part is drawn at the point and the point lies in the camera's view.</summary>
    bool IsDrawnAt(Node part, Vector2 point) => Scene.Camera.View.Contains(point) && Stacking.IsShownAt(part, point);

    void Feed(Action<InputQueue> feed)
    {
        feed(App.Input);
        StepUntil(() => App.Input.IsIdle);
    }

    Vector2? Reach(Node node) => PointWhere([node], top => top == node)
        ?? PointWhere(node.Descendants().Prepend(node), top => IsWithin(top, node) || IsFaceOf(node, top));

    /// <summary>The first point on the parts, each from its middle outwards, that is in view and where the top holds.</summary>
    Vector2? PointWhere(IEnumerable<Node> parts, Func<Node, bool> isOnTop)
    {
        foreach (var part in parts.Where(part => part.IsLive))
        {
            var box = BoxOf(part);
            foreach (var offset in ProbeOffsets)
            {
                var point = box.Centre + offset * box.Size;
                // In one look a point already tried is settled by what took the pointer there, before the dearer tests.
                if (topsThisLook?.TryGetValue(point, out var known) == true && (known is null || !isOnTop(known)))
                    continue;
                if (part.Covers(point) && Scene.Camera.View.Contains(point) && Stacking.IsShownAt(part, point)
                    && TopAt(point) is { } top && isOnTop(top))
                    return point;
            }
        }
        return null;
    }

    /// <summary>What takes the pointer at a point of the world: the topmost thing there that listens to it or blocks it.</summary>
    public Node? PointerTopAt(Vector2 point) => TopAt(point);

    /// <summary>What takes the pointer at each point tried during one look, while nothing moves.</summary>
    Dictionary<Vector2, Node?>? topsThisLook;

    /// <summary>What listened to the pointer when the look began.</summary>
    StillPointer? listeningThisLook;

    /// <summary>How many times the scene was asked what takes the pointer at a point, for the searches above.</summary>
    public int PointerLookups { get; private set; }

    Node? TopAt(Vector2 point)
    {
        if (topsThisLook?.TryGetValue(point, out var known) == true)
            return known;
        PointerLookups++;
        var top = listeningThisLook is { } listening ? listening.TopAt(point) : Scene.Pointer.TopAt(point);
        topsThisLook?.Add(point, top);
        return top;
    }

    /// <summary>
    /// Reads the screen many times over without a frame between: what takes the pointer at a point is found once. Things
    /// that stand on one another (a heap of chests) share their points, and each would otherwise try them all again.
    /// </summary>
    public T InOneLook<T>(Func<T> look)
    {
        var (outer, outerListening) = (topsThisLook, listeningThisLook);
        topsThisLook ??= [];
        listeningThisLook ??= Scene.Pointer.Still();
        try
        {
            return look();
        }
        finally
        {
            (topsThisLook, listeningThisLook) = (outer, outerListening);
        }
    }

    /// <summary>A caption or icon stands for the button that it is on, but not for a panel that merely blocks.</summary>
    static bool IsFaceOf(Node node, Node top) => IsWithin(node, top) && !top.BlocksPointer;

    static bool IsWithin(Node? node, Node whole) => node is not null && (node == whole || IsWithin(node.Parent, whole));

    /// <summary>Where the points tried lie across a node, as shares of its size from its middle, nearest first.</summary>
    static readonly Vector2[] ProbeOffsets = [.. Enumerable.Range(0, Probes * Probes)
        .Select(i => new Vector2(i % Probes - Probes / 2, i / Probes - Probes / 2) / Probes)
        .OrderBy(offset => offset.LengthSquared())];

    static Rect BoxOf(Node node) => node switch
    {
        Widget widget => widget.Bounds.Transformed(widget.ToWorld),
        Collider collider => collider.Bounds,
        _ => Rect.Around(node.XY, Vector2.One),
    };

    string WhyUnreachable(Node node) => Scene.Pointer.TopAt(BoxOf(node).Centre) switch
    {
        _ when !node.IsLive => $"{PathOf(node)} is not shown",
        { } top when !IsWithin(top, node) => $"{PathOf(node)} is covered by {PathOf(top)}",
        _ => $"{PathOf(node)} is out of view or does not listen to the pointer",
    };

    static string PathOf(Node node) => node.Parent is null ? "" : $"{PathOf(node.Parent)}/{node.Name}";
}
