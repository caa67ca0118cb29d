using System.Runtime.InteropServices;

namespace Vellmoor.Game;

/// <summary>
/// Lays the bars of units who stand close together out in rows, each lifted clear of its neighbours', so that a
/// crowded garrison, or an elite in the thick of it, shows every bar instead of one dark block of overlapping frames.
/// Buff icons and numbers rise with their bars; an enemy without a bar has its icons for a row. A crowd too thick for
/// every row of icons to find room folds its icons away: the bars alone stack in low rows, and a
/// <see cref="BuffSummary"/> over them tells which buffs the crowd's soldiers have and how many of them have each, and
/// another the same of its enemies, so that a heap of burning foes at a wall shows one flame with its count.
/// </summary>
sealed class BarRows : Node, ILateUpdate
{
    /// <summary>Between two rows, in world units.</summary>
    const float Gap = 0.025f;

    /// <summary>
    /// Past this many rows of its crowd's tallest a row with icons has no room, and its crowd folds its icons away: a crowd
    /// whose rows climb higher hides the battle behind them.
    /// </summary>
    const int MostRows = 4;

    /// <summary>
    /// Past this many rows of bars alone a bar stays in the last, which keeps a great crowd's bars near their heads.
    /// Bars alone are low, so these rows take about as much height as those with icons.
    /// </summary>
    const int MostBarRows = 8;

    /// <summary>The widest gap between rows of one crowd, in world units: about the width of a wall and its posts.</summary>
    const float CrowdGap = 1.2f;

    /// <summary>How long a crowd's icons stay folded after it last lacked room for them.</summary>
    const float FoldSeconds = 2;

    /// <summary>
    /// From this many units of one side that carry a bar, a folded crowd shows that side's bars as one: the bars alone
    /// would climb in a ladder of rows over the wall, which no one reads at a glance.
    /// </summary>
    const int SharedFrom = 5;

    /// <summary>
    /// Each unit's row as one box at rest, with its icons and without, the left of its bars, which orders the rows, and
    /// the unit; used again every frame.
    /// </summary>
    readonly List<Entry> shown = [];

    /// <summary>What a run of <see cref="shown"/> is being sorted by.</summary>
    readonly List<float> keys = [];

    /// <summary>Each entry's lift in the layout under way, by its place in <see cref="shown"/>.</summary>
    readonly List<float> lifts = [];

    /// <summary>The crowd bar that each entry's bars are put away into this frame, by its place in <see cref="shown"/>.</summary>
    readonly List<CrowdBar?> sharedIn = [];

    /// <summary>The crowds' bars, used again from frame to frame, ours and the enemy's; those past the frame's are hidden.</summary>
    readonly List<CrowdBar> crowdBars = [];
    int crowdBarsUsed;

    /// <summary>The first of <see cref="crowdBars"/> that the crowd being laid out shows.</summary>
    int crowdBarsOfCrowd;

    /// <summary>The scale of the buff icons over units, which far out keeps them as large on screen as at the usual zoom.</summary>
    float iconScale = 1;

    /// <summary>The farthest that a row this frame reaches left of its bars: a selected soldier's arrows are wider.</summary>
    float reach;

    /// <summary>
    /// The boxes of the rows laid out so far in a crowd, where they now stand, less those that end to the left of where
    /// any row still to come can reach: the rows come from left to right, so those can meet none of the rest.
    /// </summary>
    readonly List<Rect> laid = [];

    /// <summary>The rows of all crowds where they stand this frame, which the summaries keep clear of.</summary>
    readonly List<Rect> rows = [];

    /// <summary>The summaries over folded crowds, used again from frame to frame; those past the frame's crowds are hidden.</summary>
    readonly List<BuffSummary> summaries = [];

    /// <summary>How many soldiers of a folded crowd have each kind, and the kinds in the order in which they were met.</summary>
    readonly int[] counts = new int[Enum.GetValues<BuffIdx>().Length];
    readonly List<(BuffIdx Kind, Sprite? Picture)> met = [];

    /// <param name="Folded">
    /// The row while its icons are folded away; null for a soldier whose bars the player has turned off, and for an
    /// enemy that has none.
    /// </param>
    readonly record struct Entry(Rect Box, Rect? Folded, float Left, GameUnit Unit)
    {
        public bool Folds => Unit.m_Buff.Dic_BuffSlot.Count > 0;
    }

    protected override void SetUp() => GameMgr._BEffectMgr.Numbers.Rows = rows;

    void ILateUpdate.LateUpdate()
    {
        shown.Clear();
        rows.Clear();
        (reach, iconScale) = (0, BuffSlot.ScaleAt(Scene.Camera));
        Gather(GameMgr._PoolMgr.List_OurUnit);
        Gather(GameMgr._WaveMgr.List_Enemy);
        // Crowds are runs of rows that reach into each other, or nearly, across the field; each is laid out by itself.
        // A garrison's archers behind the wall and its fighters before it are one crowd, with one summary.
        SortShown(0, shown.Count, byBars: false);
        var crowds = 0;
        crowdBarsUsed = 0;
        for (var start = 0; start < shown.Count;)
        {
            var (end, right) = (start + 1, shown[start].Box.Max.X);
            while (end < shown.Count && shown[end].Box.Min.X <= right + CrowdGap)
                right = Math.Max(right, shown[end++].Box.Max.X);
            SortShown(start, end, byBars: true);
            var folds = !Lay(start, end, folded: false);
            if (folds)
                HoldFolded(start, end);
            else
                folds = IsHeldFolded(start, end);
            for (var i = start; i < end; i++)
                sharedIn[i] = null;
            crowdBarsOfCrowd = crowdBarsUsed;
            if (folds)
            {
                Share(start, end, ours: true);
                Share(start, end, ours: false);
                Lay(start, end, folded: true);
                // An enemy's buffs are not the garrison's: each side has its own summary.
                foreach (var ours in (ReadOnlySpan<bool>)[true, false])
                {
                    if (Summarise(start, end, crowds, ours))
                        crowds++;
                }
            }
            for (var i = start; i < end; i++)
            {
                var entry = shown[i];
                entry.Unit.m_Buff.Folded = folds && entry.Folds;
                entry.Unit.ShareBars(sharedIn[i]);
                entry.Unit.LiftBars(lifts[i]);
                if (RowOf(i, folds) is { } row)
                    rows.Add(Lifted(row, lifts[i]));
            }
            start = end;
        }
        for (var i = crowdBarsUsed; i < crowdBars.Count; i++)
        {
            if (crowdBars[i].Active)
                crowdBars[i].Active = false;
        }
        // The walls' open panels rise over the rows before the summaries and the numbers keep clear of them.
        foreach (var wall in GameMgr._BuildingMgr.List_AllWall)
        {
            if (wall.m_WallUI.IsLive)
                wall.m_WallUI.Place();
        }
        GameMgr._BEffectMgr.Numbers.WallPanelsMoved();
        for (var i = 0; i < summaries.Count; i++)
        {
            if (i < crowds)
                Place(summaries[i], i);
            else
                summaries[i].Active = false;
        }
        // The numbers last, since the bars and the summaries that they keep clear of have now found their places.
        GameMgr._BEffectMgr.Numbers.Settle();
    }

    /// <summary>
    /// Lifts a crowd's summary clear of every row of the frame, of the summaries placed before it (it can be wider than
    /// its crowd, and reach over the next) and of a wall's open panel, which would hide it as it hides the bars.
    /// </summary>
    void Place(BuffSummary summary, int placed)
    {
        var numbers = GameMgr._BEffectMgr.Numbers;
        // One over a crowd at the edge of the view slides in to show whole, but none is brought in from out of sight.
        summary.X += numbers.Inward(summary.Room);
        var panels = numbers.WallPanels();
        var room = summary.Room;
        for (var step = 0; step < MostBarRows; step++)
        {
            room = summary.Room;
            var (top, isMet) = (float.MinValue, false);
            foreach (var row in rows)
            {
                if (row.Overlaps(room))
                    (top, isMet) = (Math.Max(top, row.Max.Y), true);
            }
            for (var i = 0; i < placed; i++)
            {
                if (summaries[i].Room is var other && other.Overlaps(room))
                    (top, isMet) = (Math.Max(top, other.Max.Y), true);
            }
            foreach (var panel in panels)
            {
                if (panel.Overlaps(room))
                    (top, isMet) = (Math.Max(top, panel.Max.Y), true);
            }
            if (!isMet)
                break;
            summary.Y += top + Gap - room.Min.Y;
        }
        StepAsideOfHud(summary, summary.Room, numbers.HudPanels());
        numbers.Keep(summary);
    }

    /// <summary>
    /// Over a crowd at the side of the view a summary, or the crowd's one bar, would lie under the notices or the
    /// buttons at the edge: it steps aside, clear of what is in the way, the shorter way that keeps it in view. It stays
    /// at its height, over its crowd's rows, rather than climb a column of notices. A bar keeps its middle over its
    /// crowd (<paramref name="over"/>), or it would read as the bar of whoever stands beyond the notices.
    /// </summary>
    void StepAsideOfHud(Node shown, Rect room, List<Rect> hud, (float Left, float Right)? over = null)
    {
        var (start, view) = (shown.X, Scene.Camera.View);
        if (InTheWay(room, hud) is not var (left, right))
            return;
        var rightFirst = right - room.Min.X < room.Max.X - left;
        foreach (var toRight in (ReadOnlySpan<bool>)[rightFirst, !rightFirst])
        {
            var at = room;
            // Past all that it meets at once, again while it meets more: a notice is its plate, its medallion, its
            // icon and its words, and its neighbours are as wide or wider.
            for (var step = 0; step < MostBarRows; step++)
            {
                if (at.Min.X < view.Min.X || at.Max.X > view.Max.X
                    || (over is (var first, var last) && ((at.Min.X + at.Max.X) / 2 < first || (at.Min.X + at.Max.X) / 2 > last)))
                    break;
                if (InTheWay(at, hud) is not var (from, to))
                {
                    shown.X = start + at.Min.X - room.Min.X;
                    return;
                }
                var by = toRight ? to + Gap - at.Min.X : from - Gap - at.Max.X;
                at = new(at.Min + new Vector2(by, 0), at.Max + new Vector2(by, 0));
            }
        }
    }

    /// <summary>How far left and right what the HUD shows over this room reaches, if it shows any.</summary>
    static (float Left, float Right)? InTheWay(Rect room, List<Rect> hud)
    {
        var (left, right, isMet) = (float.MaxValue, float.MinValue, false);
        foreach (var panel in hud)
        {
            if (panel.Overlaps(room))
                (left, right, isMet) = (Math.Min(left, panel.Min.X), Math.Max(right, panel.Max.X), true);
        }
        return isMet ? (left, right) : null;
    }

    void Gather<T>(List<T> units) where T : GameUnit
    {
        foreach (var unit in units)
        {
            if (unit.m_Buff.UniformScale != iconScale)
                unit.m_Buff.UniformScale = iconScale;
            // Before its row is measured, which the hourglass by a hired soldier's time bar is part of.
            unit.m_UnitTimer?.FitMark(Scene.Camera);
            var (row, bareRow, bars) = unit.RowsAtRest();
            if (row is not { } box)
            {
                unit.m_Buff.Folded = false;
                continue;
            }
            var left = bars?.Min.X ?? box.Min.X;
            reach = Math.Max(reach, left - box.Min.X);
            shown.Add(new(box, bareRow, left, unit));
        }
        while (lifts.Count < shown.Count)
            lifts.Add(0);
        while (sharedIn.Count < shown.Count)
            sharedIn.Add(null);
    }

    void HoldFolded(int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            if (shown[i].Folds)
                shown[i].Unit.m_Buff.FoldedUntil = Time.RealNow + FoldSeconds;
        }
    }

    /// <summary>Whether a crowd that has room now lacked it a moment ago: two or more of its soldiers still hold their icons folded.</summary>
    bool IsHeldFolded(int start, int end)
    {
        var held = 0;
        for (var i = start; i < end; i++)
        {
            if (shown[i].Folds && shown[i].Unit.m_Buff.FoldedUntil > Time.RealNow)
                held++;
        }
        return held >= 2;
    }

    /// <summary>
    /// Lifts each row of a crowd, from left to right, just clear of those laid before it, and tells whether all found
    /// room; with <paramref name="folded"/>, the rows of the soldiers who fold their icons are their bars alone.
    /// </summary>
    bool Lay(int start, int end, bool folded)
    {
        laid.Clear();
        // The rows that still show climb over the crowd's bars, which stand over its heads.
        for (var i = crowdBarsOfCrowd; i < crowdBarsUsed; i++)
            laid.Add(crowdBars[i].Room);
        var mostRows = folded ? MostBarRows : MostRows;
        var tallest = 0f;
        for (var i = start; i < end; i++)
            tallest = Math.Max(tallest, shown[i].Box.Height);
        for (var i = start; i < end; i++)
        {
            var entry = shown[i];
            lifts[i] = 0;
            if (RowOf(i, folded) is not { } box)
                continue;
            Forget(entry.Left - reach);
            // Each step climbs just past the box in the way, whose height may be another's than this one's.
            var lift = 0f;
            for (var row = 1; row < mostRows && Crowds(Lifted(box, lift)) is { } above; row++)
                lift = above.Max.Y + Gap - box.Min.Y;
            // A row that would stand higher than its crowd's rows with icons reach finds no room.
            if (!folded && (lift > (MostRows - 1) * (tallest + Gap) + Gap || Crowds(Lifted(box, lift)) is not null))
                return false;
            laid.Add(Lifted(box, lift));
            lifts[i] = lift;
        }
        return true;
    }

    /// <summary>
    /// Shows the buffs of one side of a folded crowd over the top of its rows, in the middle of that side's units that
    /// have any; tells whether any has.
    /// </summary>
    bool Summarise(int start, int end, int crowd, bool ours)
    {
        Array.Clear(counts);
        met.Clear();
        var (left, right, top, lowest) = (float.MaxValue, float.MinValue, float.MinValue, float.MaxValue);
        for (var i = start; i < end; i++)
        {
            var entry = shown[i];
            if (RowOf(i, folded: true) is { } box)
                top = Math.Max(top, box.Max.Y + lifts[i]);
            if (sharedIn[i] is { Room: var bar })
                top = Math.Max(top, bar.Max.Y);
            if (!entry.Folds || entry.Unit.IsOurs != ours)
                continue;
            lowest = Math.Min(lowest, entry.Box.Min.Y);
            (left, right) = (Math.Min(left, entry.Box.Min.X), Math.Max(right, entry.Box.Max.X));
            entry.Unit.m_Buff.CountKinds(counts, met);
        }
        if (met.Count == 0)
            return false;
        if (summaries.Count == crowd)
            summaries.Add(Add(new BuffSummary()));
        var summary = summaries[crowd];
        summary.Begin();
        foreach (var (kind, picture) in met)
            summary.Add(kind, picture, counts[(int)kind]);
        summary.End();
        summary.Active = true;
        summary.UniformScale = iconScale / Sprite.PixelsPerUnit;
        // Over the rows, or where the icons would be when no soldier of the crowd shows a bar.
        var bottom = top > float.MinValue ? top + Gap : lowest;
        summary.Position = new((left + right) / 2, bottom + summary.Room.Height / 2, 0);
        return true;
    }

    /// <summary>
    /// Puts the bars of one side of a folded crowd away into one bar, where that side has enough units that carry one:
    /// it stands over the highest of their heads, in the middle of them, and the rows of the crowd are laid over it.
    /// </summary>
    void Share(int start, int end, bool ours)
    {
        var (units, health, most) = (0, 0f, 0f);
        var (left, right, foot) = (float.MaxValue, float.MinValue, float.MinValue);
        for (var i = start; i < end; i++)
        {
            var unit = shown[i].Unit;
            if (unit.IsOurs != ours || !unit.CarriesHealthBar || shown[i].Folded is not { } bars)
                continue;
            (units, health, most) = (units + 1, health + Math.Max(0, unit.m_HP), most + unit.m_MaxHP);
            (left, right, foot) = (Math.Min(left, bars.Min.X), Math.Max(right, bars.Max.X), Math.Max(foot, bars.Min.Y));
        }
        if (units < SharedFrom)
            return;
        if (crowdBarsUsed == crowdBars.Count)
            crowdBars.Add(Add(new CrowdBar(ours)));
        var bar = crowdBars[crowdBarsUsed++];
        // Its side's bar stands over the other side's, where that has one already.
        for (var i = start; i < end; i++)
        {
            if (sharedIn[i] is { } other && other != bar && other.Room.Max.X > left && other.Room.Min.X < right)
                foot = Math.Max(foot, other.Room.Max.Y + Gap);
        }
        bar.Show(health, most, units, (left + right) / 2, foot, iconScale);
        StepAsideOfHud(bar, bar.Room, GameMgr._BEffectMgr.Numbers.HudPanels(), (left, right));
        for (var i = start; i < end; i++)
        {
            var unit = shown[i].Unit;
            if (unit.IsOurs == ours && unit.CarriesHealthBar && shown[i].Folded is not null)
                sharedIn[i] = bar;
        }
        rows.Add(bar.Room);
    }

    /// <summary>Drops the boxes that end before <paramref name="left"/>, in any order: only whether one is met counts.</summary>
    void Forget(float left)
    {
        for (var i = laid.Count - 1; i >= 0; i--)
        {
            if (laid[i].Max.X < left)
            {
                laid[i] = laid[^1];
                laid.RemoveAt(laid.Count - 1);
            }
        }
    }

    /// <summary>Of the boxes laid that <paramref name="box"/> meets, the highest-reaching, if it meets any.</summary>
    Rect? Crowds(Rect box)
    {
        Rect? highest = null;
        foreach (var other in laid)
        {
            if (other.Overlaps(box) && (highest is not { } so || other.Max.Y > so.Max.Y))
                highest = other;
        }
        return highest;
    }

    /// <summary>
    /// Orders the rows from <paramref name="start"/> to <paramref name="end"/> by the left of their boxes, or of their
    /// bars. Sorted by those numbers rather than compared two by two, which for a battle's hundreds of rows in every
    /// frame took many times as long; the order is the same, ties included.
    /// </summary>
    void SortShown(int start, int end, bool byBars)
    {
        var entries = CollectionsMarshal.AsSpan(shown)[start..end];
        keys.Clear();
        foreach (ref readonly var entry in entries)
            keys.Add(byBars ? entry.Left : entry.Box.Min.X);
        CollectionsMarshal.AsSpan(keys).Sort(entries);
    }

    /// <summary>
    /// The row of an entry: with its icons folded, its bars alone; with its bars put away into a crowd bar, the icons
    /// that it has left, or none.
    /// </summary>
    Rect? RowOf(int i, bool folded)
    {
        var entry = shown[i];
        if (sharedIn[i] is not null)
            return folded && entry.Folds ? null : entry.Unit.m_Buff.IconsBox();
        return folded && entry.Folds ? entry.Folded : entry.Box;
    }

    static Rect Lifted(Rect box, float lift) => new(box.Min + new Vector2(0, lift), box.Max + new Vector2(0, lift));
}
