using System.Runtime.InteropServices;

namespace Vellmoor.Engine;

/// <summary>A band drawn along points: what lines, trails and bolts share. Widths are in the units of the points.</summary>
public abstract class Ribbon : Visual
{
    readonly List<Vertex> vertices = [];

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
        if (points.Length < 2)
            return;
        if (EdgeWidth > 0)
        {
            var edge = paint with { Tint = EdgeColor with { A = EdgeColor.A * paint.Tint.A } };
            surface.DrawTriangles(null, Band(points, Width + 2 * EdgeWidth), toWorld, edge);
        }
        surface.DrawTriangles(Sprite, Band(points, Width), toWorld, paint);
    }

    ReadOnlySpan<Vertex> Band(ReadOnlySpan<Vector2> points, float width)
    {
        vertices.Clear();
        var (left, right) = Rung(points, 0, width);
        for (var i = 1; i < points.Length; i++)
        {
            var (nextLeft, nextRight) = Rung(points, i, width);
            vertices.AddRange(left, right, nextRight, left, nextRight, nextLeft);
            (left, right) = (nextLeft, nextRight);
        }
        return CollectionsMarshal.AsSpan(vertices);
    }

    (Vertex Left, Vertex Right) Rung(ReadOnlySpan<Vector2> points, int index, float width)
    {
        var share = index / (points.Length - 1f);
        var along = points[Math.Min(index + 1, points.Length - 1)] - points[Math.Max(index - 1, 0)];
        var across = along == Vector2.Zero ? along : Vector2.Normalize(new(-along.Y, along.X));
        var half = across * width * float.Lerp(1, Taper, share) / 2;
        var tint = Color.Lerp(Color.White, EndTint, share);
        return (new(points[index] + half, new(share, 1), tint), new(points[index] - half, new(share, 0), tint));
    }
}
