namespace Vellmoor.Tests;

/// <summary>Where a note stands against what it must leave readable: the pictures it lies over and the frame it lies in.</summary>
static class Clearance
{
    public static Rect Box(Widget widget) => widget.Bounds.Transformed(widget.ToWorld);

    /// <summary>The boxes of everything drawn in <paramref name="node"/>, itself included.</summary>
    public static IEnumerable<Rect> Drawn(Node node) =>
        node.Descendants().Prepend(node).OfType<Widget>().Where(part => part.IsLive && part.Bounds.Width > 0).Select(Box);

    /// <summary>
    /// The shown note lies on screen, over none of <paramref name="neighbours"/>, and either wholly inside the
    /// <paramref name="frame"/>'s inner side or wholly off it: never across its edge.
    /// </summary>
    public static void AssertClear(Driver driver, string what, IEnumerable<Node> neighbours, Rect? frame = null, float border = 0.3f)
    {
        var tip = Box(driver.All<Tooltip>().Single(note => note.IsLive));
        var view = driver.Scene.Camera.View;
        Assert.True(view.Contains(tip.Min) && view.Contains(tip.Max), $"{what}: {tip} off screen");
        foreach (var neighbour in neighbours)
            Assert.False(Drawn(neighbour).Any(tip.Overlaps), $"{what}: the note {tip} covers {neighbour.Name}");
        if (frame is not { } edge)
            return;
        Rect inner = new(edge.Min + new Vector2(border), edge.Max - new Vector2(border));
        Assert.True(!tip.Overlaps(edge) || (inner.Contains(tip.Min) && inner.Contains(tip.Max)), $"{what}: the note {tip} lies across the frame {edge}");
    }

    /// <summary>
    /// The size that the card's keyword notes are drawn at, in world units to one of theirs: the size of their letters,
    /// whatever width they are laid out at.
    /// </summary>
    public static float NoteSize(Card card) => card.m_ToolTipMgr.Descendants().OfType<Tooltip>().Where(note => note.IsLive)
        .Select(note => Vector2.TransformNormal(Vector2.UnitY, note.ToWorld).Length()).DefaultIfEmpty().Min();

    /// <summary>A card with one keyword note, or the card with the most, whose column is the tallest.</summary>
    public static CardInfo Annotated(bool wordiest) => wordiest
        ? GameMgr._DeckMgr.List_CardDB.MaxBy(card => card.List_Tooltip.Length)!
        : GameMgr._DeckMgr.List_CardDB.First(card => card.List_Tooltip.Length == 1);

    /// <summary>
    /// Every keyword note of the card under the pointer lies on screen, inside the frame of the window that holds the
    /// card and clear of its corners, clear of the card itself and of every window's title, and over none of the other
    /// cards; or, where a crowded window leaves no room, over at most <paramref name="mayCover"/> of them.
    /// </summary>
    public static void AssertNotesClear(Driver driver, Card hovered, IEnumerable<Card> others, int mayCover = 0)
    {
        var notes = hovered.m_ToolTipMgr.Descendants().OfType<Tooltip>().Where(note => note.IsLive).Select(Box).ToList();
        Assert.NotEmpty(notes);
        var name = hovered.m_Info.Name;
        var view = driver.Scene.Camera.View;
        var face = Box(hovered.m_CardUI.Img_CardBack);
        var window = hovered.Window;
        var room = window?.Inside ?? view;
        var corners = window?.Corners.ToList() ?? [];
        // Give or take what rounding leaves.
        room = new(room.Min - new Vector2(0.001f), room.Max + new Vector2(0.001f));
        var titles = driver.All<Banner>().Select(Box).ToList();
        var neighbours = others.Where(other => other != hovered && other.IsLive).ToList();
        foreach (var note in notes)
        {
            Assert.True(room.Contains(note.Min) && room.Contains(note.Max), $"{name}: {note} leaves {room}");
            Assert.False(corners.Any(note.Overlaps), $"{name}: the note {note} covers a corner of the window's frame");
            Assert.False(face.Overlaps(note), $"{name}: the note {note} covers the card itself");
            Assert.False(titles.Any(note.Overlaps), $"{name}: the note {note} covers a window's title");
        }
        var covered = neighbours.Where(other => notes.Any(Box(other.m_CardUI.Img_CardBack).Overlaps))
            .Select(other => other.m_Info.Name).ToList();
        Assert.True(covered.Count <= mayCover, $"{name}: the notes cover {string.Join(", ", covered)}");
    }
}
