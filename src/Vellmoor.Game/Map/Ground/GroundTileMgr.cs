namespace Vellmoor.Game;

/// <summary>The battlefield: its map and music, the two rows of tiles, and the spots that open for new walls.</summary>
sealed partial class GroundTileMgr : Node
{
    public const int StartWallPosition = 8, WallSpacing = 10;

    const float InnermostX = 2.1f;
    const int LastWallSpot = 67, AmbientFrogs = 3, BothEndsAchievement = Achievement.EdgeToEdge;

    /// <summary>The rows, innermost tile first.</summary>
    public readonly List<GroundTile> List_RTile = [], List_LTile = [];

    /// <summary>The row position of every wall spot opened so far, on either side.</summary>
    public readonly List<int> List_StampWallReady = [];

    public MapThema m_MapThema;
    public GameLevel m_GameLevel;
    public int m_BgmIndex = Track.Basic;

    /// <summary>The side has reached its last wall spot.</summary>
    public bool m_LastRightWall, m_LastLeftWall;

    /// <summary>Off, the run keeps the map that it was given instead of the one chosen in the title scene.</summary>
    public bool TitleCheck { get; set; } = true;

    public int TileNum { get; init; } = 80;

    /// <summary>The scenery of the run's map.</summary>
    public Landscape Landscape { get; private set; } = null!;

    public IEnumerable<GroundTile> AllTiles => List_LTile.Concat(List_RTile);

    public static float TileX(bool right, int position) => (right ? 1 : -1) * (InnermostX + GroundTile.Width * position);

    public List<GroundTile> Row(bool right) => right ? List_RTile : List_LTile;

    /// <summary>The tile with a signed index, if there is one.</summary>
    public GroundTile? GetTile(int index) => Row(index > 0).ElementAtOrDefault(index < 0 ? -(index + 1) : index - 1);

    /// <summary>A tile's position in its row; -1 for a tile of neither.</summary>
    public int GetTileIndex(GroundTile tile) => GetTile(tile.m_Index) == tile ? tile.RowPosition : -1;

    public void SetTileLock(bool right, int index) => Row(right)[index].m_BuildEnable = true;

    /// <summary>The frogs of the outskirts and the first wall of each side, new or as the saved run left it.</summary>
    public void MakeStartWall()
    {
        for (var i = 0; i < AmbientFrogs; i++)
            PoolMgr.Pool<Frog>().GetNextObj().AroundFrogBorn();
        var saved = SaveData.Profile.CallGameData ? GameSaveMgr.Instance.m_GameData?.List_Wall : null;
        StandStartWall(right: true, saved?[0]);
        StandStartWall(right: false, saved?[1]);
    }

    /// <summary>Opens the wall spot at a row position and the tiles within it, or ends the side when it is too far out.</summary>
    public void MakeWallReady(bool right, int index)
    {
        // After the two start walls, only a wall on an opened spot opens the next.
        if (List_StampWallReady.Count >= 2 && !List_StampWallReady.Contains(index - WallSpacing))
            return;
        if (index >= List_RTile.Count || index > LastWallSpot + GameMgr._NightmareEvent.m_ExpandBuff)
        {
            EndSide(right);
            return;
        }
        if (GameMgr._WallMgr.List_WallReady.Exists(spot => spot.X > 0 == right && spot.m_TileIndex == index))
            return;
        List_StampWallReady.Add(index);
        OpenTiles(right, index);
        GameMgr._WallMgr.SetWallReady(Row(right)[index].Position, index);
    }

    protected override void SetUp()
    {
        Defines.RepairTime = Defines.RepairFixTime;
        ChooseMap();
        Landscape = Add(new Landscape(m_MapThema));
        m_BgmIndex = Track.OfMap(m_MapThema);
        GameMgr._BgmMgr.PlaySoundLoop(m_BgmIndex, 1);
        // The other maps' music is made again at the title, in the seconds before a run can start on one of them.
        // The title's own is kept, since it plays the moment the title is back.
        foreach (var other in Track.OfMaps.Where(track => track != m_BgmIndex))
            GameMgr._BgmMgr.WillNotPlay(other);
        GameMgr._ScreenScroll.Map_CameraSetting();
        SetGroundTile(right: true);
        SetGroundTile(right: false);
        GameMgr._WaveMgr.CallInit();
    }

    void ChooseMap()
    {
        var chosen = Func.Instance;
        if (TitleCheck)
            m_MapThema = chosen.m_Mapthema;
        if (TitleCheck && chosen.m_GameLevel != GameLevel.Choice)
            m_GameLevel = chosen.m_GameLevel;
        if (m_MapThema == MapThema.Random)
            m_MapThema = Rand.Range(0, 10) switch { < 3 => MapThema.Basic, < 6 => MapThema.Desert, _ => MapThema.Beach };
        chosen.m_Mapthema = m_MapThema;
    }

    void SetGroundTile(bool right)
    {
        for (var position = 0; position < TileNum; position++)
        {
            var tile = Add(new GroundTile());
            tile.InitTile(right ? position + 1 : -(position + 1), TileX(right, position));
            Row(right).Add(tile);
            SetTileLock(right, position);
        }
    }

    static void StandStartWall(bool right, WallData? saved)
    {
        var wall = GameMgr._WallMgr.SetWall(right, TileX(right, StartWallPosition), StartWallPosition, saved?.Level ?? 1);
        saved?.RestoreHP(wall);
    }

    void OpenTiles(bool right, int count)
    {
        foreach (var tile in Row(right).Take(count))
            tile.m_BoxCollider.Enabled = true;
    }

    void EndSide(bool right)
    {
        (right ? ref m_LastRightWall : ref m_LastLeftWall) = true;
        OpenTiles(right, TileNum);
        if (m_LastRightWall && m_LastLeftWall)
            Achievements.Earn(BothEndsAchievement);
    }
}
