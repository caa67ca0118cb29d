namespace Vellmoor.Game;

/// <summary>The title screen.</summary>
sealed partial class TitleMgr : Node
{
    // PENDING: the whole class.

    // PENDING: show the text on the title screen.
    public void LogErr(string text) => Log_Controller.Log(text);
}
