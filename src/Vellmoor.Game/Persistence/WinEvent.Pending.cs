namespace Vellmoor.Game;

/// <summary>The victory panel.</summary>
sealed partial class WinEvent : Node
{
    public bool m_GameWin; // PENDING: the whole class
}
