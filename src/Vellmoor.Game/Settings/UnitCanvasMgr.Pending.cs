namespace Vellmoor.Game;

/// <summary>The canvas of the enemies' HP bars.</summary>
sealed partial class UnitCanvasMgr : Node
{
    // PENDING: the whole class.
}
