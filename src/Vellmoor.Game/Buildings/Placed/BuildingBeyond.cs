namespace Vellmoor.Game;

/// <summary>
/// While a held card lights buildings that it may be played on and some of them lie wholly out of sight on one side,
/// the nearest of those stands small at the view's edge on that side, outlined as the lit ones are, under an arrow
/// that points the way, as a wall site out of sight does for a wall card. A card carried onto it leads the view there.
/// </summary>
sealed class BuildingBeyond : Node, ILateUpdate
{
    /// <summary>
    /// The box that the building's picture is fitted in, in world units at the usual zoom: smaller than any building,
    /// so that it reads as a mark and not as a building standing at the edge; and its room from the view's edge.
    /// </summary>
    const float MarkWidth = 1, MarkHeight = 0.7f, Inset = 0.7f;

    /// <summary>The room that the mark leaves beside a HUD panel, and the most panels in a row that it steps past.</summary>
    const float HudGap = 0.1f;
    const int MostSteps = 4;

    /// <summary>The room around the mark in which a held card leads the view to the building, in world units.</summary>
    const float Reach = 0.5f;

    readonly int side;
    readonly SpriteNode picture;
    readonly TargetArrow arrow;

    public BuildingBeyond(bool right)
    {
        (side, Active) = (right ? 1 : -1, true);
        Mark = Add(new Node { Name = nameof(Mark), Active = false });
        picture = Mark.Add(new SpriteNode { SortOrder = SortLayer.WorldUi - 1, Look = Look.Outline(Color.White) });
        arrow = Mark.Add(new TargetArrow { LocalAngle = side * 90 });
    }

    /// <summary>The picture and the arrow, shown while a lit building lies out of sight on this side.</summary>
    public Node Mark { get; }

    /// <summary>The lit building that the mark stands for, while it shows.</summary>
    public Building? For { get; private set; }

    /// <summary>Where the picture and the arrow are drawn, in world units.</summary>
    public Rect Box => Rect.Union(picture.Bounds.Transformed(picture.ToWorld), arrow.Box)!.Value;

    void ILateUpdate.LateUpdate()
    {
        // Only a held card lights buildings; the city is not walked in every frame of play.
        For = GameMgr.Instance.SelectOfCard is null ? null : NearestLitOutOfSight();
        if (Mark.Active != For is not null)
            Mark.Active = For is not null;
        if (For is not { } building)
            return;
        var (clear, size) = (GameMgr._MoveArrow.ClearView, Scene.Camera.Size / Camera.DefaultSize);
        if (picture.Sprite != building.Body.Picture)
            picture.Sprite = building.Body.Picture;
        // Its own bounds, unscaled: the picture stands on the ground, as tall as a small house far out or near.
        var own = picture.Bounds;
        picture.UniformScale = size * Math.Min(MarkHeight / Math.Max(own.Height, 0.01f), MarkWidth / Math.Max(own.Width, 0.01f));
        picture.LocalY = -own.Min.Y * picture.UniformScale;
        var x = side < 0 ? clear.Min.X + (Inset * size) : clear.Max.X - (Inset * size);
        Mark.Position = new(x, Defines.GroundLine, -1);
        arrow.UniformScale = size;
        arrow.LocalPosition = new(0, (own.Height * picture.UniformScale) + (0.35f * size), 0);
        StepInsideTheHud();
    }

    /// <summary>
    /// Of the buildings lit for the held card, the nearest to the view of those out of sight on this side: with their
    /// middle past the edge, or beneath the arrow there, where the part of one that shows is not seen as the building.
    /// </summary>
    Building? NearestLitOutOfSight()
    {
        var view = GameMgr._MoveArrow.ClearView;
        Building? nearest = null;
        foreach (var building in GameMgr._BuildingMgr.List_Building)
        {
            if (building.m_Destroy || !(building.m_BuildingGlow.IsCandidate || building.m_BuildingGlow.IsTarget))
                continue;
            var beyond = side > 0 ? building.X > view.Max.X : building.X < view.Min.X;
            if (beyond && (nearest is null || (side > 0 ? building.X < nearest.X : building.X > nearest.X)))
                nearest = building;
        }
        return nearest;
    }

    /// <summary>Near in, the ground at the view's edge lies under the HUD's buttons at the bottom corners: the mark steps inward past them.</summary>
    void StepInsideTheHud()
    {
        for (var step = 0; step < MostSteps; step++)
        {
            var past = GameMgr._BEffectMgr.Numbers.PastTheHud(Box, side);
            if (past <= 0)
                return;
            Mark.X -= side * (past + HudGap);
        }
    }

    /// <summary>
    /// Where the camera would stand with the building in sight whose mark at the view's edge lies under this point, or
    /// null when none does.
    /// </summary>
    public static float? LeadAt(Vector2 point, Camera camera)
    {
        var reach = new Vector2(Reach * camera.Size / Camera.DefaultSize);
        foreach (var mark in GameMgr._BuildingMgr.Beyond)
        {
            if (mark is not { For: { } building, Mark.IsLive: true })
                continue;
            var box = mark.Box;
            if (new Rect(box.Min - reach, box.Max + reach).Contains(point))
                return ScreenScroll.WithInSight(building.X, camera);
        }
        return null;
    }
}
