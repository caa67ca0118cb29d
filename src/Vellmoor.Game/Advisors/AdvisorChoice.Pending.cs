namespace Vellmoor.Game;

/// <summary>The advisor chooser.</summary>
sealed partial class AdvisorChoice : Node
{
    // PENDING: the whole class.
    public bool IsShown => false; // PENDING: whether the panel is up
}
