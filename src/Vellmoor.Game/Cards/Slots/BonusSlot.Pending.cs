namespace Vellmoor.Game;

sealed partial class BonusSlot : Node
{
    // PENDING: the whole class.
    public CardInfo? m_CardInfo;
    public bool m_SlotOver;
    /// <summary>Writes the description anew from the card's present values.</summary>
    public void DescriptUpdate() { }
}
