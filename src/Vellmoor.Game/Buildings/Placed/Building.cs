namespace Vellmoor.Game;

/// <summary>One placed building. What differs from kind to kind is in its <see cref="Kind"/>.</summary>
partial class Building : Node
{
    public const int MostHits = 5;

    /// <summary>Its own copy of its card: C is the period, and D the width in tiles.</summary>
    public CardInfo m_CardInfo = new();

    /// <summary>For the record of the run.</summary>
    public int ATT_Gold, BuildWave, LevelUpWave, StartTime, ActiveNum;

    /// <summary>A card has shut it down for a while. The card sets this after the stop.</summary>
    public bool m_Stop;

    /// <summary>Per cent more attack, from neighbours and timed effects.</summary>
    public float m_VarAtkValue;

    /// <summary>Above 0, the cards that it makes are upgraded.</summary>
    public int m_UpgradeMaking;

    /// <summary>The slots and the scaffold of a remodelling that is under way.</summary>
    public readonly List<BonusSlot> List_460Slot = [];
    public BuildEffect? Md_Effect;

    public Building(BuildingKind kind)
    {
        Kind = kind;
        Body = Add(new BuildingBody(kind));
        m_BuildingGlow = new BuildingGlow(Body);
        m_BuildingDmg = Add(new BuildingDmg());
        m_BuildParts = Add(new Node { Name = nameof(m_BuildParts) });
        m_BuildHP = Add(new BuildHP());
        m_Buff = Add(new NewBuff { UniformScale = 1.2f });
        m_ArrLine = Add(new ArrangeLine { Active = false });
        m_BuildingRange = Add(new BuildingRange { Active = kind.Sight != Sight.None });
        m_Box2D = Add(new BoxCollider { Layer = ContactLayer.Building });
        m_Box2D.Pointer.SortOrder = Body.SortOrder;
        m_Torch = Body.Lamp is { } lamp ? Add(new Torch(lamp)) : null;
        m_BuildInfo = new BuildInfoUI(this);
    }

    public BuildingKind Kind { get; }
    public int m_BuildIndex => Kind.Index;
    public int m_PrefabIndex => Kind.Template;

    public BuildingBody Body { get; }
    public BuildingGlow m_BuildingGlow { get; }
    public BuildingDmg m_BuildingDmg { get; }
    public BuildingRange m_BuildingRange { get; }
    public BuildHP m_BuildHP { get; }
    public NewBuff m_Buff { get; }
    public ArrangeLine m_ArrLine { get; }
    public BoxCollider m_Box2D { get; }
    public Torch? m_Torch { get; }

    /// <summary>Holds what works only while the building stands.</summary>
    public Node m_BuildParts { get; }

    public BuildInfoUI m_BuildInfo { get; }
    public RepairUI m_RepairUI { get; } = new() { Active = false };

    /// <summary>Its gauge and product icon, if its kind has them.</summary>
    public BuildUI? m_BuildUI { get; private set; }

    /// <summary>The tiles that it stands on, innermost first.</summary>
    public List<GroundTile> List_GroundTile { get; private set; } = [];

    /// <summary>It is stopped: fallen, shut down or demolished.</summary>
    public bool m_Destroy { get; private set; }

    public bool IsDemolished { get; private set; }

    /// <summary>The hits that it can still take.</summary>
    public int m_BuildingCount { get; protected set; } = MostHits;

    public int Level => m_BuildInfo.m_Level;

    /// <summary>The level of a landmark; 1 for every other kind.</summary>
    public int BuildLevel => m_BuildIndex == CardNo.Landmark ? Level : 1;

    public int ValueA => m_CardInfo.Effect_ValueA;
    public int ValueB => m_CardInfo.Effect_ValueB;
    public int Tiles => m_CardInfo.Effect_ValueD;
    public bool IsRight => X > 0;

    /// <summary>The sign of x away from the City Hall.</summary>
    public int Outward => IsRight ? 1 : -1;

    static BuildingMgr City => GameMgr._BuildingMgr;
    bool IsStone => m_BuildIndex == CardNo.DisturbStone;

    /// <summary>A point of the field, measured from its foot.</summary>
    public Vector3 Above(float height, float x = 0, float z = 0) => new(X + x, Y + height, z);

    /// <summary>The tiles beyond its outer or its inner edge, nearest first, as far as the row goes.</summary>
    public IEnumerable<GroundTile> TilesBeside(bool outer, int count)
    {
        var (row, first) = (GameMgr._GroundTileMgr.Row(IsRight), List_GroundTile[0].RowPosition);
        return outer ? row.Skip(first + Tiles).Take(count) : row.Take(first).Reverse().Take(count);
    }

    public T Part<T>() where T : Node => m_BuildParts.Children.OfType<T>().First();

    /// <summary>Raises its attack by some per cent for a time.</summary>
    public void VarAtkSet(float value, float time)
    {
        m_VarAtkValue += value;
        Run(VarAtkSetC(value, time));
    }

    public override string ToString() => $"Building {m_CardInfo}";

    IEnumerator<Wait> VarAtkSetC(float value, float time)
    {
        for (; time > 0 && !GameMgr._EventMgr.m_GameOver; time -= Time.Delta)
            yield return Wait.Frame;
        m_VarAtkValue -= value;
    }
}
