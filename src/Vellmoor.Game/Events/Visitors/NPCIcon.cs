namespace Vellmoor.Game;

/// <summary>The marker over a visitor. It counts the stay down, and opens the visitor's event.</summary>
sealed class NPCIcon(EventNPC m_Master) : WaitingMarker("event/marker")
{
    const int OldFriendsAchievement = Achievement.OldFriends;

    protected override void Press()
    {
        if (GameMgr._EventMgr.m_GameOver)
            return;
        if (GameMgr._TutorialMgr.IsHintShown(EventNPC.Hint))
            GameMgr._TutorialMgr.STutoExit(EventNPC.Hint, this);
        GameMgr._RandEvent.EventCall(m_Master.m_EventIndex, 0);
        if (m_Master.IsReturning)
            Achievements.Reach(OldFriendsAchievement);
        m_Master.EventEnd();
    }
}
