namespace Vellmoor.Game;

// The attack mode, in which a click on an enemy hurts it: what the pointer needs of it.
sealed partial class AdminMgr
{
    /// <summary>The attack values of the running attack-mode cards.</summary>
    public readonly List<int> List_AtkNum = [];

    /// <summary>At least one attack-mode card runs.</summary>
    public bool m_AttackCheck => List_AtkNum.Count > 0;

    public int GetSumAtkList() => List_AtkNum.Sum();

    // PENDING: the attack-mode card's own effect and slot, which call these two.
    public void AttackModeStart(int attack)
    {
        List_AtkNum.Add(attack);
        GameMgr._CursorMgr.m_CircleCollider.Enabled = true;
    }

    public void AttackModeEnd(int attack)
    {
        List_AtkNum.Remove(attack);
        if (m_AttackCheck)
            return;
        GameMgr._CursorMgr.AttackModeOff();
    }
}
