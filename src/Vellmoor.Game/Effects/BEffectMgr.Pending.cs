namespace Vellmoor.Game;

/// <summary>The pooled battle effects.</summary>
sealed partial class BEffectMgr : Node
{
    // PENDING: the whole class.
}
