namespace Vellmoor.Game;

// The rest pose, the trail, fades, and how a card answers the pointer in reward lists, the viewer and the dictionary.
sealed partial class Card
{
    const float ViewerHoverScale = 0.7f, TutorialDepth = -10;

    /// <summary>The size of a card on offer that is not under the pointer.</summary>
    public const float OfferScale = 0.8f;

    /// <summary>The rest pose in the hand: a world angle and a local position.</summary>
    public float m_SaveAngle;
    public Vector3 m_SavePos, m_SavePos_save;

    /// <summary>The hand layout's tweens of this card.</summary>
    public Routine Cor_Move, Cor_Rotate, Cor_Scale;

    /// <summary>It is on offer and swells under the pointer. Its list listens on its <c>Pointer.Click</c>.</summary>
    public bool RewardCheck
    {
        get;
        set
        {
            field = value;
            ListenOnFace();
        }
    }

    bool IsOpenInDictionary => m_State == CardState.Dic && !m_CardLock;

    public void SaveInfoInit() => SaveFutureInfo(Vector2.Zero, 0);

    public void SaveInfo() => SaveFutureInfo(At, Angle);

    /// <summary>Takes the pose that the card has after the delay as its rest pose.</summary>
    public void SaveMyInfo(float delay)
    {
        if (delay == 0)
            SaveInfo();
        else
            After(Wait.Seconds(delay), SaveInfo);
    }

    public void SaveFutureInfo(Vector2 pos, float rot) =>
        (m_SavePos, m_SavePos_save, m_SaveAngle) = (new(pos, 0), new(pos, 0), rot);

    public void ZWriteSet10() => LocalZ = m_SavePos.Z = TutorialDepth;

    public void AllKillCor()
    {
        Cor_Move.Stop();
        Cor_Rotate.Stop();
        Cor_Scale.Stop();
    }

    public void TrailEffectSet(bool value, float delay) => After(Wait.Seconds(delay), () => m_TrailEffect.Active = value);

    public void ToolTipCardAct(bool act)
    {
        if (ToolTipCard is not { } companion)
            return;
        companion.Active = act && m_Info.ToolTipCardNum != 0;
        if (companion.Active)
            companion.At = CompanionSide();
    }

    /// <summary>
    /// The companion stands to the left, or to the right where the screen's edge, or the frame of the window that holds
    /// the card, would cut it there.
    /// </summary>
    Vector2 CompanionSide()
    {
        var outerEdge = PointToWorld(CompanionPlace - new Vector2(Size.X * CompanionScale / 2, 0)).X;
        var edge = Window?.Inside.Min.X ?? Scene.Camera.View.Min.X;
        return outerEdge < edge ? CompanionPlace with { X = -CompanionPlace.X } : CompanionPlace;
    }

    /// <summary>The window whose frame holds the card, if any: its notes and companion keep inside that frame.</summary>
    public Dialog? Window
    {
        get
        {
            var face = m_CardUI.Img_CardBack.Bounds.Transformed(m_CardUI.Img_CardBack.ToWorld);
            return Closest<Dialog>() is { } window && window.Inside is var inside
                && inside.Contains(face.Min) && inside.Contains(face.Max) ? window : null;
        }
    }

    /// <summary>Shows or hides the keyword boxes and the companion together.</summary>
    public void ShowNotes(bool shown)
    {
        m_ToolTipMgr.ToolTipActive(shown);
        ToolTipCardAct(shown);
    }

    /// <summary>Burns the face in real time, with smoke if asked.</summary>
    public Routine CardBurn_RT(float time, bool effect_check)
    {
        m_CardUI.m_TypeEffect.EffectOff();
        m_Outline.Play(CardLine.Off);
        if (effect_check)
            Mark(CardSkillType.Delete);
        return m_CardUI.CardBurning_RT(time);
    }

    public void CardFadeOut(float time) => m_CardUI.CardFadeOut(time);

    public void CardFadeOutR(float time) => m_CardUI.CardFadeOutR(time);

    public void CardFadeIn(float time) => m_CardUI.CardFadeIn(time);

    public void CardGraySet() => m_CardUI.Look = Look.Grey;

    public void CardMatDefault() => m_CardUI.Look = Look.Plain;

    public void Reward_PointerEnter()
    {
        // Swollen first, so that its companion takes the side where it fits at the size it is shown.
        Reward_PointerEnter2();
        if (RewardCheck)
            ShowNotes(true);
    }

    /// <summary>Swells and lights up, without its notes.</summary>
    public void Reward_PointerEnter2()
    {
        if (!RewardCheck)
            return;
        UniformScale = 1;
        Parent?.BringToFront();
        m_Outline.Play(CardLine.Green);
    }

    public void Reward_PointerExit()
    {
        if (!RewardCheck)
            return;
        ShowNotes(false);
        UniformScale = OfferScale;
        m_Outline.Play(CardLine.Off);
    }

    public void Dic_PointerClick()
    {
        if (IsOpenInDictionary)
            Scene.Find<TitleDic>()?.CardSelect(this);
    }

    void LightInDictionary(CardLine line)
    {
        if (IsOpenInDictionary)
            m_Outline.Play(line);
    }

    void SwellInViewer()
    {
        if (UniformScale == ViewerHoverScale)
            return;
        // One that is still growing into its place swells at once, rather than growing on past the pointer.
        Cor_Scale.Stop();
        BringToFront();
        UniformScale = ViewerHoverScale;
    }

    void SettleInViewer()
    {
        if (UniformScale >= ViewerHoverScale && GameMgr._DeckViewMgr.m_SelectCard != this)
            LocalScale = GameMgr._DeckViewMgr.Vec3_ViewScale;
    }

    /// <summary>Offers and dictionary cards have no collider; any other face lets the pointer through.</summary>
    void ListenOnFace()
    {
        var (face, inDictionary) = (m_CardUI.Img_CardBack.Pointer, m_State == CardState.Dic);
        face.Enabled = RewardCheck || inDictionary;
        face.Enter = inDictionary ? () => LightInDictionary(CardLine.Green) : Reward_PointerEnter;
        face.Exit = inDictionary ? () => LightInDictionary(CardLine.Off) : Reward_PointerExit;
        face.Click = inDictionary ? Dic_PointerClick : null;
    }
}
