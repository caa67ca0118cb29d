namespace Vellmoor.Game;

/// <summary>The draw pile and the hand.</summary>
sealed partial class CurDeck : Node
{
    // PENDING: the whole class.

    public void MakeCurDeck() { } // PENDING: the starting piles
}
