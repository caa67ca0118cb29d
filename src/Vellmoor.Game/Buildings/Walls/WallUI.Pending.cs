namespace Vellmoor.Game;

sealed partial class WallUI : Node
{
    // PENDING: the whole class.
    public bool m_SoulActive;
    public List<GameUnit> List_WallUnit { get; } = [];
    public void SoulSetHP(int damage, GameUnit target) { }
    public void EnemyAlarm(GameUnit enemy) { }

    public float m_HP; // PENDING: the gauge
    public void HP_MaxUpdate(int plus, bool cardCheck) { } // PENDING: the gauge
    public void SetHP(float value) { } // PENDING: the gauge

    // PENDING: what the piles and slots ask of this class.
    public void CardCheck(bool on) { }
}
