namespace Vellmoor.Game;

sealed partial class CannonArea : Node
{
    // PENDING: the whole class.
    public void CannonCall() { }
}
