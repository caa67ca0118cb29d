namespace Vellmoor.Game;

/// <summary>The developer panel.</summary>
sealed partial class QWEBOXUI : Node
{
    // PENDING: the whole class.
    public bool CheatOff;
    public void CheatBoxUIActive() { }

    /// <summary>Points that the panel adds to the result's score.</summary>
    public int m_CheatScore; // PENDING: the panel's score button
}
