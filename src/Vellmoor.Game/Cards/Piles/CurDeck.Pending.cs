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

    public void SoulCardCheck(int souls) { }
    public void PlusNumSet(int count) { }
    public List<Card> GetIndexList(int index) => [];
    public Card MakeCard(int index, bool deck) => new();
    public Card MakeOneUseCard(int index, Vector3 position) => new();
    public void SendFishCard(List<Card> cards, bool fish, bool wait) { }
    public void DrawCostTxtColorSet() { }
    public void ShowLineCheck(CardLine line) { }
    public void SelectCardUpdate(int index) { }

    public void DrawCard_CorCheck(int num) { } // PENDING: draw
}
