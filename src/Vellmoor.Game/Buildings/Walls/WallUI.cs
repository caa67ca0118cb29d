using System.Globalization;

namespace Vellmoor.Game;

/// <summary>The panel over a wall. It holds the wall's hit points, and shows them and the garrison.</summary>
sealed partial class WallUI : Canvas, ILateUpdate
{
    /// <summary>No wall holds more, whatever raises it.</summary>
    public const float HighestHP = 9999;
    const float HideSeconds = 1.5f;
    const float PanelHeight = 2.17f;

    /// <summary>The panel's origin is off to the left; this is the x of its middle.</summary>
    const float Middle = 62;

    const float GaugeY = -58;

    const float ArrowSize = 56;

    /// <summary>
    /// From the panel's middle to each arrow's, beside the gauge: far enough out that the arrow's ring clears the plate
    /// of counts over the gauge, and within the panel's width.
    /// </summary>
    const float ArrowX = (GarrisonLabels.CountsWidth / 2) + (ArrowSize / 2) + 3;

    /// <summary>The room between the flag and the plate and arrow beside and below it.</summary>
    const float FlagGap = 6;

    /// <summary>From the panel's middle to the outer edge of the flag beside the counts' plate, in pixels.</summary>
    const float HalfWidth = (GarrisonLabels.NoneWidth + 2 * GarrisonLabels.PlateRim) / 2 + FlagGap + ArrowSize;

    /// <summary>The room that the panel leaves beside the screen's arrows at its edges.</summary>
    const float EdgeGap = 0.08f;

    /// <summary>The pointer toward a wall out of sight, beside the end of its gauge.</summary>
    const float BeyondSize = 36, BeyondGap = 4;

    /// <summary>
    /// The least height, in screen pixels of the full-height screen, of the numbers that float over the field and of
    /// any number on the panel that its own growth leaves smaller, which grows back to this in place.
    /// </summary>
    public const float LeastNumberPixels = 20;

    /// <summary>
    /// The least height, in the same pixels, of the garrison's counts, the panel's smallest numbers. Far out the panel
    /// would shrink with the world until they could hardly be read ("1" and "2" 9 pixels high in a window of 720); the
    /// whole panel grows instead, so that its counts read at this height and its parts keep their places together.
    /// </summary>
    public const float LeastCountPixels = 24;

    /// <summary>The point of the panel that stays where it is as the panel grows: the middle of the gauge's foot.</summary>
    static readonly Vector2 Anchor = new(Middle, GaugeY - (ArrowSize / 2));

    /// <summary>The panel's size over the world's: 1 near, more far out, where it grows to keep its counts readable.</summary>
    public float Grown { get; private set; } = 1;

    static readonly Clip ButtonSound = Sfx.AnyButtonClick;

    Routine _corhandle, _corHP;

    /// <summary>Its place among the panels while it is drawn over a carried card.</summary>
    int restIndex;

    /// <summary>Opened because a card that aims at walls is carried.</summary>
    bool openForCard;

    public WallUI(Wall wall)
    {
        (m_Wall, SortOrder, UniformScale) = (wall, SortLayer.WorldUi, 1 / Sprite.PixelsPerUnit);
        m_Bez = Add(new BezierLineRenderer { At = new(Middle, GaugeY) });
        Img_GaugeFrame = Add(new Gauge(new(160, 32), UiColor.Red) { At = new(Middle, GaugeY), Active = false });
        Obj_UI = Add(new Node { Name = nameof(Obj_UI), Active = false });
        Labels = Obj_UI.Add(new GarrisonLabels(IconClick));
        Obj_LeftDir = Obj_UI.Add(MakeButton(Marks.Left, LeftBtn, new(Middle - ArrowX, GaugeY), ButtonStyle.Wood));
        Obj_RightDir = Obj_UI.Add(MakeButton(Marks.Right, RightBtn, new(Middle + ArrowX, GaugeY), ButtonStyle.Wood));
        Obj_Flag = Add(MakeButton("icon/flag", BezOn, FlagAt, ButtonStyle.Gold));
        m_RepairUI = Add(new RepairUI { At = RepairAt, Active = false });
        Img_Beyond = Add(new Image(Marks.Left) { Size = new(BeyondSize), Active = false });
        foreach (var part in (Node[])[Obj_UI, Obj_Flag])
        {
            part.Pointer.Enter += KeepOpen;
            // Drawn over a carried card, the panel meets the pointer that carries it; the card's drop closes it.
            part.Pointer.Exit += () =>
            {
                if (!(openForCard && GameMgr.Instance.SelectOfCard is { m_ClickCheck: true }))
                    HP_OffCheck();
            };
        }
    }

    /// <summary>
    /// Points from a gauge kept on the screen toward its wall beyond the screen's edge, so that the numbers read as that
    /// wall's and not as those of what they stand over.
    /// </summary>
    public Image Img_Beyond { get; }

    public Wall m_Wall { get; }
    public RepairUI m_RepairUI { get; }
    public Gauge Img_GaugeFrame { get; }
    public Label Txt_Gauge => Img_GaugeFrame.Caption;

    /// <summary>The garrison's part of the panel: the counts and the two arrows.</summary>
    public Node Obj_UI { get; }

    public float m_HP { get; set; }

    /// <summary>The maximum before bonuses.</summary>
    public float m_MaxHP { get; set; }

    /// <summary>The maximum with the bonuses of advisors and masonry shops.</summary>
    public float m_MaxSum { get; private set; }

    /// <summary>The part of the maximum that cards and the stonemason added; a saved run keeps it.</summary>
    public int m_CardHP { get; private set; }

    static float BonusFactor =>
        1 + Advisor.WallMan.Fraction + GameMgr._BuildingMgr.GetListPerValue(GameMgr._BuildingMgr.List_MasonryShop);

    /// <summary>Joins the other panels, over its wall.</summary>
    public void SetWallUI()
    {
        SetParent(GameMgr._BuildUIMgr);
        XY = Home;
        m_RepairUI.Init(m_Wall);
    }

    /// <summary>Where on the map the gauge, the arrows and the counts are, while any of them shows.</summary>
    public Rect? ShownBox
    {
        get
        {
            if (!Img_GaugeFrame.Active && !Obj_UI.Active)
                return null;
            var top = Obj_UI.Active ? Math.Max(Labels.Top, GaugeY + ArrowSize / 2) : GaugeY + ArrowSize / 2;
            if (Obj_Flag.Active)
                top = Math.Max(top, FlagAt.Y + ArrowSize / 2);
            var bottom = GaugeY - ArrowSize / 2;
            return new Rect(new(Middle - HalfWidth, bottom), new(Middle + HalfWidth, top)).Transformed(ToWorld);
        }
    }

    /// <summary>
    /// The flag stands beside the counts' plate, over the arrow on the side of the City Hall, where the other walls that
    /// a move may go to lie, and stays there while its own move is chosen. As the marker of a wall that a move may go to,
    /// with no plate shown, it stands just over the wall. Under the gauge it lay on the wall's own picture and took the
    /// press meant for the wall; over the plate, the tutorial's notes and the top of the screen leave it no room.
    /// </summary>
    Vector2 FlagAt => Obj_UI.Active || m_Bez.Active
        ? new(Middle + (m_Wall.IsRight ? -1 : 1) * (HalfWidth - ArrowSize / 2), FlagY)
        : new(Middle, FlagY);

    const float FlagY = GaugeY + ArrowSize + FlagGap;

    /// <summary>Where the panel stands over its wall.</summary>
    Vector2 Home => m_Wall.XY + new Vector2(m_Wall.IsRight ? -0.5f : -0.4f, PanelHeight) - (Anchor * (Grown - 1) / Sprite.PixelsPerUnit);

    /// <summary>How high over its wall the panel, as it stands at home, puts one of its own heights.</summary>
    public float HeightOverWall(float local) => PanelHeight + ((Anchor.Y + ((local - Anchor.Y) * Grown)) / Sprite.PixelsPerUnit);

    /// <summary>
    /// While the gauge or the garrison shows and some of its wall, or of the panel over it, is in view, the panel slides
    /// along to stay whole on the screen, rather than be cut by its edge, and on past the notices at the left edge; if
    /// the wall itself is out of view, the gauge points toward it. The panel of a wall further out of view stays over it,
    /// so no gauge hangs over empty ground.
    /// </summary>
    void ILateUpdate.LateUpdate() => Place();

    /// <summary>
    /// Places the panel for this frame. The bars' rows call it once they are laid out, so that it rises over them before
    /// the numbers and the summaries that keep clear of it find their places; its own late step places it again alike.
    /// </summary>
    public void Place()
    {
        Obj_Flag.At = FlagAt;
        KeepNumbersReadable();
        StayOverCarriedCard();
        if (Parent != GameMgr._BuildUIMgr && !GameMgr._BuildUIMgr.IsOverCard(this))
            return;
        var home = Home;
        var view = Scene.Camera.View;
        var wall = m_Wall.m_BoxCollider.Bounds;
        var (left, right) = ((Middle - HalfWidth) * Grown / Sprite.PixelsPerUnit, (Middle + HalfWidth) * Grown / Sprite.PixelsPerUnit);
        var (from, to) = (Math.Min(wall.Min.X, home.X + left), Math.Max(wall.Max.X, home.X + right));
        var beyond = 0;
        if ((Img_GaugeFrame.Active || Obj_UI.Active) && ((to > view.Min.X && from < view.Max.X) || IsFirstBeyondForCard(view)))
        {
            var clear = GameMgr._MoveArrow.ClearView;
            var (lowest, highest) = (clear.Min.X + EdgeGap - left, clear.Max.X - EdgeGap - right);
            if (lowest <= highest)
                home.X = Math.Clamp(home.X, lowest, highest);
            beyond = wall.Max.X < view.Min.X ? -1 : wall.Min.X > view.Max.X ? 1 : 0;
            XY = home;
            home.X = Math.Max(home.X, Math.Min(home.X + PastTheNotices(), highest));
        }
        XY = home;
        if (Img_GaugeFrame.Active || Obj_UI.Active)
            XY = home + new Vector2(0, OverTheBars());
        PointBeyond(beyond);
        KeepLiftedParts();
    }

    /// <summary>
    /// The tutorial lifts the garrison's part, the gauge or the hammer over its veil, out of the panel; lifted, they go
    /// on standing where the panel puts them, as it rises over the bars beneath it, rather than where they were taken
    /// from it: the plate of counts was left lying on the gauge, and the lit gauge over the counts.
    /// </summary>
    void KeepLiftedParts()
    {
        if (Obj_UI.Parent != this)
            Obj_UI.XY = PointToWorld(Vector2.Zero);
        if (Img_GaugeFrame.Parent != this)
            Img_GaugeFrame.XY = PointToWorld(new(Middle, GaugeY));
        if (m_RepairUI.Parent != this)
            m_RepairUI.XY = PointToWorld(RepairAt);
    }

    static readonly Vector2 RepairAt = new(Middle, GaugeY - 25);

    /// <summary>
    /// Whether the panel, opened for a carried card that aims at walls, belongs to the wall nearest the view of those
    /// wholly out of sight on its side. That one is kept at the view's edge with its gauge pointing the way, so that the
    /// player knows where the card can go; the card carried to the edge scrolls the view toward it. Those further out
    /// stay over their walls, as they would lie one on another at the edge.
    /// </summary>
    bool IsFirstBeyondForCard(Rect view) => openForCard && (IsNearestBeyond(view, right: true) || IsNearestBeyond(view, right: false));

    /// <summary>
    /// Where the camera would stand with the wall in sight whose panel, kept at the view's edge, lies under this point,
    /// or null when none does.
    /// </summary>
    public static float? BeyondLeadAt(Vector2 point, Camera camera)
    {
        foreach (var wall in GameMgr._BuildingMgr.List_Wall)
        {
            if (wall.m_WallUI is { Img_Beyond.IsLive: true, ShownBox: { } box } && box.Contains(point))
                return ScreenScroll.WithInSight(wall.X, camera);
        }
        return null;
    }

    bool IsNearestBeyond(Rect view, bool right)
    {
        Wall? nearest = null;
        foreach (var wall in GameMgr._BuildingMgr.List_Wall)
        {
            var box = wall.m_BoxCollider.Bounds;
            var beyond = right ? box.Min.X > view.Max.X : box.Max.X < view.Min.X;
            if (beyond && (nearest is null || (right ? wall.X < nearest.X : wall.X > nearest.X)))
                nearest = wall;
        }
        return nearest == m_Wall;
    }

    /// <summary>The room that the panel leaves over the bars beneath it, in world units.</summary>
    const float BarGap = 0.04f;

    /// <summary>The band at the top of the view that the HUD's bar takes, as a share of the view's height.</summary>
    const float HudBand = 0.15f;

    /// <summary>
    /// How far the panel, as it stands, must rise for its arrows and gauge to clear the bars over the soldiers beneath
    /// it, with their hourglasses and icons, which it would otherwise hide; a crowd's rows rise into it from below. It
    /// rises no further than the HUD's bar at the top of the view leaves room for.
    /// </summary>
    float OverTheBars()
    {
        if (ShownBox is not { } box)
            return 0;
        var view = Scene.Camera.View;
        var highest = Math.Max(view.Max.Y - (view.Height * HudBand) - box.Max.Y, 0);
        var (lift, rows) = (0f, GameMgr._BEffectMgr.Numbers.Rows);
        // Each step climbs past the rows that it meets, as the rows themselves climb past each other.
        for (var step = 0; step < RiseSteps && lift < highest; step++)
        {
            var (lifted, top) = (new Rect(box.Min + new Vector2(0, lift), box.Max + new Vector2(0, lift)), float.MinValue);
            foreach (var row in rows)
            {
                if (row.Overlaps(lifted))
                    top = Math.Max(top, row.Max.Y);
            }
            if (top == float.MinValue)
                break;
            lift = top + BarGap - box.Min.Y;
        }
        return Math.Min(lift, highest);
    }

    /// <summary>The most rows of a crowd that the panel climbs past one by one.</summary>
    const int RiseSteps = 12;

    /// <summary>Shows the pointer on the gauge's outer end, toward a wall that lies out of sight that way, or hides it.</summary>
    void PointBeyond(int side)
    {
        var shown = side != 0 && Img_GaugeFrame.Active;
        if (Img_Beyond.Active != shown)
            Img_Beyond.Active = shown;
        if (!shown)
            return;
        Img_Beyond.Sprite = Art.Get(side < 0 ? Marks.Left : Marks.Right);
        Img_Beyond.At = new(Middle + (side * ((Img_GaugeFrame.Size.X / 2) + BeyondGap + (BeyondSize / 2))), GaugeY);
    }

    /// <summary>The room that the panel leaves beside a notice that it slides past.</summary>
    const float NoticeGap = 0.1f;

    /// <summary>
    /// How far the panel, as it stands, must slide into the view to clear the notices listed down the left edge, which
    /// the HUD draws over it; nothing when it lies clear of them. Like the edge, the list leaves it whole and readable.
    /// </summary>
    float PastTheNotices()
    {
        if (ShownBox is not { } box)
            return 0;
        var past = 0f;
        foreach (var notice in GameMgr._AlarmMgr.List_LineAlarm)
        {
            var plate = notice.Img_Frame.Bounds.Transformed(notice.Img_Frame.ToWorld);
            if (plate.Overlaps(box))
                past = Math.Max(past, plate.Max.X + NoticeGap - box.Min.X);
        }
        return past;
    }

    public void HP_InitHP(int value)
    {
        (m_HP, m_MaxHP, m_MaxSum) = (value, value, value * BonusFactor);
        ShowHP(m_HP);
        if (m_MaxHP < m_MaxSum)
            SetHP(m_MaxSum - m_MaxHP);
    }

    /// <summary>
    /// Changes the maximum and the HP alike, and applies the bonuses anew. It never breaks a wall, and a broken one gets
    /// no HP back from it: only its repair gives that.
    /// </summary>
    // HP never falls below 1 here, and a broken wall gains none: a loss of maximum would otherwise leave a wall with
    // no or less than no HP standing, and a gain would raise a broken one before its repair.
    public void HP_MaxUpdate(int plus, bool cardCheck)
    {
        m_MaxHP = m_MaxHP + plus > 0 ? m_MaxHP + plus : 1;
        if (cardCheck)
            m_CardHP += plus;
        m_MaxSum = Math.Clamp(m_MaxHP * BonusFactor, 1, HighestHP);
        m_HP = m_Wall.m_Repair ? Math.Min(m_HP, m_MaxSum) : Math.Clamp(m_HP + plus, 1, m_MaxSum);
        ShowHP(m_HP);
    }

    /// <summary>
    /// Works out the maximum anew with the bonuses as they are now. A standing wall is healed by what it has risen; a
    /// broken one only keeps the new maximum, which its repair fills.
    /// </summary>
    public void Refit()
    {
        var before = m_MaxSum;
        HP_MaxUpdate(0, cardCheck: false);
        if (!m_Wall.m_Repair && m_MaxSum > before)
            SetHP(m_MaxSum - before);
    }

    /// <summary>Adds to the HP and tells whether any is left. Hits go through <see cref="Wall.SetHP"/>.</summary>
    public bool SetHP(int value) => AddHP(value, showWhole: false);

    /// <summary>The same, but the gauge shows the HP without its fraction.</summary>
    public bool SetHP(float value) => AddHP(value, showWhole: true);

    public void HP_GaugeUpdate(float per) => Img_GaugeFrame.Value = per;

    public void HP_OnCheck()
    {
        Img_GaugeFrame.Active = true;
        ComeForward();
    }

    /// <summary>
    /// A panel that opens is drawn over the others in its layer: the dials and product bubbles of the buildings beside
    /// its wall, raised after the walls, lay over its arrows and gauge far out, where the panel grows over them.
    /// </summary>
    void ComeForward()
    {
        if (Parent is { } layer && layer == GameMgr._BuildUIMgr && layer.Children[^1] != this)
            SiblingIndex = layer.Children.Count - 1;
    }

    /// <summary>The pointer has left: the panel closes in a moment.</summary>
    public void HP_OffCheck()
    {
        KeepOpen();
        if (GameMgr._EventMgr.m_GameOver)
        {
            Img_GaugeFrame.Active = false;
            return;
        }
        _corHP = After(Wait.Seconds(HideSeconds), () => Img_GaugeFrame.Active = false);
        _corhandle = After(Wait.Seconds(HideSeconds), () => Obj_UI.Active = Obj_Flag.Active = false);
    }

    /// <summary>
    /// What opened the panel without the pointer is done with it: it closes as when the pointer leaves, unless the
    /// pointer is on the wall or the panel, whose leaving will close it.
    /// </summary>
    public void LetGo()
    {
        if (!m_Wall.m_BoxCollider.Pointer.IsHovered && !Obj_UI.Pointer.IsHovered && !Obj_Flag.Pointer.IsHovered)
            HP_OffCheck();
    }

    /// <summary>Opens the garrison's part.</summary>
    public void OnCheck()
    {
        if (m_MoveCheck)
            return;
        KeepOpen();
        UpdateUnitNum();
        Obj_UI.Active = true;
        Obj_Flag.Active = Obj_LeftDir.Active || Obj_RightDir.Active;
        ComeForward();
    }

    /// <summary>A card that aims at walls has been picked up, or let go.</summary>
    public void CardCheck(bool value)
    {
        openForCard = value;
        if (!value)
        {
            UI_Active(false);
            return;
        }
        KeepOpen();
        UpdateUnitNum();
        HideArrows();
        Obj_UI.Active = Img_GaugeFrame.Active = true;
        ComeForward();
    }

    public void UI_Active(bool act) => Obj_Flag.Active = Img_GaugeFrame.Active = Obj_UI.Active = act;

    static IconButton MakeButton(string icon, Action clicked, Vector2 at, ButtonStyle style) =>
        new(icon, clicked, style) { At = at, Size = new(ArrowSize), Active = false };

    static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The height on screen, in pixels of the full-height screen, of a number written at this size on the panel.</summary>
    public static float PixelsOnScreen(float fontSize, Camera camera) =>
        fontSize / Sprite.PixelsPerUnit * Camera.ScreenSize.Y / (2 * camera.Size);

    /// <summary>
    /// A card carried onto a wall lies over its panel, and the player chooses the wall by what the panel says. So while
    /// the card's face lies over the panel, the panel is drawn over the card; it goes back among the others after.
    /// </summary>
    void StayOverCarriedCard()
    {
        var panels = GameMgr._BuildUIMgr;
        var isOver = panels.IsOverCard(this);
        if (Parent != panels && !isOver)
            return;
        var card = GameMgr.Instance.SelectOfCard;
        var covered = card is { m_ClickCheck: true } && ShownBox is { } box && box.Overlaps(FaceOf(card));
        if (covered && !isOver)
        {
            restIndex = SiblingIndex;
            SetParent(panels.OverCard(card!));
        }
        else if (!covered && isOver)
        {
            SetParent(panels);
            SiblingIndex = Math.Min(restIndex, panels.Children.Count - 1);
        }

        static Rect FaceOf(Card card) => card.m_CardUI.Img_CardBack.Bounds.Transformed(card.m_CardUI.Img_CardBack.ToWorld);
    }

    void KeepNumbersReadable()
    {
        var camera = Scene.Camera;
        var grown = Math.Max(1, LeastCountPixels / PixelsOnScreen(GarrisonLabel.CountSize, camera));
        if (grown != Grown)
        {
            // In the world's units, under whichever layer holds it now.
            var outer = Parent?.WorldScale.Y is > 0 and var scale ? scale : 1;
            (Grown, UniformScale) = (grown, grown / Sprite.PixelsPerUnit / outer);
        }
        Grow(Txt_Gauge);
        foreach (var label in Labels.Shown)
            Grow(label.Count);
        Grow(Labels.Txt_AllUnitNum);
        // The words over a bare wall grow as far as the plate behind them holds them.
        Grow(Labels.Txt_None, widest: GarrisonLabels.NoneWidth / Math.Max(1, Labels.Txt_None.MeasuredSize.X));

        void Grow(Label number, float widest = float.MaxValue) =>
            number.UniformScale = Math.Clamp(LeastNumberPixels / (PixelsOnScreen(number.FittedSize, camera) * Grown), 1, Math.Max(1, widest));
    }

    void KeepOpen()
    {
        _corHP.Stop();
        _corhandle.Stop();
    }

    bool AddHP(float value, bool showWhole)
    {
        m_HP = Math.Clamp(m_HP + value, 0, m_MaxSum);
        ShowHP(showWhole ? MathF.Truncate(m_HP) : m_HP);
        return m_HP > 0;
    }

    void ShowHP(float shown)
    {
        Txt_Gauge.Text = $"{Number(shown)} / {Number(m_MaxSum)}";
        HP_GaugeUpdate(m_HP / m_MaxSum);
    }
}
