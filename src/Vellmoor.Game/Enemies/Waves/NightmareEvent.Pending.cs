namespace Vellmoor.Game;

/// <summary>The night events of endless mode.</summary>
sealed partial class NightmareEvent : Node
{
    // PENDING: the whole class.

    // PENDING: set in endless mode.
    public bool m_CurNightmare;
    public bool m_GetGoldDebuff;
    public int m_GetGoldDebuffNum;
    public float m_GetGoldDebuffValue;

    public int m_ExpandBuff; // PENDING: the land expansion
    public bool m_PopDebuff; // PENDING: the night choices
}
