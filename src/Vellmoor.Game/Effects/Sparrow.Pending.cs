namespace Vellmoor.Game;

sealed partial class Sparrow : Node
{
    public void SparrowGetIn(Building building) { } // PENDING: what the buildings ask of it
    public void SparrowIdle() { } // PENDING: what the buildings ask of it
    public void SparrowFire() => MemoryPool.Return(this); // PENDING: what the buildings ask of it
    public void FlyAway() => MemoryPool.Return(this); // PENDING: what the buildings ask of it
}
