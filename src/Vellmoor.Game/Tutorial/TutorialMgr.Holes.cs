using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// The parts of the field that the veil leaves open, found again each frame in the world.
sealed partial class TutorialMgr
{
    const float FieldShare = 0.72f, Inset = 0.3f;
    static readonly Vector2 AroundWall = new(0.5f), AroundPlot = new(0.35f, 0.2f), AroundSite = new(0.4f, 0.3f);

    /// <summary>The field above the hand, where the first card is dropped.</summary>
    Rect? FieldHole()
    {
        var view = Scene.Camera.View;
        return new Rect(new(view.Min.X + Inset, view.Max.Y - view.Height * FieldShare), view.Max - new Vector2(Inset));
    }

    static Rect? WallHole() => RightWall is { } wall ? Grow(WorldBounds(wall.Img_Wall), AroundWall) : null;

    /// <summary>The free plots in view, where the building can go.</summary>
    Rect? PlotHole() => Span(_GroundTileMgr.List_RTile.Concat(_GroundTileMgr.List_LTile)
        .Where(tile => tile.IsBuildEnable() && Scene.Camera.View.Contains(tile.XY))
        .Select(tile => Rect.Around(tile.XY + new Vector2(0, 0.6f), new(1, 1.6f))), AroundPlot);

    /// <summary>The wall sites on the side that the camera looks at.</summary>
    Rect? SitesHole() => Span(_WallMgr.List_WallReady
        .Where(site => Scene.Camera.View.Contains(site.XY with { Y = Scene.Camera.Y }))
        .Select(site => Rect.Around(site.XY + new Vector2(0, Defines.GroundLine + 1), new(1.6f, 2.6f))), AroundSite);

    /// <summary>The buttons in the bottom corners that stand under the veil, which its window keeps clear of.</summary>
    IEnumerable<Node> CornerButtons() =>
        ((Node[])[_HeroAbility.Tf, _CurDeck.Obj_DrawBtn, _WaveMgr.m_WaveAlarm_left, _WaveMgr.m_WaveAlarm_right])
            .Where(button => button.Parent != Tf_Tuto);

    static Rect WorldBounds(SpriteNode sprite) => sprite.Bounds.Transformed(sprite.ToWorld);

    static Rect Grow(Rect box, Vector2 by) => new(box.Min - by, box.Max + by);

    static Rect? Span(IEnumerable<Rect> boxes, Vector2 by) =>
        boxes.Aggregate((Rect?)null, (all, box) => all is { } some ? new(Vector2.Min(some.Min, box.Min), Vector2.Max(some.Max, box.Max)) : box)
            is { } span ? Grow(span, by) : null;
}
