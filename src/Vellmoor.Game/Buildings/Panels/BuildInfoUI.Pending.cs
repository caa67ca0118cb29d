namespace Vellmoor.Game;

sealed partial class BuildInfoUI : Node
{
    // PENDING: the whole class.
    public void BuildInfoUpdate() { }
}
