using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// A hand card under the pointer: at rest, raised, or held; and how it is played.
sealed partial class Card : IUpdate
{
    public const float RestScale = 0.5f, RaisedScale = 0.8f;
    public const float RaisedY = -325;

    /// <summary>The top of the screen's bottom row, in screen units: just above its tallest, the wave's gauge.</summary>
    const float BottomRowTop = -185;

    public static readonly Clip HeldSound = Sfx.CardHeldCardHeld;

    /// <summary>It is raised under the pointer.</summary>
    public bool m_MouseCheck;

    /// <summary>It is held.</summary>
    public bool m_ClickCheck;

    /// <summary>Its place in the hand's drawing order.</summary>
    public int m_SiblingIndex;

    /// <summary>The pointer's world point in the last frame of the drag.</summary>
    public Vector2 m_Point;

    /// <summary>
    /// The pointer is on one of the screen's buttons or panels. A player who lets go there means that button or nothing,
    /// so the card touches nothing on the field under it, shows no blueprint there, and goes back to the hand.
    /// </summary>
    bool m_OverScreen;

    /// <summary>
    /// The pointer is on one of the controls of the screen's bottom row. The card is held above the pointer there, over
    /// the field's foot when zoomed in, so it is played only on what it itself is over and shows: a blueprint, a wall or
    /// a unit. Anything else that a release there would do, it goes back to the hand without a word.
    /// </summary>
    bool m_OnRowControl;

    public CardLine m_Line { get; private set; }

    /// <summary>How far above the pointer it is held, in world units.</summary>
    public float Lift => m_Info.Scale is 0 or 2 ? 2.5f : 1;

    static GameMgr Hub => Instance;
    static bool IsPaused => Time.Scale == 0;

    bool IsSelected => Hub.SelectOfShowCardID == m_ID;
    bool IsHeld => IsSelected && m_ClickCheck;

    /// <summary>In a drop phase: any release picks it to be discarded.</summary>
    bool IsPick => m_Line == CardLine.Red;

    public void MouseEnter()
    {
        if (m_State == CardState.View)
            SwellInViewer();
        else if (m_State == CardState.Tuto)
            HoverInTutorial();
        else if (AnswersInHand() && Hub.SelectOfShowCardID == 0 && !m_MouseCheck)
            RaiseFromHand();
    }

    public void MouseExit()
    {
        if (m_State == CardState.View)
            SettleInViewer();
        else if (m_State == CardState.Show && !IsPaused && IsSelected && m_MouseCheck && !m_ClickCheck)
            Lower();
    }

    public void MouseDown()
    {
        if (m_State == CardState.Tuto)
            PressInTutorial();
        else if (AnswersInHand())
            SpecialMouseDown();
        else if (m_State == CardState.Show)
            _KeyMap.RefusedPress(LogName, Refusal.Of(Hindrance.TimeStopped) ?? "the view was being dragged");
    }

    /// <summary>What a refused press on a hand card is logged as.</summary>
    const string LogName = "a hand card";

    /// <summary>A press that does not ask whether the camera has taken it.</summary>
    public void SpecialMouseDown()
    {
        if (m_State != CardState.Show || IsPaused || m_ClickCheck || _KeyMap.Refuses(LogName, Hindrance.RunOver))
            return;
        if (m_Line is not (CardLine.Green or CardLine.Red))
        {
            NoLineCheck();
            return;
        }
        if (!IsSelected)
            RaiseFromHand();
        Hub.SelectOfCard = this;
        UniformScale = RaisedScale;
        BeginHold();
        if (!IsPick)
            ShowPressHighlights();
    }

    public void MouseUp()
    {
        HeldSound.Stop();
        m_Collider.Size = Size;
        if (m_State == CardState.Tuto)
            ReleaseInTutorial();
        else if (m_State == CardState.Show && !IsPaused && IsHeld)
            Release();
    }

    public void Update()
    {
        if (!m_ClickCheck)
            return;
        if (Input.WasPressed(PointerButton.Right))
            MouseCancel();
        else
            DragUpdate();
    }

    /// <summary>Sets any outline but the red one, which only a drop phase gives.</summary>
    public void SetLine(CardLine line)
    {
        if (line != CardLine.Red)
            ShowLine(line);
    }

    public void LineOff() => ShowLine(CardLine.Off);

    /// <summary>Shows whether the card can be picked up now. The outline is also what lets a press through.</summary>
    public void GreenLineCheck()
    {
        m_Collider.Enabled |= m_State != CardState.Used;
        if (!CardUseEnableCheck(this))
            LineOff();
        else if (m_Line != CardLine.Blue)
            ShowLine(IsDropPhase ? CardLine.Red : CardLine.Green);
    }

    void ListenToPointer()
    {
        var box = m_Collider.Pointer;
        (box.Enter, box.Exit, box.Down, box.Up) = (MouseEnter, MouseExit, MouseDown, MouseUp);
        // A click, not any release: the viewer's list is also dragged by its cards.
        box.Click = () =>
        {
            if (m_State == CardState.View)
                _DeckViewMgr.CardSet(this);
        };
    }

    bool AnswersInHand() => m_State == CardState.Show && !IsPaused && !_ScreenScroll.CardCollideCheck();

    void ShowLine(CardLine line) => m_Outline.Play(m_Line = line);

    void RaiseFromHand()
    {
        _CurDeck.SetShowCardSiblingSort();
        AllKillCor();
        foreach (var card in Hand)
        {
            card.ShowNotes(false);
            card.m_MouseCheck = false;
        }
        ShowNotes(true);
        Raise();
        m_SiblingIndex = SiblingIndex;
        SetParent(_CurDeck.Tf_Fly);
    }

    void Raise()
    {
        (UniformScale, LocalPosition, Angle) = (RaisedScale, new(LocalX, RaisedY, 0), 0);
        (m_MouseCheck, Hub.SelectOfShowCardID) = (true, m_ID);
        _CurDeck.FlyCardSetting();
    }

    void BeginHold()
    {
        ShowNotes(false);
        ForgetTargets();
        m_PanelWall = null;
        _CursorMgr.SetCursorState(CursorState.Grab);
        BulletTimeSet(true);
        m_ClickCheck = true;
        HeldSound.Stop();
        HeldSound.Loop();
    }

    void DragUpdate()
    {
        if (m_State == CardState.Tuto)
            FindTutorialTargets();
        m_Point = Input.WorldPoint;
        (XY, Angle) = (m_Point + new Vector2(0, Lift), 0);
        if (!IsPick)
        {
            LookForScreenControls();
            FindPanelUnderPointer();
            ShowLine(CardLine.Blue);
            ShowDragHighlights();
            ShrinkWithHeight();
            if (DeckMgr.IsTeamTargetCard(Index))
                PickSoldier();
        }
        KeepInSight();
    }

    /// <summary>
    /// Keeps the whole face on the screen. Held above the pointer at the screen's top, as over the gauges there, the card
    /// would be drawn above the screen, the more so zoomed in; and one that keeps its size, by a side edge, would be cut
    /// in half. It moves in from the edge instead, and the pointer stays where it is.
    /// </summary>
    void KeepInSight()
    {
        var (face, view) = (m_CardUI.Img_CardBack.Bounds.Transformed(m_CardUI.Img_CardBack.ToWorld), Scene.Camera.View);
        XY += new Vector2(Inward(face.Min.X, face.Max.X, view.Min.X, view.Max.X), Inward(face.Min.Y, face.Max.Y, view.Min.Y, view.Max.Y));

        static float Inward(float from, float to, float least, float most) =>
            from < least ? least - from : to > most ? most - to : 0;
    }

    /// <summary>
    /// Over the screen's buttons and panels the card is heard by nothing on the field. In the screen's bottom row, where
    /// the piles, the redraw, the ability and the edge gauges flank the hand, the card's own height decides, as it does
    /// over the hand: the card is held well above the pointer there, over the ground and the walls. The row stands below
    /// the ground line at the usual zoom, and over the field's foot zoomed in.
    /// </summary>
    void LookForScreenControls()
    {
        // The tutorial's veil takes every click over what it dims, the screen's controls among them. Its notes are no
        // controls either: each grows faint under the carried card, which is let go over the field behind it.
        var top = m_State is CardState.Show or CardState.Tuto
            ? Scene.Pointer.TopAt(m_Point, node => node == m_Collider || node.Closest<TutorialFade>() is not null || node.Closest<TutoBox>() is not null)
            : null;
        var onControl = top is not null && top.Closest<Card>() is null && top.Closest<ScreenCanvas>() is not null;
        var inBottomRow = Input.ScreenPoint.Y <= BottomRowTop;
        (m_OverScreen, m_OnRowControl) = (onControl && !inBottomRow, onControl && inBottomRow);
        m_OnEdgeArrow = onControl && top!.Closest<MoveArrowUI>() is not null;
        m_Collider.Layer = m_OverScreen ? 0 : ContactLayer.Card;
    }

    bool m_OnEdgeArrow;

    /// <summary>
    /// The pointer is on one of the screen's piles, buttons or gauges, where a release means that control or nothing. The
    /// view does not scroll under it there, though it stands at an edge; an edge's own arrow scrolls it all the same. In
    /// the bottom row a card held up over the ground, that aims at something there, is carried to the field's edge.
    /// </summary>
    public bool IsOnScreenControl => m_ClickCheck && !m_OnEdgeArrow && (m_OverScreen || (m_OnRowControl && !IsOverGround));

    bool IsOverGround => Aim is not (CardAim.Anywhere or CardAim.Nothing) && Y > Defines.GroundLine;

    void Release()
    {
        if (!IsPick)
            LookForScreenControls();
        if (!IsPick && (m_OverScreen || !CardUseCheck()))
        {
            PutBack();
            MouseEnter();
            // Raised back in the hand, away from the pointer, it would wait for a leave that never comes.
            if (!m_Collider.Pointer.IsHovered)
                MouseExit();
        }
        else if (!IsPick && TakeFreeAlchemy())
        {
            PutBack();
            _AdminMgr.AdminCardCheck(this);
        }
        else
        {
            Play();
        }
    }

    /// <summary>The upgraded alchemy works once for nothing and stays in the hand; its next release plays it.</summary>
    bool TakeFreeAlchemy() => Index == CardNo.Alchemy && m_Info.Upgrade && (m_AlchemistCheck = !m_AlchemistCheck);

    void Play()
    {
        RejoinHand();
        // Before the play, which starts the card's flight and may hand the object to another card.
        AllKillCor();
        m_Unit?.OutlineReset();
        CardUse(this);
        LineOff();
    }
}
