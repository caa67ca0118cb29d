namespace Vellmoor.Engine;

/// <summary>Fills every listener's <see cref="ContactSlot.Found"/>: by sort and sweep along the field, then by shape.</summary>
sealed class OverlapFinder
{
    readonly SweepAxis across = new();

    /// <summary>All but the upright, unswept boxes, which the sweep alone decides.</summary>
    readonly SlotSet shaped = new();

    // What each slot is heard on and hears in this pass; a slot with no place this pass is on no layer at all.
    uint[] layers = [], masks = [];
    bool[] isPlaced = [];

    public void Add(ContactSlot slot) => across.Add(slot);

    public void Reserve(int slots)
    {
        shaped.Reserve(slots);
        Array.Resize(ref layers, slots);
        Array.Resize(ref masks, slots);
        Array.Resize(ref isPlaced, slots);
        across.Reserve(slots);
    }

    public void Find(ReadOnlySpan<ContactSlot> slots)
    {
        Measure(slots);
        across.Pair(slots, layers, masks, isPlaced);
        foreach (var slot in slots)
        {
            if (slot.IsListening)
                CompareShapes(slot, slots);
        }
    }

    void Measure(ReadOnlySpan<ContactSlot> slots)
    {
        shaped.Clear();
        foreach (var slot in slots)
        {
            var index = slot.Index;
            slot.Found.Clear();
            (layers[index], masks[index], isPlaced[index]) = (0, 0, false);
            if (slot.Collider is not { } collider || !slot.Measure(collider))
                continue;
            if (!collider.FillsBounds || collider.Swept)
                shaped[index] = true;
            (layers[index], masks[index], isPlaced[index]) = (collider.Layer, slot.IsListening ? collider.Mask : 0, true);
        }
    }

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
