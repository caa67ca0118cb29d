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
    public WinRecord m_WinRecord => field ??= Scene.Add(new WinRecord());

    public void GameWinSet() // PENDING: the victory sequence, which opens the result screen and the march
    {
        var events = GameMgr._EventMgr;
        events.m_GameOverEvent?.Invoke();
        events.m_GameOver = true;
        m_GameOverUI.Init(true);
        m_GameOverUI.GameOverUISet(true);
        m_WinRecord.WinMovieStart();
    }
}
