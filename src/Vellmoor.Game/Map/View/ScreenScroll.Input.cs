namespace Vellmoor.Game;

// The player's own moves: dragging, flicking, carrying a card to an edge, and zooming.
sealed partial class ScreenScroll : IUpdate
{
    const float DeadZone = 0.2f, LongestFlickPress = 0.2f, FlickStrength = 0.8f, FlickStep = 2.5f, FlickSnap = 5;
    const float LeftEdge = 0.06f, RightEdge = 0.91f, ScrollSpeed = 30, EdgeRestSeconds = 0.25f;
    const float ZoomSpeed = 1.6f, NearestZoom = 3.5f, WidestZoom = 7.5f;

    /// <summary>The middle step of the zoom button, at the camera's own size.</summary>
    public const int DefaultZoom = 2;

    static readonly float[] ZoomSizes = [WidestZoom, Camera.DefaultSize, NearestZoom];

    public readonly ZoomPanel Obj_ZoomSlot;

    /// <summary>The way that the continuous zoom goes.</summary>
    public bool IsZoomIn;

    /// <summary>A drag that began on the field is under way.</summary>
    public bool m_ClickCheck;

    Vector2 m_StartMpos, m_EndMpos;
    float m_ClickTime, m_EdgeTime;
    Routine _corAccelMove;

    /// <summary>From 1, the widest view, to 3.</summary>
    public int ZoomLevel { get; private set; } = DefaultZoom;

    public Image Obj_ZoomHighlight => Obj_ZoomSlot.Obj_ZoomHighlight;

    static bool IsCursorBusy => GameMgr._CursorMgr.AttackCheck() || GameMgr._CursorMgr.MingingCheck();

    /// <summary>
    /// The city is looked at after the run: the view moves by a drag and by the wheel, whatever locks the end of the run
    /// left, as the windows that a run ended from never give theirs back.
    /// </summary>
    public bool IsCityViewAfterRun { get; set; }

    /// <summary>How far a notch of the wheel moves the view, as a share of the view's width.</summary>
    const float WheelStepOfView = 0.15f;

    public void Update()
    {
        if (LockCheck() && !IsCityViewAfterRun)
            return;
        if (IsCityViewAfterRun && Input.Wheel != 0 && !m_ClickCheck)
        {
            KillMoveCor();
            MoveWithinLimits(m_MainCam.X - Input.Wheel * WheelStepOfView * 2 * CamWidth);
        }
        if (GameMgr.Instance.SelectOfCard is { } held)
            EdgeScrollUpdate(held);
        else
        {
            (m_EdgeTime, m_LeadTo) = (0, null);
            if (m_ClickCheck)
                ClickCheckUpdate();
            else if (Input.WasPressed())
                BeginDrag();
        }
    }

    /// <summary>
    /// A held card scrolls the view at an edge. At the middle zoom the first walls stand in the edge bands themselves,
    /// and at the widest the outer walls and what fights there, so the scroll waits a moment after the card comes into
    /// a band, letting it reach what lies there, and holds still while the card is over something in sight that it
    /// would be played on (a wall or wall site, a building, free ground to build on, a unit): a drop there is played
    /// there, and a scroll toward a far one stops as it comes into view under the card. It holds still too while the
    /// pointer is on an enemy, a building, a wall or a wall site that the card held above it has not reached yet: let go
    /// there, the card is played on it. The marks that stand at the edge for a wall site, a wall or a building out of
    /// sight (its stones, the wall's panel, the building in small) lie just inside the band: on them too the view scrolls, toward what they stand for,
    /// until it comes into sight.
    /// </summary>
    void EdgeScrollUpdate(Card held)
    {
        var toBuilding = m_ClickCheck ? null : BuildingBeyond.LeadAt(Input.WorldPoint, m_MainCam);
        // A building card that upgrades in place would build on the free ground under the mark of its kin out of
        // sight: there the mark leads.
        var isOverATarget = (held.AimedAt ?? held.PointedAt) is { } target && InCameraCheck(target.X) == InView
            && !(toBuilding is not null && target is GroundTile);
        var lead = m_ClickCheck ? null : WallReady.BeyondLeadAt(Input.WorldPoint, m_MainCam)
            ?? WallUI.BeyondLeadAt(Input.WorldPoint, m_MainCam) ?? toBuilding;
        // On a pile, a button or a gauge at an edge the view stands still: the player means that control, or means to
        // put the card back; and a release ends the scroll in the frame that it comes.
        var onControl = held.IsOnScreenControl || !Input.IsHeld();
        var inBand = !m_ClickCheck && !isOverATarget && !onControl
            && (lead is not null || Input.ScreenFraction.X is < LeftEdge or > RightEdge);
        m_EdgeTime = inBand ? m_EdgeTime + Time.RealDelta : 0;
        if (lead is not null && m_EdgeTime > EdgeRestSeconds)
            m_LeadTo = lead;
        if (m_LeadTo is { } to && LeadsOn(to, isOverATarget || onControl))
        {
            var before = m_MainCam.X;
            SideMove(right: to > before, stopAt: to);
            if (m_MainCam.X == before)
                m_LeadTo = null;
        }
        else if (m_EdgeTime > EdgeRestSeconds)
            SideMove(right: Input.ScreenFraction.X > RightEdge);
    }

    /// <summary>Where a held card that rested on a mark at the edge leads the view, until what it stands for is in sight.</summary>
    float? m_LeadTo;

    /// <summary>
    /// How far inside the view's clear part something led into sight comes to stand, in world units: near in, clear of
    /// the HUD's buttons at the bottom corners.
    /// </summary>
    const float LedInside = 2.5f;

    /// <summary>Where the camera stands with this x in sight, just inside the view's clear part on its side.</summary>
    public static float WithInSight(float x, Camera camera)
    {
        var clear = GameMgr._MoveArrow.ClearView;
        return x > camera.X ? x - (clear.Max.X - camera.X) + LedInside : x + (camera.X - clear.Min.X) - LedInside;
    }

    /// <summary>The share of the screen at each side in which a card that is leading the view keeps leading it.</summary>
    const float LeadingBand = 0.2f;

    /// <summary>The lead goes on while the card stays by the edge it leads to and meets nothing to be played on.</summary>
    bool LeadsOn(float to, bool isOverATarget)
    {
        var byTheEdge = to > m_MainCam.X ? Input.ScreenFraction.X > 1 - LeadingBand : Input.ScreenFraction.X < LeadingBand;
        if (!byTheEdge || isOverATarget || m_ClickCheck)
            m_LeadTo = null;
        return m_LeadTo is not null;
    }

    public Vector2 GetMousePos() =>
        Input.ScreenPoint is { X: < float.MaxValue, Y: < float.MaxValue } ? Input.WorldPoint : m_EndMpos;

    /// <summary>Ends the drag under way, and tells whether there was one.</summary>
    public bool CardCollideCheck()
    {
        (var wasDragging, m_ClickCheck) = (m_ClickCheck, false);
        return wasDragging;
    }

    public void KillMoveCor() => _corAccelMove.Stop();

    /// <summary>One frame of steady scrolling, in real time.</summary>
    public void SideMove(bool right) => SideMove(right, right ? float.MaxValue : float.MinValue);

    /// <summary>One frame of steady scrolling that goes no further that way than <paramref name="stopAt"/>.</summary>
    public void SideMove(bool right, float stopAt)
    {
        var x = m_MainCam.X + (right ? 1 : -1) * ScrollSpeed * Time.RealDelta;
        MoveWithinLimits(right ? Math.Min(x, Math.Max(stopAt, m_MainCam.X)) : Math.Max(x, Math.Min(stopAt, m_MainCam.X)));
    }

    /// <summary>One frame of continuous zoom.</summary>
    public void CameraSizeUpdate() =>
        CameraSizeUpdate(Math.Clamp(m_MainCam.Size + (IsZoomIn ? -1 : 1) * ZoomSpeed * Time.Delta, NearestZoom, WidestZoom));

    public void ZoomInBtn()
    {
        // The press on the button began a drag, whose grab point the zoom would pull from under the pointer.
        m_ClickCheck = false;
        ShowZoom(ZoomLevel % ZoomSizes.Length + 1);
        // Kept with the settings, so that a continued run shows the view as it was left.
        SaveData.Profile.ZoomLevel = ZoomLevel;
        SaveData.Instance.Save();
    }

    /// <summary>The zoom that the player chose last, kept with the settings; the middle one until they choose.</summary>
    public static int ChosenZoom => SaveData.Profile.ZoomLevel is >= 1 and <= 3 and var level ? level : DefaultZoom;

    /// <summary>Keeps where the view looks with the settings, beside the saved run, as the zoom is kept.</summary>
    public void KeepView() => SaveData.Profile.RunViewX = m_Campos.X;

    /// <summary>
    /// Looks where the view looked when the run was saved or left. A place that no view of this town could show, as a
    /// damaged setting would give, brings it back to the City Hall.
    /// </summary>
    public void ShowKeptView()
    {
        var x = SaveData.Profile.RunViewX;
        MoveWithinLimits(float.IsFinite(x) && x >= m_CameraLeft && x <= m_CameraRight ? x : 0);
    }

    /// <summary>The size of the camera at a step of the zoom button.</summary>
    public static float SizeOf(int level) => ZoomSizes[level - 1];

    /// <summary>
    /// Zooms over time to a step of the zoom button, which shows it from the start: whatever zoom the game itself
    /// comes to rest at is one that the button can tell, and the next press goes on from it.
    /// </summary>
    public Routine ZoomTo(int level, float seconds)
    {
        ZoomLevel = level;
        Obj_ZoomSlot.ShowLevel(level);
        return CameraZoom(SizeOf(level), seconds);
    }

    public void ZoomSlotBtn() => Obj_ZoomSlot.Slide();

    /// <summary>Goes to a step of the zoom button at once.</summary>
    public void ShowZoom(int level)
    {
        ZoomLevel = level;
        Obj_ZoomSlot.ShowLevel(ZoomLevel);
        // A zoom of the game's own, as the opening's out of the clouds, would otherwise undo the choice.
        _corZoom.Stop();
        CameraSizeUpdate(ZoomSizes[ZoomLevel - 1]);
    }

    void BeginDrag()
    {
        // The view is grabbed by the field: a press on the hand or the screen's panels, even a refused one, leaves it.
        if (Scene.Pointer.Top?.Closest<ScreenCanvas>() is not null)
            return;
        if (GameMgr._CurDeck.IsOverHand(Input.WorldPoint))
        {
            GameMgr._CurDeck.RefuseWaitingPress();
            return;
        }
        if (GameMgr.Instance.SelectOfShowCardID is not 0 and var shown)
            GameMgr._CurDeck.ShowCardList.FindAll(card => card.m_ID == shown).ForEach(card => card.StateReset());
        KillMoveCor();
        (m_ClickTime, m_ClickCheck, m_StartMpos) = (0, true, GetMousePos());
    }

    /// <summary>Brings the point that was grabbed back under the pointer, as if the view were a held sheet.</summary>
    void ClickCheckUpdate()
    {
        m_EndMpos = GetMousePos();
        var pull = m_StartMpos.X - m_EndMpos.X;
        var isPulled = Math.Abs(pull) > DeadZone;
        if (isPulled && !IsCursorBusy)
            m_Campos.X = Clamped(m_MainCam.X + pull);
        if (Input.WasReleased())
        {
            m_ClickCheck = false;
            KillMoveCor();
            if (isPulled && m_ClickTime < LongestFlickPress)
                _corAccelMove = Run(ClickMoveAccelC(FlickStrength - m_ClickTime, right: m_BeforeX < m_Campos.X));
        }
        else
            m_ClickTime += Time.Delta;
        CameraUpdate();
    }

    /// <summary>The flick. It steps by frames, not by time, and snaps onto a limit that it comes near.</summary>
    IEnumerator<Wait> ClickMoveAccelC(float remaining, bool right)
    {
        var way = right ? 1 : -1;
        for (var brake = 1f; !m_ClickCheck; brake += 0.3f)
        {
            yield return Wait.Frame;
            remaining -= brake * (Time.Scale == 0 ? 0.1f : Time.Delta);
            if (remaining <= 0)
                yield break;
            if (IsCursorBusy)
                continue;
            var (x, end) = (m_MainCam.X + way * FlickStep * remaining, (right ? m_CameraRight : m_CameraLeft) - way * CamWidth);
            var snaps = (end - x) * way < FlickSnap;
            m_Campos.X = snaps ? end : x;
            CameraUpdate();
            if (snaps)
                yield break;
        }
    }
}
