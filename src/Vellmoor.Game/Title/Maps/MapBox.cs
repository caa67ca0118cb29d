/*
 * Lets the player set up a run on the title screen and hands the result to the game. The
 * constructor builds the map panel, level panel and start button at their closed places, and
 * MapBoxActive slides them in or out. Opening replays the choices stored in SaveData.Profile
 * through MapSelectBtn and LevelSelectBtn, the same methods that a click calls. Those two write to
 * the profile and to Func.Instance at once, while the tutorial and night ticks reach Func.Instance
 * only in GameStartBtn. The game records of the profile decide which leader badges are unlocked
 * and which achievements are earned.
 */
namespace Vellmoor.Game;

/// <summary>The last layout before a run: map theme, game level, pollution level, the tutorial and night toggles.</summary>
sealed partial class MapBox : ScreenCanvas
{
    /// <summary>
    /// Themes counts the real lands only. The random choice has its own picture and highlight, and
    /// its name is the extra entry at index Themes of Txt_MapName.
    /// </summary>
    public const int Themes = 3, Levels = 3, HighestPollution = VellmoorData.HighestPollution;
    static readonly Clip SelectClip = Sfx.Title.PageSelectionPage, ToggleClip = Sfx.Title.TogglesArrowsEntryToggle, DiceClip = Sfx.Title.RandomMapDice;
    /// <summary>
    /// A press on a pollution arrow steps at once, and these values time the repeats while it is
    /// held. The first wait is 0.3 seconds, and a wait above FastestRepeat makes the next one
    /// RepeatStep shorter: 0.3, 0.25, 0.2, 0.15 and so on.
    /// </summary>
    const float SlideSeconds = 0.5f, FillSeconds = 0.25f, FirstRepeat = 0.3f, RepeatStep = 0.05f, FastestRepeat = 0.1f;
    const int PollutionAchMax10 = Achievement.Smog, PollutionAchMax20 = Achievement.BlackSky, AllClearedAch = Achievement.EveryRoad, EveryAch = Achievement.LordOfVellmoor;

    /// <summary>
    /// Open and closed places differ only in x, so the slides are level: the maps leave to the
    /// left, the levels and the start button to the right.
    /// </summary>
    static readonly Vector2 MapsOpen = new(-350, 55), MapsClosed = new(-1600, 55);
    static readonly Vector2 LevelsOpen = new(565, 56), LevelsClosed = new(1300, 56);
    static readonly Vector2 StartOpen = new(800, -450), StartClosed = new(1200, -450);

    /// <summary>
    /// Kept so that a running routine can be stopped: a fill before the next one begins, a repeat
    /// when the pointer comes up. Stop is also called before anything was started, as in the first
    /// PollutionUpdate, so an unset Routine has to accept it.
    /// </summary>
    Routine _corhandle, _corFill, _corRightDir, _corLeftDir;
    /// <summary>
    /// m_LineCheck marks that the base tooltip text has been copied, and g_check that the run has
    /// been started. Neither is set back, so both steps happen once for this object.
    /// </summary>
    bool m_LineCheck, g_check;
    string str_tooltipSave = "";

    public MapBox() : base(SortLayer.Hud + 10)
    {
        Name = nameof(MapBox);
        Obj_Map = Add(new Group { Name = nameof(Obj_Map), At = MapsClosed });
        Obj_Map.Add(new Panel(new(780, 800), PanelStyle.Wood));
        // The position in this array is the theme number that MapSelectBtn receives and that is
        // stored as MapSelectSave. The highlights and names are built in the same order, so one
        // index serves all three.
        Img_Map = [.. Enumerable.Range(0, Themes).Select(theme => MapPicture(ThemeKey(theme), () => MapSelectBtn(theme)))];
        Img_MapRandom = MapPicture("Random", () => MapSelectBtn((int)MapThema.Random));
        Vellmoor.Engine.Layout.Grid(new(-175, 245), new(350, 225), 2, [.. Img_Map, Img_MapRandom]);
        Img_MapHighlight = [.. Img_Map.Select(map => map.Add(new Highlight(map.Size) { Active = false }))];
        Img_MapRandomHighlight = Img_MapRandom.Add(new Highlight(Img_MapRandom.Size) { Active = false });
        Txt_MapName = [.. Img_Map.Append(Img_MapRandom).Select((map, index) => map.Add(
            new Caption(TextStyle.Button with { Size = 26 }, $"title.map.{(index < Themes ? ThemeKey(index) : "Random")}.name")
            {
                Size = new(300, 40),
                At = new(0, -80),
            }))];
        var about = Obj_Map.Add(new Panel(new(700, 250), PanelStyle.Parchment) { At = new(0, -245) });
        Txt_SelectMapName = about.Add(new Caption(TextStyle.DarkHeading with { Size = 30 }) { Size = new(560, 44), At = new(0, 62) });
        // The description keeps below the name and above the badges, so a third line shrinks it rather than touching either.
        Txt_MapDescript = about.Add(new Caption(TextStyle.DarkSmall) { Size = new(600, 68), At = new(0, 5) });
        // Badges are found by leader number later, as in Obj_ClearBats[leader], so the values of
        // LeaderKind must run from 0 without gaps.
        Obj_ClearBats = [.. Enum.GetValues<LeaderKind>().Select(leader =>
            about.Add(new Image($"icon/leader-{leader.ToString().ToLowerInvariant()}") { Size = new(46, 46), KeepAspect = true }))];
        Vellmoor.Engine.Layout.Row(new(0, -54), 62, Obj_ClearBats);
        Obj_BatsLock = [.. Obj_ClearBats.Select(badge => badge.Add(new Image("icon/lock") { Size = new(26, 26), At = new(14, -14) }))];
        for (var i = 0; i < Obj_ClearBats.Length; i++)
        {
            // Both locals belong to one pass of the loop, so the tooltip keeps its own leader and
            // padlock; capturing i would give the tooltips its final value. The padlock is read
            // when the note is asked for, and so follows the land chosen by then.
            var leader = (LeaderKind)i;
            var padlock = Obj_BatsLock[i];
            Tooltip.Attach(Obj_ClearBats[i], () => HeldNote(leader, held: !padlock.Active));
        }

        Obj_Level = Add(new Group { Name = nameof(Obj_Level), At = LevelsClosed });
        var levels = Obj_Level.Add(new Panel(new(640, 800), PanelStyle.Parchment));
        levels.Add(new Caption(TextStyle.DarkHeading, "title.level.title") { Size = new(520, 50), At = new(0, 320) });
        Img_LevelBtn = [.. Enumerable.Range(0, Levels).Select(level =>
            levels.Add(new TextButton($"title.level.{(GameLevel)level}.name", () => LevelSelectBtn(level))
            {
                Width = 160,
                Sound = SelectClip,
            }))];
        Vellmoor.Engine.Layout.Row(new(0, 250), 172, Img_LevelBtn);
        Txt_Descript = levels.Add(new Caption(TextStyle.DarkSmall) { Size = new(540, 60), At = new(0, 180) });
        levels.Add(new Divider(520) { At = new(0, 135) });
        Txt_P_TooltipTitle = levels.Add(new Caption(TextStyle.DarkHeading with { Size = 30 }, "title.pollution.title")
        {
            Size = new(400, 44),
            At = new(0, 95),
        });
        Img_P_LeftDir = levels.Add(new IconButton(Marks.Minus) { Name = nameof(Img_P_LeftDir), At = new(-240, 30) });
        Img_P_RightDir = levels.Add(new IconButton(Marks.Plus) { Name = nameof(Img_P_RightDir), At = new(240, 30) });
        // Down takes the first step and starts the repeat, and Up stops it. Without the Up handler
        // a single press would run on to the end of the range.
        Img_P_LeftDir.Pointer.Down += PolltionLeftDir;
        Img_P_LeftDir.Pointer.Up += PollutionLeftUp;
        Img_P_RightDir.Pointer.Down += PolltionRightDir;
        Img_P_RightDir.Pointer.Up += PollutionRightUp;
        Img_PollutionGauge = levels.Add(new Gauge(new(380, 40), UiColor.Green) { At = new(0, 30) });
        // This is the gauge's own caption, so writing the level here changes the text on the
        // gauge.
        Txt_P_Level = Img_PollutionGauge.Caption;
        Txt_P_Percent = levels.Add(new Caption(TextStyle.DarkBody) { Size = new(200, 40), At = new(0, -20) });
        Txt_TempP_Level = levels.Add(new Caption(TextStyle.DarkSmall) { Size = new(540, 70), At = new(0, -70) });
        // This caption is not added to a panel. It holds the text that PollutionUpdate writes and
        // both tooltips below read when they are shown.
        Txt_P_TooltipDescript = new Caption(TextStyle.Small);
        Txt_P_TooltipDescript.Text = Texts.Get("title.pollution.base");
        // The gauge tells what pollution is at every level; the link, shown once a level adds a rule, lists them.
        Tooltip.Attach(Img_PollutionGauge, () => Txt_P_TooltipDescript.Text, () => Texts.Get("title.pollution.title"));
        Obj_Rules = levels.Add(new TextButton("title.pollution.rules") { Width = 340, Height = 64, At = new(0, -135) });
        Tooltip.Attach(Obj_Rules, () => Txt_P_TooltipDescript.Text, () => Texts.Get("title.pollution.title"));
        levels.Add(new Divider(520) { At = new(0, -185) });
        Obj_TutoTog = levels.Add(new CheckBox("title.toggle.tutorial") { At = new(-120, -235) });
        Obj_TutoTog.Pointer.Click += TutoTogBtn;
        Obj_NightTog = levels.Add(new CheckBox("title.toggle.night") { At = new(-120, -300) });
        Obj_NightTog.Pointer.Click += NightTogBtn;
        // The toggle is only remembered for now, and its name alone promises more.
        Tooltip.Attach(Obj_NightTog, () => Texts.Get("title.toggle.night-note"), right: true);

        Obj_StartBtn = Add(new TextButton("title.start", GameStartBtn, ButtonStyle.Gold) { Name = nameof(Obj_StartBtn), At = StartClosed, Width = 240 });
        // Done before the panel can open, so that the limit of the right arrow already counts old
        // wins. A cleared record with GameLevel 1, for example, lifts a ceiling of 4 to 10.
        PollutionCeilingFromOldRecords();
    }

    public Group Obj_Map { get; }
    public Group Obj_Level { get; }
    public TextButton Obj_StartBtn { get; }
    public Button[] Img_Map { get; }
    public Button Img_MapRandom { get; }
    public Highlight[] Img_MapHighlight { get; }
    public Highlight Img_MapRandomHighlight { get; }
    public Label[] Txt_MapName { get; }
    public Label Txt_SelectMapName { get; }
    public Label Txt_MapDescript { get; }
    public Image[] Obj_ClearBats { get; }
    public Image[] Obj_BatsLock { get; }
    public TextButton[] Img_LevelBtn { get; }
    public Label Txt_Descript { get; }
    public Label Txt_P_TooltipTitle { get; }
    public IconButton Img_P_LeftDir { get; }
    public IconButton Img_P_RightDir { get; }
    public Gauge Img_PollutionGauge { get; }
    public Label Txt_P_Level { get; }
    public Label Txt_P_Percent { get; }
    public Label Txt_TempP_Level { get; }
    public Label Txt_P_TooltipDescript { get; }

    /// <summary>The link to the list of the rules that the chosen level adds; hidden at level 0, which adds none.</summary>
    public TextButton Obj_Rules { get; }
    public CheckBox Obj_TutoTog { get; }
    public CheckBox Obj_NightTog { get; }

    /// <summary>The panel is open.</summary>
    public bool m_Act { get; private set; }

    /// <summary>
    /// The name of the enum member is part of picture paths, node names and text keys, so renaming
    /// a member of MapThema means renaming those as well.
    /// </summary>
    public static string ThemeKey(int theme) => ((MapThema)theme).ToString();

    /// <summary>The note of a leader's badge: whether that leader has won on the land it stands for.</summary>
    public static string HeldNote(LeaderKind leader, bool held) =>
        Texts.Get(held ? "title.map.cleared" : "title.map.not-cleared", Texts.Get($"title.leader.{leader}.name"));

    protected override void FirstStep() => Run(PollutionAchCheckC());

    public void MapBoxActive(bool act)
    {
        m_Act = act;
        // Mgr finds its panels only while the title scene is current and gives null otherwise, so
        // this method must be called in that scene.
        var tweens = Mgr._tweens!;
        var profile = SaveData.Profile;
        if (!act)
        {
            foreach (var highlight in Img_MapHighlight)
                highlight.Active = false;
            Img_MapRandomHighlight.Active = false;
            tweens.MoveByLocal(MapsClosed, SlideSeconds, Obj_Map);
            tweens.MoveByLocal(LevelsClosed, SlideSeconds, Obj_Level);
            tweens.MoveByLocal(StartClosed, SlideSeconds, Obj_StartBtn);
            // The map, level and pollution handlers change the profile without saving it, so
            // closing the panel does that for them.
            SaveData.Instance.Save();
            return;
        }
        Img_MapRandomHighlight.Active = true;
        // The tutorial is offered to whoever has not finished a game, whatever was stored.
        Obj_TutoTog.IsOn = profile.List_GameRecord.Count == 0;
        Obj_NightTog.IsOn = profile.NightTog;
        // The base text is copied on the first opening only, before PollutionUpdate overwrites the
        // caption with the base text plus rules. Copying it again later would take in the rules of
        // the last level and list them twice.
        if (!m_LineCheck)
        {
            GameMgr.Instance.Str_PollutionTitle = Txt_P_TooltipTitle.Text;
            str_tooltipSave = Txt_P_TooltipDescript.Text;
            m_LineCheck = true;
        }
        PollutionUpdate();
        Restart(ref _corhandle, FirstSelectC());
        LevelSelectBtn(profile.LevelSelectSave);
        tweens.MoveByLocal(MapsOpen, SlideSeconds, Obj_Map);
        tweens.MoveByLocal(LevelsOpen, SlideSeconds, Obj_Level);
        tweens.MoveByLocal(StartOpen, SlideSeconds, Obj_StartBtn);
    }

    /// <summary>
    /// Shows and stores a chosen land, whether clicked or restored by FirstSelectC. The random
    /// choice takes the first branch, which hides the badges, since wins belong to a certain land,
    /// and leaves the music as it is.
    /// </summary>
    public void MapSelectBtn(int map)
    {
        var profile = SaveData.Profile;
        profile.MapSelectSave = map;
        if (map == (int)MapThema.Random)
        {
            Describe(map);
            Func.Instance.m_Mapthema = MapThema.Random;
            Img_MapRandom.Look = Look.Plain;
            Img_MapRandomHighlight.Active = true;
            Txt_MapName[Themes].Color = UiColor.Gold;
            for (var theme = 0; theme < Themes; theme++)
                Dim(theme);
            foreach (var badge in Obj_ClearBats)
                badge.Active = false;
            return;
        }
        // The badges still show the land chosen before, or are hidden after the random choice, so
        // they all go back to visible, locked and grey before the records unlock some.
        foreach (var (badge, padlock) in Obj_ClearBats.Zip(Obj_BatsLock))
            (badge.Active, padlock.Active, badge.Look) = (true, true, Collector.Mat_GrayScale);
        foreach (var record in profile.List_GameRecord.Where(record => record.Clear && record.Map == map))
        {
            // A PlayerNum of 13 is an endless run of leader 3 and unlocks badge 3, just as a plain
            // 3 does. The check below skips numbers that are no leader, which would otherwise be
            // used as an index.
            var leader = LeaderPicture.FromRecord(record.PlayerNum);
            if (LeaderPicture.IsLeader(leader))
                (Obj_BatsLock[leader].Active, Obj_ClearBats[leader].Look) = (false, Look.Plain);
        }
        Img_MapRandom.Look = Look.Sepia;
        Img_MapRandomHighlight.Active = false;
        Txt_MapName[Themes].Color = UiColor.Parchment;
        // Dimming every theme first means that the previous choice need not be remembered; the
        // lines after the range check then light the new one.
        for (var theme = 0; theme < Themes; theme++)
            Dim(theme);
        // A number that is neither a theme nor Random ends here, with the pictures dimmed and the
        // description, Func.Instance and music unchanged.
        if (map is < 0 or >= Themes)
            return;
        Describe(map);
        Txt_MapName[map].Color = UiColor.Gold;
        Img_MapHighlight[map].Active = true;
        Img_Map[map].Look = Look.Plain;
        Func.Instance.m_Mapthema = (MapThema)map;
        Mgr._BGMMgr!.Cue(Track.OfMap((MapThema)map));
    }

    /// <summary>
    /// Marks and stores the level, for a click as well as on opening. A number outside 0 to 2 marks
    /// no button and leaves the level in Func.Instance and the description as they were.
    /// </summary>
    public void LevelSelectBtn(int level)
    {
        SaveData.Profile.LevelSelectSave = level;
        for (var i = 0; i < Img_LevelBtn.Length; i++)
        {
            var chosen = i == level;
            Img_LevelBtn[i].Color = chosen ? Collector.m_Col_Red : Color.White;
            Img_LevelBtn[i].Caption.Color = chosen ? Collector.Color_Orange : UiColor.Parchment;
        }
        if (level is >= 0 and < Levels)
        {
            Func.Instance.m_GameLevel = (GameLevel)level;
            Txt_Descript.Text = Texts.Get($"title.level.{(GameLevel)level}.text");
        }
    }

    /// <summary>
    /// Saves at once, but the run takes its setting from the tick itself in GameStartBtn. On
    /// opening, the tick is set from the game records and not from this stored value.
    /// </summary>
    public void TutoTogBtn()
    {
        Mgr.PlaySfx(ToggleClip);
        SaveData.Profile.TutoTog = Obj_TutoTog.IsOn;
        SaveData.Instance.Save();
    }

    public void NightTogBtn()
    {
        Mgr.PlaySfx(ToggleClip);
        SaveData.Profile.NightTog = Obj_NightTog.IsOn;
        SaveData.Instance.Save();
    }

    /// <summary>
    /// Hands the run over once; g_check drops further presses. The maps and levels are locked so
    /// that the choice can't change after this. Theme and level are already in Func.Instance, so
    /// only the two ticks are copied, the tutorial one inverted because the target is TutorialOff.
    /// </summary>
    public void GameStartBtn()
    {
        if (g_check)
            return;
        g_check = true;
        foreach (var map in Img_Map.Append(Img_MapRandom))
            map.Interactable = false;
        foreach (var level in Img_LevelBtn)
            level.Interactable = false;
        Func.Instance.TutorialOff = !Obj_TutoTog.IsOn;
        Func.Instance.m_NightCheck = Obj_NightTog.IsOn;
        SaveData.Instance.Save();
        Mgr._TitleMgr!.StartBtn();
    }

    /// <summary>Names the chosen land, or the random choice, and tells what it is like.</summary>
    void Describe(int map)
    {
        Txt_SelectMapName.Text = Texts.Get($"title.map.{ThemeKey(map)}.name");
        Txt_MapDescript.Text = Texts.Get($"title.map.{ThemeKey(map)}.text");
    }

    /// <summary>
    /// Restores the stored land shortly after the panel starts to slide in. The profile is read
    /// after the wait, so a map clicked in the meantime is kept and not replaced by the older
    /// choice.
    /// </summary>
    IEnumerator<Wait> FirstSelectC()
    {
        foreach (var highlight in Img_MapHighlight)
            highlight.Active = false;
        yield return Wait.Seconds(0.1f);
        Mgr.PlaySfx(DiceClip);
        MapSelectBtn(SaveData.Profile.MapSelectSave);
    }

    void Dim(int theme)
    {
        Img_Map[theme].Look = Look.Sepia;
        Img_MapHighlight[theme].Active = false;
        Txt_MapName[theme].Color = UiColor.Parchment;
    }

    /// <summary>
    /// Checks the achievements that follow from the stored profile, three seconds after FirstStep
    /// starts it.
    /// </summary>
    IEnumerator<Wait> PollutionAchCheckC()
    {
        yield return Wait.Seconds(3);
        var profile = SaveData.Profile;
        // One cell for each pair of leader and theme. AllClearedAch needs them all, so a leader
        // who has won on themes 0 and 1 but not on 2 is enough to hold it back.
        var cleared = new bool[Enum.GetValues<LeaderKind>().Length, Themes];
        foreach (var record in profile.List_GameRecord.Where(record => record.Clear))
        {
            // A game without a theme, or of a leader that is none, marks nothing.
            var leader = LeaderPicture.FromRecord(record.PlayerNum);
            if (LeaderPicture.IsLeader(leader) && record.Map is >= 0 and < Themes)
                cleared[leader, record.Map] = true;
        }
        // A ceiling of exactly 10 is enough here, and 20 for the next one. The ceiling may also
        // come from old records: 15 earns the first and not the second.
        if (profile.m_PollutionMax > 9)
            Achievements.Earn(PollutionAchMax10);
        if (profile.m_PollutionMax > 19)
            Achievements.Earn(PollutionAchMax20);
        if (cleared.Cast<bool>().All(cell => cell))
            Achievements.Earn(AllClearedAch);
        // Take looks only at entries with an index below EveryAch, so its own lock does not count,
        // and neither would that of an achievement numbered after it.
        if (profile.AchievmentLock.Take(EveryAch).All(locked => !locked))
            Achievements.Earn(EveryAch);
    }

    /// <summary>
    /// Obj_Map must exist before this is called, as the picture is added to it. The click sound is
    /// played here and not in MapSelectBtn, so restoring the stored land on opening does not sound
    /// like a click.
    /// </summary>
    Button MapPicture(string key, Action chosen) => Obj_Map.Add(new Button(Art.Get($"TitleScene/UI/UI_Map_{key}"))
    {
        Name = $"Map{key}",
        Size = new(320, 200),
        Clicked = () =>
        {
            Mgr.PlaySfx(SelectClip);
            chosen();
        },
    });
}
