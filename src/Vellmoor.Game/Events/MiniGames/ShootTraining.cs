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
        m_ShootTarget = [.. TargetPlaces.Select(place => Obj_Main.Add(new ShootTarget(this, mini: false) { At = place })),
            .. SmallPlaces.Select(place => Obj_Main.Add(new ShootTarget(this, mini: true) { At = place }))];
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
        _corhandle.Stop();
        EndTargets();
        Close();
    }

    /// <summary>Looses an arrow at a hit target, if one is left; with every arrow in flight, the shot is wasted.</summary>
    public void SpearCall(Vector2 at)
    {
        if (m_ArrowNum < 1)
            return;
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

    public void GoldUpdate(int gold) => Txt_Gold.Text = $"{m_Gold += gold}";

    IEnumerator<Wait> TrainC()
    {
        yield return Wait.RealSeconds(LeadIn);
        foreach (var target in m_ShootTarget)
            target.Activate();
        while (m_Second > 0)
        {
            yield return Wait.Frame;
            m_Second -= Time.RealDelta;
            Txt_TopTimer.Text = string.Format(TimeFormat, Math.Max(0, m_Second));
        }
        Txt_TopTimer.Text = "00.00";
        EndTargets();
        yield return Wait.RealSeconds(Grace);
        Close();
        if (m_Gold > 0)
            GameMgr._GoldUI.SetGoldValue(m_Gold, GameMgr._GoldUI.Pos_CityHall, GoldType.Event);
    }

    void EndTargets()
    {
        foreach (var target in m_ShootTarget)
            target.End();
    }

    void Close()
    {
        GameMgr._RandEvent.RandFrameExit(false);
        Obj_Main.Active = false;
    }
}

/// <summary>A target of the shooting range, which pops up from behind its board at random.</summary>
sealed class ShootTarget : Group
{
    const string Folder = "GameScene/UI/ShootingTraining/";
    const float RiseSeconds = 0.2f, UpSeconds = 0.8f, BrokenSeconds = 0.3f, DropSeconds = 0.15f;
    static readonly Clip Rise = new(3, 144);

    readonly ShootTraining game;
    readonly Vector2 raised, lowered;
    readonly Sprite whole, broken;
    Routine _corhandle, _corMove;

    public ShootTarget(ShootTraining game, bool mini)
    {
        (this.game, IsMini) = (game, mini);
        (raised, lowered) = mini ? (new Vector2(0, -23), new Vector2(0, -172)) : (new Vector2(0, 8), new Vector2(0, -215));
        var name = Folder + (mini ? "Target_mini" : "Target");
        (whole, broken) = (Art.Get(name), Art.Get(name + "_Broken"));
        Img_Circle = Add(new Button(whole) { Size = new(mini ? 130 : 190), At = lowered, Clicked = Shoot });
        Img_Circle.Interactable = false;
        // The bales that it hides behind while lowered.
        Add(new Image("event/range-bales") { Size = new(mini ? 220 : 260, mini ? 130 : 170), KeepAspect = true, At = lowered + new Vector2(0, -40) });
    }

    public bool IsMini { get; }
    public Button Img_Circle { get; }

    /// <summary>Hit during its current rise.</summary>
    public bool m_Shoot { get; private set; }

    public bool m_End { get; private set; }

    public bool IsRaised => Img_Circle.Interactable;

    public void Activate()
    {
        (Img_Circle.Sprite, m_Shoot, m_End, Img_Circle.Interactable) = (whole, false, false, false);
        _corhandle.Stop();
        _corhandle = Run(PopUpC());
    }

    public void Shoot()
    {
        if (m_End)
            return;
        (Img_Circle.Sprite, Img_Circle.Interactable, m_Shoot) = (broken, false, true);
        game.SpearCall(At + raised);
    }

    public void End()
    {
        (m_End, Img_Circle.Interactable) = (true, false);
        _corMove.Stop();
        _corhandle.Stop();
        _corMove = Func.tweens.MoveByLocal_RT(lowered, DropSeconds, Img_Circle);
    }

    IEnumerator<Wait> PopUpC()
    {
        while (!m_End)
        {
            if (m_Shoot)
                (m_Shoot, Img_Circle.Sprite) = (false, whole);
            yield return Wait.RealSeconds(Rand.Range(0.5f, 3));
            Rise.Play();
            _corMove = Func.tweens.MoveByLocal_RT(raised, RiseSeconds, Img_Circle);
            yield return Wait.For(_corMove);
            Img_Circle.Interactable = true;
            var until = Time.RealNow + UpSeconds;
            while (Time.RealNow < until && !m_Shoot)
                yield return Wait.Frame;
            Img_Circle.Interactable = false;
            if (m_Shoot)
                yield return Wait.RealSeconds(BrokenSeconds);
            _corMove = Func.tweens.MoveByLocal_RT(lowered, DropSeconds, Img_Circle);
            yield return Wait.For(_corMove);
        }
    }
}

/// <summary>An arrow of the shooting range. Each is busy for about 0.3 s a shot.</summary>
sealed class ShootSpear : Image
{
    const float FlightSeconds = 0.1f, Linger = 0.2f;
    static readonly Vector2 Bow = new(0, -382);
    static readonly Clip Loose = new(3, 143);

    readonly ShootTraining game;
    Routine _corhandle;

    public ShootSpear(ShootTraining game) : base("prop/arrow")
    {
        this.game = game;
        (Size, Active) = (new(60, 180), false);
    }

    public bool IsRun => _corhandle.IsRunning;

    public void Shoot(Vector2 at) => _corhandle = Run(FlyC(at));

    IEnumerator<Wait> FlyC(Vector2 at)
    {
        Loose.Play();
        (Active, At, LocalAngle) = (true, Bow, 0);
        var (dx, dy) = (at.X - Bow.X, at.Y - Bow.Y);
        LocalAngle = MathF.Atan2(dy, dx) * 57.29578f - 90;
        var flight = Func.tweens.MoveByLocal_RT(new(at.X, at.Y + 100), FlightSeconds, this);
        while (flight.IsRunning)
            yield return Wait.Frame;
        game.GoldEffect(At);
        game.GoldUpdate(ShootTraining.GoldPerHit);
        yield return Wait.RealSeconds(Linger);
        Active = false;
    }
}
