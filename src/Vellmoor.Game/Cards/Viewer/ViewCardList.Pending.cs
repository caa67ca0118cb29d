namespace Vellmoor.Game;

sealed partial class ViewCardList : Node
{
    // PENDING: the whole class.
    public int m_Rarity;
    public void RollBackPerfect() { } // PENDING: drop the offer
}
