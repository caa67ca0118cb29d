namespace Vellmoor.Game;

// Who comes with a wave, and from which side.
sealed partial class WaveMgr
{
    const int SeededExtraCount = 2, BossEscortCount = 8, SapperCount = 8, ButterflyOdds = 5, RandomSeed = -1;

    /// <summary>The zombies of each wave of the plague. The wave after these ends it.</summary>
    static readonly int[] PlagueZombies = [6, 12, 24, 36];

    /// <summary>The wave's coin, 0 or 1: the side of its groups.</summary>
    public int RandNum { get; private set; }

    /// <summary>In endless mode, the second half of each group comes from the other side.</summary>
    public bool Night_Rand { get; private set; }

    /// <summary>For each wave, the seeds of its two extra enemies.</summary>
    public List<SeedClass> List_Seed18 { get; private set; } = [];

    Muster Prepare()
    {
        var wave = new Muster();
        List_WaveList.Add(List_WaveUnit = wave.Units);
        if (!IsRestoring)
            TossCoins();
        if (m_SheetNum < 0)
            m_SheetNum = (int)Map * WaveTable.SheetsPerMap + Rand.Range(0, WaveTable.SheetsPerMap);

        var row = m_WaveDB[m_SheetNum][m_WaveIndex];
        foreach (var group in row.Groups)
            Deploy(group, wave);
        MakeExtras(wave, row.Groups[0].Time);
        if (Map == MapThema.Desert && m_WaveIndex == WaveTable.Waves - 1)
            wave.Left.IsAttacked = wave.Right.IsAttacked = true;
        wave.Attacked.First().Plagues.AddRange([.. SpreadPlague(), .. TakeSappers()]);
        foreach (var side in wave.Attacked)
            MakeSide(side);

        if (Rand.OneIn(ButterflyOdds))
            GameMgr._PoolMgr.MakeButterfly();
        SetWait();
        return wave;
    }

    void TossCoins()
    {
        (Night_Rand, RandNum) = (Rand.OneIn(2), Rand.Range(0, 2));
        if (m_WaveIndex == 0 && GameMgr._TutorialMgr.m_TutoRunCheck)
            RandNum = 1;
    }

    void Deploy(WaveGroup group, Muster wave)
    {
        var copies = group.Num * (GameMgr._NightmareEvent.m_CurNightmare ? 2 : 1);
        for (var copy = 0; copy < copies; copy++)
        {
            var isOpposite = group.Opposite != (Night_Rand && copy >= group.Num);
            var side = isOpposite != (RandNum != 0) || GameMgr._RandEvent.m_LandSlide ? wave.Right : wave.Left;
            side.Troops.Add((group.Enemy, group.Time));
            side.IsAttacked = true;
        }
    }

    /// <summary>The enemies that the difficulty adds.</summary>
    void MakeExtras(Muster wave, float delay)
    {
        List<int> seeds = m_Pollution[SeededExtras] ? [.. Enumerable.Range(0, SeededExtraCount).Select(SeedOf)] : [];
        if (m_Pollution[BossEscorts] && m_WaveIndex is 19 or 29)
            seeds.AddRange(Enumerable.Repeat(RandomSeed, BossEscortCount));
        foreach (var seed in seeds)
        {
            var side = Rand.Pick([.. wave.Attacked]);
            if (GameMgr._DisturbMgr.MakeEnemyAlgorithm3(elite: false, side.IsRight, delay, seed) is { } extra)
                side.Extras.Add(extra.m_Index);
        }
    }

    /// <summary>
    /// A seed of this wave's extras. A saved run that has lost it draws one afresh, so that a damaged file neither stops
    /// the waves nor changes how many extras come.
    /// </summary>
    int SeedOf(int extra) =>
        List_Seed18.ElementAtOrDefault(m_WaveIndex)?.List_Int is { } drawn && extra < drawn.Count ? drawn[extra] : RandomSeed;

    IEnumerable<UnitKind> SpreadPlague()
    {
        var events = GameMgr._RandEvent;
        if (!events.m_PlagueCheck)
            return [];
        // A saved run has counted this wave already.
        var stage = IsRestoring ? events.m_PlagueNum - 1 : events.m_PlagueNum++;
        if (stage == PlagueZombies.Length)
        {
            events.m_PlagueCheck = false;
            GameMgr._EnvMgr.m_FogSystem.PoisonFogOff(m_BasicWaitTime);
        }
        return Enumerable.Repeat(UnitKind.Zombie, PlagueZombies.ElementAtOrDefault(stage));
    }

    /// <summary>The suicide rats that an event has asked for.</summary>
    static IEnumerable<UnitKind> TakeSappers()
    {
        var count = GameMgr._RandEvent.m_Event59Check ? SapperCount : 0;
        GameMgr._RandEvent.m_Event59Check = false;
        return Enumerable.Repeat(UnitKind.SuicideRat, count);
    }

    void MakeSide(Flank side)
    {
        foreach (var (kind, delay) in side.Troops)
            MakeEnemy(kind, side.IsRight, delay);
        foreach (var kind in side.Plagues)
            MakeEnemy(kind, side.IsRight, m_BasicWaitTime);
        var gauge = side.IsRight ? m_WaveAlarm_right : m_WaveAlarm_left;
        gauge.AlarmSet(m_WaveIndex + 1, EliteCheck(m_SheetNum, m_WaveIndex),
            [.. side.Troops.Select(troop => troop.Kind), .. side.Extras]);
    }

    /// <summary>One wave, from its preparation to its arrival.</summary>
    sealed class Muster
    {
        public List<GameUnit> Units { get; } = [];
        public Flank Left { get; } = new(IsRight: false);
        public Flank Right { get; } = new(IsRight: true);

        /// <summary>The left one first. The table sees to it that there is at least one.</summary>
        public IEnumerable<Flank> Attacked => new[] { Left, Right }.Where(side => side.IsAttacked);

        public WaveDir Direction => !Right.IsAttacked ? WaveDir.Left : Left.IsAttacked ? WaveDir.AllDir : WaveDir.Right;
    }

    sealed record Flank(bool IsRight)
    {
        public bool IsAttacked { get; set; }
        public List<(UnitKind Kind, float Delay)> Troops { get; } = [];

        /// <summary>Added by the difficulty, and made already.</summary>
        public List<UnitKind> Extras { get; } = [];

        /// <summary>Added by events; the gauge does not tell of them.</summary>
        public List<UnitKind> Plagues { get; } = [];
    }
}
