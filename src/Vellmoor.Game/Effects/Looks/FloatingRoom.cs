using System.Runtime.InteropServices;

namespace Vellmoor.Game;

/// <summary>A number that floats over the field for a moment, and the room that it takes there.</summary>
interface IFloatingText
{
    /// <summary>Where it shows, or comes to rest, in world units.</summary>
    Rect Room { get; }

    /// <summary>Still showing, so that a new number keeps clear of it.</summary>
    bool IsShowing { get; }

    /// <summary>Whether the player reads the same in both: a crowd with no room left shows such a number once.</summary>
    bool SaysTheSame(IFloatingText other) => false;

    /// <summary>
    /// Something of the HUD has come over it, as a notice sliding in or the view scrolling under the counters, and no
    /// place clear of it was found: it goes, rather than show cut in half under a panel ("+3 X").
    /// </summary>
    void Covered() { }
}

/// <summary>A number that rides on its unit, and so can be carried into another after it has found its place.</summary>
interface IRidingText : IFloatingText
{
    /// <summary>Slides sideways so as to show whole inside the view; tells whether it moved.</summary>
    bool KeepInView();

    /// <summary>Finds its place again from its own, clear of the others, or goes if one that says the same stands by.</summary>
    void FindRoom();
}

/// <summary>
/// Keeps the numbers that float over the field, of every kind (gold, population, damage, heals, experience, a
/// soldier's gains), from printing over each other: a new one is lifted above any that still shows where it would go.
/// Being in world units, they keep clear of each other at every zoom. None goes behind the HUD: one that would rise
/// under a panel at the top of the screen stands below it instead, and one under a panel lower down goes over it. Nor
/// does one print over the open panel of a wall. One that the HUD comes over later (a notice slides in, the view
/// scrolls it under the counters) finds another place if it rides on a unit, or else goes.
/// </summary>
sealed class FloatingRoom(Node owner)
{
    /// <summary>Between two numbers stacked on one spot, in world units.</summary>
    internal const float Gap = 0.04f;

    /// <summary>
    /// A number would rather go this many times as far up as down: numbers rise, and below its spot lie the bars and
    /// the figures that it belongs to.
    /// </summary>
    const float DownCost = 3;

    /// <summary>
    /// And this many times as far up as aside: a number beside its spot may seem another unit's, but a stack that
    /// climbs to the top of the screen is hard to read.
    /// </summary>
    const float SideCost = 1.5f;

    /// <summary>The least step aside, in world units: about the width of "+1 XP" at the usual zoom.</summary>
    const float LeastStep = 0.6f;

    /// <summary>
    /// The band at the top of the view that the HUD's counters, gauge and buttons stand in, as a share of its height:
    /// a number is not placed there, even in a gap between two of them, where it reads as one of the HUD's.
    /// </summary>
    public const float HudBand = 0.15f;

    /// <summary>The view less the HUD's band at its top: where numbers may show.</summary>
    public Rect Usable
    {
        get
        {
            var view = owner.Scene.Camera.View;
            return new(view.Min, new(view.Max.X, view.Max.Y - (view.Height * HudBand)));
        }
    }

    /// <summary>How many numbers that say the same show near each other at most.</summary>
    const int MostSaidAlike = 6;

    /// <summary>
    /// What meeting a panel of the HUD counts as, against meeting one number or row: the HUD is drawn over the numbers
    /// and hides what it covers, so a number squeezed into a crowd would rather print over the others than under a
    /// counter or a notice, where half of it is lost.
    /// </summary>
    const int UnderHud = 1 << 10;

    /// <summary>The places across tried for a number, in its own widths: its own column first, then one and two aside.</summary>
    static readonly int[] Sides = [0, -1, 1, -2, 2];

    /// <summary>And those tried only where none of <see cref="Sides"/> has room.</summary>
    static readonly int[] FarSides = [-3, 3, -4, 4];

    /// <summary>What takes room on the field and the screen, read once for each number placed.</summary>
    readonly List<Rect> taken = [];

    /// <summary>In the order in which they found their places.</summary>
    readonly List<IFloatingText> shown = [];

    /// <summary>Of what takes room, that across the width of the column being tried.</summary>
    readonly Column inColumn = new();

    /// <summary>The HUD's panels across the columns that a number may take, and across the one being tried.</summary>
    readonly List<Rect> hudTaken = [];
    readonly Column hudInColumn = new();

    /// <summary>The heights tried in that column: its own and just over and under each thing in the way.</summary>
    readonly List<float> lifts = [];

    /// <summary>What each of <see cref="lifts"/> costs, the dearer for going down.</summary>
    readonly List<float> costs = [];

    /// <summary>Each shown one's room as <see cref="Settle"/> reads it, by its place in <see cref="shown"/>.</summary>
    readonly List<Rect> rooms = [];

    /// <summary>The riding numbers that something has come into, found by <see cref="Settle"/> before any is moved.</summary>
    readonly List<IRidingText> crowded = [];

    /// <summary>Those that show where they meet others, since no place was free when they were placed.</summary>
    readonly HashSet<IFloatingText> squeezed = [];

    /// <summary>
    /// The rows of bars and buff icons over the units, as they were last laid out; a number over them would hide the
    /// bars that it tells of.
    /// </summary>
    public List<Rect> Rows { get; set; } = [];

    /// <summary>
    /// How far to move a number that would take <paramref name="room"/> sideways so that it shows whole, clear of the
    /// view's left and right edges; a number over a soldier at the edge would otherwise be cut in half. One wholly out
    /// of sight stays there with what it tells of: brought in, it would hang at the edge over nothing.
    /// </summary>
    public float Inward(Rect room)
    {
        var view = owner.Scene.Camera.View;
        if (room.Max.X <= view.Min.X || room.Min.X >= view.Max.X)
            return 0;
        var (left, right) = (view.Min.X + Gap - room.Min.X, view.Max.X - Gap - room.Max.X);
        return left > 0 ? left : Math.Min(0, right);
    }

    /// <summary>
    /// How far to move a number that would take <paramref name="room"/>, clear of the others that show and of the
    /// HUD's panels. It takes the nearest place that is free, going up rather than down and up rather than aside, so
    /// the numbers of a crowd stack over it and, once the stack is tall, beside it; one that would rise under a panel
    /// at the top of the screen stands below it instead. It is null, and the number is not shown, when several that
    /// say the same already show near by, or one does and no place is free: a crowd reads a card's same gain for each
    /// of forty soldiers better from a few. Else, with no place free, it takes the one where it meets the fewest.
    /// </summary>
    /// <param name="lowest">
    /// How low its foot may go, as out of sight is: over a unit, the top of its head, since below lie the bodies and
    /// the blows of a melee, where the number would be lost.
    /// </param>
    public Vector2? Place(IFloatingText text, Rect room, float lowest = float.NegativeInfinity)
    {
        Forget(text);
        // One that would start in the HUD's band, over a figure high on the screen, starts just under it instead.
        var drop = Math.Min(0, Usable.Max.Y - Gap - room.Max.Y);
        room = Raised(room, drop);
        // A narrow number, such as a blow's, steps aside as far as a common one, or its stack would climb instead.
        var step = Math.Max(room.Width, LeastStep) + Gap;
        var best = new Best(lowest);
        TryColumns(Sides, room, step, ref best);
        // Where its own columns are full, as under the notices at the view's edge, it looks further aside before it
        // prints over another number: garbled, neither reads.
        if (best.Meets > 0)
            TryColumns(FarSides, room, step, ref best);
        var (reach, same) = (Sides[^1] * step, 0);
        foreach (var other in shown)
        {
            if (other.IsShowing && text.SaysTheSame(other) && other.Room is var said
                && said.Max.X > room.Min.X - reach && said.Min.X < room.Max.X + reach)
                same++;
        }
        if (same >= MostSaidAlike || (same > 0 && best.Meets > 0))
            return null;
        shown.Add(text);
        if (best.Meets > 0)
            squeezed.Add(text);
        else
            squeezed.Remove(text);
        return best.Move + new Vector2(0, drop);
    }

    /// <summary>The places across tried for the number, in its own widths, and the least cost of each.</summary>
    void TryColumns(int[] sides, Rect room, float step, ref Best best)
    {
        // Only what lies across the columns that it may take can be in its way: a battle has many rows.
        var (left, right) = (room.Min.X + sides[^2] * step, room.Max.X + sides[^1] * step);
        taken.Clear();
        hudTaken.Clear();
        foreach (var other in shown)
            Take(other.Room, left, right);
        foreach (var row in Rows)
            Take(row, left, right);
        foreach (var panel in HudPanels())
        {
            Take(panel, left, right);
            if (panel.Max.X > left && panel.Min.X < right)
                hudTaken.Add(panel);
        }
        foreach (var panel in WallPanels())
            Take(panel, left, right);
        var view = Usable;
        foreach (var side in sides)
        {
            var aside = side * step;
            var column = new Rect(room.Min + new Vector2(aside, 0), room.Max + new Vector2(aside, 0));
            var sideCost = Math.Abs(aside) * SideCost;
            if (side != 0 && (column.Min.X < view.Min.X || column.Max.X > view.Max.X || (best.Meets == 0 && sideCost >= best.Cost)))
                continue;
            inColumn.Fill(taken, column);
            hudInColumn.Fill(hudTaken, column);
            // Its own height costs nothing, so nothing can be better where it is free; in a thin crowd it mostly is.
            best.Try(column, aside, 0, sideCost, inColumn, hudInColumn, view);
            if (best.Meets == 0 && sideCost >= best.Cost)
                continue;
            if (inColumn.NearestFree(room, view, best.Lowest) is { } free)
            {
                best.TakeFree(aside, free, sideCost);
                continue;
            }
            // The nearest first: once one is free, none after it in the column can be better.
            lifts.Clear();
            costs.Clear();
            Lift(0);
            foreach (var other in inColumn.Boxes)
            {
                Lift(other.Max.Y + Gap - room.Min.Y);
                Lift(other.Min.Y - Gap - room.Max.Y);
            }
            // Sorted by their costs rather than compared two by two, which is several times as fast, in the same order.
            CollectionsMarshal.AsSpan(costs).Sort(CollectionsMarshal.AsSpan(lifts));
            for (var i = 0; i < lifts.Count; i++)
            {
                if (best.Meets == 0 && sideCost + costs[i] >= best.Cost)
                    break;
                best.Try(column, aside, lifts[i], sideCost, inColumn, hudInColumn, view);
            }
        }
    }

    internal static float CostOf(float lift) => lift >= 0 ? lift : -lift * DownCost;

    void Lift(float lift)
    {
        lifts.Add(lift);
        costs.Add(CostOf(lift));
    }

    void Take(Rect box, float left, float right)
    {
        if (box.Max.X > left && box.Min.X < right)
            taken.Add(box);
    }

    /// <summary>The best place found so far: where it meets the fewest, and of those the nearest.</summary>
    struct Best(float lowest)
    {
        public readonly float Lowest => lowest;

        const int OutOfSight = 1 << 20;

        public Vector2 Move;
        public float Cost = float.MaxValue;
        public int Meets = int.MaxValue;

        public void Try(Rect column, float aside, float lift, float sideCost, Column inColumn, Column hud, Rect view)
        {
            var cost = sideCost + CostOf(lift);
            if (Meets == 0 && cost >= Cost)
                return;
            var raised = Raised(column, lift);
            // Out of sight, or sunk below its floor, is worse than meeting any number of the others.
            var met = raised.Min.Y < view.Min.Y || raised.Max.Y > view.Max.Y || raised.Min.Y < lowest ? OutOfSight : 0;
            if (met > Meets)
                return;
            // A panel is counted among the others too, so one met weighs its own and no more.
            if (hud.Boxes.Count > 0 && hud.Meeting(raised, 0) > 0)
                met += UnderHud - 1;
            if (met > Meets)
                return;
            met += inColumn.Meeting(raised, Meets - met);
            if (met < Meets || (met == Meets && cost < Cost))
                (Move, Cost, Meets) = (new(aside, lift), cost, met);
        }

        /// <summary>
        /// What trying every height of a column in the order of their costs comes to, given the one that costs least of
        /// those free there: the first free one that it tries is taken, unless a free place as cheap was found before.
        /// </summary>
        public void TakeFree(float aside, float lift, float sideCost)
        {
            var cost = sideCost + CostOf(lift);
            if (Meets > 0 || cost < Cost)
                (Move, Cost, Meets) = (new(aside, lift), cost, 0);
        }
    }

    /// <summary>
    /// What takes room across the width of one column. A crowd's number tries a height over and under each of them, and
    /// counting what each height meets one by one was the largest part of what a step in which forty soldiers are healed
    /// at once does more than another; so once a column has been tried a few times, its bottoms and its tops are sorted,
    /// and each height's meetings counted from them. Most numbers find their own height free at the first try.
    /// </summary>
    internal sealed class Column
    {
        /// <summary>The tries counted one by one before the ends are sorted, and the fewest boxes worth sorting.</summary>
        const int TriesBeforeSorting = 2, FewestSorted = 8;

        readonly List<float> bottoms = [], tops = [];

        int tries;
        bool mayBeSorted, isSorted;

        /// <summary>Whether every box has heights that compare, as <see cref="NearestFree"/> needs.</summary>
        bool isPlain;

        public List<Rect> Boxes { get; } = [];

        /// <summary>Takes those of <paramref name="taken"/> that reach across <paramref name="column"/>.</summary>
        public void Fill(List<Rect> taken, Rect column)
        {
            (tries, mayBeSorted, isSorted, isPlain) = (0, true, false, true);
            Boxes.Clear();
            foreach (var other in taken)
            {
                if (other.Min.X < column.Max.X && other.Max.X > column.Min.X)
                {
                    Boxes.Add(other);
                    // Only boxes the right way up, with heights that compare, can be counted from their ends.
                    mayBeSorted &= other.Min.Y <= other.Max.Y;
                    isPlain &= float.IsFinite(other.Min.Y) && float.IsFinite(other.Max.Y);
                }
            }
            mayBeSorted &= Boxes.Count >= FewestSorted;
        }

        /// <summary>
        /// How many of the boxes <paramref name="raised"/> meets, edges touching included, each already across its
        /// width; once more than <paramref name="most"/> are found the count may stop there.
        /// </summary>
        public int Meeting(Rect raised, int most)
        {
            if (!isSorted && mayBeSorted && ++tries > TriesBeforeSorting)
                Sort();
            if (!isSorted || !(raised.Min.Y <= raised.Max.Y))
            {
                var met = 0;
                foreach (var other in Boxes)
                {
                    if (other.Overlaps(raised) && ++met > most)
                        break;
                }
                return met;
            }
            // Every box that ends below it also starts below its top, so those that it meets are the ones that start
            // no higher than its top, less the ones that end below its foot.
            return CountAtMost(CollectionsMarshal.AsSpan(bottoms), raised.Max.Y)
                - CountBelow(CollectionsMarshal.AsSpan(tops), raised.Min.Y);
        }

        /// <summary>
        /// The height, over or under one of the boxes, that costs least of those where <paramref name="room"/> meets
        /// none of them and shows whole above <paramref name="lowest"/>: what trying each height in the order of their
        /// costs comes to. Null where none is free, or two free heights cost the same, which leaves it to that order. A
        /// crowd's column holds a stack of numbers, and nearly every height under its top meets one: going up, a height
        /// that meets boxes leaps past every height whose foot their tops still cover, and going down past every height
        /// whose head their bottoms still cover, and stops where the cost passes that of the free height above.
        /// </summary>
        public float? NearestFree(Rect room, Rect view, float lowest)
        {
            if (!isPlain || !float.IsFinite(room.Min.Y) || !float.IsFinite(room.Max.Y) || !(room.Min.Y <= room.Max.Y))
                return null;
            var boxes = CollectionsMarshal.AsSpan(Boxes);
            float? up = null;
            for (var coveredTo = float.NegativeInfinity; NextUp(boxes, room, view, lowest, coveredTo) is { } lift;)
            {
                var (foot, head) = (room.Min.Y + lift, room.Max.Y + lift);
                if (head > view.Max.Y)
                    break;
                if (HighestMet(boxes, foot, head) is not { } top)
                {
                    up = lift;
                    break;
                }
                coveredTo = top;
            }
            float? down = null;
            for (var (below, coveredFrom) = (0f, float.PositiveInfinity); NextDown(boxes, room, view, below, coveredFrom) is { } lift; below = lift)
            {
                var cost = CostOf(lift);
                if ((up is { } above && cost > CostOf(above)) || (down is { } cheapest && cost > CostOf(cheapest)))
                    break;
                var (foot, head) = (room.Min.Y + lift, room.Max.Y + lift);
                if (foot < view.Min.Y || foot < lowest)
                    break;
                if (LowestMet(boxes, foot, head) is { } bottom)
                {
                    coveredFrom = bottom;
                    continue;
                }
                // As cheap as one free before it: which of the two is tried first is the order's to say.
                if (down is not null)
                    return null;
                down = lift;
            }
            return (up, down) switch
            {
                ({ } above, { } below) => CostOf(above) == CostOf(below) ? null : CostOf(above) < CostOf(below) ? above : below,
                _ => up ?? down,
            };
        }

        /// <summary>
        /// The lowest height not under its spot, over or under a box, whose foot stands above
        /// <paramref name="coveredTo"/> and in sight.
        /// </summary>
        static float? NextUp(ReadOnlySpan<Rect> boxes, Rect room, Rect view, float lowest, float coveredTo) =>
            NextBeside(boxes, room, view, up: true, lowest, coveredTo);

        /// <summary>
        /// The highest height under its spot and under <paramref name="below"/>, over or under a box, whose head stands
        /// below <paramref name="coveredFrom"/> and in sight.
        /// </summary>
        static float? NextDown(ReadOnlySpan<Rect> boxes, Rect room, Rect view, float below, float coveredFrom) =>
            NextBeside(boxes, room, view, up: false, below, coveredFrom);

        /// <summary>
        /// The next height to try of those that set <paramref name="room"/> just over or just under one of the boxes:
        /// going up, <paramref name="bound"/> is the lowest a foot may stand and <paramref name="covered"/> the top
        /// already leapt past; going down, <paramref name="bound"/> is the height tried last and <paramref name="covered"/>
        /// the bottom already leapt past.
        /// </summary>
        static float? NextBeside(ReadOnlySpan<Rect> boxes, Rect room, Rect view, bool up, float bound, float covered)
        {
            // Every column of a crowd's numbers walks its boxes several times, so the tests are written out in the loop:
            // one local test for each way, or a nullable best, made the whole search a fifth slower.
            var (foot, head) = (room.Min.Y, room.Max.Y);
            var next = up ? float.PositiveInfinity : float.NegativeInfinity;
            foreach (var box in boxes)
            {
                var (over, under) = (box.Max.Y + Gap - foot, box.Min.Y - Gap - head);
                if (up)
                {
                    if (over >= 0 && over < next && foot + over > covered && !(foot + over < view.Min.Y || foot + over < bound))
                        next = over;
                    if (under >= 0 && under < next && foot + under > covered && !(foot + under < view.Min.Y || foot + under < bound))
                        next = under;
                }
                else
                {
                    if (over < bound && over > next && head + over < covered && !(head + over > view.Max.Y))
                        next = over;
                    if (under < bound && under > next && head + under < covered && !(head + under > view.Max.Y))
                        next = under;
                }
            }
            return float.IsInfinity(next) ? null : next;
        }

        /// <summary>The highest top of the boxes that meet what stands from <paramref name="foot"/> to <paramref name="head"/>.</summary>
        static float? HighestMet(ReadOnlySpan<Rect> boxes, float foot, float head)
        {
            float? highest = null;
            foreach (var box in boxes)
            {
                if (box.Min.Y <= head && box.Max.Y >= foot && !(highest >= box.Max.Y))
                    highest = box.Max.Y;
            }
            return highest;
        }

        /// <summary>The lowest bottom of the boxes that meet what stands from <paramref name="foot"/> to <paramref name="head"/>.</summary>
        static float? LowestMet(ReadOnlySpan<Rect> boxes, float foot, float head)
        {
            float? lowest = null;
            foreach (var box in boxes)
            {
                if (box.Min.Y <= head && box.Max.Y >= foot && !(lowest <= box.Min.Y))
                    lowest = box.Min.Y;
            }
            return lowest;
        }

        void Sort()
        {
            bottoms.Clear();
            tops.Clear();
            foreach (var box in Boxes)
            {
                bottoms.Add(box.Min.Y);
                tops.Add(box.Max.Y);
            }
            CollectionsMarshal.AsSpan(bottoms).Sort();
            CollectionsMarshal.AsSpan(tops).Sort();
            isSorted = true;
        }

        static int CountAtMost(ReadOnlySpan<float> sorted, float value)
        {
            var (low, high) = (0, sorted.Length);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (sorted[middle] <= value)
                    low = middle + 1;
                else
                    high = middle;
            }
            return low;
        }

        static int CountBelow(ReadOnlySpan<float> sorted, float value)
        {
            var (low, high) = (0, sorted.Length);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (sorted[middle] < value)
                    low = middle + 1;
                else
                    high = middle;
            }
            return low;
        }
    }

    /// <summary>
    /// Once a frame, after the units and their bars have moved: the numbers that ride on units keep inside the view,
    /// and each that something has come into since it found its place (its unit walked, its total grew, a row of bars
    /// rose or a summary over the crowd widened) finds another. Of two riding numbers that meet, the later placed
    /// moves.
    /// </summary>
    public void Settle()
    {
        Prune();
        rooms.Clear();
        crowded.Clear();
        foreach (var text in shown)
        {
            if (text is IRidingText riding)
                riding.KeepInView();
            rooms.Add(text.Room);
        }
        var (hud, ceiling) = (CoveringPanels(), Usable.Max.Y);
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i] is not IRidingText riding)
                continue;
            // One that found no free place would find none again each frame: it waits for its next show, unless it has
            // come under the HUD or into its band, where it would be lost or read as the HUD's.
            var underHud = Meets(hud, rooms[i]) || rooms[i].Max.Y > ceiling;
            if (squeezed.Contains(riding) && !underHud)
                continue;
            if (underHud || Meets(Rows, rooms[i]) || Meets(WallPanels(), rooms[i]))
            {
                crowded.Add(riding);
                continue;
            }
            for (var j = 0; j < shown.Count; j++)
            {
                if (j != i && (j < i || shown[j] is not IRidingText) && rooms[j].Overlaps(rooms[i]))
                {
                    crowded.Add(riding);
                    break;
                }
            }
        }
        // Each finds its place clear of all the others where they stand, those moved before it included.
        foreach (var riding in crowded)
        {
            if (riding.IsShowing)
                riding.FindRoom();
        }
        // What the HUD has come over and could not step out from under it goes: a notice slid in over a bounty, or
        // the view scrolled a soldier's gain under the counters.
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].IsShowing && shown[i].Room is var room && (room.Max.Y > ceiling || Meets(hud, room)))
                shown[i].Covered();
        }
    }

    /// <summary>
    /// Whether nothing that takes room lies in <paramref name="box"/>, but <paramref name="text"/> itself and the
    /// numbers that move along with it.
    /// </summary>
    public bool IsFree(Rect box, IFloatingText text, Func<IFloatingText, bool> movesAlong)
    {
        foreach (var other in shown)
        {
            if (other != text && other.IsShowing && !movesAlong(other) && other.Room.Overlaps(box))
                return false;
        }
        return !Meets(Rows, box) && !Meets(WallPanels(), box) && !Meets(HudPanels(), box);
    }

    /// <summary>Where the numbers that still show stand, for what comes over them, such as the caption of a pause.</summary>
    public List<Rect> Rooms() => [.. shown.Where(static text => text.IsShowing).Select(static text => text.Room)];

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

    static bool Meets(List<Rect> boxes, Rect room)
    {
        foreach (var box in boxes)
        {
            if (box.Overlaps(room))
                return true;
        }
        return false;
    }

    /// <summary>Those that have gone, and this one's last place, make room.</summary>
    void Forget(IFloatingText text)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (!shown[i].IsShowing || shown[i] == text)
                shown.RemoveAt(i);
        }
    }

    void Prune()
    {
        shown.RemoveAll(static text => !text.IsShowing);
        squeezed.RemoveWhere(static text => !text.IsShowing);
    }

    readonly OncePerFrame hudPanels = new();
    readonly Stack<Node> walk = new();

    /// <summary>
    /// What the HUD draws that shows, and the room above the view, in world units as the camera stands; gathered once
    /// a frame, in lists kept from frame to frame, since many numbers can start in one. Every part counts, not only
    /// the panels: a notice's round icon and a button's price plate stand out past their panels, and the advisors'
    /// icons and the zoom drawer are pictures alone. So do the piles and the redraw button in the cards' layer, though
    /// not the cards themselves, which come and go, and the Paused banner in its own layer over them.
    /// </summary>
    public List<Rect> HudPanels() => hudPanels.Gathered(this, static (room, panels) => room.GatherHudPanels(panels));

    /// <summary>
    /// How far a mark at the view's edge on <paramref name="side"/> (-1 left, 1 right) reaches under the HUD's panels
    /// that it meets, measured inward: 0 when it meets none.
    /// </summary>
    public float PastTheHud(Rect mark, int side)
    {
        var past = 0f;
        foreach (var panel in HudPanels())
        {
            if (panel.Overlaps(mark))
                past = Math.Max(past, side < 0 ? panel.Max.X - mark.Min.X : mark.Max.X - panel.Min.X);
        }
        return past;
    }

    /// <summary>
    /// Of <see cref="HudPanels"/>, those that hide what lies under them: all but the red glow of blows out of sight,
    /// which a number shows through.
    /// </summary>
    List<Rect> CoveringPanels()
    {
        HudPanels();
        return covering;
    }

    readonly List<Rect> covering = [];

    void GatherHudPanels(List<Rect> panels)
    {
        covering.Clear();
        var view = owner.Scene.Camera.View;
        // Walked by index, which spares the enumerators of lists read through their interface.
        var layers = owner.Scene.Camera.Screen.Children;
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i] is not ScreenCanvas { Visible: true, IsLive: true, SortOrder: (>= SortLayer.Hud and <= SortLayer.Cards) or SortLayer.Paused } layer)
                continue;
            walk.Push(layer);
            while (walk.TryPop(out var node))
            {
                // A dimmer is a button, but it covers the whole screen; a tooltip goes when the pointer moves.
                if (node is Card or Tooltip or Dimmer)
                    continue;
                if (node is Widget { Visible: true } widget && widget.Bounds.Width > 0 && widget.Bounds.Transformed(widget.ToWorld) is var box
                    && box.Overlaps(view))
                {
                    panels.Add(box);
                    if (widget is not EdgeWarning)
                        covering.Add(box);
                }
                var children = node.Children;
                for (var j = 0; j < children.Count; j++)
                {
                    if (children[j].IsLive)
                        walk.Push(children[j]);
                }
            }
        }
    }

    readonly OncePerFrame wallPanels = new();

    /// <summary>The panels over the walls have moved this frame, since they were last gathered.</summary>
    public void WallPanelsMoved() => wallPanels.Forget();

    /// <summary>
    /// The panels over the walls that show their counts or their bar, gathered once a frame: a blow's number over a
    /// garrison would otherwise print among the counts of that garrison ("3 [6] 1") or over the wall's hit points.
    /// </summary>
    public List<Rect> WallPanels() => wallPanels.Gathered(this, static (_, panels) =>
    {
        foreach (var wall in GameMgr._BuildingMgr.List_Wall)
        {
            if (wall.m_WallUI.ShownBox is { } panel)
                panels.Add(panel);
        }
    });

    /// <summary>
    /// Rectangles gathered at most once a frame, in one list kept from frame to frame; the gathering is a static
    /// lambda given its state, so asking for them many times a frame makes no garbage.
    /// </summary>
    sealed class OncePerFrame
    {
        readonly List<Rect> rects = [];
        long frame = -1;

        /// <summary>What was gathered this frame no longer holds: the next ask gathers anew.</summary>
        public void Forget() => frame = -1;

        public List<Rect> Gathered<TState>(TState state, Action<TState, List<Rect>> gather)
        {
            if (frame != Time.Frame)
            {
                frame = Time.Frame;
                rects.Clear();
                gather(state, rects);
            }
            return rects;
        }
    }

    static Rect Raised(Rect room, float lift) => new(room.Min + new Vector2(0, lift), room.Max + new Vector2(0, lift));
}
