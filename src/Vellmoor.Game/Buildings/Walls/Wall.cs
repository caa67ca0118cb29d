namespace Vellmoor.Game;

enum WallType { LeftWall, RightWall }

enum WallState { Basic, Damage, Stop }

/// <summary>One wall segment. Enemies stop at it, soldiers stand at it, and the tiles behind it can be built on.</summary>
sealed partial class Wall : Node
{
    const string Pictures = "GameScene/Map/Building/";
    const float Width = 0.9f, Height = 1.7f;
    const float SmokeSeconds = 2;
    const float TileY = -2.6f;

    readonly BuildSmoke Obj_SmokeEffect;
    Routine _corhandle;

    public Wall(WallType type)
    {
        m_WallType = type;
        Img_Wall = Add(new SpriteNode { FlipX = IsRight });
        m_Outline = Img_Wall.Add(new SpriteNode { FlipX = IsRight, LocalZ = 0.01f, Active = false });
        Img_Thorn = Img_Wall.Add(new SpriteNode { FlipX = IsRight, LocalZ = -0.01f, Active = false });
        Obj_Ghost = Img_Wall.Add(new Emitter("soul") { LocalY = 1, SortOrder = SortLayer.Effects });
        Obj_SmokeEffect = Img_Wall.Add(new BuildSmoke { LocalY = 0.4f, Active = false });
        Obj_StoneEffect = Img_Wall.Add(new Emitter("debris") { LocalY = 0.8f, SortOrder = SortLayer.Effects, Active = false });
        Obj_Arrow = Add(new TargetArrow { At = new(IsRight ? 0.2f : 0.11f, TargetArrow.LowestY), Active = false });
        m_Buff = Add(new NewBuff { LocalY = 0.45f });
        m_ArrangeLine = Add(new ArrangeLine());
        LeftTile = Add(new Node { At = new(-0.45f, TileY - Defines.GroundLine) });
        RightTile = Add(new Node { At = new(0.45f, TileY - Defines.GroundLine) });
        m_BoxCollider = Add(new BoxCollider(Width, Height)
        {
            LocalY = Height / 2,
            Layer = ContactLayer.Wall,
            Mask = ContactLayer.Card | ContactLayer.Enemy,
            StayMask = ContactLayer.Card,
        });
        m_WallUI = new WallUI(this);
        Listen();
    }

    public SpriteNode Img_Wall { get; }
    public SpriteNode Img_Thorn { get; }

    /// <summary>Shown by the buff holder while the wall throws curses back.</summary>
    public Node Obj_Ghost { get; }

    public NewBuff m_Buff { get; }
    public BoxCollider m_BoxCollider { get; }

    /// <summary>Units that are made at the wall take their height from these two marks.</summary>
    public Node LeftTile { get; }
    public Node RightTile { get; }

    /// <summary>The panel, which also holds the hit points.</summary>
    public WallUI m_WallUI { get; }

    public WallType m_WallType { get; }
    public bool IsRight => m_WallType == WallType.RightWall;

    /// <summary>The position of its slot in its side's row of tiles.</summary>
    public int m_TileIndex { get; init; }

    public int m_level { get; private set; }
    public WallState m_WallState { get; private set; }

    /// <summary>Broken, and waiting for repair.</summary>
    public bool m_Repair { get; private set; }

    /// <summary>The tiles that it unlocked.</summary>
    public List<GroundTile> List_Tile { get; } = [];

    /// <summary>The next wall further out.</summary>
    public Wall? m_FrontWall { get; set; }

    public WallLine? m_WallLine { get; set; }

    /// <summary>Gives a wall that has been put in its place its panel and its first hit points.</summary>
    public void InitWall()
    {
        m_Buff.BuffInit(this);
        m_WallUI.SetWallUI();
        m_WallUI.HP_InitHP(BaseHP(upgraded: false));
    }

    public void SetLevel(int level)
    {
        (m_level, m_WallState) = (level, WallState.Basic);
        Img_Wall.LocalX = !IsRight ? 0.1f : level == 1 ? 0.2f : 0.27f;
        ShowState();
        if (level != 2)
            return;
        if (Advisor.PlusBuild.IsOwned)
            GameMgr._PopUI.MaxPopUpdate(Advisor.PlusBuild.ValueA);
        m_WallLine?.SetLevel(level);
        Sfx.Built.Play();
        m_WallUI.HP_MaxUpdate(BaseHP(upgraded: true) - BaseHP(upgraded: false), cardCheck: false);
        // A broken wall that is raised comes back full when it is repaired, and has no HP until then.
        if (!m_Repair)
            m_WallUI.SetHP(m_WallUI.m_MaxSum);
        Smoke();
    }

    public void SetState(WallState state)
    {
        if (state == m_WallState)
            return;
        if (m_WallState == WallState.Damage)
            Smoke();
        m_WallState = state;
        ShowState();
    }

    static int BaseHP(bool upgraded) => GameMgr._DeckMgr.Record(CardNo.Wall, upgraded).Effect_ValueA;

    public static string PicturePath(int level, WallState state) => $"{Pictures}Build18_{level}_{(int)state}";

    /// <summary>A broken wall has no thorns, so <see cref="WallState.Stop"/> has no picture of them.</summary>
    public static string ThornPath(int level, WallState state) => $"{Pictures}Thorn{level}_{(int)state}";

    void ShowState()
    {
        Img_Wall.Sprite = m_Outline.Sprite = Func.LoadSprite(PicturePath(m_level, m_WallState));
        if (m_WallState != WallState.Stop)
            Img_Thorn.Sprite = Func.LoadSprite(ThornPath(m_level, m_WallState));
    }

    void Smoke()
    {
        _corhandle.Stop();
        Obj_SmokeEffect.Active = true;
        Obj_SmokeEffect.Play();
        _corhandle = After(Wait.Seconds(SmokeSeconds), () => Obj_SmokeEffect.Active = false);
    }
}
