namespace Vellmoor.Game;

/// <summary>The canvas of the visitors' icons.</summary>
sealed partial class UnitUIMgr : Node
{
    // PENDING: the whole class.
}
