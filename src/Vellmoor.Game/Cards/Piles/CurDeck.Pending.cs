namespace Vellmoor.Game;

/// <summary>The draw pile and the hand.</summary>
sealed partial class CurDeck : Node
{
    // PENDING: the whole class.

    public void MakeCurDeck() { } // PENDING: the starting piles

    // PENDING: the draw pile.
    public List<Card> CurCardList = [];

    // PENDING: the cards being drawn.
    public List<Card> ReadyCardList = [];

    // PENDING: the hand.
    public List<Card> ShowCardList = [];
}
