namespace Vellmoor.Game;

/// <summary>The run's event hub: play clock, autosave tick and game over.</summary>
sealed partial class EventMgr : Node
{
    // PENDING: the whole class.

    // PENDING: the play clock.
    public float m_Time;

    // PENDING: set when the run is won.
    public bool m_ClearCheck;

    // PENDING: the sequences that end a run.
    public GO_Event m_GOevent = new();

    public bool m_GameOver;
    public Action? m_GameOverEvent;
    public int m_EnemyKillNum;

    protected override void FirstStep() => GameMgr._ScreenScroll.ScreenUnlock(ScrollLock.Opening); // PENDING: the opening sequence releases it
    public int m_BuildNum; // PENDING: keep it in the saved run
    public WinEvent m_WinEvent = new(); // PENDING: the victory
    public void GameOver() => m_GameOver = true; // PENDING: what the buildings ask of it
}
