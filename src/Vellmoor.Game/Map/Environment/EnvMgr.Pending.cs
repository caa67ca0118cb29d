namespace Vellmoor.Game;

/// <summary>Weather and ambience.</summary>
sealed partial class EnvMgr : Node
{
    // PENDING: the whole class.
}
