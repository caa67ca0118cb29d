namespace Vellmoor.Game;

/// <summary>The pile viewer and card chooser.</summary>
sealed partial class DeckViewMgr : Node
{
    // PENDING: the whole class.

    public void CardUpgradeSystem(Card card, bool effect) { }
}
