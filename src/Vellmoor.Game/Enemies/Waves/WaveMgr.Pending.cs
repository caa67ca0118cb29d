namespace Vellmoor.Game;

/// <summary>The waves and their enemies.</summary>
sealed partial class WaveMgr : Node
{
    // PENDING: the whole class.

    public bool[] m_Pollution { get; } = new bool[21]; // PENDING: set from the profile before the catalogue is set up
    public int m_WaveIndex { get; set; } // PENDING: the waves

    public List<GameUnit> List_Enemy = [], List_Zombie = [];
    public bool IsEnemySkin;
    public int m_ClearNum;
    public void ListIncludeCheck(GameUnit unit) { }

    public bool WaveActive = true;
}
