namespace Vellmoor.Engine;

/// <summary>Draws a scene back to front: by sort order, then far z first, then in tree order.</summary>
public sealed class ScenePainter
{
    readonly List<Item> items = [];

    public void Draw(Scene scene, ISurface surface)
    {
        items.Clear();
        Collect(scene.Root);
        items.Sort();
        foreach (var item in items)
        {
            if (item.Visual is Group)
                DrawTree(item.Visual, surface, new Paint(Color.White));
            else
                item.Visual.Draw(surface, new Paint(item.Visual.Tint, item.Visual.Look));
        }
    }

    void Collect(Node node)
    {
        if (!node.IsLive)
            return;
        if (node is Visual { Visible: true, Alpha: > 0 } visual)
            items.Add(new Item(visual, visual.SortOrder, visual.Z, items.Count));
        if (node is Group)
            return;
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i]);
    }

    static void DrawTree(Node node, ISurface surface, Paint outer)
    {
        if (!node.IsLive || node is Group { Visible: false } or Group { Alpha: <= 0 })
            return;
        if (node is Visual visual)
        {
            var paint = new Paint(outer.Tint * visual.Tint, visual.Look == Look.Plain ? outer.Look : visual.Look);
            if (visual.Visible && paint.Tint.A > 0)
                visual.Draw(surface, paint);
            if (visual is Group)
                outer = paint;
        }
        var clip = (node as Group)?.Clip;
        if (clip is { } box)
            surface.PushClip(box.Transformed(node.ToWorld));
        for (var i = 0; i < node.Children.Count; i++)
            DrawTree(node.Children[i], surface, outer);
        if (clip is not null)
            surface.PopClip();
    }

    readonly record struct Item(Visual Visual, int Order, float Z, int Index) : IComparable<Item>
    {
        public int CompareTo(Item other) => (Order, -Z, Index).CompareTo((other.Order, -other.Z, other.Index));
    }
}
