namespace Vellmoor.Game;

/// <summary>One placed building.</summary>
sealed partial class Building : Node
{
    // PENDING: the whole class.

    // PENDING: the number of its card.
    public int m_BuildIndex;

    // PENDING: its own copy of its card.
    public CardInfo m_CardInfo = new();

    // PENDING: its figures for the record of the run.
    public int ATT_Gold, BuildWave, LevelUpWave, StartTime;

    public bool m_Destroy;
    /// <summary>Hidden from enemies, by its ghost flag or its ghost count.</summary>
    public bool IsCloaked => false;
    public void BeAttacked(GameUnit unit) { }
    public void BuildEffect309_Call() { }
    public BuildInfoUI m_BuildInfo = new();
    public void SaveTimeDecrease(float seconds) { }
    public float GetProductTime() => 0;
    public void BuildEffect36() { }
    public bool m_Stop; // PENDING: shut down by a card
    public RepairUI m_RepairUI = new(); // PENDING: bind it and put it on the panel layer
    public int m_PrefabIndex; // PENDING: the template index of its kind
    public Building(BuildingKind? kind = null) => m_PrefabIndex = kind?.Template ?? 0; // PENDING: the parts of its kind
    public void BuildEffect(int index, bool upgrade, List<GroundTile> tiles, int valueE, int valueG, int valueI) => // PENDING: the set-up
        (m_BuildIndex, m_CardInfo) = (index, new(GameMgr._DeckMgr.Record(index, upgrade)) { Effect_ValueG = valueG });
    public void GetSoulCheck(int souls) { } // PENDING: soul production
    public void BuildRepair() { } // PENDING: the repair
    public void BuildingGameOver() { } // PENDING: stop its routines
    public BuildingGlow m_BuildingGlow = new();
    public bool CorIsRunning() => false;
    public bool IsGhost() => false;
    public void BuildingLevelUp() { }
    public void BuildEffect524(int value) { }
    public bool m_CorCheck;
    public float m_CheckTime;
    public float m_SaveTime;
    public BuildUI? m_BuildUI;
    public BoxCollider m_Box2D = new();
    public void BuildingStop(bool demolish) { }
    public Sprite? RewardIcon => Art.Get("icon/gold"); // PENDING: the icon of its panel
}
