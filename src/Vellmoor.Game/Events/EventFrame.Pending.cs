namespace Vellmoor.Game;

/// <summary>The story events.</summary>
sealed partial class EventFrame : Node
{
    // PENDING: the whole class.
}
