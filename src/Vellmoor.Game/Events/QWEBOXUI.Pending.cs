namespace Vellmoor.Game;

/// <summary>The developer panel.</summary>
sealed partial class QWEBOXUI : Node
{
    // PENDING: the whole class.
    public bool CheatOff;
    public void CheatBoxUIActive() { }
}
