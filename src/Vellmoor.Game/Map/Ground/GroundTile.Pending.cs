namespace Vellmoor.Game;

/// <summary>One tile of the ground.</summary>
sealed partial class GroundTile
{
    // PENDING: the whole class.
}
