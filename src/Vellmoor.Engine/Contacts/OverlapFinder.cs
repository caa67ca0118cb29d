namespace Vellmoor.Engine;

/// <summary>
/// Fills every listener's <see cref="ContactSlot.Found"/>: a sort and sweep along x finds the pairs that overlap
/// there, the layers and the height keep those that hear and meet, then the shapes decide.
/// </summary>
sealed class OverlapFinder
{
    readonly SweepAxis alongX = new();

    /// <summary>The slots with a place in this pass.</summary>
    readonly SlotSet present = new();

    /// <summary>All but the upright, unswept boxes, which their reach alone decides.</summary>
    readonly SlotSet shaped = new();

    public void Add(ContactSlot slot) => alongX.Add(slot);

    public void Reserve(int slots)
    {
        present.Reserve(slots);
        shaped.Reserve(slots);
        alongX.Reserve(slots);
    }

    public void Find(ReadOnlySpan<ContactSlot> slots)
    {
        Measure(slots);
        alongX.Pair(slots, present, Meet);
        foreach (var slot in slots)
        {
            if (slot.IsListening)
                CompareShapes(slot, slots);
        }
    }

    void Measure(ReadOnlySpan<ContactSlot> slots)
    {
        present.Clear();
        shaped.Clear();
        foreach (var slot in slots)
        {
            slot.Found.Clear();
            if (slot.Collider is not { } collider || !slot.Measure(collider))
                continue;
            present[slot.Index] = true;
            if (!collider.FillsBounds || collider.Swept)
                shaped[slot.Index] = true;
        }
    }

    /// <summary>Two slots whose reaches overlap along x: each that hears the other and meets it in height finds it.</summary>
    static void Meet(ContactSlot one, ContactSlot other)
    {
        var (a, b) = (one.Reach, other.Reach);
        if (a.Min.Y > b.Max.Y || b.Min.Y > a.Max.Y)
            return;
        if (Hears(one, other))
            one.Found[other.Index] = true;
        if (Hears(other, one))
            other.Found[one.Index] = true;
    }

    static bool Hears(ContactSlot listener, ContactSlot other) =>
        listener.IsListening && (listener.Collider!.Mask & other.Collider!.Layer) != 0;

    void CompareShapes(ContactSlot slot, ReadOnlySpan<ContactSlot> slots)
    {
        var (found, shapes, isShaped) = (slot.Found.Words, shaped.Words, shaped[slot.Index]);
        for (var word = 0; word < found.Length; word++)
        {
            for (var doubtful = isShaped ? found[word] : found[word] & shapes[word]; doubtful != 0;)
            {
                var other = slots[SlotSet.TakeLowest(ref doubtful, word)];
                slot.Found[other.Index] = slot.Collider!.Meets(other.Collider!, slot.Travel - other.Travel);
            }
        }
    }
}
