namespace Vellmoor.Game;

// The butterflies that flutter over the field for its looks.
sealed partial class PoolMgr
{
    public List<Butterfly> List_Butterfly { get; } = [];

    public void MakeButterfly()
    {
        var butterfly = Pool<Butterfly>().GetNextObj();
        List_Butterfly.Add(butterfly);
        butterfly.ButterflySet();
    }
}
