namespace Vellmoor.Game;

/// <summary>
/// The result screen that closes every run: it scores the run, walks the leader's experience gauge up point by point,
/// and on OK records the game, deletes the saved run and leaves for the unlocks or the title.
/// </summary>
sealed partial class GameOverUI : ScreenCanvas
{
    const float PanelWidth = 900, PanelHeight = 980, WinPanelX = -470, GaugeWidth = 500, RowLeft = -380, RowRight = 380;
    const float ButtonStep = 258;
    const int WavePointsEach = 10, MostWavePoints = 300, TopLevel = 9;
    const float WinCameraX = -3.9f, CoverSeconds = 2.5f, LettersAfter = 2.7f, RowFadeSeconds = 1, GaugeAfter = 1;
    const float BoostFadeSeconds = 0.5f, OKFadeSeconds = 0.3f, OKAfter = 0.4f, LeaveAfter = 0.5f;
    static readonly Vector2 ButtonSize = new(244, 72);

    /// <summary>
    /// Beside a win the cover darkens the left of the screen, where the result stands, and leaves the framed city to the
    /// march. It reaches just past the panel's frame: narrower, the frame would hang over the city and its strips.
    /// </summary>
    const float WinFadeLeft = WinPanelX - 600, WinFadeRight = WinPanelX + (PanelWidth / 2) + FadeRim, FadeRim = 12;
    static readonly Color LossRed = new(200 / 255f, 50 / 255f, 50 / 255f);

    public GameOverUI() : base(SortLayer.Windows + 2)
    {
        Active = false;
        Img_Fade = Add(new Image { Size = new(1920, 1080), Color = Color.Black with { A = 0 } });
        Panel = Add(new Group());
        Img_Frame = Panel.Add(new Panel(new(PanelWidth, PanelHeight)));
        Txt_LoseTitle = Panel.Add(new Caption(TextStyle.DarkHeading with { Size = 56 }, "result.lose-title") { Size = new(800, 76), LocalY = 379 });
        Txt_WinTitle = Panel.Add(new Caption(TextStyle.DarkHeading with { Size = 56 }, "result.win-title") { Size = new(800, 76), LocalY = 379 });
        // Room for two lines, so that a long ending keeps a readable size rather than shrinking to one line.
        Txt_LoseEnding = Panel.Add(new Caption(TextStyle.DarkBody, "result.lose-ending") { Size = new(780, 58), LocalY = 309 });
        Txt_WinEnding = Panel.Add(new Caption(TextStyle.DarkBody, "result.win-ending") { Size = new(780, 58), LocalY = 309 });
        Img_Line = Panel.Add(new Divider(780) { LocalY = 270 });

        (Txt_TimeLabel, Txt_TimeValue) = Row(215, "result.time");
        (Txt_WaveLabel, Txt_WavePoints) = Row(155, "result.waves");
        Txt_WaveNum = Panel.Add(new Caption(TextStyle.DarkBody) { Size = new(260, 40), LocalY = 155 });
        (Txt_BuildingLabel, Txt_BuildingPoints) = Row(95, "result.buildings");
        // The building points stand in the column of points but are no part of the score: the middle column says so.
        Txt_BuildingNote = Panel.Add(new Caption(TextStyle.DarkSmall, "result.not-scored") { Size = new(260, 40), LocalY = 95 });
        (Txt_TimeBonusLabel, Txt_TimeBonusPoints) = Row(35, "result.time-bonus");
        Txt_TimeBonusPoints.Key = "result.time-bonus-value";
        (Txt_ModeBonusLabel, Txt_ModeBonusPoints) = Row(-25, "result.mode-bonus");
        Img_ScoreLine = Panel.Add(new Divider(780) { LocalY = -65 });
        (Txt_PointLabel, Txt_Points) = Row(-110, "result.total");
        (Txt_PointLabel.FontSize, Txt_Points.FontSize) = (34, 34);
        // The boost's total climbs to twice the score of the rows above: in the middle column, as the waves' count is,
        // the row says by how much, so that the table still adds up.
        Txt_DoubledScore = Panel.Add(new Caption(TextStyle.DarkBody with { Size = 34 }) { Size = new(260, 40), LocalY = -110, Active = false });

        Img_IconBack = Panel.Add(new Panel(new(190, 190), PanelStyle.Inset) { At = new(-285, -245) });
        Img_Icon = Panel.Add(new Image { Size = new(170, 170), At = new(-285, -245), KeepAspect = true });
        Img_IconFrame = Panel.Add(new Divider(190) { At = new(-285, -350) });
        var gauge = Panel.Add(new Group { At = new(105, -245) });
        Gauge = gauge.Add(new Gauge(new(GaugeWidth, 44), UiColor.Gold));
        (Img_GaugeFrame, Img_Gauge, Txt_GaugeValue) = (Gauge, Gauge.Bar, Gauge.Caption);
        Txt_Level = [gauge.Add(LevelMark(-GaugeWidth / 2 + 30)), gauge.Add(LevelMark(GaugeWidth / 2 - 30))];
        Outl_Level = [.. Txt_Level];
        Img_LevelIcon = [gauge.Add(new Image("icon/star") { Size = new(36, 36), At = new(-GaugeWidth / 2 - 24, 0) })];
        Txt_ExpBoost = gauge.Add(new Caption(TextStyle.DarkSmall, "result.boost-notice") { Size = new(500, 30), LocalY = -50 });
        Img_UnlockIcon = gauge.Add(new Image("icon/lock") { Size = new(34, 34), At = new(GaugeWidth / 2 + 26, 0) });
        Pool_PlusEffet = gauge.Add(new MemoryPool<PlusEffect>(() => new PlusEffect(), 8));

        // Three buttons fill the row inside the frame, so that the longer translations keep a readable size.
        Tf_OKBtn = Panel.Add(new Group { At = new(ButtonStep, -400) });
        Img_OKBtn = Tf_OKBtn.Add(new TextButton("result.ok", OKBtn, ButtonStyle.Gold) { Size = ButtonSize });
        Img_OKBtn.ClickRefused = () => GameMgr._KeyMap.RefusedPress("the result's OK", "the result is still being counted");
        Txt_OKBtn = Img_OKBtn.Caption;
        Obj_ExpBoostBtn = Panel.Add(new TextButton("result.boost", BonusRewardMgr.GrantExpBoost, ButtonStyle.Green) { Size = ButtonSize, At = new(-ButtonStep, -400) });
        // Outside the panel, so that it stays to bring the panel back.
        Img_RerollBtn = Add(new TextButton("result.view", ViewCity, ButtonStyle.Wood) { Size = ButtonSize, At = new(0, -400) });
        Img_RerollBtn.ClickRefused = () => GameMgr._KeyMap.RefusedPress("the result's view of the city", "the result is still being counted");
    }

    /// <summary>The screen that shows what the new levels opened; it is made when first needed.</summary>
    public CardUnlock m_CardUnlock => field ??= Scene.Add(new CardUnlock());

    /// <summary>The credits that a first won run plays before it is recorded; null until then.</summary>
    public CreditUI? m_Credit { get; private set; }

    public Image Img_Fade { get; }
    public Group Panel { get; }

    /// <summary>The parchment of the result, which comes in with its rows: a frame with nothing in it looks unfinished.</summary>
    public Panel Img_Frame { get; }
    public Caption Txt_LoseTitle { get; }
    public Caption Txt_WinTitle { get; }
    public Caption Txt_WinEnding { get; }
    public Caption Txt_LoseEnding { get; }
    public Divider Img_Line { get; }

    /// <summary>The line over the score, which comes in with the rows that it closes.</summary>
    public Divider Img_ScoreLine { get; }
    public Caption Txt_TimeLabel { get; }
    public Caption Txt_TimeValue { get; }
    public Caption Txt_WaveNum { get; }
    public Caption Txt_WaveLabel { get; }
    public Caption Txt_WavePoints { get; }
    public Caption Txt_BuildingLabel { get; }
    public Caption Txt_BuildingPoints { get; }

    /// <summary>Says that the building points do not count towards the score.</summary>
    public Caption Txt_BuildingNote { get; }
    public Caption Txt_TimeBonusLabel { get; }
    public Caption Txt_TimeBonusPoints { get; }
    public Caption Txt_ModeBonusLabel { get; }
    public Caption Txt_ModeBonusPoints { get; }
    public Caption Txt_PointLabel { get; }
    public Caption Txt_Points { get; }

    /// <summary>The score doubled by the boost, beside the total that climbs to it.</summary>
    public Caption Txt_DoubledScore { get; }
    public Caption Txt_ExpBoost { get; }
    public Caption[] Txt_Level { get; }
    public Image[] Img_LevelIcon { get; }
    public Caption[] Outl_Level { get; }
    public Gauge Gauge { get; }
    public Image Img_GaugeFrame { get; }
    public Image Img_Gauge { get; }
    public Label Txt_GaugeValue { get; }
    public TextButton Img_OKBtn { get; }
    public Group Tf_OKBtn { get; }
    public Label Txt_OKBtn { get; }
    public Image Img_IconBack { get; }
    public Image Img_Icon { get; }
    public Image Img_IconFrame { get; }
    public Image Img_UnlockIcon { get; }
    public TextButton Img_RerollBtn { get; }
    public TextButton Obj_ExpBoostBtn { get; }
    public MemoryPool<PlusEffect> Pool_PlusEffet { get; }

    /// <summary>The run's score, which is also the experience that the leader gains.</summary>
    public int m_Score { get; private set; }

    /// <summary>The unlock rows of the levels completed, in order, for the unlock screen.</summary>
    public List<List<int>> LList_Unlock { get; } = [];

    /// <summary>The game has been recorded.</summary>
    public bool SceneLoadCheck { get; private set; }

    /// <summary>The run was won; the first OK clears it.</summary>
    public bool m_Win { get; private set; }

    /// <summary>The leader who won the thirty waves, who is credited with an endless run that follows.</summary>
    public LeaderKind m_WinLeader { get; set; }

    public int m_RealGrade { get; private set; }
    public bool m_ExpBoost { get; private set; }
    public bool m_ExpBoost_Check { get; private set; }

    /// <summary>This is the profile's first won run after lost ones: the credits play before it is recorded.</summary>
    public bool first_win { get; private set; }

    /// <summary>The gauge is walking; OK waits for it, since the profile takes the experience only at its end.</summary>
    public bool IsGaugeRunning => gauge.IsRunning;

    Routine showUp, gauge;
    bool creditsRolling;

    static int[] Exp => Defines.LeaderExp;

    static string Points(int points) => Texts.Count("result.points", points);

    /// <summary>The score of waves cleared at a pollution level. The arithmetic is single precision on purpose.</summary>
    public static int ScoreOf(int wavePoints, int pollution)
    {
        var mode = (float)(pollution * 10) * 0.01f + 1;
        return (int)MathF.Ceiling(wavePoints * mode);
    }

    public static int WavePoints(int waves) => Math.Min(waves * WavePointsEach, MostWavePoints);

    public void Init(bool win)
    {
        (m_ExpBoost_Check, m_ExpBoost, m_Win, SceneLoadCheck) = (false, false, win, false);
        if (GameMgr._NightmareEvent.m_CurNightmare)
            SaveData.LeaderIndex = m_WinLeader;
        if (LeaderPicture.IsLeader((int)SaveData.LeaderIndex))
            Img_Icon.Sprite = Func.LoadSprite(LeaderPicture.PathOf((int)SaveData.LeaderIndex));
        foreach (var visual in Faded)
            visual.Alpha = 0;
        Img_Fade.Color = Color.Black with { A = 0 };
        Outl_Level[0].Outline = 0;
        (Panel.Active, Img_Fade.Active, Img_RerollBtn.Caption.Key) = (true, true, "result.view");
        Img_OKBtn.Interactable = Img_RerollBtn.Interactable = false;
        Obj_ExpBoostBtn.Active = false;
        Panel.LocalX = Img_RerollBtn.LocalX = win ? WinPanelX : 0;
        if (win)
            (Img_Fade.Size, Img_Fade.LocalX) = (new(WinFadeRight - WinFadeLeft, 1080), (WinFadeLeft + WinFadeRight) / 2);
        (Txt_WinTitle.Active, Txt_WinEnding.Active, Txt_LoseTitle.Active, Txt_LoseEnding.Active) = (win, win, !win, !win);
        Txt_LoseTitle.Color = LossRed with { A = 0 };
    }

    public void GameOverUISet(bool win)
    {
        Active = true;
        // The achievements that the run earns come while the result is up: beside it, not over its heading.
        AchAlarm.Current?.PopUpAt = AchAlarm.Corner;
        var time = (int)GameMgr._EventMgr.m_Time;
        Txt_TimeValue.Text = Texts.Get("result.duration", time / 3600, time % 3600 / 60, time % 60);
        var waves = GameMgr._RewardUI.m_RewardWave;
        Txt_WaveNum.Text = Texts.Get("result.wave-number", waves);
        var wavePoints = WavePoints(waves);
        Txt_WavePoints.Text = Points(wavePoints);
        var buildingPoints = GameMgr._BuildingMgr.List_Building.Sum(building => building.Tiles);
        Txt_BuildingPoints.Text = Points(buildingPoints);
        var pollution = SaveData.Profile.m_PollutionLevel;
        Txt_ModeBonusPoints.Text = $"{100 + 10 * pollution}%";
        m_Score = ScoreOf(wavePoints, pollution) + GameMgr._EventMgr.m_QWEBOXUI.m_CheatScore;
        Txt_Points.Text = Points(m_Score);
        (Txt_DoubledScore.Text, Txt_DoubledScore.Active) = (Texts.Get("result.doubled", m_Score), m_ExpBoost);
        m_RealGrade = WalkLevels();
        ShowGauge(Experience, Level);
        Img_OKBtn.Interactable = false;
        Restart(ref showUp, ShowUpUIC(win));
    }

    /// <summary>The reward-button service's boost: the leader gains the score once more.</summary>
    public void ExpBoostBtn()
    {
        Obj_ExpBoostBtn.Active = false;
        if (m_ExpBoost_Check)
            return;
        (m_ExpBoost_Check, m_ExpBoost) = (true, true);
        GameOverUISet(m_Win);
    }

    /// <summary>Holds OK while an advertisement plays.</summary>
    public void Reward2Setting()
    {
        Obj_ExpBoostBtn.Active = false;
        Img_OKBtn.Interactable = false;
        Img_OKBtn.Alpha = 0;
    }

    public void Reward2Fail()
    {
        Obj_ExpBoostBtn.Active = false;
        Img_OKBtn.Interactable = !IsGaugeRunning;
        Img_OKBtn.Color = Collector.Color_Basic;
    }

    public void OKBtn()
    {
        if (IsGaugeRunning)
            return;
        if (m_Win)
        {
            GameMgr._EventMgr.m_ClearCheck = true;
            m_Win = false;
            if (first_win)
            {
                // Their skip button comes back here to record the run.
                m_Credit ??= Scene.Add(new CreditUI { Skip = AfterCredits });
                m_Credit.SetCreditUI();
                creditsRolling = true;
            }
        }
        if (!SceneLoadCheck && !creditsRolling)
            Record();
        var profile = SaveData.Profile;
        if ((GameMgr._EventMgr.m_ClearCheck || GameMgr._WaveMgr.IsEnemySkin)
            && profile.m_PollutionMax < 20 && profile.m_PollutionMax == profile.m_PollutionLevel)
        {
            profile.m_PollutionMax++;
            SaveData.Instance.Save();
        }
    }

    void AfterCredits()
    {
        creditsRolling = false;
        OKBtn();
    }

    void Record()
    {
        var saves = SaveData.Instance;
        saves.SaveGameRecord(upload: false);
        saves.Save();
        if (saves.m_SaveData.List_GameRecord.Count < 3 || Rand.Range(0, 10) <= 4)
            saves.SaveBackUp();
        GameSaveMgr.Instance.DeleteSaveFile();
        SceneLoadCheck = true;
        if (LList_Unlock.Count > 0)
        {
            m_CardUnlock.UnlockViewInit(LList_Unlock);
            return;
        }
        StopRoutines();
        LoadScene();
    }

    public void LoadScene() => Run(LoadSceneC());

    IEnumerator<Wait> LoadSceneC()
    {
        yield return Wait.Seconds(LeaveAfter);
        AchAlarm.Current?.KillAchAlarm();
        TitleScene.Load();
    }

    IEnumerator<Wait> ShowUpUIC(bool win)
    {
        if (m_ExpBoost)
        {
            Func.tweens.FadeIn(BoostFadeSeconds, 1, Txt_ExpBoost);
            Func.tweens.FadeIn(BoostFadeSeconds, 1, Txt_DoubledScore);
        }
        else
        {
            Func.tweens.FadeIn(CoverSeconds, 1, Img_Fade);
            if (win)
                GameMgr._ScreenScroll.CameraMoveBy(new(WinCameraX, 0), CoverSeconds);
            yield return Wait.Seconds(LettersAfter);
            if (!win)
                GameMgr._ScreenScroll.CameraSizeUpdate(Camera.DefaultSize);
            foreach (var visual in Faded.Except([Txt_ExpBoost, Txt_DoubledScore, .. Buttons]).Where(visual => visual.Active))
                Func.tweens.FadeIn(RowFadeSeconds, 1, visual);
            yield return Wait.Seconds(RowFadeSeconds + GaugeAfter);
        }
        Restart(ref gauge, UpdateGaugeC());
    }

    void SettleAchievements()
    {
        var (waves, profile) = (GameMgr._RewardUI.m_RewardWave, SaveData.Profile);
        if (waves <= 29)
            Achievements.Show(Achievement.AnotherDay);
        Achievements.Show(Achievement.MorningComes);
        first_win = GameMgr._EventMgr.m_ClearCheck || m_Win
            ? profile.List_GameRecord.Count > 0 && !profile.List_GameRecord.Exists(record => record.Clear)
            : false;
        foreach (var (least, number) in (ReadOnlySpan<(int, int)>)[(60, Achievement.LongNight), (90, Achievement.LongerNight), (120, Achievement.EndlessNight)])
        {
            if (waves >= least)
                Achievements.Show(number);
        }
    }

    IEnumerable<Visual> Faded =>
    [
        Img_Frame, Img_Line, Img_ScoreLine, Txt_LoseEnding, Txt_LoseTitle, Txt_WinEnding, Txt_WinTitle, Txt_TimeLabel, Txt_TimeValue, Txt_WaveNum,
        Txt_WaveLabel, Txt_WavePoints, Txt_BuildingLabel, Txt_BuildingPoints, Txt_BuildingNote, Txt_TimeBonusLabel, Txt_TimeBonusPoints,
        Txt_ModeBonusLabel, Txt_ModeBonusPoints, .. Txt_Level, .. Img_LevelIcon, Txt_PointLabel, Txt_Points, Txt_DoubledScore, Img_GaugeFrame,
        Img_Gauge, Txt_GaugeValue, Img_IconBack, Img_Icon, Img_IconFrame, Img_UnlockIcon, Txt_ExpBoost, .. Buttons,
    ];

    /// <summary>They come last, when the gauge has run, and a button's caption fades with it.</summary>
    Visual[] Buttons => [Img_RerollBtn, Img_RerollBtn.Caption, Img_OKBtn, Txt_OKBtn];

    (Caption Label, Caption Value) Row(float y, string key) =>
        (Panel.Add(new Caption(TextStyle.DarkBody, key) { Size = new(300, 40), At = new(RowLeft + 150, y), Align = TextAlign.Left }),
         Panel.Add(new Caption(TextStyle.DarkBody with { Bold = true }) { Size = new(240, 40), At = new(RowRight - 120, y), Align = TextAlign.Right }));

    static Caption LevelMark(float x) => new(TextStyle.DarkButton with { Size = 24 }) { Size = new(80, 30), At = new(x, 40) };

    /// <summary>
    /// The second button: puts the result aside to look at the city as the run left it, and back. While it is looked at,
    /// the view moves along the city as it does on the field, by a drag or a flick, and by the wheel too.
    /// </summary>
    void ViewCity()
    {
        Panel.Active = !Panel.Active;
        Img_Fade.Active = Panel.Active;
        Img_RerollBtn.Caption.Key = Panel.Active ? "result.view" : "result.back";
        GameMgr._ScreenScroll.IsCityViewAfterRun = !Panel.Active;
    }
}
