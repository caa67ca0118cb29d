namespace Vellmoor.Game;

sealed partial class TimerOutEffect : Node
{
    // PENDING: the whole class.
    public void TimerOutEffectSet(GameUnit unit) => MemoryPool.Return(this);
}
