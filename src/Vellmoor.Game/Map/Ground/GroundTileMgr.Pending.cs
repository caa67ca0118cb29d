namespace Vellmoor.Game;

/// <summary>The two rows of ground tiles.</summary>
sealed partial class GroundTileMgr : Node
{
    // PENDING: the whole class.
}
