namespace Vellmoor.Game;

sealed partial class BlueThunder : Node
{
    // PENDING: the whole class.
    public void BlueThunderSet(Vector3 position) => MemoryPool.Return(this);
}
