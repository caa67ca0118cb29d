/*
 * Gives the node straight back to its pool, leaving the unit untouched.
 */
namespace Vellmoor.Game;

sealed partial class CleanPlantEffect : Node
{
    public void CP_EffectSet(GameUnit unit) => MemoryPool.Return(this); // PENDING: the effect
}
