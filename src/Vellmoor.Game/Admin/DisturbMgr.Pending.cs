namespace Vellmoor.Game;

/// <summary>The effects of disturbance cards.</summary>
sealed partial class DisturbMgr : Node
{
    // PENDING: the whole class.
    public void DisturbCardCheck(Card card) { }
    public bool m_WarningCardAlarm; // PENDING: the warning card
    // PENDING: pick the kind by seed, wave and map.
    public GameUnit? MakeEnemyAlgorithm3(bool elite, bool right, float time, int Seed) =>
        GameMgr._WaveMgr.MakeEnemyCard2(UnitKind.Enemy1, right, time);
}
