namespace Vellmoor.Game;

/// <summary>A free wall slot: a pile of stones on which the wall card can be dropped.</summary>
sealed class WallReady : Node
{
    /// <summary>A slot lights only this close to an intact wall, so a side cannot grow past a broken one.</summary>
    const float LongestGap = 10;

    /// <summary>A lit slot shines through the darkness beyond the walls.</summary>
    const int RestOrder = SortLayer.Buildings, LitOrder = SortLayer.WorldUi - 1;

    readonly SpriteNode Spr_WallReady;
    readonly TargetArrow Spr_Dir;

    public WallReady(int tileIndex)
    {
        m_TileIndex = tileIndex;
        Spr_WallReady = Add(new SpriteNode("wall/slot") { LocalY = Defines.GroundLine, SortOrder = RestOrder });
        Spr_Dir = Spr_WallReady.Add(new TargetArrow { LocalY = 1.1f, Active = false });
        var box = Spr_WallReady.Add(new BoxCollider(1.4f, 1.7f)
        {
            LocalY = 0.85f,
            Owner = this,
            Layer = ContactLayer.WallSlot,
            Mask = ContactLayer.Card,
        });
        box.Entered += Offer;
        box.Stayed += Offer;
        box.Exited += Withdraw;
    }

    /// <summary>Its position in its side's row of tiles.</summary>
    public int m_TileIndex { get; }

    /// <summary>A wall is being built here.</summary>
    public bool m_Build { get; private set; }

    public bool IsHighlighted => Spr_Dir.Active;

    public void WallHighlight(bool value)
    {
        if (m_Build || value == IsHighlighted)
            return;
        if (value && (GameMgr._BuildingMgr.GetShortestWall(X) is not { } wall || Func.DistanceX(wall, this) >= LongestGap))
            return;
        Spr_Dir.Active = value;
        Spr_WallReady.SortOrder = value ? LitOrder : RestOrder;
        Spr_WallReady.Look = value ? Look.Outline(Collector.m_Col_Basic) : Look.Plain;
    }

    /// <summary>The tutorial shows every site lit, above its veil.</summary>
    public void TutorialHighlight(bool lit)
    {
        WallHighlight(lit);
        if (IsHighlighted)
            Spr_WallReady.SortOrder = SortLayer.TutorialLift;
    }

    /// <summary>The work on a wall begins; the slot takes no other card.</summary>
    public void Reserve()
    {
        WallHighlight(false);
        m_Build = true;
    }

    /// <summary>Whether the wall card over it would raise a wall here.</summary>
    public bool Takes(Card card) => IsHighlighted && GameMgr._WallMgr.m_ExtendEnable && card.Index == CardNo.Wall;

    Card? WallCardOf(Collider other) => other.Owner is Card card && Takes(card) ? card : null;

    void Offer(Collider other)
    {
        if (WallCardOf(other) is not { } card)
            return;
        Spr_WallReady.Look = Look.Outline(Collector.m_Col_Green);
        card.m_WallReady ??= this;
        GameMgr._GroundTileMgr.ShowUpBluePrint(card);
    }

    void Withdraw(Collider other)
    {
        if (WallCardOf(other) is not { } card)
            return;
        Spr_WallReady.Look = Look.Outline(Collector.m_Col_Basic);
        GameMgr._GroundTileMgr.ShowOffBluePrint();
        card.m_WallReady = null;
    }
}
