namespace Vellmoor.Game;

/// <summary>The pause button.</summary>
sealed partial class KeyMap : Node
{
    // PENDING: the whole class.

    // PENDING: what the piles and slots ask of this class.
    public bool m_Pause;
}
