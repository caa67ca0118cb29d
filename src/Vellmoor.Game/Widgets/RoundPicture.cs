namespace Vellmoor.Game;

/// <summary>The middle of a picture, cut to a disc. Its edge is not smoothed, so it belongs under a frame.</summary>
sealed class RoundPicture : Image
{
    const int Sides = 24;

    public override void Draw(ISurface surface, in Paint paint)
    {
        if (Sprite is not { Size: var native })
            return;
        var crop = new Vector2(Math.Min(native.X, native.Y)) / native;
        Span<Vertex> fan = stackalloc Vertex[Sides * 3];
        for (var side = 0; side < Sides; side++)
            (fan[side * 3], fan[side * 3 + 1], fan[side * 3 + 2]) = (Point(Vector2.Zero), Rim(side), Rim(side + 1));
        surface.DrawTriangles(Sprite, fan, ToWorld, paint);

        Vertex Rim(int corner)
        {
            var (x, y) = MathF.SinCos(MathF.Tau * corner / Sides);
            return Point(new Vector2(x, y) / 2);
        }

        Vertex Point(Vector2 offset) => new(Bounds.Centre + offset * Size, new Vector2(0.5f) + offset * crop, Color.White);
    }
}
