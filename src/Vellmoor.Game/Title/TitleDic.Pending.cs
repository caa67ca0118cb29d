namespace Vellmoor.Game;

sealed partial class TitleDic : Node
{
    // PENDING: the whole class.
    public void CardSelect(Card card) { }
}
