namespace Vellmoor.Playtest;

/// <summary>The choices that a player makes before a run.</summary>
sealed record RunChoices
{
    public LeaderKind Leader { get; init; } = LeaderKind.General;
    public MapThema Map { get; init; } = MapThema.Basic;
    public int Pollution { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>Off keeps the field empty, for a test that brings its own enemies.</summary>
    public bool Waves { get; init; }

    /// <summary>On gives the leader's starting advisor, as a real run does. Off shows the rules without any.</summary>
    public bool StartingAdvisor { get; init; }

    /// <summary>Off keeps story events and the random roll from stopping the game.</summary>
    public bool Events { get; init; }

    /// <summary>Off starts with the screen already in the player's hands.</summary>
    public bool Opening { get; init; }

    /// <summary>On begins the run with the tutorial, as the map box's toggle does; it needs the waves and the opening.</summary>
    public bool Tutorial { get; init; }

    /// <summary>Leaves the choices where the title screen would, and opens the game scene.</summary>
    public void Begin(App app)
    {
        VellmoorGame.Prepare(app);
        var (profile, func) = (SaveData.Profile, Func.Instance);
        (profile.SelectLeaderIndex, profile.m_PollutionLevel, profile.TutorialSkip) = ((int)Leader, Pollution, true);
        profile.LanguageIndex = (int)Texts.Language;
        (SaveData.LeaderIndex, SaveData.LeaderCheck) = (Leader, true);
        (func.m_Mapthema, func.SceneLoad, func.TutorialOff) = (Map, true, !Tutorial);
        WritePollutionNote(Pollution);
        app.OpenScene(GameScene.Name, scene =>
        {
            GameScene.Build(scene);
            GameMgr._WaveMgr.WaveActive = Waves;
            GameMgr._HeroAbility.GrantsStartingAdvisor = StartingAdvisor;
            GameMgr._EventMgr.EventsActive = Events;
            if (!Opening)
                GameMgr._EventMgr.m_StartEvent.Skip();
        });
    }

    /// <summary>Continues the saved run as the title screen's continue button does, with no wave or event of its own.</summary>
    /// <returns>False when the title screen would offer no continue.</returns>
    public static bool Continue(App app)
    {
        app.MakeCurrent();
        var saves = GameSaveMgr.Instance;
        if (!saves.IsFileExist() || !saves.VersionCheck())
            return false;
        Resume(app, saves.m_GameData);
        return true;
    }

    /// <summary>Opens the game scene on a record as the continue button does, whether or not it would pass the title's check.</summary>
    public static void Resume(App app, GameData saved)
    {
        VellmoorGame.Prepare(app);
        GameSaveMgr.Instance.m_GameData = saved;
        var (profile, func) = (SaveData.Profile, Func.Instance);
        (profile.m_PollutionLevel, profile.CallGameData, profile.LanguageIndex) = (saved.PollutionLevel, true, (int)Texts.Language);
        (SaveData.LeaderIndex, SaveData.LeaderCheck) = ((LeaderKind)saved.LeaderIndex, true);
        (func.m_Mapthema, func.SceneLoad, func.TutorialOff) = ((MapThema)saved.Map, true, true);
        WritePollutionNote(saved.PollutionLevel);
        app.OpenScene(GameScene.Name, GameScene.Build);
    }

    /// <summary>The note of the level's rules that the title screen leaves for the wave counter's badge.</summary>
    static void WritePollutionNote(int level)
    {
        GameMgr.Instance.Str_PollutionTitle = Texts.Get("title.pollution.title");
        GameMgr.Instance.Str_PollutionDescript = MapBox.PollutionTooltip(level, Texts.Get("title.pollution.base"));
    }
}
