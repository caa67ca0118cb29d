namespace Vellmoor.Game;

/// <summary>A place where a new wall can be built.</summary>
sealed partial class WallReady : Node
{
    // PENDING: the whole class.

    public int m_TileIndex; // PENDING: the row position of the slot

    // PENDING: what the piles and slots ask of this class.
    public void WallHighlight(bool on) { }
}
