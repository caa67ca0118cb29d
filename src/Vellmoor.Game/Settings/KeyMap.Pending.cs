namespace Vellmoor.Game;

/// <summary>The pause button.</summary>
sealed partial class KeyMap : Node
{
    // PENDING: the whole class.

    // PENDING: what the piles and slots ask of this class.
    public bool m_Pause;

    /// <summary>Key input is read.</summary>
    public bool m_UdpateCheck; // PENDING: the key input routine

    public void SetPause() // PENDING: the button's icon, caption and music
    {
        if (m_Pause)
            return;
        m_Pause = true;
        GameMgr._CurDeck.Hold(BusyToken.Pause);
        Func.SetTimeScale(0);
    }
}
