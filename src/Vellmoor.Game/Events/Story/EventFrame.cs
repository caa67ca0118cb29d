namespace Vellmoor.Game;

/// <summary>The window of the story events, and what the story has decided so far.</summary>
sealed class EventFrame : EventWindow<EventBtn>
{
    static readonly Modal Hold = new(BusyToken.StoryEvent, ScrollLock.EventFrame);

    /// <summary>How many buttons the night rows have that are told in this window.</summary>
    static readonly Dictionary<int, int> NightButtons = new()
    {
        [NightEvent.RedMoon] = 2, [NightEvent.LongWatch] = 1, [NightEvent.FallingStars] = 1, [NightEvent.ColdWind] = 2,
        [NightEvent.BellsBelow] = 1,
    };

    /// <summary>Gold added to the cost of every card of a type.</summary>
    public int m_AdminPlusPrice, m_ProductPlusPrice, m_BuildPlusPrice;

    /// <summary>The last answer in the chain, as <see cref="Story.CodeOf"/> gives it.</summary>
    public int m_ChoiceNum;

    /// <summary>How often each perk of the endless night was taken.</summary>
    public int m_Event37_1, m_Event37_2, m_Event37_3;

    /// <summary>The advisor whom several buttons of one event offer; 0 until drawn.</summary>
    public int m_UnionAd_Index;

    int waiting;

    public StoryTable m_FixEventDB { get; } = App.Current.Content.Get<StoryTable>();

    /// <summary>The events that have been asked for, and will not come again.</summary>
    public List<int> List_Recrod { get; private set; } = [];

    public int m_CurIndex { get; private set; }

    /// <summary>An event is recorded but not yet answered. A run saved now would lose it, and the story after it.</summary>
    public bool IsPending => waiting > 0 || IsShown;

    /// <summary>Shows an event as soon as the game is idle, unless it has been shown before.</summary>
    public void EventCall(int index) => Ask(index, null, once: !Story.Repeats(index));

    /// <summary>The same after a delay. In this form no event comes twice.</summary>
    public void EventCall(int index, float delay) => Ask(index, delay, once: true);

    /// <summary>Shows one of the night rows that only tell a tale.</summary>
    public void NightEventCall(int index, float delay)
    {
        if (NightButtons.ContainsKey(index))
            Run(OpenC(delay, () => NightEventInfoSet(index)));
    }

    public void EventFrameExit()
    {
        Hide();
        Hold.Close(keepTime: GameMgr._AdChoice.IsShown);
    }

    public void GameOverSet() => StopRoutines();

    public FixEventData MakeFixEventData() => new()
    {
        ChoiceNum = m_ChoiceNum,
        List_Record = [.. List_Recrod],
        AdminPlusPrice = m_AdminPlusPrice,
        BuildPlusPirce = m_BuildPlusPrice,
        Event37_1 = m_Event37_1,
        Event37_2 = m_Event37_2,
        Event37_3 = m_Event37_3,
    };

    public void FixEventDataLoad(FixEventData saved)
    {
        (m_ChoiceNum, List_Recrod) = (saved.ChoiceNum, [.. saved.List_Record]);
        (m_AdminPlusPrice, m_BuildPlusPrice) = (saved.AdminPlusPrice, saved.BuildPlusPirce);
        (m_Event37_1, m_Event37_2, m_Event37_3) = (saved.Event37_1, saved.Event37_2, saved.Event37_3);
        m_ProductPlusPrice += Story.ProductSurcharge(this);
        GameMgr._CurDeck.m_DrawCardNum += Story.DrawsAdded(this);
        GameMgr._CurDeck.AllDeckCostInfoUpdate();
    }

    protected override void SetUp() => GameMgr._EventMgr.m_GameOverEvent += GameOverSet;

    void Ask(int index, float? delay, bool once)
    {
        if (!GameMgr._EventMgr.EventsActive || index < 0 || index >= m_FixEventDB.Rows.Count || List_Recrod.Contains(index))
            return;
        if (once)
            List_Recrod.Add(index);
        Run(OpenC(delay, () => EventInfoSet(index)));
    }

    IEnumerator<Wait> OpenC(float? delay, Action open)
    {
        waiting++;
        if (delay is { } seconds)
            yield return Wait.Seconds(seconds);
        yield return Modal.UntilQuiet(() => Modal.IsGameIdle);
        waiting--;
        if (GameMgr._EventMgr.m_GameOver)
            yield break;
        Hold.Open();
        open();
    }

    void EventInfoSet(int index)
    {
        m_CurIndex = index;
        var (row, buttons) = (m_FixEventDB.Rows[index], Story.ButtonsOf(index));
        foreach (var (slot, button) in Show(row.Name, row.Script, row.Illustration, buttons.Count).Zip(buttons))
        {
            slot.Prepare(index, button, row.ButtonText(button), row.Values[button]);
            slot.EventCheck(Story.Choices[index][button]);
        }
    }

    void NightEventInfoSet(int index)
    {
        var row = GameMgr._NightmareEvent.m_NightmareDB.Rows[m_CurIndex = index];
        foreach (var (button, slot) in Show(row.Name, row.Script, row.Illustration, NightButtons[index]).Index())
        {
            slot.Prepare(index, button, row.ButtonText(button), row.EffectValue(button));
            slot.EventCheck(null);
        }
    }
}
