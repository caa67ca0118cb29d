namespace Vellmoor.Game;

/// <summary>The story events.</summary>
sealed partial class EventFrame : Node
{
    // PENDING: the whole class.
    public void EventCall(int index, float delay) { } // PENDING: the story event
    public int m_BuildPlusPrice;
    public int m_AdminPlusPrice;
    public int m_ProductPlusPrice;
    public bool IsShown => false; // PENDING: whether the frame is up
}
