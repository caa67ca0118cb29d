namespace Vellmoor.Game;

enum TileType { Ground, WallSide }

/// <summary>One slot of a row, on which a building, a wall or a field may stand, and which a held card can aim at.</summary>
sealed partial class GroundTile : Node
{
    public const float Width = 0.9f;

    const float Height = -1.45f, Depth = -0.1f;

    /// <summary>Tall enough to meet a card that is lifted to the top of the widest view.</summary>
    const float BoxHeight = 12;

    public readonly SpriteNode Img_SelectBox, Obj_Buildable;
    public readonly BoxCollider m_BoxCollider;

    /// <summary>Despite its name: true while the tile is NOT available.</summary>
    public bool m_BuildEnable;

    /// <summary>A building, a wall or a field stands here.</summary>
    public bool m_BuildingCheck;

    /// <summary>1, 2, 3 … outward on the right and -1, -2, -3 … on the left.</summary>
    public int m_Index;
    public TileType m_TileType;

    /// <summary>The wall that shelters this tile.</summary>
    public Wall? m_MasterWall;
    public Building? m_Building;
    public Wall? m_Wall;

    /// <summary>How many cover-ups hide what stands here.</summary>
    public int m_CoverUpNum;

    public GroundTile()
    {
        var onGround = new Vector2(0, Defines.GroundLine - Height);
        Obj_Buildable = Add(new SpriteNode("ground/buildable") { At = onGround, Active = false });
        Img_SelectBox = Add(new SpriteNode("ground/chosen") { At = onGround, Active = false });
        m_BoxCollider = Add(new BoxCollider(Width - 0.01f, BoxHeight)
        {
            Offset = new(0, BoxHeight / 2 - 1),
            Layer = ContactLayer.Tile,
            Mask = ContactLayer.Card,
            Enabled = false,
        });
        m_BoxCollider.Entered += other => OnTouched(other, needsWall: false);
        m_BoxCollider.Stayed += other => OnTouched(other, needsWall: true);
        m_BoxCollider.Exited += OnLeft;
    }

    public bool IsRight => m_Index > 0;

    /// <summary>Its place in its row; 0 is next to the City Hall.</summary>
    public int RowPosition => Math.Abs(m_Index) - 1;

    public void InitTile(int index, float x) => (m_Index, LocalPosition) = (index, new(x, Height, Depth));

    /// <summary>Whether the tile is free to be built on.</summary>
    public bool IsBuildEnable() => !m_BuildEnable && m_BoxCollider.Enabled;

    /// <summary>True frees the tile; false gives it to an occupant.</summary>
    public void BuildEnable(bool value) => SetState(blocked: !value, occupied: !value);

    /// <summary>Leaves the tile empty but out of use.</summary>
    public void BuildEnableButNotSafe() => SetState(blocked: true, occupied: false);

    /// <summary>Whether the tile lies between intact walls.</summary>
    public bool TileSelfCheck() => GameMgr._WallMgr.WallSafeCheck(X);

    /// <summary>The occupant has gone: the tile is free again, if the walls still shelter it.</summary>
    public void Vacate() => SetState(blocked: !TileSelfCheck(), occupied: false);

    void SetState(bool blocked, bool occupied) =>
        (m_BuildEnable, m_BuildingCheck, Img_SelectBox.Active) = (blocked, occupied, false);
}
