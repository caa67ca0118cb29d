namespace Vellmoor.Game;

/// <summary>The pile viewer and card chooser.</summary>
sealed partial class DeckViewMgr : Node
{
    // PENDING: the whole class.
}
