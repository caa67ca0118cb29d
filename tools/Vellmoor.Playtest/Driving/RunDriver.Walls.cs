namespace Vellmoor.Playtest;

// Short cuts to the walls.
sealed partial class RunDriver
{
    /// <summary>The intact walls, from left to right.</summary>
    public List<Wall> Walls => GameMgr._BuildingMgr.List_Wall;

    /// <summary>The starting walls, intact or not.</summary>
    public Wall RightWall => GameMgr._BuildingMgr.List_AllWall.First(wall => wall.IsRight);
    public Wall LeftWall => GameMgr._BuildingMgr.List_AllWall.First(wall => !wall.IsRight);

    public static WallReady FreeSlot(bool right) => GameMgr._WallMgr.List_WallReady.First(slot => slot.X > 0 == right);

    /// <summary>Raises a wall on the side's free slot at once.</summary>
    public static Wall AddWall(bool right = true, int level = 1)
    {
        var slot = FreeSlot(right);
        GameMgr._WallMgr.RemoveWallReady(slot);
        return GameMgr._WallMgr.SetWall(right, slot.X + (right ? 0.3f : -0.3f), slot.m_TileIndex, level);
    }

    public static void BreakWall(Wall wall) => wall.SetHP(-Defines.MaximumDamage);
}
