namespace Vellmoor.Game;

/// <summary>The gold account.</summary>
sealed partial class GoldUI : Node
{
    // PENDING: the whole class.

    // PENDING: the balance.
    public int m_GoldValue;

    public Vector3 Pos_CityHall => default;
    public void SetGoldValue(int value, Vector3 position, GoldType type) { }
    public void GetEnemyGold(GameUnit unit) { }
}
