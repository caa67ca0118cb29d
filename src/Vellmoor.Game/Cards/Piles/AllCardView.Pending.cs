namespace Vellmoor.Game;

/// <summary>The deck counter.</summary>
sealed partial class AllCardView : Node
{
    // PENDING: the whole class.
}
