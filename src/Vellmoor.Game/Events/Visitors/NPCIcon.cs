namespace Vellmoor.Game;

/// <summary>The marker over a visitor. It counts the stay down, and opens the visitor's event.</summary>
sealed class NPCIcon(EventNPC m_Master) : WaitingMarker("event/marker", Reach)
{
    const int OldFriendsAchievement = Achievement.OldFriends;

    /// <summary>A visitor runs a unit a second, and a player's press comes a moment after the look that aimed it.</summary>
    const float Reach = 25;

    public const string LogName = "a visitor's marker";

    protected override void Press()
    {
        var (events, tutorial, keys) = (GameMgr._RandEvent, GameMgr._TutorialMgr, GameMgr._KeyMap);
        // Paused, or with a hint about something else raised, the visitor's window could not open until the player had
        // resumed or done what the hint asks: the visitor would leave at once with nothing shown. It stays to be heard.
        if (keys.Refuses(LogName, Hindrance.RunOver | Hindrance.Paused))
            return;
        if (tutorial.HoldsForOtherThan(EventNPC.Hint))
        {
            keys.RefusedPress(LogName, Refusal.Hint(tutorial.m_CurSTuto));
            return;
        }
        // With another event on its way or on screen, the visitor's own cannot come now: the visitor stays to be
        // heard after it, rather than leaving with nothing shown.
        if (!events.EventCall(m_Master.m_EventIndex, 0))
        {
            keys.RefusedPress(LogName, Refusal.EventComing(events.m_EventIndex, events.IsShown));
            return;
        }
        if (tutorial.IsHintShown(EventNPC.Hint))
            tutorial.STutoExit(EventNPC.Hint, this);
        if (m_Master.IsReturning)
            Achievements.Reach(OldFriendsAchievement);
        m_Master.BeHeard();
    }
}
