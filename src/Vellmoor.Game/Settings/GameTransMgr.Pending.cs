namespace Vellmoor.Game;

/// <summary>The leaders' translated texts.</summary>
sealed partial class GameTransMgr : Node
{
    // PENDING: the whole class.
}
