namespace Vellmoor.Game;

/// <summary>What happens when a wave is cleared.</summary>
sealed partial class RewardUI : Node
{
    // PENDING: the whole class.

    // PENDING: count the cleared waves.
    public int m_RewardWave;
}
