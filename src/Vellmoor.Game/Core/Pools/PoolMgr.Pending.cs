/*
 * Takes a butterfly from its pool and lists it before ButterflySet runs, and holds the cannon area
 * list.
 */
namespace Vellmoor.Game;

sealed partial class PoolMgr
{

    public List<Butterfly> List_Butterfly { get; } = []; // PENDING: move beside the other lists

    public List<CannonArea> List_CannonArea = [];

    public void MakeButterfly()
    {
        var butterfly = Pool<Butterfly>().GetNextObj();
        List_Butterfly.Add(butterfly);
        butterfly.ButterflySet();
    }
}
