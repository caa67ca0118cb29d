namespace Vellmoor.Game;

/// <summary>The darkness beyond the outermost walls.</summary>
sealed partial class DarkFowSys : Node
{
    // PENDING: the whole class.
}
