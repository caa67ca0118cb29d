namespace Vellmoor.Game;

/// <summary>The timed slots on the HUD.</summary>
sealed partial class SlotMgr : Node
{
    // PENDING: the whole class.

    public List<BonusSlot> List_BSlot { get; } = [];
}
