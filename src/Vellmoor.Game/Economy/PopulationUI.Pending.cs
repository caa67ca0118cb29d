namespace Vellmoor.Game;

/// <summary>The population account.</summary>
sealed partial class PopulationUI : Node
{
    // PENDING: the whole class.
}
