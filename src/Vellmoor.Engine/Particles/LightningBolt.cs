/*
 * Draws a jagged band between two child nodes by pushing evenly spaced points sideways off the
 * straight line. The offsets outlast a drawing and are rolled anew from Draw once old enough, so
 * the shape holds briefly, then jumps.
 */
namespace Vellmoor.Engine;

/// <summary>A flickering, jagged bolt between its two end nodes. Its width is in world units.</summary>
public class LightningBolt : Ribbon
{
    const float FlickerSeconds = 0.06f, KinkSpacing = 0.35f;
    const int MostKinks = 32;

    readonly float[] kinks = new float[MostKinks];
    /// <summary>
    /// Negative infinity makes the first drawing roll the kinks, which start as zeros.
    /// </summary>
    float shapedAt = float.NegativeInfinity;

    public LightningBolt()
    {
        (Start, End) = (Add(new Node()), Add(new Node()));
        (Width, EdgeWidth, EdgeColor) = (0.06f, 0.05f, Color.Hex(0x8fd0e8) with { A = 0.8f });
    }

    public Node Start { get; }
    public Node End { get; }

    /// <summary>How far the bolt strays from the straight line.</summary>
    public float Jaggedness { get; set; } = 0.2f;

    public override void Draw(ISurface surface, in Paint paint)
    {
        var along = End.XY - Start.XY;
        // Normalizing a zero vector would give NaN points.
        if (along == Vector2.Zero)
            return;
        Flicker();
        var across = Vector2.Normalize(new(-along.Y, along.X)) * Jaggedness;
        // A length of 2 gives 5 + 2 = 7 points; the upper bound keeps the index inside kinks.
        Span<Vector2> points = stackalloc Vector2[Math.Clamp((int)(along.Length() / KinkSpacing) + 2, 4, MostKinks)];
        for (var i = 0; i < points.Length; i++)
            points[i] = Start.XY + along * i / (points.Length - 1) + across * kinks[i];
        (points[0], points[^1]) = (Start.XY, End.XY);
        DrawAlong(points, surface, Matrix3x2.Identity, paint);
    }

    void Flicker()
    {
        if (Scene.App.Clock.Now - shapedAt < FlickerSeconds)
            return;
        shapedAt = Scene.App.Clock.Now;
        // Signs alternate to zigzag, though a negative roll puts a kink on its neighbours' side.
        for (var i = 0; i < kinks.Length; i++)
            kinks[i] = Scene.App.LookRandom.Range(-0.3f, 1) * (i % 2 == 0 ? 1 : -1);
    }
}
