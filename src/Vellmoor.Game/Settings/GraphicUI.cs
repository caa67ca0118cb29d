namespace Vellmoor.Game;

/// <summary>
/// Full screen and vertical sync. Off is the resizable window, on is borderless full screen; both keep the picture
/// 16:9 with bars. Vertical sync is recorded only, and the resolution list offers sizes that change nothing, so its
/// label shows the size that the window really has.
/// </summary>
sealed class GraphicUI : Group, IUpdate
{
    public static readonly int[] Resolutions = [1920, 1600, 1280];

    (int Width, int Height) shownSize;

    public GraphicUI()
    {
        Obj_CheckMark = Add(new CheckBox("settings.full-screen") { At = new(-300, 150), Changed = _ => FullScreenTog() });
        Obj_VsyncMark = Add(new CheckBox("settings.vsync") { At = new(-300, 60), Changed = _ => VSyncTog() });
        // Vertical sync and the resolution list change nothing, which their names alone do not say.
        Tooltip.Attach(Obj_VsyncMark, () => Texts.Get("settings.vsync-note"), right: true);
        LoadProfile();
        Add(new Caption(TextStyle.DarkBody, "settings.resolution") { Size = new(300, 50), At = new(-150, -40), Align = TextAlign.Left });
        Btn_Resolution = Add(new RowButton(new(300, 60), TextStyle.DarkBody, null, ScrollBtn) { At = new(260, -40) }.ShowDropMark());
        Txt_CurResolution = Btn_Resolution.Caption;
        Tooltip.Attach(Btn_Resolution, () => Texts.Get("settings.resolution-note"));
        ShowWindowSize();
        Obj_Scroll = Add(new Group { Active = false, LocalPosition = new(260, -110, 0) });
        for (var i = 0; i < Resolutions.Length; i++)
        {
            Obj_Scroll.Add(new RowButton(new(300, 56), TextStyle.DarkBody, null, ScrollBtn) { At = new(0, -60 * i) })
                .Caption.Text = ResolutionText(Resolutions[i]);
        }
    }

    public bool m_FullScreen { get; private set; }
    public bool m_vSync { get; private set; }

    /// <summary>Always 0: the list's entries change nothing.</summary>
    public int m_Resolution => 0;

    public CheckBox Obj_CheckMark { get; }
    public CheckBox Obj_VsyncMark { get; }
    public RowButton Btn_Resolution { get; }
    public Label Txt_CurResolution { get; }
    public Group Obj_Scroll { get; }

    /// <summary>Both flags and marks from the profile, so that applying never overwrites what was stored.</summary>
    public void LoadProfile()
    {
        (m_FullScreen, m_vSync) = (SaveData.Profile.FullScreen, SaveData.Profile.VSync);
        (Obj_CheckMark.IsOn, Obj_VsyncMark.IsOn) = (m_FullScreen, m_vSync);
    }

    public void FullScreenTog()
    {
        SetUpUI.ToggleSound();
        m_FullScreen = !m_FullScreen;
        Obj_CheckMark.IsOn = m_FullScreen;
        (SaveData.Profile.FullScreen, SaveData.Profile.ResolutionIndex) = (m_FullScreen, 0);
        SaveData.Instance.Save();
        ScreenFit();
    }

    public void VSyncTog()
    {
        SetUpUI.ToggleSound();
        m_vSync = !m_vSync;
        Obj_VsyncMark.IsOn = m_vSync;
        SaveData.Profile.VSync = m_vSync;
        SaveData.Instance.Save();
    }

    public void GraphicApply() =>
        (SaveData.Profile.VSync, SaveData.Profile.FullScreen, SaveData.Profile.ResolutionIndex) = (m_vSync, m_FullScreen, 0);

    /// <summary>Both marks follow, so that they show what the profile holds.</summary>
    public void GraphicInit()
    {
        (m_vSync, m_FullScreen) = (true, true);
        (SaveData.Profile.VSync, SaveData.Profile.FullScreen, SaveData.Profile.ResolutionIndex) = (true, true, 0);
        (Obj_VsyncMark.IsOn, Obj_CheckMark.IsOn) = (true, true);
    }

    /// <summary>The window changes size a frame or so after it is asked to, and the player may drag its edge.</summary>
    public void Update() => ShowWindowSize();

    void ShowWindowSize()
    {
        var size = App.Current.Window.Size;
        if (size != shownSize)
            (shownSize, Txt_CurResolution.Text) = (size, $"{size.Width} x {size.Height}");
    }

    public void ScrollBtn()
    {
        SetUpUI.ToggleSound();
        Obj_Scroll.Active = !Obj_Scroll.Active;
    }

    /// <summary>
    /// Puts the window in the profile's mode. The window keeps 16:9 with bars inside the display, so no size beyond the
    /// display is ever asked for.
    /// </summary>
    public static void ScreenFit()
    {
        var window = App.Current.Window;
        window.FullScreen = SaveData.Profile.FullScreen;
        var (width, height) = window.Size;
        Log_Controller.Log($"{FitCase(window.MonitorSize, window.FullScreen)}{width} , Height : {height}");
    }

    /// <summary>
    /// The log names which fit the screen's shape calls for: under twice as wide as high, very wide in full screen,
    /// or the screen as it is.
    /// </summary>
    static string FitCase((int Width, int Height) screen, bool fullScreen) =>
        screen.Width / Math.Max(screen.Height, 1) <= 1 ? "너비 9 > / Width : "
        : fullScreen ? "높이 16 >Width : "
        : "전체화면 / Width : ";

    static string ResolutionText(int width) => $"{width} x {width * 9 / 16}";
}
