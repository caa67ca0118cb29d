namespace Vellmoor.Game;

/// <summary>The camera.</summary>
sealed partial class ScreenScroll : Node
{
    // PENDING: the whole class.
}
