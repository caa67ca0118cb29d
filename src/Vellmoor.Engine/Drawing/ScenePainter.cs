namespace Vellmoor.Engine;

/// <summary>Draws a scene back to front: by sort order, then far z first, then in tree order.</summary>
public sealed class ScenePainter
{
    readonly List<Item> items = [];
    readonly List<Visual> arriving = [];
    HashSet<Visual> shown = [], shownBefore = [];
    bool isHolding;
    Camera camera = null!;

    public void Draw(Scene scene, ISurface surface)
    {
        HoldArrivals(scene, surface);
        camera = scene.Camera;
        items.Clear();
        Collect(scene.Root);
        items.Sort();
        foreach (var item in items)
            DrawVisual(item.Visual, surface, new Paint(Color.White));
    }

    /// <summary>Hands the surface every visual below a node, the node too, that would be drawn now, without layers or clips.</summary>
    public static void DrawShown(Node node, ISurface surface)
    {
        if (!node.IsLive)
            return;
        if (node is Visual visual)
        {
            var isDrawn = visual.Visible && visual.Tint.A > 0;
            if (isDrawn)
                visual.Draw(surface, new Paint(Color.White));
            else if (visual is Group)
                return;
        }
        foreach (var child in node.Children)
            DrawShown(child, surface);
    }

    /// <summary>
    /// Hands every visual of the scene to the surface, the hidden and see-through ones too, in tree order and without
    /// layers or clips, and what they may show later: for a surface that readies what may be shown later, not one that
    /// shows it.
    /// </summary>
    public static void DrawEverything(Scene scene, ISurface surface) => DrawEverything(scene.Root, surface);

    /// <summary>As <see cref="DrawEverything(Scene, ISurface)"/>, for a node and all below it.</summary>
    public static void DrawEverything(Node top, ISurface surface)
    {
        var paint = new Paint(Color.White);
        foreach (var node in top.Descendants().Prepend(top))
        {
            if (node is not Visual visual)
                continue;
            visual.Draw(surface, paint);
            visual.DrawUpcoming(surface, paint);
        }
    }

    /// <summary>
    /// Finds the visuals that wait for their pictures and come into view in this frame, and asks the surface whether they
    /// may: those that it holds back come into view again in the next.
    /// </summary>
    void HoldArrivals(Scene scene, ISurface surface)
    {
        (shownBefore, shown) = (shown, shownBefore);
        shown.Clear();
        arriving.Clear();
        foreach (var visual in scene.AppearingWhenPainted)
        {
            if (visual is not { IsLive: true, AppearsWhenPainted: true })
                continue;
            if (shownBefore.Contains(visual))
                shown.Add(visual);
            else
                arriving.Add(visual);
        }
        isHolding = arriving.Count > 0 && !surface.MayAppear(arriving);
        foreach (var visual in arriving)
            visual.IsHeldBack = isHolding;
        if (!isHolding)
            shown.UnionWith(arriving);
    }

    bool IsHeld(Node node) => isHolding && node is Visual { AppearsWhenPainted: true } visual && arriving.Contains(visual);

    void Collect(Node node)
    {
        if (!node.IsLive || IsHeld(node))
            return;
        if (node is Visual { Visible: true, Alpha: > 0 } visual && !camera.Hides(visual.SortOrder))
            items.Add(new Item(visual, visual.SortOrder, visual.Z, items.Count));
        if (node is Group)
            return;
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i]);
    }

    /// <summary>Draws a visual, and with a group everything below it.</summary>
    void DrawVisual(Visual visual, ISurface surface, in Paint outer)
    {
        var (color, look) = (visual.Tint, visual.Look);
        if (!visual.Visible || color.A <= 0)
            return;
        var layer = new Paint(Color.White with { A = color.A }, look.NeedsWholeShape ? look : Look.Plain);
        var isLayer = look.NeedsWholeShape || color.A < 1 && visual.FadesAsOne;
        if (isLayer)
            surface.BeginLayer();
        var paint = new Paint(
            outer.Tint * (isLayer ? color with { A = 1 } : color),
            look.Kind == LookKind.Plain || look.NeedsWholeShape ? outer.Look : look);
        visual.Draw(surface, paint);
        if (visual is Group group)
            DrawGroup(group, surface, paint);
        if (isLayer)
            surface.EndLayer(layer);
    }

    void DrawGroup(Group group, ISurface surface, in Paint paint)
    {
        var clip = group.Clip;
        if (clip is { } box)
            surface.PushClip(box.Transformed(group.ToWorld));
        DrawChildren(group, surface, paint);
        if (clip is not null)
            surface.PopClip();
    }

    void DrawChildren(Node parent, ISurface surface, in Paint paint)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i] is not { IsLive: true } child || IsHeld(child))
                continue;
            if (child is Visual visual)
                DrawVisual(visual, surface, paint);
            if (child is not Group)
                DrawChildren(child, surface, paint);
        }
    }

    readonly record struct Item(Visual Visual, int Order, float Z, int Index) : IComparable<Item>
    {
        public int CompareTo(Item other) => (Order, -Z, Index).CompareTo((other.Order, -other.Z, other.Index));
    }
}
