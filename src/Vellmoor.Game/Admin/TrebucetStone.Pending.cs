namespace Vellmoor.Game;

sealed partial class TrebucetStone : Node
{
    public void StoneSet(float x, int damage) => MemoryPool.Return(this); // PENDING: what the buildings ask of it
}
