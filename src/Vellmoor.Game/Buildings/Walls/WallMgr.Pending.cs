namespace Vellmoor.Game;

/// <summary>The wall slots.</summary>
sealed partial class WallMgr : Node
{
    // PENDING: the whole class.

    public float m_LeftLimit = -13.3f, m_RightLimit = 13.3f;

    public bool WallSafeCheck(float x) => x > m_LeftLimit && x < m_RightLimit; // PENDING: ask the walls
    public List<WallReady> List_WallReady = []; // PENDING: the free slots
    public void SetWallReady(Vector3 pos, int index) { } // PENDING: the marker
    public Wall SetWall(bool right, float x, int index, int level) { GameMgr._GroundTileMgr.MakeWallReady(right, index + 10); GameMgr._ScreenScroll.LimitUpdate(); return new(); } // PENDING: the wall
}
