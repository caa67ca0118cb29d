namespace Vellmoor.Game;

sealed partial class AdminMgr
{
    // PENDING: the state of the cards whose effects are not written yet.
    public int m_Admin608Num;

    public int m_Admin542Num;

    public List<Meadow> List_Meadow = []; // PENDING: the running fields

    // PENDING: what the piles and slots ask of this class.
    public int m_Admin566Value;
    public int m_Admin556Num;
    public bool m_Admin722Check;
    public List<BonusSlot> List_Admin557Slot = [];
    public List<BonusSlot> List_Admin742Slot = [];
    public List<Admin507Info> List_Admin507 = [];
    public void AdminEffect507_Call() { }
    public int GetAdmin507Value() => 0;
    public float GetAmpValue() => 0;
    public int m_Admin578Num, m_Admin590Num_1, m_Admin590Num_2;
    public float m_Admin469Num; // PENDING: what the buildings ask of it
    public int m_Admin641Num; // PENDING: what the buildings ask of it
    public int m_Admin543Num; // PENDING: its card
    public CardType Type_Admin263; // PENDING: offer cards of this type after a swap
}
