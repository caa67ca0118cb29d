namespace Vellmoor.Game;

sealed partial class Ignition : Node
{
    public void BowIgnitionActive(int dmg, Vector3 pos, float time) => MemoryPool.Return(this); // PENDING: the fire
    public void FireWallActive(int dmg, Vector3 pos, float time) => MemoryPool.Return(this); // PENDING: what the buildings ask of it
}
