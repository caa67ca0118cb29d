namespace Vellmoor.Game;

sealed partial class BuildingGlow : Node
{
    // PENDING: the whole class.
    public void GlowOff() { }
    public void SubGlowSet(bool act) { }
}
