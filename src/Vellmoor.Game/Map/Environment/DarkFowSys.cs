/*
 * Places a band of gloom on either side of the map, the left one mirrored by a negative X scale so
 * that both share one geometry. FowUpdate reads the wall limits and slides each band out to its
 * own. Each band recomputes its triangles from the clock whenever it is drawn, so its edge billows
 * without an update step.
 */
namespace Vellmoor.Game;

/// <summary>The darkness beyond the outermost walls, which draws back as the city grows.</summary>
sealed class DarkFowSys : Node
{
    const float NearestEdge = 10, SlideSeconds = 0.7f;

    public readonly Node Tf_RightFow, Tf_LeftFow;

    public DarkFowSys()
    {
        Tf_RightFow = Add(new Darkness { LocalX = NearestEdge });
        Tf_LeftFow = Add(new Darkness { LocalX = -NearestEdge, LocalScale = new(-1, 1) });
    }

    public void FowUpdate()
    {
        Slide(Tf_RightFow, GameMgr._WallMgr.m_RightLimit);
        Slide(Tf_LeftFow, GameMgr._WallMgr.m_LeftLimit);
    }

    static void Slide(Node darkness, float limit)
    {
        // A limit of -10 leaves the band where it stands; -12 slides it to x = -12.
        if (Math.Abs(limit) <= NearestEdge)
            return;
        darkness.StopRoutines();
        Func.tweens.MoveBy(new(limit, 0), SlideSeconds, darkness);
    }

    /// <summary>A gloom that thickens away from the node, along an edge that slowly billows.</summary>
    sealed class Darkness : Visual
    {
        const int Rows = 24;
        const float Bottom = -7.5f, Top = 10;

        static readonly (float Distance, float Alpha)[] Shades =
            [(-1, 0), (1.2f, 0.14f), (4, 0.4f), (8, 0.56f), (16, 0.66f), (60, 0.7f)];
        static readonly (int Shade, int Row)[] Quad = [(0, 0), (1, 0), (1, 1), (0, 0), (1, 1), (0, 1)];

        readonly Vertex[] corners = new Vertex[Rows * (Shades.Length - 1) * Quad.Length];

        public Darkness() => (SortOrder, Color) = (SortLayer.Foreground + 10, Color.Hex(0x120e24));

        public override void Draw(ISurface surface, in Paint paint)
        {
            var now = Time.Now;
            for (var i = 0; i < corners.Length; i++)
            {
                // Six corners make a cell, and cells run up a strip before the next begins: corner
                // 150 is in cell 25, so strip 1, row 1.
                var (cell, corner) = (i / Quad.Length, Quad[i % Quad.Length]);
                var (distance, alpha) = Shades[cell / Rows + corner.Shade];
                var y = float.Lerp(Bottom, Top, (float)(cell % Rows + corner.Row) / Rows);
                // Depends only on height, distance and time, so corners shared by neighbouring
                // cells move together and no gaps open.
                var billow = 0.45f * MathF.Sin(y * 0.8f + now * 0.4f + distance * 0.3f);
                corners[i] = new(new(distance + billow, y), default, Color.White with { A = alpha });
            }
            surface.DrawTriangles(null, corners, ToWorld, paint);
        }
    }
}
