namespace Vellmoor.Game;

/// <summary>The two bonus rewards that screens offer with a button. Both are granted at once.</summary>
static class BonusRewardMgr
{
    /// <summary>Whether a bonus can be granted now: always, since nothing stands between the button and the bonus.</summary>
    public static bool IsReady() => true;

    /// <summary>Turns the reward list into a rare one, and hides its button.</summary>
    public static void GrantReroll() => GameMgr._RewardUI.m_RewardList.RerollBtn();

    /// <summary>Gives the leader the run's score once more on the result screen, and hides its button.</summary>
    public static void GrantExpBoost() => GameMgr._EventMgr.m_GOevent.m_GameOverUI.ExpBoostBtn();
}
