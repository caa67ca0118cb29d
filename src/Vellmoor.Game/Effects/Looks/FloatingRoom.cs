namespace Vellmoor.Game;

/// <summary>A number that floats over the field for a moment, and the room that it takes there.</summary>
interface IFloatingText
{
    /// <summary>Where it shows, or comes to rest, in world units.</summary>
    Rect Room { get; }

    /// <summary>Still showing, so that a new number keeps clear of it.</summary>
    bool IsShowing { get; }
}

/// <summary>
/// Keeps the numbers that float over the field, of every kind (gold, population, damage, heals, experience, a
/// soldier's gains), from printing over each other: a new one is lifted above any that still shows where it would go.
/// Being in world units, they keep clear of each other at every zoom. None goes behind the HUD: one that would rise
/// under a panel at the top of the screen stands below it instead, and one under a panel lower down goes over it.
/// </summary>
sealed class FloatingRoom(Node owner)
{
    /// <summary>Between two numbers stacked on one spot, in world units.</summary>
    const float Gap = 0.04f;

    /// <summary>
    /// A number no higher than this over its spot; past it, the crowd of numbers is too thick to matter. A crowd of nine
    /// in a corner, sent up to a panel and back down past all of them, takes more than eight.
    /// </summary>
    const int MostSteps = 16;

    readonly List<IFloatingText> shown = [];

    /// <summary>
    /// The rooms of those that show across the same width as the one being placed, read once for all the steps of its
    /// lift: it is only moved up or down, never sideways, so no other can come in its way, and reading a room measures
    /// its text again.
    /// </summary>
    readonly List<Rect> inColumn = [];

    /// <summary>
    /// How far to move a number that would take <paramref name="room"/> sideways so that it shows whole, clear of the
    /// view's left and right edges; a number over a soldier at the edge would otherwise be cut in half.
    /// </summary>
    public float Inward(Rect room)
    {
        var view = owner.Scene.Camera.View;
        var (left, right) = (view.Min.X + Gap - room.Min.X, view.Max.X - Gap - room.Max.X);
        return left > 0 ? left : Math.Min(0, right);
    }

    /// <summary>
    /// How far to lift a number that would take <paramref name="room"/>, clear of the others that show and of the HUD's
    /// panels; below zero, it goes down.
    /// </summary>
    public float Lift(IFloatingText text, Rect room)
    {
        // Those that have gone, and this one's last place, make room; a loop, since a number rises at every blow.
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (!shown[i].IsShowing || shown[i] == text)
                shown.RemoveAt(i);
        }
        inColumn.Clear();
        foreach (var other in shown)
        {
            var taken = other.Room;
            if (taken.Min.X <= room.Max.X && taken.Max.X >= room.Min.X)
                inColumn.Add(taken);
        }
        var panels = HudPanels();
        var (lift, down) = (0f, false);
        for (var step = 0; step < MostSteps; step++)
        {
            var raised = Raised(room, lift);
            if (Covering(panels, raised) is { } panel)
            {
                // A panel over the number sends it down under the panel; one below it, up over it.
                if (down || panel.Centre.Y > raised.Centre.Y)
                    (lift, down) = (panel.Min.Y - Gap - room.Max.Y, true);
                else
                    lift = panel.Max.Y + Gap - room.Min.Y;
            }
            else if (Crowds(raised, down) is { } crowded)
                lift = down ? crowded.Min.Y - Gap - room.Max.Y : crowded.Max.Y + Gap - room.Min.Y;
            else
                break;
        }
        shown.Add(text);
        return lift;
    }

    /// <summary>Keeps the numbers that come while it shows clear of something that stays over the field a while.</summary>
    public void Keep(IFloatingText standing)
    {
        if (!shown.Contains(standing))
            shown.Add(standing);
    }

    /// <summary>Whether a number that shows, grown since it was placed, now runs into another.</summary>
    public bool IsCrowded(IFloatingText text)
    {
        var room = text.Room;
        foreach (var other in shown)
        {
            if (other != text && other.IsShowing && other.Room.Overlaps(room))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Of the numbers in the way in the column, if any is, the highest-reaching, or the lowest-reaching when going down.
    /// </summary>
    Rect? Crowds(Rect room, bool down = false)
    {
        Rect? farthest = null;
        foreach (var taken in inColumn)
        {
            if (taken.Overlaps(room) && (farthest is not { } so || (down ? taken.Min.Y < so.Min.Y : taken.Max.Y > so.Max.Y)))
                farthest = taken;
        }
        return farthest;
    }

    static Rect? Covering(List<Rect> panels, Rect room)
    {
        foreach (var panel in panels)
        {
            if (panel.Overlaps(room))
                return panel;
        }
        return null;
    }

    readonly List<Rect> panels = [];
    readonly Stack<Node> walk = new();
    long panelsFrame = -1;

    /// <summary>
    /// What the HUD draws that shows, and the room above the view, in world units as the camera stands; gathered once
    /// a frame, in lists kept from frame to frame, since many numbers can start in one. Every part counts, not only
    /// the panels: a notice's round icon and a button's price plate stand out past their panels, and the advisors'
    /// icons and the zoom drawer are pictures alone. So do the piles and the redraw button in the cards' layer, though
    /// not the cards themselves, which come and go.
    /// </summary>
    List<Rect> HudPanels()
    {
        if (panelsFrame == Time.Frame)
            return panels;
        panelsFrame = Time.Frame;
        panels.Clear();
        // Above the view counts as a panel too: a number there would rise out of sight.
        var view = owner.Scene.Camera.View;
        panels.Add(new(new(view.Min.X, view.Max.Y), new(view.Max.X, view.Max.Y + view.Height)));
        // Walked by index, which spares the enumerators of lists read through their interface.
        var layers = owner.Scene.Camera.Screen.Children;
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i] is not ScreenCanvas { Visible: true, IsLive: true, SortOrder: >= SortLayer.Hud and <= SortLayer.Cards } layer)
                continue;
            walk.Push(layer);
            while (walk.TryPop(out var node))
            {
                // A dimmer is a button, but it covers the whole screen; a tooltip goes when the pointer moves.
                if (node is Card or Tooltip or Dimmer)
                    continue;
                if (node is Widget { Visible: true } widget && widget.Bounds.Width > 0 && widget.Bounds.Transformed(widget.ToWorld) is var box
                    && box.Overlaps(view))
                    panels.Add(box);
                var children = node.Children;
                for (var j = 0; j < children.Count; j++)
                {
                    if (children[j].IsLive)
                        walk.Push(children[j]);
                }
            }
        }
        return panels;
    }

    static Rect Raised(Rect room, float lift) => new(room.Min + new Vector2(0, lift), room.Max + new Vector2(0, lift));
}
