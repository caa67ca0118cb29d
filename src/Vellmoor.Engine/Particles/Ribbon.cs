using System.Runtime.InteropServices;

namespace Vellmoor.Engine;

/// <summary>A band drawn along points: what lines, trails and bolts share. Widths are in the units of the points.</summary>
public abstract class Ribbon : Visual
{
    const int RungVertices = 4;
    const float FringePixels = 1.5f;

    /// <summary>
    /// The corners of the band being drawn, which the surface takes in at once: one list for every band that a thread
    /// draws, so that a new shot's trail makes none of its own.
    /// </summary>
    [ThreadStatic]
    static List<Vertex>? corners;

    public float Width { get; set; } = 0.1f;

    /// <summary>The width at the last point, as a share of <see cref="Width"/>.</summary>
    public float Taper { get; set; } = 1;

    /// <summary>Multiplies the colour toward the last point.</summary>
    public Color EndTint { get; set; } = Color.White;

    /// <summary>The colour of a wider band behind: an ink outline, or the halo of a beam.</summary>
    public Color EdgeColor { get; set; } = Color.Clear;

    /// <summary>How far that band shows on either side.</summary>
    public float EdgeWidth { get; set; }

    /// <summary>A picture stretched along the band, its left side at the first point; otherwise flat colour.</summary>
    public Sprite? Sprite { get; set; }

    private protected void DrawAlong(ReadOnlySpan<Vector2> points, ISurface surface, in Matrix3x2 toWorld, in Paint paint)
    {
        var scale = MathF.Sqrt(Math.Abs(toWorld.GetDeterminant()));
        if (points.Length < 2 || scale == 0)
            return;
        var fringe = FringePixels * surface.View.Height / Camera.ScreenSize.Y / scale;
        if (EdgeWidth > 0)
        {
            var edge = paint with { Tint = EdgeColor with { A = EdgeColor.A * paint.Tint.A } };
            surface.DrawTriangles(null, Band(points, Width + 2 * EdgeWidth, fringe), toWorld, edge);
        }
        surface.DrawTriangles(Sprite, Band(points, Width, fringe), toWorld, paint);
    }

    ReadOnlySpan<Vertex> Band(ReadOnlySpan<Vector2> points, float width, float fringe)
    {
        var vertices = corners ??= [];
        vertices.Clear();
        Span<Vertex> last = stackalloc Vertex[RungVertices], next = stackalloc Vertex[RungVertices];
        for (var i = 0; i < points.Length; i++)
        {
            FillRung(next, points, i, width, fringe);
            for (var k = 1; i > 0 && k < RungVertices; k++)
                vertices.AddRange(last[k - 1], last[k], next[k], last[k - 1], next[k], next[k - 1]);
            next.CopyTo(last);
        }
        return CollectionsMarshal.AsSpan(vertices);
    }

    /// <summary>The cut across the band at one point. It fades out on both sides, or the edges would show steps.</summary>
    void FillRung(Span<Vertex> rung, ReadOnlySpan<Vector2> points, int index, float width, float fringe)
    {
        var share = index / (points.Length - 1f);
        var along = points[Math.Min(index + 1, points.Length - 1)] - points[Math.Max(index - 1, 0)];
        var across = along == Vector2.Zero ? along : Vector2.Normalize(new(-along.Y, along.X));
        var solid = Math.Max(0, width * float.Lerp(1, Taper, share) - fringe) / 2;
        var tint = Color.Lerp(Color.White, EndTint, share);
        rung[0] = new(points[index] + across * (solid + fringe), new(share, 1), tint with { A = 0 });
        rung[1] = new(points[index] + across * solid, new(share, 1), tint);
        rung[2] = new(points[index] - across * solid, new(share, 0), tint);
        rung[3] = new(points[index] - across * (solid + fringe), new(share, 0), tint with { A = 0 });
    }
}
