namespace Vellmoor.Game;

/// <summary>A running effect that advances production whenever an enemy dies.</summary>
sealed record AdminInfo(CardInfo _cardInfo);

/// <summary>The registry of buildings and walls, and the questions that others ask of the city.</summary>
sealed partial class BuildingMgr : Node
{
    /// <summary>Every placed building, fallen ones included, until it is demolished. Stones are never in it.</summary>
    public readonly List<Building> List_Building = [];

    /// <summary>The buildings that stand.</summary>
    public readonly List<Building> List_SurvieBuilding = [];

    /// <summary>The intact walls, from left to right.</summary>
    public readonly List<Wall> List_Wall = [];

    /// <summary>The walls that wait for repair, in the order in which they broke.</summary>
    public readonly List<Wall> List_BrokenWall = [];

    /// <summary>Every wall of the run, in the order in which they were made.</summary>
    public readonly List<Wall> List_AllWall = [];

    /// <summary>The standing buildings of one kind. A building joins and leaves its list itself.</summary>
    public readonly List<Building>
        List_TaxOffice = [], List_Stable = [], List_BathHouse = [], List_Square = [], List_Carpenter = [],
        List_Granary = [], List_Storage = [], List_Factory = [], List_Farm = [], List_Wharf = [], List_ShoesShop = [],
        List_Restaurant = [], List_SoulBuilding = [], List_Temple = [], List_Library = [], List_ShootingGallery = [],
        List_Agit = [], List_FireStation = [], List_Armory = [], List_Lighthouse = [], List_WorkShop = [],
        List_DrugStore = [], List_SecurityHouse = [], List_InnerCourt = [], List_Camp = [], List_MilitaryAcademy = [],
        List_HuntTower = [], List_GoldTower = [], List_ArrowMakeHouse = [], List_MasonryShop = [],
        List_OilStorage = [], List_Pituitary = [], List_Sewer = [], List_BioLab = [], List_Museum = [],
        List_DisturbStone = [], List_MagicTree = [], List_Shelter = [], List_TreasureValuation = [], List_Zoo = [],
        List_CoastFortress = [], List_CollectionOffice = [], List_AntiqueShop = [], List_PurificationPlant = [],
        List_Fortress = [], List_Totem = [];

    public readonly List<AdminInfo> List_AdminCard = [];

    /// <summary>The seconds by which running altars shorten the interval of curses.</summary>
    public int m_AltarValue { get; set; }

    /// <summary>The maximum population that zoos grant at present.</summary>
    public int m_ZooValue { get; set; }

    public CityHall m_CityHall { get; private set; } = null!;

    /// <summary>The auction house that was collected last; the gold of its draw is shown there.</summary>
    public Building? m_Auction { get; set; }

    /// <summary>The card may only be dropped on a building.</summary>
    public static bool OnlyBuildingCheck(int index) =>
        index is CardNo.Relocation or CardNo.Exhibition or CardNo.Remodel or CardNo.Lease;

    /// <summary>The kind produces cards, as it states; so did the retired card makers, which raise nothing now.</summary>
    public static bool MakeCardBuilding(int index) => BuildingKind.Find(index) is { MakesCards: true }
        || index is CardNo.OldCardMaker or CardNo.OldCardMaker2 or CardNo.OldChooserCard2;

    public static bool IsGuardTower(int index) =>
        index is CardNo.PostGuard or CardNo.GoldTower or CardNo.HuntTower or CardNo.FireTower;

    /// <summary>The nearest intact wall; of two as near, the left one.</summary>
    public Wall? GetShortestWall(float x) => Nearest(List_Wall, x);

    public Wall? GetShortestWall(Vector3 position) => Nearest(List_Wall, position.X);

    public Wall? GetShortestBrokenWall(Vector3 position) => Nearest(List_BrokenWall, position.X);

    public WallReady? GetShortestWallReady(float x) => Nearest(GameMgr._WallMgr.List_WallReady, x);

    /// <summary>Whether an intact wall stands to the right, or to the left, of <paramref name="x"/>.</summary>
    public bool WallExistCheck(bool right, float x) =>
        List_Wall.Count > 0 && (right ? List_Wall[^1].X > x : List_Wall[0].X < x);

    /// <summary>Whether the place lies behind an intact wall of its side.</summary>
    public bool IsWallGround(float x) => WallExistCheck(x > 0, x);

    /// <summary>The first tile position beyond the side's outermost intact wall; 0 when it has none.</summary>
    public int GetWallTileIndex(bool right) =>
        List_Wall.Where(wall => wall.IsRight == right).Select(wall => wall.m_TileIndex + 1).DefaultIfEmpty().Max();

    public int GetIndexFromWallList(Wall wall)
    {
        var index = List_Wall.IndexOf(wall);
        if (index < 0)
            Log_Controller.ErLog("Error : GetIndexFromWallList - 없는 Wall 입니다");
        return Math.Max(index, 0);
    }

    public int GetListValue(List<Building> buildings) => buildings.Sum(building => building.m_CardInfo.Effect_ValueA);

    public int GetListValueB(List<Building> buildings) => buildings.Sum(building => building.m_CardInfo.Effect_ValueB);

    /// <summary>The buildings' percentages as one fraction: two of 10 give 0.2.</summary>
    public float GetListPerValue(List<Building> buildings) => GetListValue(buildings) * 0.01f;

    /// <summary>Enters a new or repaired wall among the intact ones.</summary>
    public void EnlistWall(Wall wall)
    {
        List_BrokenWall.Remove(wall);
        List_Wall.Add(wall);
        List_Wall.Sort((a, b) => a.X.CompareTo(b.X));
        GameMgr._AdminMgr.IndexCardUpdate(CardNo.OldWallCount);
    }

    public void EnlistBrokenWall(Wall wall)
    {
        List_Wall.Remove(wall);
        GameMgr._AdminMgr.IndexCardUpdate(CardNo.OldWallCount);
        List_BrokenWall.Add(wall);
    }

    public void WallUI_DirCheck() => List_Wall.ForEach(wall => wall.m_WallUI.DirCheck());

    /// <summary>
    /// Every wall, broken ones too, works out its maximum anew once a bonus to all of them has changed (see
    /// <see cref="WallUI.Refit"/>).
    /// </summary>
    public void RefitWalls() => List_Wall.Concat(List_BrokenWall).ToList().ForEach(wall => wall.m_WallUI.Refit());

    /// <summary>After a break: the citizens that no longer live between two walls flee.</summary>
    public void WallBreakAlarm(Wall wall)
    {
        WallUI_DirCheck();
        GameMgr._ScreenScroll.LimitUpdate();
        if (GameMgr._WallMgr.WallSafe())
            GameMgr._PoolMgr.RunCitizen(List_Wall[0].X, List_Wall[^1].X);
        else
            GameMgr._PoolMgr.RunCitizen(0, 0);
    }

    protected override void SetUp()
    {
        GameMgr.Instance.m_Effect = null;
        m_CityHall = Add(new CityHall());
        Beyond = [Add(new BuildingBeyond(right: false)), Add(new BuildingBeyond(right: true))];
    }

    /// <summary>The marks at the view's left and right edges of the lit buildings out of sight there.</summary>
    public BuildingBeyond[] Beyond { get; private set; } = [];

    static T? Nearest<T>(List<T> nodes, float x) where T : Node => nodes.MinBy(node => Func.DistanceX(x, node.X));
}
