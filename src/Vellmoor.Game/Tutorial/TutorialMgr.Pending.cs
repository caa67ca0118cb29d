namespace Vellmoor.Game;

/// <summary>The tutorial and the hints.</summary>
sealed partial class TutorialMgr : Node
{
    // PENDING: the whole class.
}
