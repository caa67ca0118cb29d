namespace Vellmoor.Game;

/// <summary>The marker over a merchant who sells. It counts his time down, and opens his shop.</summary>
sealed class MerchantIcon() : WaitingMarker("economy/marker")
{
    const string LogName = "the merchant's marker";

    static readonly Clip Opening = Sfx.ShopOpensShopBell;

    protected override void Press()
    {
        var (tutorial, keys) = (GameMgr._TutorialMgr, GameMgr._KeyMap);
        if (keys.Refuses(LogName, Hindrance.RunOver | Hindrance.Restoring | Hindrance.CardRaised))
            return;
        // The merchant's own hint stops time, and his marker is what it asks the player to press.
        if (tutorial.IsHintShown(Merchant.Hint))
            tutorial.STutoExit(Merchant.Hint, this);
        else if (keys.Refuses(LogName, Hindrance.TimeOffBase))
            return;
        if (keys.Refuses(LogName, Hindrance.Story | Hindrance.Window))
            return;
        Opening.Play();
        GameMgr._RewardUI.Shop.IconBtn();
    }
}
