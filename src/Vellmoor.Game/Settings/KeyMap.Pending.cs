namespace Vellmoor.Game;

/// <summary>The pause button.</summary>
sealed partial class KeyMap : Node
{
    // PENDING: the whole class.
}
