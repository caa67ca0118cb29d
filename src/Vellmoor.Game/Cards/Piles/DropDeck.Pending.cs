namespace Vellmoor.Game;

/// <summary>The discard pile.</summary>
sealed partial class DropDeck : Node
{
    // PENDING: the whole class.

    // PENDING: the discard pile.
    public List<Card> DropCardList = [];
}
