/*
 * Returns a vine to MemoryPool as soon as it is activated.
 */
namespace Vellmoor.Game;

sealed partial class Vine : Node
{
    /// <summary>
    /// The caller must not keep using this vine afterwards.
    /// </summary>
    public void ActiveVine(float time, float per, Vector2 at) => MemoryPool.Return(this); // PENDING: the patch
}
