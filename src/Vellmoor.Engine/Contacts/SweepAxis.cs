using System.Runtime.InteropServices;

namespace Vellmoor.Engine;

/// <summary>The two ends of every slot along one axis. They stay sorted between passes, as little moves in a frame.</summary>
sealed class SweepAxis(bool isVertical)
{
    readonly List<End> ends = [];
    readonly SlotSet begun = new(), over = new();

    public void Add(ContactSlot slot) => ends.AddRange(new End(slot.Index, false), new End(slot.Index, true));

    public void Reserve(int slots)
    {
        begun.Reserve(slots);
        over.Reserve(slots);
    }

    /// <summary>Takes from every listener's finds those that end before it begins or begin after it ends.</summary>
    public void Narrow(ReadOnlySpan<ContactSlot> slots)
    {
        begun.Clear();
        over.Clear();
        foreach (var end in Sort(slots))
        {
            var slot = slots[end.Slot];
            (end.IsFar ? over : begun)[end.Slot] = true;
            if (!slot.IsListening)
                continue;
            if (end.IsFar)
                slot.Found.KeepOnly(begun);
            else
                slot.Found.Exclude(over);
        }
    }

    Span<End> Sort(ReadOnlySpan<ContactSlot> slots)
    {
        var sorted = CollectionsMarshal.AsSpan(ends);
        for (var i = 0; i < sorted.Length; i++)
        {
            var end = sorted[i];
            var corner = end.IsFar ? slots[end.Slot].Reach.Max : slots[end.Slot].Reach.Min;
            end.At = isVertical ? corner.Y : corner.X;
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
