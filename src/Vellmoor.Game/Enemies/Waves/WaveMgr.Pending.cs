namespace Vellmoor.Game;

sealed partial class WaveMgr
{
    // PENDING: these kinds enter themselves here once they are built.
    public List<Enemy_B_Kraken> List_Kraken = [];
    public List<Enemy_B_CurseShaman> List_CurseShaman = [];
}
