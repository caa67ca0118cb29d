namespace Vellmoor.Game;

/// <summary>The first seconds of a run: the clouds part, or a continued run shows its loading screen.</summary>
sealed class StartEvent : ScreenCanvas
{
    const float FadeSeconds = 1.5f, ZoomSeconds = 2.2f, ScrollAfter = 1;
    const float CloseUp = 3.8f;
    const float StripStart = -800, StripWay = 2690, DotSeconds = 0.1f;
    static readonly Clip Wind = Sfx.RunOpensDawn;
    static readonly Color Dark = Color.Hex(0x1b1420);
    static readonly string[] Marchers = ["Flag", "Sword2", "MaceM", "BowM2", "LongBowM", "Medic2", "citizen"];

    /// <summary>The clouds of the left half; the right half mirrors them.</summary>
    static readonly (float X, float Y, float Scale)[] Clouds =
        [(-760, 430, 2.6f), (-300, 470, 1.9f), (-830, 60, 2.3f), (-720, -330, 2.8f), (-260, -470, 2.1f)];

    readonly Group Obj_Clouds, Obj_UnitGroup;
    readonly Dimmer Obj_Fade;
    List<Canvas> hiddenHud = [];

    public StartEvent() : base(SortLayer.Overlay)
    {
        Obj_Clouds = Add(new Group { Active = false });
        Obj_Fade = Add(new Dimmer { Color = Dark, Active = false });
        Img_LoadingFade = Add(new Dimmer { Color = Dark, Active = false });
        Img_LoadingFade.Add(new Image("logo/vellmoor") { Size = new(760, 380), KeepAspect = true, LocalY = 170 });
        Img_LoadingFade.Add(new Divider(1500) { LocalY = -236 });
        Txt_Loading = Img_LoadingFade.Add(
            new Caption(TextStyle.Title) { Size = new(420, 70), At = new(110, -330), Align = TextAlign.Left });
        Obj_UnitGroup = Img_LoadingFade.Add(new Group { LocalX = StripStart });
    }

    /// <summary>Whether the opening plays at all.</summary>
    public bool EventActive { get; private set; } = true;

    /// <summary>The opening is over.</summary>
    public bool m_StEventOff { get; set; }

    /// <summary>The loading screen. Whoever rebuilds the saved run hides it.</summary>
    public Image Img_LoadingFade { get; }

    public Label Txt_Loading { get; }

    static bool IsTutorial => !GameMgr._TutorialMgr.m_TutorialOff;

    public void StartEvent_Start()
    {
        if (EventActive)
            Run(StartEventC());
    }

    /// <summary>Hands the screen over with no opening, for a scripted run. Call it before the first step.</summary>
    public void Skip()
    {
        (EventActive, m_StEventOff) = (false, true);
        GameMgr._ScreenScroll.ScreenUnlock(ScrollLock.Opening);
    }

    public void ShowLoading() => Run(LoadingC());

    /// <summary>Moves the marchers across the loading screen, from 0 to 1.</summary>
    public void Update_UnitGroup(float per) => Obj_UnitGroup.LocalX = per * StripWay + StripStart;

    IEnumerator<Wait> StartEventC()
    {
        // The walls have not set the camera's limits yet, and a zoom without any would push the view aside.
        GameMgr._ScreenScroll.LimitUpdate();
        if (SaveData.Profile.CallGameData)
        {
            GameMgr._ScreenScroll.ShowZoom(ScreenScroll.ChosenZoom);
            ShowLoading();
        }
        else
        {
            FadeFromDark();
            yield return Wait.Seconds(FadeSeconds);
            PartClouds();
            yield return Wait.Seconds(ZoomSeconds);
        }
        (Obj_Fade.Active, Obj_Clouds.Active, m_StEventOff) = (false, false, true);
        GameMgr._TutorialMgr.Active = true;
        if (IsTutorial)
            yield break;
        yield return Wait.Seconds(ScrollAfter);
        GameMgr._ScreenScroll.ScreenUnlock(ScrollLock.Opening);
    }

    void FadeFromDark()
    {
        hiddenHud = [.. Parent!.Children.OfType<Canvas>()
            .Where(canvas => canvas is { Visible: true, SortOrder: >= SortLayer.Hud and < SortLayer.Windows })];
        hiddenHud.ForEach(canvas => canvas.Visible = false);
        GameMgr._ScreenScroll.CameraSizeUpdate(CloseUp);
        foreach (var (x, y, scale) in Clouds)
        {
            Obj_Clouds.Add(new Image("event/cloud") { At = new(x, y), UniformScale = scale });
            Obj_Clouds.Add(new Image("event/cloud") { At = new(-x, y - 50), LocalScale = new(-scale, scale) });
        }
        Obj_Fade.Active = Obj_Clouds.Active = true;
        Func.tweens.FadeOut(FadeSeconds, 0, Obj_Fade);
    }

    void PartClouds()
    {
        Wind.Start();
        // The lessons' pictures are drawn for the middle zoom; a run without them opens on the player's own.
        GameMgr._ScreenScroll.ZoomTo(IsTutorial ? ScreenScroll.DefaultZoom : ScreenScroll.ChosenZoom, ZoomSeconds);
        // In real time: a pause taken while they part must not leave them standing over the field.
        foreach (var cloud in Obj_Clouds.Children)
            Func.tweens.MoveByLocal_RT(cloud.At + new Vector2(MathF.CopySign(1300, cloud.LocalX), 0), ZoomSeconds, cloud);
        hiddenHud.ForEach(canvas => canvas.Visible = true);
    }

    IEnumerator<Wait> LoadingC()
    {
        foreach (var (place, name) in Marchers.Index())
        {
            var marcher = new Figure(name) { RealTime = true, FootOffset = 0, At = new(-130 * place, -226) };
            marcher.UniformScale = 1.2f;
            Obj_UnitGroup.Add(marcher).Loop("run");
        }
        Img_LoadingFade.Active = true;
        for (var dots = 0; Img_LoadingFade.Active; dots = (dots + 1) % 4)
        {
            Txt_Loading.Text = Texts.Get("start.loading") + string.Concat(Enumerable.Repeat(" .", dots));
            yield return Wait.RealSeconds(DotSeconds);
        }
    }
}
