using System.Collections.Immutable;

namespace Vellmoor.Game;

/// <summary>
/// The keyword boxes beside a card. It fills them when it is shown, and keeps them on screen, and inside the frame of the
/// window that holds the card. Beside a card of the hand or an offer in a row, they go where they cover no other card
/// of the row, no window's title and nothing else that the card asks to be kept in sight: in a column beside it, or
/// else side by side under or over it, each as wide as it is in the column or, where the row has room to spare and is
/// short of height, wider, and smaller if that is what it takes. Where the window leaves no such room, the column lies
/// over the face of the next card, under its name if it is short enough and above its price; only where the frame holds
/// no place that hides nothing else do the boxes leave it.
/// </summary>
sealed class CardToolTipMgr : Node, ILateUpdate
{
    const float BoxWidth = 330, Gap = 6, Zoom = 1.2f, ScreenMargin = 8;

    /// <summary>
    /// The width of a box in a wide row: a long note wraps fewer lines, so that the row of three that a wordy card
    /// has fits the strip under a row of offers at the size of the hand's notes, in the longer translations too.
    /// </summary>
    const float WideBoxWidth = 500;

    /// <summary>
    /// The sizes that the boxes may take to find such room, largest first: those that read as easily as the notes of the
    /// hand (beside a card at full size, the last of them is the size that the boxes of a raised card of the hand take on
    /// screen), and smaller ones that still read, taken only where the first leave no place that hides nothing kept
    /// clear.
    /// </summary>
    static readonly float[][] Zooms = [[Zoom, 1, Zoom * Card.RaisedScale], [0.85f, 0.75f]];

    /// <summary>From the card's middle to the near edge of the column, without and with a companion in between.</summary>
    const float Beside = 206, BeyondCompanion = 476;

    readonly List<Tooltip> boxes = [];
    float height;

    /// <summary>
    /// The width that each box takes in the column, and the tallest box at that width and at the wide one: the boxes
    /// are laid out at only one of them at a time.
    /// </summary>
    readonly List<float> columnWidths = [];
    float tallest, wideTallest;

    /// <summary>
    /// What the boxes keep clear of while they are shown, found when they are shown: what they must leave in sight, and
    /// the names and faces of the other cards of the row, which they cover only where nothing else is left, a name last.
    /// </summary>
    readonly List<Widget> keptClear = [], names = [], faces = [];

    /// <summary>Whether the boxes stand side by side rather than one under the other, and whether at the wide width.</summary>
    bool sideBySide, wide;

    public CardToolTipMgr() => (Active, UniformScale) = (false, Zoom);

    public ImmutableArray<ToolTip> List_ToolTip { get; private set; } = [];

    /// <summary>A keyword's explanation with its values filled in.</summary>
    public static string Explain(ToolTip keyword) => CardInfo.Expand(keyword.Explanation, letter => letter switch
    {
        "A" => Defines.NumberText(ElectricDamage()),
        Defines.Text_F => "",
        _ => "0",
    });

    public void MakeToolTip(ImmutableArray<ToolTip> list) => (List_ToolTip, Active) = (list, false);

    public void Erase() => MakeToolTip([]);

    /// <summary>A value in this keyword's explanation has changed.</summary>
    public void ToolTipUpdate(ToolTip index)
    {
        if (Active && List_ToolTip.Contains(index))
            Fill();
    }

    public void ToolTipActive(bool value)
    {
        Active = value && !List_ToolTip.IsEmpty;
        keptClear.Clear();
        faces.Clear();
        names.Clear();
        if (!Active)
            return;
        Fill();
        if (Closest<Card>() is { } card && SeeksRoom(card))
            FindKeptClear(card);
    }

    /// <summary>
    /// A card of the hand, or an offer in a row, has neighbours that its notes must leave in sight; an enlarged card
    /// may have controls around it.
    /// </summary>
    static bool SeeksRoom(Card card) => HasNeighbours(card) || card.NotesKeepClear.Count > 0;

    static bool HasNeighbours(Card card) => card.RewardCheck || card.m_State == CardState.Show;

    public void LateUpdate()
    {
        var card = Closest<Card>()!;
        if (SeeksRoom(card))
        {
            PlaceClear(card);
            return;
        }
        Arrange(sideBySide: false, wide: false);
        // An enlarged card stands alone over a dimmed page: its column goes beside it, on the side with room.
        var view = Scene.Camera.View;
        var (low, high) = (card.PointToLocal(view.Min), card.PointToLocal(view.Max) - new Vector2(ScreenMargin));
        var width = BoxWidth * Zoom;
        var x = Beside + width <= high.X ? Beside
            : -width - (card.ToolTipCard is { Active: true } ? BeyondCompanion : Beside);
        At = new(x, Math.Min(Math.Max(Card.Size.Y / 2, low.Y + ScreenMargin + height * Zoom), high.Y));
    }

    /// <summary>
    /// The other cards drawn on the card's canvas (those behind a window's dimmer are on another), their names and what
    /// each names itself, the titles and close buttons of its windows, the companion, and what the card names itself (an
    /// offer's price, the buttons around an enlarged card).
    /// </summary>
    void FindKeptClear(Card card)
    {
        var canvas = card.Closest<ScreenCanvas>() ?? (Node)Scene.Root;
        foreach (var node in canvas.Descendants())
        {
            switch (node)
            {
                case Card other when other != card && other.Parent != card && HasNeighbours(card):
                    // A neighbour's name and price tell what it is even while its face is covered.
                    faces.Add(other.m_CardUI.Img_CardBack);
                    names.Add(other.m_CardUI.Txt_CardName);
                    keptClear.AddRange(other.NotesKeepClear);
                    break;
                case Banner banner:
                    keptClear.Add(banner);
                    break;
                case Dialog dialog:
                    keptClear.Add(dialog.CloseButton);
                    break;
            }
        }
        keptClear.Add(card.m_CardUI.Img_CardBack);
        if (card.ToolTipCard is { } companion)
            keptClear.Add(companion.m_CardUI.Img_CardBack);
        keptClear.AddRange(card.NotesKeepClear);
    }

    /// <summary>
    /// Tries each place at each size inside the window's frame, and takes the first that covers nothing kept clear (the
    /// frame's corners among it) and no other card; else the first that covers nothing kept clear and the fewest other
    /// cards' names, then faces. Where the frame holds no place that covers nothing kept clear, or the card is in no
    /// window, the same anywhere on screen; where every place there covers something, the one that covers the least.
    /// </summary>
    void PlaceClear(Card card)
    {
        var (kept, others) = (Boxes(keptClear), (Boxes(names), Boxes(faces)));
        var window = card.Window;
        kept.AddRange(window?.Corners ?? []);
        Place? best = null;
        foreach (var room in Rooms(window))
        {
            best = Best(card, room, kept, others);
            if (best is { Cost.Hidden: <= 0 })
                break;
        }
        if (best is not { } place)
            return;
        UniformScale = place.Zoom;
        Arrange(place.SideBySide, place.Wide);
        At = place.At;
    }

    static List<Rect> Boxes(List<Widget> widgets) =>
        [.. widgets.Where(widget => widget.IsLive).Select(widget => widget.Bounds.Transformed(widget.ToWorld))];

    /// <summary>
    /// Where the boxes may lie: inside the frame of the window that holds the card, then anywhere on screen, each with a
    /// little room to its edges.
    /// </summary>
    IEnumerable<Rect> Rooms(Dialog? window)
    {
        var margin = new Vector2(ScreenMargin * Scene.Camera.Screen.UniformScale);
        var view = Scene.Camera.View;
        var screen = new Rect(view.Min + margin, view.Max - margin);
        if (window?.Inside is { } inside)
            yield return new(Vector2.Max(inside.Min, screen.Min), Vector2.Min(inside.Max, screen.Max));
        yield return screen;
    }

    /// <summary>
    /// The first place in the room that covers the least, at the largest size that does; at the smaller sizes only where
    /// every place at the larger hides something kept clear, even when moved up or down past what it hides.
    /// </summary>
    Place? Best(Card card, Rect room, List<Rect> kept, (List<Rect> Names, List<Rect> Faces) others)
    {
        Place? best = null;
        foreach (var sizes in Zooms)
        {
            foreach (var slid in new[] { false, true })
            {
                if (best is { Cost.Hidden: <= 0 })
                    return best;
                foreach (var zoom in sizes)
                {
                    foreach (var (at, size, row, wideRow) in Places(card, zoom, room))
                    {
                        var area = new Rect(card.PointToWorld(at - new Vector2(0, size.Y)), card.PointToWorld(at + new Vector2(size.X, 0)));
                        if (Into(area, room) is not { } into)
                            continue;
                        // Only a column is moved: a row slid clear lies over more than one other card.
                        IEnumerable<Rect> tried = !slid ? [into]
                            : row ? [] : Slid(into, kept, room, ScreenMargin * Scene.Camera.Screen.UniformScale);
                        foreach (var shifted in tried)
                        {
                            var cost = new Cost(
                                kept.Sum(box => Overlap(box, shifted)), Covered(others.Names, shifted), Covered(others.Faces, shifted));
                            if (best is { } least && cost.CompareTo(least.Cost) >= 0)
                                continue;
                            best = new(card.PointToLocal(shifted.Min) + new Vector2(0, size.Y), zoom, row, wideRow, cost);
                            if (cost == default)
                                return best;
                        }
                    }
                }
            }
        }
        return best;
    }

    /// <summary>
    /// A column moved straight up or down until it lies a margin clear of one thing kept clear that it covers, on either
    /// side of it, wherever it then still lies in the room: a column too tall for the gap under a window's title may
    /// still fit between the title and the prices.
    /// </summary>
    static IEnumerable<Rect> Slid(Rect area, List<Rect> kept, Rect room, float margin)
    {
        foreach (var box in kept.Where(box => Overlap(box, area) > 0))
        {
            foreach (var rise in new[] { box.Min.Y - margin - area.Max.Y, box.Max.Y + margin - area.Min.Y })
            {
                var moved = new Rect(area.Min + new Vector2(0, rise), area.Max + new Vector2(0, rise));
                if (moved.Min.Y >= room.Min.Y && moved.Max.Y <= room.Max.Y)
                    yield return moved;
            }
        }
    }

    static int Covered(List<Rect> boxes, Rect area) => boxes.Count(box => Overlap(box, area) > 0);

    /// <summary>A place for the boxes, and what they cover there.</summary>
    readonly record struct Place(Vector2 At, float Zoom, bool SideBySide, bool Wide, Cost Cost);

    /// <summary>
    /// How much of what is kept clear a place covers, and how many other cards' names and faces: each weighs more than
    /// the next.
    /// </summary>
    readonly record struct Cost(float Hidden, int Names, int Faces) : IComparable<Cost>
    {
        public int CompareTo(Cost other) =>
            Hidden != other.Hidden ? Hidden.CompareTo(other.Hidden) : (Names, Faces).CompareTo((other.Names, other.Faces));
    }

    /// <summary>
    /// Where the boxes may go, in the card's units, by the top left corner of what they take and its size: in a column
    /// to the right and to the left, level with the card's top, over the smaller offers beside it or under their names;
    /// then side by side under and over the card, and under what it keeps in sight beneath it, starting from its middle
    /// and from either side, at the column's width and then at the wide one; then in a column at an edge of the room.
    /// </summary>
    IEnumerable<(Vector2 At, Vector2 Size, bool SideBySide, bool Wide)> Places(Card card, float zoom, Rect room)
    {
        var column = new Vector2(BoxWidth, height - Gap) * zoom;
        var shown = boxes.Count(box => box.Active);
        var row = new Vector2(shown * (BoxWidth + Gap) - Gap, tallest) * zoom;
        var wideRow = new Vector2(shown * (WideBoxWidth + Gap) - Gap, wideTallest) * zoom;
        var half = Card.Size / 2;
        // The column on the companion's side stands beyond it.
        var companionSide = card.ToolTipCard is { Active: true } companion ? Math.Sign(companion.LocalX) : 0;
        var (right, left) = (companionSide > 0 ? BeyondCompanion : Beside, -column.X - (companionSide < 0 ? BeyondCompanion : Beside));
        float[] tops = card.RewardCheck
            ? [half.Y * Card.OfferScale + Gap + column.Y, half.Y, UnderNames(card) - Gap]
            : [half.Y];
        foreach (var top in tops)
        {
            yield return (new(right, top), column, false, false);
            yield return (new(left, top), column, false, false);
        }
        foreach (var (size, isWide) in new[] { (row, false), (wideRow, true) })
        {
            // A single box wraps no fewer lines in a wide row than it does in the column.
            if (isWide && shown < 2)
                continue;
            foreach (var top in new[] { -half.Y - Gap, half.Y + Gap + size.Y, Under(card) - Gap })
            {
                yield return (new(-size.X / 2, top), size, true, isWide);
                yield return (new(half.X + Gap, top), size, true, isWide);
                yield return (new(-half.X - Gap - size.X, top), size, true, isWide);
            }
        }
        // Last, a column at either edge of the room, beyond the neighbours, where a row of offers leaves room.
        yield return (new(card.PointToLocal(room.Max).X, half.Y), column, false, false);
        yield return (new(card.PointToLocal(room.Min).X - column.X, half.Y), column, false, false);
    }

    /// <summary>The foot of the lowest name of the other cards, or of the card's own top where there are none.</summary>
    float UnderNames(Card card) => names.Where(name => name.IsLive)
        .Select(name => card.PointToLocal(name.Bounds.Transformed(name.ToWorld).Min).Y)
        .Append(Card.Size.Y / 2).Min();

    /// <summary>The foot of the card or of the lowest thing under it that it keeps in sight, such as its price.</summary>
    static float Under(Card card) => card.NotesKeepClear.Where(widget => widget.IsLive)
        .Select(widget => card.PointToLocal(widget.Bounds.Transformed(widget.ToWorld).Min).Y)
        .Append(-Card.Size.Y / 2).Min();

    /// <summary>The area moved as little as it takes to lie in the room, or null where it is larger than the room.</summary>
    static Rect? Into(Rect area, Rect room)
    {
        var (low, high) = (room.Min, room.Max);
        if (area.Width > high.X - low.X || area.Height > high.Y - low.Y)
            return null;
        var shift = Vector2.Max(low - area.Min, Vector2.Zero) + Vector2.Min(high - area.Max, Vector2.Zero);
        return new Rect(area.Min + shift, area.Max + shift);
    }

    static float Overlap(Rect a, Rect b) =>
        Math.Max(0, Math.Min(a.Max.X, b.Max.X) - Math.Max(a.Min.X, b.Min.X)) * Math.Max(0, Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Min.Y, b.Min.Y));

    /// <summary>
    /// Puts the boxes one under the other from the top left corner, or side by side along the top, at their column's
    /// width or at the wide one.
    /// </summary>
    void Arrange(bool sideBySide, bool wide)
    {
        wide &= sideBySide;
        if (this.sideBySide == sideBySide && this.wide == wide)
            return;
        if (this.wide != wide)
        {
            foreach (var (box, width) in boxes.Where(box => box.Active).Zip(columnWidths))
                box.Refit(wide ? WideBoxWidth : width);
        }
        (this.sideBySide, this.wide) = (sideBySide, wide);
        var (across, down) = (0f, 0f);
        foreach (var box in boxes.Where(box => box.Active))
        {
            (box.LocalX, box.LocalY) = sideBySide ? (across, 0f) : (0f, -down);
            (across, down) = (across + (wide ? WideBoxWidth : BoxWidth) + Gap, down + box.Height + Gap);
        }
    }

    static int ElectricDamage() => GameMgr.InRun
        ? Func.Ceil(Defines.ElectronicDmg * (1 + GameMgr._BuildingMgr.GetListPerValue(GameMgr._BuildingMgr.List_Pituitary)))
        : Defines.ElectronicDmg;

    void Fill()
    {
        while (boxes.Count < List_ToolTip.Length)
            boxes.Add(Add(new Tooltip(BoxWidth) { Pivot = new(0, 1) }));
        boxes.ForEach(box => box.Active = false);
        (height, sideBySide, wide, UniformScale, tallest, wideTallest) = (0, false, false, Zoom, 0, 0);
        columnWidths.Clear();
        foreach (var (keyword, box) in List_ToolTip.Zip(boxes))
        {
            box.Show(Explain(keyword), keyword.Title);
            columnWidths.Add(box.Width);
            // Measured once at the wide width, and laid out again at its own.
            wideTallest = Math.Max(wideTallest, box.Refit(WideBoxWidth));
            tallest = Math.Max(tallest, box.Refit(columnWidths[^1]));
            (box.LocalX, box.LocalY) = (0, -height);
            height += box.Height + Gap;
        }
    }
}
