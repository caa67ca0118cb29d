namespace Vellmoor.Game;

/// <summary>A place where a new wall can be built.</summary>
sealed partial class WallReady : Node
{
    // PENDING: the whole class.
}
