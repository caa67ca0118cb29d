namespace Vellmoor.Game;

/// <summary>One advisor's portrait with its note and its counter: in the bar, on an event or in the statistics.</summary>
sealed partial class AdvisorIcon : Group
{
    const float ArrivalScale = 2.5f, FlightSeconds = 0.7f, SparkleSeconds = 1.5f, HoverGrowth = 1.2f, StatisticsScale = 1.5f;

    // Where a new icon first shows, from the bar. Our bar sits at the top left of the screen, so the icon arrives
    // right of it and below, in plain sight; to its left it would arrive off the screen.
    static readonly Vector2 ArrivalPlace = new(500, -270);
    static readonly (float Angle, float Pause)[] Wiggle = [(-20, 0.1f), (40, 0.1f), (-20, 0.6f)];
    static readonly Clip StatisticsHover = Sfx.Title.IconHoveredTick;

    readonly Emitter Obj_Effect;
    AdvisorRow? row;
    bool inStatistics;
    Routine turn, move, grow;

    public AdvisorIcon()
    {
        Img_Icon = Add(new AdvisorPortrait());
        Txt_Num = Add(new Caption(TextStyle.Number with { Size = 22 }) { At = new(-14, -18), Active = false });
        Obj_Effect = Add(new Emitter("stars") { Active = false });
        Tooltip.Attach(Img_Icon.Frame, () => Row.Description, () => Row.Name, below: true);
        Img_Icon.Frame.Pointer.Enter += () => Hover(true);
        Img_Icon.Frame.Pointer.Exit += () => Hover(false);
    }

    public AdvisorPortrait Img_Icon { get; }

    public Label Txt_Num { get; }

    public int m_index { get; private set; }

    public AdvisorRow Row => row ?? AdvisorTable.Current[m_index];

    /// <summary>What the advisor's rule has counted so far.</summary>
    public int m_Value { get; private set; }

    /// <summary>The seconds that the advisor's timed routine has counted towards its next step.</summary>
    public float StepSeconds { get; set; }

    /// <summary>The advisor's one use is spent.</summary>
    public bool m_GrayScale
    {
        get;
        set => (field, Img_Icon.Look) = (value, value ? Collector.Mat_GrayScale : Look.Plain);
    }

    public bool IsArriving { get; private set; }

    /// <summary>Makes it an icon of the bar, where a click finds the advisor in the city.</summary>
    public void IconSet(int index)
    {
        EventIconSet(index);
        Img_Icon.Frame.Pointer.Click += PointerClick;
    }

    public void EventIconSet(int index) => Show(AdvisorTable.Current[index]);

    /// <summary>Shows an advisor of a past game. A number that names none, as a damaged profile may hold, shows a vacant one.</summary>
    public void StatisIconSet(int index)
    {
        Show(AdvisorTable.Current.Find(index));
        (inStatistics, Active, UniformScale) = (true, true, StatisticsScale);
    }

    void Show(AdvisorRow shown) => (m_index, row, Img_Icon.Sprite) = (shown.Index, shown, shown.Picture);

    public void NumSet()
    {
        Txt_Num.Active = true;
        NumUpdate(0);
    }

    public void NumUpdate(int value) => (m_Value, Txt_Num.Text) = (value, Defines.NumberText(value));

    /// <summary>
    /// Shows itself large with a wiggle, then flies to its place. It flies in scaled time, so a window that stops time
    /// would hold it large or half-way over the screen until it closes: a flight that time stops lands at once, and one
    /// that starts while time stands waits out of sight until time runs again.
    /// </summary>
    public void IconMove(Func<Vector2> place, Action landed) => Run(IconMoveC(place, landed));

    IEnumerator<Wait> IconMoveC(Func<Vector2> place, Action landed)
    {
        (IsArriving, Img_Icon.Frame.Pointer.Enabled) = (true, false);
        if (Time.Scale == 0)
        {
            Active = false;
            yield return Wait.Until(() => Time.Scale > 0);
        }

        var flight = Run(FlightC(place));
        yield return Wait.Until(() => !flight.IsRunning || Time.Scale == 0);
        if (flight.IsRunning)
        {
            flight.Stop();
            foreach (var tween in (Routine[])[turn, move, grow])
                tween.Stop();
            (At, UniformScale, Angle) = (place(), 1, 0);
        }

        (IsArriving, Img_Icon.Frame.Pointer.Enabled, Obj_Effect.Active) = (false, true, true);
        landed();
        yield return Wait.Seconds(SparkleSeconds);
        Obj_Effect.Active = false;
    }

    IEnumerator<Wait> FlightC(Func<Vector2> place)
    {
        (At, UniformScale, Active) = (ArrivalPlace, ArrivalScale, true);
        foreach (var (angle, pause) in Wiggle)
        {
            turn = Func.tweens.RotationTo(0.1f, angle, this);
            yield return Wait.Seconds(pause);
        }

        Angle = 0;
        move = Func.tweens.MoveByLocal(place(), FlightSeconds, this);
        grow = Func.tweens.ScaleTo(FlightSeconds, 1, this);
        yield return Wait.For(move);
    }

    void Hover(bool on)
    {
        if (!m_GrayScale)
            Img_Icon.Look = on ? Collector.Mat_Highlight : Look.Plain;
        UniformScale = (inStatistics ? StatisticsScale : 1) * (on ? HoverGrowth : 1);
        if (on)
            BringToFront();
        if (on && inStatistics)
            StatisticsHover.Play();
    }

    void PointerClick()
    {
        // Only at a time scale of exactly 1: not while a window has stopped time, nor at the faster pace.
        const string LogName = "an advisor's icon";
        if (GameMgr._KeyMap.Refuses(LogName, Hindrance.RunOver | Hindrance.Hint | Hindrance.TimeOffBase))
            return;
        if (Time.Scale != 1)
        {
            GameMgr._KeyMap.RefusedPress(LogName, "time runs sped up");
            return;
        }
        if (GameMgr._AdvisorUI.List_CityAdviser.Find(figure => figure.Advisor == Row.Id) is { } adviser)
            GameMgr._ScreenScroll.CameraMoveByAlarm(new(adviser.X, 0), ScreenScroll.AlarmGlideSeconds);
    }
}
