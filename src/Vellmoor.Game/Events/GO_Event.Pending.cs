namespace Vellmoor.Game;

/// <summary>The defeat and victory sequences.</summary>
sealed partial class GO_Event : Node
{
    // PENDING: the whole class.

    // PENDING: the result screen.
    public GameOverUI m_GameOverUI = new();
    public void GameOverSet1() => GameMgr._EventMgr.m_GameOver = true; // PENDING: the defeat sequence
    public void GameWinSet() => GameMgr._EventMgr.GameOver(); // PENDING: the victory sequence
}
