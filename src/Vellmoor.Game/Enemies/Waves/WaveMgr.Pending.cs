namespace Vellmoor.Game;

/// <summary>The waves and their enemies.</summary>
sealed partial class WaveMgr : Node
{
    // PENDING: the whole class.

    // PENDING: the rest of the difficulty set-up. The catalogue reads these flags when it is set up.
    public bool[] m_Pollution { get; } = [.. Enumerable.Range(0, 21).Select(level => SaveData.Profile.m_PollutionLevel >= level)];
    public int m_WaveIndex { get; set; } // PENDING: the waves

    public List<GameUnit> List_Enemy = [], List_Zombie = [];
    public bool IsEnemySkin;
    public int m_ClearNum;
    public void ListIncludeCheck(GameUnit unit) { }

    public bool WaveActive = true;

    public void CallInit() { } // PENDING: start the waves

    // PENDING: what the piles and slots ask of this class.
    public List<Enemy_B_Kraken> List_Kraken = [];
    public List<Enemy_B_CurseShaman> List_CurseShaman = [];
    public List<Enemy_D_Scorpion> List_Scorpion = [];
    public Enemy_D_Pharaoh? m_Pharaoh;
    public float m_AltarTime;
    public void WaveStart() { }
    public List<WaveDir> List_WaveDir { get; } = [];
    public bool RightAlarmCheck() => List_WaveDir.Contains(WaveDir.Right);
    public bool LeftAlarmCheck() => List_WaveDir.Contains(WaveDir.Left);
}
