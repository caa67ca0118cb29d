namespace Vellmoor.Game;

/// <summary>The home of the buildings' panels.</summary>
sealed partial class BuildUIMgr : Node
{
    // PENDING: the whole class.
}
