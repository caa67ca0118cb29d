namespace Vellmoor.Game;

/// <summary>A lens over the world: towards its rim the picture darkens, blurs and parts into colour fringes.</summary>
sealed class GUICamera : Visual
{
    const int Sides = 24, CornersOfARing = Sides * 6;

    /// <summary>Radii in half views: the rim lies just outside the screen's corners.</summary>
    const float DarkFrom = 0.85f, FringeFrom = 1.15f, Rim = 1.45f;

    readonly Vertex[] corners = new Vertex[2 * CornersOfARing];

    public float intensity = 0.375f, blur = 0.1f, blurSpread = 1.5f, chromaticAberration = 0.2f;

    public override void Draw(ISurface surface, in Paint paint)
    {
        var view = surface.View;
        var (spread, strength) = (blurSpread / 256, blur + chromaticAberration);
        var faint = 1 - 2 * chromaticAberration;
        Color warm = new(1, 1, faint, strength), cool = new(faint, 1, 1, strength);
        FillRing(corners, view, FringeFrom, warm, 1 - spread);
        FillRing(corners.AsSpan(CornersOfARing), view, FringeFrom, cool, 1 - 2 * spread);
        surface.DrawBackdrop(view, corners, Matrix3x2.Identity, paint);

        FillRing(corners, view, DarkFrom, Color.Black with { A = 2 * intensity }, 1);
        surface.DrawTriangles(null, corners.AsSpan(0, CornersOfARing), Matrix3x2.Identity, paint);
    }

    /// <summary>A ring that is clear inside and has its full colour at the rim, showing the view at a scale.</summary>
    static void FillRing(Span<Vertex> ring, Rect view, float inner, Color color, float scale)
    {
        ReadOnlySpan<(int Side, bool IsOuter)> quad = [(0, false), (0, true), (1, true), (0, false), (1, true), (1, false)];
        for (var i = 0; i < CornersOfARing; i++)
        {
            var (side, isOuter) = quad[i % quad.Length];
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i / quad.Length + side) / Sides);
            var offset = new Vector2(cos, sin) * (isOuter ? Rim : inner) / 2;
            var tint = isOuter ? color : color with { A = 0 };
            ring[i] = new(view.Centre + offset * view.Size, new Vector2(0.5f) + offset * scale, tint);
        }
    }
}
