namespace Vellmoor.Game;

/// <summary>The scroll arrows at the edges of the screen.</summary>
sealed partial class MoveArrowUI : Node
{
    // PENDING: the whole class.
}
