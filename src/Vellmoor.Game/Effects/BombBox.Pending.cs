namespace Vellmoor.Game;

sealed partial class BombBox : Node
{
    // PENDING: the whole class.
    public void EnemyBombBoxSet(float x, int damage) => MemoryPool.Return(this);
}
