namespace Vellmoor.Game;

/// <summary>The marker over a merchant who sells. It counts his time down, and opens his shop.</summary>
sealed class MerchantIcon() : WaitingMarker("economy/marker")
{
    const string LogName = "the merchant's marker";

    static readonly Clip Opening = Sfx.ShopOpensShopBell;

    protected override void Press()
    {
        var (hub, tutorial, keys) = (GameMgr.Instance, GameMgr._TutorialMgr, GameMgr._KeyMap);
        if (GameMgr._EventMgr.m_GameOver)
            return;
        if (hub.SelectOfShowCardID != 0 || SaveData.Profile.CallGameData)
        {
            keys.RefusedPress(LogName, hub.SelectOfShowCardID != 0 ? $"the card {hub.SelectOfShowCardID} is raised" : "the run is being put back");
            return;
        }
        if (tutorial.IsHintShown(Merchant.Hint))
            tutorial.STutoExit(Merchant.Hint, this);
        else if (!CurDeck.IsTimeAtBase)
        {
            keys.RefusedPress(LogName, $"time runs at {Time.Scale}");
            return;
        }
        if (GameMgr._FixEvent.IsShown || !hub.UI_Interaction)
        {
            keys.RefusedPress(LogName, GameMgr._FixEvent.IsShown ? "the story's window is open" : "a window holds the pointer");
            return;
        }
        Opening.Play();
        GameMgr._RewardUI.Shop.IconBtn();
    }
}
