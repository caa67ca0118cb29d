namespace Vellmoor.Game;

/// <summary>The effects of administration cards.</summary>
sealed partial class AdminMgr : Node
{
    // PENDING: the whole class.
}
