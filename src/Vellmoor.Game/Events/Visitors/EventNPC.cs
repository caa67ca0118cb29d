namespace Vellmoor.Game;

/// <summary>Brings a random event: a visitor from the City Hall, or a scout from beyond the walls.</summary>
sealed class EventNPC : GameUnit
{
    public const int Hint = 4;

    const float Stay = 20, BlinkSeconds = 5, LongestSavedStay = 15;

    /// <summary>The seconds of play for which a visitor that has been pressed waits for its window to open.</summary>
    const float HeardWithin = 3;
    const float Doorstep = 0.5f, ScoutSecondsPerUnit = 0.5f, FadeSeconds = 1;
    static readonly Clip VisitorCall = Sfx.VisitorComesVisitor, VisitorFarewell = Sfx.VisitorLeavesFarewell;
    static readonly Clip ScoutCall = Sfx.VisitorWaitsVisitor, ScoutFarewell = Sfx.ScoutLeavesFarewell;

    AlarmTicket? m_LineAlarm;

    public EventNPC() : base(new UnitTemplate("visitor"), UnitIndex.Citizen) =>
        m_NPCIcon = Feet.Add(new NPCIcon(this) { LocalY = Height + 0.3f, Active = false });

    public NPCIcon m_NPCIcon { get; }
    public int m_EventIndex { get; private set; }
    public bool m_ScoutCheck { get; private set; }

    /// <summary>This visitor came once before in the run and left unheard.</summary>
    public bool IsReturning { get; private set; }

    /// <summary>The seconds of its stay so far.</summary>
    public float var_time { get; private set; }

    /// <param name="index">The number of the random event.</param>
    public override void ShowEvent(float index)
    {
        NpcInit((int)index, scout: false);
        m_SkelAni.Alpha = 0;
        m_SkelAni.Loop("idle");
        MoveDoor("CityHallDoorOpen");
        GameSaveMgr.Instance.AutoSaveCall();
        _corHandle = Run(ShowUpC());
    }

    public void ShowRecon(int index)
    {
        NpcInit(index, scout: true);
        var seconds = Math.Abs(X) * ScoutSecondsPerUnit;
        _corMove = RunTo(X >= 0 ? Doorstep : -Doorstep, seconds);
        _corHandle = After(Wait.Seconds(seconds), () =>
        {
            Report();
            GameMgr._TutorialMgr.STutoActiveCheck(Hint, m_NPCIcon);
        });
    }

    /// <summary>Resumes a saved stay, on a visitor that has just been made again.</summary>
    public void NPC_Call(float time)
    {
        var_time = time;
        if (!m_ScoutCheck)
            return;
        _corMove.Stop();
        _corHandle.Stop();
        X = Doorstep;
        Report();
    }

    public NPC_Data MakeNPC_Data() =>
        new() { Index = m_ScoutCheck ? 0 : 1, EventIndex = m_EventIndex, time = Math.Min(var_time, LongestSavedStay) };

    /// <summary>
    /// The marker has been pressed and the event asked for: the visitor stays, its stay no longer counting, until its
    /// window opens, and then leaves. If the window cannot open while the game runs on, the press is given back: the
    /// marker shows again, and the stay goes on.
    /// </summary>
    public void BeHeard()
    {
        m_NPCIcon.Active = false;
        _corDeath.Stop();
        _corHandle = Run(HeardC());
    }

    public void EventEnd()
    {
        m_LineAlarm?.AlarmClose();
        m_NPCIcon.Active = false;
        StopRoutines();
        GameMgr._RewardUI.HideGauges(TreasureAlarm.Visitor);
        (m_ScoutCheck ? ScoutFarewell : VisitorFarewell).Start();
        m_SkelAni.Loop("idle");
        Func.tweens.FadeOut(FadeSeconds, 0, m_SkelAni);
        After(Wait.Seconds(FadeSeconds), () =>
        {
            GameMgr._PoolMgr.List_NPC.Remove(this);
            GameMgr._RandEvent.m_Ready = false;
            MemoryPool.Return(this);
        });
    }

    static void MoveDoor(string state) => GameMgr._BuildingMgr.m_CityHall.m_Animator.Play(state);

    void NpcInit(int index, bool scout)
    {
        (m_EventIndex, m_ScoutCheck, var_time, m_LineAlarm) = (index, scout, 0, null);
        IsReturning = GameMgr._RandEvent.NoteVisit(index);
        m_SkelAni.Become(scout ? "scout" : "visitor");
        (m_SkelAni.Color, m_SkelAni.Visible, m_SkelAni.FootOffset) = (Collector.Color_Basic, true, 0);
        StandOnGround();
        GameMgr._PoolMgr.List_NPC.Add(this);
    }

    Routine RunTo(float x, float seconds)
    {
        m_SkelAni.FlipX = x <= X;
        m_SkelAni.Loop("run");
        return Func.tweens.MoveByPosX(x, seconds, this);
    }

    void Report()
    {
        m_SkelAni.Loop("idle");
        BeginStay();
        ScoutCall.Start();
        m_NPCIcon.Active = true;
    }

    void BeginStay()
    {
        m_LineAlarm = GameMgr._AlarmMgr.MakeNPC_Alarm();
        _corDeath = Run(NPC_ExitC());
    }

    IEnumerator<Wait> ShowUpC()
    {
        yield return Wait.Seconds(0.7f);
        Func.tweens.FadeIn(FadeSeconds, 1, m_SkelAni);
        yield return Wait.Seconds(1.5f);
        MoveDoor("CityHallDoorClose");
        yield return Wait.Seconds(2);
        BeginStay();
        _corMove = Run(MoveC());
        yield return Wait.Seconds(1);
        VisitorCall.Start();
        m_NPCIcon.Active = true;
        GameMgr._TutorialMgr.STutoActiveCheck(Hint, m_NPCIcon);
    }

    IEnumerator<Wait> MoveC()
    {
        while (true)
        {
            m_SkelAni.Loop("idle");
            yield return Wait.Seconds(Rand.Range(0, 0.8f));
            var x = Rand.Range(-Doorstep, Doorstep);
            yield return Wait.For(RunTo(x, seconds: Math.Abs(X - x)));
        }
    }

    IEnumerator<Wait> HeardC()
    {
        var events = GameMgr._RandEvent;
        for (var holdup = new Modal.Holdup(); events.IsOnItsWay && !holdup.HasLasted(HeardWithin);)
            yield return Wait.Frame;
        if (events.IsShown && events.m_EventIndex == m_EventIndex)
        {
            EventEnd();
            yield break;
        }
        if (events.IsOnItsWay)
        {
            Log_Controller.Log($"Warning : a visitor's event could not open: {Modal.WhatKeepsBusy}");
            events.CallOff();
        }
        m_NPCIcon.Active = !GameMgr._EventMgr.m_GameOver;
        _corDeath = Run(NPC_ExitC());
    }

    IEnumerator<Wait> NPC_ExitC()
    {
        while (var_time < Stay)
        {
            m_NPCIcon.ShowTime(Stay - var_time, urgent: var_time > Stay - BlinkSeconds);
            GameMgr._RewardUI.PointTo(X, var_time / Stay, TreasureAlarm.Visitor, this);
            yield return Wait.Frame;
            // The stay waits for the hint that teaches the marker: held back by a drag, the hint would otherwise
            // show with the visitor about to leave.
            if (!SaveData.Profile.CallGameData && !GameMgr._TutorialMgr.IsHintWaiting(Hint, m_NPCIcon))
                var_time += Time.Delta;
        }
        Log_Controller.Log("Event : a visitor left unheard");
        EventEnd();
    }
}
