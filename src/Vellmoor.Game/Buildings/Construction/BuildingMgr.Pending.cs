namespace Vellmoor.Game;

/// <summary>The registry of buildings and walls.</summary>
sealed partial class BuildingMgr : Node
{
    // PENDING: the whole class.
}
