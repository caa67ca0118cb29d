namespace Vellmoor.Game;

/// <summary>The gold account.</summary>
sealed partial class GoldUI : Node
{
    // PENDING: the whole class.
}
