namespace Vellmoor.Game;

/// <summary>The two bonus rewards that screens offer with a button. Both are granted at once.</summary>
static class BonusRewardMgr
{
    /// <summary>Whether a bonus can be granted now: always, since nothing stands between the button and the bonus.</summary>
    public static bool IsReady() => true;

    /// <summary>Turns the reward list into a rare one, and hides its button.</summary>
    public static void GrantReroll() => GameMgr._RewardUI.m_RewardList.RerollBtn();

    // PENDING: the result screen's boost: set m_ExpBoost_Check and m_ExpBoost, rebuild it, hide Obj_ExpBoostBtn.
    public static void GrantExpBoost() { }
}
