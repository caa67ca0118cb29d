namespace Vellmoor.Game;

/// <summary>The advisor chooser.</summary>
sealed partial class AdvisorChoice : Node
{
    // PENDING: the whole class.
}
