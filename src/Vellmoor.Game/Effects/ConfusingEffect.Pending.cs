namespace Vellmoor.Game;

sealed partial class ConfusingEffect : Node
{
    // PENDING: the whole class.
    public void ConfusingSet(GameUnit unit, float time) => MemoryPool.Return(this);
}
