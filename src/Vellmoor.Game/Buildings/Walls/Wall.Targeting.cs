namespace Vellmoor.Game;

// How a wall answers the pointer and a dragged card.
sealed partial class Wall
{
    public SpriteNode m_Outline { get; }
    public Node Obj_Arrow { get; }
    public ArrangeLine m_ArrangeLine { get; }

    /// <summary>The card whose box is over the wall.</summary>
    public Card? m_card { get; set; }

    public bool GlowsGreen => m_Outline.Active && m_Outline.Look.Color == Collector.m_Col_Green;

    /// <summary>White says that a card could be dropped here, green that it will be; green shows its reach too.</summary>
    public void GlowSet(bool value, ColorType color = ColorType.White, int c_index = 0)
    {
        if (!value || color == ColorType.White)
        {
            m_Outline.Look = Look.Outline(Collector.m_Col_Basic);
            m_ArrangeLine.ArrangeOff();
        }
        else if (color == ColorType.Green && !GlowsGreen)
        {
            m_Outline.Look = Look.Outline(Collector.m_Col_Green);
            if (c_index != 0)
                m_ArrangeLine.UnitArrangeSet(GameMgr._DeckMgr.Record(c_index), IsRight);
        }
        m_Outline.Active = value;
    }

    public void Highlight(bool value)
    {
        Obj_Arrow.Active = value;
        if (!value)
            GlowSet(false);
    }

    public void TriggerCheck(Card? card)
    {
        if (card is null || card.m_Line == CardLine.Red)
            return;
        m_card = card;
        OfferTo(card, mayTarget: IsSelected(card) && card.m_ClickCheck);
    }

    public void TriggerExit(Card? card)
    {
        if (card is null || card != m_card)
            return;
        if (!GlowsGreen)
            GlowSet(false);
        else if (IsSelected(card))
            GlowSet(true, ColorType.White);
        if (AimsAtWalls(card))
            card.List_Wall.Remove(this);
        else if (card.Index == CardNo.Wall)
            card.m_Wall = null;
        m_card = null;
    }

    static bool IsSelected(Card card) => card.m_ID == GameMgr.Instance.SelectOfShowCardID;

    static bool AimsAtWalls(Card card) => card.Type == CardType.Army
        || card.Index is CardNo.Renovation or CardNo.OldBloodMoney
        || GameMgr._GroundTileMgr.WallCheck(card.Index) || GameMgr._GroundTileMgr.WBCheck(card.Index);

    /// <summary>Whether the pointer is on the wall as the player sees it: its picture stands taller and wider than its box.</summary>
    public bool Shows(Vector2 point) => Img_Wall.Bounds.Transformed(Img_Wall.ToWorld).Contains(point);

    /// <summary>
    /// Whether a card held high enough over it would be played on it: one that acts on walls, or the wall card that
    /// raises a wall of the first level.
    /// </summary>
    public bool Takes(Card card) => card.LocalY >= Defines.WallHeight && !m_Repair && (AimsAtWalls(card)
        ? card.Index != CardNo.Renovation || m_level == 1
        : card.Index == CardNo.Wall && m_level == 1 && (SaveData.LeaderIndex == LeaderKind.Builder || Advisor.Architect2.IsOwned));

    void OfferTo(Card card, bool mayTarget)
    {
        if (!Takes(card))
            return;
        if (!AimsAtWalls(card))
            card.m_Wall = this;
        else if (mayTarget && card.List_Wall.Count == 0)
            card.List_Wall.Add(this);
        else
            return;
        GlowSet(true, ColorType.Green, card.Index);
    }

    void Listen()
    {
        m_BoxCollider.Entered += other =>
        {
            if (other.Owner is GameUnit unit)
                SlowPassing(unit);
            TriggerCheck(other.Owner as Card);
        };
        m_BoxCollider.Stayed += other =>
        {
            if (other.Owner is Card card && card == m_card)
                OfferTo(card, mayTarget: true);
        };
        m_BoxCollider.Exited += other => TriggerExit(other.Owner as Card);

        m_BoxCollider.Pointer.Enter += OpenPanel;
        m_BoxCollider.Pointer.Exit += m_WallUI.HP_OffCheck;
        m_BoxCollider.Pointer.Down += () =>
        {
            // Outside a garrison's move a press on a wall asks for nothing, and only the pause refuses it.
            if (Time.Scale == 0 && GameMgr._WallMgr.m_TargetWall == this)
                m_WallUI.BezOn();
            else
                GameMgr._KeyMap.Refuses("a wall", Hindrance.Paused);
        };
    }

    void OpenPanel()
    {
        if (m_Repair || Time.Scale == 0 || GameMgr._EventMgr.m_GameOver)
            return;
        m_WallUI.HP_OnCheck();
        m_WallUI.OnCheck();
    }
}

/// <summary>The arrow that bobs over a place where the held card can be dropped.</summary>
sealed class TargetArrow : Node, IUpdate
{
    public const float LowestY = 2;

    const float Bob = 0.09f, BobSpeed = 6;

    readonly SpriteNode picture;
    float seconds;

    public TargetArrow() => picture = Add(new SpriteNode("wall/target") { SortOrder = SortLayer.WorldUi });

    /// <summary>Where the arrow is drawn now, in world units.</summary>
    public Rect Box => picture.Bounds.Transformed(picture.ToWorld);

    // Real time, since the game all but stands still while a card is held.
    public void Update() => picture.LocalY = Bob * (1 + MathF.Sin((seconds += Time.RealDelta) * BobSpeed));
}
