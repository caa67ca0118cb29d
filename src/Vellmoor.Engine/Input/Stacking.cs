namespace Vellmoor.Engine;

/// <summary>Answers for single nodes what <see cref="ScenePainter"/> does for the whole scene: what shows, and on top of what.</summary>
public static class Stacking
{
    /// <summary>
    /// False when the node, or a group around it, is hidden or fully transparent, or clips the point away, or the camera
    /// leaves out the sort order that it is drawn at.
    /// </summary>
    public static bool IsShownAt(Node node, Vector2 worldPoint)
    {
        if (!node.IsLive || (node is Visual visual && !IsSeen(visual)))
            return false;
        if (node.Scene.Camera.HiddenOrders is not null && node.Scene.Camera.Hides(LayerOf(node)))
            return false;
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above is Visual { IsHeldBack: true })
                return false;
        }
        for (var group = node.Parent?.Closest<Group>(); group is not null; group = group.Parent?.Closest<Group>())
        {
            if (!IsSeen(group) || group.Clip?.Transformed(group.ToWorld).Contains(worldPoint) == false)
                return false;
        }
        return true;
    }

    public static bool IsAbove(Node node, Node other)
    {
        var byRank = Rank(node).CompareTo(Rank(other));
        return byRank == 0 ? IsLaterInTree(node, other) : byRank > 0;
    }

    /// <summary>The sort order that the node is drawn at: that of the outermost group around it, or its own.</summary>
    public static int LayerOf(Node node) => Rank(node).Order;

    static bool IsSeen(Visual visual) => visual is { Visible: true, Alpha: > 0 };

    static (int Order, float Nearness) Rank(Node node)
    {
        Group? outermost = null;
        for (var above = node; above is not null; above = above.Parent)
            outermost = above as Group ?? outermost;
        return outermost is null
            ? (node.PointerIfUsed?.SortOrder ?? node.Closest<Visual>()?.SortOrder ?? 0, -node.Z)
            : (outermost.SortOrder, -outermost.Z);
    }

    static bool IsLaterInTree(Node node, Node other)
    {
        var deeperBy = Depth(node) - Depth(other);
        for (var i = 0; i < deeperBy; i++)
            node = node.Parent!;
        for (var i = 0; i > deeperBy; i--)
            other = other.Parent!;
        if (node == other)
            return deeperBy > 0;
        while (node.Parent != other.Parent)
            (node, other) = (node.Parent!, other.Parent!);
        return node.SiblingIndex > other.SiblingIndex;
    }

    static int Depth(Node node) => node.Parent is null ? 0 : Depth(node.Parent) + 1;
}
