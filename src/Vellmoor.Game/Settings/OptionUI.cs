using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

/// <summary>The option frame of a run: the last autosave, give up, exit to the title, setup and close.</summary>
sealed class OptionUI : ScreenCanvas
{
    /// <summary>Over every other window, since the application's pause may open it over one.</summary>
    public const int Order = SortLayer.Windows + 50;

    const float ExitSeconds = 1.5f;

    readonly ExitButtonUI owner;

    public OptionUI(ExitButtonUI owner) : base(Order)
    {
        (this.owner, Active) = (owner, false);
        Add(new Dimmer { Clicked = owner.OptionFrameOff });
        var page = Add(new Dialog("settings.options", new(640, 700), owner.OptionFrameOff));
        Txt_AutoSave = page.Add(new Caption(TextStyle.DarkSmall, "settings.autosave") { Active = false });
        Txt_LastSaveTime = page.Add(new Caption(TextStyle.DarkBody) { Size = new(520, 80), At = new(0, 197) });
        Btn_GiveUp = page.Add(new TextButton("settings.give-up", owner.GameOverBtn, ButtonStyle.Red));
        Btn_Exit = page.Add(new TextButton("settings.exit", owner.GameExitBtn));
        Btn_SetUp = page.Add(new TextButton("settings.setup", SetUpBtn, ButtonStyle.Green));
        Btn_Close = page.Add(new TextButton("settings.close", owner.OptionFrameOff, ButtonStyle.Paper));
        Btn_Highlight = [.. new[] { Btn_GiveUp, Btn_Exit, Btn_SetUp, Btn_Close }.Select(button => new BtnHighlightTxt(button))];

        Obj_ReCheckUI = Add(new Group { Active = false });
        Obj_ReCheckUI.Add(new Dimmer { Clicked = NoBtn });
        var question = Obj_ReCheckUI.Add(new Dialog(null, new(720, 400), NoBtn));
        Txt_Question = question.Title;
        Obj_Src_GiveUp = question.Add(new Caption(TextStyle.DarkBody, "settings.give-up-question") { Size = new(600, 160), At = new(0, 50) });
        Obj_Src_Exit = question.Add(new Caption(TextStyle.DarkBody, "settings.exit-question") { Size = new(600, 160), At = new(0, 50) });
        Layout.Row(new(0, -110), 300,
            Btn_Yes = question.Add(new TextButton("settings.yes", YesBtn, ButtonStyle.Red)),
            Btn_No = question.Add(new TextButton("settings.no", NoBtn)));

        m_SetUpUI = Add(new SetUpUI());
    }

    public Label Txt_AutoSave { get; }
    public Label Txt_LastSaveTime { get; }
    public TextButton Btn_GiveUp { get; }
    public TextButton Btn_Exit { get; }
    public TextButton Btn_SetUp { get; }
    public TextButton Btn_Close { get; }
    public BtnHighlightTxt[] Btn_Highlight { get; }
    public Group Obj_ReCheckUI { get; }
    /// <summary>The confirmation box's title, which names the button that asks.</summary>
    public Label Txt_Question { get; }
    public Label Obj_Src_GiveUp { get; }
    public Label Obj_Src_Exit { get; }
    public TextButton Btn_Yes { get; }
    public TextButton Btn_No { get; }
    public SetUpUI m_SetUpUI { get; }

    /// <summary>Which question the confirmation box asks; never both.</summary>
    public bool m_GiveUp { get; private set; }
    public bool m_GameExit { get; private set; }

    public void Activate()
    {
        Active = true;
        var saves = GameSaveMgr.Instance;
        Txt_LastSaveTime.Active = saves.IsRunSaved();
        // The buttons stand in the middle of the room that the save line leaves them, or of the whole page without it.
        Layout.Column(new(0, Txt_LastSaveTime.Active ? -78 : -18), 104, Btn_GiveUp, Btn_Exit, Btn_SetUp, Btn_Close);
        if (!Txt_LastSaveTime.Active)
            return;
        var wave = saves.m_GameData.Data_Wave;
        var text = $"{Txt_AutoSave.Text} {Texts.Get("settings.saved-wave", wave.WaveIndex + 30 * wave.ClearNum)}\n{saves.m_GameData.Date}";
        Txt_LastSaveTime.Text = text.Replace("\\n", "\n");
    }

    /// <summary>Hides the frame and its question. Both questions are forgotten, so that a later Yes asks anew.</summary>
    public void OptionOff_Btn()
    {
        (m_GiveUp, m_GameExit) = (false, false);
        Obj_ReCheckUI.Active = Active = false;
        Sfx.OptionClose.Play();
        GameSaveMgr.Instance.AutoSaveCall();
    }

    public void GiveUpBtn() => Ask(giveUp: true);

    public void GameExitBtn() => Ask(giveUp: false);

    public void SetUpBtn()
    {
        Sfx.OptionOpen.Play();
        m_SetUpUI.Show();
    }

    public void YesBtn()
    {
        Sfx.OptionClick.Play();
        if (m_GiveUp)
            GiveUp();
        else if (m_GameExit)
            ExitToTitle();
    }

    public void NoBtn()
    {
        Sfx.OptionClick.Play();
        (m_GiveUp, m_GameExit, Obj_ReCheckUI.Active) = (false, false, false);
    }

    void Ask(bool giveUp)
    {
        Sfx.OptionClick.Play();
        (m_GiveUp, m_GameExit) = (giveUp, !giveUp);
        Obj_ReCheckUI.Active = true;
        (Obj_Src_GiveUp.Active, Obj_Src_Exit.Active) = (giveUp, !giveUp);
        Txt_Question.Key = giveUp ? "settings.give-up" : "settings.exit";
        // Before the first autosave there is nothing to continue from.
        Obj_Src_Exit.Key = GameSaveMgr.Instance.IsRunSaved() ? "settings.exit-question" : "settings.exit-question-unsaved";
    }

    // The frame's closing steps do not run: its token and scroll lock stay until the scene is left.
    void GiveUp()
    {
        m_GiveUp = false;
        _EventMgr.GameOver();
        Obj_ReCheckUI.Active = Active = false;
    }

    void ExitToTitle()
    {
        m_GameExit = false;
        var events = _EventMgr;
        events.m_StartEvent.Img_LoadingFade.Active = true;
        events.m_GameOver = true;
        events.m_GameOverEvent?.Invoke();
        _BgmMgr.StopAllSound();
        _GoldUI.GameOverSet();
        _SlotMgr.GameOverSet();
        _WaveMgr.GameOverSet();
        _BuildingMgr.GameOverSet();
        _EnvMgr.GameOverSet();
        _AlarmMgr.GameOverSet();
        _RewardUI.GameOverSet();
        // A continue from the last save looks where the player looked when they left.
        _ScreenScroll.KeepView();
        SaveData.Instance.Save();
        Func.SetTimeScale(1);
        _ScreenScroll.ScreenScrollLock(ScrollLock.EndOfRun);
        // The HUD and the hand stay as they are: the loading fade already covers the whole screen, and the
        // title scene takes their place before the fade lifts.
        Obj_ReCheckUI.Active = Active = false;
        Scene.StopAllRoutines();
        owner.Run(GameExitC());
    }

    static IEnumerator<Wait> GameExitC()
    {
        yield return Wait.RealSeconds(ExitSeconds);
        TitleScene.Load();
    }
}
