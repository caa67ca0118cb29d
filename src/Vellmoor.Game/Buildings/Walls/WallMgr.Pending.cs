namespace Vellmoor.Game;

/// <summary>The wall slots.</summary>
sealed partial class WallMgr : Node
{
    // PENDING: the whole class.

    public float m_LeftLimit = -13.3f, m_RightLimit = 13.3f;
}
