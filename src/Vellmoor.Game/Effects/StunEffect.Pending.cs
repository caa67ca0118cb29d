namespace Vellmoor.Game;

sealed partial class StunEffect : Node
{
    // PENDING: the whole class.
    public void StunExit() { }
}
