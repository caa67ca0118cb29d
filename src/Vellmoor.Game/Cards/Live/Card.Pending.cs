namespace Vellmoor.Game;

/// <summary>One live card.</summary>
sealed partial class Card : Node
{
    // PENDING: the whole class.

    // PENDING: fill it when the card is set up.
    public CardRecord m_CardRecord;

    public CardInfo m_Info = new();
    public int m_ID, m_Atk, m_HP, m_EternalAtk, m_EternalHp, m_PlusAtk, m_PlusHP, m_FixDiscount;
    public bool m_Upgrade, m_ClickCheck;
    public GameUnit? m_Unit;
    public void Refresh() { }
    public void CardUpdate() { }
    public void CostInfoUpdate() { }
    /// <summary>Lends a copy of this card that was upgraded in place by the chooser's upgrade, with no display.</summary>
    public void WithUpgradedCopy(Action<Card> use) => use(this);
}
