namespace Vellmoor.Game;

/// <summary>Throws cards into the deck.</summary>
sealed partial class ActCardBox : Node
{
    // PENDING: the whole class.
}
