namespace Vellmoor.Game;

sealed partial class ExplosionEffect : Node
{
    // PENDING: the whole class.
    public void EffectSet(float x) => MemoryPool.Return(this);
}
