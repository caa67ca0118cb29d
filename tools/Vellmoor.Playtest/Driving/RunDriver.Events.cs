namespace Vellmoor.Playtest;

// Short cuts to the story window, the treasure boxes and the reward list.
sealed partial class RunDriver
{
    /// <summary>Opens a story event, ready for clicks. The run needs <see cref="RunChoices.Events"/>.</summary>
    public EventFrame OpenStory(int index)
    {
        GameMgr._FixEvent.EventCall(index);
        StepUntil(() => GameMgr._FixEvent.IsShown);
        StepUntil(() => !GameMgr._FixEvent.m_EventBtn[0].m_Lock);
        return GameMgr._FixEvent;
    }

    /// <summary>Opens a random event by its number, ready for clicks. The run needs <see cref="RunChoices.Events"/>.</summary>
    public RandEvent OpenRandom(int index)
    {
        GameMgr._RandEvent.EventCall(index);
        StepUntil(() => GameMgr._RandEvent.IsShown);
        StepUntil(() => !GameMgr._RandEvent.m_EventBtn[0].m_Lock);
        return GameMgr._RandEvent;
    }

    /// <summary>Clicks an answer of a story or random event as soon as it takes clicks.</summary>
    public void Answer(ChoiceButton button)
    {
        StepUntil(() => !button.m_Lock);
        Click(button.Btn_mine);
        LookAway();
    }

    /// <summary>Takes the pointer to the sky. Left over the hand, it would hover a card and keep every event waiting.</summary>
    public void LookAway() => MoveTo(new Vector2(400, 380));

    /// <summary>Looks at a box, clicks it, and waits for its list.</summary>
    public RewardListUI OpenBox(RewardBoxUI box)
    {
        GameMgr._ScreenScroll.CameraMoveBy(new(box.X, 0), 0.1f);
        StepSeconds(0.4f);
        Click(box.m_Box2d);
        StepUntil(() => GameMgr._RewardUI.m_RewardList.IsShown);
        return GameMgr._RewardUI.m_RewardList;
    }

    /// <summary>
    /// Makes one move in whichever event window, reward screen or wheel is open, by taking its first offer. After the
    /// last wave, that is the victory.
    /// </summary>
    /// <returns>Whether one was open.</returns>
    public bool AnswerEvent()
    {
        var choice = All<ChoiceButton>(button => !button.m_Disable).FirstOrDefault();
        var offer = RewardOption()
            ?? All<NightEventBtn>().Select(button => button.Btn_mine).FirstOrDefault(button => button.Interactable)
            ?? All<RouletteUI>(wheel => wheel.IsShown).Select(wheel => wheel.Obj_StopBtn).FirstOrDefault()
            ?? (Node?)All<RewardCardUI>(panel => panel.IsShown).SelectMany(panel => panel.Offered).FirstOrDefault();
        if (choice is not null)
            Answer(choice);
        else if (offer is not null)
            Click(offer);
        return (choice ?? offer) is not null;
    }

    /// <summary>The option of the reward list that was last taken, while its chooser may lead back to the list.</summary>
    ButtonInfoUI? takenOption;

    /// <summary>Options of the open list that led to a chooser with nothing to pick, and back.</summary>
    readonly HashSet<ButtonInfoUI> fruitlessOptions = [];

    /// <summary>
    /// The leftmost option of the open reward list that has not come to nothing, or the exit when all have; null when no
    /// list is open.
    /// </summary>
    Node? RewardOption()
    {
        var list = GameMgr._RewardUI.m_RewardList;
        if (!list.IsShown)
        {
            fruitlessOptions.Clear();
            return null;
        }
        takenOption = All<ButtonInfoUI>(option => !fruitlessOptions.Contains(option)).MinBy(option => option.X);
        return takenOption ?? (Node)list.Tf_ExitBtn;
    }

    /// <summary>A chooser that a reward option opened was left with nothing picked, and the list is back.</summary>
    void NoteFruitlessOption()
    {
        if (takenOption is not null && GameMgr._RewardUI.m_RewardList.IsShown)
            fruitlessOptions.Add(takenOption);
    }
}

/// <summary>Answers the events and rewards that a card brings about.</summary>
sealed class EventAnswer : IChooserAnswer
{
    public bool Answer(RunDriver game) => game.AnswerEvent();
}
