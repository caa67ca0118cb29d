namespace Vellmoor.Game;

// The effects that last while an event slot runs, each set and undone in one place, by the answer that starts it and by
// the continue of a saved run that puts it back.
sealed partial class RandEvent
{
    const int ButterflyEvent = RandomEvent.ButterflyMeadow, ButterflyPrice = 100, DepositEvent = RandomEvent.RatBank, PirateEvent = RandomEvent.PirateLife, ScrapEvent = RandomEvent.Shipwreck;

    static void Snowing(bool on) => Events.m_SnowingCheck = on;

    static void SandStorming(bool on) => Army.m_SandStormCheck = on;

    static void WeakAurora(bool on) => Events.m_AuroraCheck1 = on;

    static void WanderingAurora(bool on) => Events.m_AuroraCheck = on;

    static void TreasureShips(bool on) => Events.m_PirateLifeCheck = on;

    static void ExpBoost(bool on) => GameMgr._AdminMgr.m_ExpBoost += on ? 1 : -1;

    static void HarshCurses(bool on) => Events.m_Event48Check = on;

    static void NoNotoriety(bool on) => Events.m_Event51Check = on;

    static void HealingFeast(bool on) => Events.m_Event58Check = on;

    /// <summary>Scrap floats over the city; its sound plays for a while when it sets out.</summary>
    static void ScrapAfloat(bool on)
    {
        Events.m_Event57_0Check = on;
        if (!on)
            return;
        ScrapSound.Loop();
        Events.After(Wait.Seconds(ScrapSoundSeconds), ScrapSound.Stop);
        for (var piece = 0; piece < ScrapPieces; piece++)
            PoolMgr.Pool<ScrapMetal>().GetNextObj().ScrapMetalStart();
    }

    static void AbilityLocked(bool on)
    {
        Events.m_Event57_1Check = on;
        Hero.SetLock(on);
    }

    /// <summary>
    /// Puts back what a saved run kept: the events that have come and how they were answered, the marks, and each
    /// effect that was running, with its slot for the time that was left.
    /// </summary>
    public void RestoreState(RandEventData saved)
    {
        // Row by row, so that a save that kept fewer rows still leaves every event of the table to roll.
        foreach (var row in saved.List_Event)
            list_Event[row.index] = row;
        if (saved.PlagueCheck)
        {
            (m_PlagueNum, m_PlagueCheck) = (saved.PlagueNum, true);
            GameMgr._EnvMgr.m_FogSystem.PoisonFogSet(PlagueFog);
        }
        if (saved.SnowingCheck)
        {
            GameMgr._EnvMgr.ActiveSnowEffect(saved.SnowTime);
            Rearm(17, 0, saved.SnowTime, Snowing);
        }
        if (list_Event.ElementAtOrDefault(ButterflyEvent) is { clear: true, SelectBtnIndex: 0 })
            (m_ButterFly, m_ButterFlyPrice) = (true, ButterflyPrice);
        if (saved.SandStormCheck)
        {
            GameMgr._EnvMgr.m_FogSystem.SandStormSet();
            GameMgr._EnvMgr.m_FogSystem.SandStormOff(saved.SandTime);
            Rearm(29, 0, saved.SandTime, SandStorming);
        }
        m_LandSlide |= saved.LandSlide;
        if (saved.ExpBoost > 1)
            Rearm(42, 0, saved.ExpBoostTime, ExpBoost);
        if (saved.Event41Value > 0)
        {
            m_Event41Value += saved.Event41Value;
            Deck.AllListRefresh();
            Rearm(42, 1, saved.Event41Time, DisarmCards);
        }
        if (saved.Event52Check)
        {
            m_Event52_Gold = saved.Event52_Gold;
            Rearm(DepositEvent, list_Event[DepositEvent].SelectBtnIndex, saved.Event52Time, PayBackDeposit);
        }
        // The effects that need nothing but their slot again.
        (bool Running, int Event, int Answer, float Seconds, Action<bool> Effect)[] plain =
        [
            (saved.AuroraCheck1, 33, 0, saved.AuroraTime1, WeakAurora),
            (saved.AuroraCheck2, 33, 1, saved.AuroraTime2, WanderingAurora),
            (saved.PirateCheck, 34, 0, saved.PirateTime, TreasureShips),
            (saved.Event48Check, 48, 0, saved.Event48Time, HarshCurses),
            (saved.Event51Check, 51, 0, saved.Event51Time, NoNotoriety),
            (saved.Event56Check, 56, 0, saved.Event56Time, SlowProduction),
            (saved.Event57_0Check, 57, 0, saved.Event57Time, ScrapAfloat),
            (saved.Event57_1Check, 57, 1, saved.Event57Time, AbilityLocked),
            (saved.Event58Check, 58, 0, saved.Event58Time, HealingFeast),
        ];
        foreach (var (running, index, answer, seconds, effect) in plain.Where(row => row.Running))
            Rearm(index, answer, seconds, effect);
        m_Event59Check |= saved.Event59Check;
        m_FloodCheck = saved.FloodCheck;
    }

    /// <summary>Sets the effect going again, under a slot with the event's title and the answer's text.</summary>
    void Rearm(int eventIndex, int answer, float seconds, Action<bool> effect)
    {
        effect(true);
        Rearm(eventIndex, answer, seconds, () => effect(false));
    }

    void Rearm(int eventIndex, int answer, float seconds, Action ended) => GameMgr._SlotMgr.EventSlotSet(
        GetTitle(eventIndex), ChoiceButton.FillName(DescriptSetting(answer, eventIndex), ShownName(eventIndex)),
        seconds, Picture(eventIndex), ended);

    /// <summary>The name that a timed answer showed: a fixed card, or else the soldier given up, whose card is gone.</summary>
    static string ShownName(int eventIndex) => eventIndex switch
    {
        ScrapEvent => CardTable.Current.MakeRecord(CardNo.Scrap).Name,
        PirateEvent => Texts.Get("random-slot.given"),
        _ => "",
    };
}
