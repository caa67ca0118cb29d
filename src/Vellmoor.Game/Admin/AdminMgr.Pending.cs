namespace Vellmoor.Game;

sealed partial class AdminMgr
{
    public List<Meadow> List_Meadow = []; // PENDING: the running fields

    // PENDING: what the piles and slots ask of this class.
    public CardType Type_Admin263; // PENDING: offer cards of this type after a swap
}
