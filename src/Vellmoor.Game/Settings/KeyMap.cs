using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

/// <summary>The pause button of the HUD, with its caption and an optional frame-rate readout.</summary>
sealed class KeyMap : ScreenCanvas, IUpdate
{
    public const string PauseIcon = "GameScene/UI/UI_Icon_Pause", ResumeIcon = "GameScene/UI/UI_Icon_Resume";

    /// <summary>Where the button stands: the top right corner, left of the option button.</summary>
    public static readonly Vector2 ButtonAt = new(800, 480);

    const float Smoothing = 0.1f;
    const string PausedText = "settings.paused";

    /// <summary>How long, in real seconds, and how far the banner and the button swell at a press that the pause refuses.</summary>
    const float BounceSeconds = 0.5f, BounceGrowth = 0.18f;

    /// <summary>
    /// Where the caption stands unless something is in the way: where an arriving wave's banner shows, high in the sky,
    /// over the town and under the wave's plate.
    /// </summary>
    static readonly Vector2 CaptionHome = new(0, 330);

    /// <summary>
    /// The places that the caption may take, its own first. A paused player reads the field to plan, so it takes the one
    /// that covers the least of it: first the fewest of what waits for a click or counts (a bubble and its seconds, a
    /// treasure box, a wall's gauge, counts and open panel, a building's product and hammer, and whatever the HUD shows,
    /// an arriving wave's banner, the notices and the timed cards' slots among it), then the least of the town (the City
    /// Hall, the houses and the walls), and only then the fewest of the numbers that the pause freezes over the field,
    /// which the counters at the top show as well. It keeps to the middle, at the height nearest its own, from just under
    /// the wave's plate down to the ground line, and goes aside, into the sky beside the City Hall, only where the middle
    /// leaves it no room.
    /// </summary>
    static readonly Vector2[] CaptionPlaces =
    [
        .. from x in (float[])[0, 480, -480]
           from height in Enumerable.Range(0, 27).Select(step => 390 - (20f * step))
               .OrderBy(height => Math.Abs(height - CaptionHome.Y) - (height > CaptionHome.Y ? 1 : 0))
           select new Vector2(x, height),
    ];

    public KeyMap() : base(SortLayer.Hud)
    {
        Btn_Pause = Add(new IconButton(PauseIcon, SetPause) { At = ButtonAt, Sound = null });
        Btn_Pause.ClickRefused = () => RefusedPress(LogName, PauseRefusal ?? Refusal.Window);
        Img_Pause = Btn_Pause.Icon;
        Obj_PauseTxt = captionLayer.Add(new Banner(PausedText, 420) { At = CaptionHome, Active = false });
        Txt_Fps = Add(new Caption(TextStyle.Small) { Size = new(160, 30), At = new(-860, -520), Align = TextAlign.Left });
        Obj_Fps = Txt_Fps;
    }

    /// <summary>The run is paused by this button.</summary>
    public bool m_Pause { get; private set; }

    /// <summary>Shows the frame-rate readout; the scene sets it before it starts.</summary>
    public bool Fps_On { get; set; }

    public IconButton Btn_Pause { get; }
    public Image Img_Pause { get; }
    public Banner Obj_PauseTxt { get; }
    public Label Txt_Fps { get; }
    public Node Obj_Fps { get; }

    /// <summary>The cards whose trail the present pause put out.</summary>
    public List<Card> List_TrailCard { get; } = [];

    /// <summary>The caption's own layer, over the cards that the pause catches on their way to or from the hand.</summary>
    readonly ScreenCanvas captionLayer = new(SortLayer.Paused) { Name = "Paused" };

    float deltaTime = Clock.FixedSeconds, fps;
    Routine bannerBounce, buttonBounce;

    /// <summary>The button's click is played after the pause, which silences every effect.</summary>
    public void SetPause()
    {
        if (m_Pause)
            Resume();
        else if (PauseRefusal is { } why)
        {
            RefusedPress(LogName, why);
            return;
        }
        else
            Pause();
        Sfx.OptionClick.Play();
    }

    /// <summary>
    /// A press that is refused on anything that the player presses leaves a line in the log that names what and why, in
    /// the words of <see cref="Refusal"/>: a press that came to nothing can then be told from one that never reached the
    /// game. In a pause the Paused banner and the button that ends it also swell for a moment, so that the press is seen
    /// to have been taken and why nothing came of it.
    /// </summary>
    /// <param name="what">What was pressed, as the log names it.</param>
    public void RefusedPress(string what, string why)
    {
        Log_Controller.Log($"Warning : {what} took no press: {why}");
        if (!m_Pause)
            return;
        Bounce(ref bannerBounce, Obj_PauseTxt);
        Bounce(ref buttonBounce, Btn_Pause);
    }

    /// <summary>Whether one of these hindrances refuses a press now; a refused press is logged as above.</summary>
    public bool Refuses(string what, Hindrance tested)
    {
        if (Refusal.Of(tested) is not { } why)
            return false;
        RefusedPress(what, why);
        return true;
    }

    static void Bounce(ref Routine bounce, Node node)
    {
        bounce.Stop();
        bounce = node.Run(BounceC(node));
    }

    static IEnumerator<Wait> BounceC(Node node)
    {
        try
        {
            for (var passed = 0f; passed < BounceSeconds; passed += Time.RealDelta)
            {
                node.UniformScale = 1 + (BounceGrowth * MathF.Sin(MathF.PI * passed / BounceSeconds));
                yield return Wait.Frame;
            }
        }
        finally
        {
            node.UniformScale = 1;
        }
    }

    /// <summary>Lets go of the card that the player holds.</summary>
    public void KeyCardReset()
    {
        var hub = Instance;
        if (hub.SelectOfShowCardID != 0 && hub.SelectOfCard is { } held)
        {
            held.MouseCancel2();
            (hub.SelectOfCard, hub.SelectOfShowCardID) = (null, 0);
        }
        foreach (var card in _CurDeck.ShowCardList.ToArray())
        {
            if (card.m_ID == hub.SelectOfShowCardID)
                card.MouseCancel2();
        }
    }

    /// <summary>Moves the readout a tenth of the way toward the last frame's rate.</summary>
    public void SetFrame()
    {
        if (!Obj_Fps.Active || Time.Scale != Func.Instance.m_BasicTime)
            return;
        deltaTime += (Time.RealDelta - deltaTime) * Smoothing;
        fps = 1 / deltaTime;
        Txt_Fps.Text = fps.ToString("F1", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The button greys while a press would be refused: in the tutorial, once the run is over, while a window, a hint or
    /// a garrison's move stops time. A press on a button that looks ready and does nothing reads as a lost click.
    /// </summary>
    public void Update()
    {
        SetFrame();
        var ready = m_Pause || CanPause;
        if (Btn_Pause.Interactable != ready)
            Btn_Pause.Interactable = ready;
        // The piles may be looked through in a pause. Their grid fills the screen under its own heading, and the banner
        // would stand dimmed behind it, caught between the heading and the first row; it is back as the grid closes.
        var captioned = m_Pause && !_DeckViewMgr.Grid.Active;
        if (Obj_PauseTxt.Active != captioned)
            Obj_PauseTxt.Active = captioned;
    }

    protected override void SetUp()
    {
        Scene.Add(captionLayer);
        Obj_Fps.Active = Fps_On;
        _TransMgr.Labels.Add((Obj_PauseTxt.Caption, PausedText));
        _EventMgr.m_GameOverEvent += EndWithTheRun;
    }

    /// <summary>
    /// An end that comes in a pause, a give-up from the options, a fall or a win, takes over from it: the end runs its
    /// own time and music, and a Paused banner over it, or a button that would start the music again, would belie it.
    /// </summary>
    void EndWithTheRun()
    {
        if (m_Pause)
            Resume();
    }

    static bool CanPause => PauseRefusal is null;

    const string LogName = "the pause button";

    /// <summary>What keeps the pause from being taken now, in the words of the log; null when it can be.</summary>
    static string? PauseRefusal =>
        !_TutorialMgr.m_TutorialOff ? Refusal.Tutorial
        : Refusal.Of(Hindrance.RunOver | Hindrance.Window)
        ?? (_TutorialMgr.m_OptionCheck ? Refusal.Hint(_TutorialMgr.m_CurSTuto) : null)
        ?? Refusal.Of(Hindrance.TimeStopped);

    void Pause()
    {
        Img_Pause.Sprite = Art.Get(ResumeIcon);
        PlaceCaption();
        Obj_PauseTxt.Active = true;
        _CurDeck.Hold(BusyToken.Pause);
        m_Pause = true;
        Freeze.Stop();
        _SfxMgr.StopAllSfx();
        KeyCardReset();
        foreach (var card in _CurDeck.ShowCardList.Concat(_DropDeck.DropCardList))
        {
            if (!card.m_TrailEffect.Active)
                continue;
            card.m_TrailEffect.Active = false;
            List_TrailCard.Add(card);
        }
    }

    void PlaceCaption()
    {
        var (numbers, readable, town) = (_BEffectMgr.Numbers.Rooms(), WaitingBubbles().Concat(_BEffectMgr.Numbers.HudPanels()).ToList(), Town());
        Obj_PauseTxt.At = CaptionHome;
        var box = Obj_PauseTxt.Bounds.Transformed(Obj_PauseTxt.ToWorld);
        var unitsPerCanvas = box.Height / Obj_PauseTxt.Bounds.Height;
        Obj_PauseTxt.At = CaptionPlaces.MinBy(place =>
        {
            var shift = (place - CaptionHome) * unitsPerCanvas;
            Rect there = new(box.Min + shift, box.Max + shift);
            return (readable.Count(there.Overlaps), town.Sum(part => Covered(there, part)), numbers.Count(there.Overlaps));
        });
    }

    /// <summary>How much of <paramref name="part"/> lies under <paramref name="caption"/>.</summary>
    static float Covered(Rect caption, Rect part)
    {
        var (min, max) = (Vector2.Max(caption.Min, part.Min), Vector2.Min(caption.Max, part.Max));
        return max.X > min.X && max.Y > min.Y ? (max.X - min.X) * (max.Y - min.Y) : 0;
    }

    /// <summary>
    /// Where the bubbles of those who wait for a click stand, with the seconds over them and the room they bob in, the
    /// treasure boxes that wait to be opened, the gauges, counts and open panels of the walls, which a paused player
    /// reads to decide where to send soldiers, and what the buildings show over their roofs.
    /// </summary>
    List<Rect> WaitingBubbles() =>
    [
        .. Scene.Root.Descendants().OfType<WaitingMarker>().Where(marker => marker.IsLive).Select(marker =>
        {
            var (bubble, seconds) = (Bounds(marker.Marker), Bounds(marker.TimePlate));
            return new Rect(Vector2.Min(bubble.Min, seconds.Min) - new Vector2(0, WaitingMarker.BobUnits), Vector2.Max(bubble.Max, seconds.Max));
        }),
        .. _RewardUI.List_RewardBoxUI.Where(box => box.IsLive).Select(box => box.m_Box2d.Bounds),
        .. _BuildingMgr.List_AllWall.Where(wall => wall.m_WallUI.IsLive).Select(wall => wall.m_WallUI.ShownBox).OfType<Rect>(),
        .. Buildings().SelectMany(building => ((Node?[])[building.m_BuildUI, building.m_RepairUI]).OfType<Node>())
            .SelectMany(panel => panel.Descendants().Prepend(panel)).OfType<Widget>()
            .Where(part => part.IsLive && part.Bounds.Width > 0).Select(Bounds),
    ];

    /// <summary>The City Hall, the houses and the other buildings, and the walls, as they stand on the field.</summary>
    static List<Rect> Town() =>
    [
        .. Buildings().Where(building => building.IsLive).Select(building => building.m_Box2D.Bounds),
        .. _BuildingMgr.List_AllWall.Where(wall => wall.IsLive).Select(wall => wall.m_BoxCollider.Bounds),
    ];

    static IEnumerable<Building> Buildings() => _BuildingMgr.List_Building.Prepend(_BuildingMgr.m_CityHall);

    static Rect Bounds(Widget widget) => widget.Bounds.Transformed(widget.ToWorld);

    void Resume()
    {
        bannerBounce.Stop();
        buttonBounce.Stop();
        List_TrailCard.ForEach(card => card.m_TrailEffect.Active = true);
        List_TrailCard.Clear();
        Obj_PauseTxt.Active = false;
        Img_Pause.Sprite = Art.Get(PauseIcon);
        m_Pause = false;
        _CurDeck.Release(BusyToken.Pause);
        Freeze.Resume(Func.Instance.m_BasicTime);
    }
}
