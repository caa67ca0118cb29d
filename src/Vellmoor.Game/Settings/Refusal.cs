namespace Vellmoor.Game;

/// <summary>What may keep a press from being taken. Each thing that the player presses tests those that stop it.</summary>
[Flags]
enum Hindrance
{
    None = 0,
    RunOver = 1 << 0,
    Restoring = 1 << 1,

    /// <summary>Time stands still: the pause, or a window or a move that stops it.</summary>
    TimeStopped = 1 << 2,

    /// <summary>The pause itself, when nothing else that stops time keeps the press out.</summary>
    Paused = 1 << 3,

    /// <summary>Time runs at another speed than its base: stopped, or slowed under a held card.</summary>
    TimeOffBase = 1 << 4,
    Hint = 1 << 5,

    /// <summary>A window holds the pointer, and the HUD does nothing.</summary>
    Window = 1 << 6,
    Chooser = 1 << 7,
    Story = 1 << 8,
    CardRaised = 1 << 9,
    CardHeld = 1 << 10,
}

/// <summary>
/// Why a press is refused, in the one set of words that the log gives every refusal, whatever was pressed: what stands
/// in the way, in the order tested, and never a number of the clock. A press that came to nothing can then be told from
/// one that never reached the game, or from a wait that ran out.
/// </summary>
static class Refusal
{
    public const string Tutorial = "the tutorial runs", RunOver = "the run is over", Restoring = "the run is being put back";
    public const string Paused = "the game is paused", TimeStopped = "time stands still";
    public const string Slowed = "time runs slowed under a held card", Window = "a window or a move holds the pointer";
    public const string DeckBusy = "the deck is busy", Chooser = "a chooser is open", Story = "the story's window is open", CardHeld = "a card is held";

    public static string Hint(int hint) => $"the tutorial's hint {hint} is up";

    public static string CardRaised(int id) => $"the card {id} is raised";

    public static string EventComing(int index, bool shown) => $"the event {index} is {(shown ? "on screen" : "on its way")}";

    /// <summary>The first of these hindrances that holds now, in words; null when none does.</summary>
    public static string? Of(Hindrance tested)
    {
        var (hub, tutorial) = (GameMgr.Instance, GameMgr._TutorialMgr);
        bool Tests(Hindrance hindrance) => (tested & hindrance) != 0;
        return Tests(Hindrance.RunOver) && GameMgr._EventMgr.m_GameOver ? RunOver
            : Tests(Hindrance.Restoring) && SaveData.Profile.CallGameData ? Restoring
            : Tests(Hindrance.Paused | Hindrance.TimeStopped | Hindrance.TimeOffBase) && GameMgr._KeyMap.m_Pause ? Paused
            : Tests(Hindrance.Hint) && tutorial.m_STutoActCheck ? Hint(tutorial.m_CurSTuto)
            : Tests(Hindrance.Story) && GameMgr._FixEvent.IsShown ? Story
            : Tests(Hindrance.Chooser) && GameMgr._DeckViewMgr.m_UseCheck ? Chooser
            : Tests(Hindrance.Window) && !hub.UI_Interaction ? Window
            : Tests(Hindrance.TimeStopped | Hindrance.TimeOffBase) && Time.Scale == 0 ? TimeStopped
            : Tests(Hindrance.TimeOffBase) && !CurDeck.IsTimeAtBase ? Slowed
            : Tests(Hindrance.CardHeld) && hub.SelectOfCard is not null ? CardHeld
            : Tests(Hindrance.CardRaised) && hub.SelectOfShowCardID != 0 ? CardRaised(hub.SelectOfShowCardID)
            : null;
    }
}
