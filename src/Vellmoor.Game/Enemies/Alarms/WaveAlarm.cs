namespace Vellmoor.Game;

/// <summary>Counts down the last seconds before a wave from its side. A click calls the wave at once, for gold.</summary>
sealed class WaveAlarm : EdgeGauge
{
    const int GoldPerSecond = 5;
    const float RestOfCountdown = 9999;
    const float BonusSeconds = 1.5f;

    readonly Image Obj_IconEffect;
    readonly Tooltip m_WaveInfo;
    string title = "", Str_WaveSaveInfo = "";
    int m_Second;

    public WaveAlarm(bool right) : base(right, new(700, -255), 128, UiColor.Red)
    {
        Obj_IconEffect = Add(new Image("icon/crown") { Size = new(54), LocalY = 72 });
        m_WaveInfo = Add(new Tooltip { Pivot = new(0.5f, 0), LocalY = 104 });
        Face.Pointer.Enter += () => m_WaveInfo.Active = TakesPointer;
        Face.Pointer.Over += RefreshInfo;
        Face.Pointer.Exit += () => m_WaveInfo.Active = false;
        Face.Pointer.Up += CallEarly;
    }

    /// <summary>It is set for a wave that has not come yet.</summary>
    public bool m_AlarmInfo { get; private set; }

    static bool TakesPointer => Time.Scale != 0 && !GameMgr._TutorialMgr.m_STutoActCheck;

    /// <summary>Each endless clear doubles it.</summary>
    int Bonus => int.CreateSaturating(MathF.Pow(2, GameMgr._WaveMgr.m_ClearNum) * m_Second * GoldPerSecond);

    /// <summary>
    /// Readies the gauge for the wave of this number within its cycle; it stays hidden until it is updated.
    /// </summary>
    public void AlarmSet(int number, bool elite, List<UnitKind> kinds)
    {
        if (GameMgr._EventMgr.m_GameOver)
            return;
        (m_AlarmInfo, Obj_IconEffect.Active, Face.Value, m_WaveInfo.Active) = (true, elite, 0, false);
        Img_Icon.Sprite =
            number is 20 or 30 ? Art.Get("Icon_Enemy2") : elite ? Art.Get("Icon_Enemy1") : Art.Get("Icon_Enemy");
        title = Texts.Get("wave.title", number + WaveTable.Waves * GameMgr._WaveMgr.m_ClearNum);
        Str_WaveSaveInfo = string.Concat(EnemyTable.Current.Rows
            .Where(row => kinds.Contains(row.Kind))
            .Select(row => $"{Texts.Whole(row.Name)} x {kinds.Count(kind => kind == row.Kind)}\n"));
    }

    public void AlarmUpdate(int seconds, float passed)
    {
        if (passed is > 0 and < 1)
        {
            m_Second = seconds;
            Show(passed, passed);
        }
        else if (Active)
        {
            AlarmOff();
        }
    }

    public void AlarmOff() => (m_AlarmInfo, Active, m_WaveInfo.Active, Face.Value) = (false, false, false, 0);

    /// <summary>Ends the countdown, without pay.</summary>
    public void AlarmClickActive()
    {
        AlarmOff();
        GameMgr._WaveMgr.B_timeUpdate(RestOfCountdown);
    }

    void RefreshInfo()
    {
        if (m_WaveInfo.Active)
            m_WaveInfo.Show(Str_WaveSaveInfo + Func.SetColor(Texts.Get("wave.call", m_Second, Bonus), UiColor.Gold), title);
    }

    void CallEarly()
    {
        const string LogName = "the wave's gauge";
        if (GameMgr._KeyMap.Refuses(LogName, Hindrance.TimeStopped | Hindrance.Hint))
            return;
        if (!m_WaveInfo.Active)
        {
            GameMgr._KeyMap.RefusedPress(LogName, "its offer is not shown");
            return;
        }
        ShowBonus();
        GameMgr._GoldUI.SetGoldValue(Bonus, GoldType.Except);
        AlarmClickActive();
    }

    /// <summary>The sum rises from where the gauge was.</summary>
    void ShowBonus()
    {
        var sum = Parent!.Add(new Group { At = At });
        sum.Add(new Image("icon/gold") { Size = new(48), LocalY = 44 });
        sum.Add(new Caption(TextStyle.Number) { Text = $"+{Bonus}" });
        Func.tweens.Over(sum, BonusSeconds, t => (sum.LocalY, sum.Alpha) = (LocalY + 80 * t, 1 - t));
        sum.After(Wait.Seconds(BonusSeconds), sum.Destroy);
    }
}
