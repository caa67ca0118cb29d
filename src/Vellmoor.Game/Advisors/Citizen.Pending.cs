namespace Vellmoor.Game;

sealed partial class Citizen
{
    // PENDING: the whole class.
    public void CitizenUse() => GameMgr._PoolMgr.List_Citizen.Remove(this);
}
