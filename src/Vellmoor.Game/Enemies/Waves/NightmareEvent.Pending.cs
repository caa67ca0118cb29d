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

    // PENDING: what the piles and slots ask of this class.
    public bool m_RedrawGoldDebuff;
    public bool m_RedrawCardNumDebuff;
    public bool m_RebellionDebuff;
    public float m_RedrawGoldDebuffValue;
    public int m_RedrawCardNumDebuffNum;
    public int m_RebellionDebuffValule;
    public bool m_Ad_Bd_Buff;
    public float m_Ad_Bd_BuffValue;
}
