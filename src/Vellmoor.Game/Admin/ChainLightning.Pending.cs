namespace Vellmoor.Game;

sealed partial class ChainLightning : Node
{
    public void ActiveChainLightning(GameUnit target, int damage, int single, int mode, int stack) => MemoryPool.Return(this); // PENDING: what the buildings ask of it
}
