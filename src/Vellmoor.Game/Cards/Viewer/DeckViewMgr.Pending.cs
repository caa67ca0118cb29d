namespace Vellmoor.Game;

/// <summary>The pile viewer and card chooser.</summary>
sealed partial class DeckViewMgr : Node
{
    // PENDING: the whole class.

    public void CardUpgradeSystem(Card card, bool effect) { }

    // PENDING: what the piles and slots ask of this class.
    public bool m_DeckViewLock;
    public bool m_CardViewCheck;
    public void SetCurDeckView(Pile deck) { }
    public void SetDeleteView(bool check) { }
}
