namespace Vellmoor.Game;

// The attack mode, in which a click on an enemy under the pointer hurts it.
sealed partial class AdminMgr
{
    /// <summary>The attack values of the running attack-mode cards.</summary>
    public readonly List<int> List_AtkNum = [];

    /// <summary>At least one attack-mode card runs.</summary>
    public bool m_AttackCheck => List_AtkNum.Count > 0;

    // Each further use pays for the card and plays it again, with a slot of its own.
    Effect[] PointerCards => [new(CardNo.CursorStrike, StrikeWithThePointer) { Uses = Uses.Repeated }];

    public int GetSumAtkList() => List_AtkNum.Sum();

    /// <summary>Each click deals the sum of all running cards' values.</summary>
    public void AttackModeStart(int attack)
    {
        List_AtkNum.Add(attack);
        GameMgr._CursorMgr.m_CircleCollider.Enabled = true;
    }

    public void AttackModeEnd(int attack)
    {
        List_AtkNum.Remove(attack);
        if (!m_AttackCheck)
            GameMgr._CursorMgr.AttackModeOff();
    }

    /// <summary>For C seconds a click on an enemy strikes it for A. Its end takes off its own value, not the last one.</summary>
    static void StrikeWithThePointer(AdminPlay play)
    {
        var attack = play.A;
        GameMgr._AdminMgr.AttackModeStart(attack);
        play.Slot(_ => GameMgr._AdminMgr.AttackModeEnd(attack));
    }
}
