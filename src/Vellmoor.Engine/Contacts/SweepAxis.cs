using System.Runtime.InteropServices;

namespace Vellmoor.Engine;

/// <summary>
/// The two ends of every slot along x, the length of the field. They stay sorted between passes, as little moves in
/// a frame, so that a pass costs about the slots and the pairs that overlap, not the square of the slots.
/// </summary>
sealed class SweepAxis
{
    readonly List<End> ends = [];

    /// <summary>The slots begun and not yet over in the running sweep, and where each stands among them.</summary>
    readonly List<int> open = [];

    int[] placeInOpen = [];

    public void Add(ContactSlot slot) => ends.AddRange(new End(slot.Index, false), new End(slot.Index, true));

    public void Reserve(int slots)
    {
        var grown = placeInOpen.Length;
        Array.Resize(ref placeInOpen, slots);
        Array.Fill(placeInOpen, -1, grown, slots - grown);
    }

    /// <summary>
    /// Calls <paramref name="meet"/> once for every two present slots whose reaches overlap along x, ends that
    /// just touch included.
    /// </summary>
    public void Pair(ReadOnlySpan<ContactSlot> slots, SlotSet present, Action<ContactSlot, ContactSlot> meet)
    {
        foreach (var end in Sort(slots))
        {
            if (!present[end.Slot])
                continue;
            if (end.IsFar)
            {
                Close(end.Slot);
                continue;
            }
            var slot = slots[end.Slot];
            foreach (var other in open)
                meet(slot, slots[other]);
            if (placeInOpen[end.Slot] < 0)
            {
                placeInOpen[end.Slot] = open.Count;
                open.Add(end.Slot);
            }
        }
        foreach (var slot in open)
            placeInOpen[slot] = -1;
        open.Clear();
    }

    void Close(int slot)
    {
        var place = placeInOpen[slot];
        if (place < 0)
            return;
        var last = open[^1];
        (open[place], placeInOpen[last], placeInOpen[slot]) = (last, place, -1);
        open.RemoveAt(open.Count - 1);
    }

    Span<End> Sort(ReadOnlySpan<ContactSlot> slots)
    {
        var sorted = CollectionsMarshal.AsSpan(ends);
        for (var i = 0; i < sorted.Length; i++)
        {
            var end = sorted[i];
            var corner = end.IsFar ? slots[end.Slot].Reach.Max : slots[end.Slot].Reach.Min;
            end.At = corner.X;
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
}
