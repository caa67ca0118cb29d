namespace Vellmoor.Engine;

/// <summary>Fills every listener's <see cref="ContactSlot.Found"/>: by sort and sweep along the field, then by shape.</summary>
sealed class OverlapFinder
{
    readonly SweepAxis across = new();

    /// <summary>All but the upright, unswept boxes, which the sweep alone decides.</summary>
    readonly SlotSet shaped = new();

    /// <summary>The pairs that the sweep found and that only their shapes can decide: (listener, other).</summary>
    readonly List<(ContactSlot Listener, ContactSlot Other)> doubtful = [];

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
        doubtful.Clear();
        across.Pair(slots, layers, masks, isPlaced, shaped, doubtful);
        // Only the pairs that hold a turned, round or swept shape are compared again; the rest stand as the sweep found them.
        foreach (var (listener, other) in doubtful)
            listener.Found[other.Index] = listener.Collider!.Meets(other.Collider!, listener.Travel - other.Travel);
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
}
