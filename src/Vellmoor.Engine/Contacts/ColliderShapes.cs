/*
 * Gives box, disc, capsule and polygon colliders their geometry by turning each into an Outline in
 * world space. The base class hands Trace a span of CornerCount corners; Trace fills it and the
 * returned outline goes on reading it, so the two members must agree. Sizes and transforms are
 * read anew at each trace, so a change counts from the next test.
 */
namespace Vellmoor.Engine;

/// <summary>A rectangle, which turns with its node.</summary>
public class BoxCollider(float width = 1, float height = 1) : Collider
{
    public Vector2 Size { get; set; } = new(width, height);
    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>
    /// With no turn or skew the box stays upright and equals its bounds. A quarter turn fails this
    /// too, and only costs a shape test.
    /// </summary>
    internal override bool FillsBounds => ToWorld is { M12: 0, M21: 0 };
    internal override int CornerCount => 4;

    internal override Outline Trace(Span<Vector2> corners) =>
        Outline.Of(Rect.Around(Offset, Size), ToWorld, corners);

    private protected override Rect MeasureBounds(in Matrix3x2 toWorld) =>
        Rect.Around(Offset, Vector2.Abs(Size)).Transformed(toWorld);
}

/// <summary>A disc. Under an uneven scale it stays round and takes the larger factor.</summary>
public class CircleCollider(float radius = 0.5f) : Collider
{
    public float Radius { get; set; } = radius;

    internal override int CornerCount => 1;

    internal override Outline Trace(Span<Vector2> corners)
    {
        corners[0] = PointToWorld(Offset);
        var scale = Vector2.Abs(WorldScale);
        return new Outline(corners, Math.Abs(Radius) * Math.Max(scale.X, scale.Y));
    }
}

/// <summary>A rectangle whose two shorter sides are half circles.</summary>
public class CapsuleCollider(float width = 0.5f, float height = 1) : Collider
{
    public Vector2 Size { get; set; } = new(width, height);

    internal override int CornerCount => 2;

    internal override Outline Trace(Span<Vector2> corners)
    {
        var halfWidth = Vector2.TransformNormal(new(Size.X / 2, 0), ToWorld);
        var halfHeight = Vector2.TransformNormal(new(0, Size.Y / 2), ToWorld);
        var (along, across) = halfWidth.Length() > halfHeight.Length() ? (halfWidth, halfHeight) : (halfHeight, halfWidth);
        var radius = across.Length();
        // Shortened by the radius so that the round ends stay within the size: 0.5 by 1, unscaled,
        // gives radius 0.25 and corners 0.25 either side of the centre. Normalizing a zero vector
        // would give NaN.
        var toCap = along == Vector2.Zero ? along : along - Vector2.Normalize(along) * radius;
        var centre = PointToWorld(Offset);
        (corners[0], corners[1]) = (centre - toCap, centre + toCap);
        return new Outline(corners, radius);
    }
}

/// <summary>Any closed outline that does not cross itself, hollows included.</summary>
public class PolygonCollider(params Vector2[] points) : Collider
{
    public IReadOnlyList<Vector2> Points { get; } =
        points.Length >= 3 ? points : throw new ArgumentException("A polygon needs three points.", nameof(points));

    internal override int CornerCount => Points.Count;

    internal override Outline Trace(Span<Vector2> corners)
    {
        // The offset is added before the transform, so it turns and scales with the node.
        for (var i = 0; i < corners.Length; i++)
            corners[i] = PointToWorld(Points[i] + Offset);
        return new Outline(corners, 0);
    }
}
