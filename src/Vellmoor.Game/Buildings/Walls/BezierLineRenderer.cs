namespace Vellmoor.Game;

/// <summary>While a garrison is being moved, picks the wall nearest to the pointer and draws an arc to it.</summary>
sealed class BezierLineRenderer : Line, IUpdate
{
    const int m_VertexCount = 12;
    const float ArcHeight = 2, EndHeight = 2;

    Wall? m_Wall;

    public BezierLineRenderer() => (Active, InWorld, Width) = (false, true, 0.24f);

    public void BezActive(bool value, Wall? wall)
    {
        (Active, m_Wall) = (value, wall ?? m_Wall);
        Points.Clear();
    }

    public void Update()
    {
        if (m_Wall is null)
            return;
        if (Input.WasReleased(PointerButton.Right))
        {
            m_Wall.m_WallUI.FlagMove(false);
            return;
        }
        var others = GameMgr._BuildingMgr.List_Wall.Where(wall => wall != m_Wall);
        if (others.MinBy(wall => Func.Distance(wall.XY, Input.WorldPoint)) is not { } target)
            return;
        Choose(target);
        Vector2 end = new(target.X, target.Y + EndHeight);
        SetCurve(XY, new((X + end.X) / 2, Y + ArcHeight), end, m_VertexCount);
        // The band's upper side follows its direction, so each way has a drawing that is lit from above.
        Sprite = Art.Get(target.X > m_Wall.X ? "wall/link-rightward" : "wall/link-leftward");
    }

    static void Choose(Wall target)
    {
        if (GameMgr._WallMgr.m_TargetWall is { } former && former != target)
        {
            former.m_WallUI.Obj_Flag.Active = false;
            former.GlowSet(true, ColorType.White);
        }
        GameMgr._WallMgr.m_TargetWall = target;
        target.m_WallUI.Obj_Flag.Active = true;
        target.GlowSet(true, ColorType.Green);
    }
}
