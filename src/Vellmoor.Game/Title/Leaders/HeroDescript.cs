namespace Vellmoor.Game;

/// <summary>The description of the chosen leader box: portrait, abilities, story, unlock row and experience.</summary>
sealed class HeroDescript : ScreenCanvas
{
    const int Steps = 10;
    static readonly Clip SelectClip = Sfx.Title.LeaderChosenConfirm;
    const float PortraitFade = 0.4f, PreselectDelay = 0.5f;
    const string Unknown = "???";

    bool m_first;

    public HeroDescript() : base(SortLayer.Hud + 10)
    {
        Name = nameof(HeroDescript);
        Obj_HeroPan = Add(new Group { Name = nameof(Obj_HeroPan), At = new(-1300, -30) });
        Obj_HeroPan.Add(new Panel(new(480, 480), PanelStyle.Parchment));
        Img_Hero = [.. Enumerable.Range(0, LeaderPicture.RandomBox + 1).Select(box =>
            Obj_HeroPan.Add(new Image(LeaderPicture.PathOf(box)) { Size = new(410, 410), KeepAspect = true }))];

        Obj_DescriptPan = Add(new Group { Name = nameof(Obj_DescriptPan), At = new(1600, -140) });
        var page = Obj_DescriptPan.Add(new Panel(new(900, 430), PanelStyle.Parchment));
        // Centred over the page as the lines below it are, and narrow enough to keep clear of the cooldown beside it.
        // Every line keeps 60 clear of the page's edge, as the frame asks.
        Txt_LeaderTitle = page.Add(new Caption(TextStyle.DarkHeading with { Color = UiColor.Ink }) { Size = new(320, 50), At = new(0, 150) });
        Txt_CoolTime = page.Add(new Caption(TextStyle.DarkSmall) { Size = new(220, 40), At = new(280, 150) });
        Obj_PassiveIcons = page.Add(new Image { Size = new(72, 72), KeepAspect = true, At = new(-350, 60) });
        Txt_PassiveName = page.Add(new Caption(TextStyle.DarkBody with { Size = 25 }) { Size = new(660, 36), At = new(60, 85), Pivot = new(0.5f) });
        Txt_PassiveDescript = page.Add(new Caption(TextStyle.DarkSmall) { Size = new(660, 56), At = new(60, 42) });
        Obj_ActiveIcons = page.Add(new Image { Size = new(72, 72), KeepAspect = true, At = new(-350, -40) });
        Txt_ActiveName = page.Add(new Caption(TextStyle.DarkBody with { Size = 25 }) { Size = new(660, 36), At = new(60, -15) });
        Txt_ActiveDescript = page.Add(new Caption(TextStyle.DarkSmall) { Size = new(660, 56), At = new(60, -58) });
        page.Add(new Divider(760) { At = new(0, -100) });
        Txt_LeaderInfo = page.Add(new Caption(TextStyle.DarkSmall with { Color = UiColor.FadedInk }) { Size = new(760, 60), At = new(0, -142) });

        Obj_UnlockUI = Add(new Group { Name = nameof(Obj_UnlockUI), At = new(5, -900) });
        m_UnlockUI = Obj_UnlockUI.Add(new LeaderUnlockUI { At = new(0, 290) });
        Obj_BetaToggle = new CheckBox();
    }

    public Group Obj_HeroPan { get; }
    public Group Obj_DescriptPan { get; }
    public Group Obj_UnlockUI { get; }
    public Image[] Img_Hero { get; }
    public Label Txt_LeaderTitle { get; }
    public Label Txt_CoolTime { get; }
    public Label Txt_PassiveName { get; }
    public Label Txt_PassiveDescript { get; }
    public Label Txt_ActiveName { get; }
    public Label Txt_ActiveDescript { get; }
    public Label Txt_LeaderInfo { get; }
    public Image Obj_PassiveIcons { get; }
    public Image Obj_ActiveIcons { get; }
    public LeaderUnlockUI m_UnlockUI { get; }

    /// <summary>A toggle that no box of the scene shows; it only chooses the Merchant and hides the locker.</summary>
    public CheckBox Obj_BetaToggle { get; }

    /// <summary>The chosen box: 0 to 5 a leader, 6 the random one, -1 before the first choice.</summary>
    public int m_Index { get; private set; } = -1;

    protected override void SetUp()
    {
        Obj_HeroPan.Add(Mgr._cardlockermgr!.Root);
        Foresee();
    }

    /// <summary>
    /// Has the pictures of every leader's page painted while the title shows, the leader that opens first before the
    /// others, so that neither the first opening nor a change of leader waits on them.
    /// </summary>
    void Foresee()
    {
        var last = SaveData.Profile.SelectLeaderIndex;
        LeaderKind[] leaders = [.. Enum.GetValues<LeaderKind>().OrderBy(leader => (int)leader != last)];
        Obj_PassiveIcons.Upcoming = [.. leaders.Select(leader => Art.Get(LeaderPicture.PassiveIconOf(leader)))];
        Obj_ActiveIcons.Upcoming = [.. leaders.Select(leader => Art.Get(LeaderAbility.Of(leader).Icon))];
        foreach (var (step, icon) in m_UnlockUI.Arr_UnlockIcon.Index())
            icon.Foresee(leaders.Select(leader => Defines.UnlocksOf(leader)[step]));
    }

    protected override void FirstStep()
    {
        foreach (var portrait in Img_Hero)
            portrait.Color = Collector.Color_Transparent;
        Mgr._cardlockermgr!.Root.Active = false;
        m_Index = -1;
        After(Wait.Seconds(PreselectDelay), () =>
        {
            var last = SaveData.Profile.SelectLeaderIndex;
            HeroSelectBtn(LeaderPicture.IsLeader(last) ? last : 0);
        });
    }

    public void HeroSelectBtn(int index)
    {
        if (m_first)
            Mgr.PlaySfx(SelectClip);
        m_first = true;
        if (index == m_Index && index != LeaderPicture.RandomBox)
            return;
        m_Index = index;
        var boxes = Mgr._choiceleader!;
        boxes.SetLeader(index);
        boxes.ShowPageOf(index);
        SetLeader(index);
    }

    /// <summary>True while a leader's unlock step is still ahead; false for one that is no leader.</summary>
    public static bool IsCardUnlcok(int leader, int step) =>
        LeaderPicture.IsLeader(leader) && SaveData.Profile.Lock_LeaderCard[leader * Steps + step];

    public void BetaCheck()
    {
        Obj_BetaToggle.IsOn = !Obj_BetaToggle.IsOn;
        Mgr.PlaySfx(SelectClip);
        if (Obj_BetaToggle.IsOn)
        {
            HeroSelectBtn(0);
            Mgr._cardlockermgr!.Root.Active = false;
        }
        else
        {
            Mgr._cardlockermgr!.Root.Active = true;
        }
    }

    void SetLeader(int index)
    {
        m_Index = index;
        if (LeaderPicture.IsLeader(index))
            Mgr._cardlockermgr!.LeaderSelect(index);
        ShowPortrait(index);
        Obj_PassiveIcons.Active = Obj_ActiveIcons.Active = LeaderPicture.IsLeader(index);
        Txt_LeaderTitle.Text = Texts.Get($"title.leader.{BoxKey(index)}.name");
        Txt_LeaderInfo.Text = Texts.Get($"title.leader.{BoxKey(index)}.story");
        if (!LeaderPicture.IsLeader(index))
        {
            // The random box names nothing, and its gold stays on the names for the rest of the visit.
            Txt_LeaderTitle.Color = Txt_PassiveName.Color = Txt_ActiveName.Color = UiColor.InkGold;
            Txt_CoolTime.Active = false;
            m_UnlockUI.Active = false;
            Txt_PassiveName.Text = Txt_PassiveDescript.Text = Txt_ActiveName.Text = Txt_ActiveDescript.Text = Unknown;
            return;
        }
        var leader = (LeaderKind)index;
        Txt_CoolTime.Active = true;
        m_UnlockUI.Active = true;
        var ability = LeaderAbility.Of(leader);
        Txt_CoolTime.Text = Texts.Get("title.leader.cooldown", ability.CoolTime);
        var passive = AdvisorTable.Current[AdvisorTable.StartingAdvisor(leader)];
        Obj_PassiveIcons.Sprite = Art.Get(LeaderPicture.PassiveIconOf(leader));
        Txt_PassiveName.Text = Texts.Get("title.leader.passive", passive.Name);
        Txt_PassiveDescript.Text = passive.Description;
        Obj_ActiveIcons.Sprite = Art.Get(ability.Icon);
        Txt_ActiveName.Text = Texts.Get("title.leader.active", Texts.Get($"ability.{leader}.name"));
        Txt_ActiveDescript.Text = ActiveAtFirstLevel(leader);
        SyncUnlocks(index);
        m_UnlockUI.Show(index);
    }

    /// <summary>
    /// The ability as a run's first level has it, said to be that level's: its numbers grow with the level shown on its
    /// button, and a Merchant at Lv 3 who sold three cards had been promised one here.
    /// </summary>
    public static string ActiveAtFirstLevel(LeaderKind leader) =>
        $"{Texts.Get("ability.level", 1)} – {Texts.Get($"ability.{leader}.text", HeroAbility.Strength(leader, 1))}";

    static string BoxKey(int index) => LeaderPicture.IsLeader(index) ? ((LeaderKind)index).ToString() : "Random";

    void ShowPortrait(int index)
    {
        var tweens = Mgr._tweens!;
        for (var box = 0; box < Img_Hero.Length; box++)
        {
            var portrait = Img_Hero[box];
            portrait.Color = Collector.Color_Transparent;
            portrait.Active = box == index;
            if (box == index)
            {
                tweens.FadeIn(PortraitFade, 1, portrait);
                tweens.MoveByLocal(new(0, portrait.LocalY), PortraitFade, portrait);
            }
            else
            {
                portrait.LocalPosition = new(-100, portrait.LocalY, 0);
            }
        }
    }

    /// <summary>Clears the marks of the steps below the leader's level, which a level gained in a run has passed.</summary>
    static void SyncUnlocks(int leader)
    {
        var profile = SaveData.Profile;
        for (var step = 0; step < profile.Level_Hero[leader] && step < Steps; step++)
        {
            if (!profile.Lock_LeaderCard[leader * Steps + step])
                continue;
            profile.Lock_LeaderCard[leader * Steps + step] = false;
            SaveData.Instance.Save();
        }
    }
}

/// <summary>A leader's ten unlock steps and its experience gauge.</summary>
sealed class LeaderUnlockUI : Node
{
    public LeaderUnlockUI()
    {
        Add(new Panel(new(820, 130), PanelStyle.Plate));
        Arr_UnlockIcon = [.. Enumerable.Range(0, 10).Select(_ => Add(new UnlockIcon()))];
        Vellmoor.Engine.Layout.Row(new(0, 14), UnlockIcon.Side + 8, Arr_UnlockIcon);
        Img_Gauge = Add(new Gauge(new(760, 22), UiColor.Gold) { At = new(0, -44) });
        // The gauge alone says neither the level nor how far the next one is.
        Tooltip.Attach(Img_Gauge, () => Texts.Get("title.leader.renown", SaveData.Profile.Score[shown], NeedOf(shown)),
            // Counted from 1, as the ability's plate in a run and the result screen count them.
            () => Texts.Get("title.leader.level", SaveData.Profile.Level_Hero[shown] + 1));
    }

    /// <summary>The leader whose steps and gauge are shown, for the gauge's note.</summary>
    int shown;

    public UnlockIcon[] Arr_UnlockIcon { get; }
    public Gauge Img_Gauge { get; }

    public void Show(int leader)
    {
        shown = leader;
        var grid = Defines.UnlocksOf((LeaderKind)leader);
        for (var step = 0; step < Arr_UnlockIcon.Length; step++)
        {
            if (HeroDescript.IsCardUnlcok(leader, step))
                Arr_UnlockIcon[step].LockSet(grid[step]);
            else
                Arr_UnlockIcon[step].UnlockSet(grid[step]);
        }
        Img_Gauge.Value = GaugeOf(leader);
    }

    /// <summary>A tenth for each level, and the share of the next one that the experience has reached.</summary>
    public static float GaugeOf(int leader)
    {
        var profile = SaveData.Profile;
        return profile.Level_Hero[leader] * 0.1f + (float)profile.Score[leader] / NeedOf(leader) * 0.1f;
    }

    /// <summary>The renown that fills the leader's present level.</summary>
    static int NeedOf(int leader) => Defines.LeaderExp[Math.Min(SaveData.Profile.Level_Hero[leader], Defines.LeaderExp.Length - 1)];
}
