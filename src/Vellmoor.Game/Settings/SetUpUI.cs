namespace Vellmoor.Game;

/// <summary>
/// The settings window, the same in the title and in a run: sound, graphics and the others, each on a tab. Every
/// setting lives in the profile.
/// </summary>
sealed class SetUpUI : Group, IUpdate
{
    public static readonly Vector2 PageSize = new(1180, 800);

    readonly Dialog page;
    readonly Group[] panels;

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
        // Every control takes effect as it is changed; Apply only saves, and says so.
        Obj_Saved = page.Add(new SavedNote(PageSize.X - 200) { LocalY = -262 });
        // The notice waits for the player over everything else in the window, since the program ends once it is closed.
        Obj_Alarm = Add(new Group { Active = false });
        Obj_Alarm.Add(new Dimmer(0.5f));
        var notice = Obj_Alarm.Add(new Dialog("settings.language", new(820, 460), RestartBtn));
        Txt_Alarm = notice.Add(new Caption(TextStyle.DarkBody, "settings.restart-notice") { Size = new(680, 150) });
        Txt_RunNote = notice.Add(new Caption(OthersUI.NoteStyle) { Size = new(680, 110), At = new(0, -20) });
        Btn_Restart = notice.Add(new TextButton("settings.restart", RestartBtn, ButtonStyle.Green) { At = new(0, -140) });
        ShowPanel(0);
    }

    public TabBar Tabs { get; }

    /// <summary>Resets the screen's settings, so it shows with their tab only.</summary>
    public TextButton Btn_Reset { get; }

    public TextButton Btn_Apply { get; }
    public SavedNote Obj_Saved { get; }
    public VolumeUI m_Volume { get; }
    public GraphicUI m_Graphic { get; }
    public OthersUI m_OthersUI { get; }

    /// <summary>Shown after a language was chosen, until the player closes it and the game starts again.</summary>
    public Group Obj_Alarm { get; }

    public Label Txt_Alarm { get; }

    /// <summary>Under the notice in a run that cannot be kept as it stands: what the start does to it.</summary>
    public Label Txt_RunNote { get; }
    public TextButton Btn_Restart { get; }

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
        NameLanguagesWithTheirTab();
    }

    public void ExitBtn()
    {
        (InTitle ? Sfx.TitleClose : Sfx.OptionClose).Play();
        Active = Obj_Saved.Active = false;
    }

    /// <summary>Closes the innermost of key panel and window. False when neither was open.</summary>
    public bool StepBack()
    {
        if (!Active)
            return false;
        if (Obj_Alarm.Active)
            RestartBtn();
        else if (m_OthersUI.Obj_KeyMap.Active)
            m_OthersUI.KeyMapCloseBtn();
        else
            ExitBtn();
        return true;
    }

    public void ApplyBtn()
    {
        ClickSound();
        m_Graphic.Obj_Scroll.Active = false;
        m_Graphic.GraphicApply();
        m_OthersUI.OthersApply();
        SaveData.Instance.Save();
        Obj_Saved.Show();
    }

    public void InitBtn()
    {
        ClickSound();
        m_Graphic.Obj_Scroll.Active = false;
        m_Graphic.GraphicInit();
        SaveData.Instance.Save();
        // The full-screen mark turns on with the rest, and the window follows it now rather than at the next start.
        GraphicUI.ScreenFit();
        Obj_Saved.Show();
    }

    /// <param name="runNote">What the start does to the run, or null where it loses nothing.</param>
    public void SetAlarm(string? runNote = null)
    {
        Obj_Alarm.Active = true;
        (Txt_RunNote.Text, Txt_RunNote.Active) = (runNote ?? "", runNote is not null);
        // Alone, the notice stands in the middle of the room above the button; with the note, above it.
        Txt_Alarm.At = new(0, runNote is null ? 45 : 95);
        Txt_Alarm.Size = new(680, runNote is null ? 150 : 110);
    }

    /// <summary>Closes the notice, and with it the program, which starts again in the language just chosen.</summary>
    /// <remarks>Starting again, not only ending, so that the player is not left to find the game and open it anew.</remarks>
    public void RestartBtn()
    {
        ClickSound();
        Log_Controller.Log($"The game starts again in language {SaveData.Profile.LoadLanguageIndex}");
        App.Current.Restart();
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

    void ShowPanel(int index)
    {
        for (var i = 0; i < panels.Length; i++)
            panels[i].Active = i == index;
        Btn_Reset.Active = panels[index] == m_Graphic;
        Btn_Apply.LocalX = Btn_Reset.Active ? -Btn_Reset.LocalX : 0;
        Tabs.Chosen = index;
        NameLanguagesWithTheirTab();
    }

    /// <summary>The language list is one click away once its tab shows, and not before.</summary>
    void NameLanguagesWithTheirTab()
    {
        if (Active && m_OthersUI.Active)
            m_OthersUI.NameLanguages();
    }
}
