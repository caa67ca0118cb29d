namespace Vellmoor.Game;

// The visitors and scouts who bring random events.
sealed partial class PoolMgr
{
    const float VisitorLevel = -1.44f, ScoutWithoutWall = 8.8f, ScoutBeyondLimit = 3.5f;

    /// <summary>Those on the field, in the order of their arrival.</summary>
    public List<EventNPC> List_NPC { get; } = [];

    public void MakeNPC(int eventIndex) => Pool<EventNPC>().GetNextObj(0, VisitorLevel, 0).ShowEvent(eventIndex);

    public void MakeReconNPC(int eventIndex)
    {
        var (side, limit) = Rand.OneIn(2) ? (1, GameMgr._WallMgr.m_RightLimit) : (-1, GameMgr._WallMgr.m_LeftLimit);
        var farthestWall = GameMgr._BuildingMgr.List_Wall.Select(wall => wall.X * side).DefaultIfEmpty().Max();
        var x = side * ((farthestWall > 0 ? farthestWall : ScoutWithoutWall) + ScoutBeyondLimit) + limit;
        Pool<EventNPC>().GetNextObj(x, VisitorLevel, 0).ShowRecon(eventIndex);
    }

    /// <summary>Brings back the visitor of a saved run.</summary>
    public void RestoreNPC(NPC_Data saved)
    {
        if (saved.Index == 0)
            MakeReconNPC(saved.EventIndex);
        else
            MakeNPC(saved.EventIndex);
        List_NPC[^1].NPC_Call(saved.time);
    }
}
