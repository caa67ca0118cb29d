/*
 * Holds the lists of placed buildings and walls, and answers what other code asks about them. Most
 * of the lists are split by building kind, so a bonus is found by passing one kind's list to a sum
 * such as GetListValueB. The lists start empty, and nothing in this class fills them.
 */
namespace Vellmoor.Game;

/// <summary>The registry of buildings and walls.</summary>
sealed partial class BuildingMgr : Node
{
    // PENDING: the whole class.

    public void BuildDisturbStone(GroundTile tile, bool upgrade) { } // PENDING: the stone

    // PENDING: the placed buildings.
    public List<Building> List_Building = [];

    /// <summary>
    /// A property without a setter: callers may add and remove walls but cannot swap the list,
    /// unlike the building lists below, which are plain fields.
    /// </summary>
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

    /// <summary>
    /// The middle of the card's tiles: tiles at X 2, 3 and 4 give 3. The card must hold at least
    /// one tile, because Average throws on an empty list.
    /// </summary>
    public Vector3 ReturnBuildPos(Card card) => new(card.List_gTile.Average(tile => tile.X), Defines.GroundLine, -1); // PENDING: heights, and the wall card

    // PENDING: what the piles and slots ask of this class.
    public List<Building> List_Library = [];
    public List<Building> List_Lighthouse = [];
    public List<Building> List_Wharf = [];
    public List<Building> List_CoastFortress = [];
    public List<Building> List_Shelter = [];
    public List<Building> List_Factory = [];
    public List<Building> List_Zoo = [];
    public List<Building> List_Fortress = [];
    public List<Building> List_CollectionOffice = [];
    public List<Building> List_BioLab = [];
    public List<Building> List_Stable = [];
    public List<Building> List_AntiqueShop = [];
    public List<Building> List_DrugStore = [];
    public Building? m_Auction;
    public int m_ZooValue;
    /// <summary>
    /// An empty list gives 0; a sum beyond the int range throws.
    /// </summary>
    public int GetListValueB(List<Building> buildings) => buildings.Sum(building => building.m_CardInfo.Effect_ValueB);
    public void FortressUpdate() => GameMgr._AllCardView.CardNumUpdate();
}
