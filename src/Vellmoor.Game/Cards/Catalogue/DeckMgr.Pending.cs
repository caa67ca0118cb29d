namespace Vellmoor.Game;

sealed partial class DeckMgr
{
    // PENDING: the whole class.
    public void QuestCheck(int quest, int value) { }
}
