namespace Vellmoor.Game;

/// <summary>The leader's ability.</summary>
sealed partial class HeroAbility : Node
{
    // PENDING: the whole class.

    public float m_SaveTime;
    public void MerchantValueCheck() { }

    // PENDING: what the piles and slots ask of this class.
    public void InfoTxtUpdate() { }
    public void CopySaveCard(Card card) { }
    public int ATT_AbilityUseNum;
}
