namespace Vellmoor.Game;

/// <summary>The registry of buildings and walls.</summary>
sealed partial class BuildingMgr : Node
{
    // PENDING: the whole class.

    public void BuildDisturbStone(GroundTile tile, bool upgrade) { } // PENDING: the stone
}
