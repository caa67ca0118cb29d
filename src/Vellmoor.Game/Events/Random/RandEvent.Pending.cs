namespace Vellmoor.Game;

/// <summary>The random events.</summary>
sealed partial class RandEvent : Node
{
    // PENDING: the whole class.

    public bool m_Event48Check;
}
