namespace Vellmoor.Game;

/// <summary>One live card.</summary>
sealed partial class Card
{
    // PENDING: the whole class.

    // PENDING: fill it when the card is set up.
    public CardRecord m_CardRecord;
}
