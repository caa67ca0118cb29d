using System.Runtime.InteropServices;

namespace Vellmoor.Game;

/// <summary>
/// Look-ups in the lists of units that a box keeps. A unit is only ever itself, so these compare references instead
/// of calling <see cref="object.Equals(object)"/> on each member: in a crowd every contact looks through such a list.
/// </summary>
static class UnitLists
{
    public static int Find(this List<GameUnit> units, GameUnit unit)
    {
        var members = CollectionsMarshal.AsSpan(units);
        for (var i = 0; i < members.Length; i++)
        {
            if (ReferenceEquals(members[i], unit))
                return i;
        }
        return -1;
    }

    public static bool Holds(this List<GameUnit> units, GameUnit unit) => units.Find(unit) >= 0;

    /// <summary>Takes out the unit's first place, as <see cref="List{T}.Remove"/> does.</summary>
    public static bool Drop(this List<GameUnit> units, GameUnit unit)
    {
        var at = units.Find(unit);
        if (at < 0)
            return false;
        units.RemoveAt(at);
        return true;
    }

    /// <summary>Drops the fallen and keeps the others in their order.</summary>
    public static void DropFallen(this List<GameUnit> units)
    {
        var members = CollectionsMarshal.AsSpan(units);
        var kept = 0;
        for (var i = 0; i < members.Length; i++)
        {
            if (members[i].IsAlive)
                members[kept++] = members[i];
        }
        if (kept < members.Length)
            units.RemoveRange(kept, members.Length - kept);
    }
}
