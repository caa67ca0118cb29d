namespace Vellmoor.Game;

sealed partial class PoolMgr
{
    // PENDING: the whole class.
    public List<GameUnit> List_OurUnit { get; } = [];
}
