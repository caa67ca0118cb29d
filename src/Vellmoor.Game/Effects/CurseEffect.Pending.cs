namespace Vellmoor.Game;

sealed partial class CurseEffect : Node
{
    // PENDING: the whole class.
    public void CurseEffectSet(GameUnit unit) => MemoryPool.Return(this);
}
