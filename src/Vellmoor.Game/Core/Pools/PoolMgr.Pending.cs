namespace Vellmoor.Game;

sealed partial class PoolMgr
{

    public List<Butterfly> List_Butterfly { get; } = []; // PENDING: move beside the other lists

    public void RunCitizen(float minx, float maxx) { } // PENDING: the citizens' flight
    public List<CannonArea> List_CannonArea = [];
    public List<Citizen> List_Citizen { get; } = []; // PENDING: the citizens

    public void MakeButterfly()
    {
        var butterfly = Pool<Butterfly>().GetNextObj();
        List_Butterfly.Add(butterfly);
        butterfly.ButterflySet();
    }
    public bool m_CitizenRun; // PENDING: the citizens
}
