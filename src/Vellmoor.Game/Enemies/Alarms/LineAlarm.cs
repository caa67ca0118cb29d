namespace Vellmoor.Game;

/// <summary>One entry of the side list. A click takes the player to what it announces.</summary>
sealed class LineAlarm : Group
{
    /// <summary>
    /// The place of the newest entry below one row of advisors: far enough in that the lower entries clear the camera's
    /// left arrow.
    /// </summary>
    public static readonly Vector2 Top = new(-815, 300);

    const float LifeSeconds = 30, m_FadeTime = 0.3f, AppearSeconds = 0.15f;
    const float TextStart = 44, TextMargin = 24, WidestText = 440;
    const float SideMarkSize = 30, SideMarkGap = 6;

    /// <summary>Nearer the City Hall than this, a place is on neither side.</summary>
    const float CentreReach = 1;

    static readonly Clip Chime = Sfx.ChooserEnemyBoxOpen;

    readonly AlarmMgr list;
    readonly Image medallion;

    public LineAlarm(AlarmMgr list)
    {
        (this.list, Active) = (list, false);
        Img_Frame = Add(new Panel(new(300, 54), PanelStyle.Plate) { Pivot = new(0, 0.5f) });
        Img_Frame.Pointer.Click += AlarmClick;
        medallion = Img_Frame.Add(new Image("alarm/medallion"));
        medallion.Pointer.Click += AlarmClick;
        Img_Icon = Img_Frame.Add(new Image { Size = new(48), KeepAspect = true });
        Txt_descript = Img_Frame.Add(new Caption(TextStyle.Body with { Size = 23, Bold = true })
        {
            Size = new(WidestText, 44),
            Pivot = new(0, 0.5f),
            Align = TextAlign.Left,
            Wrap = false,
            LocalX = TextStart,
        });
        Img_Side = Img_Frame.Add(new Image { Size = new(SideMarkSize), KeepAspect = true, Pivot = new(0, 0.5f), Active = false });
    }

    public Panel Img_Frame { get; }
    public Image Img_Icon { get; }
    public Label Txt_descript { get; }

    /// <summary>
    /// Points to the side of the city where what it tells of lies, so that two notices with the same words, a field
    /// ready on each side, are told apart at a glance. Hidden for what has no side.
    /// </summary>
    public Image Img_Side { get; }

    /// <summary>The side that <see cref="Img_Side"/> shows: -1 left, 1 right, 0 none.</summary>
    public int m_Side { get; private set; }
    public AlarmATT m_State { get; private set; }
    public Building? m_Building { get; private set; }

    /// <summary>The x to look at, or the row of a new enemy.</summary>
    public float m_Value { get; private set; }

    public void SetEnemyAlarm(int row) => AlarmInit(AlarmATT.Monster, Art.Get("Tip_Icon"), row);

    public void SetWaveAlarm(int number) =>
        AlarmInit(AlarmATT.Wave, Art.Get("Icon_Enemy"), 0, $"{number}", side: GameMgr._WaveMgr.m_CurWaveDir switch
        {
            WaveDir.Left => -1,
            WaveDir.Right => 1,
            _ => 0,
        });

    /// <param name="unguarded">The wall hit has nobody at it.</param>
    public void SetAttackAlarm(float x, bool unguarded = false) =>
        AlarmInit(AlarmATT.Attack, Art.Get("Icon_Aim"), x, color: UiColor.Red, text: unguarded ? "alarm.line.Unguarded" : null);

    public void SetTreasureAlarm(float x, int level) =>
        AlarmInit(AlarmATT.Treasure, TreasureAlarm.BoxIcon(level) ?? Img_Icon.Sprite, x, color: Collector.m_Col_Yel);

    public void SetMerchantAlarm(float x) => AlarmInit(AlarmATT.Merchant, Art.Get("UI_Icon_Shop"), x);

    public void SetBuildingAlarm(Building building)
    {
        var icon = building.m_CardInfo.Index switch
        {
            CardNo.OldTrebuchet => Art.Get("UI_Icon_Stone"),
            CardNo.OldBallista => Art.Get("UI_Icon_Balista"),
            _ => building.m_BuildUI?.Img_Icon.Sprite,
        };
        AlarmInit(AlarmATT.Building, icon, building.X, building.m_CardInfo.Name);
        m_Building = building;
    }

    public void SetNPC_Alarm() => AlarmInit(AlarmATT.NPC, Art.Get("UI_Icon_Scroll"), 0);

    public void AlarmClick()
    {
        const string LogName = "a notice";
        var keys = GameMgr._KeyMap;
        if (keys.Refuses(LogName, AlarmMgr.Hindrances))
            return;
        if (m_State != AlarmATT.Monster)
            AlarmMgr.LookAt(m_State == AlarmATT.Wave ? WaveFront() : m_Value);
        else if (!keys.Refuses(LogName, Hindrance.TimeStopped) && GameMgr._CurDeck.CorCheck())
            GameMgr._MonsterInfoBox.InfoBoxOpen_Btn((int)m_Value);
        else
        {
            if (Time.Scale != 0)
                keys.RefusedPress(LogName, Refusal.DeckBusy);
            return;
        }
        AlarmClose();
    }

    public void AlarmClose()
    {
        Active = false;
        StopRoutines();
        list.Unlist(this);
    }

    /// <summary>
    /// Keeps the new entry unseen while the older ones slide down out of its place, then fades it in. Both run in real
    /// time, as the slide does.
    /// </summary>
    public void ShowAfter(float seconds)
    {
        Alpha = 0;
        After(Wait.RealSeconds(seconds), () => Func.tweens.FadeIn_RT(AppearSeconds, 1, this));
    }

    /// <param name="real">The fade runs in real time: the list drops its oldest entry, which goes as the others slide.</param>
    public void AlarmFadeOut(bool real = false)
    {
        TakeClicks(false);
        if (real)
            Func.tweens.FadeOutR(m_FadeTime, 0, this);
        else
            Func.tweens.FadeOut(m_FadeTime, 0, this);
        After(real ? Wait.RealSeconds(m_FadeTime) : Wait.Seconds(m_FadeTime), AlarmClose);
    }

    static float WaveFront() =>
        GameMgr._WaveMgr.m_CurWaveDir == WaveDir.Left ? GameMgr._WallMgr.m_LeftLimit : GameMgr._WallMgr.m_RightLimit;

    /// <param name="subject">What the text names: a wave's number or a building's name.</param>
    /// <param name="text">The key of the text, when it is not the kind's own.</param>
    /// <param name="side">The side it tells of, when that is not the side of the place in <paramref name="value"/>.</param>
    void AlarmInit(AlarmATT kind, Sprite? icon, float value, string subject = "", Color? color = null, string? text = null,
        int? side = null)
    {
        EndLife();
        (m_State, m_Value, m_Building, Img_Icon.Sprite) = (kind, value, null, icon);
        (Txt_descript.Text, Txt_descript.Color) = (Texts.Get(text ?? $"alarm.line.{kind}", subject), color ?? Collector.m_Col_Basic);
        // The line is as wide as its words, so that what keeps clear of the notices keeps clear of them and no more.
        Txt_descript.Width = WidestText;
        Txt_descript.Width = Math.Min(Txt_descript.MeasuredSize.X, WidestText);
        m_Side = side ?? (kind is AlarmATT.Attack or AlarmATT.Treasure or AlarmATT.Merchant or AlarmATT.Building
            && Math.Abs(value) >= CentreReach ? Math.Sign(value) : 0);
        Img_Side.Active = m_Side != 0;
        Img_Side.Sprite = Art.Get(m_Side < 0 ? Marks.Left : Marks.Right);
        Img_Side.LocalX = TextStart + Txt_descript.Width + SideMarkGap;
        Img_Frame.Width = TextStart + Txt_descript.Width + (Img_Side.Active ? SideMarkGap + SideMarkSize : 0) + TextMargin;
        (Active, Alpha, At) = (true, 1, list.ListTop);
        TakeClicks(true);
        Chime.Play();
        Func.tweens.Over(Img_Icon, 0.4f, t => Img_Icon.UniformScale = 1 + 0.5f * MathF.Sin(t * MathF.PI), real: true);
        After(Wait.Seconds(LifeSeconds), () => AlarmFadeOut());
    }

    void TakeClicks(bool on) => Img_Frame.Pointer.Enabled = medallion.Pointer.Enabled = on;
}
