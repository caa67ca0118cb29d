namespace Vellmoor.Engine;

/// <summary>Fills every listener's row of <see cref="Found"/>: by sort and sweep along the field, then by shape.</summary>
sealed class OverlapFinder
{
    /// <summary>For each slot, those that it hears and meets in the running pass.</summary>
    public SlotRows Found { get; } = new();

    readonly SweepAxis across = new();

    /// <summary>The pairs that the sweep found and that only their shapes can decide: (listener, other).</summary>
    readonly List<(ContactSlot Listener, ContactSlot Other)> doubtful = [];

    /// <summary>What each slot is in this pass, side by side, so that the sweep reads no slot of the crowd.</summary>
    SlotPlace[] places = [];

    public void Add(ContactSlot slot) => across.Add(slot);

    public void Reserve(int slots)
    {
        Array.Resize(ref places, slots);
        Found.Reserve(slots);
        across.Reserve(slots);
    }

    public void Find(ReadOnlySpan<ContactSlot> slots)
    {
        Measure(slots);
        doubtful.Clear();
        across.Pair(slots, places, Found, doubtful);
        // Only the pairs that hold a turned, round or swept shape are compared again; the rest stand as the sweep found them.
        foreach (var (listener, other) in doubtful)
        {
            if (!listener.Collider!.Meets(other.Collider!, listener.Travel - other.Travel))
                Found.Remove(listener.Index, other.Index);
        }
    }

    void Measure(ReadOnlySpan<ContactSlot> slots)
    {
        foreach (var slot in slots)
        {
            Found.Clear(slot.Index);
            // A slot with no place this pass keeps its last reach, and is on no layer at all.
            if (slot.Collider is not { } collider || !slot.Measure(collider))
            {
                places[slot.Index] = new(slot.Reach, 0, 0, false, false);
                continue;
            }
            var (mask, isShaped) = (slot.IsListening ? collider.Mask : 0, !collider.FillsBounds || collider.Swept);
            places[slot.Index] = new(slot.Reach, collider.Layer, mask, true, isShaped);
        }
    }
}

/// <summary>
/// A slot as the sweep sees it: the box around its way, the layers it is on and those it hears. Shaped are all but the
/// upright, unswept boxes, which the sweep alone decides.
/// </summary>
readonly record struct SlotPlace(Rect Reach, uint Layer, uint Mask, bool IsPlaced, bool IsShaped);
