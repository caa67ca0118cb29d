namespace Vellmoor.Game;

sealed partial class WatchSpear : Node
{
    // PENDING: the whole class. Until it flies, it strikes the shooter's target at once.
    public void SpearSet(GameUnit master) => master.m_Enemy?.BeAttacked(master);
    public void ThrowSpear(bool right, Vector3 s_pos, Vector3 e_pos) => MemoryPool.Return(this);
    public void SpearSet(Building building) { } // PENDING: what the buildings ask of it
    public void ThrowSpear_Pg(Vector3 s_pos, Vector3 e_pos) => MemoryPool.Return(this); // PENDING: what the buildings ask of it
    public void ThrowSpear_Pg2(Vector3 s_pos, Vector3 e_pos) => MemoryPool.Return(this); // PENDING: what the buildings ask of it
}
