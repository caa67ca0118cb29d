namespace Vellmoor.Game;

/// <summary>Runs the thirty waves of a run, and keeps the difficulty flags and the lists of enemies.</summary>
sealed partial class WaveMgr : ScreenCanvas
{
    /// <summary>The gauges show for this many seconds before a wave, unless cards widen the window.</summary>
    public const float m_AlarmFixTime = 15;

    const int HighestLevel = 20;
    const float FirstWaveDelay = 2, NightLookDelay = 2;

    // The difficulty levels from which the waves themselves change.
    const int ShorterWait = 4, TougherEnemies = 5, StrongerEnemies = 7, BossEscorts = 9, ToughestEnemies = 13;
    const int ShortestWait = 14, StrongestEnemies = 17, SeededExtras = 18, BossPartners = 20;

    readonly WaveCounter counter;
    Routine Cor_Wave, Cor_Demo;

    public WaveMgr() : base(SortLayer.Hud)
    {
        counter = Add(new WaveCounter(SaveData.Profile.m_PollutionLevel));
        m_WaveAlarm_left = Add(new WaveAlarm(right: false));
        m_WaveAlarm_right = Add(new WaveAlarm(right: true));
    }

    /// <summary>Off, a new run gets no waves.</summary>
    public bool WaveActive { get; set; } = true;

    public int StartWaveNum { get; set; }
    public WaveAlarm m_WaveAlarm_left { get; }
    public WaveAlarm m_WaveAlarm_right { get; }
    public Label Txt_WaveTxt => counter.Txt_WaveTxt;
    public WaveTable m_WaveDB { get; } = WaveTable.Current;
    public EnemyTable m_EnemyDB { get; } = EnemyTable.Current;

    /// <summary>Flag i is set from difficulty level i on.</summary>
    public bool[] m_Pollution { get; } =
        [.. Enumerable.Range(0, HighestLevel + 1).Select(level => SaveData.Profile.m_PollutionLevel >= level)];

    /// <summary>
    /// The enemies of waves that have arrived, from the moment they are shown, even while they still wait hidden.
    /// </summary>
    public List<GameUnit> List_Enemy { get; } = [];

    public List<GameUnit> List_Zombie { get; } = [];

    /// <summary>The Krakens on the field, in the order they came, which the deck offers played cards to.</summary>
    public List<Enemy_B_Kraken> List_Kraken { get; } = [];

    /// <summary>The curse shamans on the field, in the order they came, whom the deck offers played cards to next.</summary>
    public List<Enemy_B_CurseShaman> List_CurseShaman { get; } = [];

    /// <summary>The enemies of the wave that is being prepared.</summary>
    public List<GameUnit> List_WaveUnit { get; private set; } = [];

    /// <summary>The enemies of each wave that is started and not yet cleared, oldest first.</summary>
    public List<List<GameUnit>> List_WaveList { get; } = [];

    /// <summary>Those that are made and wait for the coming wave.</summary>
    public List<GameUnit> List_ReadyEnemy { get; } = [];

    /// <summary>The sides of the waves that have arrived, oldest first. Any clear drops the oldest.</summary>
    public List<WaveDir> List_WaveDir { get; } = [];

    public WaveDir m_CurWaveDir { get; private set; }

    /// <summary>The next wave to arrive, from 0; 30 once the last has come.</summary>
    public int m_WaveIndex { get; set; }

    /// <summary>How often the player has gone on into endless mode.</summary>
    public int m_ClearNum { get; set; }

    public int m_SheetNum { get; set; } = -1;

    /// <summary>Enemies wear their night skins.</summary>
    public bool IsEnemySkin { get; set; }

    public bool IsFinalBossAtk { get; set; }

    /// <summary>After the last wave there is no countdown that a saved run could go back to.</summary>
    public bool CanBeSaved => m_WaveIndex < WaveTable.Waves;

    static bool IsRestoring => SaveData.Profile.CallGameData;
    static MapThema Map => GameMgr._GroundTileMgr.m_MapThema;

    /// <summary>Readies the waves, once the map is chosen.</summary>
    public void CallInit()
    {
        List_EnemyInfo =
            [.. m_EnemyDB.Rows.Select(row => new EnemyInfo(row.HitPoint, row.AttackDamage, row.Reward, row.MovementSpeed))];
        m_BasicWaitTime = m_Pollution[ShortestWait] ? 37 : m_Pollution[ShorterWait] ? 47 : 52;
        m_WaveIndex = StartWaveNum;
        if (m_Pollution[SeededExtras] && !IsRestoring)
            List_Seed18 = [.. Enumerable.Range(0, WaveTable.Waves).Select(_ => DrawSeeds())];
        counter.Show(m_WaveIndex, m_ClearNum);
    }

    public bool EliteCheck(int sheet, int index) =>
        sheet >= 0 && sheet / WaveTable.SheetsPerMap == (int)Map &&
            m_WaveDB[sheet].ElementAtOrDefault(index) is { Elite: true };

    public void AlarmDirUpdate(WaveDir side)
    {
        List_WaveDir.Add(side);
        m_CurWaveDir = side;
    }

    /// <summary>A wave is cleared: the soldiers of the quiet sides may roam again.</summary>
    public void SetAlarmFree() => GameMgr._PoolMgr.TeamUnitFreeCheck();

    public bool RightAlarmCheck() => GameMgr._DisturbMgr.IsWarned(right: true) || IsAttacked(WaveDir.Right);

    public bool LeftAlarmCheck() => GameMgr._DisturbMgr.IsWarned(right: false) || IsAttacked(WaveDir.Left);

    /// <summary>Takes an enemy out of its wave.</summary>
    public void ListIncludeCheck(GameUnit unit) => List_WaveList.Find(wave => wave.Contains(unit))?.Remove(unit);

    public void ListUnitDelete(GameUnit unit) => List_Enemy.Remove(unit);

    public void EnemyAllStop()
    {
        List_ReadyEnemy.Clear();
        foreach (var enemy in (GameUnit[])[.. List_Enemy, .. List_Zombie])
            enemy.UnitStop();
    }

    public void GameOverSet()
    {
        SaveData.Profile.ClearWaveNum = GameMgr._RewardUI.m_RewardWave;
        Cor_Demo.Stop();
        Cor_Wave.Stop();
        EnemyAllStop();
        GaugesOff();
    }

    public IEnumerator<Wait> NightActC()
    {
        yield return Wait.Seconds(NightLookDelay);
        GameMgr._NightmareEvent.m_NightAct.ActSet();
    }

    /// <summary>What a saved run keeps of the waves.</summary>
    public WaveData MakeWaveData() => new()
    {
        SheetNum = m_SheetNum,
        Night_Rand = Night_Rand,
        RandNum = RandNum,
        WaveIndex = m_WaveIndex,
        b_time = b_time,
        Fix_WaveTime = m_FixWaveTime,
        AltarTime = m_AltarTime,
        RewardWave = GameMgr._RewardUI.m_RewardWave,
        BasicWaveTime = m_BasicWaitTime,
        BossTime = m_BossTime,
        ClearNum = m_ClearNum,
        CurNightmare = GameMgr._NightmareEvent.m_CurNightmare,
        List_Seed18 = List_Seed18,
    };

    /// <summary>Takes up a saved countdown. The restore must still be under way, and the events restored already.</summary>
    public void WaveDataLoad(WaveData saved)
    {
        (m_SheetNum, Night_Rand, RandNum, List_Seed18) =
            (saved.SheetNum, saved.Night_Rand, saved.RandNum, saved.List_Seed18);
        (m_WaveIndex, m_ClearNum, m_BossTime) = (saved.WaveIndex, saved.ClearNum, saved.BossTime);
        (b_time, m_FixWaveTime, m_AltarTime, m_BasicWaitTime) =
            (saved.b_time, saved.Fix_WaveTime, saved.AltarTime, saved.BasicWaveTime);
        GameMgr._RewardUI.m_RewardWave = saved.RewardWave;
        GameMgr._NightmareEvent.m_CurNightmare = saved.CurNightmare;
        if (saved.CurNightmare)
            GameMgr._NightmareEvent.m_NightAct.ActSet();
        WaveTxtUpdate();
        WaveStart();
    }

    /// <summary>Only now, after every set-up, is it known whether the tutorial runs.</summary>
    protected override void FirstStep()
    {
        if (WaveActive && GameMgr._TutorialMgr.m_TutorialOff && !IsRestoring)
            Cor_Wave = After(Wait.Seconds(FirstWaveDelay), WaveStart);
    }

    static SeedClass DrawSeeds()
    {
        var seeds = new SeedClass();
        seeds.SeedSet(SeededExtraCount, 0, 4);
        return seeds;
    }

    bool IsAttacked(WaveDir side) =>
        GameMgr._PoolMgr.m_CheatFightState || List_WaveDir.Contains(side) || List_WaveDir.Contains(WaveDir.AllDir);
}
