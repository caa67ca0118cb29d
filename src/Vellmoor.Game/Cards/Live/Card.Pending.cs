namespace Vellmoor.Game;

/// <summary>One live card.</summary>
sealed partial class Card
{
    // PENDING: the whole class.
}
