/*
 * Slides the title's parts between three layouts, each a set of positions in a Places value, and
 * leads from there into a run. The buttons and Escape choose a layout and Show moves everything to
 * it. A new run goes through StartScript and StartBtnC, the saved one through GameCallBtn and
 * GameCallC; each pair sets the shared save state first and ends in GameScene.Load. Both raise
 * IsLoading, from which point Escape does nothing.
 */
namespace Vellmoor.Game;

// The slide between the main menu, the leader choice and the map choice, and the two ways into a run.
sealed partial class TitleMgr
{
    /// <summary>
    /// LoadDelay counts from the start of the zoom, so it must stay above ZoomSeconds or the scene
    /// changes before the zoom has ended.
    /// </summary>
    const float StartZoom = 2.5f, ZoomSeconds = 2, LoadDelay = 2.5f;

    /// <summary>Where each moving part stands in one layout, in canvas units.</summary>
    readonly record struct Places(
        Vector2 Title, float ButtonsX, Vector2 Back, Vector2 Start, Vector2 Boxes, Vector2 Description, Vector2 Portrait,
        Vector2 Unlocks);

    /// <summary>
    /// The backdrop reaches 960 to either side and 540 up and down, so parts not in use are parked
    /// beyond that, as Back at x -1200. The constructor takes its starting positions from here.
    /// </summary>
    static readonly Places MainMenu = new(new(-620, 380), -657, new(-1200, -450), new(1200, -450), new(415, 900),
        new(1600, -140), new(-1300, -30), new(5, -900));

    static readonly Places LeaderChoice = new(new(-620, 820), -1300, new(-800, -450), new(800, -450), new(415, 240),
        new(330, -120), new(-560, -30), new(5, -700));

    /// <summary>
    /// Must stay below LeaderChoice: static fields are set in written order, and copying it earlier
    /// would silently take zeros for the title, menu and back button.
    /// </summary>
    static readonly Places MapChoice = LeaderChoice with
    {
        Start = new(1200, -450),
        Boxes = new(415, 900),
        Description = new(1600, -140),
        Portrait = new(-1300, -30),
        Unlocks = new(5, -900),
    };

    /// <summary>Where the start zoom aims in the title picture, by map theme.</summary>
    static Vector2? ZoomPoint(MapThema map) => map switch
    {
        MapThema.Basic => new(1420, -450),
        MapThema.Desert => new(1280, 450),
        MapThema.Beach => new(180, -320),
        MapThema.Random => new(290, 370),
        _ => null,
    };

    public void GameStartBtn()
    {
        Click();
        // An active continue button stands for a saved run that a new one would replace, so the
        // player is asked first.
        if (Obj_Btn[Continue].Active)
            Obj_NewLandWarning.Active = true;
        else
            Show(LeaderChoice);
    }

    public void NewLandWarning_OK()
    {
        GameSaveMgr.Instance.DeleteSaveFile();
        // Has to come before GameStartBtn below, which would otherwise see the button still active
        // and ask the same question again.
        ShowContinue(false);
        Obj_NewLandWarning.Active = false;
        GameStartBtn();
    }

    public void NewLandWarning_No() => Obj_NewLandWarning.Active = false;

    public void MapSelectBtn()
    {
        Click();
        Show(MapChoice);
        Scene.Find<MapBox>()!.MapBoxActive(true);
    }

    public void BackBtn()
    {
        Click();
        var maps = Scene.Find<MapBox>()!;
        if (maps.m_Act)
        {
            maps.MapBoxActive(false);
            Show(LeaderChoice);
        }
        else
        {
            Show(MainMenu);
        }
    }

    /// <summary>The map panel's start.</summary>
    public void StartBtn()
    {
        Click();
        Func.Instance.SceneLoad = true;
        StartScript();
    }

    /// <summary>Hands the chosen leader to the run and begins the scene change.</summary>
    public void StartScript()
    {
        Img_StartBtn.Interactable = false;
        var chosen = Scene.Find<HeroDescript>()!.m_Index;
        var profile = SaveData.Profile;
        profile.CallGameData = false;
        // An index outside 0 to RandomLeader - 1, RandomLeader itself included, draws a leader;
        // the upper bound of Next is exclusive, so the draw always gives a real one.
        SaveData.LeaderIndex = chosen is >= 0 and < VellmoorData.RandomLeader
            ? (LeaderKind)chosen
            : (LeaderKind)App.Current.Random.Next(VellmoorData.RandomLeader);
        SaveData.LeaderCheck = true;
        // Keeps the choice as made, not the leader drawn, so a random pick is remembered as
        // random.
        profile.SelectLeaderIndex = chosen;
        SaveData.Instance.Save();
        Click();
        IsLoading = true;
        Run(StartBtnC());
    }

    /// <summary>Continues the saved run.</summary>
    public void GameCallBtn()
    {
        // The load waits a second in GameCallC; without this a second press in that time would
        // start a second load.
        if (call_check)
            return;
        Obj_LoadingFade.Active = true;
        Mgr._Opening?.StopFadeAndSkip();
        call_check = IsLoading = true;
        SaveData.LeaderCheck = true;
        SaveData.Profile.CallGameData = true;
        var run = GameSaveMgr.Instance.m_GameData;
        Scene.Find<MapBox>()!.SavePollutionDescript(run.PollutionLevel);
        Mgr._BGMMgr!.StopSound(Track.Title);
        Run(GameCallC());
    }

    IEnumerator<Wait> GameCallC()
    {
        yield return Wait.Seconds(1);
        var run = GameSaveMgr.Instance.m_GameData;
        SaveData.LeaderIndex = (LeaderKind)run.LeaderIndex;
        Func.Instance.m_Mapthema = (MapThema)run.Map;
        SaveData.Profile.m_PollutionLevel = run.PollutionLevel;
        _corLog.Stop();
        GameScene.Load();
    }

    IEnumerator<Wait> StartBtnC()
    {
        yield return Wait.Seconds(0.5f);
        var tweens = Mgr._tweens!;
        Img_LoadFade.Active = true;
        tweens.FadeIn(ZoomSeconds, 1, Img_LoadFade);
        tweens.ScaleTo(ZoomSeconds, StartZoom, Obj_All);
        if (ZoomPoint(Func.Instance.m_Mapthema) is { } point)
            tweens.MoveByLocal(point, ZoomSeconds, Obj_All);
        yield return Wait.Seconds(LoadDelay);
        Mgr._BGMMgr!.StopSound(Track.Title);
        Obj_LoadingFade.Active = true;
        _corLog.Stop();
        Mgr.m_AchAlarm?.KillAchAlarm();
        GameScene.Load();
    }

    void Show(Places places)
    {
        var tweens = Mgr._tweens!;
        var choosing = places != MainMenu;
        // Going from the leaders to the maps finds the fade already active, so the dark screen
        // stays up and does not fade in again.
        if (choosing && !Obj_Fade.Active)
        {
            Obj_Fade.Active = true;
            tweens.FadeIn(SlideSeconds, 1, Img_ChoiceScreen);
        }
        else if (!choosing && Obj_Fade.Active)
        {
            Obj_Fade.Active = false;
            Img_ChoiceScreen.Alpha = 0;
        }
        tweens.MoveByLocal(places.Title, SlideSeconds, Obj_Title);
        // Only x changes; each button keeps its own height and so its row in the menu.
        foreach (var button in Obj_Btn)
            tweens.MoveByLocal(new(places.ButtonsX, button.LocalY), SlideSeconds, button);
        tweens.MoveByLocal(places.Back, SlideSeconds, Obj_Back);
        tweens.MoveByLocal(places.Start, SlideSeconds, Obj_Start);
        var leaders = Scene.Find<ChoiceLeader>()!;
        var description = Scene.Find<HeroDescript>()!;
        tweens.MoveByLocal(places.Boxes, SlideSeconds, leaders.Obj_ChoiceLeader);
        tweens.MoveByLocal(places.Description, SlideSeconds, description.Obj_DescriptPan);
        tweens.MoveByLocal(places.Portrait, SlideSeconds, description.Obj_HeroPan);
        tweens.MoveByLocal(places.Unlocks, SlideSeconds, description.Obj_UnlockUI);
    }

    /// <summary>One Escape press does one thing: the topmost window closes, or else the layout steps back.</summary>
    void Escape()
    {
        if (IsLoading || Mgr._Opening is { IsShown: true })
            return;
        // A window of the title's own closes, the topmost first. One that comes up in this frame, or is about to, takes the
        // press for nothing: it was meant for what was on screen before, and the window is yet to be read.
        TitleDialog?[] dialogs = [Scene.Find<SetAsideNotice>(), Scene.Find<SaveNotice>(), Scene.Find<SaveNewsNotice>(), Scene.Find<MakeIdBox>(), Scene.Find<SurveyUI>()];
        // The array order decides which window is topmost. Find may give null, which matches
        // neither pattern and is passed over.
        if (dialogs.FirstOrDefault(dialog => dialog is { IsShown: true } or { IsDue: true }) is { } topmost)
        {
            // A window opened in frame 100 closes on a press from frame 101 on. One that is only
            // due is not shown, so it stays untouched, and the press is still used up.
            if (topmost.WasInView)
                topmost.Close();
            return;
        }
        // The settings window steps back by itself, one level a press.
        if (Obj_OptionUI.Active)
            return;
        if (Obj_ExitWarning.Active)
        {
            Obj_ExitWarning.Active = false;
            return;
        }
        if (Obj_NewLandWarning.Active)
        {
            Obj_NewLandWarning.Active = false;
            return;
        }
        var (dictionary, statistics, credits) = (Mgr._titledic!, Mgr._statistics!, Scene.Find<CreditUI>()!);
        if (dictionary.IsOpen)
            dictionary.StepBack();
        else if (statistics.IsOpen)
            statistics.CloseBtn();
        else if (credits.IsShown)
            credits.OffBtn();
        else if (Scene.Find<ReviewMain>() is { IsShown: true } review)
            review.Close();
        else if (Obj_Fade.Active)
        {
            // During the half second of the fade-in the press is dropped, so the slide is not
            // turned back midway. Between the leaders and the maps alpha stays at 1, and Escape
            // works at once.
            if (Img_ChoiceScreen.Alpha >= 1)
                BackBtn();
        }
        else
            Obj_ExitWarning.Active = true;
    }
}
