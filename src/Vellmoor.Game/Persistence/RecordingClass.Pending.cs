namespace Vellmoor.Game;

/// <summary>Counts what the player used in this run.</summary>
sealed partial class RecordingClass : Node
{
    // PENDING: the whole class.
    public void AddCard(int index) // PENDING: also record the card as gained
    {
        foreach (var quest in (int[])[CardNo.QuestGainProducts, CardNo.QuestGainArmy, CardNo.QuestGainBuildings, CardNo.QuestGainAdmin])
            GameMgr._DeckMgr.QuestCheck(quest, index);
    }
    public List<BossClearCheck> List_BossEnemy = []; // PENDING: report how the bosses ended
    public Dictionary<int, int> Dic_FixEvent = []; // PENDING: report the answers
    public Dictionary<int, int> Dic_RandEvent = []; // PENDING: report the answers
}
