namespace Vellmoor.Game;

sealed partial class CannonBall : Node
{
    public void FortressFire(Vector3 s_pos, Vector3 e_pos, float height, Building building) => MemoryPool.Return(this); // PENDING: what the buildings ask of it
}
