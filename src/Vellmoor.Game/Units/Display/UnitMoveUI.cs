namespace Vellmoor.Game;

/// <summary>The two arrows over a selected soldier. The numbers that rise meanwhile keep clear of them.</summary>
sealed class UnitMoveUI : Canvas, ILateUpdate, IFloatingText
{
    /// <summary>The room left between the arrows and a wall's panel that they rise over.</summary>
    const float PanelGap = 0.08f;

    /// <summary>The room left between the arrows and the screen's own arrows at its edges.</summary>
    const float EdgeGap = 0.08f;

    Vector2? rest;

    /// <summary>How far the rows of a crowded garrison lift the arrows with their soldier's bars, in the feet's units.</summary>
    public float Lift { get; set; }

    public UnitMoveUI(GameUnit master)
    {
        (SortOrder, UniformScale, Active) = (SortLayer.WorldUi + 2, 1 / Sprite.PixelsPerUnit, false);
        m_MoveLeft = Add(new UnitMoveDir(master, right: false) { LocalX = -42 });
        m_MoveRight = Add(new UnitMoveDir(master, right: true) { LocalX = 42 });
    }

    public UnitMoveDir m_MoveLeft { get; }
    public UnitMoveDir m_MoveRight { get; }

    public Rect Room
    {
        get
        {
            var (left, right) = (Box(m_MoveLeft), Box(m_MoveRight));
            return new(Vector2.Min(left.Min, right.Min), Vector2.Max(left.Max, right.Max));
        }
    }

    public bool IsShowing => IsLive;

    /// <summary>Where the arrows stand when neither the rows nor a wall's panel lift them, in world units.</summary>
    public Rect RestingRoom
    {
        get
        {
            var room = Room;
            var moved = Vector2.TransformNormal(At - (rest ?? At), Parent!.ToWorld);
            return new(room.Min - moved, room.Max - moved);
        }
    }

    public void SetActive(bool value)
    {
        Active = value;
        m_MoveLeft.Look = m_MoveRight.Look = Collector.Mat_SprDefault;
        if (value)
            GameMgr._BEffectMgr.Numbers.Keep(this);
    }

    /// <summary>
    /// The arrows ride on their soldier's row of bars; over a wall's open panel, they rise above it, so that neither
    /// covers the other. At the edge of the view they move in from under the screen's own arrows.
    /// </summary>
    void ILateUpdate.LateUpdate()
    {
        rest ??= At;
        At = rest.Value + new Vector2(0, Lift);
        var arrows = Room;
        var (clear, view) = (GameMgr._MoveArrow.ClearView, Scene.Camera.View);
        if (arrows.Max.X > view.Min.X && arrows.Min.X < view.Max.X)
        {
            X += Math.Max(clear.Min.X + EdgeGap - arrows.Min.X, 0) + Math.Min(clear.Max.X - EdgeGap - arrows.Max.X, 0);
            arrows = Room;
        }
        foreach (var wall in GameMgr._BuildingMgr.List_Wall)
        {
            if (wall.m_WallUI.ShownBox is { } panel && panel.Overlaps(arrows))
                Y += panel.Max.Y + PanelGap - arrows.Min.Y;
        }
    }

    static Rect Box(Widget arrow) => arrow.Bounds.Transformed(arrow.ToWorld);
}

/// <summary>An arrow that orders a soldier, and the outlined ones of its kind, to the next wall that way.</summary>
sealed class UnitMoveDir : Image
{
    /// <summary>A little more than the distance from one wall slot to the next.</summary>
    const float NextWallDistance = 10.5f;

    readonly GameUnit m_Master;
    readonly int direction;

    public UnitMoveDir(GameUnit master, bool right) : base(BuffSlot.PictureOf(BuffIdx.Order, right ? 1 : -1))
    {
        (m_Master, direction, Size) = (master, right ? 1 : -1, new(68));
        Pointer.Enter += () => Look = Collector.Mat_Highlight;
        Pointer.Exit += () => Look = Collector.Mat_SprDefault;
        Pointer.Down += Order;
    }

    void Order()
    {
        const string LogName = "a soldier's move arrow";
        var keys = GameMgr._KeyMap;
        if (keys.Refuses(LogName, Hindrance.TimeStopped | Hindrance.Window))
            return;
        if (NextWall() is not { } wall)
        {
            keys.RefusedPress(LogName, "no wall lies that way");
            return;
        }
        m_Master.FightMove(wall, false);
        MoveCall(wall);
    }

    Wall? NextWall()
    {
        var buildings = GameMgr._BuildingMgr;
        if (buildings.GetShortestWall(m_Master.X) is not { } nearest)
            return null;
        if (buildings.List_Wall.ElementAtOrDefault(buildings.List_Wall.IndexOf(nearest) + direction) is { m_Repair: false } neighbour)
            return neighbour;
        var beyond = buildings.GetShortestWall(m_Master.X + direction * NextWallDistance);
        return beyond is not null && (beyond.X - m_Master.X) * direction > 0 ? beyond : null;
    }

    void MoveCall(Wall wall)
    {
        foreach (var unit in GameMgr._PoolMgr.List_OurUnit.FindAll(unit => unit.m_Index == m_Master.m_Index))
        {
            if (unit != m_Master && unit.m_Outline)
                unit.FightMove(wall, false);
            unit.MoveUISet(false);
        }
    }
}
