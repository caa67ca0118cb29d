namespace Vellmoor.Game;

/// <summary>The falling leaves of a random event.</summary>
sealed partial class LeafEffect : Node
{
    public void GameOverSet() { } // PENDING: stop the timers
}
