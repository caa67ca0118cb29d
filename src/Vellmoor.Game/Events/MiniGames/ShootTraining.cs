/*
 * ShootTrainingStart resets the round and runs TrainC, which wakes the targets, counts down and
 * pays at the end. A clicked target calls SpearCall, which sends a free ShootSpear; on landing,
 * that arrow calls back GoldEffect and GoldUpdate. Gold gathers in m_Gold and reaches the player
 * only in the last step of TrainC, so whatever stops that routine earlier also cancels the
 * payment.
 */
namespace Vellmoor.Game;

/// <summary>
/// The shooting range: for ten seconds targets pop up, each click on one looses an arrow at it, and each arrow that lands
/// earns gold. It takes the screen over from the random event's window, and runs on real time.
/// </summary>
sealed class ShootTraining : ScreenCanvas
{
    public const int Arrows = 30, GoldPerHit = 20;
    public const float PlaySeconds = 10, LeadIn = 1, Grace = 2;

    const string TimeFormat = "{0:00.00}";
    /// <summary>
    /// Four arrows, each busy for about 0.3 s, cannot use up eight markers within the 0.3 s that
    /// one marker shows, so a marker has faded before its turn comes again.
    /// </summary>
    const int Markers = 8;
    static readonly Vector2[] TargetPlaces = [new(-560, -40), new(-280, -40), new(0, -40), new(280, -40), new(560, -40)];
    static readonly Vector2[] SmallPlaces = [new(-420, 230), new(0, 230), new(420, 230)];

    readonly Group Obj_Main;
    readonly Image[] Obj_GoldEffect;
    Routine _corhandle;
    int m_GoldIndex;

    public ShootTraining() : base(SortLayer.Windows)
    {
        Obj_Main = Add(new Group { Active = false });
        Obj_Main.Add(new Dimmer(0.55f));
        Obj_Main.Add(new Panel(new(1520, 880), PanelStyle.Parchment) { LocalY = 20 });
        Txt_TopTimer = Obj_Main.Add(new Caption(TextStyle.Title) { Size = new(300, 80), At = new(0, 400) });
        Txt_Gold = Obj_Main.Add(new Caption(TextStyle.Number with { Size = 48, Color = UiColor.Gold })
            { Size = new(240, 70), At = new(-560, 400) });
        Txt_Gold.Add(new Image("icon/gold") { Size = new(64), At = new(-110, 0) });
        // The small targets stand further back: the near row, raised, stands in front of their bales.
        m_ShootTarget = [.. SmallPlaces.Select(place => Obj_Main.Add(new ShootTarget(this, mini: true) { At = place })),
            .. TargetPlaces.Select(place => Obj_Main.Add(new ShootTarget(this, mini: false) { At = place }))];
        // These four arrows are reused for the whole round and cap how many shots can be in the
        // air at once; m_ArrowNum counts the ammunition separately.
        m_Spear = [.. Enumerable.Range(0, 4).Select(_ => Obj_Main.Add(new ShootSpear(this)))];
        Obj_GoldEffect = [.. Enumerable.Range(0, Markers)
            .Select(_ => Obj_Main.Add(new Image("icon/gold") { Size = new(56), Active = false }))];
        Obj_Main.Add(new TextButton("shooting.exit", ExitBtn, ButtonStyle.Red) { At = new(600, 400) });
    }

    public Label Txt_TopTimer { get; }
    public Label Txt_Gold { get; }
    public IReadOnlyList<ShootTarget> m_ShootTarget { get; }
    public IReadOnlyList<ShootSpear> m_Spear { get; }

    public int m_ArrowNum { get; private set; }
    public int m_Gold { get; private set; }
    public float m_Second { get; private set; }
    public bool IsShown => Obj_Main.Active;

    public void ShootTrainingStart()
    {
        m_GoldIndex = 0;
        foreach (var marker in Obj_GoldEffect)
            marker.Active = false;
        m_ArrowNum = Arrows;
        var events = GameMgr._RandEvent;
        events.Obj_Main.Active = events.Img_Fade.Active = false;
        Obj_Main.Active = true;
        (m_Gold, m_Second) = (0, PlaySeconds);
        Txt_TopTimer.Text = string.Format(TimeFormat, m_Second);
        Txt_Gold.Text = "0";
        _corhandle.Stop();
        _corhandle = Run(TrainC());
    }

    /// <summary>Leaves early, and forfeits the gold.</summary>
    public void ExitBtn()
    {
        // Stopping the routine first is what forfeits the gold, and this holds during the closing
        // grace too, since payment comes after it.
        _corhandle.Stop();
        EndTargets();
        Close();
    }

    /// <summary>Looses an arrow at a hit target, if one is left; with every arrow in flight, the shot is wasted.</summary>
    public void SpearCall(Vector2 at)
    {
        if (m_ArrowNum < 1)
            return;
        // Spent before a free arrow is sought: five hits within 0.3 s cost five, but four fly and
        // earn 80 gold.
        m_ArrowNum--;
        m_Spear.FirstOrDefault(spear => !spear.IsRun)?.Shoot(at);
    }

    public void GoldEffect(Vector2 at)
    {
        var marker = Obj_GoldEffect[m_GoldIndex];
        m_GoldIndex = (m_GoldIndex + 1) % Obj_GoldEffect.Length;
        (marker.Active, marker.At) = (true, at);
        var rise = Func.tweens.MoveByLocal_RT(at + new Vector2(0, 40), 0.3f, marker);
        marker.After(Wait.For(rise), () => marker.Active = false);
    }

    /// <summary>
    /// Adds to the tally and shows the new total in one step; the player's own gold is untouched.
    /// </summary>
    public void GoldUpdate(int gold) => Txt_Gold.Text = $"{m_Gold += gold}";

    IEnumerator<Wait> TrainC()
    {
        // The lead-in is not taken from the clock, so a full round lasts about 13 s: 1 before, 10
        // of play and 2 of grace.
        yield return Wait.RealSeconds(LeadIn);
        foreach (var target in m_ShootTarget)
            target.Activate();
        while (m_Second > 0)
        {
            yield return Wait.Frame;
            m_Second -= Time.RealDelta;
            // The last frame can carry m_Second below zero, so the shown time is held at 0.
            Txt_TopTimer.Text = string.Format(TimeFormat, Math.Max(0, m_Second));
        }
        Txt_TopTimer.Text = "00.00";
        EndTargets();
        // The targets can no longer be hit, but an arrow loosed at the last moment needs 0.1 s to
        // land, and its gold must be in m_Gold before the payment below.
        yield return Wait.RealSeconds(Grace);
        Close();
        if (m_Gold > 0)
            GameMgr._GoldUI.SetGoldValue(m_Gold, GameMgr._GoldUI.Pos_CityHall, GoldType.Event);
    }

    void EndTargets()
    {
        // Also reaches targets that were not yet activated, when the player leaves during the
        // lead-in; Activate clears their m_End in the next round.
        foreach (var target in m_ShootTarget)
            target.End();
    }

    void Close()
    {
        // Both ways out pass through here, handing the screen back to the random event whose
        // window was hidden at the start.
        GameMgr._RandEvent.RandFrameExit(false);
        Obj_Main.Active = false;
    }
}
