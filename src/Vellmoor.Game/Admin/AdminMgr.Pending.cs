namespace Vellmoor.Game;

sealed partial class AdminMgr
{
    public List<Meadow> List_Meadow = []; // PENDING: the running fields

    // PENDING: what the piles and slots ask of this class.
    public void CoverUpTiles(List<GroundTile> tiles) => tiles.ForEach(tile => { tile.m_Building?.GhostImgSet(tile.m_CoverUpNum > 0); if (tile.m_Building is null) tile.m_Wall?.GhostImgSet(tile.m_CoverUpNum > 0); }); // PENDING: what the buildings ask of it
}
