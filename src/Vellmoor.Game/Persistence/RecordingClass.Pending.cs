namespace Vellmoor.Game;

/// <summary>Counts what the player used in this run.</summary>
sealed partial class RecordingClass : Node
{
    // PENDING: the whole class.
    public void AddCard(int index) { }
    public List<BossClearCheck> List_BossEnemy = []; // PENDING: report how the bosses ended
    public Dictionary<int, int> Dic_FixEvent = []; // PENDING: report the answers
}
