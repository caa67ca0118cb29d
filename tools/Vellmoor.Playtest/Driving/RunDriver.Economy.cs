namespace Vellmoor.Playtest;

// Short cuts to the accounts.
sealed partial class RunDriver
{
    public int Gold => GameMgr._GoldUI.m_GoldValue;

    /// <summary>Sets the balance without any of the effects of gaining or paying.</summary>
    public void SetGold(int gold)
    {
        GameMgr._GoldUI.m_GoldValue = gold;
        GameMgr._GoldUI.UpdateGoldTxt();
        Deck.ShowLineCheck(CardLine.Green);
    }
}
