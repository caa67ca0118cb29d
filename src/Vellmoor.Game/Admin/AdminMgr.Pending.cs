namespace Vellmoor.Game;

sealed partial class AdminMgr
{
    // PENDING: the state of the cards whose effects are not written yet.
    public int m_Admin608Num;

    public List<Meadow> List_Meadow = []; // PENDING: the running fields

    // PENDING: what the piles and slots ask of this class.
    public int m_Admin641Num; // PENDING: what the buildings ask of it
    public CardType Type_Admin263; // PENDING: offer cards of this type after a swap
}
