namespace Vellmoor.Engine;

/// <summary>
/// The nodes that listened to the pointer at one moment, each with the box that it may take the pointer in, to find
/// the topmost at many points as <see cref="PointerRouter.TopAt"/> would while nothing moves.
/// </summary>
public sealed class StillPointer
{
    readonly (Node Node, Rect? Box)[] listening;

    internal StillPointer(List<Node> nodes) =>
        listening = [.. nodes.Select(node => (node, node.CoverBox is { } box ? Loosened(box) : (Rect?)null))];

    /// <inheritdoc cref="PointerRouter.TopAt"/>
    public Node? TopAt(Vector2 worldPoint)
    {
        Node? top = null;
        foreach (var (node, box) in listening)
        {
            if ((box is not { } near || near.Contains(worldPoint)) && node.Covers(worldPoint) && Stacking.IsShownAt(node, worldPoint)
                && (top is null || Stacking.IsAbove(node, top)))
            {
                top = node;
            }
        }
        return top;
    }

    /// <summary>A box grown by more than any rounding between it and the shape's own test could move an edge.</summary>
    static Rect Loosened(Rect box)
    {
        var reach = Math.Max(Math.Max(Math.Abs(box.Min.X), Math.Abs(box.Min.Y)), Math.Max(Math.Abs(box.Max.X), Math.Abs(box.Max.Y)));
        var slack = new Vector2(1e-3f + 1e-4f * reach);
        return new(box.Min - slack, box.Max + slack);
    }
}
