namespace Vellmoor.Game;

sealed partial class Coffin : Node
{
    // PENDING: the coffin itself, rising and opening.
    public void DoorActive(float pos_x, GameUnit mummy, int d_num) => After(Wait.Seconds(1.5f), () =>
    {
        mummy.ShowEvent(0);
        MemoryPool.Return(this);
    });
}
