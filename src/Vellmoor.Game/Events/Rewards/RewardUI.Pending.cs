namespace Vellmoor.Game;

/// <summary>What happens when a wave is cleared.</summary>
sealed partial class RewardUI : Node
{
    // PENDING: the whole class.

    // PENDING: count the cleared waves.
    public int m_RewardWave;

    public void TreasureHunterBox(float x) { }
    public void EnemyDeathCheck() { }
    public void RewardCheck(GameUnit unit) { }

    public void CheatRewardBox(int level) { } // PENDING: drop the box
    public TreasureAlarm m_TreasureAlarm_Left => field ??= GameMgr._AlarmMgr.Add(new TreasureAlarm(right: false));
    public TreasureAlarm m_TreasureAlarm_Right => field ??= GameMgr._AlarmMgr.Add(new TreasureAlarm(right: true));
}
