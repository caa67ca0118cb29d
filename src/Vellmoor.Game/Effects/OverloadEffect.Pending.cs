namespace Vellmoor.Game;

sealed partial class OverloadEffect : Node
{
    // PENDING: the whole class.
    public void EffectSetC(Node parent, float time) => MemoryPool.Return(this);
}
