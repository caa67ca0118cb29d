namespace Vellmoor.Game;

/// <summary>
/// The settings window, the same in the title and in a run: sound, graphics and the others, each on a tab. Every
/// setting lives in the profile.
/// </summary>
sealed class SetUpUI : Group, IUpdate
{
    public static readonly Vector2 PageSize = new(1180, 800);
    const float NoticeSeconds = 2;

    readonly Dialog page;
    readonly Group[] panels;
    Routine noticeFade;

    public SetUpUI()
    {
        Active = false;
        Add(new Dimmer());
        page = Add(new Dialog("settings.setup", PageSize, ExitBtn));
        Tabs = page.Add(new TabBar(240, "settings.sound", "settings.graphics", "settings.others") { LocalY = 290 });
        m_Volume = page.Add(new VolumeUI());
        m_Graphic = page.Add(new GraphicUI());
        m_OthersUI = page.Add(new OthersUI(this));
        panels = [m_Volume, m_Graphic, m_OthersUI];
        Tabs.Changed = ShowPanel;
        Layout.Row(new(0, -330), 300,
            Btn_Apply = page.Add(new TextButton("settings.apply", ApplyBtn, ButtonStyle.Green)),
            Btn_Reset = page.Add(new TextButton("settings.reset", InitBtn)));
        Txt_Alarm = page.Add(new Caption(TextStyle.DarkHeading, "settings.restart-notice")
        {
            Size = new(900, 60),
            At = new(0, -258),
            Alpha = 0,
        });
        ShowPanel(0);
    }

    public TabBar Tabs { get; }

    /// <summary>Resets the screen's settings, so it shows with their tab only.</summary>
    public TextButton Btn_Reset { get; }

    public TextButton Btn_Apply { get; }
    public VolumeUI m_Volume { get; }
    public GraphicUI m_Graphic { get; }
    public OthersUI m_OthersUI { get; }

    /// <summary>Shown for a moment after a language was chosen.</summary>
    public Label Txt_Alarm { get; }

    /// <summary>Where the clips come from: the game scene has a bank that the title scene lacks.</summary>
    public static bool InTitle => !GameMgr.InRun;

    /// <summary>Opens the window, as the title's menu does; the option frame of a run calls <see cref="Show"/>.</summary>
    public void ActiveBtn()
    {
        (InTitle ? Sfx.TitleOpen : Sfx.SetUpOpen).Play();
        Show();
    }

    public void Show()
    {
        m_OthersUI.Obj_Scroll.Active = false;
        m_Graphic.LoadProfile();
        Active = true;
    }

    public void ExitBtn()
    {
        (InTitle ? Sfx.TitleClose : Sfx.OptionClose).Play();
        noticeFade.Stop();
        Txt_Alarm.Alpha = 0;
        Active = false;
    }

    /// <summary>Closes the innermost of key panel and window. False when neither was open.</summary>
    public bool StepBack()
    {
        if (!Active)
            return false;
        if (m_OthersUI.Obj_KeyMap.Active)
            m_OthersUI.KeyMapCloseBtn();
        else
            ExitBtn();
        return true;
    }

    public void ApplyBtn()
    {
        ClickSound();
        m_Graphic.GraphicApply();
        m_OthersUI.OthersApply();
        SaveData.Instance.Save();
    }

    public void InitBtn()
    {
        ClickSound();
        m_Graphic.GraphicInit();
        SaveData.Instance.Save();
    }

    public void SetAlarm()
    {
        noticeFade.Stop();
        Txt_Alarm.Alpha = 1;
        noticeFade = Func.tweens.FadeOut(NoticeSeconds, 1, Txt_Alarm);
    }

    // In a run the option frame handles Escape, one level at a time.
    public void Update()
    {
        if (InTitle && Input.WasPressed(Key.Escape))
            StepBack();
    }

    public static void ClickSound() => (InTitle ? Sfx.TitleClick : Sfx.OptionClick).Play();

    /// <summary>A mark toggled or a list opened.</summary>
    public static void ToggleSound() => (InTitle ? Sfx.TitleTick : Sfx.OptionToggle).Play();

    protected override void OnLifeEnded() => noticeFade.Stop();

    void ShowPanel(int index)
    {
        for (var i = 0; i < panels.Length; i++)
            panels[i].Active = i == index;
        Btn_Reset.Active = panels[index] == m_Graphic;
        Btn_Apply.LocalX = Btn_Reset.Active ? -Btn_Reset.LocalX : 0;
        Tabs.Chosen = index;
    }
}
