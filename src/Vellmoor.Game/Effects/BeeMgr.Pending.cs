/*
 * Returns the node to its pool at once, using none of its arguments.
 */
namespace Vellmoor.Game;

sealed partial class BeeMgr : Node
{
    public void BeeActive(Vector3 pos, float stunTime, float confusionTime) => MemoryPool.Return(this); // PENDING: the swarm
}
