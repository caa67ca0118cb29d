namespace Vellmoor.Engine;

/// <summary>Places nodes at even steps, once. A step is the distance from one node's origin to the next.</summary>
public static class Layout
{
    /// <summary>Left to right, around <paramref name="centre"/>.</summary>
    public static void Row(Vector2 centre, float step, params IReadOnlyList<Node> nodes) =>
        Grid(centre - new Vector2(step * (nodes.Count - 1) / 2, 0), new(step, 0), nodes.Count, nodes);

    /// <summary>Top to bottom, around <paramref name="centre"/>.</summary>
    public static void Column(Vector2 centre, float step, params IReadOnlyList<Node> nodes) =>
        Grid(centre + new Vector2(0, step * (nodes.Count - 1) / 2), new(0, step), 1, nodes);

    /// <summary>In rows that run right and down from <paramref name="first"/>.</summary>
    /// <returns>The height of all rows, for a scroll view's content.</returns>
    public static float Grid(Vector2 first, Vector2 step, int columns, params IReadOnlyList<Node> nodes)
    {
        for (var i = 0; i < nodes.Count; i++)
            nodes[i].At = first + step * new Vector2(i % columns, -(i / columns));
        return nodes.Count == 0 ? 0 : step.Y * ((nodes.Count - 1) / columns + 1);
    }
}
