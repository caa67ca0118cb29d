namespace Vellmoor.Game;

/// <summary>The waves and their enemies.</summary>
sealed partial class WaveMgr : Node
{
    // PENDING: the whole class.
}
