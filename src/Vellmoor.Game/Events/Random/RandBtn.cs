namespace Vellmoor.Game;

/// <summary>One thing that a random event's button does or prepares.</summary>
delegate void RandStep(RandBtn button);

/// <summary>How the window goes once a button has done its work.</summary>
enum RandClosing
{
    Closes,

    /// <summary>The chooser that the answer opened takes over, with time still stopped.</summary>
    KeepsTime,

    /// <summary>A mini-game takes the screen, and closes the window when it ends.</summary>
    LeftToGame,
}

/// <summary>A button of a random event: its steps, in order.</summary>
sealed class RandChoice(params RandStep[] steps)
{
    public IReadOnlyList<RandStep> Steps => steps;

    /// <summary>Picks the preview, each time the window opens; the answer gives exactly that pick.</summary>
    public RandStep? Shows { get; init; }

    /// <summary>Disables the button when it may not be taken.</summary>
    public RandStep? Bar { get; init; }

    public RandClosing Closing { get; init; }
}

/// <summary>A button of the random-event window.</summary>
sealed class RandBtn : ChoiceButton
{
    RandChoice? choice;

    public RandRow Row => GameMgr._RandEvent.m_Rand_DB.Rows[m_EventIndex];

    /// <summary>The card of the deck that the preview stands for, where the answer acts on that very card.</summary>
    public Card? m_DeckPick { get; set; }

    /// <param name="stands">What the button stands for; null when it only closes the window.</param>
    public void EventCheck(RandChoice? stands)
    {
        (choice, m_DeckPick) = (stands, null);
        choice?.Bar?.Invoke(this);
        if (!m_Disable)
            choice?.Shows?.Invoke(this);
    }

    /// <summary>Disables it with the event's own words for why.</summary>
    public void DisableForGold() => Disable(FillValue(Row.Disabled_Button_TextA, m_EffectValue));

    public override void BtnClick()
    {
        var events = GameMgr._RandEvent;
        events.m_Ready = false;
        if (RefusesWhileLocked())
            return;
        ShowPreview(false);
        // The window gives the deck straight to the chooser that takes over: with time stopped, a draw or discard that
        // was waiting for a free deck would take it first, wait on the stopped time, and the chooser would never open.
        var handsOver = choice?.Closing is RandClosing.KeepsTime;
        if (handsOver)
            events.RandFrameExit(time: true);
        foreach (var step in choice?.Steps ?? [])
            step(this);
        GameMgr._Recorder.Dic_RandEvent.TryAdd(m_EventIndex, m_BtnIndex);
        var form = events.list_Event[m_EventIndex];
        (form.SelectBtnIndex, form.clear) = (m_BtnIndex, true);
        Sfx.Chosen.Play();
        if (!handsOver && choice?.Closing is not RandClosing.LeftToGame)
            events.RandFrameExit(time: false);
    }
}
