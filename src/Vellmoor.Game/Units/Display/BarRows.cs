namespace Vellmoor.Game;

/// <summary>
/// Lays the bars of units who stand close together out in rows, each lifted clear of its neighbours', so that a
/// crowded garrison, or an elite in the thick of it, shows every bar instead of one dark block of overlapping frames.
/// Buff icons and numbers rise with their bars.
/// </summary>
sealed class BarRows : Node, ILateUpdate
{
    /// <summary>Between two rows, in world units.</summary>
    const float Gap = 0.025f;

    /// <summary>Past this many rows a bar stays in the last, which keeps a great crowd's bars near their heads.</summary>
    const int MostRows = 4;

    /// <summary>
    /// Each unit's row as one box at rest, the left of its bars alone, which orders the rows, and the unit; used again
    /// every frame.
    /// </summary>
    readonly List<(Rect Box, float Left, GameUnit Unit)> shown = [];

    /// <summary>The farthest that a row this frame reaches left of its bars: a selected soldier's arrows are wider.</summary>
    float reach;

    /// <summary>
    /// The boxes of the rows laid out so far this frame, where they now stand, less those that end to the left of where
    /// any row still to come can reach: the rows come from left to right, so those can meet none of the rest.
    /// </summary>
    readonly List<Rect> laid = [];

    void ILateUpdate.LateUpdate()
    {
        shown.Clear();
        laid.Clear();
        reach = 0;
        Gather(GameMgr._PoolMgr.List_OurUnit);
        Gather(GameMgr._WaveMgr.List_Enemy);
        shown.Sort(static (one, other) => one.Left.CompareTo(other.Left));
        foreach (var (box, left, unit) in shown)
        {
            Forget(left - reach);
            // Each step climbs just past the box in the way, whose height may be another's than this one's.
            var lift = 0f;
            for (var row = 1; row < MostRows && Crowds(Lifted(box, lift)) is { } above; row++)
                lift = above.Max.Y + Gap - box.Min.Y;
            laid.Add(Lifted(box, lift));
            unit.LiftBars(lift);
        }
    }

    void Gather<T>(List<T> units) where T : GameUnit
    {
        foreach (var unit in units)
        {
            if (unit.RowAtRest() is not { } box)
                continue;
            var left = unit.BarsAtRest()?.Min.X ?? box.Min.X;
            reach = Math.Max(reach, left - box.Min.X);
            shown.Add((box, left, unit));
        }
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

    static Rect Lifted(Rect box, float lift) => new(box.Min + new Vector2(0, lift), box.Max + new Vector2(0, lift));
}
