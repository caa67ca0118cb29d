namespace Vellmoor.Game;

/// <summary>The run's event hub: the play clock, the autosave tick, the developer keys and the end of the run.</summary>
sealed partial class EventMgr : Node, IFixedStep, IUpdate, IPauseListener
{
    const float AutoSaveEvery = 3;
    const int CheatGold = 1000;

    /// <summary>Real seconds of unpaused play.</summary>
    public float m_Time;

    /// <summary>Game seconds since an autosave was last asked for.</summary>
    public float S_Time;

    public bool m_GameOver
    {
        get;
        set
        {
            var ends = value && !field;
            field = value;
            if (ends)
                buffClocks?.RunOutAll();
        }
    }

    BuffClocks? buffClocks;

    /// <summary>The countdowns of the timed buffs.</summary>
    public BuffClocks m_BuffClocks => buffClocks ??= Scene.Add(new BuffClocks());

    /// <summary>The player has confirmed a won result.</summary>
    public bool m_ClearCheck;

    public int m_EnemyKillNum, m_AddCardNum, m_BuildNum;

    /// <summary>Raised when the run ends; in a defeat or a victory, before <see cref="m_GameOver"/> is set.</summary>
    public Action? m_GameOverEvent;

    public GO_Event m_GOevent => field ??= Scene.Add(new GO_Event());
    public QWEBOXUI m_QWEBOXUI => field ??= Scene.Add(new QWEBOXUI());
    public WinEvent m_WinEvent => field ??= Scene.Add(new WinEvent());
    public StartEvent m_StartEvent => field ??= Scene.Add(new StartEvent());

    /// <summary>Turns the developer keys on.</summary>
#if DEBUG
    public bool m_Cheat { get; set; } = true;
#else
    public bool m_Cheat { get; set; }
#endif

    /// <summary>Off keeps story events and the random roll out of a scripted run.</summary>
    public bool EventsActive { get; set; } = true;

    /// <summary>Ends the run in defeat.</summary>
    public void GameOver()
    {
        m_GameOverEvent?.Invoke();
        m_GOevent.GameOverSet1();
    }

    public void StartEventActive() => m_StartEvent.StartEvent_Start();

    public void FixedStep()
    {
        if (m_GameOver || Time.Scale == 0)
            return;
        m_Time += Clock.FixedSeconds / Time.Scale;
        if (!Defines.AutoSave || (S_Time += Clock.FixedSeconds) <= AutoSaveEvery)
            return;
        S_Time = 0;
        GameSaveMgr.Instance.AutoSaveCall();
    }

    public void Update()
    {
        if (WasTyped(Key.Keypad1))
            GameMgr._GoldUI.SetGoldValue(CheatGold, GoldType.Except);
        if (WasTyped(Key.Keypad2) || WasTyped(Key.M))
            m_QWEBOXUI.CheatBoxUIActive();
        if (WasTyped(Key.N))
            GameSaveMgr.Instance.GameDataSave();
    }

    public void OnAppPause(bool paused)
    {
        if (Time.Scale != 0 && m_StartEvent.m_StEventOff)
            GameMgr._ExitUI.OptionFrameOn(pressed: false);
    }

    /// <summary>A new run owes its first save to nothing that an earlier run in this process wrote.</summary>
    protected override void SetUp()
    {
        if (!SaveData.Profile.CallGameData)
            GameSaveMgr.Instance.NewRun();
    }

    protected override void FirstStep() => StartEventActive();

    bool WasTyped(Key key) => m_Cheat && Time.Scale != 0 && Input.WasReleased(key) && !m_QWEBOXUI.CheatOff;
}
