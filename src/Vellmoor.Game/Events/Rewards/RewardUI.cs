namespace Vellmoor.Game;

/// <summary>Notices when a wave is beaten, and sets off what follows: events, the merchant and the treasure box.</summary>
sealed partial class RewardUI : Node
{
    const int LastWave = WaveTable.Waves - 1, FirstRollWave = 2, ClearsToDropEvent = 2;
    const float BoxHeight = -1.35f, BoxDepth = -5;

    /// <summary>The waves cleared in this run.</summary>
    public int m_RewardWave;

    /// <summary>The boxes that expired since the scene was loaded.</summary>
    public int m_MissBoxNum;

    /// <summary>Where the last box was asked for.</summary>
    public Vector3 m_RewardPos;

    /// <summary>The last wave is beaten, but an earlier one still lives.</summary>
    bool m_OtherWave;

    int rand_stack;

    /// <summary>The boxes on the field, oldest first.</summary>
    public List<RewardBoxUI> List_RewardBoxUI { get; } = [];

    /// <summary>The treasure ships under way with a box that they have not landed yet, which no save holds.</summary>
    public int m_ShipsBringingBoxes;

    /// <summary>The slot of the next box to drop; a save numbers those that it keeps from 0 (<see cref="NumberBoxes"/>).</summary>
    int m_NextBoxSlot;

    /// <summary>Numbers the boxes in the order in which a save keeps them and a continued run puts them back.</summary>
    public void NumberBoxes()
    {
        foreach (var (slot, box) in List_RewardBoxUI.Index())
            box.m_Slot = slot;
        m_NextBoxSlot = List_RewardBoxUI.Count;
    }

    public TreasureAlarm m_TreasureAlarm_Left => field ??= GameMgr._AlarmMgr.Add(new TreasureAlarm(right: false));
    public TreasureAlarm m_TreasureAlarm_Right => field ??= GameMgr._AlarmMgr.Add(new TreasureAlarm(right: true));

    static WaveMgr Waves => GameMgr._WaveMgr;

    public void EnemyDeathCheck()
    {
        GameMgr._AdminMgr.KillNumUp();
        GameMgr._BuildingMgr.DecreaseProductTime();
        GameMgr._HeroAbility.DecreaseCoolTime();
    }

    /// <summary>Hears of a dead enemy, once it has left its group.</summary>
    public void RewardCheck(GameUnit unit)
    {
        var cleared = Waves.List_WaveList.FindIndex(group => group.Count == 0);
        if (GameMgr._EventMgr.m_GameOver || cleared < 0)
            return;
        Waves.List_WaveList.RemoveAt(cleared);
        m_RewardPos = unit.Position;
        if (GameMgr._RandEvent.m_PirateLifeCheck)
            PoolMgr.Pool<TreasureShip>().GetNextObj().TreasureShipActive(elite: false);
        var isElite = Waves.EliteCheck(unit.m_SheetNum, unit.m_WaveNum);
        SetReward(wave_check: true, isElite ? RewardBoxUI.Rare : RewardBoxUI.Ordinary, unit.m_WaveNum);
    }

    /// <summary>Drops a box; with <paramref name="wave_check"/>, after all else that a cleared wave brings.</summary>
    public void SetReward(bool wave_check, int level, int wave_num)
    {
        if (wave_check)
        {
            AnnounceNextWave(wave_num);
            m_RewardWave++;
            if (GameMgr._RandEvent.m_AuroraCheck && GameMgr._PoolMgr.List_OurUnit is [_, ..] soldiers)
                Rand.Pick(soldiers).UnitRunAway(true);
            if (EndsCycle(wave_num))
            {
                GameMgr._FixEvent.EventCall(Story.LastWave);
                return;
            }
            // A visitor that comes at once asks for a save: it is taken after the box lies too, in one save of both.
            GameSaveMgr.Instance.HoldingAutoSave(() => AfterWave(wave_num));
        }
        DropBox(wave_check, level);
    }

    public void TreasureHunterBox(float pos_x) => LoadRewardBox(RewardBoxUI.Ordinary, new(pos_x, 0, 0));

    /// <summary>Drops a box of this level at the City Hall.</summary>
    public void CheatRewardBox(int num) => LoadRewardBox(num, Vector3.Zero);

    public void LoadRewardBox(int level, Vector3 pos)
    {
        m_RewardPos = pos;
        DropBox(atOnce: false, level);
    }

    /// <summary>
    /// Puts back a box that a saved run held, lying where it lay and with the seconds it had waited. It is not dropped
    /// again: the continued run stands paused, and a box still to fall would stay unseen above the ground until it ran.
    /// </summary>
    public void RestoreRewardBox(int level, Vector3 pos, float waited)
    {
        m_RewardPos = pos;
        var box = PoolMgr.Pool<RewardBoxUI>().GetNextObj();
        box.InitRewardBox(new(pos.X, BoxHeight, BoxDepth), level, quiet: true);
        (box.var_time, box.m_Slot) = (waited, List_RewardBoxUI.Count);
        List_RewardBoxUI.Add(box);
        m_NextBoxSlot = List_RewardBoxUI.Count;
        GoldInfoInit();
        GameMgr._AlarmMgr.MakeTreasureAlarm(pos.X, level);
    }

    /// <summary>
    /// Drives the edge gauges for something that waits at x. Call it every frame. In view, it takes away only the gauge
    /// that stands for it: another box, the merchant or the visitor may still wait out of sight.
    /// </summary>
    /// <param name="level">One of the constants of <see cref="TreasureAlarm"/>.</param>
    /// <param name="owner">What waits there.</param>
    public void PointTo(float x, float passed, int level, object owner)
    {
        var side = GameMgr._ScreenScroll.InCameraCheck(x);
        if (side == ScreenScroll.InView)
            HideGaugesOf(owner);
        else
            (side == ScreenScroll.LeftOfView ? m_TreasureAlarm_Left : m_TreasureAlarm_Right).AlarmUpdate(passed, level, x, owner);
    }

    public void HideGaugesOf(object owner)
    {
        m_TreasureAlarm_Left.HideFor(owner);
        m_TreasureAlarm_Right.HideFor(owner);
    }

    public void HideGauges(int level)
    {
        m_TreasureAlarm_Left.Active &= m_TreasureAlarm_Left.m_level != level;
        m_TreasureAlarm_Right.Active &= m_TreasureAlarm_Right.m_level != level;
    }

    public void GameOverSet()
    {
        StopRoutines();
        List_RewardBoxUI.ForEach(box => box.GameOverSet());
    }

    /// <summary>With the field clear, the next wave's alarm shows at once, so that it can be called early.</summary>
    static void AnnounceNextWave(int wave)
    {
        if (Waves.m_WaveIndex - wave != 1)
            return;
        if (WaveMgr.m_AlarmFixTime >= Waves.GetWaveAlarmTime())
            Waves.m_AlarmTime = WaveMgr.m_AlarmFixTime;
        else if (!Waves.m_WaveAlarm_left.Active && !Waves.m_WaveAlarm_right.Active)
            Waves.m_AlarmTime = Waves.GetWaveAlarmTime() - Waves.b_time;
    }

    static void HealArmy()
    {
        foreach (var unit in GameMgr._PoolMgr.List_OurUnit.ToArray())
            unit.Heal(Func.Ceil(unit.m_MaxHP * Advisor.IronClad2.Fraction));
    }

    bool EndsCycle(int wave)
    {
        if (wave != LastWave && !(m_OtherWave && Waves.m_WaveIndex == WaveTable.Waves))
            return false;
        // A group that came before the last wave and outlived it also ends the cycle only once it, and every other
        // such group, has fallen: the final event does not open over enemies still standing.
        var living = Waves.List_WaveList.FindAll(group => group.Count > 0);
        if (wave == LastWave)
            living.ForEach(_ => Log_Controller.Log("Error : OtherWave 작동"));
        m_OtherWave = living.Count > 0;
        return !m_OtherWave;
    }

    void AfterWave(int wave)
    {
        if (Advisor.IronClad2.IsOwned)
            HealArmy();
        RollRandomEvent(wave);
        if (!GameMgr._NightmareEvent.m_CurNightmare && Story.EventAfter(wave) is { } index)
            GameMgr._FixEvent.EventCall(index);
        if (GameMgr._WallMgr.WallSafe())
            GameMgr._PoolMgr.m_CitizenRun = false;
        SendMerchant(wave);
    }

    void RollRandomEvent(int wave)
    {
        var events = GameMgr._RandEvent;
        if (events.m_Ready)
        {
            if (++rand_stack >= ClearsToDropEvent)
                (events.m_Ready, rand_stack) = (false, 0);
            Log_Controller.Log(events.m_Ready ? "RandEvent - m_Ready = true...." : "RandEvent - m_Ready = false");
        }
        else if (wave >= FirstRollWave && GameMgr._EventMgr.EventsActive)
        {
            events.EventCall();
            rand_stack = 0;
        }
    }

    void DropBox(bool atOnce, int level)
    {
        var (box, place) = (PoolMgr.Pool<RewardBoxUI>().GetNextObj(), new Vector3(m_RewardPos.X, BoxHeight, BoxDepth));
        if (atOnce)
            box.InitRewardBox(place, level);
        else
            box.ShowUpRewardBox(place, level);
        box.m_Slot = m_NextBoxSlot++;
        List_RewardBoxUI.Add(box);
        GoldInfoInit();
        GameMgr._AlarmMgr.MakeTreasureAlarm(place.X, level);
        if (atOnce)
        {
            GameMgr._TutorialMgr.STutoActiveCheck(RewardBoxUI.Hint, box);
            Waves.SetAlarmFree();
        }
        GameSaveMgr.Instance.AutoSaveCall();
    }
}
