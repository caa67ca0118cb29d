namespace Vellmoor.Game;

/// <summary>A sum over the gold costs of the next discards, which earns upgrades if it ends within a range.</summary>
sealed class CalculationInfo
{
    public int min, max, reward, value, drop_num;
}

// What waits for the picks of a drop phase. What each pick then does is in DropPick.
sealed partial class AdminMgr
{
    /// <summary>For each of the next picks, by how many rarities the card that replaces it is better.</summary>
    public readonly List<int> List_Admin229 = [];

    /// <summary>For each of the next picks, the card that it turns into.</summary>
    public readonly List<int> List_Admin702 = [], List_Admin703 = [], List_Admin704 = [], List_Admin705 = [],
        List_Admin706 = [];

    /// <summary>For each of the next picks, the notoriety that it loses.</summary>
    public readonly List<int> List_Admin719 = [];

    /// <summary>One entry for each of the next picks that gives up its stock.</summary>
    public readonly List<int> List_Admin729 = [];

    public readonly List<CalculationInfo> List_CalInfo = [];

    /// <summary>How many more picks are made as new, and how many gain how much stock.</summary>
    public int m_Admin714Num, m_Admin738Num, m_Admin738Value;

    /// <summary>The stock that picks have given up, for the next card played.</summary>
    public int m_Admin729Num;

    /// <summary>A phase is over, and nothing of it may wait for a later one.</summary>
    /// <remarks>
    /// A continued run opens the phase again with its card's whole count and then sets how many picks are
    /// left, so its sum waits for more picks than remain. Left in place, it would go on counting the
    /// discards of the next phase, and it would earn or miss its upgrade on cards that were never meant for it.
    /// </remarks>
    public void ForgetDropPhase()
    {
        List<int>[] queues = [List_Admin229, List_Admin702, List_Admin703, List_Admin704, List_Admin705, List_Admin706,
            List_Admin719, List_Admin729];
        Array.ForEach(queues, queue => queue.Clear());
        List_CalInfo.Clear();
        m_Admin714Num = m_Admin738Num = 0;
    }
}
