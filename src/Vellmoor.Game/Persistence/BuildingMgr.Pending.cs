namespace Vellmoor.Game;

sealed partial class BuildingMgr
{
    public void WallDataLoad() { } // PENDING: restore the battlefield
}
