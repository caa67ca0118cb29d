namespace Vellmoor.Game;

/// <summary>The title screen: its start-up, the main menu, the slide between its three layouts and the way into a run.</summary>
sealed partial class TitleMgr : ScreenCanvas, IUpdate
{
    public static readonly Clip ClickClip = Sfx.Title.AnyMenuButtonClick;
    const float SlideSeconds = 0.5f, ErrorSeconds = 5;

    readonly ScreenCanvas back, front, top;
    Routine _corLog;
    bool call_check;

    public TitleMgr() : base(SortLayer.Hud)
    {
        Name = nameof(TitleMgr);
        Func.SetTimeScale(1);
        ApplyLanguage();
        back = this;
        front = new ScreenCanvas(SortLayer.Hud + 20) { Name = "TitleFront" };
        top = new ScreenCanvas(SortLayer.Overlay) { Name = "TitleTop" };

        Obj_All = back.Add(new Group { Name = nameof(Obj_All) });
        Obj_All.Add(new Image("title/backdrop") { Size = new(1920, 1080) });
        TitleAnimation = back.Add(new Group { Name = nameof(TitleAnimation) });
        Obj_Title = TitleAnimation.Add(new Image("logo/vellmoor") { Size = new(640, 300), KeepAspect = true, At = MainMenu.Title });
        // The motto stands on a dark plaque: gold alone is lost on the pale sky.
        Img_MottoBand = Obj_Title.Add(new Panel(new(630, 56), PanelStyle.Plate) { At = new(0, -160) });
        Img_MottoBand.BlocksPointer = false;
        Txt_Motto = Obj_Title.Add(new Caption(TextStyle.Heading with { Size = 30 }, "title.motto")
        {
            Size = new(590, 40),
            At = new(0, -160),
        });

        Obj_Fade = back.Add(new Group { Name = nameof(Obj_Fade), Active = false });
        Img_ChoiceScreen = Obj_Fade.Add(new Group { Name = nameof(Img_ChoiceScreen), Alpha = 0 });
        Img_ChoiceScreen.Add(new Dimmer(0.6f));

        Obj_Btn = [.. MenuKeys.Select((key, index) => back.Add(new TextButton(key, MenuActions[index],
            index is 0 or 5 ? ButtonStyle.Gold : ButtonStyle.Wood) { Width = 340, Name = key }))];
        for (var i = 0; i < Obj_Btn.Length; i++)
            Obj_Btn[i].At = new(MainMenu.ButtonsX, MenuRows[i]);
        ShowContinue(false);

        Obj_Survey = back.Add(new IconButton("icon/mail", () => Scene.Find<SurveyUI>()!.SurveyFadeIn())
        {
            Name = nameof(Obj_Survey),
            At = new(880, -480),
            Active = SurveyUI.HasLinks,
        });

        Obj_Back = front.Add(new TextButton("title.back", BackBtn) { At = MainMenu.Back, Width = 240 });
        Obj_Start = front.Add(new TextButton("title.next", MapSelectBtn, ButtonStyle.Gold) { At = MainMenu.Start, Width = 240 });
        Img_StartBtn = Obj_Start;

        Obj_NewLandWarning = Question(top, "title.warning.title", "title.warning.text", NewLandWarning_OK, NewLandWarning_No);
        Obj_ExitWarning = Question(top, "title.quit.title", "title.quit.text", QuitBtn, () => Obj_ExitWarning!.Active = false);

        Obj_OptionUI = top.Add(new SetUpUI());
        Obj_TutorialBox = top.Add(new TutorialBox());
        Obj_LoadingFade = top.Add(new Group { Name = nameof(Obj_LoadingFade), Active = false });
        Obj_LoadingFade.Add(new Dimmer(1));
        Obj_LoadingFade.Add(new Caption(TextStyle.Title, "title.loading") { Size = new(800, 80) });
        Img_LoadFade = top.Add(new Dimmer(1) { Name = nameof(Img_LoadFade), Active = false, Alpha = 0 });
        Txt_LogErr = top.Add(new Caption(TextStyle.Small with { Color = UiColor.Parchment })
        {
            Size = new(1800, 120),
            At = new(0, -470),
            Active = false,
        });
    }

    public const int NewGame = 0, Continue = 5, Options = 6;

    static readonly string[] MenuKeys =
        ["title.menu.start", "title.menu.dictionary", "title.menu.statistics", "title.menu.credits", "title.menu.quit", "title.menu.continue",
            "title.menu.options"];

    // Continue, when shown, tops the column just below the motto; the rest keep clear of the bottom edge.
    static readonly float[] MenuRows = [40, -55, -150, -340, -435, 135, -245];

    Action[] MenuActions => [GameStartBtn, DictionaryBtn, StatisticsBtn, CreditBtn, AskToQuit, GameCallBtn,
        OptionBtn];

    public Group Obj_All { get; }

    /// <summary>The question whether to begin with the tutorial; nothing on the title opens it, the map box asks instead.</summary>
    public TutorialBox Obj_TutorialBox { get; }
    public Group TitleAnimation { get; }
    public Image Obj_Title { get; }
    public Label Txt_Motto { get; }
    public Panel Img_MottoBand { get; }
    public TextButton[] Obj_Btn { get; }
    /// <summary>Opens the links to the maker's pages; hidden while none has an address.</summary>
    public IconButton Obj_Survey { get; }

    public TextButton Obj_Back { get; }
    public TextButton Obj_Start { get; }
    public Button Img_StartBtn { get; }
    public Group Obj_Fade { get; }
    public Group Img_ChoiceScreen { get; }
    public Group Obj_NewLandWarning { get; }
    public Group Obj_ExitWarning { get; }

    /// <summary>The settings window, the same as a run's.</summary>
    public SetUpUI Obj_OptionUI { get; }
    public Group Obj_LoadingFade { get; }
    public Dimmer Img_LoadFade { get; }
    public Label Txt_LogErr { get; }

    /// <summary>Whether the leader or the map choice is up.</summary>
    public bool IsChoosing => Obj_Fade.Active;

    public bool IsLoading { get; private set; }

    /// <summary>The back and next buttons stand over the choice panels, and the questions over everything.</summary>
    protected override void SetUp()
    {
        Scene.Add(front);
        Scene.Add(top);
    }

    /// <summary>
    /// The maps' music is made before the other tracks, the map last picked first, so that a run opens with its music
    /// even where a busy machine takes seconds to make each track.
    /// </summary>
    static void CueMapMusic()
    {
        var picked = (MapThema)SaveData.Profile.MapSelectSave;
        foreach (var map in new[] { MapThema.Beach, MapThema.Desert, MapThema.Basic }.OrderBy(map => map == picked))
            Mgr._BGMMgr!.Cue(Track.OfMap(map));
    }

    protected override void FirstStep()
    {
        var hub = Mgr.Instance;
        if (hub.m_FirstLoad)
        {
            hub.m_FirstLoad = false;
            SetUpScreen();
        }
        Func.Instance.SceneLoad = false;
        if (hub.m_TitleLoad)
        {
            Mgr._BGMMgr!.PlaySoundLoop(Track.Title, 1);
        }
        else
        {
            hub.m_TitleLoad = true;
            NoticeBtn();
        }
        CueMapMusic();
        var saves = GameSaveMgr.Instance;
        ShowContinue(saves.IsFileExistAtTitle() && saves.VersionCheck());
        ReviewCheck();
    }

    /// <summary>
    /// Shows or hides the continue button. Only one button is gold, the first choice: continue while there is a run to
    /// take up, else the start of a new one.
    /// </summary>
    void ShowContinue(bool shown)
    {
        Obj_Btn[Continue].Active = shown;
        Obj_Btn[NewGame].Restyle(shown ? ButtonStyle.Wood : ButtonStyle.Gold);
    }

    /// <summary>Starts the opening.</summary>
    public void NoticeBtn() => Mgr._Opening?.Show();

    /// <summary>Plays the title's entrance again, as at the end of the opening.</summary>
    public void StartTitleAnimation()
    {
        TitleAnimation.Active = false;
        TitleAnimation.Active = true;
        TitleDescriptFadeIn();
    }

    public void TitleDescriptFadeIn() => Run(TitleMatC());

    public void Update()
    {
        if (Input.WasPressed(Key.Escape))
            Escape();
    }

    /// <summary>The on-screen error text, which hides itself after five seconds.</summary>
    public void LogErr(string text)
    {
        Log_Controller.Log(text);
        Txt_LogErr.Text = text;
        Txt_LogErr.Active = true;
        Restart(ref _corLog, HideErrorC());
    }

    public void OptionBtn() => Obj_OptionUI.ActiveBtn();

    public void DictionaryBtn()
    {
        Click();
        Mgr._titledic!.DicOpen();
    }

    public void StatisticsBtn()
    {
        Click();
        Mgr._statistics!.StatisticsOpen();
    }

    public void CreditBtn()
    {
        Click();
        Scene.Find<CreditUI>()!.SetCreditUI();
    }

    void AskToQuit()
    {
        Click();
        Obj_ExitWarning.Active = true;
    }

    public void QuitBtn()
    {
        Click();
        App.Current.Quit();
    }

    static void Click() => Mgr.PlaySfx(ClickClip);

    /// <summary>
    /// Puts the chosen language in force. An index that names no language falls back to the system's, since every
    /// font and text sheet is chosen by it.
    /// </summary>
    static void ApplyLanguage()
    {
        var profile = SaveData.Profile;
        if (profile.LoadLanguageIndex is < 0 or >= 13)
        {
            Log_Controller.Log($"Error : no language {profile.LoadLanguageIndex}");
            profile.LoadLanguageIndex = (int)App.Current.Platform.SystemLanguage;
        }
        var language = (Language)profile.LoadLanguageIndex;
        if (Texts.Language != language)
            Texts.Language = language;
        profile.LanguageIndex = profile.LoadLanguageIndex;
        SaveData.Instance.Save();
        App.Current.Window.FrameRate = Defines.TargetFrameRate;
    }

    /// <summary>Notes the device's size and puts the window in the mode that the profile asks for.</summary>
    static void SetUpScreen()
    {
        var window = App.Current.Window;
        var (width, height) = window.MonitorSize;
        (Func.Instance.Size_Width, Func.Instance.Size_Height) = (width, height);
        Log_Controller.Log($"기기 해상도 : Width : {width} , Height : {height}");
        // The window keeps the picture at 16:9 with bars, so no size beyond the display is ever asked for.
        window.FullScreen = SaveData.Profile.FullScreen;
    }

    void ReviewCheck()
    {
        var profile = SaveData.Profile;
        if (profile.Review || profile.List_GameRecord.Count(record => record.Clear) < 2)
            return;
        Scene.Find<ReviewMain>()!.Show();
        profile.Review = true;
        SaveData.Instance.Save();
    }

    IEnumerator<Wait> HideErrorC()
    {
        yield return Wait.Seconds(ErrorSeconds);
        Txt_LogErr.Active = false;
    }

    IEnumerator<Wait> TitleMatC()
    {
        Txt_Motto.Alpha = Img_MottoBand.Alpha = 0;
        for (var clock = 0f; clock < 2; clock += Time.Delta)
        {
            Txt_Motto.Alpha = Img_MottoBand.Alpha = clock * 0.5f;
            yield return Wait.Frame;
        }
        Txt_Motto.Alpha = Img_MottoBand.Alpha = 1;
    }

    static Group Question(ScreenCanvas canvas, string title, string text, Action yes, Action no)
    {
        var window = canvas.Add(new Group { Name = title, Active = false });
        window.Add(new Dimmer());
        var page = window.Add(new Dialog(title, new(820, 440), no));
        page.Add(new Caption(TextStyle.DarkBody, text) { Size = new(680, 170), At = new(0, 30) });
        Vellmoor.Engine.Layout.Row(new(0, -130), 320,
            page.Add(new TextButton("title.yes", yes, ButtonStyle.Red)),
            page.Add(new TextButton("title.no", no) { Sound = ClickClip }));
        return window;
    }
}
