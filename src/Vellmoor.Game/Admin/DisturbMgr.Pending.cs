namespace Vellmoor.Game;

/// <summary>The effects of disturbance cards.</summary>
sealed partial class DisturbMgr : Node
{
    // PENDING: the whole class.
    public void DisturbCardCheck(Card card) { }
}
