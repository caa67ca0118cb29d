namespace Vellmoor.Game;

/// <summary>The registry of buildings and walls.</summary>
sealed partial class BuildingMgr : Node
{
    // PENDING: the whole class.

    public void BuildDisturbStone(GroundTile tile, bool upgrade) { } // PENDING: the stone

    // PENDING: the placed buildings.
    public List<Building> List_Building = [];

    public List<Wall> List_Wall { get; } = [];
    public List<Building> List_Totem = [], List_MagicTree = [], List_Temple = [], List_SecurityHouse = [], List_ShoesShop = [];
    public int m_AltarValue;
    public int GetListValue(List<Building> buildings) => 0;
    public float GetListPerValue(List<Building> buildings) => 0;
    public Wall? GetShortestWall(float x) => null;
    public void SoulBuildingCheck(int souls) { }
    public List<Building> List_GoldTower = [];
    public List<Building> List_HuntTower = [];
    public List<Building> List_SoulBuilding = [];
    public List<Building> List_TaxOffice = [];

    public Vector3 ReturnBuildPos(Card card) => new(card.List_gTile.Average(tile => tile.X), Defines.GroundLine, -1); // PENDING: heights, and the wall card
}
