namespace Vellmoor.Game;

/// <summary>The card catalogue.</summary>
sealed partial class DeckMgr : Node
{
    // PENDING: the whole class.
}
