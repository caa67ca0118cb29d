namespace Vellmoor.Game;

sealed partial class Stone : Node
{
    public void StoneActive(Building building) => MemoryPool.Return(this); // PENDING: what the buildings ask of it
    public void ArrowActive(Building building) => MemoryPool.Return(this); // PENDING: what the buildings ask of it
    public void VineActive2(Building building) => MemoryPool.Return(this); // PENDING: what the buildings ask of it
}
