using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

/// <summary>The option button of the HUD, which opens and closes the option frame and stops and starts time for it.</summary>
sealed class ExitButtonUI : ScreenCanvas, IUpdate
{
    public static readonly Vector2 ButtonAt = new(KeyMap.ButtonAt.X + 84, KeyMap.ButtonAt.Y);

    public ExitButtonUI() : base(SortLayer.Hud)
    {
        Btn_Option = Add(new IconButton("icon/gear", OptionFrameOn) { At = ButtonAt });
        Btn_Option.ClickRefused = () => _KeyMap.RefusedPress(LogName, OpenRefusal ?? Refusal.Window);
        m_OptionUI = Scene.Add(new OptionUI(this));
    }

    public IconButton Btn_Option { get; }
    public OptionUI m_OptionUI { get; }

    /// <summary>Opening the frame stopped time, which closing starts again.</summary>
    public bool m_TimeCheck { get; private set; }

    public bool IsOpen => m_OptionUI.Active;

    public void OptionFrameOn() => OptionFrameOn(pressed: true);

    /// <param name="pressed">
    /// Whether the player asked for it. The window sent away or brought back asks too, and a refusal then is no press
    /// that the log should name.
    /// </param>
    public void OptionFrameOn(bool pressed)
    {
        if (IsOpen)
            return;
        if (OpenRefusal is { } why)
        {
            if (pressed)
                _KeyMap.RefusedPress(LogName, why);
            return;
        }
        if (Instance.SelectOfCard is { m_ClickCheck: true } held && held.m_ID == Instance.SelectOfShowCardID)
        {
            held.StateReset();
            return;
        }
        GameSaveMgr.Instance.AutoSaveCall();
        _CurDeck.Hold(BusyToken.Options);
        Sfx.OptionOpen.Play();
        if (!_KeyMap.m_Pause)
        {
            foreach (var card in _CurDeck.ShowCardList.ToArray())
                card.StateReset();
            _PoolMgr.List_OurUnit.ForEach(unit => unit.OutLineSet(false));
            m_TimeCheck = Time.Scale != 0;
            Freeze.Stop();
        }
        _CursorMgr.m_SelectUnit = null;
        _PoolMgr.List_OurUnit.ForEach(unit => unit.MoveUISet(false));
        _ScreenScroll.ScreenScrollLock(ScrollLock.Options);
        m_OptionUI.Activate();
    }

    /// <summary>Steps back one level: the key panel, the setup window, or else the frame itself.</summary>
    public void OptionFrameOff()
    {
        foreach (var button in m_OptionUI.Btn_Highlight)
            button.PointerExitNoSize();
        if (m_OptionUI.m_SetUpUI.StepBack())
            return;
        if (!_KeyMap.m_Pause)
        {
            // The base, not the scale at opening: acceleration may have been switched either way behind the frame, and a
            // card held at the slow scale of its drag was put back when the frame opened.
            Freeze.Resume(m_TimeCheck ? Func.Instance.m_BasicTime : null);
            m_TimeCheck = false;
            _CurDeck.SetCardPosNow(true);
        }
        _ScreenScroll.ScreenUnlock(ScrollLock.Options);
        m_OptionUI.OptionOff_Btn();
        _CurDeck.Release(BusyToken.Options);
    }

    public void GameOverBtn()
    {
        Sfx.OptionOpen.Play();
        SaveData.m_GameResult = GameResult.GiveUp;
        m_OptionUI.GiveUpBtn();
    }

    public void GameExitBtn() => m_OptionUI.GameExitBtn();

    /// <summary>The button greys while a press would be refused, as the pause button beside it does.</summary>
    public void Update()
    {
        if (IsOpen && Input.WasPressed(Key.Escape))
            OptionFrameOff();
        var ready = IsOpen || CanOpen;
        if (Btn_Option.Interactable != ready)
            Btn_Option.Interactable = ready;
    }

    static bool CanOpen => OpenRefusal is null;

    const string LogName = "the option button";

    /// <summary>What keeps the frame from opening now, in the words of the log; null when it can.</summary>
    static string? OpenRefusal =>
        Refusal.Of(Hindrance.RunOver)
        ?? (!_TutorialMgr.m_TutorialOff || _TutorialMgr.Img_Fade.IsLive ? Refusal.Tutorial : null)
        ?? Refusal.Of(Hindrance.Window);

    protected override void SetUp() => Instance.UI_Interaction = true;
}
