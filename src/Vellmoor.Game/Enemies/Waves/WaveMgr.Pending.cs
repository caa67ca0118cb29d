namespace Vellmoor.Game;

sealed partial class WaveMgr
{
    // PENDING: these kinds enter themselves here once they are built.
    public List<Enemy_D_Scorpion> List_Scorpion = [];
    public Enemy_D_Pharaoh? m_Pharaoh;
}
