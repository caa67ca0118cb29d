namespace Vellmoor.Game;

/// <summary>
/// Endless mode: its cycles, the lasting changes that its choices make, and the frame of two night events.
/// </summary>
sealed class NightmareEvent : ScreenCanvas
{
    const float CycleWait = 30;

    readonly Group Obj_Main;
    readonly Offer[] offers;
    Routine _corhandle;
    BusyScope? busy;

    public NightmareEvent() : base(SortLayer.Windows)
    {
        Obj_Main = Add(new Group { Active = false });
        Obj_Main.Add(new Dimmer());
        var page = Obj_Main.Add(new Dialog("night.title", new(1360, 820)));
        offers = [page.Add(new Offer { LocalX = -310 }), page.Add(new Offer { LocalX = 310 })];
    }

    public NightTable m_NightmareDB { get; } = App.Current.Content.Get<NightTable>();
    public NightActSet m_NightAct => field ??= Scene.Add(new NightActSet());
    public IEnumerable<NightEventBtn> m_Btn => offers.Select(offer => offer.Button);

    /// <summary>Endless mode is on.</summary>
    public bool m_CurNightmare { get; set; }

    /// <summary>How many tiles further out a wall may stand.</summary>
    public int m_ExpandBuff { get; set; }

    /// <summary>Attacking buildings are stronger by <see cref="m_Ad_Bd_BuffValue"/>.</summary>
    public bool m_Ad_Bd_Buff { get; set; }
    public float m_Ad_Bd_BuffValue { get; set; }

    /// <summary>Frightens citizens and butterflies. No event sets it yet.</summary>
    public bool m_PopDebuff { get; set; }

    /// <summary>Every change of gold is multiplied by the value, so many times.</summary>
    public bool m_GetGoldDebuff { get; set; }
    public float m_GetGoldDebuffValue { get; set; }
    public int m_GetGoldDebuffNum { get; set; }

    /// <summary>The value is added to the factor of the redraw's cost.</summary>
    public bool m_RedrawGoldDebuff { get; set; }
    public float m_RedrawGoldDebuffValue { get; set; }

    /// <summary>Each paid draw adds so many rebellion cards.</summary>
    public bool m_RebellionDebuff { get; set; }
    public int m_RebellionDebuffValule { get; set; }

    /// <summary>The cards of a draw are halved so many times.</summary>
    public bool m_RedrawCardNumDebuff { get; set; }
    public int m_RedrawCardNumDebuffNum { get; set; }

    // Recorded by their events; no rule reads them.
    public bool m_KillAdvisor { get; set; }
    public int m_KillAdvisorValue { get; set; }
    public int m_KillAdvisorWave { get; set; }
    public bool m_DestroyBuilding { get; set; }
    public int m_DestroyBuildingValue { get; set; }

    /// <summary>For each group of events, the one that was chosen last and is barred from the next offer.</summary>
    public Dictionary<int, int> Dic_EventChoice { get; } = [];

    /// <summary>Starts the thirty waves again, against stronger enemies.</summary>
    public void NightmareSetting()
    {
        Log_Controller.Log("무한모드 돌입");
        var (waves, events) = (GameMgr._WaveMgr, GameMgr._EventMgr);
        (m_CurNightmare, events.m_WinEvent.m_GameWin, GameMgr.Instance.UI_Interaction) = (true, false, true);
        (waves.m_ClearNum, waves.m_WaveIndex, waves.m_BasicWaitTime) = (waves.m_ClearNum + 1, 0, CycleWait);
        waves.ShowNewCycle();
        GameMgr._FixEvent.EventCall(Story.NewLeader);
        events.m_GameOverEvent += GameOverSet;
        waves.WaveStart();
    }

    /// <summary>Offers two events, after a delay and once nothing else is going on.</summary>
    public void EventCall(int index1, int index2, float delay) => _corhandle = Run(EventCallC(index1, index2, delay));

    public void EventInfoSet(int index1, int index2)
    {
        if (GameMgr._EventMgr.m_GameOver)
            return;
        busy ??= GameMgr._CurDeck.Busy(BusyToken.NightEvent);
        GameMgr._ScreenScroll.ScreenScrollLock(ScrollLock.NightEvent);
        Func.SetTimeScale(0);
        Obj_Main.Active = true;

        var group = m_NightmareDB.Rows[index1].Condition_ValueA;
        var barred = Dic_EventChoice.GetValueOrDefault(group, -1);
        foreach (var (offer, index) in offers.Zip([index1, index2]))
        {
            var row = m_NightmareDB.Rows[index];
            var terms = NightDescriptSetting(index, row.EffectValue(0), row.EffectValue(1));
            offer.Show(row, index == barred ? row.Disabled_Button_TextA : terms, isOpen: index != barred);
            if (index == barred)
                Dic_EventChoice.Remove(group);
        }
        foreach (var card in GameMgr._CurDeck.ShowCardList.ToArray())
            card.StateReset();
    }

    /// <summary>Our button texts write each placeholder whole, as "(A)" and "(B)".</summary>
    public string NightDescriptSetting(int valIndex, int value, int value2) =>
        m_NightmareDB.Rows[valIndex].ButtonText(0).Replace("(A)", $"{value}").Replace("(B)", $"{value2}");

    public void EventFrameExit()
    {
        busy?.Dispose();
        (busy, Obj_Main.Active) = (null, false);
        GameMgr._ScreenScroll.ScreenUnlock(ScrollLock.NightEvent);
        Modal.ResumeUnlessPaused();
    }

    public void GameOverSet() => _corhandle.Stop();

    IEnumerator<Wait> EventCallC(int index1, int index2, float delay)
    {
        yield return Wait.Seconds(delay);
        yield return Modal.UntilQuiet(() => Modal.IsGameIdle);
        EventInfoSet(index1, index2);
    }

    /// <summary>One half of the frame: a picture, its story, and the button that chooses it.</summary>
    sealed class Offer : Group
    {
        readonly Image Img_illuste;
        readonly Label Txt_Descript;

        public Offer()
        {
            Add(new Panel(new(576, 366), PanelStyle.Well) { LocalY = 135 });
            Img_illuste = Add(new Image { Size = new(560, 350), LocalY = 135 });
            Txt_Descript = Add(new Caption(TextStyle.DarkBody) { Size = new(560, 150), LocalY = -135 });
            Button = Add(new NightEventBtn { LocalY = -280 });
        }

        public NightEventBtn Button { get; }

        public void Show(NightRow row, string terms, bool isOpen)
        {
            (Img_illuste.Sprite, Txt_Descript.Text) = (Func.LoadSprite(row.Illustration), row.Script);
            (Button.m_EventIndex, Button.m_EffectValue, Button.m_EffectValue2) =
                (row.Index, row.EffectValue(0), row.EffectValue(1));
            (Button.Txt_Descript.Text, Button.Btn_mine.Interactable) = (terms, isOpen);
        }
    }
}
