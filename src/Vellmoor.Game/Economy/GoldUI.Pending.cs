namespace Vellmoor.Game;

/// <summary>The gold account.</summary>
sealed partial class GoldUI : Node
{
    // PENDING: the whole class.

    // PENDING: the balance.
    public int m_GoldValue;
}
