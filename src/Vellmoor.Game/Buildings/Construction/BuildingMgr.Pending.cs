namespace Vellmoor.Game;

/// <summary>The registry of buildings and walls.</summary>
sealed partial class BuildingMgr : Node
{
    // PENDING: the whole class.

    public void BuildDisturbStone(GroundTile tile, bool upgrade) { } // PENDING: the stone

    // PENDING: the placed buildings.
    public List<Building> List_Building = [];
}
