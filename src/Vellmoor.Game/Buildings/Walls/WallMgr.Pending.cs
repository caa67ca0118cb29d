namespace Vellmoor.Game;

/// <summary>The wall slots.</summary>
sealed partial class WallMgr : Node
{
    // PENDING: the whole class.
}
