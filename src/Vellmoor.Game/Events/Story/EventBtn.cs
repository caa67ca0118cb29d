namespace Vellmoor.Game;

/// <summary>A button of the story window.</summary>
sealed class EventBtn : ChoiceButton
{
    const float WinAfter = 1, SecondAdvisorAfter = 2.5f;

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
        if (RefusesWhileLocked())
            return;
        if (choice is not null)
        {
            Story.Answer(this, choice);
            GameMgr._Recorder.Dic_FixEvent.TryAdd(m_EventIndex, m_BtnIndex);
        }
        Sfx.Chosen.Play();
        GameMgr._FixEvent.EventFrameExit();
    }

    // Spare endings for a button, which no event of the story uses: the victory a second after the click, and two
    // advisors of one kind, one after the other.

    public IEnumerator<Wait> WinSetC()
    {
        yield return Wait.Seconds(WinAfter);
        GameMgr._EventMgr.m_WinEvent.m_GameWin = true;
        GameMgr.Instance.UI_Interaction = false;
        GameMgr._EventMgr.m_GOevent.GameWinSet();
    }

    public IEnumerator<Wait> Event32_1C() => TwoAdvisorsC(CardType.Admin);

    public IEnumerator<Wait> Event32_2C() => TwoAdvisorsC(CardType.Army);

    static IEnumerator<Wait> TwoAdvisorsC(CardType type)
    {
        var advisors = GameMgr._AdvisorUI;
        advisors.GetAdvisor(advisors.GetTypeAdvisorIndex(type));
        yield return Wait.Seconds(SecondAdvisorAfter);
        advisors.GetAdvisor(advisors.GetTypeAdvisorIndex(type));
    }
}
