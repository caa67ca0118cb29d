namespace Vellmoor.Game;

/// <summary>The options button.</summary>
sealed partial class ExitButtonUI : Node
{
    // PENDING: the whole class.
    public void OptionFrameOn() { } // PENDING: the options
}
