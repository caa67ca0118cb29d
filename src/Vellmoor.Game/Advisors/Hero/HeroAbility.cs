using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

/// <summary>The leader in a run: who it is, its level, and the ability on its button.</summary>
sealed partial class HeroAbility : ScreenCanvas
{
    const int SlowAbilityPollution = 6, HighLevel = 10;
    const int HighLevelHonour = Achievement.Veteran, PerksStory = StoryEvent.UnderTheRedMoon;
    const float SlowAbilityFactor = 1.1f, SwitchCharge = 100;

    public HeroAbility() : base(SortLayer.Hud + 5)
    {
        Tf = Add(new AbilityButton(HeroAbilityBtn));
        Tf.Img_Frame.Pointer.Enter += Explain;
        Tf.Img_Frame.Pointer.Exit += () => Tf.Obj_InfoBox.Active = false;
    }

    public AbilityButton Tf { get; }

    /// <summary>Off leaves a new run without any advisor, so that a rule can be watched alone.</summary>
    public bool GrantsStartingAdvisor { get; set; } = true;

    /// <summary>The levels gained in this run.</summary>
    public int m_LeaderLevel { get; set; }

    /// <summary>Levels that count for the next use only.</summary>
    public int m_LeaderPlus { get; set; }

    /// <summary>The level without what the Dean adds.</summary>
    public int ATT_LeaderValue() => 1 + m_LeaderLevel + m_LeaderPlus + _BuildingMgr.GetListValue(_BuildingMgr.List_Square);

    public string Description => Texts.Get($"ability.{Leader}.text", Strength(Leader, GetHeroLevel()));

    static LeaderKind Leader => SaveData.LeaderIndex;

    public int GetHeroLevel()
    {
        var level = ATT_LeaderValue() + (Advisor.LeaderMan.IsOwned ? _AdvisorUI.List_AdIcon.Count : 0);
        if (level >= HighLevel)
            Achievements.Earn(HighLevelHonour);
        return level;
    }

    public void InfoTxtUpdate()
    {
        Tf.Txt_Level.Text = Texts.Get("ability.level", GetHeroLevel());
        Tf.Txt_Level.Color = m_LeaderPlus < 1 ? Defines.White : Defines.Green;
        if (Tf.Obj_InfoBox.Active)
            Explain();
    }

    /// <summary>The key bindings call it once new keys are applied; an open note takes the new title.</summary>
    public void HotKeyUpdate() => InfoTxtUpdate();

    public void LeaderLevelUpdate(int value)
    {
        m_LeaderLevel += value;
        if (value > 0)
            _DeckMgr.QuestCheck(CardNo.QuestLevelLeader, value);
        InfoTxtUpdate();
    }

    /// <summary>Only shows the gain; the caller changes the level.</summary>
    public void LevelUpEffect(int value)
    {
        if (!m_Lock)
            Tf.ShowLevelUp(value);
    }

    /// <summary>One level, and the ability is ready at once.</summary>
    public void HeroAbilityLevelUp()
    {
        if (!m_Lock)
            CoolTimeInit();
        LevelUpEffect(1);
        LeaderLevelUpdate(1);
    }

    /// <summary>Hands the run to a leader, who starts without the levels gained so far.</summary>
    public void LeaderReset(LeaderKind kind)
    {
        m_LeaderLevel = 0;
        if (_WaveMgr.m_ClearNum == 1)
            _EventMgr.m_GOevent.m_GameOverUI.m_WinLeader = Leader;
        m_SaveTime += SwitchCharge;
        if (kind != Leader)
            SwitchTo(kind);
        InfoTxtUpdate();
        if (_FixEvent is { m_Event37_1: not 2, m_Event37_2: not 2, m_Event37_3: not 2 })
            After(Wait.Seconds(2), () => _FixEvent.EventCall(PerksStory));
    }

    public void GameOverSet()
    {
        Cor_Fade.Stop();
        Cor_Ability.Stop();
        Cor_Check.Stop();
    }

    protected override void SetUp()
    {
        if (SaveData.Profile.CallGameData)
            SaveData.Instance.IsGameLoading = true;
    }

    protected override void FirstStep()
    {
        SetHeroAbility();
        _BuildingMgr.m_CityHall.CityHallSet();
        m_Lock |= !_TutorialMgr.m_TutorialOff;
        _EventMgr.m_GameOverEvent += GameOverSet;
        if (SaveData.Profile.CallGameData)
        {
            Restore(GameSaveMgr.Instance.m_GameData);
            _BuildingMgr.WallDataLoad();
        }
        else if (GrantsStartingAdvisor)
        {
            _AdvisorUI.GetAdvisor_RN((int)AdvisorTable.StartingAdvisor(Leader), 0);
        }
    }

    /// <summary>What the ability's text says that it gives at a level.</summary>
    public static string Strength(LeaderKind leader, int level) => leader switch
    {
        LeaderKind.General => $"{level}/+{HealthPerLevel * level}",
        LeaderKind.Scientist => $"{OffersPerLevel * level}",
        _ => $"{level}",
    };

    void SetHeroAbility()
    {
        var ability = LeaderAbility.Of(Leader);
        m_CoolTime = ability.CoolTime * (_WaveMgr.m_Pollution[SlowAbilityPollution] ? SlowAbilityFactor : 1);
        Tf.Dress(ability);
        InfoTxtUpdate();
    }

    void SwitchTo(LeaderKind kind)
    {
        var former = Leader;
        SaveData.LeaderIndex = kind;
        _DeckMgr.RebuildPools();
        _AdvisorUI.AdvisorReset(former);
        SetHeroAbility();
        if (AdvisorTable.StartingAdvisor(kind) is { IsOwned: false } advisor)
            _AdvisorUI.GetAdvisor(advisor);
    }

    void Explain() => Tf.Obj_InfoBox.Show(Description, Texts.Get($"ability.{Leader}.name"));
}
