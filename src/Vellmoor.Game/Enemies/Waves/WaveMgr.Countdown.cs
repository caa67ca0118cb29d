namespace Vellmoor.Game;

// One wave: its enemies are made when its countdown starts, and shown when it ends. Each arrival starts the next.
sealed partial class WaveMgr
{
    const float BossRespite = 30, LateRespite = 5;
    const int WavesPerRain = 5, FirstFloodWave = 10, FloodOdds = 8, FloodEvent = RandomEvent.RiverRises;
    const float FinalTimer = 600;
    const int FinalRats = 300;

    /// <summary>The extra wait after a boss is part of <see cref="m_BasicWaitTime"/> now.</summary>
    bool m_BossTime;

    public float m_BasicWaitTime { get; set; }

    /// <summary>Extra seconds for this countdown only.</summary>
    public float m_AltarTime { get; set; }

    /// <summary>A lasting change of every countdown.</summary>
    public float m_FixWaveTime { get; set; }

    /// <summary>The gauges show once less than this is left.</summary>
    public float m_AlarmTime { get; set; } = 100;

    /// <summary>The seconds of this countdown that have passed.</summary>
    public float b_time { get; set; }

    /// <summary>The last wave has been held off too long: every suicide rat is now unbeatable.</summary>
    public bool m_TimerSuicide { get; private set; }

    /// <summary>The whole length of this countdown.</summary>
    public float GetWaveAlarmTime()
    {
        var buildings = GameMgr._BuildingMgr;
        return m_BasicWaitTime + buildings.GetListValue(buildings.List_BathHouse) + m_AltarTime + m_FixWaveTime;
    }

    public void B_timeUpdate(float time) => b_time += time;

    /// <summary>Starts the chain of waves anew at <see cref="m_WaveIndex"/>.</summary>
    public void WaveStart()
    {
        List_WaveList.Clear();
        StartNext();
    }

    /// <summary>Shows how many waves have arrived, and prices the redraw by it.</summary>
    public void WaveTxtUpdate()
    {
        counter.Show(m_WaveIndex, m_ClearNum);
        GameMgr._CurDeck.DrawCostUpdate();
    }

    /// <summary>A new cycle names the wave that is coming.</summary>
    public void ShowNewCycle() => counter.Show(m_WaveIndex + 1, m_ClearNum);

    /// <summary>Takes down the banner of the wave that has just arrived, before its time.</summary>
    public void EndWaveAnnouncement() => counter.EndAnnouncement();

    /// <summary>The banner of an arriving wave, while it shows.</summary>
    public Widget? ArrivingBanner => counter.ArrivingBanner;

    void StartNext() => Restart(ref Cor_Wave, m_WaveIndex < WaveTable.Waves ? WaveStartC() : TimerBossC());

    IEnumerator<Wait> WaveStartC()
    {
        var wave = Prepare();
        var isAlarmed = false;
        while (b_time < GetWaveAlarmTime() && !GameMgr._EventMgr.m_GameOver)
        {
            if (!IsRestoring)
                b_time += Time.Delta;
            var left = GetWaveAlarmTime() - b_time;
            isAlarmed |= left < m_AlarmTime;
            if (isAlarmed)
                UpdateGauges(wave, left);
            yield return Wait.Frame;
        }
        GaugesOff();
        if (GameMgr._EventMgr.m_GameOver)
            yield break;
        Arrive(wave);
        b_time = 0;
        StartNext();
        if (m_WaveIndex % WavesPerRain == 0 && m_WaveIndex < WaveTable.Waves)
            BringRain();
    }

    /// <summary>The countdowns after waves 10 and 20 are longer. A continued run has its extra already.</summary>
    void SetWait()
    {
        if (!IsRestoring)
        {
            b_time = 0;
            if (m_WaveIndex == 20)
                m_BasicWaitTime += LateRespite;
            if (m_WaveIndex is 10 or 20 && !m_BossTime)
                (m_BasicWaitTime, m_BossTime) = (m_BasicWaitTime + BossRespite, true);
        }
        if (m_WaveIndex is 11 or 21 && m_BossTime)
            (m_BasicWaitTime, m_BossTime) = (m_BasicWaitTime - BossRespite, false);
        // A run is saved only with the field clear, and the clear of the last wave showed the next one's gauges at once
        // (RewardUI); a continued run shows them again, filled as far as the countdown has come.
        m_AlarmTime = IsRestoring && m_WaveIndex > 0 ? MathF.Max(m_AlarmFixTime, GetWaveAlarmTime()) : m_AlarmFixTime;
    }

    void UpdateGauges(Muster wave, float secondsLeft)
    {
        var passed = (m_AlarmTime - secondsLeft) / m_AlarmTime;
        if (wave.Left.IsAttacked)
            m_WaveAlarm_left.AlarmUpdate((int)secondsLeft, passed);
        if (wave.Right.IsAttacked)
            m_WaveAlarm_right.AlarmUpdate((int)secondsLeft, passed);
    }

    void GaugesOff()
    {
        m_WaveAlarm_left.AlarmOff();
        m_WaveAlarm_right.AlarmOff();
    }

    void Arrive(Muster wave)
    {
        AlarmDirUpdate(wave.Direction);
        foreach (var side in wave.Attacked)
            GameMgr._PoolMgr.TeamUnitFightCheck(side.IsRight);
        if (List_ReadyEnemy.Count > 0)
        {
            foreach (var rat in TakeSappers())
                MakeEnemy(rat, wave.Right.IsAttacked, 0);
        }
        ShowReadyEnemies(wave.Units);
        (m_BasicWaitTime, m_AltarTime) = (m_BasicWaitTime + 1, 0);
        ShowWaveEffect();
    }

    void ShowReadyEnemies(List<GameUnit> wave)
    {
        var foxes = 0;
        while (List_ReadyEnemy is [var enemy, ..])
        {
            enemy.ShowEvent(enemy.m_WaveTime);
            var isLaterFox = enemy.m_Index == UnitKind.D_Fox && ++foxes > 1;
            if (m_Pollution[BossPartners] && !isLaterFox && SpawnRules.PartnerOf(enemy.m_Index) is { } partner)
                wave.Add(MakeEnemyCard(partner, enemy.X > 0)!);
            List_ReadyEnemy.Remove(enemy);
        }
    }

    void ShowWaveEffect()
    {
        m_WaveIndex++;
        var number = m_WaveIndex + WaveTable.Waves * m_ClearNum;
        GameMgr._AlarmMgr.MakeWaveAlarm(number);
        counter.Announce(number);
        WaveTxtUpdate();
    }

    void BringRain()
    {
        var events = GameMgr._RandEvent;
        if (m_WaveIndex >= FirstFloodWave && !events.m_FloodCheck && Rand.OneIn(FloodOdds))
        {
            events.m_FloodCheck = true;
            events.EventCall(FloodEvent, 0);
        }
        GameMgr._EnvMgr.RainActive();
    }

    IEnumerator<Wait> TimerBossC()
    {
        yield return Wait.Seconds(FinalTimer);
        m_TimerSuicide = true;
        for (var rat = 0; rat < FinalRats; rat++)
        {
            MakeEnemy(UnitKind.SuicideRat, right: rat % 2 == 0, AtOnce);
            yield return Wait.Seconds(1);
        }
    }
}
