namespace Vellmoor.Game;

/// <summary>Places walls, and keeps what depends on where they stand: slots, ground lines, tiles and the field's limits.</summary>
sealed class WallMgr : Node
{
    /// <summary>The tiles from one wall slot to the next.</summary>
    public const int SlotSpacing = 10;

    /// <summary>How far inward of the x that it is placed at a wall stands.</summary>
    public const float Inset = 0.5f;

    const float WallDepth = -0.4f;
    const float TorchDistance = 4, TorchY = -1.03f;
    const float LimitBeyondWall = 5;
    const float RightLineInset = 4.4f, LeftLineInset = 4.8f;
    const float FarWallX = 36, FarWallEventDelay = 1.5f;
    const int FarWallEvent = StoryEvent.MossyAltar;

    /// <summary>The free slots, in the order in which they were opened.</summary>
    public List<WallReady> List_WallReady { get; } = [];

    /// <summary>The ground lines, from left to right.</summary>
    public List<WallLine> List_WallLine { get; } = [];

    /// <summary>A developer's switch: walls ignore every change of HP.</summary>
    public bool m_Strong { get; set; }

    /// <summary>The ends of the field. They only ever move outward.</summary>
    public float m_RightLimit { get; set; }
    public float m_LeftLimit { get; set; }

    /// <summary>Free slots accept the wall card.</summary>
    public bool m_ExtendEnable { get; set; } = true;

    /// <summary>A wall has been placed far out, and its story told.</summary>
    public bool m_ThirdWall { get; set; }

    /// <summary>A wall card has built a new wall in this run.</summary>
    public bool m_FirstWallCheck { get; set; }

    /// <summary>While the player moves a garrison: the wall that it would go to, and the wall that it leaves.</summary>
    public Wall? m_TargetWall { get; set; }
    public Wall? m_FlagWall { get; set; }

    /// <summary>The line that tells the player, while a garrison's new wall is chosen, what to do.</summary>
    public MoveCaption m_MoveCaption => field ??= Scene.Add(new MoveCaption());

    static List<Wall> Intact => GameMgr._BuildingMgr.List_Wall;

    /// <summary>Raises a wall on slot <paramref name="index"/> of a side, and opens the next slot.</summary>
    public Wall SetWall(bool right, float pos_x, int index, int level)
    {
        var (city, outward) = (GameMgr._BuildingMgr, right ? 1 : -1);
        GameMgr._GroundTileMgr.MakeWallReady(right, index + SlotSpacing);
        if (!m_ThirdWall && Math.Abs(pos_x) > FarWallX)
        {
            m_ThirdWall = true;
            GameMgr._FixEvent.EventCall(FarWallEvent, FarWallEventDelay);
        }

        var wall = Add(new Wall(right ? WallType.RightWall : WallType.LeftWall)
        {
            m_TileIndex = index,
            LocalPosition = new(pos_x - outward * Inset, Defines.GroundLine, WallDepth),
        });
        Add(new WallTorch { At = new(pos_x + outward * TorchDistance, TorchY) });
        WallTileAdd(wall, index);
        wall.InitWall();
        wall.SetLevel(level);
        // The wall behind is the last made on this side, which is the one nearest it, since a side's walls are only
        // ever raised outward.
        city.List_AllWall.FindLast(behind => behind.IsRight == right)?.m_FrontWall = wall;
        city.List_AllWall.Add(wall);
        city.EnlistWall(wall);
        city.WallUI_DirCheck();
        WallLimitUpdate(right);
        LayWallLine(wall);
        return wall;
    }

    public void SetWallReady(Vector3 pos, int index) => List_WallReady.Add(Add(new WallReady(index) { LocalX = pos.X }));

    /// <summary>A wall now stands on this slot.</summary>
    public void RemoveWallReady(WallReady slot)
    {
        List_WallReady.Remove(slot);
        slot.Active = false;
    }

    public void WallLimitUpdate(bool right)
    {
        if (Intact.Count > 0 && right)
            m_RightLimit = Math.Max(m_RightLimit, Intact[^1].X + LimitBeyondWall);
        else if (Intact.Count > 0)
            m_LeftLimit = Math.Min(m_LeftLimit, Intact[0].X - LimitBeyondWall);
        LimitUpdate();
    }

    public void LimitUpdate() => GameMgr._ScreenScroll.LimitUpdate();

    /// <summary>Lays the ground line that runs inward from a new or repaired wall.</summary>
    public void LayWallLine(Wall wall)
    {
        var line = wall.m_WallLine = PoolMgr.Pool<WallLine>().GetNextObj();
        line.SetWallLine(wall.IsRight ? wall.X - RightLineInset : wall.X + LeftLineInset);
        line.SetLevel(wall.m_level);
        List_WallLine.Add(line);
        List_WallLine.Sort((a, b) => a.X.CompareTo(b.X));
    }

    /// <summary>Breaks the lines between a wall that is about to leave the intact ones and the next wall inward.</summary>
    public void WallLineCheck(int wallIndex)
    {
        if (Intact.ElementAtOrDefault(wallIndex) is not { } wall
            || Intact.ElementAtOrDefault(wallIndex + (wall.IsRight ? -1 : 1)) is not { } inner)
            return;
        var (from, to) = wall.IsRight ? (Math.Max(inner.X, 0), wall.X) : (wall.X, Math.Min(inner.X, 0));
        foreach (var line in List_WallLine.FindAll(line => line.X > from && line.X < to))
        {
            // The line goes back to its pool, and may next belong to another wall.
            GameMgr._BuildingMgr.List_AllWall.Find(owner => owner.m_WallLine == line)?.m_WallLine = null;
            List_WallLine.Remove(line);
            line.BreakWallLine();
        }
    }

    /// <summary>Whether the place lies between two intact walls.</summary>
    public bool WallSafeCheck(float pos_x) => Intact is [var first, .., var last] && first.X < pos_x && pos_x < last.X;

    /// <summary>Whether an intact wall stands on each side.</summary>
    public bool WallSafe() => WallSafeCheck(0);

    /// <summary>Whether the side has exactly one intact wall.</summary>
    public bool LastWallCheck(bool right) => Intact.Count(wall => wall.IsRight == right) == 1;

    /// <summary>Reserves the slot's tiles, and unlocks those between the new wall and the one before it.</summary>
    static void WallTileAdd(Wall wall, int index)
    {
        var (left, right) = (GameMgr._GroundTileMgr.List_LTile, GameMgr._GroundTileMgr.List_RTile);
        var row = wall.IsRight ? right : left;
        foreach (var at in (int[])[index - 1, index])
        {
            row[at].m_Wall = wall;
            if (index + 1 < row.Count)
                left[at].m_BuildingCheck = right[at].m_BuildingCheck = true;
        }
        for (var at = GameMgr._BuildingMgr.GetWallTileIndex(wall.IsRight); at < index - 1; at++)
        {
            if (row[at] is not { m_BuildEnable: true, m_BuildingCheck: false } tile)
                continue;
            (tile.m_BuildEnable, tile.m_MasterWall) = (false, wall);
            wall.List_Tile.Add(tile);
        }
    }
}
