namespace Vellmoor.Engine;

/// <summary>
/// Water that mirrors, in ripples, whatever is drawn above and behind it. Its top edge lies on the node; from there it
/// fills the view to both sides and to the bottom. The ripples keep their place in the world while the view moves.
/// </summary>
public class WaterSurface : Visual
{
    const int Rows = 36, Columns = 8, CornersOfAQuad = 6;
    const float GlintSpacing = 0.55f, GlintThickness = 0.028f;

    readonly Vertex[] grid = new Vertex[(Rows + 1) * (Columns + 1)];
    readonly Vertex[] triangles = new Vertex[Rows * Columns * CornersOfAQuad];

    public Color Shallow { get; set; } = Color.Hex(0x4d6d88);
    public Color Deep { get; set; } = Color.Hex(0x15233a);

    /// <summary>Tints the mirrored picture; its alpha is how strong that is at the shore.</summary>
    public Color Reflection { get; set; } = new(0.85f, 0.92f, 1, 0.42f);

    public Color Glints { get; set; } = new(0.95f, 0.9f, 0.82f, 0.3f);

    /// <summary>How far down the reflection has faded and the water is deep, in world units.</summary>
    public float Depth { get; set; } = 2.6f;

    /// <summary>The height of the shore: what stands this far above the water is mirrored at its top edge.</summary>
    public float BankHeight { get; set; } = 0.45f;

    /// <summary>How far the ripples shift the picture sideways, in world units.</summary>
    public float Ripple { get; set; } = 0.06f;

    /// <summary>Where in their cycle the ripples are, from 0 to 1. Whoever owns the water moves it on.</summary>
    public float Phase { get; set; }

    public override void Draw(ISurface surface, in Paint paint)
    {
        var (left, right, top) = (surface.View.Min.X, surface.View.Max.X, Y);
        if (top <= surface.View.Min.Y)
            return;
        var shallows = new Rect(left, top - Depth, right - left, Depth);
        FillQuad(triangles, shallows, Deep, Shallow);
        var depths = new Rect(Vector2.Min(surface.View.Min, shallows.Min), new(right, shallows.Min.Y));
        FillQuad(triangles.AsSpan(CornersOfAQuad), depths, Deep, Deep);
        surface.DrawTriangles(null, triangles.AsSpan(0, 2 * CornersOfAQuad), Matrix3x2.Identity, paint);
        DrawReflection(surface, shallows, paint);
        DrawGlints(surface, shallows, paint);
    }

    void DrawReflection(ISurface surface, Rect water, in Paint paint)
    {
        for (var i = 0; i < grid.Length; i++)
        {
            var (across, down) = ((float)(i % (Columns + 1)) / Columns, (float)(i / (Columns + 1)) / Rows);
            var point = new Vector2(water.Min.X + across * water.Width, water.Max.Y - down * Depth);
            var swell = MathF.Sin(MathF.Tau * (MathF.Sqrt(down) * 7 - Phase) + point.X * 0.5f)
                + 0.5f * MathF.Sin(MathF.Tau * (down * 11 + Phase) - point.X * 0.8f);
            var shift = swell * Ripple * (0.15f + down) / water.Width;
            grid[i] = new(point, new(across + shift, down), Reflection with { A = Reflection.A * (1 - down) });
        }
        ReadOnlySpan<int> corners = [0, 1, Columns + 2, 0, Columns + 2, Columns + 1];
        for (var i = 0; i < triangles.Length; i++)
        {
            var quad = i / CornersOfAQuad;
            triangles[i] = grid[quad + quad / Columns + corners[i % CornersOfAQuad]];
        }
        var mirrored = new Rect(water.Min.X, water.Max.Y + BankHeight, water.Width, Depth);
        surface.DrawBackdrop(mirrored, triangles, Matrix3x2.Identity, paint);
    }

    void DrawGlints(ISurface surface, Rect water, in Paint paint)
    {
        var first = (int)MathF.Floor(water.Min.X / GlintSpacing) - 2;
        var count = Math.Min((int)(water.Width / GlintSpacing) + 5, Rows * Columns);
        for (var i = 0; i < count; i++)
        {
            var (place, turn) = (first + i, MathF.Tau * (Phase + Scatter.At(first + i, 1)));
            var down = 0.06f + 0.7f * Scatter.At(place, 2);
            var centre = new Vector2(place * GlintSpacing + 0.06f * MathF.Sin(turn), water.Max.Y - down * Depth);
            var size = new Vector2(0.3f + 0.8f * Scatter.At(place, 3), GlintThickness);
            var color = Glints with { A = Glints.A * (1 - down) * (0.75f + 0.25f * MathF.Cos(turn)) };
            FillQuad(triangles.AsSpan(i * CornersOfAQuad), Rect.Around(centre, size), color, color);
        }
        surface.DrawTriangles(null, triangles.AsSpan(0, count * CornersOfAQuad), Matrix3x2.Identity, paint);
    }

    static void FillQuad(Span<Vertex> corners, Rect box, Color below, Color above)
    {
        corners[0] = corners[3] = new(box.Min, default, below);
        corners[1] = new(new(box.Max.X, box.Min.Y), default, below);
        corners[2] = corners[4] = new(box.Max, default, above);
        corners[5] = new(new(box.Min.X, box.Max.Y), default, above);
    }
}
