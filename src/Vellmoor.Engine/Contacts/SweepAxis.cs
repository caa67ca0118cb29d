using System.Runtime.InteropServices;

namespace Vellmoor.Engine;

/// <summary>
/// The two ends of every slot along the field. They stay sorted between passes, as little moves in a frame, and a
/// sweep along them meets each slot only with those that lie across its reach on a layer that one of the two hears.
/// </summary>
sealed class SweepAxis
{
    const int LayerCount = 32;

    readonly List<End> ends = [];

    // The slots whose near end has been passed and whose far end has not: by the layers they are on, and by those they hear.
    readonly OpenSlots[] onLayer = [.. Enumerable.Range(0, LayerCount).Select(_ => new OpenSlots())];
    readonly OpenSlots[] hearing = [.. Enumerable.Range(0, LayerCount).Select(_ => new OpenSlots())];
    int capacity;

    public void Add(ContactSlot slot) => ends.AddRange(new End(slot.Index, false), new End(slot.Index, true));

    // Most layers are never used, so each list makes room for the slots only once a slot joins it.
    public void Reserve(int slots) => capacity = slots;

    /// <summary>
    /// Marks in each listener's row of <paramref name="found"/> the placed slots that it hears and whose reach meets its
    /// own, and lists in <paramref name="doubtful"/> the pairs of them in which either is shaped.
    /// </summary>
    public void Pair(
        ReadOnlySpan<ContactSlot> slots, ReadOnlySpan<SlotPlace> places, SlotRows found,
        List<(ContactSlot Listener, ContactSlot Other)> doubtful)
    {
        foreach (var open in onLayer)
            open.Clear();
        foreach (var open in hearing)
            open.Clear();
        foreach (var end in Sort(places))
        {
            var index = end.Slot;
            ref readonly var place = ref places[index];
            if (!place.IsPlaced)
                continue;
            if (end.IsFar)
            {
                for (var bits = place.Layer; bits != 0; bits &= bits - 1)
                    onLayer[BitOperations.TrailingZeroCount(bits)].Remove(index);
                for (var bits = place.Mask; bits != 0; bits &= bits - 1)
                    hearing[BitOperations.TrailingZeroCount(bits)].Remove(index);
                continue;
            }
            Meet(index, place.Mask, onLayer, listens: true, slots, places, found, doubtful);
            Meet(index, place.Layer, hearing, listens: false, slots, places, found, doubtful);
            for (var bits = place.Layer; bits != 0; bits &= bits - 1)
                onLayer[BitOperations.TrailingZeroCount(bits)].Add(index, capacity);
            for (var bits = place.Mask; bits != 0; bits &= bits - 1)
                hearing[BitOperations.TrailingZeroCount(bits)].Add(index, capacity);
        }
    }

    /// <summary>
    /// Meets the slot just reached with the open slots of the given layers' lists whose reach lies across its own: as
    /// the one that hears them, or as the one that they hear.
    /// </summary>
    static void Meet(
        int index, uint layers, OpenSlots[] lists, bool listens, ReadOnlySpan<ContactSlot> slots,
        ReadOnlySpan<SlotPlace> places, SlotRows found, List<(ContactSlot Listener, ContactSlot Other)> doubtful)
    {
        ref readonly var place = ref places[index];
        for (var bits = layers; bits != 0; bits &= bits - 1)
        {
            foreach (var other in lists[BitOperations.TrailingZeroCount(bits)].Slots)
            {
                ref readonly var theirs = ref places[other];
                if (!Across(place.Reach, theirs.Reach))
                    continue;
                var (listener, heard) = listens ? (index, other) : (other, index);
                found.Add(listener, heard);
                if (place.IsShaped || theirs.IsShaped)
                    doubtful.Add((slots[listener], slots[heard]));
            }
        }
    }

    /// <summary>Whether two reaches meet upright; just touching counts, as it does along the field.</summary>
    static bool Across(in Rect one, in Rect other) => other.Min.Y <= one.Max.Y && other.Max.Y >= one.Min.Y;

    Span<End> Sort(ReadOnlySpan<SlotPlace> places)
    {
        var sorted = CollectionsMarshal.AsSpan(ends);
        for (var i = 0; i < sorted.Length; i++)
        {
            var end = sorted[i];
            end.At = end.IsFar ? places[end.Slot].Reach.Max.X : places[end.Slot].Reach.Min.X;
            var place = i;
            for (; place > 0 && end.Precedes(sorted[place - 1]); place--)
                sorted[place] = sorted[place - 1];
            sorted[place] = end;
        }
        return sorted;
    }

    struct End(int slot, bool isFar)
    {
        public readonly int Slot = slot;
        public readonly bool IsFar = isFar;
        public float At;

        /// <summary>At the same place a beginning comes first, so boxes that just touch do meet.</summary>
        public readonly bool Precedes(in End other) => At < other.At || (At == other.At && !IsFar && other.IsFar);
    }

    /// <summary>Slots in no order, each added and removed at once.</summary>
    sealed class OpenSlots
    {
        readonly List<int> slots = [];
        int[] places = [];

        public ReadOnlySpan<int> Slots => CollectionsMarshal.AsSpan(slots);

        public void Clear() => slots.Clear();

        public void Add(int slot, int capacity)
        {
            if (places.Length < capacity)
                Array.Resize(ref places, capacity);
            places[slot] = slots.Count;
            slots.Add(slot);
        }

        /// <summary>The last one takes the leaver's place.</summary>
        public void Remove(int slot)
        {
            var (place, last) = (places[slot], slots[^1]);
            (slots[place], places[last]) = (last, place);
            slots.RemoveAt(slots.Count - 1);
        }
    }
}
