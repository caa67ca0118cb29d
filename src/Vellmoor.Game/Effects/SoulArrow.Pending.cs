namespace Vellmoor.Game;

sealed partial class SoulArrow : Node
{
    public void SpearSet(Building building) { } // PENDING: what the buildings ask of it
    public void ThrowSpear_Pg(Vector3 s_pos, Vector3 e_pos) => MemoryPool.Return(this); // PENDING: what the buildings ask of it
}
