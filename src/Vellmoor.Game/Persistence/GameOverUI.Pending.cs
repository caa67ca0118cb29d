namespace Vellmoor.Game;

/// <summary>The result screen.</summary>
sealed partial class GameOverUI : Node
{
    // PENDING: the whole class.

    // PENDING: score the run.
    public int m_Score;
    public LeaderKind m_WinLeader; // PENDING: credit the win to this leader
}
