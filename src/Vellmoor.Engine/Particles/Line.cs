using System.Runtime.InteropServices;

namespace Vellmoor.Engine;

/// <summary>A line through points: a link, a rope, a beam.</summary>
public class Line : Ribbon
{
    public List<Vector2> Points { get; } = [];

    /// <summary>The points are world points, wherever the node is.</summary>
    public bool InWorld { get; set; }

    public void SetPoints(params ReadOnlySpan<Vector2> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    /// <summary>Follows the quadratic Bézier curve that <paramref name="control"/> bends.</summary>
    public void SetCurve(Vector2 from, Vector2 control, Vector2 to, int segments)
    {
        Points.Clear();
        for (var i = 0; i <= segments; i++)
        {
            var share = (float)i / segments;
            Points.Add(Vector2.Lerp(Vector2.Lerp(from, control, share), Vector2.Lerp(control, to, share), share));
        }
    }

    public override void Draw(ISurface surface, in Paint paint) =>
        DrawAlong(CollectionsMarshal.AsSpan(Points), surface, InWorld ? Matrix3x2.Identity : ToWorld, paint);
}
