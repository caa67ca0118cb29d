namespace Vellmoor.Game;

/// <summary>The tall grass that hides a cloaked building or wall.</summary>
sealed class CoverUpTile : Node
{
    const int WidestCover = 4;
    const float Height = -1.2f, m_FadeTime = 0.5f, m_GrassAlpha = 0.5f;

    /// <summary>One tuft for each tile.</summary>
    readonly SpriteNode[] grass = new SpriteNode[WidestCover];

    public CoverUpTile()
    {
        var onGround = new Vector3(0, Defines.GroundLine - Height, -0.45f);
        for (var i = 0; i < grass.Length; i++)
            grass[i] = Add(new SpriteNode("ground/cover") { LocalPosition = onGround, FlipX = i % 2 == 1 });
    }

    public int TilesCovered => grass.Count(tuft => tuft.IsLive);

    /// <param name="pos">What is covered; only its x counts.</param>
    /// <param name="valueD">Its width in tiles.</param>
    public void CoverUpSet(Vector3 pos, int valueD)
    {
        Position = new(pos.X, Height, 0);
        var width = Math.Clamp(valueD, 1, WidestCover);
        foreach (var (i, tuft) in grass.Index())
        {
            tuft.StopRoutines();
            (tuft.Active, tuft.Color) = (i < width, Collector.Color_Transparent);
            tuft.LocalX = (i - (width - 1) / 2f) * GroundTile.Width;
            Func.tweens.FadeIn(m_FadeTime, m_GrassAlpha, tuft);
        }
    }

    public void CoverUpOff() => MemoryPool.Return(this);
}
