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
}
