namespace Vellmoor.Game;

/// <summary>The defeat and victory sequences.</summary>
sealed partial class GO_Event : Node
{
    // PENDING: the whole class.

    public GameOverUI m_GameOverUI => field ??= Scene.Add(new GameOverUI());

    public void GameOverSet1() // PENDING: the defeat sequence, which opens the result screen at its end
    {
        GameMgr._EventMgr.m_GameOver = true;
        m_GameOverUI.Init(false);
        m_GameOverUI.GameOverUISet(false);
    }
    public void GameWinSet() => GameMgr._EventMgr.GameOver(); // PENDING: the victory sequence
}
