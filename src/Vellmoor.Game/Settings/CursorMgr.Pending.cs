namespace Vellmoor.Game;

/// <summary>The cursor.</summary>
sealed partial class CursorMgr : Node
{
    // PENDING: the whole class.
}
