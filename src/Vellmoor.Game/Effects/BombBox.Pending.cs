namespace Vellmoor.Game;

sealed partial class BombBox : Node
{
    // PENDING: the whole class.
    public void EnemyBombBoxSet(float x, int damage) => MemoryPool.Return(this);
    public void SurpriseBoxSet(float x, int damage) => MemoryPool.Return(this); // PENDING: what the buildings ask of it
}
