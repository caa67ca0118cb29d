namespace Vellmoor.Game;

/// <summary>A blue bolt from high above that shows where a strike landed. Whoever calls it deals the damage.</summary>
sealed class BlueThunder : PooledNode
{
    const float SkyY = 7.96f, Seconds = 1;

    readonly LightningBolt bolt;

    public BlueThunder()
    {
        bolt = Add(new LightningBolt
        {
            SortOrder = SortLayer.Effects,
            Width = 0.12f,
            EdgeWidth = 0.09f,
            EdgeColor = Color.Hex(0x3f6fe0) with { A = 0.85f },
        });
        bolt.End.LocalY = Defines.GroundLine - SkyY;
        AddEmitter("lightning").LocalY = Defines.GroundLine + 0.4f - SkyY;
    }

    /// <summary>Strikes down at the unit's x, whatever height is given.</summary>
    public void BlueThunderSet(Vector3 position)
    {
        Position = new(position.X, SkyY, 0);
        bolt.Alpha = 1;
        Tweens.FadeOut(Seconds, 0, bolt);
        ReleaseAfter(Seconds);
    }
}
