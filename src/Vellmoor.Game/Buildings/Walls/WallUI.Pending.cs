namespace Vellmoor.Game;

sealed partial class WallUI : Node
{
    // PENDING: the whole class.
    public bool m_SoulActive;
    public List<GameUnit> List_WallUnit { get; } = [];
    public void SoulSetHP(int damage, GameUnit target) { }
    public void EnemyAlarm(GameUnit enemy) { }
}
