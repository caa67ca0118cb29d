namespace Vellmoor.Game;

/// <summary>Shows cards over the pile icons.</summary>
sealed partial class CardDisplaySystem : Node
{
    // PENDING: the whole class.
}
