namespace Vellmoor.Game;

sealed partial class PoolMgr
{
    // PENDING: the whole class.
    public List<GameUnit> List_OurUnit { get; } = [];

    public List<Butterfly> List_Butterfly { get; } = []; // PENDING: move beside the other lists

    // PENDING: what the piles and slots ask of this class.
    public int GetThiefValue() => 0;
    public void RunCitizen(float minx, float maxx) { } // PENDING: the citizens' flight
    public List<CannonArea> List_CannonArea = [];
    public GameUnit? MakeUnit(Card card, Wall wall) => null;
}
