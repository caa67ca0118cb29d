namespace Vellmoor.Engine;

/// <summary>Fills every listener's <see cref="ContactSlot.Found"/>: by layer, by sort and sweep, then by shape.</summary>
sealed class OverlapFinder
{
    const int LayerCount = 32;

    readonly SlotSet[] onLayer = [.. Enumerable.Range(0, LayerCount).Select(_ => new SlotSet())];
    readonly SweepAxis[] axes = [new(isVertical: false), new(isVertical: true)];

    /// <summary>All but the upright, unswept boxes, which the sweep alone decides.</summary>
    readonly SlotSet shaped = new();

    public void Add(ContactSlot slot)
    {
        foreach (var axis in axes)
            axis.Add(slot);
    }

    public void Reserve(int slots)
    {
        shaped.Reserve(slots);
        foreach (var layer in onLayer)
            layer.Reserve(slots);
        foreach (var axis in axes)
            axis.Reserve(slots);
    }

    public void Find(ReadOnlySpan<ContactSlot> slots)
    {
        Measure(slots);
        foreach (var slot in slots)
            FindHeard(slot);
        foreach (var axis in axes)
            axis.Narrow(slots);
        foreach (var slot in slots)
        {
            if (slot.IsListening)
                CompareShapes(slot, slots);
        }
    }

    void Measure(ReadOnlySpan<ContactSlot> slots)
    {
        shaped.Clear();
        foreach (var layer in onLayer)
            layer.Clear();
        foreach (var slot in slots)
        {
            if (slot.Collider is not { } collider || !slot.Measure(collider))
                continue;
            if (!collider.FillsBounds || collider.Swept)
                shaped[slot.Index] = true;
            for (ulong layers = collider.Layer; layers != 0;)
                onLayer[SlotSet.TakeLowest(ref layers, 0)][slot.Index] = true;
        }
    }

    void FindHeard(ContactSlot slot)
    {
        slot.Found.Clear();
        if (!slot.IsListening)
            return;
        for (ulong layers = slot.Collider!.Mask; layers != 0;)
            slot.Found.Include(onLayer[SlotSet.TakeLowest(ref layers, 0)]);
        slot.Found[slot.Index] = false;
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
