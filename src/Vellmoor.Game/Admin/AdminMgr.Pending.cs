namespace Vellmoor.Game;

/// <summary>The effects of administration cards.</summary>
sealed partial class AdminMgr : Node
{
    // PENDING: the whole class.

    public int m_Admin270Num, m_Admin273Num, m_Admin374Num, m_Admin542Num;
    public float m_ExpBoost = 1;
    public void IndexCardUpdate(int index) { }
    public void EscapeGetUnitCard(GameUnit unit) { }
    public void ConfusingStop(GameUnit unit) { }
    public void IndexCardUpdate(List<int> list) => list.ForEach(IndexCardUpdate);

    public List<Meadow> List_Meadow = []; // PENDING: the running fields

    // PENDING: what the piles and slots ask of this class.
    public List<int> Ban_List = [];
    public float GetAdmin25Value() => 1;
    public void ArmyEffect225(Card card) { }
    public void AdminEffect228(Card card) { }
    public void AdminEffect266(Card card) { }
    public void AdminEffect268(Card card) { }
    public int m_Admin566Value;
    public void ElectronicStack(GameUnit unit) { } // PENDING: the electric hit
    public int m_Admin556Num;
    public int m_Admin714Num;
    public int m_Admin729Num;
    public int m_Admin738Num;
    public int m_Admin738Value;
    public bool m_Admin722Check;
    public List<BonusSlot> List_Admin279Slot = [];
    public List<BonusSlot> List_Admin557Slot = [];
    public List<BonusSlot> List_Admin742Slot = [];
    public List<int> List_Admin229 = [];
    public List<int> List_Admin702 = [];
    public List<int> List_Admin703 = [];
    public List<int> List_Admin704 = [];
    public List<int> List_Admin705 = [];
    public List<int> List_Admin706 = [];
    public List<int> List_Admin719 = [];
    public List<int> List_Admin729 = [];
    public List<Admin507Info> List_Admin507 = [];
    public List<CalculationInfo> List_CalInfo = [];
    public void AdminCardCheck(Card card) { }
    public void AdminEffect507_Call() { }
    public void RandomCardUpgrade(int num) { }
    public int GetAdmin507Value() => 0;
    public int GetResearcherValue() => 0;
    public float GetAmpValue() => 0;
    public int m_Admin578Num, m_Admin590Num_1, m_Admin590Num_2;
    public void SoulCardUseInit(Card card) => card.SoulInit(); // PENDING: the advisor and the kept souls
    public float m_Admin469Num; // PENDING: what the buildings ask of it
    public int m_Admin641Num; // PENDING: what the buildings ask of it
    public void AdminCardUpdate() { } // PENDING: what the buildings ask of it
    public void CoverUpTiles(List<GroundTile> tiles) => tiles.ForEach(tile => { tile.m_Building?.GhostImgSet(tile.m_CoverUpNum > 0); if (tile.m_Building is null) tile.m_Wall?.GhostImgSet(tile.m_CoverUpNum > 0); }); // PENDING: what the buildings ask of it
    public void KillNumUp() { } // PENDING: the kill counters
}
