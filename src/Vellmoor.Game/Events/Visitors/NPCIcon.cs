namespace Vellmoor.Game;

/// <summary>The marker over a visitor. It counts the stay down, and opens the visitor's event.</summary>
sealed class NPCIcon(EventNPC m_Master) : WaitingMarker("event/marker")
{
    const int OldFriendsAchievement = Achievement.OldFriends;

    protected override void Press()
    {
        if (GameMgr._EventMgr.m_GameOver)
            return;
        // Paused, or with a hint about something else raised, the visitor's window could not open until the player had
        // resumed or done what the hint asks: the visitor would leave at once with nothing shown. It stays to be heard.
        if (GameMgr._KeyMap.m_Pause || GameMgr._TutorialMgr.HoldsForOtherThan(EventNPC.Hint))
        {
            GameMgr._KeyMap.RefusedPress();
            return;
        }
        // With another event on its way or on screen, the visitor's own cannot come now: the visitor stays to be
        // heard after it, rather than leaving with nothing shown.
        if (!GameMgr._RandEvent.EventCall(m_Master.m_EventIndex, 0))
            return;
        if (GameMgr._TutorialMgr.IsHintShown(EventNPC.Hint))
            GameMgr._TutorialMgr.STutoExit(EventNPC.Hint, this);
        if (m_Master.IsReturning)
            Achievements.Reach(OldFriendsAchievement);
        m_Master.EventEnd();
    }
}
