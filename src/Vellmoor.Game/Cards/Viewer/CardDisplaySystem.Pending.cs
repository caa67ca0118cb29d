namespace Vellmoor.Game;

/// <summary>Shows cards over the pile icons.</summary>
sealed partial class CardDisplaySystem : Node
{
    // PENDING: the whole class.

    public void FishSendEffect(Vector3 pos, int CardIdx, bool drop, float delay) { }

    // PENDING: what the piles and slots ask of this class.
    public void ActiveCurShow(PileShow num, CardInfo info) { }
    public void ActiveDropShow(PileShow num, CardInfo info) { }
    public void GetCardEffect(int index, bool drop) { }
    public void ActiveSwapEffect(int CurNum, int DropNum) { }
    public void RewardUI_Check() { } // PENDING: hide the gained cards
}
