namespace Vellmoor.Game;

/// <summary>A free wall slot: a pile of stones on which the wall card can be dropped.</summary>
sealed class WallReady : Node, ILateUpdate
{
    /// <summary>A slot lights only this close to an intact wall, so a side cannot grow past a broken one.</summary>
    const float LongestGap = 10;

    /// <summary>A lit slot shines through the darkness beyond the walls.</summary>
    const int RestOrder = SortLayer.Buildings, LitOrder = SortLayer.WorldUi - 1;

    /// <summary>The stones and arrow at the view's edge, while the slot is lit out of sight, and their room from that edge.</summary>
    const float BeyondScale = 0.7f, BeyondInset = 0.7f;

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
        Obj_Beyond = Add(new Node { Name = nameof(Obj_Beyond), Active = false });
        Spr_BeyondStones = Obj_Beyond.Add(new SpriteNode("wall/slot") { SortOrder = LitOrder, Look = Look.Outline(Collector.m_Col_Basic) });
        Spr_BeyondDir = Obj_Beyond.Add(new TargetArrow { At = new(0, 0.55f) });
    }

    /// <summary>
    /// While the slot is lit and lies out of sight, its stones stand small at the view's edge on its side, under an
    /// arrow that points the way, so that the player who holds a wall card knows where it can go. A card carried
    /// there scrolls the view toward the slot.
    /// </summary>
    public Node Obj_Beyond { get; }

    readonly TargetArrow Spr_BeyondDir;
    readonly SpriteNode Spr_BeyondStones;

    /// <summary>Where the stones and the arrow at the edge are drawn, in world units.</summary>
    public Rect BeyondBox => Rect.Union(Spr_BeyondStones.Bounds.Transformed(Spr_BeyondStones.ToWorld), Spr_BeyondDir.Box)!.Value;

    /// <summary>The room around the stones and the arrow at the edge in which a held card leads the view to the slot.</summary>
    const float BeyondReach = 0.5f;

    /// <summary>
    /// Where the camera would stand with the slot in sight whose stones at the view's edge lie under this point, or
    /// null when none does.
    /// </summary>
    public static float? BeyondLeadAt(Vector2 point, Camera camera)
    {
        var reach = new Vector2(BeyondReach * camera.Size / Camera.DefaultSize);
        foreach (var slot in GameMgr._WallMgr.List_WallReady)
        {
            if (!slot.Obj_Beyond.IsLive)
                continue;
            var box = slot.BeyondBox;
            if (!new Rect(box.Min - reach, box.Max + reach).Contains(point))
                continue;
            return ScreenScroll.WithInSight(slot.X, camera);
        }
        return null;
    }

    /// <summary>The most HUD panels in a row that the stones at the edge step past.</summary>
    const int MostSteps = 4;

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

    void ILateUpdate.LateUpdate()
    {
        var side = IsHighlighted ? SideOutOfView() : 0;
        if (Obj_Beyond.Active != (side != 0))
            Obj_Beyond.Active = side != 0;
        if (side == 0)
            return;
        var (clear, size) = (GameMgr._MoveArrow.ClearView, Scene.Camera.Size / Camera.DefaultSize);
        var x = side < 0 ? clear.Min.X + (BeyondInset * size) : clear.Max.X - (BeyondInset * size);
        Obj_Beyond.Position = new(x, Defines.GroundLine, Position.Z);
        Obj_Beyond.UniformScale = BeyondScale * size;
        // The arrow, drawn pointing down onto its slot, turns to point out past the edge.
        Spr_BeyondDir.LocalAngle = side * 90;
        StepInsideTheHud(side);
    }

    /// <summary>
    /// Near in, the ground at the view's edge lies under the HUD's buttons at the bottom corners: the stones step inward
    /// past what covers them, staying on the ground.
    /// </summary>
    void StepInsideTheHud(int side)
    {
        for (var step = 0; step < MostSteps; step++)
        {
            var past = GameMgr._BEffectMgr.Numbers.PastTheHud(BeyondBox, side);
            if (past <= 0)
                return;
            Obj_Beyond.X -= side * (past + BeyondGap);
        }
    }

    /// <summary>The room that the stones at the edge leave beside a HUD panel, in world units.</summary>
    const float BeyondGap = 0.1f;

    /// <summary>-1 or 1 when the stones lie wholly out of sight on the left or the right, else 0.</summary>
    int SideOutOfView()
    {
        var (view, stones) = (Scene.Camera.View, Spr_WallReady.Bounds.Transformed(Spr_WallReady.ToWorld));
        return stones.Max.X < view.Min.X ? -1 : stones.Min.X > view.Max.X ? 1 : 0;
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
