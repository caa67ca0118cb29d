namespace Vellmoor.Game;

/// <summary>Colours that blend upward from the node, at even steps, across the whole width of the view.</summary>
sealed class Gradient(float height, params Color[] stops) : Visual
{
    public Color[] Stops { get; } = [.. stops];

    public override void Draw(ISurface surface, in Paint paint)
    {
        var (left, right, step) = (surface.View.Min.X, surface.View.Max.X, height / (Stops.Length - 1));
        for (var i = 0; i + 1 < Stops.Length; i++)
        {
            var (low, high) = (Y + i * step, Y + (i + 1) * step);
            Vertex first = new(new(left, low), default, Stops[i]), third = new(new(right, high), default, Stops[i + 1]);
            surface.DrawTriangles(null,
                [first, first with { Point = new(right, low) }, third, first, third, third with { Point = new(left, high) }],
                Matrix3x2.Identity, paint);
        }
    }
}
