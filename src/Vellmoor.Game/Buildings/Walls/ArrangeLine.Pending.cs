namespace Vellmoor.Game;

/// <summary>Marks on the ground that show a reach.</summary>
sealed partial class ArrangeLine : Node
{
    public void Init() { } // PENDING: the marks
    public void ArrangeSet(CardInfo card, bool right) { } // PENDING: show the reach
    public void ArrangeOff() { } // PENDING: hide the reach
}
