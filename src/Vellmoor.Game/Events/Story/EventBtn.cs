namespace Vellmoor.Game;

/// <summary>A button of the story window.</summary>
sealed class EventBtn : ChoiceButton
{
    StoryChoice? choice;

    public StoryRow Row => GameMgr._FixEvent.m_FixEventDB.Rows[m_EventIndex];

    /// <param name="stands">What the button stands for; null when it only closes the window.</param>
    public void EventCheck(StoryChoice? stands)
    {
        choice = stands;
        if (!GameMgr._NightmareEvent.m_CurNightmare)
            choice?.Bar?.Invoke(this);
        if (!m_Disable)
            choice?.Shows?.Invoke(this);
    }

    public override void BtnClick()
    {
        if (m_Lock)
            return;
        if (choice is not null)
        {
            Story.Answer(this, choice);
            GameMgr._Recorder.Dic_FixEvent.TryAdd(m_EventIndex, m_BtnIndex);
        }
        Sfx.Chosen.Play();
        GameMgr._FixEvent.EventFrameExit();
    }
}
