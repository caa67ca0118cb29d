namespace Vellmoor.Game;

/// <summary>The two rows of ground tiles.</summary>
sealed partial class GroundTileMgr : Node
{
    // PENDING: the whole class.

    public List<GroundTile> List_LTile { get; } = [.. Enumerable.Range(0, 80).Select(_ => new GroundTile())]; // PENDING: the tiles
    public List<GroundTile> List_RTile { get; } = [.. Enumerable.Range(0, 80).Select(_ => new GroundTile())]; // PENDING: the tiles
    public void MakeStartWall() { } // PENDING: the two starting walls

    // PENDING: choose the theme.
    public MapThema m_MapThema;
}
