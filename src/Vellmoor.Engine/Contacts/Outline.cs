/*
 * Decides whether two shapes touch, now or during a move, from the gaps between their edges. Meets
 * looks for one shape inside the other, then for edges no further apart than both radii together;
 * MetOnTheWay repeats it on the area each edge swept. Corners stay in the caller's buffer, so that
 * must not be rewritten while the outline is in use, and there must be at least one.
 */
namespace Vellmoor.Engine;

/// <summary>
/// Every collider shape in one form: a closed run of corners, thickened by a radius. One corner makes a circle, two a
/// capsule, more a polygon.
/// </summary>
readonly ref struct Outline(ReadOnlySpan<Vector2> corners, float radius)
{
    readonly ReadOnlySpan<Vector2> corners = corners;
    readonly float radius = radius;

    public Rect Bounds
    {
        get
        {
            var (min, max) = (corners[0], corners[0]);
            foreach (var corner in corners)
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
            return new Rect(min - new Vector2(radius), max + new Vector2(radius));
        }
    }

    /// <summary>A circle or a capsule has a single edge.</summary>
    int EdgeCount => corners.Length < 3 ? 1 : corners.Length;

    public static Outline Of(Rect box, Matrix3x2 toWorld, Span<Vector2> corners)
    {
        ReadOnlySpan<Vector2> local = [box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y)];
        for (var i = 0; i < local.Length; i++)
            corners[i] = Vector2.Transform(local[i], toWorld);
        return new Outline(corners, 0);
    }

    public bool Meets(Outline other)
    {
        // If no edges come within reach, one outline lies wholly inside or outside the other, so
        // one corner of each settles it.
        if (Encloses(other.corners[0]) || other.Encloses(corners[0]))
            return true;
        var reach = radius + other.radius;
        for (var i = 0; i < EdgeCount; i++)
        {
            for (var j = 0; j < other.EdgeCount; j++)
            {
                if (SquaredGap(Edge(i), other.Edge(j)) <= reach * reach)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Whether the outlines met anywhere along the <paramref name="travel"/> that ended here.</summary>
    public bool MetOnTheWay(Outline other, Vector2 travel)
    {
        if (Meets(other))
            return true;
        // Whatever was met earlier but not at the end was passed over by an edge. A circle's edge
        // is a point: at x = 10 after a travel of 10, it sweeps x from 0 to 10.
        for (var i = 0; travel != Vector2.Zero && i < EdgeCount; i++)
        {
            var (from, to) = Edge(i);
            if (new Outline([from, to, to - travel, from - travel], radius).Meets(other))
                return true;
        }
        return false;
    }

    (Vector2 From, Vector2 To) Edge(int index) => (corners[index], corners[(index + 1) % corners.Length]);

    bool Encloses(Vector2 point)
    {
        var inside = false;
        for (var i = 0; corners.Length >= 3 && i < corners.Length; i++)
        {
            var (from, to) = Edge(i);
            // Counts the edges to the right of the point; an odd count means inside. The uneven
            // comparison counts a shared corner once and skips level edges, which would divide by
            // zero.
            if (from.Y > point.Y != to.Y > point.Y && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y)))
                inside = !inside;
        }
        return inside;
    }

    static float SquaredGap((Vector2 From, Vector2 To) a, (Vector2 From, Vector2 To) b)
    {
        // Edges that do not cross are nearest at an end point of one of them. A mere touch gives a
        // product of zero here and a gap of zero below.
        if (Side(a, b.From) * Side(a, b.To) < 0 && Side(b, a.From) * Side(b, a.To) < 0)
            return 0;
        return Math.Min(
            Math.Min(SquaredGap(a, b.From), SquaredGap(a, b.To)),
            Math.Min(SquaredGap(b, a.From), SquaredGap(b, a.To)));
    }

    static float SquaredGap((Vector2 From, Vector2 To) edge, Vector2 point)
    {
        var along = edge.To - edge.From;
        var length = along.LengthSquared();
        // An edge of no length, as a circle has, would give 0 / 0.
        var share = length == 0 ? 0 : Math.Clamp(Vector2.Dot(point - edge.From, along) / length, 0, 1);
        return Vector2.DistanceSquared(point, edge.From + along * share);
    }

    /// <summary>Positive left of the edge and negative right of it; nothing where rounding alone would decide.</summary>
    static float Side((Vector2 From, Vector2 To) edge, Vector2 point)
    {
        var (along, toPoint) = (edge.To - edge.From, point - edge.From);
        var cross = along.X * toPoint.Y - along.Y * toPoint.X;
        // Scaling by both lengths makes this a limit on the angle, a sine of about 1e-6, whatever
        // the size of the shapes.
        return cross * cross > 1e-12f * along.LengthSquared() * toPoint.LengthSquared() ? cross : 0;
    }
}
