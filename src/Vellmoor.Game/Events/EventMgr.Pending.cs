namespace Vellmoor.Game;

/// <summary>The run's event hub: play clock, autosave tick and game over.</summary>
sealed partial class EventMgr : Node
{
    // PENDING: the whole class.
}
