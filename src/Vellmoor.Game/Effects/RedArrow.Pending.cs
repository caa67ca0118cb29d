namespace Vellmoor.Game;

sealed partial class RedArrow : Node
{
    public void SpearSet(Building building) { } // PENDING: what the buildings ask of it
    public void ThrowSpear_NoColider2(Vector3 s_pos, Vector3 e_pos) => MemoryPool.Return(this); // PENDING: what the buildings ask of it
}
