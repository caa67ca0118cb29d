using System.Buffers;

namespace Vellmoor.Game;

/// <summary>
/// The units of a list that stand nearer than a distance, copied into a lent array: the copy stays whole while those
/// walked over die, are promoted or leave, and a pulse that looks around every second makes no new list. Disposing it
/// gives the array back.
/// </summary>
readonly struct Nearby : IDisposable
{
    readonly GameUnit[] units;

    Nearby(GameUnit[] units, int count) => (this.units, Count) = (units, count);

    public int Count { get; }

    public GameUnit this[int index] => Units[index];

    ReadOnlySpan<GameUnit> Units => units.AsSpan(0, Count);

    /// <summary>In the list's order.</summary>
    /// <param name="standing">Only those neither dead nor out of play.</param>
    public static Nearby Within(List<GameUnit> from, Node center, float distance, bool standing = false)
    {
        if (from.Count == 0)
            return new([], 0);
        var (units, count) = (ArrayPool<GameUnit>.Shared.Rent(from.Count), 0);
        foreach (var unit in from)
        {
            if ((!standing || unit is { IsDead: false, IsLive: true }) && Func.DistanceX(center, unit) < distance)
                units[count++] = unit;
        }
        return new(units, count);
    }

    public ReadOnlySpan<GameUnit>.Enumerator GetEnumerator() => Units.GetEnumerator();

    public void Dispose()
    {
        if (units is not { Length: > 0 })
            return;
        Array.Clear(units, 0, Count);
        ArrayPool<GameUnit>.Shared.Return(units);
    }
}
