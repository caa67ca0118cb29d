namespace Vellmoor.Game;

/// <summary>The advisors of the run.</summary>
sealed partial class AdvisorUI : Node
{
    // PENDING: the whole class.
}
