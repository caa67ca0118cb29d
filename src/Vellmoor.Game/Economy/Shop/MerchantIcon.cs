namespace Vellmoor.Game;

/// <summary>The marker over a merchant who sells. It counts his time down, and opens his shop.</summary>
sealed class MerchantIcon() : WaitingMarker("economy/marker")
{
    static readonly Clip Opening = Sfx.ShopOpensShopBell;

    protected override void Press()
    {
        var (hub, tutorial) = (GameMgr.Instance, GameMgr._TutorialMgr);
        if (GameMgr._EventMgr.m_GameOver || hub.SelectOfShowCardID != 0 || SaveData.Profile.CallGameData)
            return;
        if (tutorial.IsHintShown(Merchant.Hint))
            tutorial.STutoExit(Merchant.Hint, this);
        else if (!CurDeck.IsTimeAtBase)
        {
            GameMgr._KeyMap.RefusedPress();
            return;
        }
        if (GameMgr._FixEvent.IsShown || !hub.UI_Interaction)
            return;
        Opening.Play();
        GameMgr._RewardUI.Shop.IconBtn();
    }
}
